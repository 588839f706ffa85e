using Stopline.Engine;
using Stopline.Game.Scenes;

namespace Stopline.Game.Tests.LevelPlay;

/// <summary>The game scene's synthesized sounds: audible, each its own, made once per run.</summary>
public class SceneSoundTests
{
    private static readonly Func<AudioClip>[] Clips =
    [
        () => Sounds.Horns[0], () => Sounds.Horns[1], () => Sounds.Horns[2], () => Sounds.Brake, () => Sounds.Door, () => Sounds.Beep,
        () => Sounds.GoodJob, () => Sounds.TurnLeft, () => Sounds.TurnRight, () => Sounds.SignalStop, () => Sounds.SlowSpeed,
        () => Sounds.Wait, () => Sounds.Ship, () => Sounds.Engine, () => Sounds.CityAmbience, () => Sounds.HarbourAmbience,
        () => Sounds.EngineStart, () => Sounds.ReverseBeeper,
    ];

    [Fact]
    public void Every_sound_is_audible_and_unlike_the_others()
    {
        var clips = Clips.Select(c => c()).ToList();
        Assert.All(clips, clip =>
        {
            Assert.InRange(clip.Length, 0.3f, 6f);
            Assert.True(clip.Samples.Max(MathF.Abs) > 0.3f, clip.Name);
            Assert.True(clip.Samples.All(s => MathF.Abs(s) <= 1f), clip.Name);
        });
        Assert.Equal(clips.Count, clips.Select(c => c.Name).Distinct().Count());
        for (var i = 0; i < clips.Count; i++)
            for (var j = i + 1; j < clips.Count; j++)
                Assert.True(Difference(clips[i], clips[j]) > 0.05f, $"{clips[i].Name} sounds like {clips[j].Name}");
    }

    /// <summary>The indicator relay's two clicks are brief, loud at their start and quiet after, and the tick as the
    /// lamps light is the brighter of the two.</summary>
    [Fact]
    public void The_relay_clicks_are_short_and_the_tick_brighter_than_the_tock()
    {
        foreach (var clip in new[] { Sounds.IndicatorTick, Sounds.IndicatorTock })
        {
            Assert.InRange(clip.Length, 0.1f, 0.3f);
            var first = clip.Samples.Take(clip.SampleRate / 50).Max(MathF.Abs);
            var tail = clip.Samples.Skip(clip.SampleRate / 5).DefaultIfEmpty().Max(MathF.Abs);
            Assert.True(first > 0.5f && tail < 0.05f, $"{clip.Name}: {first:0.00} at the start, {tail:0.00} after 0.2 s");
        }
        Assert.True(Crossings(Sounds.IndicatorTick) > Crossings(Sounds.IndicatorTock) * 1.3f);
    }

    /// <summary>Sign changes in the first 20 ms: the brightness of a click.</summary>
    private static int Crossings(AudioClip clip)
    {
        var n = clip.SampleRate / 50;
        var count = 0;
        for (var i = 1; i < n; i++)
            if (MathF.Sign(clip.Samples[i]) != MathF.Sign(clip.Samples[i - 1])) count++;
        return count;
    }

    [Fact]
    public void The_scene_plays_the_same_clips_on_every_load()
    {
        var first = GameSceneFixture.Start(mode: 0, level: 1).Manager;
        var second = GameSceneFixture.Start(mode: 1, level: 1).Manager;
        Assert.Same(first.doorsound.Clip, second.doorsound.Clip);
        Assert.Same(first.Horn[2].Clip, second.Horn[2].Clip);
        Assert.Equal(Sounds.Door, second.doorsound.Clip);
        Assert.Equal(3, second.Horn.Select(h => h.Clip).Distinct().Count());
    }

    /// <summary>Mean absolute difference of the two clips over the shorter one's length.</summary>
    private static float Difference(AudioClip a, AudioClip b)
    {
        var n = Math.Min(a.Samples.Length, b.Samples.Length);
        var sum = 0f;
        for (var i = 0; i < n; i++) sum += MathF.Abs(a.Samples[i] - b.Samples[i]);
        return sum / n;
    }
}
