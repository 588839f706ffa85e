/*
 * Paints a captured UiFrame with raylib, turning canvas units into window pixels. Draw goes
 * through the elements in list order, so later ones cover earlier ones, and paints each one's
 * image, text, input field and focus ring in that order. Colours pass through Look, which applies
 * the state of the button they belong to. The renderer keeps no state between frames: the caller
 * must fill the frame with Capture first and pass a running time in seconds for the caret and the
 * focus pulse.
 */
using System.Numerics;
using Raylib_cs;
using Stopline.Desktop.Rendering;
using Stopline.Engine;
using Color = Raylib_cs.Color;
using EngineColor = Stopline.Engine.Color;
using EngineImage = Stopline.Engine.Image;

namespace Stopline.Desktop.UI;

/// <summary>Draws the shown UI elements, canvas by canvas in sort order, scaled from canvas units to the window:
/// images (shape, fill, outline, icon), texts, buttons with pressed and disabled looks, input fields with a caret.</summary>
internal sealed class UiRenderer(Fonts fonts)
{
    private const float CornerRadius = 14f;
    private const int Segments = 8;

    public void Draw(UiFrame frame, double time)
    {
        ArgumentNullException.ThrowIfNull(frame);
        var scale = frame.Scale;
        var elements = frame.Elements;
        for (var i = 0; i < elements.Count; i++)
        {
            var (element, rect) = elements[i];
            // Element rectangles are in canvas units; from here on rectangles are in pixels, and
            // scale is passed along only for sizes such as corners, line widths and fonts.
            var screen = new Rectangle(rect.X * scale, rect.Y * scale, rect.Width * scale, rect.Height * scale);
            var button = element.GetComponent<Button>();
            if (element.GetComponent<EngineImage>() is { Enabled: true } image) DrawImage(image, screen, button, scale);
            // A text takes the look of its own button or, failing that, of one above it, so a
            // label on a child object dims with its button. Images follow only a button on the
            // same element.
            if (element.GetComponent<Text>() is { Enabled: true } text)
                DrawText(text.Value, new TextStyle(text.SizeFor(frame.TextScale, rect.Height), text.Bold, text.Alignment, text.FitWidth), screen, scale, Look(text.Color, button ?? ButtonAbove(element)));
            if (element.GetComponent<InputField>() is { Enabled: true } field) DrawField(field, screen, scale, time);
            if (element == frame.Focused) DrawFocus(screen, scale, time);
        }
    }

    private static void DrawImage(EngineImage image, Rectangle r, Button? button, float scale)
    {
        var colour = Look(image.Color, button);
        // Shrinking the rectangle first makes the fill, outline and icon of a held button move in
        // together.
        if (button is { IsHeld: true }) r = Shrink(r, 0.04f);
        // Only the fill is skipped when it is transparent or empty; the outline and icon still
        // draw, which allows shapes with an outline alone.
        if (colour.A > 0 && image.FillAmount > 0) DrawFilled(image, r, Colours.ToRaylib(colour), scale);
        if (image.Outline is { } outline) DrawOutline(image.Shape, r, Colours.ToRaylib(Look(outline, button)), scale);
        if (image.Icon is { } icon) IconPainter.Draw(icon, Shrink(r, 0.2f), Colours.ToRaylib(Look(image.IconColor, button)), image.IconAngle);
    }

    /// <summary>The button a label sits on: the nearest one among its parents, below the canvas.</summary>
    private static Button? ButtonAbove(GameObject element)
    {
        // Starts at the parent because Draw has already tried the element itself.
        for (var t = element.Transform.Parent; t is not null && t.GameObject.GetComponent<Canvas>() is null; t = t.Parent)
            if (t.GameObject.GetComponent<Button>() is { } button) return button;
        return null;
    }

    /// <summary>Pressed buttons darken; buttons that cannot be pressed grey out and fade.</summary>
    private static EngineColor Look(EngineColor c, Button? button)
    {
        if (button is null) return c;
        if (!button.Interactable)
        {
            // The plain average drops the hue: (0.9, 0.6, 0.3) becomes 0.6 in all three channels.
            var grey = (c.R + c.G + c.B) / 3;
            return new EngineColor(grey, grey, grey, c.A * 0.5f);
        }
        return button.IsHeld ? new EngineColor(c.R * 0.75f, c.G * 0.75f, c.B * 0.75f, c.A) : c;
    }

