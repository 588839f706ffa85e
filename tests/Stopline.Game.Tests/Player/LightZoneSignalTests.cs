using System.Numerics;
using Stopline.Engine;
using Stopline.Game.Scenes;

namespace Stopline.Game.Tests.PlayerZones;

/// <summary>At a city red light the driver sees the head the bus waits for: it faces the lane coming up to the line,
/// shows red as the bus arrives, and turns green in the frame the bus is let go, not before.</summary>
public class LightZoneSignalTests
{
    private const float Released = 0.01f;

    public static TheoryData<int> LightLevels()
    {
        var levels = new TheoryData<int>();
        for (var level = 0; level < CityLevels.All.Count; level++)
            if (CityLevels.All[level].Items.Any(item => item.Tag == "light")) levels.Add(level);
        return levels;
    }

    private static IEnumerable<Transform> Descendants(Transform t) => t.Children.SelectMany(c => new[] { c }.Concat(Descendants(c)));

    [Theory]
    [MemberData(nameof(LightLevels))]
    public void The_head_at_the_line_faces_the_driver_and_turns_green_at_the_release(int level)
    {
        var run = GameSceneRun.Load(mode: 0, level);
        var trigger = run.World.FindObjectsOfType<BoxCollider>(includeInactive: false).First(b => b.GameObject.CompareTag("light"));
        var zone = trigger.Transform;
        var head = zone.Find("LightSignal")!;
        Transform Lamp(string name) => Descendants(head).First(c => c.GameObject.Name == name);

        // A driver 25 m before the line, at a chase camera's height: the red lens's face points at them.
        var red = Lamp("Red");
        var driver = zone.Position - zone.Forward * 25 + Vector3.UnitY * 4;
        var lensFacing = -red.Forward;
        Assert.True(Vector3.Dot(lensFacing, Vector3.Normalize(driver - red.Position)) > 0.8f, $"the head faces {lensFacing}");
        var aside = Vector3.Dot(red.Position - zone.Position, zone.Right);
        Assert.InRange(aside, 0.5f, 8f);

        var hold = level == 5 ? 21.5 : 4.0;
        var entered = run.EnterStop(trigger, run.Vehicle);
        Assert.Equal(Vector3.One, red.LocalScale);
        run.RunTo(entered, hold - 0.3);
        Assert.Equal(12, run.Body.Drag);
        Assert.Equal(Vector3.Zero, Lamp("Green").LocalScale);
        run.RunTo(entered, hold + 0.55);
        Assert.Equal(Released, run.Body.Drag);
        Assert.Equal(Vector3.One, Lamp("Green").LocalScale);
        Assert.Equal(Vector3.Zero, red.LocalScale);
    }
}
