using System.Numerics;

namespace Stopline.Game.Scenes;

/// <summary>
/// The shape of the offroad country east of the city: gentle ground along the dirt tracks, hills between them, a
/// river valley running north–south and a rocky ridge in the south-east. All positions are world x–z.
/// </summary>
public static class OffroadLand
{
    public static readonly Vector2 Origin = new(280, -300);
    public const float Size = 600f;
    public const int Resolution = 97;
    public const float TrackWidth = 7f;

    /// <summary>The tracks as polylines of world x–z points; track 0 continues the city's exit road.</summary>
    public static readonly Vector2[][] Tracks =
    [
        [new(280, -32), new(330, -30), new(380, -44), new(430, -42)],
        [new(430, -42), new(452, 20), new(474, 90), new(502, 150), new(528, 204)],
        [new(430, -42), new(500, -52), new(560, -40), new(640, -30), new(700, -48), new(764, -56)],
        [new(500, -52), new(540, -110), new(600, -160), new(680, -200), new(764, -232)],
        [new(528, 204), new(620, 172), new(700, 100), new(740, 20), new(764, -56)],
    ];

    /// <summary>The river's course, north to south.</summary>
    public static readonly Vector2[] River = [new(612, 300), new(600, 150), new(622, 0), new(606, -120), new(640, -300)];

    /// <summary>The villages at the ends of the tracks.</summary>
    public static readonly Vector2[] Villages = [new(422, -70), new(548, 224), new(786, -40), new(786, -256)];

    /// <summary>The rocky ridge that the mountain track skirts.</summary>
    public static readonly Vector2 Ridge = new(646, -150);

    public const float RiverWidth = 14f;
    public const float WaterLevel = -0.25f;

    /// <summary>The steepest a track's bank rises out of a ford, in metres per metre: a bus stopped on it drives on up.</summary>
    private const float FordGrade = 0.22f;

    /// <summary>Ground height at world (x, z).</summary>
    public static float Height(float x, float z)
    {
        var p = new Vector2(x, z);
        var onTrack = Weight(DistanceTo(Tracks, p), TrackWidth, 30f);
        var baseHeight = 3f * MathF.Sin(x * 0.011f) * MathF.Cos(z * 0.009f) + 2f;
        var hills = 9f * (MathF.Sin(x * 0.045f + 1.3f) * MathF.Cos(z * 0.038f) + 1) + 6f * MathF.Sin(z * 0.07f + x * 0.02f);
        var ridge = 28f * MathF.Exp(-Vector2.DistanceSquared(p, Ridge) / (60f * 60f));
        var height = baseHeight + (1 - onTrack) * (Math.Max(0, hills) + ridge);
        // Ramp the country down to the city's level at the west edge.
        height *= Math.Clamp((x - Origin.X) / 40f, 0, 1);
        var fromRiver = DistanceTo(River, p) - RiverWidth / 2;
        var river = Weight(fromRiver, 0, 14f);
        var bed = WaterLevel - 2.6f * (1 - 0.85f * onTrack);
        height -= river * (height - bed);
        // Along a track the ford's banks rise from the bed no steeper than the ford grade.
        var ramp = bed + FordGrade * Math.Max(0, fromRiver);
        return height - onTrack * (height - SmoothMin(height, ramp));
    }

    /// <summary>How far, in metres of height, the ford's ramp rounds over into the land at its ends.</summary>
    private const float RampRounding = 0.6f;

    /// <summary>The lower of two heights, rounded where they come within <see cref="RampRounding"/> of each other.</summary>
    private static float SmoothMin(float a, float b)
    {
        var h = Math.Max(RampRounding - MathF.Abs(a - b), 0) / RampRounding;
        return MathF.Min(a, b) - h * h * RampRounding / 4;
    }

    /// <summary>1 within <paramref name="inner"/> of a line, falling smoothly to 0 over <paramref name="fade"/> more.</summary>
    private static float Weight(float distance, float inner, float fade)
    {
        var t = Math.Clamp((distance - inner) / fade, 0, 1);
        return 1 - t * t * (3 - 2 * t);
    }

    public static float DistanceTo(Vector2[][] lines, Vector2 p)
    {
        var best = float.MaxValue;
        foreach (var line in lines) best = Math.Min(best, DistanceTo(line, p));
        return best;
    }

    public static float DistanceTo(Vector2[] line, Vector2 p)
    {
        var best = float.MaxValue;
        for (var i = 0; i + 1 < line.Length; i++)
        {
            var a = line[i];
            var ab = line[i + 1] - a;
            var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0, 1);
            best = Math.Min(best, Vector2.Distance(p, a + ab * t));
        }
        return best;
    }
}
