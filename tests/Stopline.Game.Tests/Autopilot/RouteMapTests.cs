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

    /// <summary>While the autopilot drives, the vehicle's arrow points its heading, and each turn the map shows ahead
    /// is one the vehicle then makes, the same way round, with the arrow pointing the way out of it.</summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 6)]
    [InlineData(2, 0)]
    public void The_map_points_the_vehicle_and_the_next_turn(int mode, int level)
    {
        var run = AutopilotRun.Start(mode, level, mode);
        var map = run.World.FindObjectsOfType<RouteMap>().Single();
        var arrow = map.VehicleDot.GetComponent<Image>()!;
        var turnArrow = map.TurnDot.GetComponent<Image>()!;
        var track = map.Progress!.Track;
        var checkedTurns = new List<string>();
        (float Along, float Degrees, float YawBefore)? coming = null;
        for (var i = 0; i < 120 / AutopilotRun.Frame && run.Watch.Result == RunResult.Open; i++)
        {
            run.World.Step(AutopilotRun.Frame);
            var yaw = MathX.YawDegrees(run.Vehicle.Transform.Rotation);
            Assert.Equal(yaw, arrow.IconAngle, 3);
            var along = map.Progress.Along;
            if (coming is { } turn && along > turn.Along + 20)
            {
                var made = Signed(yaw - turn.YawBefore);
                Assert.True(MathF.Sign(made) == MathF.Sign(turn.Degrees) && MathF.Abs(made - turn.Degrees) < 35,
                    $"the map showed a {turn.Degrees:0}° turn at {turn.Along:0} m, the vehicle turned {made:0}°");
                checkedTurns.Add($"{turn.Degrees:0}");
                coming = null;
            }
            if (coming is null && map.NextTurn is { } next && next.Along - along is > 20 and < 30)
            {
                Assert.True(map.TurnDot.GameObject.ActiveSelf);
                var way = track.DirectionAt(next.Along + 10);
                Assert.Equal(MathF.Atan2(way.X, way.Y) * MathX.Rad2Deg, turnArrow.IconAngle, 2);
                coming = (next.Along, next.Degrees, yaw);
            }
        }
        Assert.True(checkedTurns.Count > 0, $"{run.Watch.Result} at {run.World.Time.Time:0} s, {map.Progress.Along:0} of {track.Length:0} m");
    }

    private static float Signed(float degrees) => ((degrees % 360) + 540) % 360 - 180;

    private static IEnumerable<GameObject> Markers(Gamemanager game) =>
        game.parking.Concat(game.parking1).Concat(game.finish_PArking).Concat(game.finish_PArking1);
}
