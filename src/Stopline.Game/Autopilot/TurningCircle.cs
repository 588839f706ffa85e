using Stopline.Engine;

namespace Stopline.Game;

/// <summary>The vehicle physics' turning circle as the autopilot plans with it: the road lock's radius, doubled at
/// <see cref="GrowthSpeed"/>, growing with the square of the speed. Below the speed where the walking-pace lock has
/// eased off the bus turns tighter than this, which only strengthens the autopilot's steering there.</summary>
public static class TurningCircle
{
    /// <summary>Speed in m/s at which the turning radius has doubled.</summary>
    public const float GrowthSpeed = VehicleController.RadiusGrowthSpeed;

    public static float Radius(float tightest, float speed)
    {
        var growth = speed / GrowthSpeed;
        return MathF.Max(tightest, 1f) * (1 + growth * growth);
    }
}
