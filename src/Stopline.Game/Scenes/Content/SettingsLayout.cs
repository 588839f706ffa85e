using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Scenes;

/// <summary>The settings pages' grid: two columns of captioned rows in a panel of <see cref="Size"/>, and the rows
/// both pages share (music and sound with their levels, text size).</summary>
public static class SettingsLayout
{
    public static readonly Vector2 Size = new(1230, 520);

    /// <summary>Width of the three-way choices of the right column.</summary>
    public const float ChoiceWidth = 136;

    private const float RowHeight = 84;
    private const float Gap = 10;
    private static readonly float[] ColumnX = [40, 624];
    private static readonly float[] CaptionWidth = [130, 130];

    /// <summary>Left edge and top of the controls of a row (right of its caption).</summary>
    public static Vector2 Cell(int column, int row) => new(ColumnX[column] + CaptionWidth[column] + 10, 84 + row * RowHeight);

    public static void Caption(GameObject panel, int column, int row, string caption) =>
        Ui.Label(panel, caption.Replace(" ", "", StringComparison.Ordinal) + "Caption", caption, Ui.TopLeft,
            new Vector2(ColumnX[column], Cell(column, row).Y), new Vector2(CaptionWidth[column], Ui.ButtonHeight), 28, TextAlign.Left);

    /// <summary>A captioned row of buttons of one width; returns them.</summary>
    public static Button[] Choices(GameObject panel, int column, int row, string caption, float width,
        params (string Name, string Label, Action OnClick)[] choices)
    {
        Caption(panel, column, row, caption);
        var at = Cell(column, row);
        var buttons = new Button[choices.Length];
        for (var i = 0; i < choices.Length; i++)
        {
            var (name, label, onClick) = choices[i];
            buttons[i] = Ui.Secondary(panel, name, label, Ui.TopLeft, at with { X = at.X + i * (width + Gap) }, new Vector2(width, Ui.ButtonHeight), onClick);
        }
        return buttons;
    }

    /// <summary>Lights the current one of <paramref name="choices"/>.</summary>
    public static void Lit(GameObject panel, Button[] choices, Func<int> current)
    {
        var look = panel.AddComponent<ChoiceLook>();
        look.Buttons = choices;
        look.Chosen = current;
    }

    /// <summary>A music or sound row: its two switches, then the level with a step down and a step up beside them.
    /// The level buttons are <paramref name="prefix"/> + "Down" / "Up", the readout <paramref name="prefix"/> + "Level".</summary>
    public static void AudioRow(GameObject panel, int row, string caption, string prefix, string levelKey,
        (string Name, string Label, Action OnClick) on, (string Name, string Label, Action OnClick) off)
    {
        var world = panel.World;
        Lit(panel, Choices(panel, 0, row, caption, 96, on, off), () => world.Audio.ListenerVolume > 0 ? 0 : 1);
        var at = Cell(0, row) + new Vector2(2 * (96 + Gap) + 4, 0);
        var step = new Vector2(60, Ui.ButtonHeight);
        Ui.Secondary(panel, prefix + "Down", "\u2212", Ui.TopLeft, at, step, () => Preferences.StepVolume(world, levelKey, -1));
        var readout = Ui.Label(panel, prefix + "Level", "", Ui.TopLeft, at + new Vector2(step.X, 0), new Vector2(90, Ui.ButtonHeight), 26);
        readout.GameObject.AddComponent<LiveText>().Source = () => $"{Preferences.Volume(world.Settings, levelKey)} %";
        Ui.Secondary(panel, prefix + "Up", "+", Ui.TopLeft, at + new Vector2(step.X + 90, 0), step, () => Preferences.StepVolume(world, levelKey, 1));
    }

    /// <summary>The text size row: 100 %, 125 % and 150 %, named "TextSize" + the size.</summary>
    public static void TextSizeRow(GameObject panel, int row)
    {
        var world = panel.World;
        var sizes = Preferences.TextSizes;
        var choices = sizes.Select(s => ("TextSize" + s, $"{s} %", (Action)(() => Preferences.SetTextSize(world, s)))).ToArray();
        Lit(panel, Choices(panel, 1, row, "Text size", ChoiceWidth, choices), () => Array.IndexOf(sizes, Preferences.TextSize(world.Settings)));
    }
}
