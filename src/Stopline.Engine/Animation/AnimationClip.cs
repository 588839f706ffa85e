namespace Stopline.Engine;

/// <summary>
/// Tracks played together over <see cref="Duration"/> seconds of game time, either once (ending on, and then
/// leaving the transforms at, the last keys) or looping. <see cref="ReturnSeconds"/> is how long the tracks take to
/// blend back to their rest pose when the flag that played the clip goes false and no off clip is given.
/// Clips hold no playing state; animators may share them.
/// </summary>
public sealed class AnimationClip
{
    private AnimationClip(float duration, bool looping, Track[] tracks, float returnSeconds)
    {
        if (!(duration >= 0) || (looping && duration <= 0)) throw new ArgumentOutOfRangeException(nameof(duration));
        ArgumentNullException.ThrowIfNull(tracks);
        Duration = duration;
        Looping = looping;
        Tracks = [.. tracks];
        ReturnSeconds = returnSeconds;
    }

    /// <summary>An off clip that drives nothing: the transforms stay where the clip left them.</summary>
    public static AnimationClip Hold { get; } = Once(0);

    public float Duration { get; }

    public bool Looping { get; }

    public IReadOnlyList<Track> Tracks { get; }

    public float ReturnSeconds { get; }

    /// <summary>Plays once and holds its last pose; returns to rest over the same time it took.</summary>
    public static AnimationClip Once(float seconds, params Track[] tracks) => new(seconds, false, tracks, seconds);

    /// <summary>Plays round and round; returns to rest in 0.2 s.</summary>
    public static AnimationClip Loop(float seconds, params Track[] tracks) => new(seconds, true, tracks, 0.2f);

    public AnimationClip WithReturn(float seconds) => new(Duration, Looping, [.. Tracks], Math.Max(0, seconds));
}
