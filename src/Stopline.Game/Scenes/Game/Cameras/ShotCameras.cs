using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Scenes;

/// <summary>Fixed cameras for scripted shots. They start switched off and, when switched on, show over the chase
/// camera (a higher depth).</summary>
public static class ShotCameras
{
    public const float ShotDepth = 1f;

    /// <summary>A camera at <paramref name="position"/> in its parent's space looking at <paramref name="lookAt"/>
    /// (also in the parent's space), so it moves with the parent.</summary>
    public static GameObject Mounted(GameObject parent, string name, Vector3 position, Vector3 lookAt)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var go = parent.CreateChild(name);
        go.Transform.LocalPosition = position;
        go.Transform.LocalRotation = MathX.LookRotation(lookAt - position);
        var camera = go.AddComponent<Camera>();
        camera.Depth = ShotDepth;
        camera.FieldOfView = 55f;
        go.SetActive(false);
        return go;
    }
}
