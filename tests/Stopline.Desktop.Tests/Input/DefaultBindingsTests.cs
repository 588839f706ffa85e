/*
 * Parses each default key and button name of the driving and menu tables with the enums the window
 * reads input by, so a misspelt name fails here. A second test asks for the shown name of each pad
 * button except Unknown and requires it to be non-blank, distinct and different from the enum's
 * own name.
 */
using Raylib_cs;
using Stopline.Engine;
using Stopline.Game;

namespace Stopline.Desktop.Tests.Input;

/// <summary>The controls table's defaults against the window's own key and button names, and the names the controls
/// page shows for every pad button.</summary>
public class DefaultBindingsTests
{
    public static TheoryData<string> Tabs => new() { "driving", "menu" };

    private static IReadOnlyList<(string Action, string Title, string Key, string Button)> Tab(string tab) =>
        tab == "driving" ? ControlsTable.Driving : ControlsTable.Menu;

    [Theory]
    [MemberData(nameof(Tabs))]
    public void Every_action_has_a_default_key_and_pad_button_of_its_own(string tab)
    {
        var rows = Tab(tab);
        foreach (var (action, _, key, button) in rows)
        {
            Assert.True(Enum.TryParse<KeyboardKey>(key, out var k) && k != KeyboardKey.Null, $"{action} key '{key}'");
            Assert.True(Enum.TryParse<GamepadButton>(button, out var b) && b != GamepadButton.Unknown, $"{action} button '{button}'");
        }
        // Uniqueness is checked within one tab only, so a key may serve both a driving and a menu
        // action.
        Assert.Equal(rows.Count, rows.Select(r => r.Key).Distinct().Count());
        Assert.Equal(rows.Count, rows.Select(r => r.Button).Distinct().Count());
    }

    [Fact]
    public void Every_pad_button_shows_a_name_of_its_own_by_its_place_on_the_pad()
    {
        var buttons = Enum.GetValues<GamepadButton>().Where(b => b != GamepadButton.Unknown).Select(b => b.ToString()).ToList();
        var shown = buttons.Select(b => ControlsTable.Shown(b, BindingDevice.Gamepad)).ToList();
        foreach (var (button, name) in buttons.Zip(shown))
        {
            Assert.False(string.IsNullOrWhiteSpace(name), button);
            Assert.NotEqual(button, name);
        }
        Assert.Equal(buttons.Count, shown.Distinct().Count());
    }
}
