using System.Numerics;
using Stopline.Engine;
using Stopline.Game.Tests.LevelPlay;

namespace Stopline.Game.Tests.Look;

/// <summary>Every signal head in each mode tells stop from go without its colours: the stop lens is square, the
/// caution lens a diamond, the go lens round, and stop stands above go.</summary>
public class SignalLampShapeTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void Stop_caution_and_go_lenses_differ_in_shape_and_place(int mode)
    {
        var scene = GameSceneFixture.Start(mode, level: 2);
        var heads = ScreenScenes.All<MeshRenderer>(scene.World)
            .SelectMany(m => new[] { m.Transform, m.Transform.Parent }).OfType<Transform>().Distinct()
            .Where(t => t.GameObject.Name == "Red" && t.Parent?.Find("Green") is not null).ToList();
        Assert.NotEmpty(heads);
        foreach (var red in heads)
        {
            var head = red.Parent!;
            var where = ScreenScenes.PathOf(head.GameObject);
            var stop = Lens(red);
            var go = Lens(head.Find("Green")!);
            Assert.True(stop.Shape == MeshShape.Box, where);
            Assert.True(go.Shape == MeshShape.Sphere, where);
            Assert.True(red.LocalPosition.Y > head.Find("Green")!.LocalPosition.Y, where);
            if (head.Find("Amber") is { } amber)
            {
                var caution = Lens(amber);
                var turned = Quaternion.Dot(caution.Transform.LocalRotation, MathX.Euler(0, 0, 45));
                Assert.True(caution.Shape == MeshShape.Box && MathF.Abs(turned) > 0.999f, where);
            }
        }
    }

    /// <summary>The lamp's own mesh, or its "Lens" child's where the lamp is a holder.</summary>
    private static MeshRenderer Lens(Transform lamp) =>
        lamp.GameObject.GetComponent<MeshRenderer>() ?? lamp.Find("Lens")!.GameObject.GetComponent<MeshRenderer>()!;
}
