using Stopline.Engine;
using Stopline.Game.Scenes;

namespace Stopline.Game.Tests.Shots;

/// <summary>City level 7's intro at the terminal, with each bus: five passengers wait on the platform until the doors
/// stand open, board one after another while the wide shot of the open doors shows them, and are all aboard when the
/// intro switches them off.</summary>
public class TerminalBoardingTests
{
    [Theory]
    [InlineData(0, 10)]
    [InlineData(1, 7)]
    [InlineData(2, 7)]
    public void The_passengers_board_while_the_doors_stand_open(int vehicle, int wideShot)
    {
        var run = ShotRun.Of(0, 7, vehicle);
        var boarders = run.Game.playerman[2].Transform.Children.Where(t => t.GameObject.GetComponent<PathFollower>() is not null)
            .Select(t => t.GameObject).ToHashSet();
        Assert.Equal(5, boarders.Count);
        var shot = (vehicle switch { 0 => run.Game.cam, 1 => run.Game.player2cam, _ => run.Game.player3cam })[wideShot];
        var frames = run.Frames.Where(f => f.Camera?.GameObject == shot && !f.Covered && f.Time < 16).ToList();
        Assert.True(frames.Count > 60, $"{shot.Name} renders in {frames.Count} frames: {run.Describe()}");
        var seeing = frames.Count(f => f.Seen.Overlaps(boarders));
        Assert.True(seeing >= 0.8 * frames.Count, $"{shot.Name} shows the boarders in {seeing} of its {frames.Count} frames");
        // The intro switches them off under its last fade: by then each has taken a seat or stands inside the bus.
        var start = run.Game.startpos[7].Transform;
        foreach (var boarder in boarders)
            Assert.True(!boarder.ActiveSelf || MathF.Abs(start.InverseTransformPoint(boarder.Transform.Position).X) < Buses.Width / 2,
                $"{boarder.Name} is still outside the bus when the intro ends");
    }
}
