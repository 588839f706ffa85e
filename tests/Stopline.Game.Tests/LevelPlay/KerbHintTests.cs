using System.Numerics;
using Stopline.Engine;
using Stopline.Game.Scenes;
using Stopline.Game.Tests.Zones;

namespace Stopline.Game.Tests.LevelPlay;

/// <summary>
/// A bus driven through the on-screen pedals against a pavement's kerb, which stops it dead, is told why it does not
/// move and what to do; the message goes once the bus is off the kerb, and a bus held by anything else never shows it.
/// </summary>
public class KerbHintTests
{
    /// <summary>Cases: the bus, and the pedal held (1 throttle, which drives its front into the corner ahead, -1
    /// reverse, which backs its rear into the corner behind).</summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 1)]
    [InlineData(0, -1)]
    public void A_bus_pushed_against_a_kerb_is_told_to_back_off_it(int vehicle, int pedal)
    {
        var (run, hands, banner) = InACrossing(vehicle);
        Assert.False(banner.ActiveInHierarchy, "the kerb message showed before the bus met the kerb");
        for (var t = 0f; t < 4; t += LevelRun.Frame)
        {
            hands.Drive(pedal, 0, LevelRun.Frame);
            run.World.Step(LevelRun.Frame);
        }
        Assert.True(run.Controller.CurrentSpeedKmh < 1, $"the kerb did not stop the bus ({run.Controller.CurrentSpeedKmh:0.0} km/h)");
        Assert.True(banner.ActiveInHierarchy, "nothing says why the bus does not move");
        Assert.Equal("BACK OFF THE KERB", banner.Transform.Find("Message")!.GameObject.GetComponent<Text>()!.Value);
        Assert.Equal(pedal > 0 ? "arrow-down" : "arrow-up", banner.Transform.Find("Icon")!.GameObject.GetComponent<Image>()!.Icon);

        // Driven away from the kerb (across the crossing, short of the corner opposite), the message goes.
        for (var t = 0f; t < 1.5f; t += LevelRun.Frame)
        {
            hands.Drive(-pedal, 0, LevelRun.Frame);
            run.World.Step(LevelRun.Frame);
        }
        Assert.True(run.Controller.CurrentSpeedKmh > 2, $"the bus did not drive off the kerb ({run.Controller.CurrentSpeedKmh:0.0} km/h)");
        Assert.False(banner.ActiveInHierarchy, "the kerb message stayed after the bus drove off");
    }

    [Fact]
    public void A_bus_held_by_a_stop_with_the_throttle_down_is_not_sent_to_the_kerb()
    {
        var (run, hands, banner) = InACrossing(0);
        run.Body.Drag = 10;
        for (var t = 0f; t < 4; t += LevelRun.Frame)
        {
            hands.Drive(1, 0, LevelRun.Frame);
            run.World.Step(LevelRun.Frame);
        }
        Assert.True(run.Controller.CurrentSpeedKmh < 1, "the held bus moved");
        Assert.False(banner.ActiveInHierarchy);
    }

    /// <summary>The bus at rest in the middle of a crossing with blocks on all four corners, heading north-east
    /// at the corner of the block ahead (a few metres off it, and off the one behind), with the driving controls
    /// shown.</summary>
    private static (LevelRun Run, PanelHands Hands, GameObject Banner) InACrossing(int vehicle)
    {
        var run = LevelRun.Start(0, LevelRun.QuietCityLevel, vehicle);
        run.Run(1);
        run.Vehicle.Transform.Rotation = MathX.Euler(0, 45, 0);
        run.Place(CityGrid.Node(2, 2));
        run.Run(0.2);
        var hands = new PanelHands(run.Game.UI101.GetComponent<VehicleControls>()!, run.Controller);
        Assert.True(hands.Shown, "the driving controls are not shown");
        return (run, hands, run.World.FindObjectOfType<KerbHint>(includeInactive: true)!.Banner);
    }
}
