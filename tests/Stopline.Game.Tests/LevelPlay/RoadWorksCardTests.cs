/*
 * Runs road-works levels (mode 2) in the game scene and watches which instruction cards are
 * visible. The first test steps through the opening until the engine key shows, reads the one
 * visible card, then starts the engine and drives until the card must be gone. Level index 3 has a
 * test of its own, because its card is up from the start, before the engine key.
 */
using Stopline.Engine;
using Stopline.Game.Scenes;

namespace Stopline.Game.Tests.LevelPlay;

/// <summary>Each road-works level says what it asks on its instruction card: the card shows when the player is
/// handed the bus (the engine key shows), not over the opening, and goes once the bus drives off.</summary>
[Collection("Game scene")]
public class RoadWorksCardTests
{
    private const float Frame = 1f / 60;

    /// <summary>
    /// The query is lazy and searches the world afresh on each call, so a result belongs to the
    /// frame in which it is enumerated.
    /// </summary>
    private static IEnumerable<GameObject> ShownCards(World world) =>
        world.FindObjectsOfType<InstructionCardTimer>().Select(t => t.GameObject).Where(c => c.ActiveInHierarchy);

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(4)]
    public void The_card_shows_at_the_hand_over_with_the_level_s_words_and_goes_when_the_bus_drives_off(int level)
    {
        var fixture = GameSceneFixture.Start(2, level);
        var world = fixture.World;
        world.Log.Echo = false;
        var game = fixture.Manager;
        // Checked before each step, so a card that flashes up during the opening fails the test;
        // 90 s of game time is the limit for openings that never hand over.
        for (var t = 0f; t < 90 && !game.engine_Key.ActiveInHierarchy; t += Frame)
        {
            Assert.Empty(ShownCards(world));
            world.Step(Frame);
        }
        Assert.True(game.engine_Key.ActiveInHierarchy, "the engine key never showed");
        world.Step(Frame);
        var card = Assert.Single(ShownCards(world));
        var words = card.GetComponentsInChildren<Text>().Select(x => x.Value).ToList();
        Assert.Contains(RoadWorksLevels.All[level].Instruction, words);
        Assert.Contains($"Level {level + 1}", words);

        game.Engine_Start();
        var bus = fixture.Vehicle.GetComponent<VehicleController>()!;
        // Runs to 1 km/h past the drive-off speed so that the threshold is clearly crossed, or
        // gives up after 10 s and lets the assertion report the speed reached.
        for (var t = 0f; t < 10 && bus.CurrentSpeedKmh < InstructionCardTimer.DriveOffKmh + 1; t += Frame)
        {
            bus.SetPedals(1, 0);
            world.Step(Frame);
        }
        Assert.False(card.ActiveInHierarchy, $"the card still shows at {bus.CurrentSpeedKmh:0} km/h");
    }

    [Fact]
    public void The_speed_limit_level_shows_its_own_card_once()
    {
        var fixture = GameSceneFixture.Start(2, 3);
        var world = fixture.World;
        world.Log.Echo = false;
        fixture.Run(1);
        Assert.Equal([fixture.Manager.l4_Inst], ShownCards(world));
        // With the first second this makes 9 s, past the engine key's appearance, so a second card
        // raised at the hand-over would show up in the list.
        for (var t = 0f; t < 8; t += Frame) world.Step(Frame);
        Assert.True(fixture.Manager.engine_Key.ActiveInHierarchy);
        Assert.Equal([fixture.Manager.l4_Inst], ShownCards(world));
    }
}
