using Stopline.Engine;

namespace Stopline.Game.Scenes;

/// <summary>Puts an instruction card away by itself once it has been read: after <see cref="ShowSeconds"/> of game
/// time, or as soon as the bus drives off, so the card never hides the road or a scripted shot for long. The time does
/// not run while a full-screen ad covers the card (a level chosen from the list opens behind one).</summary>
public sealed class InstructionCardTimer : Behaviour
{
    public const float ShowSeconds = 12f;
    public const float DriveOffKmh = 12f;

    private float _shown;

    public VehicleController? Vehicle { get; set; }

    protected override void OnEnable() => _shown = 0;

    protected override void Update()
    {
        var ads = AdService.Of(World);
        if (ads.InterstitialShowing || ads.RewardedVideoShowing) return;
        _shown += World.Time.DeltaTime;
        if (_shown >= ShowSeconds || Vehicle is { CurrentSpeedKmh: >= DriveOffKmh }) GameObject.SetActive(false);
    }
}
