using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Tests.Zones;

/// <summary>The penalty and bonus pop-ups of the driving screen: fully shown for 1.5 s of real time whatever the game
/// speed, then rising 24 units as they fade over 0.5 s, then gone; one shown again mid-fade starts over.</summary>
public class FadingPopupTests
{
    /// <summary>Cases: the pop-up (penalty or bonus) and the game speed (normal, sped up, paused).</summary>
    public static TheoryData<bool, float> Cases => new()
    {
        { true, 1f }, { true, 3f }, { false, 1f }, { false, 0f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_pop_up_holds_then_rises_and_fades_out_in_real_time(bool penalty, float timeScale)
    {
        var run = LevelRun.Start(0, LevelRun.QuietCityLevel);
        var pop = penalty ? run.Game.deeduction : run.Game.additttion;
        var rect = pop.GetComponent<RectTransform>()!;
        var parts = pop.GetComponentsInChildren<Graphic>(true).ToArray();
        var (alphas, rest) = (parts.Select(g => g.Color.A).ToArray(), rect.AnchoredPosition);
        run.World.Time.TimeScale = timeScale;
        Show(run, penalty);

        run.Run(1.4);
        Assert.True(pop.ActiveSelf);
        Assert.Equal(alphas, parts.Select(g => g.Color.A));
        Assert.Equal(rest, rect.AnchoredPosition);

        run.Run(0.36);
        for (var i = 0; i < parts.Length; i++) Assert.InRange(parts[i].Color.A, alphas[i] * 0.4f, alphas[i] * 0.6f);
        Assert.InRange(rest.Y - rect.AnchoredPosition.Y, 9.6f, 14.4f);
        Assert.Equal(rest.X, rect.AnchoredPosition.X);

        run.Run(0.3);
        Assert.False(pop.ActiveSelf, "the pop-up stays on screen");
        Show(run, penalty);
        run.World.Step(LevelRun.Frame);
        Assert.Equal(alphas, parts.Select(g => g.Color.A));
        Assert.Equal(rest, rect.AnchoredPosition);
    }

    [Fact]
    public void A_penalty_given_again_mid_fade_shows_in_full_for_another_hold()
    {
        var run = LevelRun.Start(0, LevelRun.QuietCityLevel);
        var pop = run.Game.deeduction;
        var image = pop.GetComponent<Image>()!;
        var alpha = image.Color.A;
        run.Game.Penalise(Breach.WrongLane);
        run.Run(1.8);
        run.Game.Penalise(Breach.WrongLane);
        Assert.Equal(2, run.Game.Penalties);
        run.Run(1.4);
        Assert.True(pop.ActiveSelf);
        Assert.Equal(alpha, image.Color.A, 3);
        run.Run(0.7);
        Assert.False(pop.ActiveSelf);
    }

    private static void Show(LevelRun run, bool penalty)
    {
        if (penalty) run.Game.Penalise(Breach.WrongLane);
        else run.Game.additttion.SetActive(true);
    }
}
