namespace Stopline.Engine;

/// <summary>Something drawn on a canvas. A raycast target takes pointer presses, so a panel blocks what lies behind it.</summary>
public abstract class Graphic : Behaviour
{
    public Color Color { get; set; } = Color.White;

    public bool RaycastTarget { get; set; } = true;
}

public enum ImageShape
{
    Rectangle,
    Rounded,
    Circle,
}

public enum FillMethod
{
    /// <summary>The whole image.</summary>
    None,
    /// <summary>From the left edge.</summary>
    Horizontal,
    /// <summary>From the bottom edge.</summary>
    Vertical,
    /// <summary>Clockwise from the top.</summary>
    Radial,
}

/// <summary>A filled shape, optionally partly filled, with an optional named icon drawn on it.</summary>
public sealed class Image : Graphic
{
    public ImageShape Shape { get; set; } = ImageShape.Rounded;

    public FillMethod FillMethod { get; set; }

    public float FillAmount { get; set; } = 1f;

    /// <summary>A procedural icon drawn in <see cref="IconColor"/> (the renderer lists the names it knows), or null.</summary>
    public string? Icon { get; set; }

    public Color IconColor { get; set; } = Color.White;

    /// <summary>Degrees the icon is turned clockwise on screen about its centre.</summary>
    public float IconAngle { get; set; }

    public Color? Outline { get; set; }
}

public enum TextAlign
{
    Left,
    Center,
    Right,
}

/// <summary>A text label, vertically centred in its rectangle.</summary>
public sealed class Text : Graphic
{
    public Text() => RaycastTarget = false;

    public string Value { get; set; } = "";

    /// <summary>Height of a line in canvas units.</summary>
    public float FontSize { get; set; } = 24f;

    public TextAlign Alignment { get; set; } = TextAlign.Center;

    public bool Bold { get; set; }

    /// <summary>Shrinks the font to fit the rectangle's width.</summary>
    public bool FitWidth { get; set; } = true;

    /// <summary>Line height over font size, as the renderer sets lines.</summary>
    public const float LineHeight = 1.1f;

    /// <summary>The font size drawn at text scale <paramref name="textScale"/> in a rectangle
    /// <paramref name="rectHeight"/> high: the font size times the scale, grown no taller than the rectangle holds
    /// (but never below the font size itself). Fitting the width comes after this.</summary>
    public float SizeFor(float textScale, float rectHeight)
    {
        var grown = FontSize * Math.Max(1f, textScale);
        var lines = 1 + Value.Count(c => c == '\n');
        var roomy = rectHeight / (lines * LineHeight);
        return Math.Max(FontSize, Math.Min(grown, roomy));
    }
}
