/*
 * Checks that PointerTracker turns successive lists of pointer positions into button clicks. Three
 * updates play a press, a move and a release, the empty list being the release, and a click counts
 * only when both positions lie over the button.
 */
using System.Numerics;
using Stopline.Desktop.Input;
using Stopline.Engine;

namespace Stopline.Desktop.Tests.Input;

public class PointerTrackerTests
{
    [Theory]
    [InlineData(640, 360, 640, 360, 1)]
    [InlineData(640, 360, 650, 370, 1)]
    [InlineData(640, 360, 100, 100, 0)]
    [InlineData(100, 100, 640, 360, 0)]
    public void A_press_and_release_over_a_button_clicks_it(float downX, float downY, float upX, float upY, int clicks)
    {
        var world = new World();
        world.UI.ScreenSize = new Vector2(1280, 720);
        var canvas = new GameObject(world, "canvas").AddComponent<Canvas>();
        var go = canvas.GameObject.CreateChild("button");
        // A 200 by 100 box centred on the 1280 by 720 screen spans x 540 to 740 and y 310 to 410,
        // so (650, 370) is inside and (100, 100) outside.
        go.AddComponent<RectTransform>().Anchor(new Vector2(0.5f), Vector2.Zero, new Vector2(200, 100));
        go.AddComponent<Image>();
        var count = 0;
        go.AddComponent<Button>().AddListener(() => count++);
        world.Step(0);
        var tracker = new PointerTracker();

        tracker.Update(world.UI, [(0, new Vector2(downX, downY))]);
        tracker.Update(world.UI, [(0, new Vector2(upX, upY))]);
        tracker.Update(world.UI, []);

        Assert.Equal(clicks, count);
    }
}
