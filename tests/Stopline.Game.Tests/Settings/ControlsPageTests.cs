using Stopline.Engine;
using Stopline.Game.Tests.FrontEnd;

namespace Stopline.Game.Tests.Settings;

/// <summary>The controls page from the main menu's settings: it lists every driving action with its key and pad
/// button, rebinds (the window completes a listening rebinding with the next key pressed; here the test does what
/// the window does), clears and resets, and keeps the bindings in the settings file across a restart.</summary>
public class ControlsPageTests
{
    private static FrontEndRun OpenPage(SettingsStore? store = null, Action<SettingsStore>? keys = null)
    {
        var run = new FrontEndRun(SceneNames.MainMenu, s =>
        {
            s.SetInt(StoredKeys.Policy0, 1);
            keys?.Invoke(s);
        }, store: store);
        Assert.True(run.Click("Setting"));
        Assert.True(run.Click("OpenControls"));
        Assert.True(run.Shown("ControlsPage"));
        Assert.False(run.Shown("Settings"));
        return run;
    }

    private static string Label(FrontEndRun run, string button) =>
        run.Object(button).Transform.Find("Label")!.GameObject.GetComponent<Text>()!.Value;

    [Fact]
    public void Every_action_shows_its_default_key_and_pad_button_and_Done_goes_back()
    {
        var run = OpenPage();
        foreach (var (action, _, key, button) in ControlsTable.Rows)
        {
            Assert.Equal(key, Label(run, "BindKey." + action));
            Assert.Equal(ControlsTable.Shown(button, BindingDevice.Gamepad), Label(run, "BindPad." + action));
        }
        Assert.Equal("South", Label(run, "BindPad." + ControlActions.Handbrake));
        Assert.True(run.Click("ControlsDone"));
        Assert.True(run.Shown("Settings"));
        Assert.False(run.Shown("ControlsPage"));
    }

    [Theory]
    [InlineData("BindKey.horn", BindingDevice.Keyboard, "G", "G")]
    [InlineData("BindPad.camera", BindingDevice.Gamepad, "LeftThumb", "L stick")]
    public void A_rebinding_listens_binds_and_survives_a_restart(string press, BindingDevice device, string name, string shown)
    {
        var dir = Directory.CreateTempSubdirectory("stopline-bind-");
        try
        {
            var run = OpenPage(SettingsStore.OpenFile(dir.FullName, new DebugLog()));
            var action = press[(press.IndexOf('.', StringComparison.Ordinal) + 1)..];
            Assert.True(run.Click(press));
            Assert.Equal(device == BindingDevice.Keyboard ? "Press a key" : "Press a button", Label(run, press));
            Assert.StartsWith(ControlsTable.TitleOf(action), run.TextOf("BindingNote"), StringComparison.Ordinal);
            var bindings = InputBindings.Of(run.World);
            Assert.Equal((action, device), bindings.Listening);
            bindings.Bind(action, device, name);
            run.Step();
            Assert.Equal(shown, Label(run, press));
            run.Settings.Flush();
            var file = Path.Combine(dir.FullName, "settings.json");
            Assert.True(JsonFileSettingsMedium.TryReadFile(file, out var problem) is not null, problem);
            Assert.StartsWith("{\"version\":1,", File.ReadAllText(file).Replace(" ", "", StringComparison.Ordinal).Replace("\n", "", StringComparison.Ordinal), StringComparison.Ordinal);

            var again = OpenPage(SettingsStore.OpenFile(dir.FullName, new DebugLog()));
            Assert.Equal(shown, Label(again, press));
            Assert.Equal(name, InputBindings.Of(again.World).NameOf(action, device));
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    [Fact]
    public void Clear_unbinds_a_row_and_reset_restores_the_table_and_forgets_the_stored_choices()
    {
        var run = OpenPage(keys: s => s.SetString(ControlsTable.StoredKey(ControlActions.Throttle, BindingDevice.Keyboard), "I"));
        Assert.Equal("I", Label(run, "BindKey.throttle"));
        Assert.True(run.Click("Clear.horn"));
        Assert.Equal("\u2014", Label(run, "BindKey.horn"));
        Assert.Equal("\u2014", Label(run, "BindPad.horn"));
        Assert.Equal("", run.Settings.GetString(ControlsTable.StoredKey(ControlActions.Horn, BindingDevice.Keyboard), "absent"));

        Assert.True(run.Click("ResetBindings"));
        Assert.Equal("W", Label(run, "BindKey.throttle"));
        Assert.Equal("H", Label(run, "BindKey.horn"));
        Assert.False(run.Settings.HasKey(ControlsTable.StoredKey(ControlActions.Throttle, BindingDevice.Keyboard)));
        Assert.False(run.Settings.HasKey(ControlsTable.StoredKey(ControlActions.Horn, BindingDevice.Keyboard)));
    }

    [Theory]
    [InlineData("G!!")]
    [InlineData("a name far too long to be any key")]
    public void A_damaged_stored_binding_keeps_the_default(string stored)
    {
        var run = OpenPage(keys: s => s.SetString(ControlsTable.StoredKey(ControlActions.Horn, BindingDevice.Keyboard), stored));
        Assert.Equal("H", Label(run, "BindKey.horn"));
    }

    [Fact]
    public void A_taken_key_swaps_and_the_note_says_which_action_took_the_old_one()
    {
        var run = OpenPage();
        Assert.True(run.Click("BindKey.horn"));
        InputBindings.Of(run.World).Bind(ControlActions.Horn, BindingDevice.Keyboard, "X");
        run.Step();
        Assert.Equal("X", Label(run, "BindKey.horn"));
        Assert.Equal("H", Label(run, "BindKey.hazard"));
        Assert.Contains(ControlsTable.TitleOf(ControlActions.Hazard), run.TextOf("BindingNote"), StringComparison.Ordinal);
    }
}
