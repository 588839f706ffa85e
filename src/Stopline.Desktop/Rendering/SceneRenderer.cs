using System.Numerics;
using Raylib_cs;
using Stopline.Engine;
using EngineColor = Stopline.Engine.Color;

namespace Stopline.Desktop.Rendering;

/// <summary>Draws the world from its rendering camera: the sky gradient, then every enabled mesh on an active object
/// inside the draw distance and the view frustum, lit and fogged, batched into one instanced call per mesh and
/// pattern.</summary>
internal sealed class SceneRenderer : IDisposable
{
    private static readonly Vector3 DefaultLight = Vector3.Normalize(new Vector3(0.4f, -1f, 0.6f));
    private readonly MeshCache _meshes = new();
    private readonly PatternTextures _patterns = new();
    private readonly LitShader _shader = new();
    private readonly InstanceBatches _batches = new();
    private Scene? _scene;

    /// <summary>Meshes drawn in the last frame, after culling.</summary>
    public int DrawnCount { get; private set; }

    public void Draw(World world, Vector2 screen, Vector3 shake)
    {
        ArgumentNullException.ThrowIfNull(world);
        var camera = RenderSettings.FindRenderingCamera(world);
        var settings = world.Rendering;
        if (!ReferenceEquals(world.Scenes.ActiveScene, _scene))
        {
            _scene = world.Scenes.ActiveScene;
            _meshes.KeepTerrainsOf(settings.Renderers.Items);
        }
        if (camera is null)
        {
            DrawSky(settings, screen, screen.Y / 2);
            DrawnCount = 0;
            return;
        }
        var far = camera.FarClip * DrawDistanceScale(world.Device.QualityLevel);
        var position = camera.Transform.Position + shake;
        var view = ViewMath.View(position, camera.Transform.Rotation);
        var projection = ViewMath.Projection(camera.FieldOfView, screen.X / Math.Max(1, screen.Y), camera.NearClip, far);
        var viewProjection = view * projection;
        DrawSky(settings, screen, Horizon(camera.Transform, position, far, viewProjection, screen));
        Collect(settings, position, far, Frustum.FromViewProjection(viewProjection));
        _shader.SetFrame(Lighting(settings, position, far));
        Submit(view, projection, mirrored: false);
        var drawn = DrawnCount;
        DrawInsets(world, screen);
        DrawnCount = drawn;
    }

    /// <summary>Cameras with a viewport (the cab's mirrors), each into its part of the screen over the main view:
    /// cleared to the horizon colour, then drawn like the main view, flipped when mirrored.</summary>
    private void DrawInsets(World world, Vector2 screen)
    {
        var settings = world.Rendering;
        var cameras = settings.Cameras.Items;
        for (var i = 0; i < cameras.Count; i++)
        {
            if (cameras[i] is not { Viewport: { } v } inset) continue;
            var r = new Rectangle(v.X * screen.X, v.Y * screen.Y, v.Z * screen.X, v.W * screen.Y);
            if (r.Width < 1 || r.Height < 1) continue;
            var far = inset.FarClip * DrawDistanceScale(world.Device.QualityLevel);
            var position = inset.Transform.Position;
            var view = ViewMath.View(position, inset.Transform.Rotation);
            var projection = ViewMath.Projection(inset.FieldOfView, r.Width / r.Height, inset.NearClip, far);
            if (inset.Mirrored) projection *= Matrix4x4.CreateScale(-1, 1, 1);
            Collect(settings, position, far, Frustum.FromViewProjection(view * projection));
            _shader.SetFrame(Lighting(settings, position, far));
            // The library's viewport counts rows from the bottom, in render pixels.
            var pixels = new Vector2(Raylib.GetRenderWidth(), Raylib.GetRenderHeight()) / screen;
            int x = (int)(r.X * pixels.X), y = (int)(r.Y * pixels.Y), w = (int)(r.Width * pixels.X), h = (int)(r.Height * pixels.Y);
            Raylib.BeginScissorMode((int)r.X, (int)r.Y, (int)r.Width, (int)r.Height);
            Raylib.ClearBackground(Colours.ToRaylib(settings.SkyHorizon));
            Rlgl.DrawRenderBatchActive();
            Rlgl.Viewport(x, Raylib.GetRenderHeight() - y - h, w, h);
            Submit(view, projection, inset.Mirrored);
            Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
            Raylib.EndScissorMode();
        }
    }

