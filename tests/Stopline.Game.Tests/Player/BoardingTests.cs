/*
 * Plays the boarding stops of several levels by entering a tagged zone and stepping the scene to
 * set times after the entry. Most events are bracketed by a check about 0.05 s before and another
 * 0.05 s after, so a shift in the timing shows up as a failure. Doors, cameras, passengers and the
 * body's drag are read directly from the scene, a high drag marking a bus held at the stop. Times
 * within a test must rise, since the scene only runs forward.
 */
using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Tests.PlayerZones;

public class BoardingTests
{
    /// <summary>
    /// Drag of the bus once a stop lets it go; while held it is 10 or 15, depending on the stop.
    /// </summary>
    private const float Released = 0.01f;

    /// <summary>Stops whose scene places the vehicle on a marker 1 s after the zone and shows a camera per vehicle:
    /// tag, level, marker, doors open, doors closed, release (seconds after the zone).</summary>
    public static TheoryData<string, int, int, int, double, double, double> PerVehicleStops()
    {
        var data = new TheoryData<string, int, int, int, double, double, double>();
        // Four stops for each of three vehicles give twelve cases. The L7 stops share their times
        // and differ in marker, while the L8 stops also differ in closing and release.
        for (var vehicle = 0; vehicle < 3; vehicle++)
        {
            data.Add("L7a", 7, vehicle, 0, 3, 8, 9);
            data.Add("L7b", 7, vehicle, 9, 3, 8, 9);
            data.Add("L8a", 8, vehicle, 1, 2.5, 8, 12);
            data.Add("L8b", 8, vehicle, 2, 2.5, 9.5, 10.5);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(PerVehicleStops))]
    public void AStopPlacesTheVehicleRunsOnlyItsDoorsAndCameraAndReleasesIt(
        string tag, int level, int vehicle, int marker, double open, double close, double release)
    {
        var run = GameSceneRun.Load(mode: 0, level, vehicle);
        var camera = StopCamera(run, tag, vehicle);
        var markerObject = run.Game.bus_Pick_Positions[marker];
        var entered = run.EnterOwnStop(tag);
        Assert.Equal(15, run.Body.Drag);
        Assert.False(run.Game.UI101.ActiveSelf);

        // The bus must still be away from the marker just before 1 s and within 0.1 m of it just
        // after, so the move is shown to be the stop's doing.
        run.RunTo(entered, 0.95);
        Assert.NotEqual(markerObject.Transform.Position, run.Vehicle.Transform.Position);
        run.RunTo(entered, 1.05);
        Assert.True(Vector3.Distance(markerObject.Transform.Position, run.Vehicle.Transform.Position) < 0.1f);

        run.RunTo(entered, open - 0.05);
        Assert.False(run.DoorOpen(vehicle + 1));
        Assert.True(camera.ActiveSelf);
        Assert.False(run.Game.chaseCamera.ActiveSelf);
        run.RunTo(entered, open + 0.05);
        // Doors count from 1 and vehicles from 0, so vehicle 1 must open door 2 and leave doors 1
        // and 3 shut.
        for (var door = 1; door <= 3; door++) Assert.Equal(door == vehicle + 1, run.DoorOpen(door));
        run.RunTo(entered, close - 0.05);
        Assert.True(run.DoorOpen(vehicle + 1));
        run.RunTo(entered, close + 0.05);
        Assert.False(run.DoorOpen(vehicle + 1));
        // By now the sound has played once for the opening and once for the closing; a door that
        // was triggered twice would raise the count.
        Assert.Equal(2, run.Sounds.Plays(run.Game.doorsound));

        run.RunTo(entered, release - 0.05);
        Assert.Equal(15, run.Body.Drag);
        run.RunTo(entered, release + 0.05);
        Assert.Equal(Released, run.Body.Drag);
        Assert.False(camera.ActiveSelf);
        Assert.True(run.Game.chaseCamera.ActiveSelf);
        Assert.True(run.Game.UI101.ActiveSelf);
    }

