/*
 * Checks, for a table of stops in both modes, that the walkers make it aboard in time. Each case
 * enters a stop by its tag, looks at the figures half a second before the doors close, and again
 * two seconds after.
 */
using System.Numerics;
using Stopline.Engine;
using Stopline.Game.Tests.PlayerZones;

namespace Stopline.Game.Tests.Passengers;

/// <summary>The stop scenes as the player sees them: the walkers of a stop reach the vehicle's door while it is open
/// and are inside when it closes.</summary>
public class StopChoreographyTests
{
    /// <summary>
    /// Mode, level, zone tag, figure list, indices in that list and the closing time in seconds
    /// after entry. The row with 13.9 is thus checked at 13.4 s and 15.9 s.
    /// </summary>
    public static TheoryData<int, int, string, string, int[], double> Stops() => new()
    {
        { 0, 0, "pick1", "girl", [0, 1], 13.5 },
        { 0, 2, "L3pick", "girl", [4, 5], 13.9 },
        { 0, 5, "L3pick", "girl", [10, 11, 12, 13], 15.5 },
        { 0, 7, "L7a", "L7girls", [0, 1], 8 },
        { 0, 8, "L8b", "L7girls", [8, 9, 10, 11], 9.5 },
        { 1, 6, "FinishM2a", "m2", [12, 13], 9 },
        { 1, 9, "FinishL10b", "m2", [29, 30, 31, 32], 9 },
    };

    [Theory]
    [MemberData(nameof(Stops))]
    public void TheWalkersAreInsideTheVehicleWhenItsDoorsClose(int mode, int level, string tag, string list, int[] walkers, double close)
    {
        var run = GameSceneRun.Load(mode, level);
        var figures = walkers.Select(i => list switch
        {
            "girl" => run.Game.girl[i].GameObject,
            "L7girls" => run.Game.L7girls[i].GameObject,
            _ => run.Game.m2_Passengers[i],
        }).ToArray();
        var entered = run.Enter(tag);
        run.RunTo(entered, close - 0.5);
        var door = run.Vehicle.Transform.TransformPoint(new Vector3(1.2f, 0, -0.4f));
        foreach (var figure in figures)
        {
            // An inactive figure counts as already aboard; one still visible must be within 2 m of
            // the door, measured on the ground so height plays no part.
            var boarded = !figure.ActiveInHierarchy;
            var atDoor = Vector3.Distance(door with { Y = 0 }, figure.Transform.Position with { Y = 0 }) < 2f;
            Assert.True(boarded || atDoor, $"{figure.Name} is {Vector3.Distance(door, figure.Transform.Position):0.0} m from the door");
        }
        run.RunTo(entered, close + 2);
        Assert.All(figures, f => Assert.False(f.ActiveInHierarchy));
    }
}
