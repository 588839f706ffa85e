namespace Stopline.Engine;

/// <summary>A view of the scene. The enabled camera on an active object with the highest <see cref="Depth"/> renders.</summary>
public sealed class Camera : Behaviour
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.1f;

    /// <summary>Draw distance; fog fades into the sky colour towards it.</summary>
    public float FarClip { get; set; } = 1000f;

    public float Depth { get; set; }

    protected internal override void OnEnable() => World.Rendering.Cameras.Add(this);

    protected internal override void OnDisable() => World.Rendering.Cameras.Remove(this);
}
