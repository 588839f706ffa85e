using Stopline.Game.Tests.LevelPlay;

namespace Stopline.Game.Tests.Shots;

/// <summary>The city level-0 intro's shot of the terminal from across the street shows the passenger walking down the
/// platform to the waiting bus, with each bus standing at its start.</summary>
public class TerminalShotTests
{
    /// <summary>The share of the shot's frames in which the passenger must be seen.</summary>
    private const float Shown = 0.8f;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_terminal_shot_shows_the_walking_passenger(int vehicle)
    {
        var scene = GameSceneFixture.Start(mode: 0, level: 0, vehicle);
        var game = scene.Manager;
        var watch = new ShotWatch(game);
        var walker = game.man[0].GameObject;
        var shot = game.cam[1].GetComponentInChildren<Stopline.Engine.Camera>(includeInactive: true)!;
        for (var t = 0f; t < 9; t += GameSceneFixture.Frame)
        {
            scene.World.Step(GameSceneFixture.Frame);
            watch.Record(scene.World);
        }
        var frames = watch.Frames.Where(f => f.Camera == shot && !f.Covered).ToList();
        Assert.True(frames.Count > 120, $"the terminal shot rendered {frames.Count} uncovered frames");
        var seen = frames.Count(f => f.Seen.Contains(walker));
        Assert.True(seen >= Shown * frames.Count, $"the walking passenger is seen in {seen} of the shot's {frames.Count} frames");
    }
}
