/*
 * Checks the declared layouts of the three modes for a usable route and start, and checks in a
 * running scene that the level groups carry their start markers and route guides. Levels turns the
 * layout lists into test cases, and city starts are measured against the street grid by
 * AssertInRightLane and Nearest.
 */
using System.Numerics;
using Stopline.Engine;
using Stopline.Game.Scenes;

namespace Stopline.Game.Tests.LevelPlay;

/// <summary>The declared level layouts: every route is drivable line by line and every level starts on a road, in
/// its lane, facing along its route.</summary>
public class LevelLayoutTests
{
    /// <summary>
    /// Gives mode name and index pairs, such as ("city", 0), so a level added to a layout list is
    /// tested without a change here.
    /// </summary>
    public static TheoryData<string, int> Levels
    {
        get
        {
            var data = new TheoryData<string, int>();
            foreach (var (mode, levels) in Modes)
                for (var i = 0; i < levels.Count; i++) data.Add(mode, i);
            return data;
        }
    }

    private static readonly (string Mode, IReadOnlyList<LevelLayout> Levels)[] Modes =
        [("city", CityLevels.All), ("offroad", OffroadLevels.All), ("roadworks", RoadWorksLevels.All)];

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_level_starts_on_a_road_facing_its_route(string mode, int level)
    {
        var layout = Modes.Single(m => m.Mode == mode).Levels[level];
        Assert.False(string.IsNullOrWhiteSpace(layout.Instruction));
        // Pairs each route point with the next one; points 5 m apart or less would leave a leg too
        // short.
        Assert.All(layout.Route.Zip(layout.Route.Skip(1)), leg => Assert.True(Vector3.Distance(leg.First.Centre, leg.Second.Centre) > 5));
        var start = layout.Path.PositionAt(0);
        var heading = Vector3.Transform(Vector3.UnitZ, layout.Path.RotationAt(0));
        var first = layout.Path.Points[1] - layout.Path.Points[0];
        // The slope is dropped from the first leg so that only its direction on the map counts;
        // 0.999 allows about 2.5 degrees.
        Assert.True(Vector3.Dot(heading, Vector3.Normalize(first with { Y = 0 })) > 0.999f);
        if (layout.Route[0].OnCityStreet) AssertInRightLane(start, heading);
        else Assert.True(OffroadLand.DistanceTo(OffroadLand.Tracks, new Vector2(start.X, start.Z)) < OffroadLand.TrackWidth / 2);
    }

    [Theory]
    [InlineData(0, 10)]
    [InlineData(1, 10)]
    [InlineData(2, 5)]
    public void Each_mode_has_a_group_with_its_start_marker_and_route_guide_per_level(int mode, int count)
    {
        // One scene serves all three cases, because it holds the groups of the modes that are not
        // being played too.
        var scene = GameSceneFixture.Start(mode: 0, level: 1);
        var m = scene.Manager;
        var (groups, starts) = mode switch { 0 => (m.level, m.startpos), 1 => (m.level1, m.startpos1), _ => (m.level2, m.startpos2) };
        Assert.Equal(count, groups.Count);
        for (var i = 0; i < count; i++)
        {
            Assert.Same(groups[i].Transform, starts[i].Transform.Parent);
            Assert.True(groups[i].Transform.Find("RouteGuide")!.ChildCount > 3);
        }
    }

    /// <summary>On a street of the grid, right of its centre line as seen along the heading.</summary>
    private static void AssertInRightLane(Vector3 at, Vector3 heading)
    {
        var alongX = MathF.Abs(heading.X) > MathF.Abs(heading.Z);
        // A street along X has a fixed Z, so the lane offset is measured on the axis the bus is
        // not heading along.
        var centre = alongX ? Nearest(at.Z) : Nearest(at.X);
        var across = (alongX ? at.Z : at.X) - centre;
        Assert.Equal(CityGrid.LaneOffset, MathF.Abs(across), 0.01f);
        // Heading +Z gives right as +X, and heading +X gives right as -Z.
        var right = new Vector3(heading.Z, 0, -heading.X);
        Assert.True(Vector3.Dot(right, alongX ? new Vector3(0, 0, across) : new Vector3(across, 0, 0)) > 0);
    }

    private static float Nearest(float coordinate) =>
        CityGrid.Coordinate(MathF.Round((coordinate - CityGrid.Origin) / CityGrid.Spacing));
}
