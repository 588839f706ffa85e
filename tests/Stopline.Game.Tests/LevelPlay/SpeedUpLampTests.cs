using Stopline.Engine;

namespace Stopline.Game.Tests.LevelPlay;

/// <summary>The speed-up button lights while game time runs fast, and goes dark when it runs at its normal rate again.</summary>
public class SpeedUpLampTests
{
    [Fact]
    public void The_speed_up_button_is_lit_while_time_runs_fast()
    {
        var scene = GameSceneFixture.Start(mode: 0, level: 3);
        scene.Run(0.1f);
        var button = scene.World.UI.FindButton("FastButton")!;
        var image = button.GetComponent<Image>()!;
        var unlit = (image.Color, image.IconColor);

        button.Click();
        scene.World.Step(GameSceneFixture.Frame);
        Assert.Equal(3, scene.World.Time.TimeScale);
        Assert.NotEqual(unlit, (image.Color, image.IconColor));

        scene.Manager.Speed_Doown();
        scene.World.Step(GameSceneFixture.Frame);
        Assert.Equal(unlit, (image.Color, image.IconColor));
    }
}
