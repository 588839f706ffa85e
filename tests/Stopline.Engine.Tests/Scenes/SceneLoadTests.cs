/*
 * Checks how scenes replace each other: when a load takes effect, what it ends, what survives it,
 * and how an asynchronous load builds in the background before it activates. Scenes are
 * definitions added to world.Scenes, and their index is the order of adding. Probes write their
 * life cycle events to a shared journal as "label:event", which the tests read after stepping the
 * world. A requested load needs at least one Step before its result can be seen.
 */
using Stopline.Engine.Tests.Core;

namespace Stopline.Engine.Tests.Scenes;

public class SceneLoadTests
{
    private const float Frame = 0.02f;

    /// <summary>
    /// Gives each scene a single probe named after the scene, so world.Find(name) tells which
    /// scene's objects are present.
    /// </summary>
    private static World WorldWith(List<string> journal, params string[] names)
    {
        var world = new World();
        foreach (var name in names)
            world.Scenes.Add(SceneDefinition.Of(name, w => Probe.On(w, name, journal)));
        return world;
    }

    [Theory]
    [InlineData("two")]
    [InlineData("one")]
    public void ALoadEndsTheOldScenesSequencesAndCallsAndKeepsSurvivors(string next)
    {
        var journal = new List<string>();
        var world = WorldWith(journal, "one", "two");
        world.Scenes.LoadScene("one");
        world.Step(Frame);
        var old = world.Find("one")!.GetComponent<Probe>()!;
        var survivor = Probe.On(world, "survivor", journal);
        survivor.GameObject.DontDestroyOnLoad();
        // Both probes get a coroutine and a delayed call due after 0.5 s. The load comes first, so
        // the old probe's must never fire while the survivor's must.
        foreach (var p in new[] { old, survivor })
        {
            p.StartCoroutine(p.Steps(0.5f));
            p.Invoke(nameof(Probe.Ping), 0.5f);
        }

        world.Scenes.LoadScene(next);
        world.Step(Frame);
        Assert.True(old.GameObject.IsDestroyed);
        Assert.Contains("one:OnDestroy", journal);
        // One second is well past the 0.5 s delay, so missing entries mean cancelled work and not
        // work still waiting.
        world.Run(1f, Frame);

        Assert.Equal(next, world.Scenes.ActiveScene.Name);
        Assert.Equal(world.Scenes.IndexOf(next), world.Scenes.ActiveScene.BuildIndex);
        Assert.DoesNotContain("one:step1", journal);
        Assert.DoesNotContain("one:Ping", journal);
        Assert.Contains("survivor:step1", journal);
        Assert.Contains("survivor:Ping", journal);
        // On a reload the name is the same, so comparing instances is what proves that the probe
        // was built anew.
        Assert.NotSame(old, world.Find(next)!.GetComponent<Probe>());
    }

    /// <summary>
    /// Right after the second LoadScene call the old scene is still active and its object can still
    /// be found. The switch happens inside the next Step.
    /// </summary>
    [Fact]
    public void ALoadTakesEffectAtTheEndOfTheFrame()
    {
        var journal = new List<string>();
        var world = WorldWith(journal, "one", "two");
        world.Scenes.LoadScene(0);
        world.Step(Frame);
        world.Scenes.LoadScene(1);
        Assert.Equal("one", world.Scenes.ActiveScene.Name);
        Assert.NotNull(world.Find("one"));
        world.Step(Frame);
        Assert.Equal("two", world.Scenes.ActiveScene.Name);
    }

    /// <summary>
    /// With one scene added, index 0 is the highest valid index, so 1 is out of range. Adding a
    /// second scene under a used name is refused as well.
    /// </summary>
    [Fact]
    public void UnknownScenesAreRefused()
    {
        var world = WorldWith([], "one");
        Assert.Throws<ArgumentException>(() => world.Scenes.LoadScene("none"));
        Assert.Throws<ArgumentOutOfRangeException>(() => world.Scenes.LoadScene(1));
        Assert.Throws<ArgumentException>(() => world.Scenes.Add(SceneDefinition.Of("one", _ => { })));
    }

