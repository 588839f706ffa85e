namespace Stopline.Engine;

/// <summary>Scene-wide look: sky gradient, ambient light and fog.</summary>
public sealed class RenderSettings
{
    public Color SkyTop { get; set; } = Color.Hex("#5EA4E8");

    public Color SkyHorizon { get; set; } = Color.Hex("#CFE6F5");

    public Color Ambient { get; set; } = new(0.45f, 0.45f, 0.5f);

    public bool Fog { get; set; } = true;

    /// <summary>Enabled mesh renderers on active objects.</summary>
    public LiveSet<MeshRenderer> Renderers { get; } = new();

    /// <summary>Enabled ground shadows on active objects.</summary>
    public LiveSet<GroundShadow> GroundShadows { get; } = new();

    /// <summary>Enabled cameras on active objects.</summary>
    public LiveSet<Camera> Cameras { get; } = new();

    /// <summary>Enabled lights on active objects.</summary>
    public LiveSet<Light> Lights { get; } = new();

    /// <summary>The camera that renders the screen: the enabled full-screen camera on an active object with the highest depth.</summary>
    public static Camera? FindRenderingCamera(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        Camera? best = null;
        var cameras = world.Rendering.Cameras.Items;
        for (var i = 0; i < cameras.Count; i++)
            if (cameras[i].Viewport is null && (best is null || cameras[i].Depth > best.Depth)) best = cameras[i];
        return best;
    }
}
