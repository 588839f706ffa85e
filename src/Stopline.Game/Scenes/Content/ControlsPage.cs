using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Scenes;

/// <summary>
/// The controls page, opened from a settings page: every driving action, and on its second tab every menu move,
/// with its key and its pad button. Pressing one listens for the next key or button and binds it (a binding
/// another action of the same tab held is swapped onto that action, and the note says so); each binding has its
/// own clear button (none for the menu's press and back, so a menu can always be pressed and left); "Reset"
/// restores today's table. Buttons: "BindKey." / "BindPad." / "ClearKey." / "ClearPad." + the action, the tabs
/// "ControlsDriving" and "ControlsMenus", "ResetBindings", "ControlsDone"; the note is "BindingNote".
/// </summary>
public static class ControlsPage
{
    private const int RowsPerColumn = 7;
    private const float RowHeight = 70;
    /// <summary>Where the rows start, below the tabs.</summary>
    private const float Top = 86;
    private static readonly float[] ColumnX = [30, 630];

    /// <summary>Builds the page over <paramref name="canvas"/>, hidden, and wires <paramref name="opener"/> on
    /// <paramref name="settings"/> to open it in place of the settings page.</summary>
    public static GameObject Build(GameObject canvas, GameObject settings, GameObject settingsPanel, string openerLabel)
    {
        var world = canvas.World;
        var bindings = ControlsTable.Attach(world);
        // Below the top banner: the page is taller than the other dialogs.
        var page = Ui.Backdrop(canvas, "ControlsPage", Ui.Shade);
        var panel = Ui.Panel(page, "Panel", "Controls", Ui.Top, new Vector2(0, Ui.TopInset), new Vector2(1230, 620));
        page.SetActive(false);
        var look = panel.AddComponent<ControlsPageLook>();
        look.Bindings = bindings;
        var driving = Tab(panel, "DrivingRows", ControlsTable.Driving, bindings, look);
        var menus = Tab(panel, "MenuRows", ControlsTable.Menu, bindings, look);
        menus.SetActive(false);
        // The note takes the free place at the foot of the right column.
        look.Note = Ui.Label(panel, "BindingNote", "", Ui.TopLeft, new Vector2(ColumnX[1], Top + 6 * RowHeight), new Vector2(566, 30), 20, TextAlign.Left);
        look.Note.Color = Ui.Dim;
        look.Refresh();
        var tabSize = new Vector2(200, Ui.ButtonHeight);
        var drivingTab = Ui.Secondary(panel, "ControlsDriving", "Driving", Ui.TopLeft, new Vector2(30, 12), tabSize, () => Show(true));
        var menusTab = Ui.Secondary(panel, "ControlsMenus", "Menus", Ui.TopLeft, new Vector2(240, 12), tabSize, () => Show(false));
        ChoiceLook.TwoWay(panel, drivingTab, menusTab, () => driving.ActiveSelf);
        Ui.Secondary(panel, "ResetBindings", "Reset", Ui.BottomRight, new Vector2(-260, -16), new Vector2(200, 68), bindings.Reset);
        Ui.Primary(panel, "ControlsDone", "Done", Ui.BottomRight, new Vector2(-30, -16), new Vector2(210, 68), () =>
        {
            bindings.Listening = null;
            page.SetActive(false);
            settings.SetActive(true);
        }).GameObject.AddComponent<BackButton>();

        SettingsLayout.Caption(settingsPanel, 1, 3, "Keys");
        Ui.Secondary(settingsPanel, "OpenControls", openerLabel, Ui.TopLeft, SettingsLayout.Cell(1, 3),
            new Vector2(3 * SettingsLayout.ChoiceWidth + 20, Ui.ButtonHeight), () =>
            {
                Show(true);
                settings.SetActive(false);
                page.SetActive(true);
            });
        return page;

        void Show(bool drivingRows)
        {
            bindings.Listening = null;
            driving.SetActive(drivingRows);
            menus.SetActive(!drivingRows);
        }
    }

    /// <summary>One tab's rows in two columns: caption, key, its clear, pad button, its clear.</summary>
    private static GameObject Tab(GameObject panel, string name, IReadOnlyList<(string Action, string Title, string Key, string Button)> rows,
        InputBindings bindings, ControlsPageLook look)
    {
        var tab = Ui.Fill(panel, name);
        for (var i = 0; i < rows.Count; i++)
        {
            var (action, title, _, _) = rows[i];
            var x = ColumnX[i / RowsPerColumn];
            var y = Top + (i % RowsPerColumn) * RowHeight;
            Ui.Label(tab, "Caption." + action, title, Ui.TopLeft, new Vector2(x, y), new Vector2(180, 64), 24, TextAlign.Left);
            var key = Small(Ui.Secondary(tab, "BindKey." + action, "", Ui.TopLeft, new Vector2(x + 186, y), new Vector2(124, 64),
                () => bindings.Listening = (action, BindingDevice.Keyboard)));
            var pad = Small(Ui.Secondary(tab, "BindPad." + action, "", Ui.TopLeft, new Vector2(x + 372, y), new Vector2(144, 64),
                () => bindings.Listening = (action, BindingDevice.Gamepad)));
            if (!ControlsTable.Kept.Contains(action))
            {
                ClearButton(tab, "ClearKey." + action, new Vector2(x + 314, y), () => bindings.Clear(action, BindingDevice.Keyboard));
                ClearButton(tab, "ClearPad." + action, new Vector2(x + 520, y), () => bindings.Clear(action, BindingDevice.Gamepad));
            }
            look.Rows.Add((action, key, pad));
        }
        return tab;
    }

    private static void ClearButton(GameObject tab, string name, Vector2 at, Action onClick) =>
        Ui.Secondary(tab, name, "\u00D7", Ui.TopLeft, at, new Vector2(52, 64), onClick);

    private static Text Small(Button button)
    {
        var label = button.GameObject.Transform.Find("Label")!.GameObject.GetComponent<Text>()!;
        label.FontSize = 22;
        return label;
    }
}

/// <summary>Keeps the controls page's binding labels and note current.</summary>
public sealed class ControlsPageLook : Behaviour
{
    public InputBindings Bindings = null!;
    public List<(string Action, Text Key, Text Pad)> Rows = [];
    public Text Note = null!;

    protected override void Update() => Refresh();

    public void Refresh()
    {
        var listening = Bindings.Listening;
        foreach (var (action, key, pad) in Rows)
        {
            key.Value = listening == (action, BindingDevice.Keyboard) ? "Press a key" : ControlsTable.Shown(Bindings.NameOf(action, BindingDevice.Keyboard), BindingDevice.Keyboard);
            pad.Value = listening == (action, BindingDevice.Gamepad) ? "Press a button" : ControlsTable.Shown(Bindings.NameOf(action, BindingDevice.Gamepad), BindingDevice.Gamepad);
        }
        Note.Value = listening is { } l
            ? $"{ControlsTable.TitleOf(l.Action)}: press the new {(l.Device == BindingDevice.Keyboard ? "key" : "pad button")} (Esc cancels)"
            : Bindings.LastSwap.Length > 0 ? $"Swapped: {ControlsTable.TitleOf(Bindings.LastSwap)} took the old binding" : "";
    }
}
