using Stopline.Engine;
using Stopline.Game.Scenes;

namespace Stopline.Game.Tests.LevelPlay;

/// <summary>Each horn button lights while its own horn sounds, and only then, however the horn was set off.</summary>
public class HornLampTests
{
    [Theory]
    [InlineData("Horn", 0)]
    [InlineData("Horn2Button", 1)]
    [InlineData("Horn3Button", 2)]
    public void A_horn_button_lights_while_its_horn_sounds(string name, int horn)
    {
        var scene = GameSceneFixture.Start(mode: 0, level: 3);
        scene.Run(0.1f);
        var button = scene.World.UI.FindButton(name)!;
        var image = button.GetComponent<Image>()!;
        var unlit = (image.Color, image.IconColor);
        var centre = scene.World.UI.RectOf(button.GameObject).Center * scene.World.UI.Scale;

        scene.World.UI.PointerDown(1, centre);
        scene.World.Step(GameSceneFixture.Frame);
        Assert.True(scene.Manager.Horn[horn].IsPlaying, "the held button did not sound its horn");
        Assert.NotEqual(unlit, (image.Color, image.IconColor));
        Assert.All(scene.Manager.Horn.Where((_, i) => i != horn), other => Assert.False(other.IsPlaying));

        scene.World.UI.PointerUp(1, centre);
        scene.World.Step(GameSceneFixture.Frame);
        Assert.Equal(unlit, (image.Color, image.IconColor));

        // Sounded from elsewhere than the button, it lights the button all the same.
        scene.Manager.Horn[horn].Play();
        scene.World.Step(GameSceneFixture.Frame);
        Assert.NotEqual(unlit, (image.Color, image.IconColor));
        scene.Manager.Horn[horn].Stop();
        scene.World.Step(GameSceneFixture.Frame);
        Assert.Equal(unlit, (image.Color, image.IconColor));
    }
}
