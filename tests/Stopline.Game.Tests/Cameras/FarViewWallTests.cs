using System.Numerics;
using Stopline.Engine;
using Stopline.Game.Tests.Zones;

namespace Stopline.Game.Tests.Cameras;

/// <summary>A bus turned a quarter turn at once beside a city block (its view swinging round after it, wider than a
/// sharp corner swings it), then backed into the block's kerb: in the chase and the far chase view the camera never
/// enters a building, so the player keeps seeing the street.</summary>
public class FarViewWallTests
{
    [Theory]
    [InlineData(CameraView.Chase, 0)]
    [InlineData(CameraView.FarChase, 0)]
    [InlineData(CameraView.FarChase, 2)]
    public void Turning_and_reversing_beside_a_block_keeps_the_camera_out_of_its_buildings(CameraView view, int vehicle)
    {
        var run = LevelRun.Start(mode: 0, level: LevelRun.QuietCityLevel, vehicle, stored: s => s.SetInt(StoredKeys.CameraView, (int)view));
        run.Run(0.5);
        var hands = new PanelHands(run.Game.UI101.GetComponent<VehicleControls>()!, run.Controller);
        var bus = run.Vehicle.Transform;
        KerbPlacement.FaceTheKerb(run, nose: false, gap: 6f);
        var camera = run.Game.myCamera.Transform;
        var facades = run.World.Roots.SelectMany(r => r.GetComponentsInChildren<MeshRenderer>(true))
            .Where(m => m.GameObject.Name == "Facade").Select(m => m.Transform).ToList();
        var inside = new List<string>();
        for (var t = 0.0; t < 6; t += LevelRun.Frame)
        {
            hands.Drive(-1, 0, LevelRun.Frame);
            run.World.Step(LevelRun.Frame);
            if (facades.Exists(f => Inside(f, camera.Position))) inside.Add(FormattableString.Invariant($"{t:F1} s cam {camera.Position} bus {bus.Position}"));
        }
        Assert.True(facades.Count > 0, "no buildings");
        Assert.True(inside.Count == 0, $"the camera was inside a building at {string.Join(", ", inside.Take(5))}");
    }

    /// <summary>Whether <paramref name="point"/> lies inside a unit box.</summary>
    private static bool Inside(Transform box, Vector3 point)
    {
        var local = box.InverseTransformPoint(point);
        return MathF.Abs(local.X) < 0.5f && MathF.Abs(local.Y) < 0.5f && MathF.Abs(local.Z) < 0.5f;
    }
}
