using System.Numerics;
using Stopline.Engine;
using Stopline.Game.Scenes;
using Stopline.Game.Tests.LevelPlay;

namespace Stopline.Game.Tests.Look;

/// <summary>No other solid body stands in or against the player's bus when a level starts: each solid box of the
/// scene, grown by a visible gap, is compared with the bus's in plan view.</summary>
public class StartClearanceTests
{
    /// <summary>The gap kept round every box, in metres.</summary>
    private const float Gap = 0.4f;

    public static TheoryData<int, int> Levels()
    {
        var data = new TheoryData<int, int>();
        foreach (var (mode, count) in new[] { (0, CityLevels.All.Count), (1, OffroadLevels.All.Count), (2, RoadWorksLevels.All.Count) })
            for (var level = 0; level < count; level++) data.Add(mode, level);
        return data;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Nothing_solid_overlaps_the_bus_at_the_start(int mode, int level)
    {
        var scene = GameSceneFixture.Start(mode, level);
        scene.Run(0.1f);
        var bus = scene.Vehicle;
        var own = bus.GetComponentsInChildren<BoxCollider>(false).Where(c => !c.IsTrigger).Select(c => Footprints.Of(c, Gap)).ToList();
        var clashes = scene.World.FindObjectsOfType<BoxCollider>()
            .Where(c => !c.IsTrigger && !IsUnder(c.GameObject.Transform, bus.Transform))
            .Where(c => own.Any(o => Footprints.Overlap(o, Footprints.Of(c, Gap))))
            .Select(c => ScreenScenes.PathOf(c.GameObject))
            .ToList();
        Assert.True(clashes.Count == 0, string.Join('\n', clashes));
    }

    private static bool IsUnder(Transform t, Transform root)
    {
        for (var p = t; p is not null; p = p.Parent)
            if (p == root) return true;
        return false;
    }
}
