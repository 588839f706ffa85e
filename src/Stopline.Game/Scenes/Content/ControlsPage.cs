using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Scenes;

/// <summary>
/// The controls page, opened from a settings page: every driving action, and on its second tab every menu move,
/// with its key and its pad button. Pressing one listens for the next key or button and binds it (a binding
/// another action of the same tab held is swapped onto that action, and the note says so). "Clear" turns the next
/// press of a binding into unbinding just that key or pad button (the menu's press and back cannot be cleared, so
/// a menu can always be pressed and left); "Reset" restores today's table. Buttons: "BindKey." / "BindPad." + the
/// action, the tabs "ControlsDriving" and "ControlsMenus", "ClearBinding", "ResetBindings", "ControlsDone"; the
/// note is "BindingNote".
/// </summary>
public static class ControlsPage
{
    private const int RowsPerColumn = 7;
    private const float RowHeight = 64;
    private const float RowButtonHeight = 56;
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
        var driving = Tab(panel, "DrivingRows", ControlsTable.Driving, look);
        var menus = Tab(panel, "MenuRows", ControlsTable.Menu, look);
        menus.SetActive(false);
        // The note stands at the foot of the page, left of its buttons.
        look.Note = Ui.Label(panel, "BindingNote", "", Ui.BottomLeft, new Vector2(ColumnX[0], -36), new Vector2(700, 30), 20, TextAlign.Left);
        look.Note.Color = Ui.Dim;
        look.Refresh();
        var tabSize = new Vector2(200, Ui.ButtonHeight);
        var drivingTab = Ui.Secondary(panel, "ControlsDriving", "Driving", Ui.TopLeft, new Vector2(30, 12), tabSize, () => Show(true));
        var menusTab = Ui.Secondary(panel, "ControlsMenus", "Menus", Ui.TopLeft, new Vector2(240, 12), tabSize, () => Show(false));
        ChoiceLook.TwoWay(panel, drivingTab, menusTab, () => driving.ActiveSelf);
        var clear = Ui.Secondary(panel, "ClearBinding", "Clear", Ui.TopRight, new Vector2(-30, 12), tabSize, look.ToggleClearing);
        var clearLook = panel.AddComponent<ChoiceLook>();
        clearLook.Buttons = [clear];
        clearLook.Chosen = () => look.Clearing ? 0 : -1;
        Ui.Secondary(panel, "ResetBindings", "Reset", Ui.BottomRight, new Vector2(-260, -16), new Vector2(200, 68), () =>
        {
            look.Clearing = false;
            bindings.Reset();
        });
        Ui.Primary(panel, "ControlsDone", "Done", Ui.BottomRight, new Vector2(-30, -16), new Vector2(210, 68), () =>
        {
            look.Stop();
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
            look.Stop();
            driving.SetActive(drivingRows);
            menus.SetActive(!drivingRows);
        }
    }

    /// <summary>One tab's rows in two columns: caption, key, pad button.</summary>
    private static GameObject Tab(GameObject panel, string name, IReadOnlyList<(string Action, string Title, string Key, string Button)> rows,
        ControlsPageLook look)
    {
        var tab = Ui.Fill(panel, name);
        for (var i = 0; i < rows.Count; i++)
        {
            var (action, title, _, _) = rows[i];
            var x = ColumnX[i / RowsPerColumn];
            var y = Top + (i % RowsPerColumn) * RowHeight;
            Ui.Label(tab, "Caption." + action, title, Ui.TopLeft, new Vector2(x, y), new Vector2(200, RowButtonHeight), 24, TextAlign.Left);
            var key = Small(Ui.Secondary(tab, "BindKey." + action, "", Ui.TopLeft, new Vector2(x + 206, y), new Vector2(150, RowButtonHeight),
                () => look.Press(action, BindingDevice.Keyboard)));
            var pad = Small(Ui.Secondary(tab, "BindPad." + action, "", Ui.TopLeft, new Vector2(x + 362, y), new Vector2(190, RowButtonHeight),
                () => look.Press(action, BindingDevice.Gamepad)));
            look.Rows.Add((action, key, pad));
        }
        return tab;
    }

    private static Text Small(Button button)
    {
        var label = button.GameObject.Transform.Find("Label")!.GameObject.GetComponent<Text>()!;
        label.FontSize = 22;
        return label;
    }
}

/// <summary>What a press on the controls page does (listen for a new binding, or clear one in clear mode), and the
/// page's binding labels and note, kept current.</summary>
public sealed class ControlsPageLook : Behaviour
{
    public InputBindings Bindings = null!;
    public List<(string Action, Text Key, Text Pad)> Rows = [];
    public Text Note = null!;

    /// <summary>True while the next press of a binding clears it.</summary>
    public bool Clearing { get; set; }

    private string _kept = "";

    protected override void Update() => Refresh();

    public void ToggleClearing()
    {
        Bindings.Listening = null;
        _kept = "";
        Clearing = !Clearing;
    }

    /// <summary>Ends listening and clear mode.</summary>
    public void Stop()
    {
        Bindings.Listening = null;
        Clearing = false;
        _kept = "";
    }

    public void Press(string action, BindingDevice device)
    {
        _kept = "";
        if (!Clearing)
        {
            Bindings.Listening = (action, device);
            return;
        }
        Clearing = false;
        if (ControlsTable.Kept.Contains(action)) _kept = action;
        else Bindings.Clear(action, device);
    }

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
            : Clearing ? "Press the key or pad button to clear"
            : _kept.Length > 0 ? $"{ControlsTable.TitleOf(_kept)} always keeps a key and a pad button"
            : Bindings.LastSwap.Length > 0 ? $"Swapped: {ControlsTable.TitleOf(Bindings.LastSwap)} took the old binding" : "";
    }
}
