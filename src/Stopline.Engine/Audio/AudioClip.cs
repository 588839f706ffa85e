/*
 * Pairs raw samples with their rate; AudioSystem ends or wraps playback by comparing elapsed time
 * with Length, so 22050 samples at the default rate last 1 second.
 */
namespace Stopline.Engine;

/// <summary>Mono PCM samples in [-1, 1].</summary>
public sealed class AudioClip(string name, float[] samples, int sampleRate = AudioClip.DefaultSampleRate)
{
    public const int DefaultSampleRate = 22050;

    public string Name { get; } = name;

    public float[] Samples { get; } = samples ?? throw new ArgumentNullException(nameof(samples));

    public int SampleRate { get; } = sampleRate;

    public float Length => (float)Samples.Length / SampleRate;
}
