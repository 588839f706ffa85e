using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Scenes;

/// <summary>
/// The stop and parking markers of the maps. Guide markers (<c>parking</c>, <c>parking1</c>, <c>finish_PArking</c>,
/// <c>finish_PArking1</c>) are glowing bays that show where to stop, switched off until a level shows them; placement
/// markers (<c>bus_Pick_Positions</c>, <c>mode2_In_Lvl_Pos</c>, <c>drop_Pos</c>, <c>offroad_Drop_Pos</c>) are bare
/// positions with the rotation a vehicle is placed at. Each starts at a stop site in the lane; the level layouts move
/// them to their stops.
/// </summary>
internal static class Markers
{
    private static readonly Color Bay = Color.Hex("#52D869");
    private static readonly Color FinishBay = Color.Hex("#F5B921");

    public static void Build(GameSceneContext context)
    {
        var m = context.Manager;
        var holder = new GameObject(context.World, "Markers");
        Guides(holder, "Parking", 22, m.parking, Bay, CityStop, PaintLift);
        Guides(holder, "FinishParking", 6, m.finish_PArking, FinishBay, i => CityStop(i + 7), PaintLift);
        Guides(holder, "CountryParking", 18, m.parking1, Bay, CountryStop, OffroadMap.TrackTop + PaintLift);
        Guides(holder, "CountryFinish", 2, m.finish_PArking1, FinishBay, i => CountryStop(i + 5), OffroadMap.TrackTop + PaintLift);
        Places(holder, "PickPosition", 11, m.bus_Pick_Positions, CityStop);
        Places(holder, "CountryStopPosition", 18, m.mode2_In_Lvl_Pos, CountryStop);
        Places(holder, "DropPosition", 1, m.drop_Pos, i => CityStop(i + 3));
        Places(holder, "CountryDropPosition", 1, m.offroad_Drop_Pos, i => CountryStop(i + 1));
    }

    /// <summary>In the lane beside city stop site <paramref name="index"/>.</summary>
    private static (Vector3, Quaternion) CityStop(int index)
    {
        var (position, facing) = StopSites.City[index % StopSites.City.Count];
        var right = Vector3.Transform(Vector3.UnitX, facing);
        return (position - right * 6.6f - new Vector3(0, 0.18f, 0), facing);
    }

    /// <summary>On the track nearest to village stop <paramref name="index"/>.</summary>
    private static (Vector3, Quaternion) CountryStop(int index)
    {
        var layout = OffroadLevels.All[index % OffroadLevels.All.Count];
        var distance = layout.Path.Length * (index < 10 ? 0.98f : 0.55f);
        return (layout.Path.PositionAt(distance), layout.Path.RotationAt(distance));
    }

    /// <summary>How high a bay's paint lies over the road or track surface under its marker.</summary>
    private const float PaintLift = 0.07f;

    private static void Guides(GameObject holder, string name, int count, List<GameObject> list, Color color, Func<int, (Vector3, Quaternion)> place,
        float lift)
    {
        for (var i = 0; i < count; i++)
        {
            var marker = Place(holder, $"{name}{i}", place(i));
            Shapes.Plane(marker, "Bay", color.WithAlpha(0.6f), new Vector3(0, lift, 0), new Vector2(3.6f, 14f))
                .Patterned(SurfacePattern.Stripes, Color.White, new Vector2(1, 5)).Glowing();
            Shapes.Cylinder(marker, "Beacon", color.WithAlpha(0.35f), new Vector3(0, 2.5f, 0), new Vector3(4f, 5f, 4f)).Glowing();
            marker.SetActive(false);
            list.Add(marker);
        }
    }

    private static void Places(GameObject holder, string name, int count, List<GameObject> list, Func<int, (Vector3, Quaternion)> place)
    {
        for (var i = 0; i < count; i++) list.Add(Place(holder, $"{name}{i}", place(i)));
    }

    private static GameObject Place(GameObject holder, string name, (Vector3 Position, Quaternion Rotation) at)
    {
        var marker = holder.CreateChild(name);
        marker.Transform.SetPositionAndRotation(at.Position, at.Rotation);
        return marker;
    }
}
