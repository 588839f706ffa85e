using Stopline.Engine;

namespace Stopline.Game.Scenes;

/// <summary>The game scene's sound effects, synthesized once per run and shared by every load of the scene.</summary>
public static class Sounds
{
    private const int Rate = AudioClip.DefaultSampleRate;

    private static readonly Lazy<AudioClip[]> HornClips = new(() =>
    [
        Make("horn0", new SoundSynth(0.9f, Rate).Tone(0, 0.9f, 392, 392, 0.5f, 7).Tone(0, 0.9f, 494, 494, 0.4f, 7)),
        Make("horn1", new SoundSynth(0.9f, Rate).Tone(0, 0.9f, 262, 262, 0.5f, 9).Tone(0, 0.9f, 330, 330, 0.4f, 9)),
        Make("horn2", new SoundSynth(1.2f, Rate).Tone(0, 0.35f, 523, 523, 0.5f, 5).Tone(0.45f, 0.75f, 440, 440, 0.5f, 5)),
    ]);

    private static readonly Lazy<AudioClip> BrakeClip = new(() =>
        Make("brake", new SoundSynth(1.1f, Rate).Noise(0, 1.1f, 0.6f, 0.3f, 0.02f, 0.4f).Tone(0.05f, 0.9f, 2300, 2100, 0.12f)));

    private static readonly Lazy<AudioClip> DoorClip = new(() =>
        Make("door", new SoundSynth(1.2f, Rate).Noise(0, 0.8f, 0.7f, 0.1f, 0.01f, 0.5f).Noise(0.85f, 0.15f, 0.9f, 0.9f, 0.005f, 0.1f)
            .Tone(0.85f, 0.12f, 90, 60, 0.5f)));

    private static readonly Lazy<AudioClip> BeepClip = new(() =>
        Make("beep", new SoundSynth(0.5f, Rate).Tone(0, 0.18f, 1000, 1000, 0.5f).Tone(0.25f, 0.18f, 1000, 1000, 0.5f)));

    private static readonly Lazy<AudioClip> GoodJobClip = new(() =>
        Make("good-job", new SoundSynth(1.1f, Rate).Tone(0, 0.2f, 523, 523, 0.4f, 3).Tone(0.18f, 0.2f, 659, 659, 0.4f, 3)
            .Tone(0.36f, 0.2f, 784, 784, 0.4f, 3).Tone(0.54f, 0.5f, 1047, 1047, 0.45f, 3)));

    // Two-syllable voice-like chimes: "turn left" falls, "turn right" rises.
    private static readonly Lazy<AudioClip> TurnLeftClip = new(() =>
        Make("turn-left", new SoundSynth(1f, Rate).Tone(0, 0.35f, 300, 260, 0.5f, 5, 6).Tone(0.42f, 0.45f, 240, 180, 0.5f, 5, 6)));

    private static readonly Lazy<AudioClip> TurnRightClip = new(() =>
        Make("turn-right", new SoundSynth(1f, Rate).Tone(0, 0.35f, 220, 250, 0.5f, 5, 6).Tone(0.42f, 0.45f, 280, 360, 0.5f, 5, 6)));

    private static readonly Lazy<AudioClip> SignalStopClip = new(() =>
        Make("signal-stop", new SoundSynth(1.2f, Rate).Tone(0, 0.3f, 880, 880, 0.5f, 3).Tone(0.4f, 0.3f, 660, 660, 0.5f, 3)
            .Tone(0.8f, 0.35f, 440, 440, 0.5f, 3)));

    private static readonly Lazy<AudioClip> SlowSpeedClip = new(() =>
        Make("slow-speed", new SoundSynth(1.2f, Rate).Tone(0, 1.1f, 700, 350, 0.5f, 3, 8)));

    private static readonly Lazy<AudioClip> WaitClip = new(() =>
        Make("wait", new SoundSynth(1.5f, Rate).Tone(0, 0.12f, 1400, 1400, 0.4f).Tone(0.5f, 0.12f, 1400, 1400, 0.4f)
            .Tone(1f, 0.12f, 1400, 1400, 0.4f)));

    private static readonly Lazy<AudioClip> ShipClip = new(() =>
        Make("ship", new SoundSynth(3f, Rate).Tone(0, 2.8f, 98, 96, 0.6f, 9, 0, 0.3f, 0.8f).Tone(0, 2.8f, 147, 145, 0.3f, 5, 0, 0.3f, 0.8f)));

    private static readonly Lazy<AudioClip> CityClip = new(() =>
        Make("city-ambience", new SoundSynth(4f, Rate).Noise(0, 4f, 0.5f, 0.97f, 0.5f, 0.5f).Tone(0.6f, 1.8f, 70, 64, 0.15f, 3, 0, 0.6f, 0.8f)
            .Tone(2.6f, 0.3f, 660, 660, 0.05f).Tone(2.95f, 0.3f, 550, 550, 0.05f), 0.5f));

