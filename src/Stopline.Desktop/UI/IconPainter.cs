/*
 * Turns an icon name into a few filled raylib shapes, so icons need no image files and stay sharp
 * at any size. Draw looks the name up in a table of painters, fits a square into the box and hands
 * the painter a Pen. The painters work only in unit coordinates, and the Pen maps them to pixels,
 * adding position, size, colour and rotation. Shapes are painted in call order, so details such as
 * windows and ribs must come after the body they lie on.
 */
using System.Numerics;
using Raylib_cs;

namespace Stopline.Desktop.UI;

/// <summary>Draws the named procedural icons of <see cref="Stopline.Engine.Image.Icon"/> into a square, in unit
/// coordinates (0,0 top-left to 1,1 bottom-right). Unknown names draw nothing.</summary>
internal static class IconPainter
{
    /// <summary>
    /// Each painter takes the Pen as its argument, so one shared table serves every size, colour
    /// and angle. Names match exactly, including case.
    /// </summary>
    private static readonly Dictionary<string, Action<Pen>> Icons = new()
    {
        ["arrow-left"] = p => Arrow(p, -1, 0),
        ["arrow-right"] = p => Arrow(p, 1, 0),
        ["arrow-up"] = p => Arrow(p, 0, -1),
        ["arrow-down"] = p => Arrow(p, 0, 1),
        ["pause"] = p => { p.Rect(0.22f, 0.15f, 0.2f, 0.7f); p.Rect(0.58f, 0.15f, 0.2f, 0.7f); },
        ["play"] = p => p.Triangle(new(0.25f, 0.12f), new(0.25f, 0.88f), new(0.85f, 0.5f)),
        ["horn"] = Horn,
        ["brake"] = Brake,
        ["handbrake"] = HandBrake,
        ["wheel"] = Wheel,
        ["indicator-left"] = p => Indicator(p, -1),
        ["indicator-right"] = p => Indicator(p, 1),
        ["hazard"] = Hazard,
        ["home"] = p => { p.Triangle(new(0.5f, 0.1f), new(0.05f, 0.5f), new(0.95f, 0.5f)); p.Rect(0.2f, 0.48f, 0.6f, 0.42f); },
        ["restart"] = Restart,
        ["next"] = p => { p.Triangle(new(0.15f, 0.15f), new(0.15f, 0.85f), new(0.7f, 0.5f)); p.Rect(0.72f, 0.15f, 0.14f, 0.7f); },
        ["settings"] = Gear,
        ["music"] = Music,
        ["sound"] = Sound,
        ["coin"] = Coin,
        ["lock"] = Lock,
        ["check"] = p => { p.Line(new(0.15f, 0.52f), new(0.4f, 0.78f), 0.14f); p.Line(new(0.4f, 0.78f), new(0.88f, 0.22f), 0.14f); },
        ["close"] = p => { p.Line(new(0.2f, 0.2f), new(0.8f, 0.8f), 0.14f); p.Line(new(0.8f, 0.2f), new(0.2f, 0.8f), 0.14f); },
        ["bus"] = Bus,
        ["camera"] = p => { p.Rect(0.1f, 0.3f, 0.8f, 0.52f); p.Rect(0.34f, 0.18f, 0.3f, 0.14f); p.Ring(new(0.5f, 0.56f), 0.12f, 0.2f, 0.35f); },
        ["speed-up"] = p => { p.Triangle(new(0.08f, 0.18f), new(0.08f, 0.82f), new(0.5f, 0.5f)); p.Triangle(new(0.5f, 0.18f), new(0.5f, 0.82f), new(0.92f, 0.5f)); },
    };

    public static IReadOnlyCollection<string> Names => Icons.Keys;

    /// <summary>Draws icon <paramref name="name"/> into <paramref name="box"/>, turned clockwise by
    /// <paramref name="degrees"/> about its centre.</summary>
    public static void Draw(string name, Rectangle box, Color colour, float degrees = 0)
    {
        // An unknown name leaves before any drawing, so a caller need not check Names first.
        if (!Icons.TryGetValue(name, out var paint)) return;
        // The largest centred square keeps icons undistorted: a box 100 wide and 60 high gives
        // size 60 and an origin 20 to the right of the box's left edge.
        var size = MathF.Min(box.Width, box.Height);
        var origin = new Vector2(box.X + (box.Width - size) / 2, box.Y + (box.Height - size) / 2);
        var turn = degrees * MathF.PI / 180;
        // Sine and cosine are worked out once here, because At needs them for each point; Arc
        // needs the angle itself in degrees.
        paint(new Pen(origin, size, colour, degrees, new Vector2(MathF.Cos(turn), MathF.Sin(turn))));
    }