    public void Dispose()
    {
        _shader.Dispose();
        _patterns.Dispose();
        _meshes.Dispose();
    }

    /// <summary>Lower quality levels draw less far.</summary>
    public static float DrawDistanceScale(int qualityLevel) => qualityLevel switch
    {
        <= 0 => 0.6f,
        1 => 0.8f,
        _ => 1f,
    };

    private void Collect(RenderSettings settings, Vector3 eye, float far, Frustum frustum)
    {
        _batches.BeginFrame();
        var drawn = 0;
        var renderers = settings.Renderers.Items;
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (_meshes.For(r) is not { } mesh) continue;
            var world = r.Transform.LocalToWorld;
            var centre = Vector3.Transform(mesh.LocalCentre, world);
            var s = Vector3.Abs(r.Transform.LossyScale);
            var radius = mesh.LocalRadius * MathF.Max(s.X, MathF.Max(s.Y, s.Z));
            var distance = Vector3.Distance(centre, eye);
            if (distance - radius > far || !frustum.Intersects(centre, radius)) continue;
            _batches.Add(mesh, r, InstanceData.Pack(world, r), distance);
            drawn++;
        }
        DrawnCount = drawn;
    }

    private void Submit(Matrix4x4 view, Matrix4x4 projection, bool mirrored)
    {
        Raylib.BeginMode3D(new Camera3D { Up = Vector3.UnitY, FovY = 60, Projection = CameraProjection.Perspective });
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
        // The view mirrors z, so outward faces turn clockwise on screen: cull the counter-clockwise ones (a mirrored
        // view turns them back).
        Rlgl.SetCullFace(mirrored ? 1 : 0);
        DrawBatches(transparent: false);
        // See-through surfaces last, over everything opaque, without hiding each other in the depth buffer.
        Rlgl.DisableDepthMask();
        DrawBatches(transparent: true);
        Rlgl.EnableDepthMask();
        Rlgl.SetCullFace(1);
        Raylib.EndMode3D();
    }

    private void DrawBatches(bool transparent)
    {
        foreach (var batch in _batches.All)
        {
            if (batch.Count == 0 || batch.Transparent != transparent) continue;
            batch.Sort();
            _shader.SetPattern(_patterns.For(batch.Pattern), batch.Pattern != SurfacePattern.None);
            _shader.SetUvTransform(batch.Tiling, batch.Offset);
            Raylib.DrawMeshInstanced(batch.Mesh.Mesh, _shader.Material, batch.Transforms, batch.Count);
        }
    }

    private static FrameLighting Lighting(RenderSettings settings, Vector3 eye, float far)
    {
        var lights = settings.Lights.Items;
        var light = lights.Count > 0 ? lights[0] : null;
        var direction = light is null ? DefaultLight : Vector3.Normalize(light.Transform.Forward);
        var colour = light is null ? new Vector3(0.85f) : Rgb(light.Color) * light.Intensity;
        var fog = settings.Fog ? new Vector2(far * 0.55f, far) : new Vector2(float.MaxValue / 2, float.MaxValue);
        return new FrameLighting(direction, colour, Rgb(settings.Ambient), eye, Rgb(settings.SkyHorizon), fog);
    }

    /// <summary>The screen row of the horizon straight ahead, so the sky gradient meets it.</summary>
    private static float Horizon(Stopline.Engine.Transform camera, Vector3 eye, float far, Matrix4x4 viewProjection, Vector2 screen)
    {
        var ahead = camera.Forward with { Y = 0 };
        if (ahead.LengthSquared() < 1e-6f) return camera.Forward.Y > 0 ? screen.Y : 0;
        var point = eye + Vector3.Normalize(ahead) * far * 0.99f;
        return Math.Clamp(ViewMath.ToScreen(point, viewProjection, screen)?.Y ?? screen.Y / 2, 0, screen.Y);
    }

    private static void DrawSky(RenderSettings settings, Vector2 screen, float horizon)
    {
        int w = (int)screen.X, h = (int)screen.Y, y = (int)horizon;
        Raylib.DrawRectangleGradientV(0, 0, w, Math.Max(1, y), Colours.ToRaylib(settings.SkyTop), Colours.ToRaylib(settings.SkyHorizon));
        Raylib.DrawRectangle(0, y, w, h - y, Colours.ToRaylib(settings.SkyHorizon));
    }

    private static Vector3 Rgb(EngineColor c) => new(c.R, c.G, c.B);
}
