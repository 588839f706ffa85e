/*
 * Checks the debug overlay that DebugScene.Collect gathers into a DebugPicture, both for
 * completeness and for leaving the game as it was. Each test starts a level through Level and
 * steps it in sixtieths of a second before collecting. Game objects are reached through the world
 * and the static Gamemanager.instacen, which the running scene has to have set by then.
 */
using Stopline.Desktop.Launch;
using Stopline.Desktop.Rendering.Overlay;
using Stopline.Engine;
using Stopline.Game;

namespace Stopline.Desktop.Tests.Rendering;

[Collection("Game scene")]
public class DebugSceneTests
{
    private const float Frame = 1f / 60;

    /// <summary>
    /// The numbers travel through the command line parser and the launcher, so they must be ones
    /// that both accept. Start has to succeed before RunWatch is installed on the world.
    /// </summary>
    private static World Level(int mode, int level, int vehicle)
    {
        var world = GameLauncher.CreateWorld(null, inMemory: true);
        var options = OptionParser.Parse(["--mode", $"{mode}", "--level", $"{level}", "--vehicle", $"{vehicle}", "--autoplay"]).Options!;
        Assert.Null(GameLauncher.Start(world, options));
        RunWatch.Install(world, autoplay: true, quitOnResult: true);
        return world;
    }

    /// <summary>Every trigger by its tag, every marker, every walker path and every camera but the one looking is in
    /// the picture, in each mode's scene.</summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    public void The_overlay_shows_every_trigger_marker_path_and_camera(int mode, int level)
    {
        var world = Level(mode, level, 1);
        // 120 steps are two seconds of play, so the picture is taken from a running level and not
        // from its first frame.
        for (var i = 0; i < 120; i++) world.Step(Frame);
        var looking = RenderSettings.FindRenderingCamera(world);
        var picture = new DebugPicture();

        DebugScene.Collect(world, picture, looking);

        // Labels become a set, so two triggers with the same tag and name meet in one entry. The
        // check on the number of lines at the end is the one that grows with each trigger.
        var labels = picture.Labels.Select(l => l.Text).ToHashSet();
        var triggers = world.FindObjectsOfType<BoxCollider>(includeInactive: true).Where(b => b.IsTrigger).ToList();
        Assert.NotEmpty(triggers);
        Assert.All(triggers, b => Assert.Contains($"{b.GameObject.Tag} {b.GameObject.Name}", labels));
        var game = Gamemanager.instacen!;
        Assert.All(Enumerable.Range(0, game.bus_Pick_Positions.Count), i => Assert.Contains($"bus_Pick_Positions[{i}]", labels));
        var paths = world.FindObjectsOfType<PathFollower>(includeInactive: true).Where(f => f.Waypoints.Count > 0).ToList();
        Assert.All(paths, f => Assert.Contains($"path {f.GameObject.Name} ({f.Waypoints.Count})", labels));
        var cameras = world.FindObjectsOfType<Camera>(includeInactive: true).Where(c => c != looking).ToList();
        Assert.True(cameras.Count > 3, "a level has shot cameras besides the chase camera");
        // Camera labels are counted and not just looked up, so a camera drawn twice fails as
        // surely as one left out.
        Assert.Equal(cameras.Count, picture.Labels.Count(l => l.Text.StartsWith("cam ", StringComparison.Ordinal)));
        Assert.DoesNotContain(picture.Labels, l => l.Text.StartsWith("cam ", StringComparison.Ordinal) && l.At == looking!.Transform.Position);
        // A box has 12 edges, so each trigger accounts for at least 12 lines. Markers and paths
        // may add more, which makes this a lower bound.
        Assert.True(picture.Lines.Count >= 12 * triggers.Count);
    }

    /// <summary>The overlay only reads: a level driven by the autopilot with the overlay gathered every few frames is
    /// exactly where the same run without it is, second by second: the bus, the camera and every walker.</summary>
    [Fact]
    public void Gathering_the_overlay_changes_nothing_in_play()
    {
        var poses = new List<string>[2];
        // Run 0 never collects and run 1 collects on every fifth step; all else is the same, so
        // any difference in the poses comes from collecting.
        for (var run = 0; run < 2; run++)
        {
            var world = Level(0, 3, 0);
            var picture = new DebugPicture();
            poses[run] = [];
            for (var i = 0; i < 2400; i++)
            {
                world.Step(Frame);
                if (run == 1 && i % 5 == 0) DebugScene.Collect(world, picture, RenderSettings.FindRenderingCamera(world));
                if (i % 60 == 0 && Gamemanager.instacen?.PlayerVehicle is { } bus)
                    poses[run].Add($"{bus.Transform.Position} {bus.Transform.Rotation} {RenderSettings.FindRenderingCamera(world)?.GameObject.Name} "
                        + string.Join(' ', world.FindObjectsOfType<PathFollower>(includeInactive: true).Select(f => f.Transform.Position)));
            }
        }
        // 2400 steps sampled at 0, 60 and so on up to 2340 make 40 poses. A sample without a
        // player vehicle adds nothing, so the count also shows that the bus was there each time,
        // and that two empty lists cannot pass as equal.
        Assert.Equal(40, poses[0].Count);
        Assert.Equal(poses[0], poses[1]);
    }
}
