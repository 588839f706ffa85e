using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Scenes;

/// <summary>
/// The game's UI style in one place: dark translucent rounded panels with a title, white text, bus-yellow primary
/// buttons at least 64 units high. Positions are canvas units (1280×720) from the given anchor of the parent.
/// </summary>
public static class Ui
{
    public static readonly Color PanelColor = Color.Hex("#121A24D9");
    public static readonly Color PanelOutline = Color.Hex("#FFFFFF33");
    public static readonly Color Accent = Color.Hex("#F5B921");
    public static readonly Color AccentText = Color.Hex("#1B1B1B");
    public static readonly Color Quiet = Color.Hex("#3A4656");
    public static readonly Color Danger = Color.Hex("#D9503F");
    public static readonly Color Good = Color.Hex("#4CB860");
    public static readonly Color Dim = Color.Hex("#FFFFFFB3");
    public static readonly Color Shade = Color.Hex("#000000A6");

    public const float ButtonHeight = 68f;

    /// <summary>Where page content starts: below the top ad banner.</summary>
    public const float TopInset = 88f;
    public const float TitleSize = 34f;

    public static readonly Vector2 TopLeft = new(0, 0);
    public static readonly Vector2 Top = new(0.5f, 0);
    public static readonly Vector2 TopRight = new(1, 0);
    public static readonly Vector2 Left = new(0, 0.5f);
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Right = new(1, 0.5f);
    public static readonly Vector2 BottomLeft = new(0, 1);
    public static readonly Vector2 Bottom = new(0.5f, 1);
    public static readonly Vector2 BottomRight = new(1, 1);

    /// <summary>A screen canvas drawn in <paramref name="sortOrder"/>.</summary>
    public static GameObject Canvas(World world, string name, int sortOrder = 0)
    {
        var go = new GameObject(world, name);
        go.AddComponent<Canvas>().SortOrder = sortOrder;
        return go;
    }

    /// <summary>An empty element placed at <paramref name="anchor"/> of its parent.</summary>
    public static GameObject Element(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var go = parent.CreateChild(name);
        go.AddComponent<RectTransform>().Anchor(anchor, position, size);
        return go;
    }

    /// <summary>An element that fills its parent, inset on every side.</summary>
    public static GameObject Fill(GameObject parent, string name, float inset = 0)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var go = parent.CreateChild(name);
        go.AddComponent<RectTransform>().Stretch(inset);
        return go;
    }

    /// <summary>A full-screen layer that takes the presses meant for what lies behind it.</summary>
    public static GameObject Backdrop(GameObject parent, string name, Color color)
    {
        var go = Fill(parent, name);
        var image = go.AddComponent<Image>();
        image.Shape = ImageShape.Rectangle;
        image.Color = color;
        return go;
    }

    /// <summary>A titled rounded panel.</summary>
    public static GameObject Panel(GameObject parent, string name, string title, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = Element(parent, name, anchor, position, size);
        var image = go.AddComponent<Image>();
        image.Color = PanelColor;
        image.Outline = PanelOutline;
        var heading = Label(go, "Title", title, Top, new Vector2(0, 18), new Vector2(size.X - 48, 48), TitleSize);
        heading.Bold = true;
        return go;
    }

    /// <summary>A full-screen page (a dimmed backdrop) holding a centred titled panel; returns the page.</summary>
    public static GameObject Dialog(GameObject parent, string name, string title, Vector2 size, out GameObject panel)
    {
        var page = Backdrop(parent, name, Shade);
        panel = Panel(page, "Panel", title, Center, Vector2.Zero, size);
        return page;
    }

    public static Text Label(GameObject parent, string name, string value, Vector2 anchor, Vector2 position, Vector2 size,
        float fontSize = 26f, TextAlign alignment = TextAlign.Center)
    {
        var go = Element(parent, name, anchor, position, size);
        var text = go.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Alignment = alignment;
        return text;
    }

    public static Image Picture(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color,
        string? icon = null, ImageShape shape = ImageShape.Rounded)
    {
        var go = Element(parent, name, anchor, position, size);
        var image = go.AddComponent<Image>();
        image.Color = color;
        image.Icon = icon;
        image.Shape = shape;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A bus-yellow primary button with a dark label, wired to <paramref name="onClick"/>.</summary>
    public static Button Primary(GameObject parent, string name, string label, Vector2 anchor, Vector2 position, Vector2 size, Action onClick) =>
        MakeButton(parent, name, label, anchor, position, size, onClick, Accent, AccentText);

    /// <summary>A quieter button with a white label.</summary>
    public static Button Secondary(GameObject parent, string name, string label, Vector2 anchor, Vector2 position, Vector2 size, Action onClick) =>
        MakeButton(parent, name, label, anchor, position, size, onClick, Quiet, Color.White);

    /// <summary>A round icon button (arrows, close, settings).</summary>
    public static Button Round(GameObject parent, string name, string icon, Vector2 anchor, Vector2 position, float diameter, Action onClick, Color? color = null)
    {
        var go = Element(parent, name, anchor, position, new Vector2(diameter, diameter));
        var image = go.AddComponent<Image>();
        image.Shape = ImageShape.Circle;
        image.Color = color ?? Accent;
        image.Icon = icon;
        image.IconColor = AccentText;
        var button = go.AddComponent<Button>();
        button.AddListener(onClick);
        return button;
    }

    private static Button MakeButton(GameObject parent, string name, string label, Vector2 anchor, Vector2 position, Vector2 size,
        Action onClick, Color color, Color textColor)
    {
        ArgumentNullException.ThrowIfNull(onClick);
        var height = Math.Max(size.Y, ButtonHeight);
        var go = Element(parent, name, anchor, position, new Vector2(size.X, height));
        var image = go.AddComponent<Image>();
        image.Color = color;
        // The label's box leaves room for larger text sizes.
        var text = Label(go, "Label", label, Center, Vector2.Zero, new Vector2(size.X - 20, height - 14), 28f);
        text.Color = textColor;
        text.Bold = true;
        var button = go.AddComponent<Button>();
        button.AddListener(onClick);
        return button;
    }
}
