/*
 * Steps a quiet city level frame by frame to check when its fade panel hides the picture.
 * FadeCover.Hides says whether the panel is fully black, and the image's alpha shows how it lifts
 * afterwards. One test follows a single fade at several time scales, the other switches the panel
 * off and on to check that its clock starts again.
 */
using Stopline.Engine;
using Stopline.Game.Tests.Zones;

namespace Stopline.Game.Tests.LevelPlay;

/// <summary>The fade panel of a real level: switched on, it is black at once, stays black for about a second and then
/// lifts under the shot that follows the cut, in real time whatever the game's time scale; off clears it at once.</summary>
public class FadeCoverTests
{
    /// <summary>
    /// Both the step and the tolerance: the times below are allowed to miss by a frame or two.
    /// </summary>
    private const float Frame = 1f / 60;

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    [InlineData(3f)]
    public void The_panel_is_black_from_the_frame_it_goes_on_to_its_lift_and_then_clears(float timeScale)
    {
        var run = LevelRun.Start(0, LevelRun.QuietCityLevel);
        var panel = run.Game.fadepanel[0];
        var image = panel.GetComponent<Image>()!;
        run.World.Time.TimeScale = timeScale;
        panel.SetActive(true);
        Assert.True(FadeCover.Hides(panel), "the panel is not black as it goes on");
        var black = new List<float>();
        var alpha = new List<float>();
        // Times are counted in stepped frames, not read from the game clock, so the same limits
        // apply at each time scale.
        for (var frame = 1; frame * Frame < 2.5f; frame++)
        {
            run.World.Step(Frame);
            if (FadeCover.Hides(panel)) black.Add(frame * Frame);
            alpha.Add(image.Color.A);
        }
        Assert.Equal(Frame, black[0], 1e-4f);
        Assert.InRange(black[^1], FadeCover.BlackUntil - Frame, FadeCover.BlackUntil + Frame);
        // Shows that the black has no gap: black at frames 1 to 60 spans 59 frames, plus 1 makes
        // the 60 entries expected.
        Assert.Equal(black.Count, (int)MathF.Round((black[^1] - black[0]) / Frame) + 1);
        // Skipping as many alphas as there were black frames works because the black is one run
        // from the first frame. What is left must never rise again.
        var lift = alpha.Skip(black.Count).ToList();
        Assert.True(lift[0] < 1f);
        Assert.All(lift.Zip(lift.Skip(1)), pair => Assert.True(pair.Second <= pair.First));
        var lifting = lift.Count(a => a > 0) * Frame;
        Assert.InRange(lifting, FadeCover.LiftSeconds - 2 * Frame, FadeCover.LiftSeconds + Frame);
        Assert.Equal(0f, alpha[^1]);
    }

    [Fact]
    public void Switching_it_off_and_on_again_starts_a_fresh_black()
    {
        var run = LevelRun.Start(0, LevelRun.QuietCityLevel);
        var panel = run.Game.fadepanel[0];
        panel.SetActive(true);
        // 100 frames are about 1.67 s, past the black part.
        for (var i = 0; i < 100; i++) run.World.Step(Frame);
        Assert.False(FadeCover.Hides(panel));
        panel.SetActive(false);
        Assert.False(FadeCover.Hides(panel));
        run.World.Step(Frame);
        panel.SetActive(true);
        // One second after the second switch-on the panel must still be black. Had its time
        // carried on from the first 100 frames, it would have lifted already.
        for (var i = 0; i < 60; i++) run.World.Step(Frame);
        Assert.True(FadeCover.Hides(panel));
        Assert.Equal(1f, panel.GetComponent<Image>()!.Color.A);
    }
}
