using System.Numerics;
using Stopline.Engine;
using Stopline.Game.Tests.LevelPlay;

namespace Stopline.Game.Tests.Look;

/// <summary>The city level-0 intro's shot cameras stand clear of the buildings, awnings and shop fronts included, so
/// no wall fills the side of a shot from a hand's breadth away.</summary>
public class IntroCameraClearanceTests
{
    /// <summary>The least distance from a camera to any part of a building, in metres.</summary>
    private const float Clearance = 1.5f;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_intro_shots_stand_clear_of_the_buildings(int shot)
    {
        var scene = GameSceneFixture.Start(mode: 0, level: 0);
        scene.Run(1);
        var eye = scene.Manager.cam[shot].Transform.Position;
        var parts = scene.World.Rendering.Renderers.Items
            .Where(r => r.Shape == MeshShape.Box && r.GameObject.ActiveInHierarchy && IsBuilding(r.Transform))
            .Select(r => (Name: ScreenScenes.PathOf(r.GameObject), Distance: Distance(eye, r.Transform)))
            .ToList();
        Assert.NotEmpty(parts);
        var nearest = parts.MinBy(p => p.Distance);
        Assert.True(nearest.Distance >= Clearance, $"cam[{shot}] at {eye} is {nearest.Distance:F2} m from {nearest.Name}");
    }

    /// <summary>A part of one of the city blocks' buildings (their objects are named "Building…").</summary>
    private static bool IsBuilding(Transform t)
    {
        for (var up = t.Parent; up is not null; up = up.Parent)
            if (up.GameObject.Name.StartsWith("Building", StringComparison.Ordinal)) return true;
        return false;
    }

    /// <summary>From a point to a unit box scaled, turned and placed by <paramref name="box"/>.</summary>
    private static float Distance(Vector3 point, Transform box)
    {
        var local = Vector3.Transform(point - box.Position, Quaternion.Inverse(box.Rotation));
        return Vector3.Max(Vector3.Abs(local) - box.LossyScale / 2, Vector3.Zero).Length();
    }
}
