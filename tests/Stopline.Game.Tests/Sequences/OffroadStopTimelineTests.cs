using Stopline.Engine;
using static Stopline.Game.Tests.Sequences.SceneTimeline;

namespace Stopline.Game.Tests.Sequences;

/// <summary>The offroad mid-level stops and the stone slide, each entered through the level's own zone and checked
/// against its steps with each bus: the zone goes so the stop never plays twice, the stop's guide goes, the bus is
/// placed on its marker, the bus's own view or stop camera films it, the doors open and shut with their sound, the
/// level's villagers walk, the ad break's panels come and go, and the stop ends back in plain driving.</summary>
public class OffroadStopTimelineTests
{
    /// <summary>Tag, level, the guide it switches off (its index in <c>parking1</c>) and when, the marker the bus is
    /// placed on and when, the first and last walking villager, when the doors open, and the bus.</summary>
    public static TheoryData<string, int, int, double, int, double, int, int, double, int> Stops
    {
        get
        {
            var data = new TheoryData<string, int, int, double, int, double, int, int, double, int>();
            (string, int, int, double, int, double, int, int, double)[] stops =
            [
                ("FinishM2a", 6, 9, 0, 9, 1, 12, 13, 3),
                ("FinishM2a", 7, 10, 1, 10, 1, 16, 17, 3),
                ("FinishM2a", 8, 11, 1, 11, 1, 20, 20, 3),
                ("FinishM2a", 9, 17, 1, 14, 1, 24, 25, 3),
                ("FinishL10a", 8, 12, 0, 12, 0, 20, 23, 1.5),
                ("FinishL10a", 9, 16, 0, 15, 0, 26, 28, 1.5),
                ("FinishL10b", 9, 15, 0, 16, 1.5, 29, 32, 1.5),
                ("FinishL10c", 9, 14, 0, 13, 1.5, 33, 33, 1.5),
            ];
            foreach (var (tag, level, guide, guideOff, marker, placed, first, last, open) in stops)
                for (var vehicle = 0; vehicle < 3; vehicle++) data.Add(tag, level, guide, guideOff, marker, placed, first, last, open, vehicle);
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(Stops))]
    public void A_mid_level_stop_follows_its_steps(
        string tag, int level, int guide, double guideOff, int marker, double placed, int first, int last, double open, int vehicle)
    {
        var run = SequenceRun.Load(mode: 1, level, vehicle);
        var m = run.Game;
        var zone = run.OwnZone(tag)!.GameObject;
        run.Given(m.parking1[guide], true).Object("zone", zone).Object("guide", m.parking1[guide])
            .Object("adPanel0", m.ad_Panel[0]).Object("adPanel1", m.ad_Panel[1]).Sound("doorSound", m.doorsound)
            .Object("viewButton", run.ViewButton);
        for (var i = first; i <= last; i++) run.Flag($"walker{i}", m.m2_Passengers[i].GetComponent<Animator>()!, "girlwalk2");
        if (level == 6) run.Given(m.parking[9], true).Object("cityGuide", m.parking[9]);
        // The plain stops film with the bus's own view B from the door; the mountain stops with its stop camera.
        var plain = tag == "FinishM2a";
        var shot = plain ? run.CameraLabel(m.player[vehicle].Transform.GetChild(1).GetChild(1).GameObject) : run.BusShot(8, 1, 1);
        Placed(run, marker);
        run.Record(tag, 11);
        var panels = plain ? open + 1.5 : 3;
        run.Timeline.AssertFollows(
        [
            new(0, "drag", "10"), new(0, "controls", "off"), new(0, "zone", "off"),
            new(guideOff, "guide", "off"), new(placed, "onMarker", "on"),
            .. level == 6 ? new Step[] { new(1, "cityGuide", "off") } : [],
            .. Enumerable.Range(first, last - first + 1).Select(i => new Step(plain ? 1 : open, $"walker{i}", "on")),
            new(plain ? open : 0, "camera", shot), new(plain ? open : 0, "viewButton", "off"),
            new(open, "doors", "on"), new(open, "doorSound", "1"),
            new(panels, "adPanel0", "on"), new(panels, "adPanel1", "on"),
            new(9, "doors", "off"), new(9, "doorSound", "2"), new(9, "adPanel0", "off"), new(9, "adPanel1", "off"),
            new(10, "camera", "chase"), new(10, "viewButton", "on"), new(10, "drag", "0.01"), new(10, "controls", "on"),
        ]);
        run.AssertBackToDriving();
    }

    /// <summary>Offroad level 3's stone slide: the stone comes with the slope camera and the bus held on its marker
    /// with the controls hidden, the worker steps out at 9 s, and the chase camera and controls come back at 10 s.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_stone_slide_follows_its_steps(int vehicle)
    {
        var run = SequenceRun.Load(mode: 1, level: 3, vehicle);
        var m = run.Game;
        var zone = run.OwnZone("Sliding")!.GameObject;
        run.Given(m.stone, false).Given(m.pickman, false).Object("zone", zone).Object("stone", m.stone).Object("pickman", m.pickman)
            .Object("viewButton", run.ViewButton);
        Placed(run, 17);
        run.Record("Sliding", 11);
        run.Timeline.AssertFollows(
        [
            new(0, "drag", "10"), new(0, "controls", "off"), new(0, "zone", "off"), new(0, "stone", "on"), new(0, "onMarker", "on"),
            new(0, "camera", run.CameraLabel(m.cam[16])), new(0, "viewButton", "off"),
            new(9, "pickman", "on"),
            new(10, "camera", "chase"), new(10, "viewButton", "on"), new(10, "drag", "0.01"), new(10, "controls", "on"),
        ], "doors", "fade");
        run.AssertBackToDriving();
    }

    /// <summary>Watches whether the bus stands on offroad stop marker <paramref name="marker"/> (it settles onto the
    /// ground once placed, so only the flat distance counts).</summary>
    private static void Placed(SequenceRun run, int marker) => run.Timeline.Watch("onMarker", () =>
    {
        var gap = run.Game.mode2_In_Lvl_Pos[marker].Transform.Position - run.Run.Vehicle.Transform.Position;
        return new System.Numerics.Vector2(gap.X, gap.Z).Length() < 0.1f;
    });
}
