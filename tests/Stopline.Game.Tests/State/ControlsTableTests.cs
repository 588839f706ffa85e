using Stopline.Engine;

namespace Stopline.Game.Tests.State;

/// <summary>How the bindings are stored in the settings file and read back when a world starts, and how the
/// controls page names them.</summary>
public class ControlsTableTests
{
    private static World WorldWith(Action<SettingsStore>? keys = null)
    {
        var world = new World(new SettingsStore(new MemorySettingsMedium()));
        world.Log.Echo = false;
        keys?.Invoke(world.Settings);
        return world;
    }

    /// <summary>The stored key names are the file format: files written by earlier versions must keep loading.</summary>
    [Theory]
    [InlineData(ControlActions.Throttle, BindingDevice.Keyboard, "Bind.throttle.key")]
    [InlineData(ControlActions.Throttle, BindingDevice.Gamepad, "Bind.throttle.pad")]
    [InlineData(ControlsTable.MenuBack, BindingDevice.Gamepad, "Bind.menu-back.pad")]
    public void Each_binding_is_stored_under_its_action_and_device(string action, BindingDevice device, string key) =>
        Assert.Equal(key, ControlsTable.StoredKey(action, device));

    /// <summary>Cases: the stored key and value, and the name the action and device then hold.</summary>
    public static TheoryData<string, string, string, BindingDevice, string> StoredValues => new()
    {
        { "Bind.horn.key", "G", ControlActions.Horn, BindingDevice.Keyboard, "G" },
        { "Bind.camera.pad", "LeftThumb", ControlActions.Camera, BindingDevice.Gamepad, "LeftThumb" },
        // Cleared by the player: stays cleared after a restart.
        { "Bind.horn.key", "", ControlActions.Horn, BindingDevice.Keyboard, "" },
        { "Bind.menu-up.pad", "", ControlsTable.MenuUp, BindingDevice.Gamepad, "" },
        // Damaged: the default stays.
        { "Bind.horn.key", "G; rm", ControlActions.Horn, BindingDevice.Keyboard, "H" },
        { "Bind.throttle.key", new string('W', 25), ControlActions.Throttle, BindingDevice.Keyboard, "W" },
        // Press and back cannot be cleared, even by the file.
        { "Bind.menu-back.key", "", ControlsTable.MenuBack, BindingDevice.Keyboard, "Escape" },
    };

    [Theory]
    [MemberData(nameof(StoredValues))]
    public void A_world_starts_with_the_stored_bindings(string key, string value, string action, BindingDevice device, string bound)
    {
        var bindings = ControlsTable.Attach(WorldWith(s => s.SetString(key, value)));
        Assert.Equal(bound, bindings.NameOf(action, device));
        var other = device == BindingDevice.Keyboard ? BindingDevice.Gamepad : BindingDevice.Keyboard;
        Assert.Equal(bindings.DefaultOf(action, other), bindings.NameOf(action, other));
    }

    /// <summary>Scenes without a controls page (the garage, the level list) move their menus by the stored bindings too.</summary>
    [Theory]
    [InlineData(SceneNames.Garage)]
    [InlineData(SceneNames.LevelSelection)]
    public void A_scene_without_the_controls_page_starts_with_the_stored_bindings(string scene)
    {
        var run = new FrontEnd.FrontEndRun(scene, s => s.SetString("Bind.menu-press.key", "Space"));
        Assert.Equal("Space", InputBindings.Of(run.World).NameOf(ControlsTable.MenuPress, BindingDevice.Keyboard));
    }

    [Fact]
    public void Every_action_has_a_title_of_its_own()
    {
        var titles = ControlsTable.Rows.Select(r => r.Title).ToList();
        Assert.DoesNotContain(titles, string.IsNullOrWhiteSpace);
        Assert.Equal(titles.Count, titles.Distinct().Count());
    }

    [Theory]
    [InlineData(ControlActions.Throttle, "Throttle")]
    [InlineData(ControlActions.Horn, "Horn")]
    [InlineData(ControlsTable.MenuBack, "Back")]
    public void Each_action_has_its_own_title(string action, string title) =>
        Assert.Equal(title, ControlsTable.TitleOf(action));

    /// <summary>Pad buttons show by their place on the pad, keys by their own names.</summary>
    [Theory]
    [InlineData("RightFaceDown", BindingDevice.Gamepad, "South")]
    [InlineData("Backspace", BindingDevice.Keyboard, "Backspace")]
    [InlineData("", BindingDevice.Gamepad, "\u2014")]
    [InlineData("", BindingDevice.Keyboard, "\u2014")]
    public void A_binding_shows_by_its_device(string name, BindingDevice device, string shown) =>
        Assert.Equal(shown, ControlsTable.Shown(name, device));
}
