using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Scenes;

/// <summary>The door animation of a bus model: "door" swings both doors out and slides them back along the body
/// (false closes them again); "door1" closes them firmly from wherever they are.</summary>
internal static class BusDoors
{
    private const float Seconds = 0.9f;

    /// <summary>How far a door slides back along the body once it stands out of the frame.</summary>
    private const float Slide = 1.05f;

    public static Animator Fit(GameObject model)
    {
        ArgumentNullException.ThrowIfNull(model);
        var animator = model.AddComponent<Animator>();
        var opens = new List<Track>();
        var closes = new List<Track>();
        foreach (var name in new[] { "DoorFront", "DoorRear" })
        {
            var door = model.Transform.Find(name) ?? throw new InvalidOperationException($"bus model has no {name}");
            var shut = door.LocalPosition;
            var ajar = shut + new Vector3(0.14f, 0, 0);
            var open = ajar + new Vector3(0, 0, -Slide);
            opens.Add(Track.Position(door, shut, ajar, open));
            closes.Add(Track.Position(door, open, ajar, shut));
        }
        var gauge = model.AddComponent<DoorGauge>();
        gauge.Door = model.Transform.Find("DoorFront")!;
        gauge.ShutZ = gauge.Door.LocalPosition.Z;
        gauge.Travel = Slide;
        animator.When("door", AnimationClip.Once(Seconds, [.. opens]));
        animator.When("door1", AnimationClip.Once(Seconds, [.. closes]));
        return animator;
    }
}
