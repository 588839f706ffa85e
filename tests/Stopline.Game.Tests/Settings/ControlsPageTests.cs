/*
 * Drives the controls page by clicking named buttons and reading their labels, then compares these
 * with the controls table, the live bindings and the stored settings. OpenPage seeds the settings
 * and walks from the main menu to the page; Label reads what a binding button shows. Button names
 * are "BindKey." or "BindPad." followed by the action's name, which ties a table row to its two
 * buttons. Clicking such a button starts listening, or empties the binding if "ClearBinding" was
 * clicked just before.
 */
using Stopline.Engine;
using Stopline.Game.Tests.FrontEnd;

namespace Stopline.Game.Tests.Settings;

/// <summary>The controls page from the main menu's settings: it lists every driving action and menu move with its
/// key and pad button, rebinds (the window completes a listening rebinding with the next key pressed; here the test does what
/// the window does), clears and resets, and keeps the bindings in the settings file across a restart.</summary>
public class ControlsPageTests
{
    /// <summary>
    /// Opens the page in a new run. A store passed in lets two runs share one settings folder, and
    /// the keys callback writes stored bindings before the page is opened, so they are read as a
    /// player's earlier choices would be. The page must replace the settings page, not lie over it.
    /// </summary>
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

    /// <summary>
    /// The text is in a child object named "Label", not on the button itself. Both lookups must
    /// succeed, or the test stops with an exception.
    /// </summary>
    private static string Label(FrontEndRun run, string button) =>
        run.Object(button).Transform.Find("Label")!.GameObject.GetComponent<Text>()!.Value;

    [Fact]
    public void Every_action_shows_its_default_key_and_pad_button_on_its_tab_and_Done_goes_back()
    {
        var run = OpenPage();
        foreach (var (rows, tab) in new[] { (ControlsTable.Driving, "ControlsDriving"), (ControlsTable.Menu, "ControlsMenus") })
        {
            Assert.True(run.Click(tab), tab);
            foreach (var (action, _, key, button) in rows)
            {
                Assert.Equal(key, Label(run, "BindKey." + action));
                // Keys are shown under the table's own name, while pad buttons go through a
                // translation to a shorter text.
                Assert.Equal(ControlsTable.Shown(button, BindingDevice.Gamepad), Label(run, "BindPad." + action));
            }
            // The rows of the other tab must be hidden, so only one tab's bindings can be clicked
            // at a time.
            var hidden = ControlsTable.Rows.Except(rows).Select(r => "BindKey." + r.Action);
            Assert.DoesNotContain(hidden, run.Shown);
        }
        // The menu press and the handbrake share the South button: one name may be used once on
        // each tab. Going back to the driving tab also shows that its rows return.
        Assert.Equal("South", Label(run, "BindPad." + ControlsTable.MenuPress));
        Assert.True(run.Click("ControlsDriving"));
        Assert.Equal("South", Label(run, "BindPad." + ControlActions.Handbrake));
        Assert.True(run.Click("ControlsDone"));
        Assert.True(run.Shown("Settings"));
        Assert.False(run.Shown("ControlsPage"));
    }

