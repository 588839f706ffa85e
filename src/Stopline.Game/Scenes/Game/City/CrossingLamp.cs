using Stopline.Engine;

namespace Stopline.Game.Scenes;

/// <summary>A level crossing's warning lamp: it flashes while its barrier's boom is down and is dark once the boom
/// is raised, so a street whose booms stand up shows no red.</summary>
public sealed class CrossingLamp : Behaviour
{
    /// <summary>Seconds the lamp is lit, then dark, in each flash.</summary>
    public const float FlashHalfPeriod = 0.5f;

    public Animator Barrier = null!;

    public MeshRenderer Lens = null!;

    protected override void Update()
    {
        var flashOn = World.Time.Time % (2 * FlashHalfPeriod) < FlashHalfPeriod;
        Lens.Lamp = !Barrier.GetBool("up") && flashOn ? LampState.On : LampState.Off;
    }
}
