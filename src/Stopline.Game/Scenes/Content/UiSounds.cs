using Stopline.Engine;

namespace Stopline.Game.Scenes;

/// <summary>Short synthesized interface sounds, made once per run.</summary>
public static class UiSounds
{
    private static readonly Lazy<AudioClip> ClickClip = new(() => Blip("click", 1400f, 0.05f, 0.5f));
    private static readonly Lazy<AudioClip> KeyClip = new(() => Blip("key", 2600f, 0.02f, 0.12f));

    /// <summary>A button press.</summary>
    public static AudioClip Click => ClickClip.Value;

    /// <summary>A key tap for text typed out letter by letter.</summary>
    public static AudioClip Key => KeyClip.Value;

    /// <summary>An audio source on <paramref name="owner"/> that plays the button click.</summary>
    public static AudioSource ClickSource(GameObject owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        var source = owner.AddComponent<AudioSource>();
        source.Clip = Click;
        return source;
    }

    private static AudioClip Blip(string name, float frequency, float seconds, float gain)
    {
        var rate = AudioClip.DefaultSampleRate;
        var samples = new float[(int)(rate * seconds)];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (float)i / rate;
            var envelope = MathF.Exp(-t / (seconds / 4));
            samples[i] = gain * envelope * MathF.Sin(2 * MathF.PI * frequency * t * (1 - (t / seconds * 0.3f)));
        }
        return new AudioClip(name, samples, rate);
    }
}
