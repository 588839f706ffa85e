/*
 * Presses keys and pad controls on a ControlRig's fake device and checks which bound controls end
 * up held, clicked or turned. Each test changes the device, runs frames and then reads the
 * throttle, horn, wheel or pause count. Input acts on the controls captured at the end of the
 * frame before, so a test runs one frame before its input counts.
 */
using Raylib_cs;
using Stopline.Engine;

namespace Stopline.Desktop.Tests.Input;

public class ControlMapperTests
{
    /// <summary>
    /// The S and Space rows name neither button, so both comparisons in the test expect false for
    /// them.
    /// </summary>
    [Theory]
    [InlineData(KeyboardKey.W, "throttle")]
    [InlineData(KeyboardKey.Up, "throttle")]
    [InlineData(KeyboardKey.H, "horn")]
    [InlineData(KeyboardKey.S, "")]
    [InlineData(KeyboardKey.Space, "")]
    public void A_held_key_holds_its_bound_button_and_only_that_one(KeyboardKey key, string held)
    {
        var rig = new ControlRig();
        rig.Frame();
        rig.Device.Keys.Add(key);
        rig.Frame();

        Assert.Equal(held == "throttle", rig.Throttle.IsHeld);
        Assert.Equal(held == "horn", rig.Horn.IsHeld);

        rig.Device.Keys.Clear();
        rig.Frame();
        Assert.False(rig.Throttle.IsHeld || rig.Horn.IsHeld);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Controls_held_by_something_else_stay_held_until_their_key_is_let_go(bool keyToo)
    {
        var rig = new ControlRig();
        rig.Frame();
        // The holds are set on the controls directly, with no key down, as another input source
        // would do.
        rig.Throttle.SetKeyHeld(true);
        rig.Wheel.SetAxis(0.4f);
        if (keyToo) rig.Device.Keys.Add(KeyboardKey.W);
        for (var i = 0; i < 3; i++) rig.Frame();

        Assert.True(rig.Throttle.IsHeld);
        Assert.Equal(0.4f, rig.Wheel.Value);

        rig.Device.Keys.Clear();
        rig.Frame();
        // Without the key the outside hold must survive (expects true). With W pressed as well,
        // letting W go is a real release and ends the hold (expects false).
        Assert.Equal(!keyToo, rig.Throttle.IsHeld);
    }

    [Theory]
    [InlineData(KeyboardKey.P)]
    [InlineData(KeyboardKey.Escape)]
    public void A_pressed_key_clicks_its_button_once_however_long_it_is_held(KeyboardKey key)
    {
        var rig = new ControlRig();
        rig.Frame();
        rig.Device.Keys.Add(key);
        for (var i = 0; i < 5; i++) rig.Frame();
        // The frame with no key down is what makes the next press a new one: five held frames give
        // one click, the second press gives the other.
        rig.Device.Keys.Clear();
        rig.Frame();
        rig.Device.Keys.Add(key);
        rig.Frame();

        Assert.Equal(2, rig.PauseClicks);
    }

    [Theory]
    [InlineData("deactivate panel")]
    [InlineData("disable canvas")]
    [InlineData("disable binding")]
    public void Hiding_the_controls_silences_their_keys_and_lets_go_of_held_ones(string hide)
    {
        var rig = new ControlRig();
        rig.Frame();
        rig.Device.Keys.UnionWith([KeyboardKey.W, KeyboardKey.D]);
        rig.Frame();
        Assert.True(rig.Throttle.IsHeld);
        Assert.Equal(1f, rig.Wheel.Value);

        switch (hide)
        {
            case "deactivate panel": rig.Panel.SetActive(false); break;
            case "disable canvas": rig.Canvas.Enabled = false; break;
            default: foreach (var b in rig.Panel.GetComponentsInChildren<ControlBinding>()) b.Enabled = false; break;
        }
        // The mapper learns of the hiding from the capture that ends this frame, so P is pressed
        // only afterwards.
        rig.Frame();
        rig.Device.Keys.Add(KeyboardKey.P);
        rig.Frame();
        rig.Frame();

        Assert.False(rig.Throttle.IsHeld);
        Assert.Equal(0, rig.PauseClicks);
        Assert.Equal(0f, rig.Wheel.Value);
    }

    /// <summary>
    /// Any steering key overrides the stick: D with the stick at -0.7 gives 1, and A with D cancels
    /// to 0. With no key, 0.5 passes through unchanged while a small -0.1 reads as 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { KeyboardKey.A }, 0f, -1f)]
    [InlineData(new[] { KeyboardKey.Right }, 0f, 1f)]
    [InlineData(new[] { KeyboardKey.A, KeyboardKey.D }, 0f, 0f)]
    [InlineData(new KeyboardKey[0], 0.5f, 0.5f)]
    [InlineData(new KeyboardKey[0], -0.1f, 0f)]
    [InlineData(new[] { KeyboardKey.D }, -0.7f, 1f)]
    public void The_steering_axis_comes_from_the_keys_before_the_stick(KeyboardKey[] keys, float stick, float expected)
    {
        var rig = new ControlRig();
        rig.Device.HasGamepad = true;
        rig.Device.Axes[GamepadAxis.LeftX] = stick;
        rig.Device.Keys.UnionWith(keys);
        rig.Frame();
        rig.Frame();

        Assert.Equal(expected, rig.Wheel.Value, 3);
    }

    [Theory]
    [InlineData(0.9f, true)]
    [InlineData(0.3f, false)]
    public void The_right_trigger_works_the_throttle(float trigger, bool held)
    {
        var rig = new ControlRig();
        rig.Device.HasGamepad = true;
        rig.Device.Axes[GamepadAxis.RightTrigger] = trigger;
        rig.Frame();
        rig.Frame();

        Assert.Equal(held, rig.Throttle.IsHeld);
    }

    [Fact]
    public void Keys_type_into_a_focused_field_instead_of_driving_and_do_not_press_when_it_lets_go()
    {
        var rig = new ControlRig();
        var field = rig.Panel.CreateChild("name").AddComponent<InputField>();
        rig.World.UI.FocusedField = field;
        rig.Frame();
        rig.Device.Keys.UnionWith([KeyboardKey.W, KeyboardKey.P]);
        rig.Frame();

        Assert.False(rig.Throttle.IsHeld);
        Assert.Equal(0, rig.PauseClicks);

        rig.World.UI.FocusedField = null;
        rig.Frame();
        // W is still down, and a hold control follows the key's state, so it takes effect now. P
        // was first pressed while the field had focus, so it must not turn into a late click.
        Assert.True(rig.Throttle.IsHeld);
        Assert.Equal(0, rig.PauseClicks);
    }

    [Theory]
    [InlineData(KeyboardKey.Escape)]
    [InlineData(KeyboardKey.P)]
    public void Esc_closes_an_interstitial_once_its_close_button_shows_and_never_pauses_under_it(KeyboardKey key)
    {
        var rig = new ControlRig();
        var ads = AdService.Of(rig.World);
        ads.ShowInterstitial();
        // The first request only starts loading. The loop waits up to 1200 frames, 20 s, before
        // the second request shows the ad.
        for (var i = 0; i < 1200 && !ads.InterstitialReady; i++) rig.Frame();
        ads.ShowInterstitial();
        rig.Frame();
        Assert.True(ads.InterstitialShowing);
        rig.Device.Keys.Add(key);
        rig.Frame();
        rig.Device.Keys.Clear();
        rig.Frame();
        Assert.True(ads.InterstitialShowing, "closed before its close button showed");
        Assert.Equal(0, rig.PauseClicks);

        // Runs frames until just past the close delay; the same key that did nothing before must
        // now close the ad, in the P row as well as the Escape row.
        for (var t = 0f; t <= AdService.CloseDelaySeconds; t += 1f / 60) rig.Frame();
        rig.Device.Keys.Add(key);
        rig.Frame();
        rig.Frame();

        Assert.False(ads.InterstitialShowing);
        Assert.Equal(0, rig.PauseClicks);
    }
}
