using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game;

/// <summary>Scrolls the surface pattern of the renderer on its own object at a constant speed.</summary>
public sealed class Animationtexture : Behaviour
{
    /// <summary>Texture units per second.</summary>
    public Vector2 Animationspeed;
    public Vector2 uvOffset;

    private MeshRenderer _renderer = null!;

    protected override void Awake() =>
        _renderer = GetComponent<MeshRenderer>() ?? throw new InvalidOperationException($"{GameObject.Name} has no renderer");

    protected override void LateUpdate()
    {
        uvOffset += Animationspeed * World.Time.DeltaTime;
        if (_renderer.Enabled) _renderer.UvOffset = uvOffset;
    }
}
