using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Scenes;

/// <summary>Primitive props placed in their parent's space: boxes, cylinders, spheres and planes with a colour and an
/// optional procedural pattern.</summary>
public static class Shapes
{
    public static MeshRenderer Box(GameObject parent, string name, Color color, Vector3 position, Vector3 size,
        float yawDegrees = 0) => Make(parent, name, MeshShape.Box, color, position, size, yawDegrees);

    public static MeshRenderer Cylinder(GameObject parent, string name, Color color, Vector3 position, Vector3 size) =>
        Make(parent, name, MeshShape.Cylinder, color, position, size, 0);

    public static MeshRenderer Sphere(GameObject parent, string name, Color color, Vector3 position, Vector3 size) =>
        Make(parent, name, MeshShape.Sphere, color, position, size, 0);

    /// <summary>A flat surface of <paramref name="size"/> (x, z) at height <paramref name="position"/>.Y.</summary>
    public static MeshRenderer Plane(GameObject parent, string name, Color color, Vector3 position, Vector2 size,
        float yawDegrees = 0) => Make(parent, name, MeshShape.Plane, color, position, new Vector3(size.X, 1, size.Y), yawDegrees);

    /// <summary>Gives the surface a pattern repeated <paramref name="tiling"/> times.</summary>
    public static MeshRenderer Patterned(this MeshRenderer renderer, SurfacePattern pattern, Color color, Vector2 tiling)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        renderer.Pattern = pattern;
        renderer.PatternColor = color;
        renderer.Tiling = tiling;
        return renderer;
    }

    public static MeshRenderer Glowing(this MeshRenderer renderer)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        renderer.Emissive = true;
        return renderer;
    }

    /// <summary>An empty object placed in its parent's space.</summary>
    public static GameObject Group(GameObject parent, string name, Vector3 position = default, float yawDegrees = 0)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var go = parent.CreateChild(name);
        go.Transform.LocalPosition = position;
        go.Transform.LocalRotation = MathX.Euler(0, yawDegrees, 0);
        return go;
    }

    /// <summary>A glowing signal lens whose shape tells its meaning without its colour: stop square, caution a
    /// diamond, go round (and each stands in its own place on the head).</summary>
    public static MeshRenderer SignalLens(GameObject parent, string name, SignalAspect aspect, Color color, Vector3 position, Vector3 size)
    {
        var lens = aspect == SignalAspect.Go
            ? Sphere(parent, name, color, position, size)
            : Box(parent, name, color, position, size with { X = size.X * 0.8f, Y = size.Y * 0.8f });
        if (aspect == SignalAspect.Caution) lens.Transform.LocalRotation = MathX.Euler(0, 0, 45);
        return lens.Glowing();
    }

    private static MeshRenderer Make(GameObject parent, string name, MeshShape shape, Color color, Vector3 position,
        Vector3 size, float yawDegrees)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var renderer = parent.CreateChild(name).AddComponent<MeshRenderer>();
        renderer.Shape = shape;
        renderer.Color = color;
        var t = renderer.Transform;
        t.LocalPosition = position;
        t.LocalScale = size;
        if (yawDegrees != 0) t.LocalRotation = MathX.Euler(0, yawDegrees, 0);
        return renderer;
    }
}
