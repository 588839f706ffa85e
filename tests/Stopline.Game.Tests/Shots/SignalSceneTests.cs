using System.Numerics;

namespace Stopline.Game.Tests.Shots;

/// <summary>City level 5's red light: the crossing shot (cam[13]) shows the walkers the scene sets going, and they
/// cross the street.</summary>
public class SignalSceneTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_crossing_shot_shows_the_walkers_crossing(int vehicle)
    {
        var run = ShotRun.Of(0, 5, vehicle);
        var walkers = new[] { 2, 4, 5 }.Select(i => run.Game.man[i].GameObject).ToList();
        var shot = run.Frames.Where(f => f.Camera?.GameObject == run.Game.cam[13] && !f.Covered).ToList();
        Assert.True(shot.Count > 100, $"cam[13] renders in {shot.Count} frames: {run.Describe()}");
        var showing = shot.Count(f => walkers.Any(f.Seen.Contains));
        Assert.True(showing >= 0.8 * shot.Count, $"cam[13] shows a walker in {showing} of its {shot.Count} frames");
        foreach (var walker in walkers)
        {
            var crossed = Vector3.Distance(run.Watch.Starts[walker], walker.Transform.Position);
            Assert.True(crossed > 15, $"{walker.Name} went {crossed:F1} m");
        }
    }
}
