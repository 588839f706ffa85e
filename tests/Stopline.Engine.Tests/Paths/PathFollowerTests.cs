/*
 * Tests a component that walks its object along a list of waypoints in game time. The tests build
 * a walker at the origin, run the world for a known time and compare the distance covered with
 * speed times time. Pausing, looping and gates are set through properties before or between runs,
 * and a walker picks up such changes while under way.
 */
using System.Numerics;

namespace Stopline.Engine.Tests.Paths;

public class PathFollowerTests
{
    /// <summary>
    /// Waypoints are transforms, not points, so each position needs a marker object of its own.
    /// </summary>
    private static PathFollower Walker(World world, float speed, params Vector3[] points)
    {
        var walker = new GameObject(world, "Walker").AddComponent<PathFollower>();
        walker.Speed = speed;
        foreach (var p in points)
        {
            var marker = new GameObject(world, "Waypoint");
            marker.Transform.Position = p;
            walker.Waypoints.Add(marker.Transform);
        }
        return walker;
    }

    [Theory]
    [InlineData(2f, 1f, 1f, 2f)]
    [InlineData(2f, 3f, 1f, 6f)]
    [InlineData(2f, 1f, 3f, 2f)]
    [InlineData(0f, 1f, 1f, 0f)]
    public void Covers_speed_metres_per_second_of_game_time(float speed, float gameSeconds, float timeScale, float expected)
    {
        var world = new World();
        var walker = Walker(world, speed, new Vector3(0, 0, 50));
        world.Time.TimeScale = timeScale;

        // Dividing by the time scale keeps the game time fixed: at scale 3 the world runs a third
        // of a second, which is still 1 s of game time and 2 m at speed 2.
        world.Run(gameSeconds / timeScale, 1f / 60f);

        Assert.Equal(expected, walker.Transform.Position.Z, 2);
    }

    [Theory]
    [InlineData(false, 6f, 5f, true)]
    [InlineData(true, 13f, 3f, false)]
    public void It_stops_at_the_last_waypoint_unless_it_loops(bool loop, float seconds, float expectedX, bool finished)
    {
        var world = new World();
        var walker = Walker(world, 1, new Vector3(5, 0, 0));
        var start = new GameObject(world, "Start");
        // Putting the origin first makes a path from 0 to 5. At 1 m/s the looping walker is at 5
        // after 5 s, back at 0 after 10 s and at 3 after 13 s.
        walker.Waypoints.Insert(0, start.Transform);
        walker.Loop = loop;

        world.Run(seconds, 0.02f);

        Assert.Equal(expectedX, walker.Transform.Position.X, 2);
        Assert.Equal(finished, walker.Finished);
    }

    [Fact]
    public void Switching_on_a_follower_left_off_starts_it_and_it_faces_its_way()
    {
        var world = new World();
        var walker = Walker(world, 2, new Vector3(10, 0, 0), new Vector3(10, 0, 10));
        walker.Enabled = false;
        world.Run(1f, 0.02f);
        Assert.Equal(Vector3.Zero, walker.Transform.Position);

        walker.Enabled = true;
        world.Run(1f, 0.02f);
        Assert.Equal(2, walker.Transform.Position.X, 2);
        Assert.Equal(90, MathX.YawDegrees(walker.Transform.Rotation), 1);

        // That makes 12 m in total: 10 m along X to the first waypoint, then 2 m along Z, so the
        // heading has changed from 90 to 0.
        world.Run(5f, 0.02f);
        Assert.Equal(0, MathX.YawDegrees(walker.Transform.Rotation), 1);
    }

    [Fact]
    public void Setting_the_speed_to_zero_halts_it_and_a_new_speed_walks_on()
    {
        var world = new World();
        var walker = Walker(world, 2, new Vector3(0, 0, 50));
        world.Run(1f, 0.02f);

        walker.Speed = 0;
        world.Run(2f, 0.02f);
        // The 2 m come from the first second; the two seconds at zero speed must add nothing.
        Assert.Equal(2, walker.Transform.Position.Z, 2);
        Assert.False(walker.IsMoving);

        walker.Speed = 10;
        world.Run(1f, 0.02f);
        Assert.Equal(12, walker.Transform.Position.Z, 2);
    }

    /// <summary>A shut gate holds it on its waypoint, even when a frame's step would carry it past; once open it walks
    /// on, and a gate on another waypoint never holds it.</summary>
    [Theory]
    [InlineData(0, 2f, 1f)]
    [InlineData(0, 0.1f, 1f)]
    [InlineData(1, 0.1f, 4f)]
    public void A_shut_gate_holds_it_on_its_waypoint_until_it_opens(int gate, float frame, float expectedX)
    {
        var world = new World();
        var walker = Walker(world, 2, new Vector3(1, 0, 0), new Vector3(1, 0, 10));
        var open = false;
        walker.GateWaypoint = gate;
        walker.GateOpen = () => open;

        world.Run(2f, frame);
        // The path runs 1 m along X and then along Z, so X plus Z is the distance walked. With the
        // gate on waypoint 0 it stops at 1 m, even when one 2 s frame would carry it 4 m. A gate
        // on waypoint 1, 11 m along, is not reached, so it covers the full 4 m.
        Assert.Equal(expectedX, walker.Transform.Position.X + walker.Transform.Position.Z, 2);

        open = true;
        world.Run(1f, 0.02f);
        Assert.Equal(expectedX + 2, walker.Transform.Position.X + walker.Transform.Position.Z, 2);
    }
}
