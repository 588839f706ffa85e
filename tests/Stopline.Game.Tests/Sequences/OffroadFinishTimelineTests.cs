/*
 * Runs each bus through the offroad finish zones and checks what changes, and when, against
 * expected steps. One test covers level 0 and its "FinishM2" zone; the other covers levels 1 to 9
 * and "FinishM2b", building its steps from the case's row because the levels differ. Both put
 * objects into a known state, register probes, call Record, then AssertFollows and
 * AssertCompleted, and the probes must be in place before Record. WatchStop, StopOf and Flat turn
 * the bus's position into the name of the marker it stands on.
 */
using System.Numerics;
using Stopline.Engine;
using static Stopline.Game.Tests.Sequences.SceneTimeline;

namespace Stopline.Game.Tests.Sequences;

/// <summary>The offroad finishes against their steps (seconds after the zone), with each bus: the first level's
/// drop-off and every later level's "FinishM2b", whose view, placing and walkers differ by level.</summary>
public class OffroadFinishTimelineTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_first_offroad_finish_lets_one_passenger_off_and_completes_13_s_into_its_drop_off(int vehicle)
    {
        var run = SequenceRun.Load(mode: 1, level: 0, vehicle).Progress(1, stored: 0);
        var m = run.Game;
        var bus = m.player[vehicle];
        var viewB = bus.Transform.GetChild(1).GetChild(1).GameObject;
        var passenger = bus.Transform.GetChild(0).GameObject;
        var drop = m.offroad_Drop_Pos[0].Transform;
        // The door is set open beforehand so that its closing at 8 s shows up as a change.
        m.doors[0].SetBool("door", true);
        run.Given(m.finish_PArking1[0], true).Object("marker", m.finish_PArking1[0])
            .Enabled("walking", passenger.GetComponent<Animator>()!).Enabled("following", passenger.GetComponent<PathFollower>()!)
            .Flag("farDoor", m.doors[0], "door").Sound("doorSound", m.doorsound);
        // This finish moves the bus twice: to stop marker 0 at 1 s, then to the drop position at 2
        // s. "stop" therefore goes from "in0" to "-" just as "dropped" comes on.
        run.Timeline.Watch("dropped", () => Flat(bus.Transform.Position - drop.Position) < OnMarker);
        WatchStop(run, bus.Transform);
        run.Record("FinishM2", 17);
        // The coins at 14 s come 13 s after the bus is put on its stop at 1 s, and the panel
        // follows 2 s later. Recording 17 s leaves one second beyond that.
        run.Timeline.AssertFollows(
        [
            new(0, "drag", "10"),
            new(1, "stop", "in0"), new(1, "camera", run.CameraLabel(viewB)), new(1, "marker", "off"), new(1, "controls", "off"),
            new(2, "stop", "-"), new(2, "dropped", "on"), new(2, "walking", "on"), new(2, "following", "on"), new(2, "doors", "on"),
            new(2, "doorSound", "1"),
            new(5, "doors", "off"),
            new(8, "doorSound", "2"), new(8, "farDoor", "off"),
            new(14, "coins", "500"), new(14, "progress", "1"),
            new(16, "panel", "complete"),
        ]);
        run.AssertCompleted(coins: 500);
    }

    /// <summary>Cases: level, the marker the bus is placed on after the doors open (or -1), the walkers, and whether
    /// the bus's view A takes the picture when the doors open or once it is placed.</summary>
    public static TheoryData<int, int, int, int, bool, bool, int> Finishes()
    {
        // Levels 8 and 9 have no marker and no walkers: with first 0 and last -1, the `i <= last`
        // loops run zero times.
        var cases = new TheoryData<int, int, int, int, bool, bool, int>();
        (int Level, int Marker, int First, int Last, bool ViewFirst, bool ViewPlaced)[] levels =
        [
            (1, 1, 0, 2, true, false), (2, 2, 3, 4, false, false), (3, 3, 5, 7, false, true), (4, 4, 8, 9, false, false),
            (5, 5, 10, 11, true, false), (6, 6, 14, 15, false, true), (7, 7, 18, 19, true, false),
            (8, -1, 0, -1, true, false), (9, -1, 0, -1, true, false),
        ];
        // Nine levels with three buses each give 27 cases.
        foreach (var (level, marker, first, last, viewFirst, viewPlaced) in levels)
            for (var vehicle = 0; vehicle < 3; vehicle++) cases.Add(level, marker, first, last, viewFirst, viewPlaced, vehicle);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Finishes))]
    public void An_offroad_finish_opens_the_doors_lets_its_walkers_off_and_completes(
        int level, int marker, int first, int last, bool viewFirst, bool viewPlaced, int vehicle)
    {
        var run = SequenceRun.Load(mode: 1, level, vehicle).Progress(1, stored: level);
        var m = run.Game;
        var viewA = run.CameraLabel(m.player[vehicle].Transform.GetChild(1).GetChild(0).GameObject);
        // Each object starts in the opposite state to the one its step expects, since something
        // already off could not be seen going off.
        run.Given(m.completeimg, false).Given(m.finish_PArking1[1], true).Given(m.parking1[0], true).Given(m.parking1[8], true)
            .Object("banner", m.completeimg).Object("marker", m.finish_PArking1[1]).Sound("doorSound", m.doorsound);
        // The first nine guides share one reading, which turns "off" only when the last of them is
        // gone. Two of them, 0 and 8, were switched on above.
        run.Timeline.Watch("guides", () => m.parking1.Take(9).Any(p => p.ActiveSelf));
        for (var i = first; i <= last; i++) run.Flag($"walker{i}", m.m2_Passengers[i].GetComponent<Animator>()!, "girlwalk2");
        WatchStop(run, m.player[vehicle].Transform);
        run.Record("FinishM2b", 10);
        // The payment is due 3 s after this moment and the panel 5 s after it. With a marker that
        // means 7 s and 9 s, without one 6 s and 8 s, all inside the 10 s recorded.
        var placed = marker >= 0 ? 4 : 3;
        List<Step> steps =
        [
            new(0, "drag", "10"), new(0, "banner", "on"), new(0, "controls", "off"), new(0, "marker", "off"),
            new(1, "guides", "off"),
            new(3, "doors", "on"), new(3, "doorSound", "1"),
            new(placed + 3, "coins", "500"), new(placed + 3, "progress", (level + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)),
            new(placed + 5, "panel", "complete"),
        ];
        if (viewFirst) steps.Add(new(3, "camera", viewA));
        if (viewPlaced) steps.Add(new(4, "camera", viewA));
        if (marker >= 0) steps.Add(new(4, "stop", $"in{marker}"));
        for (var i = first; i <= last; i++) steps.Add(new(4, $"walker{i}", "on"));
        // Readings without a step in this case are passed as steady instead. Level 2 never changes
        // view, so it names "camera"; level 8 has no marker, so it names "stop".
        string[] steady = [.. viewFirst || viewPlaced ? [] : new[] { "camera" }, .. marker >= 0 ? [] : new[] { "stop" }];
        run.Timeline.AssertFollows(steps, steady);
        run.AssertCompleted(coins: 500);
    }

    /// <summary>A marker counts as reached within this distance over the ground: the bus is stood on it and settles
    /// on its wheels.</summary>
    private const float OnMarker = 1f;

    /// <summary>"stop": the stop marker the bus stands on ("in" + its index), or "-".</summary>
    private static void WatchStop(SequenceRun run, Transform bus) => run.Timeline.Watch("stop", () => StopOf(run, bus));

    /// <summary>
    /// FindIndex returns the first marker within reach, so the lowest index wins if two are close
    /// together, and -1 becomes "-". A bus on marker 4 reads "in4".
    /// </summary>
    private static string StopOf(SequenceRun run, Transform bus) =>
        run.Game.mode2_In_Lvl_Pos.FindIndex(p => Flat(p.Transform.Position - bus.Position) < OnMarker) is var i and >= 0 ? $"in{i}" : "-";

    /// <summary>
    /// Height is dropped because the bus sinks onto its wheels after being placed, which would
    /// otherwise count as distance from the marker.
    /// </summary>
    private static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();
}
