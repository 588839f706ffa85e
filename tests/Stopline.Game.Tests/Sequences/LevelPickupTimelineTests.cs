using Stopline.Engine;
using static Stopline.Game.Tests.Sequences.SceneTimeline;

namespace Stopline.Game.Tests.Sequences;

/// <summary>The pick-ups that the shared "L3pick" stop hands over to on city levels 3, 4 and 5, each against its
/// steps with each bus: which stop and finish markers go and come, where the bus is placed, the shot of the chosen
/// bus, who boards and who is gone, and the release. Every marker and rider watched that the level does not name
/// must stay as it was.</summary>
public class LevelPickupTimelineTests
{
    public static TheoryData<int, int> Cases => new() { { 3, 0 }, { 3, 1 }, { 3, 2 }, { 4, 0 }, { 4, 1 }, { 4, 2 }, { 5, 0 }, { 5, 1 }, { 5, 2 } };

    /// <summary>The watched objects with the state the stop finds them in: each is the opposite of what some level's
    /// pick-up sets it to.</summary>
    private static (string Name, GameObject Obj, bool On)[] Watched(Gamemanager m, int vehicle) =>
    [
        ("parking5", m.parking[5], true), ("parking6", m.parking[6], true), ("parking9", m.parking[9], false),
        ("parking10", m.parking[10], false), ("parking11", m.parking[11], true), ("parking12", m.parking[12], true),
        ("parking13", m.parking[13], false),
        ("finish1", m.finish_PArking[1], true), ("finish2", m.finish_PArking[2], true), ("finish3", m.finish_PArking[3], true),
        ("arrow", m.arrow0, false), ("lamp", m.light0[3], true),
        ("standing3", m.Passengers[3], true), ("standing4", m.Passengers[4], true), ("standing5", m.Passengers[5], true),
        ("standing6", m.Passengers[6], true), ("metBy", m.playergirl, true),
        ("seated", m.player[vehicle].Transform.GetChild(2).GameObject, false),
        ("worker0", m.playerworker, false), ("worker1", m.playerworker1, false), ("worker2", m.playerworker2, false),
    ];

    /// <summary>The steps of each level's pick-up: its own markers at 1 s, where it places the bus, and the riders it
    /// seats beyond the shared ones. <paramref name="shown"/> is when the fade first covers the cut to the shot.</summary>
    private static (Step[] Own, double Shown, string Walk, int FirstWalker, int Walkers) Level(int level, int vehicle) => level switch
    {
        3 => ([new(1, "parking10", "on"), new(2, "place", "pick6")], 3, "girlwalk2", 6, 2),
        4 => ([new(1, "parking11", "off"), new(1, "parking9", "on"), new(1, "finish2", "off")], 2, "girlwalk2", 8, 2),
        _ =>
        ([
            new(1, "parking12", "off"), new(1, "arrow", "on"), new(1, "parking13", "on"), new(1, "finish3", "off"),
            new(2, "place", "pick8"),
            new(15.5, "standing6", "off"), new(15.5, $"worker{vehicle}", "on"), new(15.5, "metBy", "off"),
        ], 3, "workerwalk", 10, 4),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_pick_up_after_the_shared_stop_follows_its_steps(int level, int vehicle)
    {
        var run = SequenceRun.Load(mode: 0, level, vehicle);
        var m = run.Game;
        var watched = Watched(m, vehicle);
        foreach (var (name, obj, on) in watched) run.Given(obj, on).Object(name, obj);
        run.Object("viewButton", run.ViewButton).Enabled("zone", run.OwnZone("L3pick")!);
        var (own, shown, walk, first, walkers) = Level(level, vehicle);
        for (var i = first; i < first + walkers; i++) run.Flag($"walker{i}", m.girl[i], walk);
        run.Record("L3pick", shown + 19);
        var boarded = shown + 12.5;
        // The arrow the level-5 pick-up shows is a passing cue: held back under the shot, it shows its full time
        // once the driving view is back, then goes by itself.
        var arrowGoes = level == 5 ? new Step[] { new(boarded + 1.5 + WayCueShown, "arrow", "off") } : [];
        Step[] expected =
        [
            new(0, "drag", "15"), new(0, "zone", "off"),
            new(1, "controls", "off"), new(1, "parking5", "off"), new(1, "finish1", "off"), new(1, "parking6", "off"),
            .. own, .. arrowGoes,
            new(shown, "fade", "on"), new(shown + 0.5, "camera", run.BusShot(6, 5, 5)), new(shown + 0.5, "viewButton", "off"),
            new(shown + 1, "fade", "off"),
            .. Enumerable.Range(first, walkers).Select(i => new Step(shown + 1, $"walker{i}", "on")),
            new(shown + 3, "doors", "on"),
            new(boarded, "standing3", "off"), new(boarded, "standing4", "off"), new(boarded, "standing5", "off"),
            new(boarded, "seated", "on"), new(boarded, "doors", "off"),
            new(boarded + 1, "fade", "on"), new(boarded + 1.5, "camera", "chase"), new(boarded + 1.5, "viewButton", "on"),
            new(boarded + 2, "fade", "off"), new(boarded + 2, "controls", "on"), new(boarded + 2, "drag", "0.01"),
            new(boarded + 2, "lamp", "off"),
        ];
        run.Timeline.AssertFollows(expected, [.. watched.Select(w => w.Name), "place"]);
        run.AssertBackToDriving();
    }

    /// <summary>How long the level-5 arrow shows in the driving view, fade included.</summary>
    private const double WayCueShown = 4.5;
}
