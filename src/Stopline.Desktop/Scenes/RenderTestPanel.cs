/*
 * Lays out a fixed UI by hand and puts it straight into the states worth seeing in a still
 * picture: a focused field, a disabled button, a held button and part-filled images, with no input
 * needed. Element makes each child and its rectangle, and Image and Label add the graphic.
 * Positions are offsets from an anchor on the parent, so items tied to the right or bottom edge
 * use negative ones to stay on screen.
 */
using System.Numerics;
using Stopline.Desktop.UI;
using Stopline.Engine;

namespace Stopline.Desktop.Scenes;

/// <summary>The UI of the render test scene: a titled panel, a primary and a disabled button, a text field, fills,
/// every icon, the axis labels and a row of bound driving buttons that bring up the key hints.</summary>
internal static class RenderTestPanel
{
    private static readonly Color Panel = new(0.08f, 0.1f, 0.13f, 0.78f);
    private static readonly Color Accent = Color.Hex("#F2B632");

    public static void Build(World world)
    {
        var canvas = new GameObject(world, "canvas");
        canvas.AddComponent<Canvas>();
        var root = canvas.Transform;

        var panel = Element(root, "panel", new(0, 0), new(40, 40), new(360, 330));
        Image(panel, Panel);
        Label(panel.Transform, "title", new(0, 0), new(0, 16), new(360, 40), "Render test", 30, bold: true);
        Label(panel.Transform, "body", new(0, 0), new(20, 64), new(320, 28), "Lit shapes, fog and readable text", 20, TextAlign.Left);
        var play = Element(panel.Transform, "Play", new(0, 0), new(20, 104), new(150, 64));
        Image(play, Accent);
        play.GameObject.AddComponent<Button>();
        Label(play.Transform, "label", new(0, 0), Vector2.Zero, new(150, 64), "Play", 26, bold: true, colour: Color.Hex("#1E2228"));
        var locked = Element(panel.Transform, "Locked", new(0, 0), new(190, 104), new(150, 64));
        Image(locked, Accent);
        // Shares Play's colour, size and text style, so a difference in shade on screen comes from
        // Interactable alone.
        locked.GameObject.AddComponent<Button>().Interactable = false;
        Label(locked.Transform, "label", new(0, 0), Vector2.Zero, new(150, 64), "Locked", 26, bold: true, colour: Color.Hex("#1E2228"));
        var field = Element(panel.Transform, "name", new(0, 0), new(20, 184), new(320, 52));
        Image(field, new Color(1, 1, 1, 0.12f)).Outline = new Color(1, 1, 1, 0.5f);
        var input = field.GameObject.AddComponent<InputField>();
        input.SetText("Driver 1");
        world.UI.FocusedField = input;
        var radial = Element(panel.Transform, "radial", new(0, 0), new(20, 252), new(64, 64));
        var fill = Image(radial, Accent);
        fill.Shape = ImageShape.Circle;
        fill.FillMethod = FillMethod.Radial;
        fill.FillAmount = 0.7f;
        var bar = Element(panel.Transform, "bar", new(0, 0), new(100, 270), new(240, 28));
        var barImage = Image(bar, Color.Hex("#4CC26B"));
        barImage.FillMethod = FillMethod.Horizontal;
        barImage.FillAmount = 0.6f;
        barImage.Outline = Color.White;

        Label(root, "left label", new(0, 0.5f), new(24, 40), new(240, 36), "- x: blue box", 24, TextAlign.Left);
        Label(root, "right label", new(1, 0.5f), new(-24, 40), new(240, 36), "+ x: red box", 24, TextAlign.Right);

        var names = IconPainter.Names.ToArray();
        for (var i = 0; i < names.Length; i++)
        {
            // Six icons a row, filling leftwards from the top right corner; 64 is the size of 56
            // plus a gap of 8. The integer division picks the row, so i = 7 lands at (-88, 88).
            var icon = Element(root, names[i], new(1, 0), new(-24 - i % 6 * 64, 24 + i / 6 * 64), new(56, 56));
            var image = Image(icon, Panel);
            image.Icon = names[i];
        }

        string[] driving = [ControlActions.Throttle, ControlActions.Reverse, ControlActions.Horn, ControlActions.Pause];
        // Paired with the driving actions by index, so both arrays must keep the same order and
        // length.
        string[] icons = ["arrow-up", "arrow-down", "horn", "pause"];
        for (var i = 0; i < driving.Length; i++)
        {
            // Subtracting 1.5 centres four buttons on the anchor: with a pitch of 84 they land at
            // -126, -42, 42 and 126.
            var b = Element(root, driving[i], new(0.5f, 1), new((i - 1.5f) * 84, -48), new(72, 72));
            var image = Image(b, Panel);
            image.Icon = icons[i];
            image.Shape = ImageShape.Circle;
            b.GameObject.AddComponent<Button>();
            var binding = b.GameObject.AddComponent<ControlBinding>();
            binding.Action = driving[i];
            // Only the first two entries, throttle and reverse, bind as held controls, so
            // reordering the array changes which ones do.
            binding.Hold = i < 2;
        }
        // Takes the next place in the row, 2.5 * 84 = 210. It gets no ControlBinding; its held
        // state is set directly through SetKeyHeld.
        var held = Element(root, "held", new(0.5f, 1), new(2.5f * 84, -48), new(72, 72));
        var heldImage = Image(held, Accent);
        heldImage.Icon = "check";
        heldImage.IconColor = Color.Hex("#1E2228");
        held.GameObject.AddComponent<Button>().SetKeyHeld(true);
    }

    /// <summary>
    /// The returned rectangle serves both as the place for a graphic and as the parent of further
    /// elements.
    /// </summary>
    private static RectTransform Element(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = parent.GameObject.CreateChild(name);
        var rect = go.AddComponent<RectTransform>();
        rect.Anchor(anchor, position, size);
        return rect;
    }

    private static Image Image(RectTransform rect, Color colour)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = colour;
        return image;
    }

    /// <summary>
    /// A Color cannot be written as a constant default other than its zero value, so null stands
    /// for white.
    /// </summary>
    private static void Label(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string value, float fontSize,
        TextAlign align = TextAlign.Center, bool bold = false, Color? colour = null)
    {
        var text = Element(parent, name, anchor, position, size).GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Alignment = align;
        text.Bold = bold;
        text.Color = colour ?? Color.White;
    }
}
