using System.Numerics;
using Stopline.Engine;
using Stopline.Game.Scenes;

namespace Stopline.Game.Tests.Zones;

/// <summary>A level's "GOOD JOB!" zone praises the driver once: a bus that backs out of it and drives through it
/// again (floundering at offroad level 2's ford, where it stands on the exit bank) is not praised again.</summary>
public class PraiseOnceTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 2)]
    [InlineData(1, 6)]
    public void The_good_job_zone_praises_a_bus_driven_through_it_twice_once(int mode, int level)
    {
        var run = LevelRun.Start(mode, level, opening: false);
        var groups = mode switch { 0 => run.Game.level, 1 => run.Game.level1, _ => run.Game.level2 };
        var zone = groups[level].GetComponentsInChildren<BoxCollider>().First(b => b.GameObject.CompareTag("GoodJob"));
        var across = zone.Transform;
        var before = across.Position - across.Forward * 12;
        var praised = 0;
        var shown = false;
        void Pass(Vector3 at)
        {
            run.Vehicle.Transform.SetPositionAndRotation(at, across.Rotation);
            run.Body.Velocity = Vector3.Zero;
            for (var i = 0; i < 10; i++)
            {
                run.World.Step(LevelRun.Frame);
                if (run.Game.good_Joob.ActiveSelf && !shown) praised++;
                shown = run.Game.good_Joob.ActiveSelf;
            }
        }

        Pass(before);
        Pass(across.Position);
        Assert.True(praised == 1, $"driven into the zone, the bus was praised {praised} times");
        Pass(before);
        run.Run(3.5);
        shown = run.Game.good_Joob.ActiveSelf;
        Assert.False(shown, "the praise still showed 3.5 s after the bus left its zone");
        Pass(across.Position);
        Assert.True(praised == 1, $"driven into the zone a second time, the bus was praised {praised} times in all");
    }
}
