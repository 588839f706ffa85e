using System.Numerics;
using Stopline.Game.Scenes;

namespace Stopline.Game.Tests.Autopilot;

/// <summary>The autopilot's driving line: a route with its corners rounded into arcs that bend a given distance
/// inside each corner point, tangent to both legs.</summary>
public class RoundedLineTests
{
    /// <summary>A route 60 m north, then 60 m on to the west (left) or east (right), as its corner turns; how far the
    /// line is asked to bend inside the corner for a left and for a right turn.</summary>
    [Theory]
    [InlineData(true, 4f, 2f)]
    [InlineData(false, 4f, 2f)]
    [InlineData(true, 1.5f, 6f)]
    [InlineData(false, 0f, 3f)]
    public void A_corner_is_rounded_into_an_arc_that_bends_the_asked_distance_inside_the_corner_point(bool left, float leftCut, float rightCut)
    {
        var corner = new Vector2(0, 60);
        var end = corner + new Vector2(left ? -60 : 60, 0);
        var track = new RouteTrack(new RoutePath([Point(Vector2.Zero), Point(corner), Point(end)]));
        var asked = new List<bool>();
        var line = track.Rounded(turnsLeft =>
        {
            asked.Add(turnsLeft);
            return turnsLeft ? leftCut : rightCut;
        });

        Assert.Equal([left], asked);
        var cut = left ? leftCut : rightCut;
        var (along, right) = line.Project(corner);
        // The corner point lies outside the line, to its right on a left turn and its left on a right turn.
        Assert.Equal(cut, MathF.Abs(right), 0.05f);
        if (cut > 0) Assert.Equal(left, right > 0);
        // Tangent to both legs: the arc meets each leg the radius' tangent length from the corner (a right angle's
        // tangent length equals its radius), and the line runs on the legs beyond.
        var radius = cut / (MathF.Sqrt(2) - 1);
        var outward = Vector2.Normalize(end - corner);
        foreach (var onLeg in new[] { corner - Vector2.UnitY * (radius + 1), corner + outward * (radius + 1), new Vector2(0, 10), corner + outward * 50 })
            Assert.Equal(0, line.Project(onLeg).Right, 0.05f);
        Assert.Equal(track.Length - (2 - MathF.PI / 2) * radius, line.Length, 0.1f);
        Assert.InRange(along, 0, line.Length);
    }

    private static RoutePoint Point(Vector2 p) => new(new Vector3(p.X, 0, p.Y), OnCityStreet: false);
}
