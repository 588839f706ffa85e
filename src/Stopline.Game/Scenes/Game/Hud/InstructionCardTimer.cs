using Stopline.Engine;

namespace Stopline.Game.Scenes;

/// <summary>Puts an instruction card away by itself once it has been read: after <see cref="ShowSeconds"/> of game
/// time, or as soon as the bus drives off, so the card never hides the road or a scripted shot for long.</summary>
public sealed class InstructionCardTimer : Behaviour
{
    public const float ShowSeconds = 12f;
    public const float DriveOffKmh = 12f;

    private float _shown;

    public VehicleController? Vehicle { get; set; }

    protected override void OnEnable() => _shown = 0;

    protected override void Update()
    {
        _shown += World.Time.DeltaTime;
        if (_shown >= ShowSeconds || Vehicle is { CurrentSpeedKmh: >= DriveOffKmh }) GameObject.SetActive(false);
    }
}
