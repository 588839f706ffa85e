/*
 * Opens the settings panel in a running level, clicks both buttons of a row in turn and compares
 * their Image colours with Ui.Accent and Ui.Quiet, stepping the world once after each click before
 * reading them.
 */
using Stopline.Engine;
using Stopline.Game.Scenes;
using Stopline.Game.Tests.LevelPlay;

namespace Stopline.Game.Tests.Look;

/// <summary>The in-level settings panel lights the current choice of each two-way row, and moves the light when the
/// other choice is pressed.</summary>
public class SettingsChoiceTests
{
    [Theory]
    [InlineData("MusicOnButton", "MusicOffButton")]
    [InlineData("SoundOnButton", "SoundOffButton")]
    [InlineData("SteeringButton", "TouchButton")]
    [InlineData("TouchButton", "SteeringButton")]
    public void Pressing_a_choice_lights_it_and_dims_the_other(string choose, string other)
    {
        var scene = GameSceneFixture.Start(mode: 0, level: 3);
        scene.Manager.setting.SetActive(true);
        scene.World.Step(GameSceneFixture.Frame);
        // Pressing the other choice first gives the row a known state, so the later press has to
        // move the light whichever choice was set at the start.
        Assert.True(scene.World.UI.Click(other));
        scene.World.Step(GameSceneFixture.Frame);
        Assert.Equal(Ui.Accent, ColourOf(scene, other));
        Assert.True(scene.World.UI.Click(choose));
        scene.World.Step(GameSceneFixture.Frame);
        Assert.Equal(Ui.Accent, ColourOf(scene, choose));
        Assert.Equal(Ui.Quiet, ColourOf(scene, other));
    }

    /// <summary>
    /// Single throws if no button or more than one has the name, with inactive ones counted too.
    /// </summary>
    private static Color ColourOf(GameSceneFixture scene, string button) =>
        scene.World.FindObjectsOfType<Button>(includeInactive: true).Single(b => b.GameObject.Name == button).GetComponent<Image>()!.Color;
}