    private static void DrawFilled(EngineImage image, Rectangle r, Color colour, float scale)
    {
        var fill = Math.Clamp(image.FillAmount, 0, 1);
        if (image.FillMethod == FillMethod.None || fill >= 1)
        {
            DrawShape(image.Shape, r, colour, scale);
            return;
        }
        if (image.FillMethod == FillMethod.Radial)
        {
            var centre = new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
            if (image.Shape == ImageShape.Circle)
            {
                // Angle -90 is the top and angles grow clockwise, so a fill of 0.25 covers the
                // upper right quarter.
                Raylib.DrawCircleSector(centre, MathF.Min(r.Width, r.Height) / 2, -90, -90 + 360 * fill, 48, colour);
                return;
            }
            Raylib.BeginScissorMode((int)r.X, (int)r.Y, (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
            // Half the diagonal plus one pixel reaches past the corners, so at any angle the
            // sector's curved edge stays outside the rectangle and the scissor cuts it to straight
            // sides.
            Raylib.DrawCircleSector(centre, new Vector2(r.Width, r.Height).Length() / 2 + 1, -90, -90 + 360 * fill, 48, colour);
            Raylib.EndScissorMode();
            return;
        }
        // Horizontal fills grow from the left, the remaining method from the bottom: at height 100
        // and fill 0.25 the clip starts 75 down and is 25 high.
        var clip = image.FillMethod == FillMethod.Horizontal
            ? r with { Width = r.Width * fill }
            : r with { Y = r.Y + r.Height * (1 - fill), Height = r.Height * fill };
        Raylib.BeginScissorMode((int)clip.X, (int)clip.Y, (int)MathF.Ceiling(clip.Width), (int)MathF.Ceiling(clip.Height));
        // The whole shape is drawn and only clipped, so its corners keep their form at any fill
        // instead of being squeezed.
        DrawShape(image.Shape, r, colour, scale);
        Raylib.EndScissorMode();
    }

    private static void DrawShape(ImageShape shape, Rectangle r, Color colour, float scale)
    {
        switch (shape)
        {
            case ImageShape.Circle:
                Raylib.DrawCircleV(new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2), MathF.Min(r.Width, r.Height) / 2, colour);
                break;
            case ImageShape.Rounded:
                Raylib.DrawRectangleRounded(r, Roundness(r, scale), Segments, colour);
                break;
            default:
                Raylib.DrawRectangleRec(r, colour);
                break;
        }
    }

    private static void DrawOutline(ImageShape shape, Rectangle r, Color colour, float scale)
    {
        // At least one pixel, so outlines do not vanish in a small window.
        var thickness = MathF.Max(1, 2.5f * scale);
        switch (shape)
        {
            case ImageShape.Circle:
                var radius = MathF.Min(r.Width, r.Height) / 2;
                Raylib.DrawRing(new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2), radius - thickness, radius, 0, 360, 48, colour);
                break;
            case ImageShape.Rounded:
                Raylib.DrawRectangleRoundedLinesEx(r, Roundness(r, scale), Segments, thickness, colour);
                break;
            default:
                Raylib.DrawRectangleLinesEx(r, thickness, colour);
                break;
        }
    }

    /// <summary>The width in pixels of one line of regular text at <paramref name="pixelSize"/>.</summary>
    public float MeasureText(string value, float pixelSize) => Raylib.MeasureTextEx(fonts.Regular, value, pixelSize, pixelSize * 0.02f).X;

    public void DrawText(string value, TextStyle style, Rectangle r, float scale, EngineColor colour)
    {
        if (value.Length == 0 || colour.A <= 0) return;
        var font = style.Bold ? fonts.Bold : fonts.Regular;
        var size = style.FontSize * scale;
        var spacing = size * 0.02f;
        var measured = Raylib.MeasureTextEx(font, value, size, spacing);
        if (style.FitWidth && measured.X > r.Width && measured.X > 0)
        {
            // Scales the font by the overshoot: text 300 wide in a box of 200 goes from size 30 to
            // 20. Spacing and measure depend on the size, so both are worked out again before the
            // text is placed.
            size *= r.Width / measured.X;
            spacing = size * 0.02f;
            measured = Raylib.MeasureTextEx(font, value, size, spacing);
        }
        var x = style.Alignment switch
        {
            TextAlign.Left => r.X,
            TextAlign.Right => r.X + r.Width - measured.X,
            _ => r.X + (r.Width - measured.X) / 2,
        };
        var y = r.Y + (r.Height - measured.Y) / 2;
        // Whole-pixel positions keep the glyphs from blurring between pixels.
        Raylib.DrawTextEx(font, value, new Vector2(MathF.Round(x), MathF.Round(y)), size, spacing, Colours.ToRaylib(colour));
    }

