/*
 * Turns the text parts of a score into one buffer of samples that loops. Render splits the parts
 * into tokens, AddVoice and AddDrum mix their sounds into the shared buffer, and Normalize scales
 * the sum last. Writes add to what is there and take their index modulo the buffer length, which
 * carries tails round to the start.
 */
namespace Stopline.Game;

/// <summary>Renders a <see cref="TrackScore"/> to mono PCM: a soft lead, a triangle bass and synthesized drums.
/// Sounds that ring past the end wrap to the start, so the loop joins without a click.</summary>
internal static class MusicSynth
{
    private const float LeadGain = 0.32f;
    private const float BassGain = 0.38f;
    private const float Peak = 0.8f;

    public static float[] Render(TrackScore score, int sampleRate)
    {
        var melody = Tokens(score.Melody);
        var bass = Tokens(score.Bass);
        var drums = Tokens(score.Drums);
        // The parts share one step grid and the melody sizes the buffer, so a longer part would
        // wrap onto the start.
        if (melody.Length != bass.Length || melody.Length != drums.Length)
            throw new ArgumentException($"track {score.Name}: parts differ in length", nameof(score));

        // An eighth note lasts 30 / Bpm seconds. The fraction is dropped: 44100 Hz at 96 bpm gives
        // 13781 samples.
        var stepSamples = sampleRate * 30 / score.Bpm;
        var buffer = new float[melody.Length * stepSamples];
        AddVoice(buffer, melody, stepSamples, sampleRate, LeadGain, Lead);
        AddVoice(buffer, bass, stepSamples, sampleRate, BassGain, Triangle);
        for (var i = 0; i < drums.Length; i++)
            if (drums[i] != ".") AddDrum(buffer, drums[i], i * stepSamples, sampleRate);
        Normalize(buffer);
        return buffer;
    }

    private static string[] Tokens(string part) => part.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    private static void AddVoice(float[] buffer, string[] tokens, int stepSamples, int sampleRate, float gain, Func<double, float> wave)
    {
        for (var i = 0; i < tokens.Length; i++)
        {
            if (tokens[i] is "." or "-") continue;
            // Counts the note and its holds, so "C5 - -" gives 3 steps. A hold after a rest or at
            // the start of the part stays silent.
            var steps = 1;
            while (i + steps < tokens.Length && tokens[i + steps] == "-") steps++;
            AddNote(buffer, i * stepSamples, steps * stepSamples, Frequency(tokens[i]), sampleRate, gain, wave);
        }
    }

    private static void AddNote(float[] buffer, int start, int length, double frequency, int sampleRate, float gain, Func<double, float> wave)
    {
        var attack = sampleRate / 200;
        var release = sampleRate / 25;
        var total = length + release;
        for (var n = 0; n < total; n++)
        {
            // Rises to 1 in 5 ms, sinks to 0.65 by the note's end, then fades to 0 over 40 ms,
            // overlapping what follows.
            var envelope = n < attack ? (float)n / attack
                : n < length ? 1f - (0.35f * (n - attack) / Math.Max(1, length - attack))
                : 0.65f * (1f - ((float)(n - length) / release));
            var phase = frequency * n / sampleRate;
            buffer[(start + n) % buffer.Length] += gain * envelope * wave(phase - Math.Floor(phase));
        }
    }

    private static void AddDrum(float[] buffer, string kind, int start, int sampleRate)
    {
        // The xorshift below would stay at 0 for ever, so the seed starts from start + 1. Seeding
        // by position makes each render repeat the same noise.
        var noise = (uint)(start + 1) * 2654435761u;
        var length = sampleRate / 4;
        var previousNoise = 0f;
        for (var n = 0; n < length; n++)
        {
            var t = (float)n / sampleRate;
            noise ^= noise << 13;
            noise ^= noise >> 17;
            noise ^= noise << 5;
            var white = (noise / (float)uint.MaxValue * 2f) - 1f;
            // The kick's pitch falls from 445 Hz towards 45 Hz, the slope of its phase. The hat
            // takes differences of successive noise samples, which thins out the low frequencies.
            var sample = kind switch
            {
                "k" => 0.9f * MathF.Exp(-t / 0.09f) * MathF.Sin(2f * MathF.PI * ((45f * t) + (12f * (1f - MathF.Exp(-t / 0.03f))))),
                "s" => MathF.Exp(-t / 0.06f) * ((0.45f * white) + (0.25f * MathF.Sin(2f * MathF.PI * 185f * t))),
                "h" => 0.3f * MathF.Exp(-t / 0.018f) * (white - previousNoise),
                _ => throw new ArgumentException($"unknown drum '{kind}'", nameof(kind)),
            };
            previousNoise = white;
            buffer[(start + n) % buffer.Length] += sample;
        }
    }

    /// <summary>Soft lead: a triangle with a quiet square an octave up.</summary>
    private static float Lead(double phase) => (0.8f * Triangle(phase)) + (0.2f * (((phase * 2) % 1.0) < 0.5 ? 1f : -1f));

    private static float Triangle(double phase) => (float)(phase < 0.5 ? (4 * phase) - 1 : 3 - (4 * phase));

    /// <summary>Frequency of a note name such as "A4" (440 Hz) or "C#3".</summary>
    internal static double Frequency(string note)
    {
        var semitone = note[0] switch
        {
            'C' => 0,
            'D' => 2,
            'E' => 4,
            'F' => 5,
            'G' => 7,
            'A' => 9,
            'B' => 11,
            _ => throw new ArgumentException($"bad note '{note}'", nameof(note)),
        };
        var octaveAt = 1;
        if (note.Length > 1 && note[1] == '#')
        {
            semitone++;
            octaveAt = 2;
        }
        // The rest must be a whole number: flats such as "Bb3" leave "b3" and throw.
        var octave = int.Parse(note.AsSpan(octaveAt), System.Globalization.CultureInfo.InvariantCulture);
        // A4 gives 5 * 12 + 9 = 69, hence 440 Hz; C#3 gives 49, about 138.6 Hz.
        var midi = ((octave + 1) * 12) + semitone;
        return 440.0 * Math.Pow(2, (midi - 69) / 12.0);
    }

    private static void Normalize(float[] buffer)
    {
        var peak = 0f;
        foreach (var s in buffer) peak = Math.Max(peak, Math.Abs(s));
        // A silent buffer stays as it is, since scaling would divide by zero.
        if (peak <= 0f) return;
        var scale = Peak / peak;
        for (var i = 0; i < buffer.Length; i++) buffer[i] *= scale;
    }
}
