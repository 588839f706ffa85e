/*
 * Checks that the controller and the vehicles of the running game scene are wired up as the level
 * code expects. Reflection reads the controller's public instance fields, one test taking the
 * lists and another the remaining class-typed fields, while a third walks the child objects of
 * each vehicle by number. The tests share no state, as each starts its own scene.
 */
using System.Collections;
using System.Reflection;
using Stopline.Engine;

namespace Stopline.Game.Tests.LevelPlay;

/// <summary>Every list of the level-play controller holds at least the entries the level scripts, stop scenes and
/// zones index, with no empty entry, so no level faults on a missing one.</summary>
public class ControllerListTests
{
    /// <summary>
    /// Each number is a least count, one more than the highest index it covers: "player" with 3
    /// allows indexes 0 to 2. Raise it when a script starts to use a higher index.
    /// </summary>
    public static TheoryData<string, int> Minimums => new()
    {
        { "player", 3 }, { "cam", 17 }, { "player2cam", 9 }, { "player3cam", 9 }, { "Passengers", 12 }, { "fadepanel", 1 },
        { "light0", 22 }, { "parking", 22 }, { "parking1", 18 }, { "buss", 2 }, { "level", 10 }, { "level1", 10 }, { "level2", 5 },
        { "startpos", 10 }, { "startpos1", 10 }, { "startpos2", 5 }, { "barrier0", 3 }, { "signallight", 3 }, { "levelbus", 6 },
        { "playerman", 5 }, { "particle", 3 }, { "Bgmusic", 2 }, { "levelobjects", 3 }, { "instpanel", 10 }, { "instpanel1", 10 },
        { "signal_canvas_cube", 3 }, { "finish_PArking", 6 }, { "bus_Pick_Positions", 11 }, { "mode2_In_Lvl_Pos", 18 },
        { "m2_Passengers", 34 }, { "finish_PArking1", 2 }, { "ad_Panel", 2 }, { "mode2_Traffic", 2 }, { "drop_Pos", 1 },
        { "offroad_Drop_Pos", 1 }, { "man", 6 }, { "doors", 4 }, { "bus", 9 }, { "girl", 18 }, { "L7girls", 12 }, { "m3_Signal", 4 },
        { "Horn", 3 }, { "LevelNO", 4 },
    };

    [Theory]
    [MemberData(nameof(Minimums))]
    public void List_holds_every_indexed_entry(string field, int minimum)
    {
        var scene = GameSceneFixture.Start(mode: 0, level: 1);
        // The field is found by its name as text, so renaming it on the controller, or making it
        // non-public, breaks this row at run time and not at compile time.
        var list = (IList)typeof(Gamemanager).GetField(field, BindingFlags.Public | BindingFlags.Instance)!.GetValue(scene.Manager)!;
        Assert.True(list.Count >= minimum, $"{field} has {list.Count} entries, needs {minimum}");
        Assert.All(list.Cast<object?>(), Assert.NotNull);
    }

    [Fact]
    public void Every_scene_object_field_is_filled()
    {
        var scene = GameSceneFixture.Start(mode: 0, level: 1);
        // Lists are left out here because the test above checks them entry by entry. Value-type
        // fields cannot be null and are skipped by IsClass.
        var empty = typeof(Gamemanager).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => f.FieldType.IsClass && !typeof(IList).IsAssignableFrom(f.FieldType) && f.GetValue(scene.Manager) is null)
            .Select(f => f.Name);
        Assert.Empty(empty);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Every_vehicle_has_the_numbered_children(int vehicle)
    {
        var scene = GameSceneFixture.Start(mode: 0, level: 1);
        var t = scene.Manager.player[vehicle].Transform;
        // More than ten children means that indexes 0 to 10 all exist. The order of the children
        // matters, since they are reached by number and not by name.
        Assert.True(t.ChildCount > 10);
        Assert.Equal(2, t.GetChild(1).ChildCount);
        Assert.Equal(2, t.GetChild(6).ChildCount);
        Assert.Equal(5, t.GetChild(7).ChildCount);
        // These walkers must start with their path follower present but switched off; one that was
        // enabled from the start would set off before its scene called for it.
        foreach (var walker in new[] { t.GetChild(4), t.GetChild(0), t.GetChild(6).GetChild(0), t.GetChild(7).GetChild(4) })
        {
            Assert.NotNull(walker.GameObject.GetComponent<Animator>());
            Assert.False(walker.GameObject.GetComponent<PathFollower>()!.Enabled);
        }
        Assert.Equal("Player", t.GameObject.Tag);
        Assert.NotNull(t.GameObject.GetComponent<Player>());
        Assert.NotNull(t.GameObject.GetComponent<Rigidbody>());
    }
}
