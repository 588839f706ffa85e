using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Scenes;

/// <summary>Where passengers wait: on the pavement beside the lane at two points of every city route (with a
/// shelter), and at the edge of every village.</summary>
public static class StopSites
{
    /// <summary>From the lane's centre to the middle of the pavement.</summary>
    private const float PavementOffset = 6.6f;

    public static IReadOnlyList<(Vector3 Position, Quaternion Facing)> City { get; } = CitySites();

    public static IReadOnlyList<Vector3> Country { get; } =
        [.. OffroadLand.Villages.SelectMany(v => new[] { v + new Vector2(-6, 14), v + new Vector2(8, 12) }).Select(OffroadMap.Ground)];

    private static List<(Vector3, Quaternion)> CitySites()
    {
        var sites = new List<(Vector3, Quaternion)>();
        foreach (var layout in CityLevels.All)
            foreach (var fraction in new[] { 0.4f, 0.72f })
            {
                var distance = layout.Path.Length * fraction;
                var rotation = layout.Path.RotationAt(distance);
                var right = Vector3.Transform(Vector3.UnitX, rotation);
                sites.Add((layout.Path.PositionAt(distance) + right * PavementOffset + new Vector3(0, 0.18f, 0), rotation));
            }
        return sites;
    }

    /// <summary>A place near site <paramref name="index"/> for waiting figure <paramref name="slot"/>.</summary>
    public static Vector3 CityWaitingSpot(int index, int slot)
    {
        var (position, facing) = City[index % City.Count];
        var along = Vector3.Transform(Vector3.UnitZ, facing);
        return position + along * ((slot % 4) - 1.5f) * 1.1f;
    }

    public static float CityYaw(int index) => MathX.YawDegrees(City[index % City.Count].Facing) - 90;
}
