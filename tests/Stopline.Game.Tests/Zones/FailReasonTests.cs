using Stopline.Engine;
using Stopline.Game.Scenes.RoadRules;

namespace Stopline.Game.Tests.Zones;

/// <summary>The failure panel's reason line when the bus drives into a fail zone in the running scene: the rule the zone
/// guards, or nothing for a zone that names none.</summary>
public class FailReasonTests
{
    private const float LineAhead = 30f;

    [Theory]
    [InlineData(true, "You ran the stop line without halting.")]
    [InlineData(false, "")]
    public void Driving_into_a_fail_zone_fails_the_level_three_seconds_later_with_its_reason(bool stopLine, string reason)
    {
        var run = LevelRun.Start(mode: 0, level: 8);
        var frame = run.Ahead(LineAhead);
        if (stopLine) StopLine.Build(run.Props, frame.Origin, frame.Heading, Pedestrians.Build(run.Props, frame, 3.5f));
        else UnnamedFailZone(run, frame);
        run.Run(0.1);
        var box = run.Vehicle.GetComponent<BoxCollider>()!;
        // The rear a metre past the line: clear of the stop line's waiting zone, over the fail trigger.
        var ran = run.PlaceAndStep(run.Ahead(LineAhead + 1f - box.Center.Z + box.Size.Z / 2).Origin);
        run.RunUntil(ran + 2.9);
        Assert.False(run.Game.fail.ActiveSelf);
        run.RunUntil(ran + 3.1);
        Assert.True(run.Game.fail.ActiveSelf, "the fail zone did not fail the level");
        Assert.Equal(reason, run.Game.failReason.Value);
    }

    /// <summary>A fail trigger where the stop line's stands, with no rule named on it.</summary>
    private static void UnnamedFailZone(LevelRun run, RoadFrame frame)
    {
        var zone = run.Props.CreateChild("FailZone");
        zone.Tag = StopLine.FailTag;
        zone.Transform.SetPositionAndRotation(frame.Origin, frame.Rotation);
        var trigger = zone.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Center = new System.Numerics.Vector3(0, 1.5f, 3.5f);
        trigger.Size = new System.Numerics.Vector3(3.5f, 3f, 3f);
    }
}
