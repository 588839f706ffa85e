using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Tests.Zones;

/// <summary>Places a running level's bus against the pavement beside it.</summary>
internal static class KerbPlacement
{
    /// <summary>Turns the bus across its lane, nose (or tail) towards the pavement on its right and
    /// <paramref name="gap"/> metres short of the kerb, at rest, and runs the frame in which the physics sees it there.</summary>
    public static void FaceTheKerb(LevelRun run, bool nose, float gap = 1f)
    {
        var bus = run.Vehicle.Transform;
        var right = bus.Right;
        var kerb = 0f;
        var probe = new List<Collider>();
        while (kerb < 20 && !probe.Exists(c => c.GameObject.Name == "Kerb"))
        {
            kerb += 0.25f;
            probe.Clear();
            run.World.Physics.OverlapBox(bus.Position + right * kerb + Vector3.UnitY * 0.1f, new Vector3(0.05f), Quaternion.Identity, probe);
        }
        Assert.True(kerb < 20, "no kerb beside the start");
        var box = run.Vehicle.GetComponent<BoxCollider>()!;
        var facing = MathX.Euler(0, MathX.YawDegrees(bus.Rotation) + (nose ? 90 : -90), 0);
        var reach = nose ? box.Size.Z / 2 + box.Center.Z : box.Size.Z / 2 - box.Center.Z;
        bus.SetPositionAndRotation(bus.Position + right * (kerb - reach - gap), facing);
        run.Body.Velocity = Vector3.Zero;
        run.World.Step(LevelRun.Frame);
    }
}
