/*
 * Runs the real game scene through the scripted intros of city levels 0 and 7 and checks what is
 * on at chosen moments. Each test starts a fresh scene through GameSceneFixture, or AutopilotRun
 * for the driven case, steps it to a time and reads the controller's cameras, doors, panels and
 * passengers. The timeline tables supply the moments, and State turns the short item names of the
 * level-0 table into reads of the controller. Further tests press the skip button, complete the
 * level or leave it part-way, to check that the intro's remaining steps do not disturb the
 * outcome.
 */
using System.Numerics;
using Stopline.Engine;
using Stopline.Game.Tests.Autopilot;

namespace Stopline.Game.Tests.LevelPlay;

/// <summary>The scripted intros of city levels 0 and 7, checked along their timelines.</summary>
public class CityIntroTests
{
    /// <summary>What shows at a moment of the level-0 intro (seconds after the scene starts; the intro starts 0.01 s
    /// later).</summary>
    public static TheoryData<float, string[]> LevelZeroTimeline => new()
    {
        { 1f, ["cam0", "-chase", "-fade", "-skip"] },
        { 4.3f, ["cam0", "fade"] },
        { 4.8f, ["-cam0", "cam1", "fade"] },
        { 5.3f, ["cam1", "-fade"] },
        { 8.3f, ["cam1", "fade"] },
        { 8.8f, ["-cam1", "cam2", "fade"] },
        { 9.3f, ["cam2", "-fade", "-man0off"] },
        { 15.3f, ["man0off", "-door", "-skip"] },
        { 16.8f, ["door", "skip", "-passenger0"] },
        { 18.8f, ["passenger0", "door"] },
        { 21.8f, ["-door", "door1", "cam2"] },
        { 23.8f, ["-cam2", "cam3", "-chase", "-passenger1"] },
        { 33.8f, ["passenger1", "-passenger0", "-skip", "inst0", "cam3", "-chase"] },
        { 34.8f, ["-cam3", "chase", "inst0"] },
    };

    /// <summary>
    /// Each row starts its own scene and runs from zero to its moment, so rows do not depend on one
    /// another. A row lists only the items worth checking then; an item it leaves out is not
    /// tested.
    /// </summary>
    [Theory]
    [MemberData(nameof(LevelZeroTimeline))]
    public void The_level_0_intro_follows_its_timeline(float at, string[] expected)
    {
        var scene = GameSceneFixture.Start(mode: 0, level: 0);
        scene.Run(at);
        foreach (var item in expected)
        {
            // A leading '-' means the item must be off: "-cam0" gives on = false, and State is
            // then asked about "cam0".
            var on = !item.StartsWith('-');
            Assert.True(on == State(scene.Manager, item.TrimStart('-')), $"{item} at {at} s");
        }
    }

    [Fact]
    public void The_level_0_hint_blinks_every_half_second()
    {
        var scene = GameSceneFixture.Start(mode: 0, level: 0);
        var seen = new List<bool>();
        // The quarter second puts each later sample mid-way between two switches of the hint: the
        // samples fall at 0.75, 1.25, 1.75 s and so on, so a frame of rounding cannot flip a
        // reading.
        scene.Run(0.25f);
        for (var i = 0; i < 6; i++)
        {
            scene.Run(0.5f);
            seen.Add(scene.Manager.indicator.ActiveSelf);
        }
        Assert.Equal([false, true, false, true, false, true], seen);
    }

    [Fact]
    public void Skip_at_20_seconds_ends_the_intro_and_freezes_the_hint()
    {
        var scene = GameSceneFixture.Start(mode: 0, level: 0);
        var m = scene.Manager;
        // At 20 s the first door is open and the boarding passenger is shown, but "door1" and the
        // last shot are still to come, so the checks below can tell whether the intro went on
        // after the skip.
        scene.Run(20);
        Assert.True(scene.World.UI.Click("SkipButton"));
        // The hint may be lit or dark when the skip lands; whichever it is must hold, so the state
        // is taken after the press and not assumed.
        var hint = m.indicator.ActiveSelf;
        Assert.All(m.cam.Take(4), c => Assert.False(c.ActiveSelf));
        Assert.True(m.chaseCamera.ActiveSelf);
        Assert.True(m.Passenger1.ActiveSelf);
        Assert.False(m.fadepanel[0].ActiveSelf);
        Assert.True(m.instpanel[0].ActiveSelf);
        Assert.False(m.buss[0].ActiveSelf);
        Assert.True(m.buss[1].ActiveSelf);
        Assert.False(m.bus[2].Enabled);
        var blinks = 0;
        // Twenty more seconds carry the clock to about 40 s, past the 34.8 s at which an unskipped
        // intro has handed over to the chase camera. A single frame with the hint in the other
        // state is enough to fail.
        for (var t = 0f; t < 20; t += GameSceneFixture.Frame)
        {
            scene.World.Step(GameSceneFixture.Frame);
            if (m.indicator.ActiveSelf != hint) blinks++;
        }
        Assert.Equal(0, blinks);
        // Neither the rest of the intro nor its hand-back ran: the boarding passenger stays; the button went with the press.
        Assert.True(m.Passenger0.ActiveSelf);
        Assert.False(m.skip_btn.ActiveSelf);
        Assert.False(m.doors[0].GetBool("door1"));
        Assert.All(m.cam.Take(4), c => Assert.False(c.ActiveSelf));
        Assert.Equal(hint, m.indicator.ActiveSelf);
        Assert.Same(m.myCamera, RenderSettings.FindRenderingCamera(scene.World));
    }

