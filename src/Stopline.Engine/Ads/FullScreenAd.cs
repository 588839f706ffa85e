namespace Stopline.Engine;

/// <summary>A full-screen placement of the simulated network: once asked for, an ad loads for
/// <see cref="AdService.LoadSeconds"/>; a loaded one shows when asked for, and the next one loads after it closes.</summary>
internal sealed class FullScreenAd
{
    private double? _readyAt;

    public bool Showing { get; private set; }

    /// <summary>Real time at which the showing ad opened.</summary>
    public double ShownAt { get; private set; }

    public bool IsReady(double now) => _readyAt is { } t && now >= t;

    /// <summary>Starts loading unless an ad is loaded or loading already.</summary>
    public void Load(double now) => _readyAt ??= now + AdService.LoadSeconds;

    /// <summary>Shows a loaded ad when the screen is free; otherwise makes sure one is loading.</summary>
    public void Request(double now, bool screenFree)
    {
        if (!IsReady(now) || !screenFree)
        {
            Load(now);
            return;
        }
        _readyAt = null;
        Showing = true;
        ShownAt = now;
    }

    public void Close(double now)
    {
        Showing = false;
        Load(now);
    }
}
