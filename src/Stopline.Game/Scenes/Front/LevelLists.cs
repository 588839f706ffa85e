/*
 * Lays out one mode's level buttons in a grid of five columns inside a panel sized to fit them.
 * Build makes the panel, then one button per level, and returns both so that the level selection
 * can unlock and mark the buttons later. A click passes the level's zero-based index to the
 * selection, while the button shows that index plus one. The lists share this one handler and send
 * no mode with it, so the first button of each list sends 0.
 */
using System.Globalization;
using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Scenes;

/// <summary>A mode's list of level buttons. Each button starts locked (not clickable, lock mark shown, completed mark
/// hidden); child 0 is its completed mark, child 1 its lock mark.</summary>
public sealed record LevelLists(GameObject List, List<GameObject> Buttons)
{
    private const int Columns = 5;
    private static readonly Vector2 ButtonSize = new(140, 112);
    private const float Gap = 22f;

    public static LevelLists Build(GameObject page, string prefix, string title, int count, LevelSelection selection)
    {
        ArgumentNullException.ThrowIfNull(selection);
        // Rounds up to whole rows: 10 levels give 14 / 5 = 2 rows, 5 levels give 9 / 5 = 1. The
        // panel is then 868 wide, and 422 or 288 high.
        var rows = (count + Columns - 1) / Columns;
        var width = Columns * ButtonSize.X + (Columns - 1) * Gap + 80;
        var height = 100 + rows * ButtonSize.Y + (rows - 1) * Gap + 76;
        var list = Ui.Panel(page, prefix + "Levels", title, Ui.Center, new Vector2(0, 10), new Vector2(width, height));
        Ui.Label(list, "Hint", "Finish a level to unlock the next one: 500 coins each", Ui.Bottom, new Vector2(0, -18), new Vector2(width - 80, 30), 22f)
            .Color = Ui.Dim;
        var buttons = new List<GameObject>(count);
        for (var k = 0; k < count; k++)
        {
            // Index 7 falls in column 2 of row 1, so its corner is at x = 40 + 2 * 162 = 364 and y
            // = 100 + 134 = 234.
            var position = new Vector2(40 + (k % Columns) * (ButtonSize.X + Gap), 100 + (k / Columns) * (ButtonSize.Y + Gap));
            // A for loop has a single k that its lambdas would share, so without this copy each
            // button would select the final value, count.
            var level = k;
            buttons.Add(LevelButton(list, $"{prefix}Level{k}", k + 1, position, () => selection.SelectLevel(level)));
        }
        return new LevelLists(list, buttons);
    }

    private static GameObject LevelButton(GameObject list, string name, int number, Vector2 position, Action select)
    {
        var go = Ui.Element(list, name, Ui.TopLeft, position, ButtonSize);
        go.AddComponent<Image>().Color = Ui.Accent;
        var button = go.AddComponent<Button>();
        button.AddListener(select);
        button.Interactable = false;

        // The completed mark and then the lock are created before the number, because they are
        // looked up as children 0 and 1.
        var done = Ui.Picture(go, "Done", Ui.Bottom, new Vector2(0, -10), new Vector2(34, 34), Ui.Good, "check", ImageShape.Circle).GameObject;
        done.SetActive(false);
        var locked = Ui.Fill(go, "Lock");
        var cover = locked.AddComponent<Image>();
        cover.Color = Color.Hex("#0B1118B3");
        // The cover spans the whole button, so it lets pointer hits through to the button beneath.
        cover.RaycastTarget = false;
        Ui.Picture(locked, "Padlock", Ui.Bottom, new Vector2(0, -10), new Vector2(34, 34), Ui.Quiet, "lock", ImageShape.Circle);

        var label = Ui.Label(go, "Number", number.ToString(CultureInfo.InvariantCulture), Ui.Top, new Vector2(0, 12), new Vector2(100, 56), 46f);
        label.Color = Ui.AccentText;
        label.Bold = true;
        return go;
    }
}