    /// <summary>
    /// The L7 stops take consecutive entries of one camera array, so vehicle 2 uses index 5. The L8
    /// stops keep a separate array for each vehicle, and both stops of that level share the same
    /// camera.
    /// </summary>
    private static GameObject StopCamera(GameSceneRun run, string tag, int vehicle) => tag.StartsWith("L7", StringComparison.Ordinal)
        ? run.Player.pip.cam101[3 + vehicle]
        : vehicle switch { 0 => run.Game.cam[11], 1 => run.Game.player2cam[8], _ => run.Game.player3cam[8] };

    [Theory]
    [InlineData("L7a", 6, 7)]
    [InlineData("L7b", 5, 8)]
    public void TheBoardedPassengersAppearSeatedWhenTheDoorsClose(string tag, int seated, int atStop)
    {
        var run = GameSceneRun.Load(mode: 0, level: 7);
        var inside = run.Vehicle.Transform.GetChild(seated).GameObject;
        var waiting = run.Game.Passengers[atStop];
        // Both objects are first forced into the opposite of the expected end state, so the swap
        // at 8 s, when the L7 doors close, cannot pass by accident.
        inside.SetActive(false);
        waiting.SetActive(true);
        var entered = run.Enter(tag);
        run.RunTo(entered, 7.95);
        Assert.False(inside.ActiveSelf);
        Assert.True(waiting.ActiveSelf);
        run.RunTo(entered, 8.05);
        Assert.True(inside.ActiveSelf);
        Assert.False(waiting.ActiveSelf);
    }