    /// <summary>
    /// Builds the arrow from a direction, so one shape serves all four. For (1, 0) the shaft runs
    /// from x 0.15 to 0.6 and the head from its base at x 0.5 to its tip at x 0.9.
    /// </summary>
    private static void Arrow(Pen p, int dx, int dy)
    {
        var d = new Vector2(dx, dy);
        // The direction turned by a quarter, which spreads the base of the head to both sides of
        // the shaft.
        var side = new Vector2(-dy, dx);
        var c = new Vector2(0.5f);
        p.Line(c - d * 0.35f, c + d * 0.1f, 0.16f);
        p.Triangle(c + d * 0.4f, c + side * 0.32f, c - side * 0.32f);
    }

    private static void Indicator(Pen p, int dx)
    {
        var d = new Vector2(dx, 0);
        var c = new Vector2(0.5f);
        p.Triangle(c + d * 0.42f, c + new Vector2(0, 0.34f), c - new Vector2(0, 0.34f));
        // The tail goes opposite the tip and overlaps the head's base at x 0.5 by 0.02, so no seam
        // shows: x 0.48 to 0.88 when pointing left, 0.12 to 0.52 when pointing right.
        p.Rect(dx < 0 ? 0.48f : 0.12f, 0.36f, 0.4f, 0.28f);
    }

    /// <summary>A trumpet horn: mouthpiece, thin tube and a wide bell, with one sound wave.</summary>
    private static void Horn(Pen p)
    {
        p.Rect(0.06f, 0.4f, 0.08f, 0.2f);
        p.Rect(0.12f, 0.45f, 0.3f, 0.1f);
        // The bell is a four-sided shape, drawn as two triangles that share the diagonal from
        // (0.4, 0.45) to (0.74, 0.8).
        p.Triangle(new(0.4f, 0.45f), new(0.74f, 0.2f), new(0.74f, 0.8f));
        p.Triangle(new(0.4f, 0.45f), new(0.74f, 0.8f), new(0.4f, 0.55f));
        p.Rect(0.72f, 0.18f, 0.06f, 0.64f);
        p.Arc(new(0.72f, 0.5f), 0.17f, 0.23f, -40, 40);
    }

    /// <summary>A foot pedal seen from the driver's seat: a wide ribbed pad on an arm that runs down to its pivot.</summary>
    private static void Brake(Pen p)
    {
        p.Triangle(new(0.18f, 0.12f), new(0.82f, 0.12f), new(0.74f, 0.56f));
        p.Triangle(new(0.18f, 0.12f), new(0.74f, 0.56f), new(0.26f, 0.56f));
        // Each rib starts 0.01 further in and is 0.02 narrower than the one above, following the
        // tapering pad while staying centred on x 0.5: widths 0.44, 0.42 and 0.40.
        for (var i = 0; i < 3; i++) p.Rect(0.28f + i * 0.01f, 0.2f + i * 0.11f, 0.44f - i * 0.02f, 0.05f, 0.55f);
        p.Line(new(0.5f, 0.54f), new(0.62f, 0.86f), 0.12f);
        p.Circle(new(0.62f, 0.86f), 0.08f);
    }

    /// <summary>The parking-brake lamp: a P in a circle between two brackets.</summary>
    private static void HandBrake(Pen p)
    {
        p.Ring(new(0.5f), 0.28f, 0.36f);
        // The brackets are arcs centred on 180 degrees (left) and 0 degrees (right), each reaching
        // 50 degrees to either side.
        p.Arc(new(0.5f), 0.42f, 0.48f, 130, 230);
        p.Arc(new(0.5f), 0.42f, 0.48f, -50, 50);
        p.Rect(0.41f, 0.34f, 0.07f, 0.32f);
        // The bowl of the P is a half ring from y 0.33 to 0.53. The two short bars below are as
        // thick as the ring, 0.06, and join its ends to the stem.
        p.Arc(new(0.5f, 0.43f), 0.04f, 0.1f, -90, 90);
        p.Rect(0.41f, 0.33f, 0.09f, 0.06f);
        p.Rect(0.41f, 0.47f, 0.09f, 0.06f);
    }

