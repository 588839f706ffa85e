using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Scenes;

/// <summary>
/// The controls page, opened from a settings page: every driving action with its key and its pad button. Pressing
/// one listens for the next key or button and binds it (a binding another action held is swapped onto that
/// action, and the note says so); the row's clear button unbinds both; "Reset" restores today's table. Buttons:
/// "BindKey." / "BindPad." / "Clear." + the action, "ResetBindings", "ControlsDone"; the note is "BindingNote".
/// </summary>
public static class ControlsPage
{
    private const int RowsPerColumn = 7;
    private const float RowHeight = 70;
    private static readonly float[] ColumnX = [30, 630];

    /// <summary>Builds the page over <paramref name="canvas"/>, hidden, and wires <paramref name="opener"/> on
    /// <paramref name="settings"/> to open it in place of the settings page.</summary>
    public static GameObject Build(GameObject canvas, GameObject settings, GameObject settingsPanel, string openerLabel)
    {
        var world = canvas.World;
        var bindings = ControlsTable.Attach(world);
        var page = Ui.Dialog(canvas, "ControlsPage", "Controls", new Vector2(1230, 610), out var panel);
        page.SetActive(false);
        var look = panel.AddComponent<ControlsPageLook>();
        look.Bindings = bindings;
        for (var i = 0; i < ControlsTable.Rows.Count; i++)
        {
            var (action, title, _, _) = ControlsTable.Rows[i];
            var x = ColumnX[i / RowsPerColumn];
            var y = 70 + (i % RowsPerColumn) * RowHeight;
            Ui.Label(panel, "Caption." + action, title, Ui.TopLeft, new Vector2(x, y), new Vector2(200, 64), 24, TextAlign.Left);
            var key = Small(Ui.Secondary(panel, "BindKey." + action, "", Ui.TopLeft, new Vector2(x + 206, y), new Vector2(124, 64),
                () => bindings.Listening = (action, BindingDevice.Keyboard)));
            var pad = Small(Ui.Secondary(panel, "BindPad." + action, "", Ui.TopLeft, new Vector2(x + 336, y), new Vector2(160, 64),
                () => bindings.Listening = (action, BindingDevice.Gamepad)));
            Ui.Secondary(panel, "Clear." + action, "\u00D7", Ui.TopLeft, new Vector2(x + 502, y), new Vector2(64, 64), () =>
            {
                bindings.Clear(action, BindingDevice.Keyboard);
                bindings.Clear(action, BindingDevice.Gamepad);
            });
            look.Rows.Add((action, key, pad));
        }
        // The note takes the free place at the foot of the right column.
        look.Note = Ui.Label(panel, "BindingNote", "", Ui.TopLeft, new Vector2(ColumnX[1], 70 + 6 * RowHeight), new Vector2(566, 34), 20, TextAlign.Left);
        look.Note.Color = Ui.Dim;
        look.Refresh();
        Ui.Secondary(panel, "ResetBindings", "Reset", Ui.BottomRight, new Vector2(-260, -24), new Vector2(200, 68), bindings.Reset);
        Ui.Primary(panel, "ControlsDone", "Done", Ui.BottomRight, new Vector2(-30, -24), new Vector2(210, 68), () =>
        {
            bindings.Listening = null;
            page.SetActive(false);
            settings.SetActive(true);
        }).GameObject.AddComponent<BackButton>();

        SettingsLayout.Caption(settingsPanel, 1, 3, "Keys");
        Ui.Secondary(settingsPanel, "OpenControls", openerLabel, Ui.TopLeft, SettingsLayout.Cell(1, 3),
            new Vector2(3 * SettingsLayout.ChoiceWidth + 20, Ui.ButtonHeight), () =>
            {
                settings.SetActive(false);
                page.SetActive(true);
            });
        return page;
    }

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
