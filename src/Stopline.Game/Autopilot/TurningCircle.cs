namespace Stopline.Game;

/// <summary>The vehicle physics' turning circle as the autopilot plans with it: the tightest radius at walking
/// pace, doubled at <see cref="GrowthSpeed"/>, growing with the square of the speed.</summary>
public static class TurningCircle
{
    /// <summary>Speed in m/s at which the turning radius has doubled.</summary>
    public const float GrowthSpeed = 12f;

    public static float Radius(float tightest, float speed)
    {
        var growth = speed / GrowthSpeed;
        return MathF.Max(tightest, 1f) * (1 + growth * growth);
    }
}