    /// <summary>A bus from the side, facing right: body, a row of windows and the windscreen, a stripe, two wheels.</summary>
    private static void Bus(Pen p)
    {
        p.Rect(0.04f, 0.24f, 0.92f, 0.48f);
        // The windows start at x 0.1, 0.27, 0.44 and 0.61; the last ends at 0.74, clear of the
        // windscreen at 0.8.
        for (var i = 0; i < 4; i++) p.Rect(0.1f + i * 0.17f, 0.31f, 0.13f, 0.15f, 0.3f);
        p.Rect(0.8f, 0.31f, 0.1f, 0.22f, 0.3f);
        p.Rect(0.04f, 0.57f, 0.76f, 0.04f, 0.3f);
        // Wheel centres lie on the body's lower edge, 0.24 + 0.48 = 0.72, so half of each wheel
        // hangs below. The dark tyre goes first and the lighter hub on top.
        foreach (var x in new[] { 0.25f, 0.72f })
        {
            p.Circle(new(x, 0.72f), 0.1f, 0.2f);
            p.Circle(new(x, 0.72f), 0.04f, 0.8f);
        }
    }

    private static void Wheel(Pen p)
    {
        p.Ring(new(0.5f), 0.36f, 0.47f);
        p.Circle(new(0.5f), 0.12f);
        p.Line(new(0.14f, 0.5f), new(0.86f, 0.5f), 0.09f);
        p.Line(new(0.5f, 0.5f), new(0.5f, 0.86f), 0.09f);
    }

    private static void Hazard(Pen p)
    {
        Vector2 a = new(0.5f, 0.1f), b = new(0.08f, 0.86f), c = new(0.92f, 0.86f);
        p.Line(a, b, 0.1f);
        p.Line(b, c, 0.1f);
        p.Line(c, a, 0.1f);
        // The sides above are only lines, so the middle stays open and this smaller filled
        // triangle stands apart from them.
        p.Triangle(new(0.5f, 0.36f), new(0.34f, 0.72f), new(0.66f, 0.72f));
    }

    private static void Restart(Pen p)
    {
        // The arc covers 300 degrees and leaves a gap at the upper left of the arrowhead, which
        // sits on the arc's start at -60 degrees.
        p.Arc(new(0.5f), 0.26f, 0.38f, -60, 240);
        p.Triangle(new(0.62f, 0.04f), new(0.86f, 0.26f), new(0.56f, 0.36f));
    }

