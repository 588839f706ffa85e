/*
 * Checks the line of key hints that KeyHints builds from the controls on show. Each test hangs one
 * ControlBinding per action under a canvas in a bare world, steps the world once and passes the
 * UI's element list to For; the second test also passes a KeyMap taken from the world's bindings.
 * Expected texts are fragments, so the order of the hints and what separates them are left open.
 */
using Stopline.Desktop.Input;
using Stopline.Engine;

namespace Stopline.Desktop.Tests.Input;

public class KeyHintsTests
{
    /// <summary>
    /// An empty shown list demands an exactly empty line, not just missing fragments. Pause with
    /// speed-up therefore gives no hints at all, while the same two with skip beside them give all
    /// three.
    /// </summary>
    [Theory]
    [InlineData(new string[0], new string[0], new[] { "W/Up" })]
    [InlineData(new[] { "pause", "speed-up" }, new string[0], new[] { "P pause" })]
    [InlineData(new[] { "throttle", "pause" }, new[] { "W/Up throttle", "P pause", "F11" }, new[] { "H horn", "A/D" })]
    [InlineData(new[] { "start-engine", "pause" }, new[] { "Enter start engine", "P pause" }, new[] { "W/Up" })]
    [InlineData(new[] { "skip", "pause", "speed-up" }, new[] { "Tab skip", "P pause", "T speed-up" }, new[] { "W/Up", "horn" })]
    [InlineData(new[] { "steer", "horn", "indicator-left" }, new[] { "A/D steer", "H horn", "Q/E indicators" }, new[] { "W/Up" })]
    public void Hints_name_the_keys_of_the_shown_controls_while_driving(string[] actions, string[] shown, string[] absent)
    {
        var world = new World();
        var canvas = new GameObject(world, "canvas").AddComponent<Canvas>();
        foreach (var action in actions) canvas.GameObject.CreateChild(action).AddComponent<ControlBinding>().Action = action;
        world.Step(0);

        var line = new KeyHints().For(world.UI.Elements().ToList());

        foreach (var s in shown) Assert.Contains(s, line, StringComparison.Ordinal);
        foreach (var a in absent) Assert.DoesNotContain(a, line, StringComparison.Ordinal);
        if (shown.Length == 0) Assert.Equal("", line);
    }

    [Theory]
    [InlineData("throttle", "I", "I/Up throttle", "W/Up")]
    [InlineData("horn", "Up", "Up horn", "W/Up")]
    [InlineData("pause", "", "", "P pause")]
    public void Hints_name_the_bound_keys(string action, string key, string shown, string absent)
    {
        var world = new World();
        var canvas = new GameObject(world, "canvas").AddComponent<Canvas>();
        foreach (var a in (string[])["throttle", "horn", "pause"]) canvas.GameObject.CreateChild(a).AddComponent<ControlBinding>().Action = a;
        world.Step(0);
        var bindings = Stopline.Game.ControlsTable.Attach(world);
        if (key.Length == 0) bindings.Clear(action, BindingDevice.Keyboard);
        else bindings.Bind(action, BindingDevice.Keyboard, key);

        var line = new KeyHints().For(world.UI.Elements().ToList(), KeyMap.From(bindings));

        if (shown.Length > 0) Assert.Contains(shown, line, StringComparison.Ordinal);
        Assert.DoesNotContain(absent, line, StringComparison.Ordinal);
    }
}
