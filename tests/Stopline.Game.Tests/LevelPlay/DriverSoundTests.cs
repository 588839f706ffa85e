/*
 * Listens to the sounds of the player's bus while a level runs and the on-screen controls drive
 * it. Looping sounds, the engine and the reverse beeper, are read from their audio sources frame
 * by frame, while short sounds go to a SoundRecord that Listen installs as the world's audio
 * output. The tests compare both with the gearbox, speed and indicator state, and the last lets
 * the autopilot drive a whole level to compare the player's engine with those of other buses.
 */
using Stopline.Engine;
using Stopline.Game.Scenes;
using Stopline.Game.Tests.Autopilot;
using Stopline.Game.Tests.Zones;

namespace Stopline.Game.Tests.LevelPlay;

/// <summary>What the driver hears from the bus in a running level, driven through the on-screen controls: the engine
/// that starts with the key and follows the gearbox, the indicator relay, the reverse beeper, one engine at a time.</summary>
public class DriverSoundTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_engine_starts_with_the_key_idles_and_rises_with_speed_through_the_gears(int vehicle)
    {
        var run = LevelRun.Start(2, 3, vehicle);
        // The record is attached after the level has started, so it holds only one-shots played
        // from here on.
        var log = Listen(run);
        var engine = run.World.FindObjectOfType<EngineSound>()!;
        var source = engine.GetComponent<AudioSource>()!;
        run.Run(2);
        Assert.False(source.IsPlaying, "the engine hums before the key");
        Assert.Empty(log.OneShots(Sounds.EngineStart));

        run.Game.Engine_Start();
        run.Run(0.1);
        Assert.Single(log.OneShots(Sounds.EngineStart));
        Assert.False(source.IsPlaying, "the engine runs before it has caught");
        // With the 0.1 s already run, this passes the catch time, so the start sound has been
        // heard alone and the engine loop must now be playing.
        run.Run(EngineSound.CatchSeconds);
        Assert.True(source.IsPlaying);
        Assert.Same(run.Vehicle.Transform, engine.Transform.Parent);
        // Taken with the bus at rest, as the base against which the volume at speed is compared.
        var idle = (source.Pitch, source.Volume);
        Assert.Equal(1f, idle.Pitch, 2);

        var throttle = run.Game.UI101.Transform.Find("Throttle")!.GameObject.GetComponent<Button>()!;
        throttle.SetKeyHeld(true);
        var gearbox = run.Vehicle.GetComponent<Gearbox>()!;
        var pitches = new List<(float Kmh, float Pitch, int Gear)>();
        // Sampling after each frame lets neighbouring entries show the pitch just before and just
        // after a gear change. The 60 s limit ends the loop if the bus never gets there, and the
        // check after it then reports the speed reached.
        while (run.Controller.CurrentSpeedKmh < 40 && run.Now < 60)
        {
            run.Run(LevelRun.Frame);
            pitches.Add((run.Controller.CurrentSpeedKmh, source.Pitch, gearbox.Gear));
        }
        Assert.True(run.Controller.CurrentSpeedKmh >= 40, $"the bus reached only {run.Controller.CurrentSpeedKmh:0} km/h");
        run.Run(0.5);
        Assert.True(source.Volume > idle.Volume + 0.1f, $"volume {source.Volume:0.00} at speed, {idle.Volume:0.00} at idle");
        var at40 = source.Pitch;
        Assert.True(at40 > 1.8f, $"pitch {at40:0.00} at 40 km/h");
        Assert.Equal(3, gearbox.Gear);
        // Each upshift is heard as the pitch falling back while the speed goes on rising.
        var shifts = pitches.Zip(pitches.Skip(1)).Where(p => p.Second.Gear > p.First.Gear).ToList();
        // Two upshifts agree with the third gear read above. Only pairs of frames in which the
        // gear number rises are counted.
        Assert.Equal(2, shifts.Count);
        Assert.All(shifts, s => Assert.True(s.Second.Pitch < s.First.Pitch - 0.5f, $"no drop at the shift at {s.First.Kmh:0} km/h"));
        Assert.Single(log.OneShots(Sounds.EngineStart));
    }

    [Fact]
    public void The_indicator_ticks_in_step_with_its_lamps_while_on_and_the_hazards_tick_too()
    {
        var run = LevelRun.Start(0, LevelRun.QuietCityLevel);
        var log = Listen(run);
        run.Run(1);
        Assert.Empty(log.Ticks);
        run.Controller.Indicator = IndicatorState.Left;
        run.Run(4);
        // Ticks is a lazy query over a growing list, so ToList fixes the ticks of this stage; the
        // later count minus this one gives those of the hazards alone.
        var ticks = log.Ticks.ToList();
        // About ten ticks in 4 s, with one either way for where the run starts and ends within a
        // blink. The hazards are held to the same rate: 4 to 6 in 2 s.
        Assert.InRange(ticks.Count, 9, 11);
        // The first tick may come early: the relay keeps time with the lamps, which blink on the game clock.
        Assert.All(ticks.Skip(1).Zip(ticks.Skip(2)), p =>
        {
            // Neighbouring sounds must be different clips, so tick and tock alternate, one blink
            // interval apart to two decimals.
            Assert.NotSame(p.First.Clip, p.Second.Clip);
            Assert.Equal(run.Controller.BlinkInterval, p.Second.Time - p.First.Time, 2);
        });
        run.Controller.Indicator = IndicatorState.All;
        run.Run(2);
        Assert.InRange(log.Ticks.Count() - ticks.Count, 4, 6);
        run.Controller.Indicator = IndicatorState.Off;
        var after = log.Ticks.Count();
        run.Run(2);
        Assert.Equal(after, log.Ticks.Count());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void The_beeper_sounds_and_the_dial_shows_R_while_the_bus_backs(int vehicle)
    {
        var run = LevelRun.Start(0, LevelRun.QuietCityLevel, vehicle);
        var beeper = run.World.Find("ReverseBeeper")!.GetComponent<AudioSource>()!;
        var gear = run.World.Find("Gear")!.GetComponent<Text>()!;
        var brake = run.Game.UI101.Transform.Find("Brake")!.GameObject.GetComponent<Button>()!;
        var throttle = run.Game.UI101.Transform.Find("Throttle")!.GameObject.GetComponent<Button>()!;
        run.Run(2);
        Assert.False(beeper.IsPlaying);
        Assert.Equal("1", gear.Value);
        // From a standstill the held brake drives the bus backwards. Releasing it and holding the
        // throttle must then bring forward motion, silence the beeper and return the dial to 1.
        brake.SetKeyHeld(true);
        run.Run(1.5);
        Assert.True(run.Controller.ForwardSpeed < -0.5f);
        Assert.True(beeper.IsPlaying);
        Assert.Equal("R", gear.Value);
        brake.SetKeyHeld(false);
        throttle.SetKeyHeld(true);
        run.Run(2);
        Assert.True(run.Controller.ForwardSpeed > 0);
        Assert.False(beeper.IsPlaying);
        Assert.Equal("1", gear.Value);
    }

    /// <summary>Along the harbour level, where a standing bus starts its engine, the bus's own engine stays the one
    /// heard: another bus's engine is always quieter, and the bus has one engine.</summary>
    [Fact]
    public void Only_the_players_engine_is_heard_at_its_level_through_the_harbour_level()
    {
        var run = AutopilotRun.Start(0, 4, 1);
        var own = run.World.FindObjectOfType<EngineSound>()!.GetComponent<AudioSource>()!;
        var othersStarted = false;
        // The limit is a number of steps: 150 s divided by the frame time. The loop ends sooner
        // when the run gets a result, which must be a completion.
        for (var i = 0; i < 150 / AutopilotRun.Frame && run.Watch.Result == RunResult.Open; i++)
        {
            run.World.Step(AutopilotRun.Frame);
            var engines = run.World.Audio.Sources.Where(s => s.IsPlaying && s.Clip == Sounds.Engine).ToList();
            // Remembers whether another engine was ever heard. Without it the volume comparison
            // would pass trivially in a run where no other bus started.
            othersStarted |= engines.Any(e => e != own);
            Assert.All(engines.Where(e => e != own), e => Assert.True(e.Volume < own.Volume, $"{e.GameObject.Name} at {e.Volume}, own at {own.Volume} playing {own.IsPlaying}, {run.World.Time.Time:0.0} s"));
        }
        Assert.Equal(RunResult.Completed, run.Watch.Result);
        Assert.True(othersStarted, "no other bus started its engine");
        // Inactive objects are searched too, so a second engine that is merely switched off also
        // fails.
        Assert.Single(run.World.FindObjectsOfType<EngineSound>(includeInactive: true));
    }

    private static SoundRecord Listen(LevelRun run)
    {
        // Replaces the output of this run's own world, so records of different tests never mix.
        var log = new SoundRecord();
        run.World.Audio.Output = log;
        return log;
    }

    /// <summary>Every start and one-shot the scene plays, with its clip and game time.</summary>
    private sealed class SoundRecord : IAudioOutput
    {
        /// <summary>
        /// Filled only by OneShot, in the order of play; the two queries below filter it afresh
        /// each time they are enumerated.
        /// </summary>
        private readonly List<(AudioClip Clip, double Time)> _oneShots = [];

        public IEnumerable<(AudioClip Clip, double Time)> OneShots(AudioClip clip) => _oneShots.Where(s => s.Clip == clip);

        public IEnumerable<(AudioClip Clip, double Time)> Ticks =>
            _oneShots.Where(s => s.Clip == Sounds.IndicatorTick || s.Clip == Sounds.IndicatorTock);

        /// <summary>
        /// Starting and stopping sources is ignored here, because the tests read looping sounds
        /// from IsPlaying.
        /// </summary>
        public void Started(AudioSource source)
        {
        }

        public void Stopped(AudioSource source)
        {
        }

        /// <summary>
        /// The time is the game clock of the source's world at the moment of play, so gaps between
        /// ticks can be compared with the blink interval. The volume is not kept.
        /// </summary>
        public void OneShot(AudioSource source, AudioClip clip, float volume) => _oneShots.Add((clip, source.World.Time.Time));
    }
}
