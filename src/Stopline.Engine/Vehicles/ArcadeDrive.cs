namespace Stopline.Engine;

/// <summary>The longitudinal and turning model of <see cref="VehicleController"/>, one physics step at a time.</summary>
internal static class ArcadeDrive
{
    private const float Gravity = 9.81f;
    private const float KmhPerMs = 3.6f;
    private const float ReverseEngineShare = 0.6f;

    /// <summary>The new signed speed along the heading after one step of <paramref name="dt"/> seconds on ground
    /// that rises <paramref name="slope"/> metres per metre ahead.</summary>
    public static float Speed(VehicleController c, float v, float slope, float dt)
    {
        var max = c.MaxSpeedKmh / KmhPerMs;
        var maxReverse = c.MaxReverseSpeedKmh / KmhPerMs;
        var throttle = Math.Clamp(c.Throttle, -1, 1);
        var engine = throttle >= 0
            ? throttle * c.EngineAcceleration * Taper(v, max)
            : throttle * c.EngineAcceleration * ReverseEngineShare * Taper(-v, maxReverse);
        var downhill = -Gravity * slope / MathF.Sqrt(1 + slope * slope);
        v += (engine + downhill) * dt;
        var resistance = Math.Clamp(c.Brake, 0, 1) * c.BrakeDeceleration + c.RollingResistance + (c.HandBrake ? c.HandBrakeDeceleration : 0);
        v = MathX.MoveTowards(v, 0, resistance * dt);
        return Math.Clamp(v, -maxReverse, max);
    }

    /// <summary>Sideways deceleration the tyres' grip gives a sliding vehicle, in m/s².</summary>
    public const float SideGrip = 7f;

    /// <summary>Distance in metres over which a sliding vehicle's heading turns (about two thirds of the way) into the
    /// direction it slides, as its rolling wheels drag the nose round.</summary>
    public const float AlignDistance = 1f;

    /// <summary>How far in degrees the heading turns this step towards the direction of travel of a vehicle moving
    /// <paramref name="along"/> m/s along its heading and <paramref name="sideways"/> m/s to its right.</summary>
    public static float AlignDegrees(float along, float sideways, float dt)
    {
        if (sideways == 0 || along == 0) return 0;
        var slip = MathF.Atan2(sideways, MathF.Abs(along));
        return MathF.Sign(along) * slip * MathF.Min(1, MathF.Abs(along) * dt / AlignDistance) * MathX.Rad2Deg;
    }

    /// <summary>The sideways speed after one step of grip.</summary>
    public static float Grip(float sideways, float dt) => MathX.MoveTowards(sideways, 0, SideGrip * dt);

    /// <summary>Turning rate in degrees per second at speed <paramref name="v"/> with the wheels at
    /// <paramref name="steer"/> of full lock, on a full-lock radius of <paramref name="radius"/> metres at that speed.</summary>
    public static float YawRateDegrees(float v, float steer, float radius) => v / radius * steer * MathX.Rad2Deg;

    /// <summary>Full engine force well below the top speed, fading to none at it.</summary>
    private static float Taper(float v, float top)
    {
        var band = MathF.Max(top * 0.05f, 0.5f);
        return Math.Clamp((top - v) / band, 0, 1);
    }
}
