using Stopline.Engine;

namespace Stopline.Game.Scenes;

/// <summary>How far a bus model's front door is open, read off its slide along the body: 0 shut, 1 fully open.</summary>
public sealed class DoorGauge : Component
{
    internal Transform Door { get; set; } = null!;

    internal float ShutZ { get; set; }

    internal float Travel { get; set; } = 1;

    /// <summary>How far open a door must be for someone to step through it.</summary>
    public const float OpenEnough = 0.8f;

    public float Opening => Math.Clamp(MathF.Abs(Door.LocalPosition.Z - ShutZ) / Travel, 0, 1);

    public bool StandsOpen => Opening >= OpenEnough;
}
