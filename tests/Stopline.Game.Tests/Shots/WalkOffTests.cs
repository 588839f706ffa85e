namespace Stopline.Game.Tests.Shots;

/// <summary>City level 7's walk-off at the finish: whichever bus drives, the cut to cam[11] and then cam[12] is the
/// picture the player sees, and it shows the riders once they are out of the door (within 1.5 s of the cut).</summary>
public class WalkOffTests
{
    private const double OutOfTheDoor = 1.5;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_walk_off_shots_render_and_show_the_riders(int vehicle)
    {
        var run = ShotRun.Of(0, 7, vehicle);
        var riders = run.Game.player[vehicle].Transform.GetChild(7);
        var walkers = Enumerable.Range(0, riders.ChildCount).Select(i => riders.GetChild(i).GameObject).ToHashSet();
        var cut = double.NaN;
        foreach (var shot in new[] { run.Game.cam[11], run.Game.cam[12] })
        {
            var frames = run.Frames.Where(f => f.Camera?.GameObject == shot && !f.Covered && f.Time > run.Frames[^1].Time - 25).ToList();
            Assert.True(frames.Count > 30, $"{shot.Name} renders in {frames.Count} frames of the walk-off: {run.Describe()}");
            if (double.IsNaN(cut)) cut = frames[0].Time;
            var outside = frames.Where(f => f.Time >= cut + OutOfTheDoor).ToList();
            var showing = outside.Count(f => f.Seen.Overlaps(walkers));
            Assert.True(showing >= 0.8 * outside.Count, $"{shot.Name} shows the riders in {showing} of its {outside.Count} frames after they are out");
        }
    }
}
