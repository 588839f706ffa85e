namespace Stopline.Game.Scenes;

/// <summary>Building blocks for the scene's sound effects: tones with pitch glides and vibrato, filtered noise,
/// envelopes. Every block adds into a buffer so effects can layer them.</summary>
internal sealed class SoundSynth(float seconds, int sampleRate)
{
    private uint _noise = 0x9E3779B9u;

    public int SampleRate { get; } = sampleRate;

    public float[] Samples { get; } = new float[(int)(seconds * sampleRate)];

    /// <summary>A tone from <paramref name="start"/> for <paramref name="length"/> seconds gliding from
    /// <paramref name="fromHz"/> to <paramref name="toHz"/>; <paramref name="harmonics"/> adds odd overtones (brassy),
    /// <paramref name="vibratoHz"/> a slight wobble (voice-like).</summary>
    public SoundSynth Tone(float start, float length, float fromHz, float toHz, float gain, int harmonics = 1,
        float vibratoHz = 0, float attack = 0.01f, float release = 0.05f)
    {
        var phase = 0.0;
        Each(start, length, attack, release, (t, envelope) =>
        {
            var hz = fromHz + ((toHz - fromHz) * (t / length));
            hz *= 1 + (vibratoHz > 0 ? 0.015f * MathF.Sin(2 * MathF.PI * vibratoHz * t) : 0);
            phase += hz / SampleRate;
            var wave = 0f;
            for (var h = 1; h <= harmonics; h += 2) wave += MathF.Sin((float)(2 * Math.PI * phase * h)) / h;
            return gain * envelope * wave;
        });
        return this;
    }

    /// <summary>Noise, low-passed by <paramref name="smoothing"/> (0 white, near 1 a dull rumble).</summary>
    public SoundSynth Noise(float start, float length, float gain, float smoothing, float attack = 0.01f, float release = 0.1f)
    {
        var previous = 0f;
        Each(start, length, attack, release, (_, envelope) =>
        {
            _noise ^= _noise << 13;
            _noise ^= _noise >> 17;
            _noise ^= _noise << 5;
            var white = (_noise / (float)uint.MaxValue * 2f) - 1f;
            previous += (1 - smoothing) * (white - previous);
            return gain * envelope * previous;
        });
        return this;
    }

    /// <summary>Scales the whole effect to a peak of <paramref name="peak"/>.</summary>
    public float[] Normalized(float peak = 0.85f)
    {
        var max = 0f;
        foreach (var s in Samples) max = Math.Max(max, Math.Abs(s));
        if (max > 0)
            for (var i = 0; i < Samples.Length; i++) Samples[i] *= peak / max;
        return Samples;
    }

    private void Each(float start, float length, float attack, float release, Func<float, float, float> sample)
    {
        var first = (int)(start * SampleRate);
        var count = Math.Min((int)(length * SampleRate), Samples.Length - first);
        for (var n = 0; n < count; n++)
        {
            var t = (float)n / SampleRate;
            var envelope = Math.Min(1f, Math.Min(t / attack, (length - t) / release));
            Samples[first + n] += sample(t, Math.Max(0, envelope));
        }
    }
}