    /// <summary>
    /// Each frame runs the builder to its next yield, and the reported progress is 0.9 times the
    /// yielded fraction: 0.25 gives 0.225 and 1 gives 0.9. It then holds there for the remaining
    /// four frames, because activation is not allowed.
    /// </summary>
    [Fact]
    public void AsyncLoadingBuildsOverFramesAndHoldsAtNineTenthsUntilAllowed()
    {
        var journal = new List<string>();
        var world = WorldWith(journal, "menu");
        world.Scenes.Add(new SceneDefinition("game", Build));
        world.Scenes.LoadScene("menu");
        world.Step(Frame);

        var load = world.Scenes.LoadSceneAsync("game");
        load.AllowSceneActivation = false;
        var progress = new List<float>();
        for (var i = 0; i < 8; i++)
        {
            world.Step(Frame);
            progress.Add(load.Progress);
        }

        Assert.Equal([0.225f, 0.45f, 0.675f, 0.9f, 0.9f, 0.9f, 0.9f, 0.9f], progress.Select(p => MathF.Round(p, 4)));
        Assert.Equal(["built0", "built1", "built2", "built3"], journal.Where(e => e.StartsWith("built")));
        Assert.False(load.IsDone);
        Assert.Equal("menu", world.Scenes.ActiveScene.Name);
        // The parts already exist at this point, but they have not woken and world.Find must not
        // see them.
        Assert.DoesNotContain(journal, e => e.StartsWith("part"));
        Assert.Null(world.Find("part0"));

        load.AllowSceneActivation = true;
        world.Step(Frame);
        Assert.True(load.IsDone);
        Assert.Equal(1f, load.Progress);
        Assert.Equal("game", world.Scenes.ActiveScene.Name);
        Assert.Contains("menu:OnDestroy", journal);
        Assert.Equal(["part0:Awake", "part1:Awake", "part2:Awake", "part3:Awake"], journal.Where(e => e.EndsWith(":Awake") && e.StartsWith("part")));

        // Yields the finished fraction after each part, so four frames build four parts. The
        // journal entry shows in which frame a part was made, apart from when it wakes.
        IEnumerable<float> Build(World w)
        {
            for (var i = 0; i < 4; i++)
            {
                Probe.On(w, $"part{i}", journal);
                journal.Add($"built{i}");
                yield return (i + 1) / 4f;
            }
        }
    }

    [Fact]
    public void AnAllowedAsyncLoadActivatesOnceBuilt()
    {
        var journal = new List<string>();
        var world = WorldWith(journal, "one", "two");
        var load = world.Scenes.LoadSceneAsync(1);
        Assert.Equal(0f, load.Progress);
        // Two frames must be enough to build and activate, as nothing holds this load back.
        world.Run(2 * Frame, Frame);
        Assert.True(load.IsDone);
        Assert.Equal("two", world.Scenes.ActiveScene.Name);
        Assert.Equal(["two:Awake", "two:OnEnable"], journal);
    }

    /// <summary>
    /// The scene has index 1, so a reload that fell back to index 0 would bring up "splash" and
    /// fail. A single root shows that the old object is gone.
    /// </summary>
    [Fact]
    public void ReloadingTheRunningSceneByItsIndexStartsItAfresh()
    {
        var journal = new List<string>();
        var world = WorldWith(journal, "splash", "game");
        world.Scenes.LoadScene("game");
        world.Step(Frame);
        var first = world.Find("game");
        world.Scenes.LoadScene(world.Scenes.ActiveScene.BuildIndex);
        world.Step(Frame);
        Assert.NotSame(first, world.Find("game"));
        Assert.Equal(2, journal.Count(e => e == "game:Awake"));
        Assert.Single(world.Roots);
    }

    /// <summary>
    /// The label and journal are set after AddComponent, yet Awake is logged with them. That works
    /// because objects built during a load wake at activation, not when they are created.
    /// </summary>
    [Fact]
    public void AnObjectMarkedToSurviveWhileItsSceneBuildsWakesWithTheSceneAndOutlivesIt()
    {
        var journal = new List<string>();
        var world = new World();
        world.Scenes.Add(SceneDefinition.Of("splash", w =>
        {
            var player = new GameObject(w, "music");
            player.DontDestroyOnLoad();
            var probe = player.AddComponent<Probe>();
            probe.Label = "music";
            probe.Journal = journal;
        }));
        world.Scenes.Add(SceneDefinition.Of("menu", w => new GameObject(w, "menu")));
        var load = world.Scenes.LoadSceneAsync("splash");
        load.AllowSceneActivation = false;
        // Three frames with activation held: the object is built, but it stays asleep and hidden.
        world.Run(3 * Frame, Frame);
        Assert.Empty(journal);
        Assert.Null(world.Find("music"));

        load.AllowSceneActivation = true;
        world.Step(Frame);
        Assert.Equal(["music:Awake", "music:OnEnable"], journal);
        world.Scenes.LoadScene("menu");
        world.Step(Frame);
        Assert.NotNull(world.Find("music"));
        Assert.DoesNotContain("music:OnDestroy", journal);
    }
}
