using Stopline.Engine;

namespace Stopline.Game.Tests.LevelPlay;

/// <summary>What each city level's set-up puts in the scene, read in the running scene just after it: the instruction
/// card, the standing buses, the scenery groups, the signal boards, the level's own extras and the rail crossing's
/// booms (level 0 is in its intro, under the terminal shot).</summary>
public class CitySetUpTests
{
    /// <summary>The extras a city level may switch on or off, by a short name.</summary>
    private static readonly Dictionary<string, Func<Gamemanager, GameObject>> Extras = new()
    {
        ["water"] = m => m.waterplane,
        ["crossingLight"] = m => m.light0[3],
        ["lamps"] = m => m.L9L10lights,
        ["traffic"] = m => m.traffic,
        ["persons"] = m => m.L8L9persons,
        ["girl"] = m => m.playergirl,
        ["man3"] = m => m.playerman[3],
        ["music0"] = m => m.Bgmusic[0],
        ["chase"] = m => m.chaseCamera,
        ["controls"] = m => m.UI101,
        ["signalHint"] = m => m.indicator,
        ["offroadTraffic0"] = m => m.mode2_Traffic[0],
        ["offroadTraffic1"] = m => m.mode2_Traffic[1],
    };

    public static TheoryData<int, int[], int[], int[], int[], string[], bool> Levels => new()
    {
        // level, instruction cards, standing buses, scenery groups, signal boards, extras switched on, crossing booms raised
        // (lowered only where a rail scene raises them)
        { 0, [], [0, 1], [1], [0], ["music0", "controls", "signalHint"], true },
        { 1, [1], [], [], [], ["music0", "chase", "controls"], false },
        { 2, [2], [], [0], [], ["crossingLight", "chase", "controls"], true },
        { 3, [3], [], [], [2], ["music0", "chase", "controls"], true },
        { 4, [4], [2, 3, 4], [1], [], ["water", "music0", "chase", "controls"], true },
        { 5, [5], [0, 2, 3, 4, 5], [1], [1], ["water", "music0", "chase", "controls"], true },
        { 6, [6], [], [0, 1], [], ["music0", "chase", "controls"], true },
        { 7, [], [], [], [], ["lamps", "traffic", "music0"], true },
        { 8, [8], [], [2], [], ["persons", "girl", "man3", "music0", "chase", "controls"], true },
        { 9, [9], [], [2], [], ["persons", "music0", "chase", "controls"], false },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void Each_city_level_sets_up_its_own_scene(int level, int[] cards, int[] buses, int[] scenery, int[] boards, string[] extras, bool boomsUp)
    {
        var scene = GameSceneFixture.Start(mode: 0, level);
        scene.Run(0.1f);
        var m = scene.Manager;
        Assert.Equal(cards, On(m.instpanel));
        Assert.Equal(buses, On(m.levelbus));
        Assert.Equal(scenery, On(m.levelobjects));
        Assert.Equal(boards, On(m.signal_canvas_cube));
        Assert.Equal(extras, Extras.Where(e => e.Value(m).ActiveSelf).Select(e => e.Key));
        Assert.All(m.barrier0, b => Assert.Equal(boomsUp, b.GetComponent<Animator>()!.GetBool("up")));
        Assert.False(m.load.ActiveSelf);
    }

    private static IEnumerable<int> On(List<GameObject> objects) => Enumerable.Range(0, objects.Count).Where(i => objects[i].ActiveSelf);
}
