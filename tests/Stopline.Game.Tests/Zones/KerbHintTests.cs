using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Tests.Zones;

/// <summary>"BACK OFF THE KERB" in the running city scene: the bus driven nose first into the pavement with the pedal
/// held shows it after the pedal has pushed for a while, its arrow saying reverse, and it goes once the bus backs off.</summary>
public class KerbHintTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void Pushing_against_the_kerb_shows_the_banner_and_backing_off_clears_it(int vehicle)
    {
        var run = LevelRun.Start(mode: 0, level: LevelRun.QuietCityLevel, vehicle);
        run.Run(0.5);
        var hint = run.World.FindObjectOfType<KerbHint>()!;
        var banner = hint.Banner;
        var hands = new PanelHands(run.Game.UI101.GetComponent<VehicleControls>()!, run.Controller);
        FaceTheKerb(run);

        var pushing = 0.0;
        var shownAfter = -1.0;
        while (pushing < 5 && shownAfter < 0)
        {
            hands.Drive(1, 0, LevelRun.Frame);
            run.World.Step(LevelRun.Frame);
            if (run.Controller.CurrentSpeedKmh < 1) pushing += LevelRun.Frame;
            if (banner.ActiveSelf) shownAfter = pushing;
        }
        Assert.True(shownAfter >= 0, "no banner against the kerb");
        Assert.InRange(shownAfter, KerbHint.PressedSeconds - 0.05, KerbHint.PressedSeconds + 0.3);
        Assert.Equal("arrow-down", hint.Arrow.Icon);

        for (var t = 0.0; t < 2 && banner.ActiveSelf; t += LevelRun.Frame)
        {
            hands.Drive(-1, 0, LevelRun.Frame);
            run.World.Step(LevelRun.Frame);
        }
        Assert.False(banner.ActiveSelf, "the banner stayed as the bus backed off");
    }

    /// <summary>Turns the bus to face the pavement on its right, its nose a metre short of the kerb.</summary>
    private static void FaceTheKerb(LevelRun run)
    {
        var bus = run.Vehicle.Transform;
        var right = bus.Right;
        var kerb = 0f;
        var probe = new List<Collider>();
        while (kerb < 20 && !probe.Exists(c => c.GameObject.Name == "Kerb"))
        {
            kerb += 0.25f;
            probe.Clear();
            run.World.Physics.OverlapBox(bus.Position + right * kerb + Vector3.UnitY * 0.1f, new Vector3(0.05f), Quaternion.Identity, probe);
        }
        Assert.True(kerb < 20, "no kerb beside the start");
        var box = run.Vehicle.GetComponent<BoxCollider>()!;
        var facing = MathX.Euler(0, MathX.YawDegrees(bus.Rotation) + 90, 0);
        bus.SetPositionAndRotation(bus.Position + right * (kerb - box.Center.Z - box.Size.Z / 2 - 1f), facing);
        run.Body.Velocity = Vector3.Zero;
        run.World.Step(LevelRun.Frame);
    }
}
