using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Scenes;

/// <summary>A bus-stop shelter at every city stop site, its open side to the road.</summary>
internal static class Shelters
{
    public static void Build(GameObject map)
    {
        var shelters = Shapes.Group(map, "Shelters");
        foreach (var (position, facing) in StopSites.City)
        {
            var yaw = MathX.YawDegrees(facing) + 90;
            Props.Shelter(shelters, CityBlocks.ClearOfCorners(position + Vector3.Transform(new Vector3(1.3f, 0, 0), facing), Props.ShelterHalf, yaw), yaw);
        }
    }
}
