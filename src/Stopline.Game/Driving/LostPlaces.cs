using System.Numerics;
using Stopline.Game.Scenes;

namespace Stopline.Game;

/// <summary>Where a bus can no longer go on: deep water (the river where no track fords it, the sea past the quay)
/// and anywhere off the built map (past the city's ground and the offroad country).</summary>
public static class LostPlaces
{
    /// <summary>Water deeper than this over the ground stops a bus; the fords are shallower.</summary>
    public const float DeepWater = 1f;

    /// <summary>Below this height a bus has fallen off whatever it stood on.</summary>
    private const float Fallen = -3f;

    /// <summary>The city's ground as world (x, z) corners: the street grid with its outskirts, up to the quay.</summary>
    private static readonly Vector2 CityMin = new(-290, -330);
    private static readonly Vector2 CityMax = new(290, CityGrid.QuayZ);

    public static bool InDeepWater(Vector3 p)
    {
        if (InCountry(p)) return OffroadLand.Height(p.X, p.Z) < OffroadLand.WaterLevel - DeepWater;
        return p.Z > CityGrid.QuayZ + Buses.Width && p.X >= CityMin.X && p.X <= CityMax.X;
    }

    public static bool OffTheMap(Vector3 p) => p.Y < Fallen || !(InCountry(p) || InCity(p) || InDeepWater(p));

    private static bool InCity(Vector3 p) => p.X >= CityMin.X && p.X <= CityMax.X && p.Z >= CityMin.Y && p.Z <= CityMax.Y;

    private static bool InCountry(Vector3 p) =>
        p.X >= OffroadLand.Origin.X && p.X <= OffroadLand.Origin.X + OffroadLand.Size
        && p.Z >= OffroadLand.Origin.Y && p.Z <= OffroadLand.Origin.Y + OffroadLand.Size;
}
