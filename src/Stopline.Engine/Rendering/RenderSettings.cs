namespace Stopline.Engine;

/// <summary>Scene-wide look: sky gradient, ambient light and fog.</summary>
public sealed class RenderSettings
{
    public Color SkyTop { get; set; } = Color.Hex("#5EA4E8");

    public Color SkyHorizon { get; set; } = Color.Hex("#CFE6F5");

    public Color Ambient { get; set; } = new(0.45f, 0.45f, 0.5f);

    public bool Fog { get; set; } = true;

    /// <summary>The camera that renders: the enabled camera on an active object with the highest depth.</summary>
    public static Camera? FindRenderingCamera(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        Camera? best = null;
        foreach (var camera in world.FindObjectsOfType<Camera>())
            if (camera.Enabled && (best is null || camera.Depth > best.Depth)) best = camera;
        return best;
    }
}
