namespace Stopline.Engine;

/// <summary>The game clock. Frame time is real time times <see cref="TimeScale"/>; physics runs in fixed steps of
/// <see cref="FixedDeltaTime"/> seconds of game time, so a larger time scale runs more steps per real second.</summary>
public sealed class GameTime
{
    private float _timeScale = 1f;

    public const float DefaultFixedDeltaTime = 0.02f;

    /// <summary>Scaled seconds of the current frame (the fixed step while fixed updates run).</summary>
    public float DeltaTime { get; internal set; }

    public float UnscaledDeltaTime { get; internal set; }

    public float FixedDeltaTime { get; set; } = DefaultFixedDeltaTime;

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0 || float.IsNaN(value) ? throw new ArgumentOutOfRangeException(nameof(value)) : value;
    }

    /// <summary>Scaled game seconds since the world started.</summary>
    public double Time { get; internal set; }

    public double UnscaledTime { get; internal set; }

    /// <summary>Game seconds simulated by fixed steps so far.</summary>
    public double FixedTime { get; internal set; }

    public long FrameCount { get; internal set; }

    /// <summary>Requested frames per second; 0 leaves it to the platform.</summary>
    public int TargetFrameRate { get; set; }

    public bool InFixedStep { get; internal set; }
}
