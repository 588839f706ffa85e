using System.Numerics;
using Stopline.Engine;
using Stopline.Game.Scenes;
using Stopline.Game.Tests.Zones;

namespace Stopline.Game.Tests.Levels;

/// <summary>The yellow route guide and the glowing bays of the offroad levels lie on the drawn dirt track, where the
/// driver sees them: neither under its surface nor floating above it.</summary>
public class OffroadGuideSurfaceTests
{
    /// <summary>The highest a painted line may stand over the track's surface before it reads as floating, in metres.</summary>
    private const float Floating = 0.3f;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    public void The_route_guide_and_the_bays_lie_on_the_track(int level)
    {
        var run = LevelRun.Start(mode: 1, level);
        run.Run(0.1);
        var pieces = run.World.FindObjectsOfType<MeshRenderer>().Where(r => r.GameObject.Name == "Track" && r.GameObject.ActiveInHierarchy).ToList();
        var dashes = run.Game.level1[level].Transform.Find("RouteGuide")!.GameObject.GetComponentsInChildren<MeshRenderer>().ToList();
        var bays = run.Game.parking1.Concat(run.Game.finish_PArking1).Where(g => g.ActiveInHierarchy)
            .Select(g => g.Transform.Find("Bay")!.GameObject.GetComponent<MeshRenderer>()!).ToList();
        Assert.NotEmpty(dashes);
        Assert.NotEmpty(bays);

        var misplaced = new List<string>();
        foreach (var (what, paint) in dashes.Select(d => ("guide dash", d)).Concat(bays.Select(b => ("bay", b))))
        {
            var at = paint.Transform.Position;
            if (TrackTop(pieces, at) is not { } top) continue;
            var over = at.Y - top;
            if (over is <= 0 or > Floating) misplaced.Add($"{what} at ({at.X:F0}, {at.Z:F0}) {over:F2} m over the track");
        }
        Assert.True(misplaced.Count == 0, $"{misplaced.Count} of {dashes.Count + bays.Count}: {string.Join("; ", misplaced.Take(6))}");
        var country = dashes.Where(d => d.Transform.Position.X > OffroadLand.Origin.X).ToList();
        Assert.True(country.Count(d => TrackTop(pieces, d.Transform.Position) is not null) > country.Count * 0.9f, "the guide runs off the drawn track");
    }

    /// <summary>The height of the highest drawn track surface at the x–z of <paramref name="at"/>, or null off the track.</summary>
    private static float? TrackTop(List<MeshRenderer> pieces, Vector3 at)
    {
        float? best = null;
        foreach (var piece in pieces)
        {
            var t = piece.Transform;
            var local = t.InverseTransformPoint(at);
            if (MathF.Abs(local.X) > 0.5f || MathF.Abs(local.Z) > 0.5f) continue;
            var up = t.Up;
            var face = t.Position + up * (t.LossyScale.Y / 2);
            var y = face.Y - (up.X * (at.X - face.X) + up.Z * (at.Z - face.Z)) / up.Y;
            if (best is null || y > best) best = y;
        }
        return best;
    }
}
