using System.Numerics;

namespace Stopline.Engine;

/// <summary>A view of the scene. The enabled full-screen camera on an active object with the highest
/// <see cref="Depth"/> renders; cameras with a <see cref="Viewport"/> draw afterwards into their part of the screen.</summary>
public sealed class Camera : Behaviour
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.1f;

    /// <summary>Draw distance; fog fades into the sky colour towards it.</summary>
    public float FarClip { get; set; } = 1000f;

    public float Depth { get; set; }

    /// <summary>Null for a full-screen view; else the part of the screen it draws into, as fractions of the screen
    /// (x and y from the top left, width, height).</summary>
    public Vector4? Viewport { get; set; }

    /// <summary>Draws the view flipped left to right, as a mirror shows it.</summary>
    public bool Mirrored { get; set; }

    protected internal override void OnEnable() => World.Rendering.Cameras.Add(this);

    protected internal override void OnDisable() => World.Rendering.Cameras.Remove(this);
}
