using System.Numerics;
using Stopline.Engine;
using Stopline.Game.Tests.Autopilot;

namespace Stopline.Game.Tests.Zones;

/// <summary>
/// The village finishes of offroad levels 2 and 4 place the bus on its marker while the chase camera still renders, the doors
/// already open: the bus, held as it drives into the zone, must already stand about on the marker, so the placement
/// does not show as the bus leaping ahead.
/// </summary>
public class OffroadStopPlacementTests
{
    /// <summary>Most the bus may move in one frame under the chase camera beyond its own driving the frame before.</summary>
    private const float MostMetres = 2;

    public static TheoryData<int, int> Runs => new() { { 2, 0 }, { 2, 1 }, { 2, 2 }, { 4, 0 }, { 4, 1 }, { 4, 2 } };

    [Theory]
    [MemberData(nameof(Runs))]
    public void The_placement_on_the_marker_does_not_show_as_a_leap(int level, int vehicle)
    {
        var run = AutopilotRun.Start(1, level, vehicle, s => s.SetInt(StoredKeys.Level0, level));
        var bus = run.Vehicle.Transform;
        var door = run.Game.doors[vehicle + 1].GetComponent<Scenes.DoorGauge>()!;
        var before = bus.Position;
        var (lastMove, worst, openInView) = (0f, 0f, false);
        var result = run.RunToResult(() =>
        {
            var now = bus.Position;
            var move = Vector2.Distance(new(before.X, before.Z), new(now.X, now.Z));
            var chase = RenderSettings.FindRenderingCamera(run.World) == run.Game.myCamera && !FadeCover.Hides(run.Game.fadepanel[0]);
            if (chase && run.World.Time.Time > 1)
            {
                worst = MathF.Max(worst, move - lastMove);
                openInView |= door.Opening >= 0.99f;
            }
            (before, lastMove) = (now, move);
        });

        Assert.Equal(RunResult.Completed, result);
        Assert.True(openInView, "the chase camera shows the bus with its doors open");
        // The village finish of level L places the bus on marker L.
        var marker = run.Game.mode2_In_Lvl_Pos[level].Transform.Position;
        Assert.InRange(Vector2.Distance(new(bus.Position.X, bus.Position.Z), new(marker.X, marker.Z)), 0, 0.2f);
        Assert.InRange(worst, 0, MostMetres);
    }
}
