/*
 * Loads the real game scene asynchronously from an empty front scene and records the progress
 * after each frame. The load is held back until the test allows activation, so the waiting state
 * and the finished state can be checked in turn.
 */
using Stopline.Engine;
using Stopline.Game.Scenes;

namespace Stopline.Game.Tests.LevelPlay;

/// <summary>The game scene loads in the background over several frames, as the loading screen shows it.</summary>
public class BackgroundLoadTests
{
    [Fact]
    public void The_scene_builds_over_frames_and_waits_at_0_9_for_activation()
    {
        var world = new World();
        // The level number counts from zero, so 2 must show as "3" on the label checked at the
        // end.
        LevelSelection.LevelNo = 2;
        Garage._index = 0;
        world.Scenes.Add(SceneDefinition.Of("Front", _ => { }));
        world.Scenes.Add(GameScene.Definition);
        world.Scenes.LoadScene(0);
        world.Step(GameSceneFixture.Frame);
        var load = world.Scenes.LoadSceneAsync(GameScene.Name);
        load.AllowSceneActivation = false;
        var progress = new List<float>();
        for (var frame = 0; frame < 20; frame++)
        {
            world.Step(GameSceneFixture.Frame);
            progress.Add(load.Progress);
        }
        Assert.True(progress.Distinct().Count() >= 4, string.Join(", ", progress));
        // Comparing the list with its sorted copy proves that progress never falls; equal
        // neighbours are allowed.
        Assert.Equal(progress.Order(), progress);
        Assert.Equal(0.9f, progress[^1]);
        Assert.False(load.IsDone);
        Assert.Equal("Front", world.Scenes.ActiveScene.Name);
        // While the load waits, the world must not yet find the new scene's manager.
        Assert.Null(world.FindObjectOfType<Gamemanager>());
        load.AllowSceneActivation = true;
        world.Step(GameSceneFixture.Frame);
        world.Step(GameSceneFixture.Frame);
        Assert.True(load.IsDone);
        Assert.Equal(GameScene.Name, world.Scenes.ActiveScene.Name);
        Assert.Equal("3", Gamemanager.instacen!.LevelNO[0].Value);
        Assert.Same(world, Gamemanager.instacen.World);
    }
}
