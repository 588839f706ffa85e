using System.Numerics;

namespace Stopline.Director.Tests.ShotLogs;

/// <summary>A subject's state as a frame line wrote it.</summary>
internal readonly record struct SubjectState(bool Active, Vector3 Position, float Yaw, float Speed, int Points, bool Animating);

/// <summary>An animator flag a frame turned on, and whether it plays a clip.</summary>
internal readonly record struct FlagOn(int Subject, string Flag, bool Plays);

/// <summary>One frame line of a shot log.</summary>
internal sealed class ShotFrame
{
    public int Number { get; init; }

    public float Time { get; init; }

    /// <summary>The rendering camera's id, or -1 when none renders.</summary>
    public int Camera { get; init; } = -1;

    public Vector3 Eye { get; init; }

    /// <summary>The rendering camera's view direction.</summary>
    public Vector3 Forward { get; init; }

    public string? Cover { get; init; }

    public string? Panel { get; init; }

    public bool Hold { get; init; }

    public Vector3 Bus { get; init; }

    public float BusYaw { get; init; }

    public string[] Sequences { get; init; } = [];

    public string[] Hud { get; init; } = [];

    /// <summary>What the hold banner, when shown, waits for; null while it shows none (or "GO").</summary>
    public string? Wait { get; init; }

    public float[] Doors { get; init; } = [];

    public int[] Silent { get; init; } = [];

    public (int Id, SubjectState State)[] Moved { get; init; } = [];

    public FlagOn[] Flags { get; init; } = [];

    /// <summary>Who a shot camera shows; null while the chase camera or no camera renders.</summary>
    public int[]? Seen { get; init; }

    public int[] Touch { get; init; } = [];
}
