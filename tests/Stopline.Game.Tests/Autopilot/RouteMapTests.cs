using System.Numerics;
using Stopline.Engine;
using Stopline.Game.Scenes;

namespace Stopline.Game.Tests.Autopilot;

/// <summary>
/// The HUD's route map on the real game scene while the autopilot drives: the route's dots trace the level's route
/// inside the map, north up; the vehicle's dot follows the vehicle; the stop dot sits on the nearest guide marker
/// that is shown, and on the finish when none is.
/// </summary>
public class RouteMapTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 6)]
    [InlineData(2, 3)]
    public void The_map_shows_the_route_the_vehicle_and_the_next_stop(int mode, int level)
    {
        var run = AutopilotRun.Start(mode, level, 0);
        var map = run.World.FindObjectsOfType<RouteMap>().Single();
        var path = LevelRoutes.For(mode, level)!.Path;
        var dots = map.GameObject.Transform.Children.Where(c => c.GameObject.Name == "Route").Select(c => c.GameObject.GetComponent<RectTransform>()!.AnchoredPosition).ToList();

        Assert.True(dots.Count > 30);
        Assert.All(dots, d => Assert.True(MathF.Abs(d.X) < map.HalfSize && MathF.Abs(d.Y) < map.HalfSize));
        Assert.Equal(map.MapPoint(path.PositionAt(0)), dots[0]);
        var north = map.MapPoint(Vector3.UnitZ * 10) - map.MapPoint(Vector3.Zero);
        Assert.True(north.Y < 0 && MathF.Abs(north.X) < 1e-4f, "north is up");

        var start = map.VehicleDot.AnchoredPosition;
        for (var i = 0; i < 40 / AutopilotRun.Frame; i++)
        {
            run.World.Step(AutopilotRun.Frame);
            Assert.Equal(map.MapPoint(run.Vehicle.Transform.Position), map.VehicleDot.AnchoredPosition);
            var shown = Markers(run.Game).Where(g => g.ActiveInHierarchy).ToList();
            var nearest = shown.OrderBy(g => Vector3.Distance(g.Transform.Position, run.Vehicle.Transform.Position)).FirstOrDefault();
            Assert.Same(nearest, map.ShownStop);
            Assert.Equal(map.MapPoint(nearest?.Transform.Position ?? path.PositionAt(path.Length)), map.StopDot.AnchoredPosition);
        }
        Assert.True(Vector2.Distance(start, map.VehicleDot.AnchoredPosition) > 5, "the vehicle's dot moved");
    }

    private static IEnumerable<GameObject> Markers(Gamemanager game) =>
        game.parking.Concat(game.parking1).Concat(game.finish_PArking).Concat(game.finish_PArking1);
}
