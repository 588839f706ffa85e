/*
 * Starts the game scene with a chosen mode, level, vehicle and memory tier, and checks which
 * objects the start-up switches on, where the bus stands and how the camera is set. Each test
 * builds its own scene through GameSceneFixture and reads the Gamemanager's fields, some at once
 * and some after running the scene briefly. Values outside the known ranges are tried too, to pin
 * down which parts of the start-up still happen. AllGroups and ActiveCopies do the counting across
 * the level groups and the world's root objects.
 */
using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Tests.LevelPlay;

/// <summary>What the level start-up sets up for each stored mode, level and vehicle.</summary>
public class StartupTests
{
    /// <summary>
    /// Stored levels count from zero, so level 7 must read "8" on every label, in whichever mode.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "1")]
    [InlineData(1, 0, "1")]
    [InlineData(2, 0, "1")]
    [InlineData(0, 7, "8")]
    [InlineData(2, 4, "5")]
    public void Level_labels_show_the_number_plus_one(int mode, int level, string label)
    {
        var scene = GameSceneFixture.Start(mode, level);
        Assert.Equal(4, scene.Manager.LevelNO.Count);
        Assert.All(scene.Manager.LevelNO, text => Assert.Equal(label, text.Value));
    }

    [Theory]
    [InlineData(0, 120f)]
    [InlineData(1, 150f)]
    [InlineData(2, 250f)]
    public void Far_clip_follows_the_memory_tier(int tier, float farClip)
    {
        var scene = GameSceneFixture.Start(mode: 0, level: 1, tier: tier);
        Assert.Equal(farClip, scene.Manager.myCamera.FarClip);
    }

    [Theory]
    [InlineData(0, 5)]
    [InlineData(1, 5)]
    [InlineData(2, 1)]
    public void The_mode_switches_on_its_environment_and_level_group(int mode, int level)
    {
        var scene = GameSceneFixture.Start(mode, level);
        scene.Run(0.1f);
        var m = scene.Manager;
        var groups = mode switch { 0 => m.level, 1 => m.level1, _ => m.level2 };
        Assert.True(groups[level].ActiveSelf);
        // Counts over the groups of all three modes, so a group left on in another mode fails as
        // well.
        Assert.Single(AllGroups(m), g => g.ActiveSelf);
        Assert.Equal(mode == 0, m.coman.ActiveSelf);
        Assert.Equal(mode == 0, m.terminal.ActiveSelf);
        // Modes 0 and 2 share this environment and the city; only mode 1 swaps them for mode2 and
        // the offroad land.
        Assert.Equal(mode != 1, m.mode1.ActiveSelf);
        Assert.Equal(mode == 1, m.mode2.ActiveSelf);
        Assert.Equal(mode == 2, m.m3_Workers.ActiveSelf);
        Assert.Equal(mode != 1, ActiveCopies(scene.World, "city") == 1);
        Assert.Equal(mode == 1, ActiveCopies(scene.World, "offroad") == 1);
    }

    [Theory]
    [InlineData(0, 3, 0)]
    [InlineData(1, 5, 1)]
    [InlineData(0, 9, 2)]
    [InlineData(0, 0, 1)]
    [InlineData(1, 0, 2)]
    public void The_chosen_vehicle_stands_on_the_start_marker(int mode, int level, int vehicle)
    {
        var scene = GameSceneFixture.Start(mode, level, vehicle);
        var m = scene.Manager;
        // Each of the two modes tested has its own list of markers, indexed by level.
        var start = (mode == 0 ? m.startpos : m.startpos1)[level].Transform;
        var placed = m.player[vehicle].Transform;
        Assert.True(Vector3.Distance(start.Position, placed.Position) < 0.01f);
        // A dot product above 0.9999 allows a turn of about 1.6 degrees between marker and bus.
        Assert.True(Quaternion.Dot(start.Rotation, placed.Rotation) > 0.9999f);
        // Comparing the whole list shows that the chosen vehicle is on and the other two are off.
        Assert.Equal([vehicle], Enumerable.Range(0, 3).Where(i => m.player[i].ActiveSelf));
    }

    [Theory]
    [InlineData(0, 1, 0.01f, 0.005f)]
    [InlineData(1, 1, 0.01f, 0.005f)]
    [InlineData(2, 3, 0.5f, 0.45f)]
    public void The_loading_cover_goes_when_the_level_is_set_up(int mode, int level, float gone, float before)
    {
        var scene = GameSceneFixture.Start(mode, level);
        // The cover must still be up at this moment and gone 0.05 s after its due time: for mode
        // 2, level 3 it is read at 0.45 s and again at 0.55 s.
        scene.Run(before);
        Assert.True(scene.Manager.load.ActiveSelf);
        scene.Run(gone - before + 0.05f);
        Assert.False(scene.Manager.load.ActiveSelf);
    }