    /// <summary>Skipped under the intro's last shot: the driving view has the screen at once.</summary>
    [Fact]
    public void Skip_during_the_last_intro_shot_hands_the_screen_to_the_driving_view()
    {
        var scene = GameSceneFixture.Start(mode: 0, level: 0);
        var m = scene.Manager;
        // The last shot, cam[3], is on from about 23.8 s and still on at 33.8 s, so 25 s lies
        // inside it.
        scene.Run(25);
        Assert.True(m.cam[3].ActiveSelf);
        Assert.True(scene.World.UI.Click("SkipButton"));
        scene.World.Step(GameSceneFixture.Frame);
        Assert.All(m.cam.Take(4), c => Assert.False(c.ActiveSelf));
        Assert.Same(m.myCamera, RenderSettings.FindRenderingCamera(scene.World));
    }

    /// <summary>
    /// Covers both orders of skip and completion: the skip pressed before Comp, and the skip first
    /// pressed while the completion is still waiting to show its panel.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Skip_never_cancels_a_paid_completion(bool skippedBefore)
    {
        var scene = GameSceneFixture.Start(mode: 0, level: 0);
        var m = scene.Manager;
        scene.Run(20);
        if (skippedBefore) Assert.True(scene.World.UI.Click("SkipButton"));
        m.Comp();
        scene.Run(1);
        Assert.Equal(StoredState.Reward, scene.World.Settings.Coins());
        // The press lands only if the button has not been used yet. With an earlier skip the
        // button is already gone and Click returns false.
        Assert.Equal(!skippedBefore, scene.World.UI.Click("SkipButton"));
        Assert.False(m.skip_btn.ActiveSelf);
        // This brings the wait since Comp to 2.1 s, by which time the completion panel must be up.
        // Reading the coins again then shows that the reward was paid once and not a second time
        // with the panel.
        scene.Run(1.1f);
        Assert.True(m.complete.ActiveSelf);
        Assert.Equal(1, scene.World.Settings.Progress(0));
        Assert.Equal(StoredState.Reward, scene.World.Settings.Coins());
    }

    [Theory]
    [InlineData("PauseRestartButton")]
    [InlineData("PauseHomeButton")]
    public void Leaving_while_the_completion_waits_keeps_the_paid_progress(string leave)
    {
        // Stored progress starts at 2, the level being played, so completing it must raise it to
        // 3. The player leaves 1 s after Comp, during the wait before the panel, which shows that
        // coins and progress are stored without waiting for it.
        var scene = GameSceneFixture.Start(mode: 0, level: 2, store: s => s.SetInt(StoredKeys.Progress(0), 2));
        scene.Run(1);
        scene.Manager.Comp();
        scene.Run(1);
        Assert.True(scene.World.UI.Click("PauseButton"));
        Assert.True(scene.World.UI.Click(leave));
        scene.Run(1);
        Assert.Equal(StoredState.Reward, scene.World.Settings.Coins());
        Assert.Equal(3, scene.World.Settings.Progress(0));
    }

    [Fact]
    public void The_level_0_intro_with_vehicle_1_opens_on_its_own_shot_then_uses_the_terminal_cameras()
    {
        var scene = GameSceneFixture.Start(mode: 0, level: 0, vehicle: 1);
        var m = scene.Manager;
        scene.Run(1);
        Assert.True(m.player2cam[0].ActiveSelf);
        Assert.False(m.cam[0].ActiveSelf);
        // 1 + 3.8 = 4.8 s, the moment at which the level-0 timeline has cut from the first shot to
        // cam[1]. Only the opening shot comes from the vehicle's own list.
        scene.Run(3.8f);
        Assert.False(m.player2cam[0].ActiveSelf);
        Assert.True(m.cam[1].ActiveSelf);
        Assert.Same(m.cam[1].GetComponent<Camera>(), RenderSettings.FindRenderingCamera(scene.World));
    }

