/*
 * Builds the fixed world on which the renderer and the bare cube loop are compared. One camera
 * looks down over 40 rows of 50 boxes, 2,000 in all, lit by a single light. Nothing is random, so
 * each build gives the same picture.
 */
using System.Numerics;
using Stopline.Engine;

namespace Stopline.Desktop.Bench;

/// <summary>A grid of boxes in varied sizes and colours that all lie in front of one camera.</summary>
internal static class BenchScene
{
    public const int Columns = 50;
    public const int Rows = 40;

    public static World Build()
    {
        var world = new World();
        var camera = new GameObject(world, "camera");
        camera.Transform.Position = new Vector3(0, 30, -30);
        camera.Transform.LookAt(new Vector3(0, 0, 40));
        camera.AddComponent<Camera>().FarClip = 400;
        new GameObject(world, "sun").AddComponent<Light>().Transform.Rotation = MathX.Euler(50, -30, 0);
        for (var row = 0; row < Rows; row++)
        {
            for (var column = 0; column < Columns; column++)
            {
                var box = new GameObject(world, "box");
                // Heights cycle from 0.5 to 2.5 in steps of 0.5: column 3, row 2 gives 27 % 5 = 2,
                // so 1.5.
                var height = 0.5f + (column * 7 + row * 3) % 5 * 0.5f;
                box.Transform.Position = new Vector3((column - Columns / 2f) * 2.2f, height / 2, row * 2.2f);
                box.Transform.LocalScale = new Vector3(1.4f, height, 1.4f);
                var r = box.AddComponent<MeshRenderer>();
                r.Color = new Color(0.3f + column % 7 * 0.1f, 0.4f + row % 5 * 0.1f, 0.5f);
            }
        }
        world.Step(0);
        return world;
    }
}
