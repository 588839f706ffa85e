/*
 * Wires a device's vibration event to ScreenShake and steps it at 60 frames a second, checking
 * that the offset starts, stays bounded and dies out.
 */
using Stopline.Desktop.Loop;
using Stopline.Engine;

namespace Stopline.Desktop.Tests.Window;

public class ScreenShakeTests
{
    [Theory]
    [InlineData(0, 0.05f, true)]
    [InlineData(1, 0.05f, true)]
    [InlineData(1, 0.5f, false)]
    [InlineData(0, 2f, false)]
    public void A_vibration_shakes_the_view_briefly(int extraVibrations, float after, bool shaking)
    {
        var world = new World();
        var shake = new ScreenShake();
        world.Device.Vibrated += shake.Start;

        Assert.Equal(0f, shake.Advance(1f / 60).Length());
        world.Device.Vibrate();
        for (var i = 0; i < extraVibrations; i++) world.Device.Vibrate();
        var largest = 0f;
        // Each pass overwrites the value, so what remains is the offset's length at the last step,
        // about `after` seconds in.
        for (var t = 0f; t < after; t += 1f / 60) largest = shake.Advance(1f / 60).Length();

        Assert.Equal(shaking, largest > 0);
        Assert.InRange(largest, 0, ScreenShake.Amplitude * 1.5f);
    }
}
