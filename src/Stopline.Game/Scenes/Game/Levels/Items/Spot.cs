namespace Stopline.Game.Scenes;

/// <summary>A place along a level's route: metres from its start, from one of its corners, or from its end.</summary>
public readonly record struct Spot(Spot.Anchor From, int CornerIndex, float Metres)
{
    public enum Anchor
    {
        Start,
        Corner,
        End,
    }

    /// <summary><paramref name="metres"/> from the start of the route.</summary>
    public static Spot At(float metres) => new(Anchor.Start, 0, metres);

    /// <summary><paramref name="metres"/> past corner <paramref name="corner"/> (negative: before it).</summary>
    public static Spot Corner(int corner, float metres) => new(Anchor.Corner, corner, metres);

    /// <summary><paramref name="metres"/> before the end of the route.</summary>
    public static Spot End(float metres) => new(Anchor.End, 0, -metres);

    /// <summary>The distance along <paramref name="path"/> this spot stands at.</summary>
    public float Along(RoutePath path)
    {
        ArgumentNullException.ThrowIfNull(path);
        return From switch
        {
            Anchor.Corner => RouteCorners.Of(path)[CornerIndex].Distance + Metres,
            Anchor.End => path.Length + Metres,
            _ => Metres,
        };
    }
}
