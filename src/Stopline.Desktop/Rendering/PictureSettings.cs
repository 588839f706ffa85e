namespace Stopline.Desktop.Rendering;

/// <summary>What the renderer draws at one quality level: the draw distance, the sun's shadow map (its resolution
/// in texels and its reach, the width in metres it covers around the view) or soft contact shadows under vehicles
/// and figures instead, edge smoothing and the fine surface detail.</summary>
internal readonly record struct PictureSettings(float DrawDistanceScale, int ShadowResolution, float ShadowReach,
    bool ContactShadows, bool SmoothEdges, bool SurfaceDetail)
{
    public static readonly PictureSettings Low = new(0.6f, 0, 0, ContactShadows: true, SmoothEdges: false, SurfaceDetail: false);
    public static readonly PictureSettings Medium = new(0.8f, 1024, 70, ContactShadows: false, SmoothEdges: true, SurfaceDetail: true);
    public static readonly PictureSettings High = new(1f, 2048, 110, ContactShadows: false, SmoothEdges: true, SurfaceDetail: true);

    /// <summary>The renderer of before these levels: no shadows, smoothing or detail, at the full draw distance (the
    /// bench's reference).</summary>
    public static readonly PictureSettings Plain = new(1f, 0, 0, ContactShadows: false, SmoothEdges: false, SurfaceDetail: false);

    public bool ShadowMap => ShadowResolution > 0;

    /// <summary>The settings of the device's quality level (0 low, 1 medium, 2 high; others the nearest).</summary>
    public static PictureSettings For(int qualityLevel) => qualityLevel switch
    {
        <= 0 => Low,
        1 => Medium,
        _ => High,
    };
}
