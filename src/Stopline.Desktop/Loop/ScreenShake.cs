using System.Numerics;

namespace Stopline.Desktop.Loop;

/// <summary>A short, fading camera jitter that stands in for the phone's vibration.</summary>
internal sealed class ScreenShake
{
    public const float Duration = 0.3f;
    public const float Amplitude = 0.12f;
    private float _remaining;
    private float _time;

    public void Start() => _remaining = Duration;

    /// <summary>The camera offset for this frame, in metres.</summary>
    public Vector3 Advance(float deltaSeconds)
    {
        _time += deltaSeconds;
        if (_remaining <= 0) return Vector3.Zero;
        _remaining -= deltaSeconds;
        var a = Amplitude * Math.Max(0, _remaining) / Duration;
        return new Vector3(MathF.Sin(_time * 73f), MathF.Sin(_time * 91f + 1f), 0) * a;
    }
}
