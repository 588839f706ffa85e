namespace Stopline.Game.Tests.PlayerZones;

/// <summary>The zones whose whole reaction happens on entry: the voice prompts, hints, music changes, scenery
/// switches and the hold banner of the levels that hold them, checked the frame after the bus enters.</summary>
public class ZoneReactionTests
{
    private sealed record Reaction(int Level, string Tag, Action<Gamemanager> Given, Func<GameSceneRun, bool> After);

    private static Reaction Prompt(string tag, Func<Gamemanager, Stopline.Engine.AudioSource> voice) =>
        new(1, tag, _ => { }, run => run.Sounds.Plays(voice(run.Game)) == 1);

    /// <summary>A turn voice with its cue on screen.</summary>
    private static Reaction Turn(string tag, Func<Gamemanager, Stopline.Engine.AudioSource> voice, Func<Gamemanager, Stopline.Engine.GameObject> cue) =>
        new(1, tag, m => cue(m).SetActive(false), run => run.Sounds.Plays(voice(run.Game)) == 1 && cue(run.Game).ActiveSelf);

    private static readonly Dictionary<string, Reaction> Cases = new()
    {
        ["Good"] = Prompt("Good", m => m.good_Job),
        ["TurnLeft"] = Turn("TurnLeft", m => m.turnLeft, m => m.turnLeftCue),
        ["TurnRight"] = Turn("TurnRight", m => m.turnRight, m => m.turnRightCue),
        ["Yieldd"] = new(1, "Yieldd", m => m.yield_img.SetActive(false),
            run => run.Game.yield_img.ActiveSelf && run.Sounds.Plays(run.Game.slow_speed) == 1),
        ["Signal2"] = new(1, "Signal2", m => m.l3_Signall.SetActive(true),
            run => !run.Game.l3_Signall.ActiveSelf && run.Game.deeduction.ActiveSelf),
        ["hide"] = new(2, "hide", m => { m.playerman[4].SetActive(true); m.Bgmusic[0].SetActive(false); },
            run => !run.Game.playerman[4].ActiveSelf && run.Game.Bgmusic[0].ActiveSelf),
        ["hide1"] = new(2, "hide1", m => { m.Bgmusic[0].SetActive(true); m.Bgmusic[1].SetActive(false); },
            run => !run.Game.Bgmusic[0].ActiveSelf && run.Game.Bgmusic[1].ActiveSelf),
        ["signal"] = new(3, "signal", m => m.image1.SetActive(false), run => run.Game.image1.ActiveSelf),
        ["L4bus"] = new(4, "L4bus", m =>
        {
            m.bus[7].Enabled = m.bus[8].Enabled = false;
            m.bus[7].GetComponent<Stopline.Engine.AudioSource>()!.Enabled = false;
        }, run => run.Game.bus[7].Enabled && run.Game.bus[8].Enabled && run.Game.bus[7].GetComponent<Stopline.Engine.AudioSource>()!.Enabled),
        ["finish0"] = new(1, "finish0", _ => { }, run => run.Game.holdNotice.Waiting == HoldKind.Parked),
        ["L9"] = new(9, "L9", m => m.particle[0].SetActive(true), run => !run.Game.particle[0].ActiveSelf),
        ["L9a"] = new(9, "L9a", m => { m.particle[1].SetActive(true); m.particle[2].SetActive(true); },
            run => !run.Game.particle[1].ActiveSelf && !run.Game.particle[2].ActiveSelf),
    };

    public static TheoryData<string> Tags => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(Tags))]
    public void A_zone_switches_what_it_stands_for_as_the_bus_enters(string tag)
    {
        var (level, zoneTag, given, after) = Cases[tag];
        var run = GameSceneRun.Load(mode: 0, level);
        given(run.Game);
        run.Enter(zoneTag);
        Assert.True(after(run), $"{zoneTag} on level {level}");
    }

    /// <summary>The voice prompts speak once: their zone goes as the bus enters it.</summary>
    [Theory]
    [InlineData("Good")]
    [InlineData("TurnLeft")]
    [InlineData("TurnRight")]
    public void A_voice_prompt_zone_goes_once_entered(string tag)
    {
        var run = GameSceneRun.Load(mode: 0, level: 1);
        var zone = run.PlaceZone(tag);
        run.World.Step(GameSceneRun.Frame);
        run.World.Step(GameSceneRun.Frame);
        Assert.True(zone.GameObject.IsDestroyed);
    }

    /// <summary>A second turn zone met while the cue of the first still shows starts the cue over: it shows its full
    /// time from the second zone, where the first would have gone 4.5 s after the first.</summary>
    [Theory]
    [InlineData("TurnLeft")]
    [InlineData("TurnRight")]
    public void A_turn_cue_met_again_while_it_shows_starts_over(string tag)
    {
        var run = GameSceneRun.Load(mode: 0, level: 1);
        var cue = tag == "TurnLeft" ? run.Game.turnLeftCue : run.Game.turnRightCue;
        var first = run.Enter(tag);
        run.RunTo(first, 3);
        var second = run.Enter(tag);
        Assert.True(cue.ActiveSelf);
        run.RunTo(second, CueShown - 0.1);
        Assert.True(cue.ActiveSelf, $"the cue went {run.Now - first:F2} s after the first zone, {run.Now - second:F2} s after the second");
        run.RunTo(second, CueShown + 0.1);
        Assert.False(cue.ActiveSelf, "the cue stayed past its time");
    }

    /// <summary>A turn zone met while a shot hides the driving prompts speaks, but its cue does not wait for the
    /// driving view to come back: by then the corner is behind the bus.</summary>
    [Fact]
    public void A_turn_cue_met_under_a_shot_is_not_kept_for_the_driving_view()
    {
        var run = GameSceneRun.Load(mode: 0, level: 1);
        var m = run.Game;
        m.chaseCamera.SetActive(false);
        m.cam[4].SetActive(true);
        run.World.Step(GameSceneRun.Frame);
        var entered = run.Enter("TurnLeft");
        Assert.Equal(1, run.Sounds.Plays(m.turnLeft));
        run.RunTo(entered, 1);
        m.cam[4].SetActive(false);
        m.chaseCamera.SetActive(true);
        run.World.Step(GameSceneRun.Frame);
        Assert.True(m.turnLeftCue.Transform.Parent!.GameObject.ActiveInHierarchy, "the driving prompts did not come back");
        Assert.False(m.turnLeftCue.ActiveInHierarchy, "the cue of the corner met under the shot shows in the driving view");
    }

    /// <summary>Level 3's signal-ahead hint goes by itself 10 s after its zone.</summary>
    [Fact]
    public void The_signal_ahead_hint_goes_ten_seconds_after_its_zone()
    {
        var run = GameSceneRun.Load(mode: 0, level: 3);
        run.Game.image1.SetActive(false);
        var entered = run.Enter("signal");
        run.RunTo(entered, 9.95);
        Assert.True(run.Game.image1.ActiveSelf, "the hint went early");
        run.RunTo(entered, 10.05);
        Assert.False(run.Game.image1.ActiveSelf, "the hint stayed");
    }

    /// <summary>How long a turn cue shows, fade included.</summary>
    private const double CueShown = 4.5;
}
