namespace Stopline.Game;

/// <summary>
/// How fast the autopilot may go along its route: a cruising speed, slower through corners (a corner's speed is
/// the one at which the vehicle's turning circle stays within a few metres of the corner), and braking curves
/// before every corner and every point where it must stand.
/// </summary>
public sealed class SpeedPlan
{
    /// <summary>Deceleration the plan brakes with, in m/s²; well within the brakes, so a stop lands on its mark.</summary>
    public const float Deceleration = 1.6f;

    /// <summary>How far the line through a corner may bend away from the corner point, in metres.</summary>
    public const float CornerCut = 4f;

    private const float SlowestCorner = 3.5f;

    /// <summary>How far ahead corners are looked at, in metres.</summary>
    private const float Horizon = 160f;

    private readonly RouteTrack _track;
    private readonly float[] _cornerSpeed;

    /// <param name="cruise">Top speed on straights, in m/s.</param>
    /// <param name="turningRadius">The vehicle's tightest turning radius in metres.</param>
    public SpeedPlan(RouteTrack track, float cruise, float turningRadius)
    {
        ArgumentNullException.ThrowIfNull(track);
        _track = track;
        Cruise = cruise;
        _cornerSpeed = new float[track.PointCount];
        for (var i = 0; i < track.PointCount; i++) _cornerSpeed[i] = CornerSpeed(track.TurnAt(i), turningRadius, cruise);
    }

    public float Cruise { get; }

    /// <summary>The highest speed at <paramref name="along"/> metres from which every corner ahead can be taken.</summary>
    public float CornerLimit(float along)
    {
        var limit = Cruise;
        for (var i = 1; i < _track.PointCount - 1; i++)
        {
            var gap = _track.DistanceOf(i) - along;
            if (gap < -2f) continue;
            if (gap > Horizon) break;
            limit = MathF.Min(limit, Approach(_cornerSpeed[i], gap));
        }
        return limit;
    }

    /// <summary>The highest speed from which the vehicle slows to <paramref name="speed"/> within <paramref name="gap"/> metres.</summary>
    public static float Approach(float speed, float gap) => MathF.Sqrt(speed * speed + 2 * Deceleration * MathF.Max(0, gap));

    /// <summary>The speed through a corner that turns <paramref name="turn"/> degrees: the radius that keeps the line
    /// within <see cref="CornerCut"/> of the corner, reached where the vehicle's radius (which widens with speed) fits it.</summary>
    public static float CornerSpeed(float turn, float turningRadius, float cruise)
    {
        if (turn < 1f) return cruise;
        var half = turn / 2 * MathF.PI / 180;
        var radius = CornerCut / (1 / MathF.Cos(half) - 1);
        var speed = TurningCircle.GrowthSpeed * MathF.Sqrt(MathF.Max(0, radius / turningRadius - 1));
        return Math.Clamp(speed, SlowestCorner, cruise);
    }
}
