/*
 * Walks a pedestrian round a triangle of corners for 12 s in steps of 1/60 s, then compares where
 * it stands with the distance its speed gives, while a set filled on each step records which ways
 * the left leg has swung.
 */
using System.Numerics;

namespace Stopline.Engine.Tests.Traffic;

public class PedestrianTests
{
    [Fact]
    public void A_pedestrian_walks_round_its_path_swinging_its_legs()
    {
        var world = new World();
        var corners = new[] { new Vector3(0, 0, 5), new Vector3(5, 0, 5), new Vector3(0, 0, 0) }.Select(p =>
        {
            var marker = new GameObject(world, "Corner");
            marker.Transform.Position = p;
            return marker.Transform;
        }).ToArray();
        var walker = TrafficBuilder.Pedestrian(world, "Walker", Color.White, corners, speed: 2f);
        var leg = walker.Transform.Find("LegLeft")!;
        var swings = new HashSet<int>();

        for (var i = 0; i < 60 * 12; i++)
        {
            world.Step(1f / 60f);
            // The leg's up axis tips to +z or -z as it swings, so the sign gives the side; an
            // upright leg adds 0, which the checks ignore.
            swings.Add(MathF.Sign(Vector3.Transform(Vector3.UnitY, leg.LocalRotation).Z));
        }

        // 24 m walked: one lap of 5 + 5 + 7.07 m, then 5 m up and 1.93 m across again.
        Assert.False(walker.Finished);
        Assert.True(Vector3.Distance(new Vector3(1.93f, 0, 5), walker.Transform.Position) < 0.05f, $"at {walker.Transform.Position}");
        Assert.Contains(1, swings);
        Assert.Contains(-1, swings);
    }
}
