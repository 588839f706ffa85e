using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Scenes;

/// <summary>Turns its object about the vertical axis at a steady rate (a display stand).</summary>
public sealed class Turntable : Behaviour
{
    public float DegreesPerSecond = 12f;

    protected override void Update() =>
        Transform.LocalRotation = Quaternion.Normalize(Transform.LocalRotation * MathX.Euler(0, DegreesPerSecond * World.Time.DeltaTime, 0));
}
