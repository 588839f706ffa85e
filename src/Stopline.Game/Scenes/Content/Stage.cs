/*
 * Builds the scenery behind the menus out of coloured primitives, plus the camera and light that
 * show it. Ground, trees and buildings all go through Block, which makes a named child with a mesh
 * renderer, placed and scaled in its parent's space. Daylight differs in that it also changes the
 * rendering settings of the whole world. The class keeps no state, so each call adds new objects.
 */
using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Scenes;

/// <summary>Pieces of the 3D sets behind the menus: camera, sun, ground and props.</summary>
public static class Stage
{
    /// <summary>A camera at <paramref name="position"/> looking at <paramref name="target"/>.</summary>
    public static Camera Camera(GameObject parent, string name, Vector3 position, Vector3 target, float fieldOfView = 50f)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var go = parent.CreateChild(name);
        // Placed before LookAt, because the direction to the target depends on where the camera
        // stands.
        go.Transform.Position = position;
        go.Transform.LookAt(target);
        var camera = go.AddComponent<Camera>();
        camera.FieldOfView = fieldOfView;
        camera.FarClip = 400f;
        go.AddComponent<AudioListener>();
        return camera;
    }

    /// <summary>A warm late-afternoon sun and the sky of the menus.</summary>
    public static void Daylight(World world, GameObject parent)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(parent);
        var sun = parent.CreateChild("Sun");
        // Behind the cameras' left shoulder: every set is seen from front left.
        sun.Transform.LocalRotation = MathX.Euler(50, 135, 0);
        sun.AddComponent<Light>().Color = Color.Hex("#FFF1D6");
        // Sky, ambient light and fog belong to the world, not to the parent, so a later call
        // overwrites them while adding another sun.
        world.Rendering.SkyTop = Color.Hex("#4F8FD8");
        world.Rendering.SkyHorizon = Color.Hex("#F3D9B1");
        world.Rendering.Ambient = new Color(0.5f, 0.5f, 0.55f);
        world.Rendering.Fog = true;
    }

    public static MeshRenderer Block(GameObject parent, string name, Vector3 position, Vector3 size, Color color,
        MeshShape shape = MeshShape.Box)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var renderer = parent.CreateChild(name).AddComponent<MeshRenderer>();
        renderer.Shape = shape;
        renderer.Color = color;
        renderer.Transform.LocalPosition = position;
        renderer.Transform.LocalScale = size;
        return renderer;
    }

    /// <summary>A patterned ground plane.</summary>
    public static MeshRenderer Ground(GameObject parent, string name, Vector3 position, Vector2 size, Color color,
        SurfacePattern pattern, Color patternColor, Vector2 tiling)
    {
        // The second component of the size is depth, so it goes to the Z scale.
        var plane = Block(parent, name, position, new Vector3(size.X, 1, size.Y), color, MeshShape.Plane);
        plane.Pattern = pattern;
        plane.PatternColor = patternColor;
        plane.Tiling = tiling;
        return plane;
    }

    /// <summary>A tree: trunk and round crown.</summary>
    public static void Tree(GameObject parent, string name, Vector3 position, float height)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var tree = parent.CreateChild(name);
        tree.Transform.LocalPosition = position;
        // Trunk and crown overlap so no gap shows: at height 4 the trunk spans 0 to 2.4 and the
        // crown 1.8 to 4.2.
        Block(tree, "Trunk", new Vector3(0, height * 0.3f, 0), new Vector3(0.35f, height * 0.6f, 0.35f), Color.Hex("#6B4A2E"), MeshShape.Cylinder);
        Block(tree, "Crown", new Vector3(0, height * 0.75f, 0), new Vector3(height * 0.55f, height * 0.6f, height * 0.55f), Color.Hex("#4E9A3F"), MeshShape.Sphere);
    }

    /// <summary>A building with window bands.</summary>
    public static void Building(GameObject parent, string name, Vector3 position, Vector3 size, Color color)
    {
        // The given position is the middle of the footprint, so the box is raised by half its
        // height to stand on it.
        var block = Block(parent, name, position + new Vector3(0, size.Y / 2, 0), size, color);
        block.Pattern = SurfacePattern.Windows;
        block.PatternColor = Color.Hex("#BFD9EE");
        // About one pattern repeat per 3 units, in whole numbers so none is cut off: 10 wide by 7
        // high gives 3 by 2. The minimum of 1 covers small walls that would round to 0.
        block.Tiling = new Vector2(MathF.Max(1, MathF.Round(size.X / 3)), MathF.Max(1, MathF.Round(size.Y / 3)));
        // The slab is 0.3 thick, so lifting its centre by 0.15 rests it on the walls, and it juts
        // out 0.15 on each side.
        Block(parent, name + "Roof", position + new Vector3(0, size.Y + 0.15f, 0),
            new Vector3(size.X + 0.3f, 0.3f, size.Z + 0.3f), Color.Hex("#5A5F66"));
    }
}
