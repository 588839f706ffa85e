using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Scenes;

/// <summary>Keeps a mirror camera's picture inside its frame on the cab canvas, wherever the canvas's layout puts the
/// frame (lower while a top ad banner shows, as the rest of the HUD is).</summary>
public sealed class MirrorViewport : Behaviour
{
    /// <summary>The frame's border, in canvas units, around the picture on each side.</summary>
    public const float Border = 4f;

    public GameObject Frame = null!;

    private Camera _camera = null!;

    protected override void Awake() => _camera = GetComponent<Camera>()!;

    protected override void LateUpdate()
    {
        var rect = World.UI.RectOf(Frame);
        var canvas = World.UI.CanvasSize;
        _camera.Viewport = new Vector4((rect.X + Border) / canvas.X, (rect.Y + Border) / canvas.Y,
            (rect.Width - 2 * Border) / canvas.X, (rect.Height - 2 * Border) / canvas.Y);
    }
}
