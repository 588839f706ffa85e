/*
 * Starts a level through GameSceneFixture, runs it for a set stretch of scene time and reads
 * ActiveSelf on that level's instruction card. Waiting, driving off and pressing the button are
 * tried apart, each in a newly started scene, so one way of closing the card cannot hide a failure
 * of another.
 */
using Stopline.Engine;
using Stopline.Game.Scenes;
using Stopline.Game.Tests.LevelPlay;

namespace Stopline.Game.Tests.Look;

/// <summary>A level's instruction card goes away by itself once read: after its showing time while the bus stands,
/// or as soon as the bus drives off; the button still puts it away at once.</summary>
public class InstructionCardTests
{
    [Theory]
    [InlineData(1, 1, 11.5f, true)]
    [InlineData(1, 1, 12.5f, false)]
    [InlineData(0, 2, 11.5f, true)]
    [InlineData(0, 2, 12.5f, false)]
    public void A_card_left_alone_closes_after_its_showing_time(int mode, int level, float seconds, bool shown)
    {
        var scene = GameSceneFixture.Start(mode, level);
        scene.Run(0.1f);
        var card = Card(scene, mode, level);
        Assert.True(card.ActiveSelf);
        // The 0.1 s already run is taken off, so the check falls 11.5 s or 12.5 s after the start,
        // on either side of the closing time.
        scene.Run(seconds - 0.1f);
        Assert.Equal(shown, card.ActiveSelf);
    }

    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 3)]
    public void Driving_off_closes_the_card(int mode, int level)
    {
        var scene = GameSceneFixture.Start(mode, level);
        scene.Run(0.1f);
        var card = Card(scene, mode, level);
        var vehicle = scene.Vehicle.GetComponent<VehicleController>()!;
        var throttle = scene.World.FindObjectsOfType<Button>().First(b => b.GameObject.Name == "Throttle");
        throttle.SetKeyHeld(true);
        while (vehicle.CurrentSpeedKmh < InstructionCardTimer.DriveOffKmh - 2 && scene.World.Time.Time < 8) scene.Run(0.05f);
        // The loop aims to stop 2 km/h short of the drive-off speed, and its 8 s cap ends it
        // before the showing time could close the card.
        Assert.True(card.ActiveSelf);
        scene.Run(3);
        Assert.True(vehicle.CurrentSpeedKmh >= InstructionCardTimer.DriveOffKmh);
        Assert.False(card.ActiveSelf);
    }

    [Fact]
    public void The_button_closes_the_card_and_it_shows_again_for_its_full_time()
    {
        var scene = GameSceneFixture.Start(mode: 0, level: 2);
        var card = scene.Manager.instpanel[2];
        scene.Run(10);
        Assert.True(scene.World.UI.Click("CityInstruction2OkButton"));
        scene.Run(0.05f);
        Assert.False(card.ActiveSelf);
        card.SetActive(true);
        // With the 10 s before the press this makes over 21 s, so the card is still up only if
        // showing it again restarts its time.
        scene.Run(11);
        Assert.True(card.ActiveSelf);
    }

    private static GameObject Card(GameSceneFixture scene, int mode, int level) =>
        (mode == 0 ? scene.Manager.instpanel : scene.Manager.instpanel1)[level];
}
