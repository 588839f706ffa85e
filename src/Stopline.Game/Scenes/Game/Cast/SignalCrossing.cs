using System.Numerics;
using Stopline.Engine;
using Stopline.Game.Scenes.Stops;

namespace Stopline.Game.Scenes;

/// <summary>
/// City level 5's red light at the harbour street's crossing with column 2: the walkers of its scene cross the zebra
/// in front of the held bus, and <c>cam[13]</c> watches them from the far side of the crossing with the bus behind.
/// <c>man</c>[4] and [5] cross on their paths when the scene sets them walking; <c>man</c>[2] crosses the other
/// zebra and <c>man</c>[3] walks off along the pavement as their animators are switched on.
/// </summary>
internal static class SignalCrossing
{
    private static Vector3 Node => CityGrid.Node(2, 5);

    /// <summary>The zebra in front of the bus waiting on the east side, and the one across the junction.</summary>
    private const float NearZebra = 6.5f;
    private const float FarZebra = -6.5f;

    /// <summary>From one pavement across the street to the other.</summary>
    private const float Kerb = 9.5f;

    private const float StrollSeconds = 10f;

    public static void Build(Gamemanager m, GameObject holder)
    {
        Cross(m.man[4].GameObject, holder, NearZebra, north: true);
        Cross(m.man[5].GameObject, holder, NearZebra - 1, north: false);
        Stroll(m.man[2], [Node + new Vector3(FarZebra, 0, -Kerb), Node + new Vector3(FarZebra, 0, Kerb)]);
        Stroll(m.man[3], [Node + new Vector3(NearZebra + 3, 0, Kerb), Node + new Vector3(NearZebra + 20, 0, Kerb)]);
        // From the south-west corner, across the crossing, the bus waiting behind the near zebra.
        m.cam[13].Transform.Position = Node + new Vector3(-14, 4.5f, -9);
        m.cam[13].Transform.LookAt(Node + new Vector3(NearZebra + 2, 1.2f, 2));
    }

    /// <summary>A walker waiting at one end of a zebra with a path over the middle of the street to the other end.</summary>
    private static void Cross(GameObject walker, GameObject holder, float x, bool north)
    {
        var side = north ? 1 : -1;
        StopWalkers.Follow(walker, holder,
            [Node + new Vector3(x, 0, Kerb * side), Node + new Vector3(x, 0, 0), Node + new Vector3(x, 0, -Kerb * side)], seatsAtEnd: false);
    }

    /// <summary>A walker whose animator walks it along <paramref name="path"/> once switched on, and stands till then.</summary>
    private static void Stroll(Animator walker, Vector3[] path)
    {
        walker.Transform.Position = path[0];
        walker.Transform.Rotation = MathX.LookRotation(path[^1] - path[0]);
        walker.Default(FigureMotions.WalkAlong(walker.GameObject, StrollSeconds, path));
        walker.Enabled = false;
    }
}
