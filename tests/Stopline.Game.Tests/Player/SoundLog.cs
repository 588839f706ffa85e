/*
 * Appends each Started and OneShot call to one list, stamped with the clock of the source's own
 * world, which the queries then filter by source in call order.
 */
using Stopline.Engine;

namespace Stopline.Game.Tests.PlayerZones;

/// <summary>Records what the scene plays, with the game time of each start.</summary>
internal sealed class SoundLog : IAudioOutput
{
    private readonly List<(AudioSource Source, double Time)> _starts = [];

    public int Count => _starts.Count;

    public int Plays(AudioSource source) => _starts.Count(s => s.Source == source);

    public IEnumerable<double> PlayTimes(AudioSource source) => _starts.Where(s => s.Source == source).Select(s => s.Time);

    public void Started(AudioSource source) => _starts.Add((source, source.World.Time.Time));

    public void Stopped(AudioSource source)
    {
    }

    /// <summary>
    /// Clip and volume are dropped, so a one-shot counts as one more play of its source.
    /// </summary>
    public void OneShot(AudioSource source, AudioClip clip, float volume) => _starts.Add((source, source.World.Time.Time));
}
