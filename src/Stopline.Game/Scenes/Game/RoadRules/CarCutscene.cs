using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Scenes.RoadRules;

/// <summary>
/// The opening of the first mode-2 level: an actor car waits ahead of the start, drives off after 5 s and reaches
/// the hand-over trigger about 10 s in, while the cutscene camera follows it.
/// </summary>
public static class CarCutscene
{
    /// <summary>Where the actor car waits, metres ahead of the start.</summary>
    public const float CarStart = 18f;

    /// <summary>Where the hand-over trigger stands, metres ahead of the car's start.</summary>
    public const float TriggerDistance = 32f;

    private static readonly Color Paint = Color.Hex("#2E8BC0");

    public static L1CutScene Build(GameObject level, RoadFrame start, GameObject levelObjects)
    {
        ArgumentNullException.ThrowIfNull(level);
        var stage = level.CreateChild("CarCutscene");
        var lane = start;

        var route = stage.CreateChild("ActorRoute");
        var waypoints = new List<Transform>();
        for (var i = 1; i <= 8; i++)
        {
            var point = route.CreateChild("Waypoint" + i);
            point.Transform.Position = lane.At(CarStart + i * 10f);
            waypoints.Add(point.Transform);
        }
        var car = TrafficBuilder.Car(level.World, "ActorCar", Paint, waypoints, stage.Transform, driving: false).GameObject;
        car.Transform.SetPositionAndRotation(lane.At(CarStart), lane.Rotation);
        car.SetActive(false);

        var (timeline, shots) = CutsceneCamera.Build(stage, "Timeline");
        var carAt = (float ahead) => lane.At(CarStart + ahead, 0, 1f);
        shots.Shot(0f, start.At(-14f, -6f, 9f), carAt(0))
            .Shot(5f, carAt(-9f) + lane.Right * -5f + Vector3.UnitY * 3f, carAt(0))
            .Shot(9f, carAt(12f) + lane.Right * 7f + Vector3.UnitY * 2.5f, carAt(22f))
            .Shot(13f, carAt(TriggerDistance + 14f) + Vector3.UnitY * 4f, carAt(TriggerDistance));

        var trigger = stage.CreateChild("HandOver");
        trigger.Transform.SetPositionAndRotation(lane.At(CarStart + TriggerDistance), lane.Rotation);
        RoadPaint.Trigger(trigger, new Vector3(0, 1.5f, 0), new Vector3(4f, 3f, 4f));
        var cutscene = trigger.AddComponent<L1CutScene>();
        cutscene.Playersss = [car];
        cutscene.timelinesss = timeline;
        cutscene.objects = levelObjects;
        return cutscene;
    }
}
