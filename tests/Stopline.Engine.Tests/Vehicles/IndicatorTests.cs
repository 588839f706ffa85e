/*
 * Runs a bus with a lamp on each side for 2 s in each indicator state and collects the on/off
 * pairs the two lamps show.
 */
namespace Stopline.Engine.Tests.Vehicles;

public class IndicatorTests
{
    [Theory]
    [InlineData(IndicatorState.Off, false, false)]
    [InlineData(IndicatorState.Left, true, false)]
    [InlineData(IndicatorState.Right, false, true)]
    [InlineData(IndicatorState.All, true, true)]
    public void The_lamps_of_the_indicator_state_blink(IndicatorState state, bool left, bool right)
    {
        var world = new World();
        var bus = TestBus.Create(world);
        var leftLamp = bus.GameObject.CreateChild("LampL");
        var rightLamp = bus.GameObject.CreateChild("LampR");
        bus.LeftLamps.Add(leftLamp);
        bus.RightLamps.Add(rightLamp);
        bus.Indicator = state;
        var seen = new HashSet<(bool, bool)>();

        for (var i = 0; i < 60; i++)
        {
            world.Step(1f / 30f);
            seen.Add((leftLamp.ActiveSelf, rightLamp.ActiveSelf));
        }

        var expected = new HashSet<(bool, bool)> { (false, false) };
        if (left || right) expected.Add((left, right));
        // The sets must match exactly: each lit state must also go dark, and with both sides on, a
        // frame with just one lamp lit would fail.
        Assert.Equal(expected, seen);
    }
}
