using System.Numerics;

namespace Stopline.Game;

/// <summary>
/// How far along its route a vehicle has got, and the next turn ahead. Each update projects the vehicle onto the
/// stretch of route near where it was last, so a route that passes one place twice is not taken for its other pass.
/// </summary>
public sealed class RouteProgress(RouteTrack track)
{
    /// <summary>The stretch searched around the last place: a little behind, more ahead.</summary>
    private const float Behind = 30;
    private const float Ahead = 60;

    /// <summary>A turn is a change of direction of at least this many degrees between the way in and the way out,
    /// each measured <see cref="Reach"/> metres from the corner.</summary>
    private const float TurnDegrees = 30;
    private const float Reach = 8;
    private const float ScanStep = 2;

    public RouteTrack Track { get; } = track ?? throw new ArgumentNullException(nameof(track));

    /// <summary>Metres along the route of the vehicle's last place.</summary>
    public float Along { get; private set; }

    /// <summary>A vehicle further than this from the stretch has left the route: its progress stays where it left.</summary>
    public const float MaxGap = 20;

    /// <summary>Moves the progress to the route point nearest <paramref name="position"/> near the last one, unless
    /// the vehicle is off the route.</summary>
    public void Update(Vector3 position)
    {
        var (along, right) = Track.Project(RouteTrack.Flat(position), Along - Behind, Along + Ahead);
        if (MathF.Abs(right) <= MaxGap) Along = along;
    }

    /// <summary>The next turn within <paramref name="within"/> metres ahead: its distance along the route and its
    /// angle in degrees, positive to the right; null when the route runs on straight or ends first.</summary>
    public (float Along, float Degrees)? NextTurn(float within = 300)
    {
        var end = MathF.Min(Along + within, Track.Length - Reach);
        (float Along, float Degrees)? sharpest = null;
        for (var d = Along + ScanStep; d <= end; d += ScanStep)
        {
            var degrees = TurnAcross(d);
            if (MathF.Abs(degrees) >= TurnDegrees)
            {
                if (sharpest is null || MathF.Abs(degrees) > MathF.Abs(sharpest.Value.Degrees)) sharpest = (d, degrees);
            }
            else if (sharpest is not null)
            {
                break;
            }
        }
        return sharpest;
    }

    /// <summary>The signed turn between the way into and out of the point <paramref name="along"/> metres along.</summary>
    private float TurnAcross(float along)
    {
        var into = Track.DirectionAt(along - Reach);
        var outOf = Track.DirectionAt(along + Reach);
        var cross = into.X * outOf.Y - into.Y * outOf.X;
        var angle = MathF.Acos(Math.Clamp(Vector2.Dot(into, outOf), -1, 1)) * 180 / MathF.PI;
        // Right of the way (x, z) is (z, −x), so a right turn has a negative cross product.
        return cross < 0 ? angle : -angle;
    }
}
