/*
 * Tests the loading page, from the rounding of its label to its timing and its hand-over to the
 * game scene. WithGameBuiltIn registers the real menu scenes but replaces the game scene with one
 * whose builder yields chosen fractions, so a test decides which progress values the bar passes
 * through. The tests then click through to a level and step frames until the game scene is active.
 */
using Stopline.Engine;
using Stopline.Game.Scenes;

namespace Stopline.Game.Tests.FrontEnd;

public class LoadingTests
{
    [Theory]
    [InlineData(0f, "0 %")]
    [InlineData(50f, "50 %")]
    [InlineData(62.5f, "62 %")]
    [InlineData(63.5f, "64 %")]
    [InlineData(64.4f, "64 %")]
    [InlineData(99.6f, "100 %")]
    [InlineData(100f, "100 %")]
    public void ThePercentageRoundsHalvesToTheEvenNeighbour(float percent, string label) =>
        Assert.Equal(label, Loading.PercentText(percent));

    /// <summary>The front end with a game scene whose builder pauses at the given fractions.</summary>
    private static FrontEndRun WithGameBuiltIn(params float[] fractions) => new(SceneNames.LevelSelection, s => s.SetInt("Level", 2), scenes: w =>
    {
        w.Scenes.Add(MainMenuScene.Definition);
        w.Scenes.Add(GarageScene.Definition);
        w.Scenes.Add(LevelSelectionScene.Definition);
        w.Scenes.Add(new SceneDefinition(GameScene.Name, world => Steps(world, fractions)));
    });

    /// <summary>
    /// As an iterator it does its work in pieces: it makes one object, then hands back the
    /// fraction, and goes on when the loader asks for the next.
    /// </summary>
    private static IEnumerable<float> Steps(World world, float[] fractions)
    {
        foreach (var f in fractions)
        {
            new GameObject(world, $"Built{f}");
            yield return f;
        }
    }

    [Fact]
    public void TheBarAndLabelFollowTheLoadAndTheSceneTakesOverAtTheHold()
    {
        var run = WithGameBuiltIn(0.25f, 0.5f, 0.75f, 1f);
        run.Click("CityMode");
        run.Click("CityLevel2");
        var loading = run.The<Loading>();
        var seen = new List<(string Label, float Fill)>();
        for (var frame = 0; frame < 120 && run.Scene != GameScene.Name; frame++)
        {
            run.Step();
            var entry = (loading.precentage_lbl.Value, loading.loadingImg.FillAmount);
            // An entry is added when the label or fill differs from the last one, so frames that
            // repeat the same state collapse into one.
            if (seen.Count == 0 || seen[^1] != entry) seen.Add(entry);
        }
        Assert.Equal(GameScene.Name, run.Scene);
        Assert.Equal([("0 %", 0f), ("25 %", 0.25f), ("50 %", 0.5f), ("75 %", 0.75f), ("100 %", 1f)],
            seen.Select(e => (e.Label, MathF.Round(e.Fill, 4))));
    }

    [Fact]
    public void LoadingWaitsAThirdOfASecondAndCancelsOtherPendingCallsOfItsOwn()
    {
        // A single fraction of 1 makes the build short, so the delay before loading decides the
        // timing.
        var run = WithGameBuiltIn(1f);
        run.Click("CityMode");
        run.Click("CityLevel0");
        var loading = run.The<Loading>();
        loading.Invoke(nameof(Loading.LoadingEnable), 5f);
        run.Run(0.25f);
        Assert.Equal(SceneNames.LevelSelection, run.Scene);
        Assert.True(loading.IsInvoking(nameof(Loading.LoadingEnable)));
        // This brings the total to 0.35 seconds, just past a third. The call set for 5 seconds is
        // far from due, so its absence means it was cancelled and had not simply run.
        run.Run(0.1f);
        Assert.False(loading.IsInvoking(nameof(Loading.LoadingEnable)));
        run.Run(0.1f);
        Assert.Equal(GameScene.Name, run.Scene);
    }
}