    private static void Gear(Pen p)
    {
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.Tau / 8;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // Eight teeth, 45 degrees apart. They start at radius 0.28, inside the ring drawn next
            // (0.14 to 0.33), so they join it without reaching into the hole, and stick out by
            // 0.13.
            p.Line(new Vector2(0.5f) + d * 0.28f, new Vector2(0.5f) + d * 0.46f, 0.14f);
        }
        p.Ring(new(0.5f), 0.14f, 0.33f);
    }

    private static void Music(Pen p)
    {
        p.Circle(new(0.3f, 0.75f), 0.14f);
        p.Circle(new(0.72f, 0.65f), 0.14f);
        p.Line(new(0.4f, 0.76f), new(0.4f, 0.18f), 0.08f);
        p.Line(new(0.82f, 0.66f), new(0.82f, 0.1f), 0.08f);
        p.Line(new(0.4f, 0.2f), new(0.82f, 0.1f), 0.14f);
    }

    private static void Sound(Pen p)
    {
        p.Rect(0.08f, 0.36f, 0.18f, 0.28f);
        p.Triangle(new(0.2f, 0.36f), new(0.5f, 0.12f), new(0.5f, 0.88f));
        p.Triangle(new(0.2f, 0.36f), new(0.5f, 0.88f), new(0.2f, 0.64f));
        // Both waves share a centre at the cone's mouth; radii 0.16 to 0.23 and 0.31 to 0.38 leave
        // a gap of 0.08 between them.
        p.Arc(new(0.5f, 0.5f), 0.16f, 0.23f, -50, 50);
        p.Arc(new(0.5f, 0.5f), 0.31f, 0.38f, -50, 50);
    }

    private static void Coin(Pen p)
    {
        p.Circle(new(0.5f), 0.46f);
        // The face is already in the full colour, so the rim and the bar need a darker shade to
        // show.
        p.Ring(new(0.5f), 0.3f, 0.36f, 0.6f);
        p.Rect(0.44f, 0.3f, 0.12f, 0.4f, 0.6f);
    }

    private static void Lock(Pen p)
    {
        // Angles 180 to 360 are the upper half, as angles grow clockwise on screen. The two posts
        // carry the shackle's ends down into the body, which starts at y 0.46.
        p.Arc(new(0.5f, 0.42f), 0.18f, 0.28f, 180, 360);
        p.Rect(0.22f, 0.4f, 0.08f, 0.1f);
        p.Rect(0.7f, 0.4f, 0.08f, 0.1f);
        p.Rect(0.15f, 0.46f, 0.7f, 0.46f);
    }

    /// <summary>Draws in unit coordinates inside a square on screen, turned clockwise by <paramref name="Degrees"/>
    /// about the square's centre (<paramref name="Turn"/> holds its cosine and sine).</summary>
    private readonly record struct Pen(Vector2 Origin, float Size, Color Colour, float Degrees, Vector2 Turn)
    {
        /// <summary>
        /// Maps a unit point to pixels: turn it about (0.5, 0.5), then scale and shift. With
        /// Degrees 90, Turn is (0, 1) and the right-hand middle (1, 0.5) lands on (0.5, 1), the
        /// bottom middle; that is clockwise because y grows downwards.
        /// </summary>
        public Vector2 At(Vector2 unit)
        {
            var u = unit - new Vector2(0.5f);
            var turned = new Vector2(u.X * Turn.X - u.Y * Turn.Y, u.X * Turn.Y + u.Y * Turn.X);
            return Origin + (turned + new Vector2(0.5f)) * Size;
        }

        /// <summary>The colour darkened to <paramref name="shade"/> of its brightness.</summary>
        private Color Tint(float shade) => shade >= 1 ? Colour : new Color((byte)(Colour.R * shade), (byte)(Colour.G * shade), (byte)(Colour.B * shade), Colour.A);

        public void Rect(float x, float y, float w, float h, float shade = 1)
        {
            // DrawRectangleRec draws only upright rectangles, so a turned one is built from its
            // four turned corners instead.
            if (Degrees == 0)
            {
                Raylib.DrawRectangleRec(new Rectangle(At(new(x, y)), new Vector2(w, h) * Size), Tint(shade));
                return;
            }
            Vector2 a = At(new(x, y)), b = At(new(x + w, y)), c = At(new(x + w, y + h)), d = At(new(x, y + h));
            // raylib wants triangle corners counter-clockwise on screen; a, d, c and a, c, b both
            // are, and turning does not change that.
            Raylib.DrawTriangle(a, d, c, Tint(shade));
            Raylib.DrawTriangle(a, c, b, Tint(shade));
        }

        public void Circle(Vector2 c, float r, float shade = 1) => Raylib.DrawCircleV(At(c), r * Size, Tint(shade));

        /// <summary>
        /// A full ring looks the same at any angle, so only its centre is turned; Arc must add
        /// Degrees to its angles as well.
        /// </summary>
        public void Ring(Vector2 c, float inner, float outer, float shade = 1) =>
            Raylib.DrawRing(At(c), inner * Size, outer * Size, 0, 360, 36, Tint(shade));

        /// <summary>A ring between two angles in degrees, 0 pointing right, growing clockwise on screen.</summary>
        public void Arc(Vector2 c, float inner, float outer, float from, float to) =>
            Raylib.DrawRing(At(c), inner * Size, outer * Size, from + Degrees, to + Degrees, 24, Colour);

        public void Line(Vector2 a, Vector2 b, float width) => Raylib.DrawLineEx(At(a), At(b), width * Size, Colour);

        /// <summary>A filled triangle in either winding.</summary>
        public void Triangle(Vector2 a, Vector2 b, Vector2 c)
        {
            // A positive cross product means clockwise on screen, which raylib would not draw, so
            // b and c swap. For (0,0), (1,0), (0,1) it is 1, hence a swap. Testing unit
            // coordinates is enough, since At never mirrors.
            var cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
            if (cross > 0) Raylib.DrawTriangle(At(a), At(c), At(b), Colour);
            else Raylib.DrawTriangle(At(a), At(b), At(c), Colour);
        }
    }
}
