/*
 * Builds one still scene in code, its objects chosen to show shapes, patterns and effects from a
 * fixed camera. Build places the camera and sun, the terrain and meshes, then the buses, hands the
 * UI to RenderTestPanel and finally gives the camera a sound source with a synthesised clip.
 * PackagesDemoScene also builds its street and posts with the Mesh helper, so a change to its
 * defaults can alter those scenes too.
 */
using System.Numerics;
using Stopline.Engine;
using Stopline.Game.Scenes;

namespace Stopline.Desktop.Scenes;

/// <summary>A fixed scene for checking the picture: lit primitives, a terrain patch, a marked road, a building with
/// window bands, water, the three buses, a chime at start, and a UI panel with text, buttons, a field, a radial fill and every icon. The red box stands
/// at +x and the blue one at −x, so a screenshot shows whether right is right.</summary>
internal static class RenderTestScene
{
    public const string Name = "render-test";

    public static readonly SceneDefinition Definition = SceneDefinition.Of(Name, Build);

    private static void Build(World world)
    {
        world.Rendering.SkyTop = Color.Hex("#4F8FD8");
        world.Rendering.SkyHorizon = Color.Hex("#D6E8F2");

        var camera = new GameObject(world, "camera");
        camera.Transform.Position = new Vector3(0, 7, -16);
        // Looks along +z from behind the origin, which puts +x on the right of the picture; the
        // red and blue boxes test exactly that.
        camera.Transform.LookAt(new Vector3(0, 1, 6));
        camera.AddComponent<Camera>().FarClip = 160;
        var sun = new GameObject(world, "sun");
        sun.Transform.Rotation = MathX.Euler(50, -30, 0);
        sun.AddComponent<Light>();

        Terrain(world);
        Mesh(world, "road", MeshShape.Plane, new(0, 0.02f, 10), new(7, 1, 60), Color.Hex("#3A3D42"), SurfacePattern.RoadMarkings, Color.White, new(1, 6));
        Mesh(world, "zebra", MeshShape.Plane, new(0, 0.03f, 2), new(7, 1, 3), Color.Hex("#3A3D42"), SurfacePattern.Zebra, Color.White, Vector2.One);
        Mesh(world, "water", MeshShape.Plane, new(-22, 0.05f, 30), new(16, 1, 40), Color.Hex("#2C6FA8"), SurfacePattern.Water, Color.Hex("#5FA8D8"), new(4, 4));
        Mesh(world, "right red box", MeshShape.Box, new(5, 1, 4), new(2, 2, 2), Color.Hex("#D9412E"));
        Mesh(world, "left blue box", MeshShape.Box, new(-5, 1, 4), new(2, 2, 2), Color.Hex("#2E6BD9"));
        Mesh(world, "yellow bus", MeshShape.Box, new(1.8f, 1.6f, 14), new(2.5f, 3, 11), Color.Hex("#F2B632"), SurfacePattern.Windows, Color.Hex("#26313B"), new(3, 1));
        Mesh(world, "building", MeshShape.Box, new(11, 7, 20), new(8, 14, 10), Color.Hex("#C9B79C"), SurfacePattern.Windows, Color.Hex("#4A6378"), new(2, 4));
        Mesh(world, "brick house", MeshShape.Box, new(-11, 3, 16), new(6, 6, 7), Color.Hex("#A4533C"), SurfacePattern.Bricks, Color.Hex("#D8CFC4"), new(2, 2));
        Mesh(world, "checker", MeshShape.Box, new(-5, 0.5f, -2), Vector3.One, Color.White, SurfacePattern.Checker, Color.Black, Vector2.One);
        for (var i = 0; i < 4; i++)
        {
            var z = 24 + i * 8;
            // The trunk spans y 0 to 2.4 and the crown, 3 across and centred at 3.4, starts at
            // 1.9, so the two overlap and no gap shows.
            Mesh(world, "trunk", MeshShape.Cylinder, new(6, 1.2f, z), new(0.5f, 2.4f, 0.5f), Color.Hex("#7A5230"));
            Mesh(world, "crown", MeshShape.Sphere, new(6, 3.4f, z), new(3, 3, 3), Color.Hex("#4E9A3E"));
        }
        Mesh(world, "drum", MeshShape.Cylinder, new(3, 0.6f, -1), new(1.2f, 1.2f, 1.2f), Color.Hex("#E07B39"), SurfacePattern.Stripes, Color.White, Vector2.One);
        Mesh(world, "ball", MeshShape.Sphere, new(-2.5f, 0.8f, 0), new(1.6f, 1.6f, 1.6f), Color.Hex("#8E4FC9"));
        var lamp = Mesh(world, "lamp", MeshShape.Sphere, new(-3.5f, 3, 8), new(0.6f, 0.6f, 0.6f), Color.Hex("#FFE9A8"));
        lamp.Emissive = true;
        Mesh(world, "lamp post", MeshShape.Cylinder, new(-3.5f, 1.4f, 8), new(0.15f, 2.8f, 0.15f), Color.Hex("#4A4F55"));

        // An alpha of 0.35 makes this box see-through, which tests blending over what lies behind
        // it.
        Mesh(world, "stop zone", MeshShape.Box, new(-1.8f, 1, 8), new(3, 2, 5), new Color(0.2f, 0.9f, 0.3f, 0.35f));

        var buses = new GameObject(world, "buses");
        for (var i = 0; i < Buses.All.Count; i++)
        {
            var bus = Buses.Build(buses, i);
            // Each bus stands further right and further back than the one before, so they hide
            // less of each other: index 2 stands at (17.5, 0, 12).
            bus.Transform.Position = new Vector3(8.5f + i * 4.5f, 0, 6 + i * 3);
            bus.Transform.Rotation = MathX.Euler(0, 150, 0);
        }

        RenderTestPanel.Build(world);
        var chime = camera.AddComponent<AudioSource>();
        chime.Clip = Chime();
        chime.Volume = 0.5f;
        chime.PlayOnAwake = true;
    }