    [Fact]
    public void L8bPlaysTheDoorSoundOnceAtTheOpeningAndOnceAtTheClosing()
    {
        var run = GameSceneRun.Load(mode: 0, level: 8);
        var entered = run.Enter("L8b");
        run.RunTo(entered, 12);
        // Play times are made relative to the entry and rounded to a tenth of a second, which
        // absorbs the offset of a frame.
        var times = run.Sounds.PlayTimes(run.Game.doorsound).Select(t => Math.Round(t - entered, 1)).ToArray();
        Assert.Equal([2.5, 9.5], times);
        Assert.True(run.Game.playergirl.ActiveSelf);
        Assert.True(run.Game.L8L9persons.ActiveSelf);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Pick1OpensAt6ClosesAt13AndAHalfReleasesAt15AndTheBusBehindLeavesAt16(int vehicle)
    {
        var run = GameSceneRun.Load(mode: 0, level: 0, vehicle);
        var door = vehicle + 1;
        var girls = new[] { run.Game.girl[0], run.Game.girl[1] };
        var entered = run.Enter("pick1");
        Assert.Equal(10, run.Body.Drag);
        Assert.True(run.Vehicle.Transform.GetChild(2).GameObject.ActiveSelf);
        Assert.True(run.Game.parking[1].ActiveSelf);
        Assert.False(run.Game.finish_PArking[0].ActiveSelf);

        run.RunTo(entered, 2.05);
        Assert.True(run.Game.cam[4].ActiveSelf);
        run.RunTo(entered, 4.05);
        Assert.All(girls, g => Assert.True(g.GetBool("girlwalk")));
        // The two walkers have different speeds, and the order of the expected values follows the
        // order of the array.
        Assert.Equal([2.5f, 2f], girls.Select(g => g.GetComponent<PathFollower>()!.Speed));
        run.RunTo(entered, 5.95);
        Assert.False(run.DoorOpen(door));
        run.RunTo(entered, 6.05);
        Assert.True(run.DoorOpen(door));
        run.RunTo(entered, 13.45);
        Assert.True(run.DoorOpen(door));
        Assert.All(girls, g => Assert.False(g.GetBool("girlsit")));
        run.RunTo(entered, 13.55);
        Assert.False(run.DoorOpen(door));
        Assert.All(girls, g => Assert.True(g.GetBool("girlsit")));
        run.RunTo(entered, 14.95);
        Assert.Equal(10, run.Body.Drag);
        run.RunTo(entered, 15.05);
        Assert.Equal(Released, run.Body.Drag);
        // The flag of the bus behind is still off just after the release and on a second later, so
        // the two events stay apart.
        Assert.False(run.Game.bus[0].GetBool("bas"));
        run.RunTo(entered, 16.05);
        Assert.True(run.Game.bus[0].GetBool("bas"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_pick_up_shot_has_a_skip_button_that_returns_the_chase_camera_while_the_boarding_runs_on(int vehicle)
    {
        var run = GameSceneRun.Load(mode: 0, level: 0, vehicle);
        // As the level's intro leaves it: its opening shot off, the chase camera on.
        run.Game.VehicleShot(0, 0, 0, on: false);
        run.Game.chaseCamera.SetActive(true);
        var entered = run.Enter("pick1");
        run.RunTo(entered, 1.9);
        // The shot starts at 2 s, and its skip button must not exist before then.
        Assert.Null(run.World.UI.FindButton("PickSkipButton"));
        run.RunTo(entered, 3);
        Assert.Same(run.Game.cam[4].GetComponent<Camera>(), RenderSettings.FindRenderingCamera(run.World));
        Assert.True(run.World.UI.Click("PickSkipButton"));
        // No frame is stepped after the click, so the camera change and the removal of the button
        // must happen within the click itself.
        Assert.Same(run.Game.myCamera, RenderSettings.FindRenderingCamera(run.World));
        Assert.Null(run.World.UI.FindButton("PickSkipButton"));
        // The drag is still 10 here: skipping ends only the shot, and the boarding goes on to its
        // normal release at 15 s.
        Assert.Equal(10, run.Body.Drag);
        run.RunTo(entered, 15.05);
        Assert.Equal(Released, run.Body.Drag);
        Assert.True(run.Game.UI101.ActiveSelf);
        Assert.True(run.Game.girl[0].GetBool("girlsit"));
        // The shot's own end at about 14 s has passed by now, and it must not have taken the view
        // away from the chase camera again.
        Assert.Same(run.Game.myCamera, RenderSettings.FindRenderingCamera(run.World));
    }

    [Fact]
    public void The_pick_up_skip_button_goes_when_the_shot_ends_by_itself()
    {
        var run = GameSceneRun.Load(mode: 0, level: 0);
        var entered = run.Enter("pick1");
        // The shot ends at 14 s, a second before the bus is released.
        run.RunTo(entered, 13.95);
        Assert.NotNull(run.World.UI.FindButton("PickSkipButton"));
        run.RunTo(entered, 14.05);
        Assert.Null(run.World.UI.FindButton("PickSkipButton"));
    }

    [Fact]
    public void TheFamilyStopKeepsTheDoorsOpen8Point8SecondsAndReleasesAt14Point3()
    {
        var run = GameSceneRun.Load(mode: 0, level: 1);
        var walker = run.Vehicle.Transform.GetChild(4).GameObject;
        // The position is noted before the zone is entered, because this stop is expected to leave
        // the bus where it stands.
        var place = run.Vehicle.Transform.Position;
        var entered = run.Enter("cross");
        Assert.True(walker.GetComponent<Animator>()!.GetBool("girlwalk1"));
        Assert.True(walker.GetComponent<PathFollower>()!.Enabled);

        (double At, bool Open, float Drag, bool Chase, bool Family)[] course =
        [
            (0.45, false, 15, true, false),
            (0.55, true, 15, true, false),
            (6.35, true, 15, false, true),
            (9.35, false, 15, false, true),
            (14.25, false, 15, false, true),
            (14.35, false, Released, false, true),
            (15.85, false, Released, true, true),
            (25.75, false, Released, true, true),
            (25.85, false, Released, true, false),
        ];
        // Each row gives the whole expected state at one moment, and neighbouring rows bracket a
        // change: 14.25 and 14.35 enclose the release at 14.3 s.
        foreach (var (at, open, drag, chase, family) in course)
        {
            // This runs before the step to the row's time, so it checks the position reached at
            // the previous row. The 14.35 row thus checks the bus at 14.25 s, still held, and the
            // 15.85 row checks it at 14.35 s.
            if (drag == Released) Assert.True(Vector3.Distance(place, run.Vehicle.Transform.Position) < 1f);
            run.RunTo(entered, at);
            Assert.Equal(open, run.DoorOpen(1));
            Assert.Equal(drag, run.Body.Drag);
            Assert.Equal(chase, run.Game.chaseCamera.ActiveSelf);
            Assert.Equal(family, run.Game.Passengers[1].ActiveSelf);
        }
        Assert.True(run.Game.bus[3].GetBool("bus02a"));
    }
}