    private static readonly Lazy<AudioClip> HarbourClip = new(() =>
        Make("harbour-ambience", new SoundSynth(5f, Rate).Noise(0, 5f, 0.6f, 0.985f, 1.5f, 1.5f).Tone(1.2f, 0.35f, 1800, 1300, 0.08f, 1, 9)
            .Tone(1.7f, 0.3f, 1700, 1250, 0.07f, 1, 9), 0.5f));

    // A whole number of cycles with no fade at the ends, so the loop runs on without a seam at any pitch.
    private static readonly Lazy<AudioClip> EngineClip = new(() =>
        Make("engine", new SoundSynth(2f, Rate).Tone(0, 2f, EngineIdleHz, EngineIdleHz, 0.6f, 7, 0, 0.001f, 0.001f)
            .Tone(0, 2f, EngineIdleHz * 2, EngineIdleHz * 2, 0.25f, 3, 0, 0.001f, 0.001f).Noise(0, 2f, 0.15f, 0.9f, 0.001f, 0.001f), 0.45f));

    // The starter cranks in short pulses, then the engine catches and settles to idle.
    private static readonly Lazy<AudioClip> EngineStartClip = new(() =>
    {
        var synth = new SoundSynth(1.5f, Rate);
        for (var k = 0; k < 6; k++) synth.Tone(k * 0.14f, 0.1f, 150, 175, 0.35f, 5).Noise(k * 0.14f, 0.1f, 0.25f, 0.6f);
        return Make("engine-start", synth.Tone(0.85f, 0.65f, 30, EngineIdleHz, 0.7f, 7, 0, 0.02f, 0.2f).Noise(0.85f, 0.4f, 0.3f, 0.9f));
    });

    // The indicator relay: a sharp tick as the lamps light, a duller tock as they go out.
    private static readonly Lazy<AudioClip> TickClip = new(() =>
        Make("indicator-tick", new SoundSynth(0.3f, Rate).Noise(0, 0.006f, 0.8f, 0.2f, 0.0005f, 0.004f).Tone(0, 0.03f, 2400, 2000, 0.6f, 3, 0, 0.0005f, 0.025f)
            .Tone(0, 0.14f, 620, 600, 0.35f, 3, 0, 0.0005f, 0.13f)));

    private static readonly Lazy<AudioClip> TockClip = new(() =>
        Make("indicator-tock", new SoundSynth(0.3f, Rate).Noise(0, 0.006f, 0.6f, 0.4f, 0.0005f, 0.004f).Tone(0, 0.035f, 1300, 1100, 0.6f, 3, 0, 0.0005f, 0.03f)
            .Tone(0, 0.16f, 410, 400, 0.35f, 3, 0, 0.0005f, 0.15f)));

    private static readonly Lazy<AudioClip> ReverseBeeperClip = new(() =>
        Make("reverse-beeper", new SoundSynth(1f, Rate).Tone(0, 0.45f, ReverseBeeperHz, ReverseBeeperHz, 0.6f, 3, 0, 0.005f, 0.02f)));

    /// <summary>The three horns: a two-tone city horn, a deep coach horn and a short double toot.</summary>
    public static IReadOnlyList<AudioClip> Horns => HornClips.Value;

    public static AudioClip Brake => BrakeClip.Value;

    /// <summary>A pneumatic hiss and the clunk of the door closing.</summary>
    public static AudioClip Door => DoorClip.Value;

    public static AudioClip Beep => BeepClip.Value;

    public static AudioClip GoodJob => GoodJobClip.Value;

    public static AudioClip TurnLeft => TurnLeftClip.Value;

    public static AudioClip TurnRight => TurnRightClip.Value;

    public static AudioClip SignalStop => SignalStopClip.Value;

    public static AudioClip SlowSpeed => SlowSpeedClip.Value;

    /// <summary>The ticking of a pedestrian light.</summary>
    public static AudioClip Wait => WaitClip.Value;

    /// <summary>A long low ship's horn.</summary>
    public static AudioClip Ship => ShipClip.Value;

    /// <summary>The base tone of <see cref="Engine"/>: the engine at idle played at pitch 1.</summary>
    public const float EngineIdleHz = 55;

    public const float ReverseBeeperHz = 1100;

    /// <summary>The diesel hum of a bus at idle, a loop; played faster as the engine revs.</summary>
    public static AudioClip Engine => EngineClip.Value;

    /// <summary>The starter cranking and the engine catching.</summary>
    public static AudioClip EngineStart => EngineStartClip.Value;

    public static AudioClip IndicatorTick => TickClip.Value;

    public static AudioClip IndicatorTock => TockClip.Value;

    /// <summary>Half a second of beep and half of silence, a loop.</summary>
    public static AudioClip ReverseBeeper => ReverseBeeperClip.Value;

    /// <summary>A loop of distant traffic for the city streets.</summary>
    public static AudioClip CityAmbience => CityClip.Value;

    /// <summary>A loop of surf and gulls for the harbour.</summary>
    public static AudioClip HarbourAmbience => HarbourClip.Value;

    private static AudioClip Make(string name, SoundSynth synth, float peak = 0.85f) => new(name, synth.Normalized(peak), Rate);
}