    /// <summary>A short two-note chime that fades out, so the sound output can be heard (and recorded) at start.</summary>
    private static AudioClip Chime()
    {
        const int rate = AudioClip.DefaultSampleRate;
        // As many samples as the rate has per second, so the clip lasts exactly one second.
        var samples = new float[rate];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (float)i / rate;
            var note = t < 0.3f ? 660f : 880f;
            // The fade restarts with the second note at 0.3 s and takes it from 0.6 to about 0.04
            // by the end. The switch makes no jump, as 0.3 s is a whole number of cycles for both
            // notes, 198 at 660 Hz and 264 at 880 Hz, so both waves are at zero there.
            samples[i] = 0.6f * MathF.Sin(MathF.Tau * note * t) * MathF.Exp(-4 * (t < 0.3f ? t : t - 0.3f));
        }
        return new AudioClip("chime", samples, rate);
    }

    private static void Terrain(World world)
    {
        // Subtracting 2.2 keeps heights between -4.6 and 0.2, so the grass lies below road level
        // except near the highest peaks.
        var field = new HeightField(48, 80, 80, (x, z) => 1.8f * MathF.Sin(x * 0.12f) * MathF.Cos(z * 0.1f) + 0.6f * MathF.Sin(z * 0.37f + x * 0.2f) - 2.2f);
        var go = new GameObject(world, "terrain");
        go.Transform.Position = new Vector3(-40, 0, -10);
        var r = go.AddComponent<MeshRenderer>();
        r.Shape = MeshShape.Terrain;
        r.HeightField = field;
        r.Color = Color.Hex("#6FA54A");
        r.Pattern = SurfacePattern.Grass;
        r.PatternColor = Color.Hex("#8DBF5A");
        r.Tiling = new Vector2(10, 10);
    }

    /// <summary>
    /// Position is the centre of the shape and scale its size, so a box of height h needs y = h / 2
    /// to stand on the ground. No collider is added; a caller that needs one puts it on the
    /// returned renderer's object.
    /// </summary>
    internal static MeshRenderer Mesh(World world, string name, MeshShape shape, Vector3 position, Vector3 scale, Color colour,
        SurfacePattern pattern = SurfacePattern.None, Color? patternColour = null, Vector2? tiling = null)
    {
        var go = new GameObject(world, name);
        go.Transform.Position = position;
        go.Transform.LocalScale = scale;
        var r = go.AddComponent<MeshRenderer>();
        r.Shape = shape;
        r.Color = colour;
        r.Pattern = pattern;
        r.PatternColor = patternColour ?? Color.White;
        r.Tiling = tiling ?? Vector2.One;
        return r;
    }
}
