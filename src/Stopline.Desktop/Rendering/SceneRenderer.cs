using System.Numerics;
using Raylib_cs;
using Stopline.Engine;
using EngineColor = Stopline.Engine.Color;

namespace Stopline.Desktop.Rendering;

/// <summary>Draws the world from its rendering camera: the sky gradient, then every enabled mesh on an active object
/// inside the draw distance and the view frustum, lit and fogged, batched into one instanced call per mesh and
/// pattern. What the quality level asks for comes on top: the sun's shadow map drawn first from the meshes near the
/// view, or soft spots under vehicles and figures; fine surface grain; the picture smoothed at its edges.</summary>
internal sealed class SceneRenderer : IDisposable
{
    private static readonly Vector3 DefaultLight = Vector3.Normalize(new Vector3(0.4f, -1f, 0.6f));
    private static readonly EngineColor SpotColour = new(0, 0, 0, 0.5f);
    private const float SpotLift = 0.03f;
    private readonly MeshCache _meshes = new();
    private readonly PatternTextures _patterns = new();
    private readonly LitShader _shader = new();
    private readonly ShadowMap _shadowMap = new();
    private readonly EdgeSmoothing _smoothing = new();
    private readonly InstanceBatches _batches = new();
    private readonly InstanceBatches _casters = new();
    private readonly InstanceBatch _spots = new();
    private Scene? _scene;

    /// <summary>Meshes drawn in the last frame, after culling.</summary>
    public int DrawnCount { get; private set; }

    /// <summary>Meshes drawn into the shadow map in the last frame.</summary>
    public int CasterCount { get; private set; }

    /// <summary>Draws with these settings instead of the device's quality level (the bench compares them).</summary>
    public PictureSettings? Override { get; set; }

    public void Draw(World world, Vector2 screen, Vector3 shake)
    {
        ArgumentNullException.ThrowIfNull(world);
        var camera = RenderSettings.FindRenderingCamera(world);
        var settings = world.Rendering;
        var picture = Override ?? PictureSettings.For(world.Device.QualityLevel);
        if (!ReferenceEquals(world.Scenes.ActiveScene, _scene))
        {
            _scene = world.Scenes.ActiveScene;
            _meshes.KeepTerrainsOf(settings.Renderers.Items);
        }
        if (camera is null)
        {
            DrawSky(settings, screen, screen.Y / 2);
            DrawnCount = CasterCount = 0;
            return;
        }
        var far = camera.FarClip * picture.DrawDistanceScale;
        var position = camera.Transform.Position + shake;
        var view = ViewMath.View(position, camera.Transform.Rotation);
        var projection = ViewMath.Projection(camera.FieldOfView, screen.X / Math.Max(1, screen.Y), camera.NearClip, far);
        var viewProjection = view * projection;
        var lighting = Lighting(settings, position, far);
        ShadowView? sun = picture.ShadowMap && _shadowMap.Prepare(picture.ShadowResolution)
            ? ShadowView.Around(position, camera.Transform.Forward, lighting.LightDirection, picture.ShadowReach, picture.ShadowResolution)
            : null;
        Collect(settings, position, far, Frustum.FromViewProjection(viewProjection), sun);
        if (picture.ContactShadows) CollectSpots(settings, position, far);
        if (sun is { } s) DrawShadowMap(s);
        if (picture.SmoothEdges) _smoothing.Begin(screen);
        DrawSky(settings, screen, Horizon(camera.Transform, position, far, viewProjection, screen));
        _shader.SetFrame(lighting);
        _shader.SetShadow(sun, _shadowMap.Depth, picture.ShadowResolution >= PictureSettings.High.ShadowResolution ? 2 : 1);
        _shader.SetDetail(_patterns.Grain, picture.SurfaceDetail);
        Submit(view, projection, picture.ContactShadows, mirrored: false);
        if (picture.SmoothEdges) _smoothing.End();
        var drawn = DrawnCount;
        DrawInsets(world, screen, picture);
        DrawnCount = drawn;
    }

    /// <summary>Cameras with a viewport (the cab's mirrors), each into its part of the screen over the main view:
    /// cleared to the horizon colour, then drawn like the main view (in the main view's sun shadows), flipped when
    /// mirrored.</summary>
    private void DrawInsets(World world, Vector2 screen, PictureSettings picture)
    {
        var settings = world.Rendering;
        var cameras = settings.Cameras.Items;
        for (var i = 0; i < cameras.Count; i++)
        {
            if (cameras[i] is not { Viewport: { } v } inset) continue;
            var r = new Rectangle(v.X * screen.X, v.Y * screen.Y, v.Z * screen.X, v.W * screen.Y);
            if (r.Width < 1 || r.Height < 1) continue;
            var far = inset.FarClip * picture.DrawDistanceScale;
            var position = inset.Transform.Position;
            var view = ViewMath.View(position, inset.Transform.Rotation);
            var projection = ViewMath.Projection(inset.FieldOfView, r.Width / r.Height, inset.NearClip, far);
            if (inset.Mirrored) projection *= Matrix4x4.CreateScale(-1, 1, 1);
            Collect(settings, position, far, Frustum.FromViewProjection(view * projection), sun: null);
            _shader.SetFrame(Lighting(settings, position, far));
            // The library's viewport counts rows from the bottom, in render pixels.
            var pixels = new Vector2(Raylib.GetRenderWidth(), Raylib.GetRenderHeight()) / screen;
            int x = (int)(r.X * pixels.X), y = (int)(r.Y * pixels.Y), w = (int)(r.Width * pixels.X), h = (int)(r.Height * pixels.Y);
            Raylib.BeginScissorMode((int)r.X, (int)r.Y, (int)r.Width, (int)r.Height);
            Raylib.ClearBackground(Colours.ToRaylib(settings.SkyHorizon));
            Rlgl.DrawRenderBatchActive();
            Rlgl.Viewport(x, Raylib.GetRenderHeight() - y - h, w, h);
            Submit(view, projection, spots: false, inset.Mirrored);
            Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
            Raylib.EndScissorMode();
        }
    }

