namespace Stopline.Game.Tests.PlayerZones;

/// <summary>The zones whose whole reaction happens on entry: the voice prompts, hints, music changes, scenery
/// switches and the hold banner of the levels that hold them, checked the frame after the bus enters.</summary>
public class ZoneReactionTests
{
    private sealed record Reaction(int Level, string Tag, Action<Gamemanager> Given, Func<GameSceneRun, bool> After);

    private static Reaction Prompt(string tag, Func<Gamemanager, Stopline.Engine.AudioSource> voice) =>
        new(1, tag, _ => { }, run => run.Sounds.Plays(voice(run.Game)) == 1);

    private static readonly Dictionary<string, Reaction> Cases = new()
    {
        ["Good"] = Prompt("Good", m => m.good_Job),
        ["TurnLeft"] = Prompt("TurnLeft", m => m.turnLeft),
        ["TurnRight"] = Prompt("TurnRight", m => m.turnRight),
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
}
