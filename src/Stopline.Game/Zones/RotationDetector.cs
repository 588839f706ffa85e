using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game;

/// <summary>Diagnostic: logs every frame in which <see cref="other"/> lies behind this object.</summary>
public sealed class RotationDetector : Behaviour
{
    public const string BehindMessage = "The other transform is behind me!";

    public Transform? other;

    protected override void Update()
    {
        if (other is null || other.GameObject.IsDestroyed) return;
        var toOther = other.Position - Transform.Position;
        if (Vector3.Dot(Transform.Forward, toOther) < 0) World.Log.Info(BehindMessage);
    }
}