    public void Dispose()
    {
        _smoothing.Dispose();
        _shadowMap.Dispose();
        _shader.Dispose();
        _patterns.Dispose();
        _meshes.Dispose();
    }

    private void Collect(RenderSettings settings, Vector3 eye, float far, Frustum frustum, ShadowView? sun)
    {
        _batches.BeginFrame();
        _casters.BeginFrame();
        var lightBox = sun?.ViewProjection ?? Matrix4x4.Identity;
        var toClip = sun is { } box ? 2 / box.Reach : 0;
        int drawn = 0, casters = 0;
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
            var visible = distance - radius <= far && frustum.Intersects(centre, radius);
            var casts = sun is not null && CastsShadow(r) && InLightBox(Vector3.Transform(centre, lightBox), radius * toClip);
            if (!visible && !casts) continue;
            var instance = InstanceData.Pack(world, r);
            if (visible)
            {
                _batches.Add(mesh, r, instance, distance);
                drawn++;
            }
            if (casts)
            {
                _casters.Add(mesh, instance, distance);
                casters++;
            }
        }
        DrawnCount = drawn;
        CasterCount = casters;
    }

    /// <summary>Solid meshes cast; the ground (planes and terrain) only receives, which also keeps it free of
    /// self-shadowing.</summary>
    private static bool CastsShadow(MeshRenderer r) =>
        r.Shape is not (MeshShape.Plane or MeshShape.Terrain) && !InstanceData.IsTransparent(r);

    private static bool InLightBox(Vector3 clip, float radius) =>
        MathF.Abs(clip.X) <= 1 + radius && MathF.Abs(clip.Y) <= 1 + radius && MathF.Abs(clip.Z) <= 1 + radius;

    /// <summary>A flat soft spot under each ground shadow within the draw distance, turned with its object.</summary>
    private void CollectSpots(RenderSettings settings, Vector3 eye, float far)
    {
        _spots.Reset(_meshes.Plane, SurfacePattern.None, Vector2.One, Vector2.Zero, transparent: true);
        var shadows = settings.GroundShadows.Items;
        for (var i = 0; i < shadows.Count; i++)
        {
            var t = shadows[i].Transform;
            var p = t.Position;
            var distance = Vector3.Distance(p, eye);
            if (distance > far) continue;
            var size = shadows[i].Size;
            var world = Matrix4x4.CreateScale(size.X, 1, size.Y) * Matrix4x4.CreateRotationY(MathX.YawDegrees(t.Rotation) * MathX.Deg2Rad)
                * Matrix4x4.CreateTranslation(p.X, p.Y + SpotLift, p.Z);
            _spots.Add(InstanceData.Pack(world, SpotColour, SpotColour, 0), distance);
        }
    }

    private void DrawShadowMap(ShadowView sun)
    {
        _shadowMap.Begin();
        Raylib.BeginMode3D(new Camera3D { Up = Vector3.UnitY, FovY = 60, Projection = CameraProjection.Perspective });
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(sun.Projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(sun.View));
        // The faces turned away from the sun go into the map, so the lit faces never shadow themselves.
        Rlgl.SetCullFace(1);
        foreach (var batch in _casters.All)
        {
            if (batch.Count == 0) continue;
            Raylib.DrawMeshInstanced(batch.Mesh.Mesh, _shadowMap.Material, batch.Transforms, batch.Count);
        }
        Raylib.EndMode3D();
        ShadowMap.End();
    }

    private void Submit(Matrix4x4 view, Matrix4x4 projection, bool spots, bool mirrored)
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
        if (spots && _spots.Count > 0)
        {
            _shader.SetPattern(_patterns.SoftSpot, patterned: true, maskIsAlpha: true);
            _shader.SetUvTransform(Vector2.One, Vector2.Zero);
            Raylib.DrawMeshInstanced(_spots.Mesh.Mesh, _shader.Material, _spots.Transforms, _spots.Count);
        }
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
            _shader.SetPattern(_patterns.For(batch.Pattern), batch.Pattern != SurfacePattern.None, maskIsAlpha: false);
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
