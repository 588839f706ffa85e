using System.Numerics;

namespace Stopline.Engine.Tests.Paths;

public class PathFollowerTests
{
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

        world.Run(gameSeconds / timeScale, 1f / 60f);

        Assert.Equal(expected, walker.Transform.Position.Z, 2);
    }
}