    /// <summary>
    /// Shot numbers index the camera list of the row's vehicle, so 1, 6 and 7 belong to player3cam
    /// and 8, 9 and 10 to cam. Rows sit on either side of each cut and door movement.
    /// </summary>
    public static TheoryData<int, float, int[], int[], bool> LevelSevenTimeline => new()
    {
        // vehicle, at, shots on, shots off, doors open
        { 2, 1f, [1], [6, 7], false },
        { 2, 3.8f, [6], [1, 7], false },
        { 2, 6.8f, [7], [1, 6], false },
        { 2, 7.3f, [7], [1, 6], true },
        { 2, 15.2f, [7], [1, 6], true },
        { 2, 15.8f, [], [1, 6, 7], true },
        { 2, 16.3f, [], [1, 6, 7], false },
        { 0, 1f, [8], [9, 10], false },
        { 0, 3.8f, [9], [8, 10], false },
        { 0, 7.3f, [10], [8, 9], true },
        { 0, 16.3f, [], [8, 9, 10], false },
    };

    [Theory]
    [MemberData(nameof(LevelSevenTimeline))]
    public void The_level_7_intro_cuts_between_the_vehicle_shots_and_works_the_doors(int vehicle, float at, int[] on, int[] off, bool open)
    {
        var scene = GameSceneFixture.Start(mode: 0, level: 7, vehicle);
        var m = scene.Manager;
        scene.Run(at);
        var shots = vehicle switch { 0 => m.cam, 1 => m.player2cam, _ => m.player3cam };
        Assert.All(on, i => Assert.True(shots[i].ActiveSelf, $"shot {i} at {at} s"));
        Assert.All(off, i => Assert.False(shots[i].ActiveSelf, $"shot {i} at {at} s"));
        // Entry 0 is the door of the level-0 intro, so the vehicles' doors start at 1: vehicle 2
        // uses doors[3].
        Assert.Equal(open, m.doors[vehicle + 1].GetBool("door"));
        // The limits lie between rows: 15.5 separates 15.2 from 15.8, where the chase camera takes
        // over, and 16 separates 15.8 from 16.3, where the instruction card appears.
        Assert.Equal(at > 15.5f, m.chaseCamera.ActiveSelf);
        Assert.Equal(at > 15.5f, scene.Vehicle.Transform.GetChild(7).GameObject.ActiveSelf);
        Assert.Equal(at > 16f, m.instpanel[7].ActiveSelf);
        Assert.True(m.traffic.ActiveSelf);
        Assert.True(m.L9L10lights.ActiveSelf);
    }

    /// <summary>The level-7 intro films the bus at its stop with the doors open: the autopilot, driving through the
    /// on-screen controls, gets them only once the doors are shut, and the bus stands still while they swing.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_level_7_bus_stands_while_its_doors_are_open_and_drives_once_they_are_shut(int vehicle)
    {
        var run = AutopilotRun.Start(0, 7, vehicle, s => s.SetInt(StoredKeys.Level, 7));
        var door = run.Game.doors[vehicle + 1].GetComponent<Scenes.DoorGauge>()!;
        var body = run.Vehicle.GetComponent<Rigidbody>()!;
        var start = run.Vehicle.Transform.Position;
        var (opened, fastestOpen) = (false, 0f);
        var drivenShut = false;
        // Twenty-five seconds leave room after the doors shut, at about 16 s, for the autopilot to
        // pull away.
        while (run.World.Time.Time < 25)
        {
            run.World.Step(AutopilotRun.Frame);
            var speed = body.Velocity.Length();
            if (door.Opening > 0)
            {
                // Speed is tracked from the first crack of the door, but the door counts as opened
                // only when almost fully open. Driving counts only after that, so movement before
                // the doors open cannot satisfy the test.
                opened |= door.Opening >= 0.99f;
                fastestOpen = MathF.Max(fastestOpen, speed);
            }
            else if (opened && speed > 3) drivenShut = true;
        }

        Assert.True(opened, "the intro opens the doors");
        // A small speed is allowed, since a physics body at rest may still creep a little.
        Assert.InRange(fastestOpen, 0, 0.3f);
        Assert.True(drivenShut, "the bus drives off after the doors shut");
        Assert.True(Vector3.Distance(start, run.Vehicle.Transform.Position) > 10, "the bus left its stop");
    }

    /// <summary>
    /// Maps a table name to its live state. For "cam2" the fourth character gives index 2.
    /// "man0off" is inverted, being true while man[0] is disabled, and an unknown name throws, so a
    /// typing error in a table cannot pass as "off".
    /// </summary>
    private static bool State(Gamemanager m, string item) => item switch
    {
        "cam0" or "cam1" or "cam2" or "cam3" => m.cam[item[3] - '0'].ActiveSelf,
        "chase" => m.chaseCamera.ActiveSelf,
        "fade" => m.fadepanel[0].ActiveSelf,
        "skip" => m.skip_btn.ActiveSelf,
        "man0off" => !m.man[0].Enabled,
        "door" => m.doors[0].GetBool("door"),
        "door1" => m.doors[0].GetBool("door1"),
        "passenger0" => m.Passenger0.ActiveSelf,
        "passenger1" => m.Passenger1.ActiveSelf,
        "inst0" => m.instpanel[0].ActiveSelf,
        _ => throw new ArgumentOutOfRangeException(nameof(item), item, null),
    };
}
