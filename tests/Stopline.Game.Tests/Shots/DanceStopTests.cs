using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Tests.Shots;

/// <summary>City level 7's stop zone after the dance, with each bus: the family shot from the kerb sees the family
/// stroll up once it is switched on, the family shot sees them too, and the bus shot and the wide shot see the bus
/// that passes the stop; none of them is a shot of nobody.</summary>
public class DanceStopTests
{
    private const double ShownShare = 0.8;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_shots_after_the_dance_show_the_family_and_the_passing_bus(int vehicle)
    {
        var run = ShotRun.Of(0, 7, vehicle);
        var zone = run.Game.play.pip;
        var family = zone.family101.Transform.Children.Select(t => t.GameObject).ToHashSet();
        var bus = new HashSet<GameObject> { zone.bus00.GameObject };
        (GameObject Camera, HashSet<GameObject> Subjects, double After, string What)[] shots =
        [
            (run.Game.cam[5], family, 1, "the family"),
            (zone.cam101[0], family, 0, "the family"),
            (zone.cam101[1], bus, 0, "the passing bus"),
            (zone.cam101[2], bus, 0, "the passing bus"),
        ];
        foreach (var (camera, subjects, after, what) in shots)
        {
            var frames = run.Frames.Where(f => f.Camera?.GameObject == camera && !f.Covered).ToList();
            Assert.True(frames.Count > 60, $"{camera.Name} renders in {frames.Count} frames: {run.Describe()}");
            var shown = frames.Where(f => f.Time >= frames[0].Time + after).ToList();
            var seeing = shown.Count(f => f.Seen.Overlaps(subjects));
            Assert.True(seeing >= ShownShare * shown.Count, $"{camera.Name} shows {what} in {seeing} of its {shown.Count} frames");
        }
        var walked = family.Min(p => Vector3.Distance(run.Watch.Starts[p], p.Transform.Position));
        Assert.True(walked > 5, FormattableString.Invariant($"the family walked {walked:F1} m"));
    }
}
