namespace Stopline.Engine;

/// <summary>Things a timed sequence can yield. Yielding null waits one frame; yielding a <see cref="Coroutine"/>
/// waits for it to end; yielding an <see cref="System.Collections.IEnumerator"/> runs it as a nested sequence.</summary>
public static class Wait
{
    /// <summary>Waits <paramref name="seconds"/> of scaled game time.</summary>
    public static WaitForSeconds Seconds(float seconds) => new(seconds);

    /// <summary>Waits <paramref name="seconds"/> of real time, whatever the time scale.</summary>
    public static WaitForRealSeconds RealSeconds(float seconds) => new(seconds);

    /// <summary>Waits until <paramref name="condition"/> holds, testing it once a frame.</summary>
    public static WaitUntil Until(Func<bool> condition) => new(condition);
}

public sealed record WaitForSeconds(float Seconds);

public sealed record WaitForRealSeconds(float Seconds);

public sealed record WaitUntil(Func<bool> Condition);