    private void DrawField(InputField field, Rectangle r, float scale, double time)
    {
        var inner = new Rectangle(r.X + 12 * scale, r.Y, r.Width - 24 * scale, r.Height);
        // Half the field's height, divided by scale because DrawText multiplies by it again, and
        // kept within 12 to 40 canvas units. A field 96 pixels high at scale 2 gives 24.
        var style = new TextStyle(Math.Clamp(r.Height / scale * 0.5f, 12, 40), false, TextAlign.Left, false);
        var shown = field.Text.Length > 0 ? field.Text : field.Placeholder;
        var colour = field.Text.Length > 0 ? EngineColor.White : new EngineColor(1, 1, 1, 0.5f);
        // The style does not shrink text to fit, so a long entry runs on to the right and is cut
        // off at the field's edge.
        Raylib.BeginScissorMode((int)r.X, (int)r.Y, (int)r.Width, (int)r.Height);
        DrawText(shown, style, inner, scale, colour);
        // The caret shows for the first 0.6 of each second.
        if (field.IsFocused && time % 1.0 < 0.6)
        {
            // Uses the same font, size and spacing as DrawText, so the caret lands right after the
            // text. An empty field gives 0, which puts it at the start of the placeholder.
            var width = field.Text.Length > 0 ? Raylib.MeasureTextEx(fonts.Regular, field.Text, style.FontSize * scale, style.FontSize * scale * 0.02f).X : 0;
            var h = style.FontSize * scale * 1.1f;
            Raylib.DrawRectangleRec(new Rectangle(inner.X + width + 2 * scale, r.Y + (r.Height - h) / 2, MathF.Max(1, 2 * scale), h), Color.White);
        }
        Raylib.EndScissorMode();
    }

    /// <summary>The menu focus: a white ring just outside the button, gently pulsing.</summary>
    private static void DrawFocus(Rectangle r, float scale, double time)
    {
        var pad = 5 * scale;
        var ring = new Rectangle(r.X - pad, r.Y - pad, r.Width + 2 * pad, r.Height + 2 * pad);
        // Swings between 145 and 255, so the sum stays within a byte and the ring never fades out.
        var alpha = (byte)(200 + 55 * Math.Sin(time * 5));
        Raylib.DrawRectangleRoundedLinesEx(ring, Roundness(ring, scale), Segments, MathF.Max(2, 4 * scale), new Color((byte)255, (byte)255, (byte)255, alpha));
    }

    /// <summary>
    /// raylib takes roundness as a share of half the shorter side, so the fixed radius is
    /// converted: at scale 1 a side of 56 gives 28 / 56 = 0.5. Sides under 28 clamp to 1, fully
    /// round, and the inner Max avoids dividing by zero.
    /// </summary>
    private static float Roundness(Rectangle r, float scale) =>
        Math.Clamp(2 * CornerRadius * scale / MathF.Max(1, MathF.Min(r.Width, r.Height)), 0, 1);

    /// <summary>
    /// Insets all four sides equally, by the shorter side's share, so the centre stays put: 200 by
    /// 50 with 0.2 loses 5 per side and becomes 190 by 40.
    /// </summary>
    private static Rectangle Shrink(Rectangle r, float fraction)
    {
        var dx = r.Width * fraction / 2;
        var dy = r.Height * fraction / 2;
        var d = MathF.Min(dx, dy);
        return new Rectangle(r.X + d, r.Y + d, r.Width - 2 * d, r.Height - 2 * d);
    }
}

/// <summary>How a line of text is set: height in canvas units, weight, alignment, shrink to fit the width.</summary>
internal readonly record struct TextStyle(float FontSize, bool Bold, TextAlign Alignment, bool FitWidth);
