using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Tests.Zones;

/// <summary>"BACK OFF THE KERB" in the running city scene: the bus driven into the pavement with the pedal held shows it
/// after the pedal has pushed for a while, its arrow the way off (reverse for a nose on the kerb, forward for a tail),
/// and it goes once the bus backs off, or when a scene takes the controls.</summary>
public class KerbHintTests
{
    [Theory]
    [InlineData(0, 1, "arrow-down")]
    [InlineData(2, 1, "arrow-down")]
    [InlineData(0, -1, "arrow-up")]
    public void Pushing_against_the_kerb_shows_the_banner_and_backing_off_clears_it(int vehicle, int pedal, string arrow)
    {
        var (run, hint, hands) = AtTheKerb(vehicle, pedal);
        var banner = hint.Banner;

        var pushing = 0.0;
        var shownAfter = -1.0;
        while (pushing < 5 && shownAfter < 0)
        {
            hands.Drive(pedal, 0, LevelRun.Frame);
            run.World.Step(LevelRun.Frame);
            if (run.Controller.CurrentSpeedKmh < 1) pushing += LevelRun.Frame;
            if (banner.ActiveSelf) shownAfter = pushing;
        }
        Assert.True(shownAfter >= 0, "no banner against the kerb");
        Assert.InRange(shownAfter, KerbHint.PressedSeconds - 0.05, KerbHint.PressedSeconds + 0.3);
        Assert.Equal(arrow, hint.Arrow.Icon);

        for (var t = 0.0; t < 2 && banner.ActiveSelf; t += LevelRun.Frame)
        {
            hands.Drive(-pedal, 0, LevelRun.Frame);
            run.World.Step(LevelRun.Frame);
        }
        Assert.False(banner.ActiveSelf, "the banner stayed as the bus backed off");
    }

    [Fact]
    public void The_banner_goes_when_a_scene_takes_the_controls()
    {
        var (run, hint, hands) = AtTheKerb(0, 1);
        PushUntilTheBanner(run, hint, hands);
        run.Game.UI101.SetActive(false);
        run.World.Step(LevelRun.Frame);
        Assert.False(hint.Banner.ActiveSelf, "the banner stayed with the controls hidden");
    }

    [Fact]
    public void Letting_go_of_the_pedal_against_the_kerb_keeps_the_banner_until_the_bus_moves()
    {
        var (run, hint, hands) = AtTheKerb(0, 1);
        PushUntilTheBanner(run, hint, hands);
        for (var t = 0.0; t < 1; t += LevelRun.Frame)
        {
            hands.Drive(0, 0, LevelRun.Frame);
            run.World.Step(LevelRun.Frame);
        }
        Assert.True(hint.Banner.ActiveSelf, "the banner went while the bus still stood against the kerb");
    }

    /// <summary>Cases: the bus at rest against the kerb, its pedal held down for <paramref name="press"/> seconds at a
    /// time with <paramref name="release"/> seconds off between (0, 0: never pressed); neither a bus left standing
    /// there nor short taps on the pedal is a bus held against the kerb.</summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(0.4, 0.2)]
    public void A_bus_standing_at_the_kerb_or_tapped_against_it_gets_no_banner(double press, double release)
    {
        var (run, hint, hands) = AtTheKerb(0, 1);
        for (var t = 0.0; t < 3 && (run.Controller.CurrentSpeedKmh >= 1 || !KerbContact.Touches(run, 0.05f)); t += LevelRun.Frame)
        {
            hands.Drive(1, 0, LevelRun.Frame);
            run.World.Step(LevelRun.Frame);
        }
        Assert.True(KerbContact.Touches(run, 0.05f), "the bus did not reach the kerb");
        Assert.False(hint.Banner.ActiveSelf, "the banner showed before the test began");
        var cycle = press + release;
        for (var t = 0.0; t < 4; t += LevelRun.Frame)
        {
            var pressed = cycle > 0 && t % cycle < press;
            hands.Drive(pressed ? 1 : 0, 0, LevelRun.Frame);
            run.World.Step(LevelRun.Frame);
            Assert.False(hint.Banner.ActiveSelf, $"the banner showed {t:0.00} s in");
        }
    }

    [Fact]
    public void A_bus_pushed_against_something_else_in_its_lane_is_not_sent_to_the_kerb()
    {
        var run = LevelRun.Start(mode: 0, level: LevelRun.QuietCityLevel);
        run.Run(0.5);
        var hint = run.World.FindObjectOfType<KerbHint>()!;
        var hands = new PanelHands(run.Game.UI101.GetComponent<VehicleControls>()!, run.Controller);
        var bus = run.Vehicle.Transform;
        var box = run.Vehicle.GetComponent<BoxCollider>()!;
        var wall = new GameObject(run.World, "RoadBlock");
        wall.Transform.SetPositionAndRotation(bus.Position + bus.Forward * (box.Size.Z / 2 + 3), bus.Rotation);
        var solid = wall.AddComponent<BoxCollider>();
        (solid.Size, solid.Center) = (new Vector3(3, 2, 1), new Vector3(0, 1, 0));
        var stopped = 0.0;
        for (var t = 0.0; t < 4; t += LevelRun.Frame)
        {
            hands.Drive(1, 0, LevelRun.Frame);
            run.World.Step(LevelRun.Frame);
            if (run.Controller.CurrentSpeedKmh < 1) stopped += LevelRun.Frame;
            Assert.False(hint.Banner.ActiveSelf, $"BACK OFF THE KERB against a block in the lane, {stopped:0.00} s stopped");
        }
        Assert.True(stopped > 2 * KerbHint.PressedSeconds, $"the block stopped the bus for only {stopped:0.00} s");
        Assert.False(KerbContact.Touches(run, 0.5f), "the bus stands within half a metre of a kerb");
    }

    private static void PushUntilTheBanner(LevelRun run, KerbHint hint, PanelHands hands)
    {
        for (var t = 0.0; t < 5 && !hint.Banner.ActiveSelf; t += LevelRun.Frame)
        {
            hands.Drive(1, 0, LevelRun.Frame);
            run.World.Step(LevelRun.Frame);
        }
        Assert.True(hint.Banner.ActiveSelf, "no banner against the kerb");
    }

    /// <summary>City level 9 with the bus turned across its lane, the pedal <paramref name="pedal"/> driving it a
    /// metre into the pavement on its right.</summary>
    private static (LevelRun Run, KerbHint Hint, PanelHands Hands) AtTheKerb(int vehicle, int pedal)
    {
        var run = LevelRun.Start(mode: 0, level: LevelRun.QuietCityLevel, vehicle);
        run.Run(0.5);
        var hint = run.World.FindObjectOfType<KerbHint>()!;
        var hands = new PanelHands(run.Game.UI101.GetComponent<VehicleControls>()!, run.Controller);
        KerbPlacement.FaceTheKerb(run, nose: pedal > 0);
        return (run, hint, hands);
    }
}
