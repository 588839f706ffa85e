using Stopline.Engine;

namespace Stopline.Desktop.Rendering;

/// <summary>Tileable grey masks for the surface patterns: 0 shows the base colour, 1 the pattern colour.</summary>
internal static class PatternMasks
{
    public const int Size = 64;

    public static byte[] Generate(SurfacePattern pattern) => Generate((u, v) => Value(pattern, u, v));

    private static byte[] Generate(Func<float, float, float> mask)
    {
        var pixels = new byte[Size * Size];
        for (var y = 0; y < Size; y++)
            for (var x = 0; x < Size; x++)
                pixels[y * Size + x] = (byte)Math.Round(Math.Clamp(mask((x + 0.5f) / Size, (y + 0.5f) / Size), 0, 1) * 255);
        return pixels;
    }

    /// <summary>The mask at (u, v) in the unit tile.</summary>
    public static float Value(SurfacePattern pattern, float u, float v) => pattern switch
    {
        SurfacePattern.Checker => (Cell(u, 2) + Cell(v, 2)) % 2,
        SurfacePattern.Stripes => Cell(u, 4) % 2,
        SurfacePattern.Windows => Windows(u, v),
        SurfacePattern.RoadMarkings => RoadMarkings(u, v),
        SurfacePattern.Zebra => Band(Frac(u * 6), 0.1f, 0.6f) * Band(v, 0.08f, 0.92f),
        SurfacePattern.Water => 0.5f + 0.25f * MathF.Sin(MathF.Tau * (2 * u + MathF.Sin(MathF.Tau * v))) + 0.25f * MathF.Sin(MathF.Tau * 3 * v),
        SurfacePattern.Grass => 0.7f * Noise(u, v, 8) + 0.3f * Noise(u, v, 32),
        SurfacePattern.Dirt => 0.5f * Noise(u, v, 4) + 0.5f * (Noise(u, v, 32) > 0.75f ? 1 : 0),
        SurfacePattern.Bricks => Bricks(u, v),
        _ => 0,
    };

    /// <summary>A fine grey grain for the surface detail: noise at two scales around the middle grey.</summary>
    public static byte[] Grain() => Generate((u, v) => 0.6f * Noise(u, v, 16) + 0.4f * Noise(u, v, 64));

    /// <summary>A round spot, full in the middle and fading to nothing at the edge of the tile.</summary>
    public static byte[] SoftSpot() => Generate((u, v) =>
    {
        var r = 2 * MathF.Sqrt((u - 0.5f) * (u - 0.5f) + (v - 0.5f) * (v - 0.5f));
        return 1 - Smooth(Math.Clamp((r - 0.35f) / 0.65f, 0, 1));
    });

    private static float Windows(float u, float v)
    {
        float cu = Frac(u * 4), cv = Frac(v * 4);
        return Band(cu, 0.2f, 0.8f) * Band(cv, 0.25f, 0.75f);
    }

    /// <summary>Edge lines along both sides and a dashed centre line, across u, running along v.</summary>
    private static float RoadMarkings(float u, float v)
    {
        var edge = Band(u, 0.04f, 0.07f) + Band(u, 0.93f, 0.96f);
        var centre = Band(u, 0.485f, 0.515f) * Band(v, 0.1f, 0.6f);
        return Math.Min(1, edge + centre);
    }

    private static float Bricks(float u, float v)
    {
        var row = (int)(v * 8);
        var cu = Frac(u * 4 + (row % 2) * 0.5f);
        var cv = Frac(v * 8);
        return cu < 0.06f || cv < 0.12f ? 1 : 0;
    }

    private static int Cell(float t, int cells) => (int)(t * cells) % cells;

    private static float Band(float t, float from, float to) => t >= from && t < to ? 1 : 0;

    private static float Frac(float t) => t - MathF.Floor(t);

    /// <summary>Value noise on a lattice of <paramref name="period"/> cells that wraps at the tile edge.</summary>
    private static float Noise(float u, float v, int period)
    {
        float x = u * period, y = v * period;
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float tx = Smooth(x - x0), ty = Smooth(y - y0);
        float a = Hash(x0, y0, period), b = Hash(x0 + 1, y0, period), c = Hash(x0, y0 + 1, period), d = Hash(x0 + 1, y0 + 1, period);
        return a + (b - a) * tx + (c - a) * ty + (a - b - c + d) * tx * ty;
    }

    private static float Smooth(float t) => t * t * (3 - 2 * t);

    private static float Hash(int x, int y, int period)
    {
        var h = (uint)((x % period + period) % period * 73856093 ^ (y % period + period) % period * 19349663);
        h ^= h >> 13;
        h *= 0x5bd1e995;
        h ^= h >> 15;
        return (h & 0xFFFF) / 65535f;
    }
}