    /// <summary>
    /// The last two values are the name that is bound and stored, and the text on the button. They
    /// can differ: "LeftThumb" is shown as "L stick".
    /// </summary>
    [Theory]
    [InlineData("ControlsDriving", "BindKey.horn", BindingDevice.Keyboard, "G", "G")]
    [InlineData("ControlsDriving", "BindPad.camera", BindingDevice.Gamepad, "LeftThumb", "L stick")]
    [InlineData("ControlsMenus", "BindKey.menu-back", BindingDevice.Keyboard, "Backspace", "Backspace")]
    [InlineData("ControlsMenus", "BindPad.menu-down", BindingDevice.Gamepad, "RightTrigger1", "RB")]
    public void A_rebinding_listens_binds_and_survives_a_restart(string tab, string press, BindingDevice device, string name, string shown)
    {
        var dir = Directory.CreateTempSubdirectory("stopline-bind-");
        try
        {
            var run = OpenPage(SettingsStore.OpenFile(dir.FullName, new DebugLog()));
            // The action is what follows the first dot, so "BindKey.menu-back" gives "menu-back".
            var action = press[(press.IndexOf('.', StringComparison.Ordinal) + 1)..];
            Assert.True(run.Click(tab));
            Assert.True(run.Click(press));
            Assert.Equal(device == BindingDevice.Keyboard ? "Press a key" : "Press a button", Label(run, press));
            Assert.StartsWith(ControlsTable.TitleOf(action), run.TextOf("BindingNote"), StringComparison.Ordinal);
            var bindings = InputBindings.Of(run.World);
            // Only the button's action and device are listening, so a rebinding of the pad button
            // leaves the key alone.
            Assert.Equal((action, device), bindings.Listening);
            bindings.Bind(action, device, name);
            // The label is read after a step, once the page has had a frame to show the new
            // binding.
            run.Step();
            Assert.Equal(shown, Label(run, press));
            // The file is read straight from disk below, so pending settings must be written out
            // first.
            run.Settings.Flush();
            var file = Path.Combine(dir.FullName, "settings.json");
            Assert.True(JsonFileSettingsMedium.TryReadFile(file, out var problem) is not null, problem);
            // Spaces and line feeds are removed so that the check depends on the version coming
            // first in the file, not on its layout.
            Assert.StartsWith("{\"version\":1,", File.ReadAllText(file).Replace(" ", "", StringComparison.Ordinal).Replace("\n", "", StringComparison.Ordinal), StringComparison.Ordinal);

            // A second store opened on the same folder stands for the restart: it can know the
            // binding only from the file.
            var again = OpenPage(SettingsStore.OpenFile(dir.FullName, new DebugLog()));
            Assert.True(again.Click(tab));
            Assert.Equal(shown, Label(again, press));
            Assert.Equal(name, InputBindings.Of(again.World).NameOf(action, device));
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    /// <summary>Cases: the binding pressed in clear mode, which must empty, and the same row's other binding, which
    /// must keep its default.</summary>
    public static TheoryData<string, string, string> Clears => new()
    {
        { "BindKey.horn", "BindPad.horn", "West" },
        { "BindPad.horn", "BindKey.horn", "H" },
    };

    [Theory]
    [MemberData(nameof(Clears))]
    public void Clear_then_a_binding_empties_only_that_binding_and_is_stored(string emptied, string kept, string keptShown)
    {
        var run = OpenPage();
        Assert.True(run.Click("ClearBinding"));
        Assert.Contains("clear", run.TextOf("BindingNote"), StringComparison.Ordinal);
        Assert.True(run.Click(emptied));
        // In clear mode the press empties the binding without starting to listen for a new one.
        Assert.Null(InputBindings.Of(run.World).Listening);
        Assert.Equal("\u2014", Label(run, emptied));
        Assert.Equal(keptShown, Label(run, kept));
        var device = emptied.StartsWith("BindKey", StringComparison.Ordinal) ? BindingDevice.Keyboard : BindingDevice.Gamepad;
        // An emptied binding is stored as an empty string, which differs from no entry at all. The
        // fallback "absent" tells the two apart: without an entry the default would come back at
        // the next start.
        Assert.Equal("", run.Settings.GetString(ControlsTable.StoredKey(ControlActions.Horn, device), "absent"));
        // The other device's binding was not touched, so it gets no entry and goes on following
        // the table.
        Assert.False(run.Settings.HasKey(ControlsTable.StoredKey(ControlActions.Horn,
            device == BindingDevice.Keyboard ? BindingDevice.Gamepad : BindingDevice.Keyboard)));

        // Clear mode lasts one press: the next press listens again.
        Assert.True(run.Click(kept));
        Assert.NotNull(InputBindings.Of(run.World).Listening);
        Assert.Equal(keptShown == "H" ? "Press a key" : "Press a button", Label(run, kept));
    }

    [Fact]
    public void The_menu_press_and_back_cannot_be_cleared_and_a_stored_empty_one_keeps_the_default()
    {
        // The stored empty value must be ignored when bindings are read, just as the page refuses
        // to clear this binding; otherwise a settings file could leave the menus without a press
        // button.
        var run = OpenPage(keys: s => s.SetString(ControlsTable.StoredKey(ControlsTable.MenuPress, BindingDevice.Gamepad), ""));
        Assert.True(run.Click("ControlsMenus"));
        Assert.Equal("South", Label(run, "BindPad." + ControlsTable.MenuPress));
        foreach (var press in (string[])["BindPad." + ControlsTable.MenuPress, "BindKey." + ControlsTable.MenuBack])
        {
            // Clear mode has to be chosen again for each binding, as it covers a single press.
            Assert.True(run.Click("ClearBinding"));
            Assert.True(run.Click(press));
            Assert.NotEqual("\u2014", Label(run, press));
            Assert.Contains("always keeps", run.TextOf("BindingNote"), StringComparison.Ordinal);
        }
        // An ordinary menu move can still be cleared, so the refusal belongs to press and back and
        // not to the whole tab.
        Assert.True(run.Click("ClearBinding"));
        Assert.True(run.Click("BindKey." + ControlsTable.MenuUp));
        Assert.Equal("\u2014", Label(run, "BindKey." + ControlsTable.MenuUp));
    }

    [Fact]
    public void Reset_restores_the_table_and_forgets_the_stored_choices()
    {
        // Three changes are set up for the reset to undo: a throttle key stored before the start,
        // and both horn bindings cleared on the page.
        var run = OpenPage(keys: s => s.SetString(ControlsTable.StoredKey(ControlActions.Throttle, BindingDevice.Keyboard), "I"));
        Assert.Equal("I", Label(run, "BindKey.throttle"));
        foreach (var binding in (string[])["BindKey.horn", "BindPad.horn"])
        {
            Assert.True(run.Click("ClearBinding"));
            Assert.True(run.Click(binding));
        }
        Assert.Equal("\u2014", Label(run, "BindPad.horn"));

        Assert.True(run.Click("ResetBindings"));
        Assert.Equal("W", Label(run, "BindKey.throttle"));
        Assert.Equal("H", Label(run, "BindKey.horn"));
        Assert.Equal("West", Label(run, "BindPad.horn"));
        // Reset removes the entries and does not write the defaults in their place.
        foreach (var (action, device) in new[] { (ControlActions.Throttle, BindingDevice.Keyboard), (ControlActions.Horn, BindingDevice.Keyboard), (ControlActions.Horn, BindingDevice.Gamepad) })
            Assert.False(run.Settings.HasKey(ControlsTable.StoredKey(action, device)));
    }

    /// <summary>
    /// One value has characters no key name has, the other is overlong; either way the horn falls
    /// back to H.
    /// </summary>
    [Theory]
    [InlineData("G!!")]
    [InlineData("a name far too long to be any key")]
    public void A_damaged_stored_binding_keeps_the_default(string stored)
    {
        var run = OpenPage(keys: s => s.SetString(ControlsTable.StoredKey(ControlActions.Horn, BindingDevice.Keyboard), stored));
        Assert.Equal("H", Label(run, "BindKey.horn"));
    }

    /// <summary>Cases: the tab, the action rebound, the device, the name pressed, the action of the same tab that held
    /// it (it takes the old binding), and an action of the other tab holding the same name, which keeps it.</summary>
    public static TheoryData<string, string, BindingDevice, string, string, string> Swaps => new()
    {
        { "ControlsDriving", ControlActions.Horn, BindingDevice.Keyboard, "X", ControlActions.Hazard, ControlsTable.MenuUp },
        { "ControlsMenus", ControlsTable.MenuDown, BindingDevice.Gamepad, "LeftFaceUp", ControlsTable.MenuUp, ControlActions.Throttle },
        { "ControlsMenus", ControlsTable.MenuBack, BindingDevice.Gamepad, "RightFaceDown", ControlsTable.MenuPress, ControlActions.Handbrake },
    };

    [Theory]
    [MemberData(nameof(Swaps))]
    public void A_taken_binding_swaps_within_its_tab_and_the_note_says_which_action_took_the_old_one(
        string tab, string action, BindingDevice device, string name, string swapped, string untouched)
    {
        var run = OpenPage();
        var bindings = InputBindings.Of(run.World);
        // Both names are read before the bind, since afterwards the old one belongs to the swapped
        // action.
        var old = bindings.NameOf(action, device);
        var other = bindings.NameOf(untouched, device);
        Assert.True(run.Click(tab));
        Assert.True(run.Click((device == BindingDevice.Keyboard ? "BindKey." : "BindPad.") + action));
        // In the first case Horn takes X from Hazard and Hazard receives Horn's former key, so
        // neither is left empty. MenuUp also uses X, but on the other tab, and keeps it.
        bindings.Bind(action, device, name);
        run.Step();
        Assert.Equal(name, bindings.NameOf(action, device));
        Assert.Equal(old, bindings.NameOf(swapped, device));
        Assert.Equal(other, bindings.NameOf(untouched, device));
        Assert.Contains(ControlsTable.TitleOf(swapped), run.TextOf("BindingNote"), StringComparison.Ordinal);
    }
}
