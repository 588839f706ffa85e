using System.Numerics;

namespace Stopline.Engine;

/// <summary>Unit primitives, sized by the transform's scale: a box of 1×1×1, a cylinder of diameter 1 and height 1
/// along y, a sphere of diameter 1, a plane of 1×1 in x–z facing +y; a terrain takes its size from its height field.</summary>
public enum MeshShape
{
    Box,
    Cylinder,
    Sphere,
    Plane,
    Terrain,
}

/// <summary>Procedural surface patterns drawn over the base colour with <see cref="MeshRenderer.PatternColor"/>.</summary>
public enum SurfacePattern
{
    None,
    Checker,
    Stripes,
    Windows,
    RoadMarkings,
    Zebra,
    Water,
    Grass,
    Dirt,
    Bricks,
}

/// <summary>Whether a surface is a lamp, and whether it is lit. An unlit lamp shows as a dim lens in the light of the
/// scene; a lit one glows in its colour, brighter than an emissive surface.</summary>
public enum LampState
{
    None,
    Off,
    On,
}

/// <summary>Draws a primitive with a colour and an optional pattern whose UV offset can scroll.</summary>
public sealed class MeshRenderer : Behaviour
{
    public MeshShape Shape { get; set; }

    public Color Color { get; set; } = Color.White;

    public SurfacePattern Pattern { get; set; }

    public Color PatternColor { get; set; } = Color.White;

    /// <summary>Pattern repeats across the surface.</summary>
    public Vector2 Tiling { get; set; } = Vector2.One;

    public Vector2 UvOffset { get; set; }

    /// <summary>The heights for <see cref="MeshShape.Terrain"/>.</summary>
    public HeightField? HeightField { get; set; }

    /// <summary>Unlit surfaces (lamps, screens) ignore the light.</summary>
    public bool Emissive { get; set; }

    /// <summary>Marks a lamp and says whether it is lit; lamps switch by this, not by hiding.</summary>
    public LampState Lamp { get; set; }

    protected internal override void OnEnable() => World.Rendering.Renderers.Add(this);

    protected internal override void OnDisable() => World.Rendering.Renderers.Remove(this);
}