    [Fact]
    public void An_unknown_mode_sets_up_nothing_and_keeps_the_cover()
    {
        var scene = GameSceneFixture.Start(mode: 5, level: 1);
        // Well past the half second that the slowest cover tested above needs, so one that is
        // still up is staying up.
        scene.Run(2);
        var m = scene.Manager;
        Assert.True(m.load.ActiveSelf);
        Assert.DoesNotContain(AllGroups(m), g => g.ActiveSelf);
        Assert.DoesNotContain(m.player, v => v.ActiveSelf);
        Assert.Equal(0, ActiveCopies(scene.World, "city"));
    }

    /// <summary>
    /// Each row puts one value out of range: level 12 in modes 0 and 1, then vehicle 3 and vehicle
    /// 7.
    /// </summary>
    [Theory]
    [InlineData(0, 12, 0)]
    [InlineData(1, 12, 0)]
    [InlineData(0, 1, 3)]
    [InlineData(2, 3, 7)]
    public void Out_of_range_levels_and_vehicles_leave_the_rest_of_the_start_up_running(int mode, int level, int vehicle)
    {
        var scene = GameSceneFixture.Start(mode, level, vehicle);
        scene.Run(1);
        var m = scene.Manager;
        // A bad level leaves every group off but does not stop the vehicle being chosen, and a bad
        // vehicle does not stop the level group: (0, 12, 0) gives no group and one bus, (0, 1, 3)
        // one group and no bus.
        Assert.Equal(level < 10 ? 1 : 0, AllGroups(m).Count(g => g.ActiveSelf));
        Assert.Equal(vehicle < 3 ? 1 : 0, m.player.Count(v => v.ActiveSelf));
        // The cover goes in spite of the bad value, unlike with an unknown mode.
        Assert.False(m.load.ActiveSelf);
        Assert.Equal(0, scene.World.Log.ErrorCount);
    }

    /// <summary>Levels of each mode, with the road-works levels whose openings switch the bus on late.</summary>
    public static TheoryData<int, int> ThirdVehicleLevels => new() { { 0, 3 }, { 1, 3 }, { 2, 0 }, { 2, 1 }, { 2, 2 }, { 2, 3 }, { 2, 4 } };

    [Theory]
    [MemberData(nameof(ThirdVehicleLevels))]
    public void The_third_vehicle_gets_a_longer_higher_chase_camera(int mode, int level)
    {
        var follow = GameSceneFixture.Start(mode, level, vehicle: 2).Manager.chaseCamera.GetComponent<ChaseCamera>()!;
        Assert.Equal((15f, 5f), (follow.Distance, follow.Height));
        // The second vehicle serves as the contrast, showing that the longer view is not simply
        // the setting for every bus.
        var other = GameSceneFixture.Start(mode, level, vehicle: 1).Manager.chaseCamera.GetComponent<ChaseCamera>()!;
        Assert.NotEqual((15f, 5f), (other.Distance, other.Height));
    }

    [Fact]
    public void Start_up_clears_the_offer_outcome_and_publishes_the_controller()
    {
        // The value is stored before the scene starts, so there is something for the start-up to
        // clear.
        var scene = GameSceneFixture.Start(mode: 0, level: 1, store: s => s.SetInt(StoredKeys.RewardAdd, 2));
        // The key itself must be gone; a stored zero would not do.
        Assert.False(scene.World.Settings.HasKey(StoredKeys.RewardAdd));
        Assert.Same(scene.Manager, Gamemanager.instacen);
        Assert.Equal(0, scene.World.Time.TargetFrameRate);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void The_engine_sound_rides_with_the_chosen_vehicle(int vehicle)
    {
        var scene = GameSceneFixture.Start(mode: 0, level: 4, vehicle);
        var child = scene.World.FindObjectsOfType<Child>().Single();
        Assert.Same(scene.Manager, child.game0);
        Assert.Same(scene.Vehicle.Transform, child.Transform.Parent);
        var before = child.Transform.Position;
        // Only the bus is moved and no frame is stepped, so the sound's object can follow only
        // through its parent transform.
        scene.Vehicle.Transform.Position += new Vector3(5, 0, 0);
        Assert.Equal(before.X + 5, child.Transform.Position.X, 0.001f);
    }

    private static IEnumerable<GameObject> AllGroups(Gamemanager m) => m.level.Concat(m.level1).Concat(m.level2);

    /// <summary>
    /// Looks at root objects with exactly this name and leaves out inactive ones.
    /// </summary>
    private static int ActiveCopies(World world, string name) => world.Roots.Count(r => r.Name == name && r.ActiveInHierarchy);
}
