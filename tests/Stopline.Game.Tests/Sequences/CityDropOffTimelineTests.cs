/*
 * Plays the "finish" zone of city levels 5 and 6 for 10 s with each of three buses and compares
 * the recorded changes with a list of timed steps. Each test first forces the watched objects into
 * a known state, then registers them under the names the steps use, and only then records. The two
 * timelines differ in who walks at 2 s, which level marker goes and the progress reached.
 */
using Stopline.Engine;

namespace Stopline.Game.Tests.Sequences;

/// <summary>The city level 5 and 6 drop-offs at their "finish" zone, seconds after the zone: each level sets its own
/// walkers off a second into the drop-off, before the fade to the bus's drop shot, and completes as every drop-off
/// does.</summary>
public class CityDropOffTimelineTests
{
    public static TheoryData<int> Buses => [0, 1, 2];

    [Theory]
    [MemberData(nameof(Buses))]
    public void The_level_5_drop_off_sends_the_four_kerb_walkers_off_and_completes(int vehicle)
    {
        // Progress is stored at the level being played, so completing it must raise the value to 6
        // at 5 s.
        var run = SequenceRun.Load(mode: 0, level: 5, vehicle).Progress(0, stored: 5);
        var m = run.Game;
        // Each object starts in the opposite state to the one its step sets; otherwise the switch
        // would leave no change to record.
        run.Given(m.parking[1], true).Given(m.parking[13], true).Given(m.playergirl, false);
        run.Object("marker", m.parking[1]).Object("levelMarker", m.parking[13]).Object("alighting", m.playergirl)
            .Object("viewButton", run.ViewButton);
        for (var i = 14; i <= 17; i++)
        {
            // Walker and path follower are separate components, both turned off here so that each
            // has to be switched on by the drop-off.
            run.Given(m.girl[i], false).Given(m.girl[i].GameObject.GetComponent<PathFollower>()!, false);
            run.Enabled($"walker{i}", m.girl[i]).Enabled($"path{i}", m.girl[i].GameObject.GetComponent<PathFollower>()!);
        }
        run.Record("finish", 10);
        run.Timeline.AssertFollows(
        [
            new(0, "drag", "15"),
            new(1, "marker", "off"), new(1, "controls", "off"), new(1, "levelMarker", "off"),
            .. Enumerable.Range(14, 4).SelectMany(i => new SceneTimeline.Step[] { new(2, $"walker{i}", "on"), new(2, $"path{i}", "on") }),
            new(2, "fade", "on"),
            new(2.5, "alighting", "on"), new(2.5, "camera", run.BusShot(7, 4, 4)), new(2.5, "viewButton", "off"),
            new(3, "fade", "off"), new(3, "doors", "on"),
            new(5, "coins", "500"), new(5, "progress", "6"),
            new(7, "panel", "complete"),
            new(9, "doors", "off"),
        ]);
        run.AssertCompleted(coins: 500);
    }

    [Theory]
    [MemberData(nameof(Buses))]
    public void The_level_6_drop_off_walks_the_bus_s_two_seated_riders_off_and_completes(int vehicle)
    {
        var run = SequenceRun.Load(mode: 0, level: 6, vehicle).Progress(0, stored: 6);
        var m = run.Game;
        // The riders are children of the chosen bus, so each vehicle index brings its own set,
        // found by child position 6.
        var seated = m.player[vehicle].Transform.GetChild(6);
        run.Given(m.parking[1], true).Given(m.parking[17], true).Given(m.playergirl, false);
        run.Object("marker", m.parking[1]).Object("levelMarker", m.parking[17]).Object("alighting", m.playergirl)
            .Object("viewButton", run.ViewButton);
        // All seated riders are watched, not just the two expected to walk, so that a third one
        // setting off is caught.
        for (var i = 0; i < seated.ChildCount; i++)
        {
            var rider = seated.GetChild(i).GameObject;
            run.Flag($"walker{i}", rider.GetComponent<Animator>()!, "girlwalk1").Enabled($"path{i}", rider.GetComponent<PathFollower>()!);
        }
        run.Record("finish", 10);
        // Riders 0 and 1 have steps; those from index 2 up are named as steady and must not
        // change. The range needs at least two riders, since a negative count throws.
        run.Timeline.AssertFollows(
        [
            new(0, "drag", "15"),
            new(1, "marker", "off"), new(1, "controls", "off"), new(1, "levelMarker", "off"),
            new(2, "walker0", "on"), new(2, "path0", "on"), new(2, "walker1", "on"), new(2, "path1", "on"),
            new(2, "fade", "on"),
            new(2.5, "alighting", "on"), new(2.5, "camera", run.BusShot(7, 4, 4)), new(2.5, "viewButton", "off"),
            new(3, "fade", "off"), new(3, "doors", "on"),
            new(5, "coins", "500"), new(5, "progress", "7"),
            new(7, "panel", "complete"),
            new(9, "doors", "off"),
        ], steady: [.. Enumerable.Range(2, seated.ChildCount - 2).SelectMany(i => new[] { $"walker{i}", $"path{i}" })]);
        run.AssertCompleted(coins: 500);
    }
}
