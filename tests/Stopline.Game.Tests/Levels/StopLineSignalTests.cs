using System.Numerics;
using Stopline.Game.Tests.LevelPlay;

namespace Stopline.Game.Tests.Levels;

/// <summary>The two stop-line signals that both signalled stop lines share stand beside the line of the level that is
/// played.</summary>
public class StopLineSignalTests
{
    [Theory]
    [InlineData(0, 8)]
    [InlineData(2, 1)]
    public void TheSignalsStandAtTheStopLineOfThePlayedLevel(int mode, int level)
    {
        var game = GameSceneFixture.Start(mode, level).Manager;
        var group = mode == 0 ? game.level[level] : game.level2[level];
        var line = group.GetComponentsInChildren<StayTrigger>(includeInactive: true).Single().Transform.Position;
        foreach (var signal in new[] { game.m3_Signal[2], game.m3_Signal[3] })
        {
            var near = Vector3.Distance(signal.Transform.Position with { Y = 0 }, line with { Y = 0 });
            Assert.True(near < 14f, $"{signal.GameObject.Name} stands {near:F0} m from the stop line");
        }
    }
}
