using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Scenes.RoadRules;

/// <summary>
/// The opening of the third mode-2 level: an actor bus drives up to a red signal, halts there from 5 s to 11 s,
/// moves on and earns the good-job panel; the cutscene camera follows it, watches it wait from the kerb and sees it off.
/// </summary>
public static class SignalCutscene
{
    /// <summary>Where the actor bus starts, metres ahead of the player's start.</summary>
    public const float ActorStart = 20f;

    /// <summary>The actor's speed before it halts: it covers <see cref="SignalDistance"/> in the first 5 s.</summary>
    public const float ApproachSpeed = 8f;

    public const float SignalDistance = 5f * ApproachSpeed;

    /// <summary>Game seconds after the start at which the actor moves on.</summary>
    private const float GreenAt = 11f;

    /// <summary>When the camera that follows the actor cuts to the kerb.</summary>
    private const float CutToKerb = 4f;

    public static L3Cutscene Build(GameObject level, RoadFrame start, GameObject levelObjects, int actorBus = 1)
    {
        ArgumentNullException.ThrowIfNull(level);
        var stage = level.CreateChild("SignalCutscene");

        var path = stage.CreateChild("ActorPath");
        var waypoints = new List<Transform>();
        for (var i = 1; i <= 12; i++)
        {
            var point = path.CreateChild("Waypoint" + i);
            point.Transform.Position = start.At(ActorStart + i * 10f);
            waypoints.Add(point.Transform);
        }
        var (timeline, shots) = CutsceneCamera.Build(stage, "Timeline");
        // The actor belongs to the cutscene: it leaves the road with the timeline at the hand-over, not standing on
        // at the end of its path in the start street's lane.
        var actor = Buses.Build(timeline, actorBus, "ActorBus");
        actor.Transform.SetPositionAndRotation(start.At(ActorStart), start.Rotation);
        var follower = actor.AddComponent<PathFollower>();
        follower.Waypoints = waypoints;
        follower.Speed = ApproachSpeed;
        follower.TurnSpeed = 90f;

        var stopAt = ActorStart + SignalDistance + Buses.All[actorBus].Length / 2;
        var signalAt = start.At(stopAt + 1f, 4.5f);
        var red = TrafficSignal.Build(stage, signalAt, start.Heading, "RedSignal").GameObject;
        var changing = TrafficSignal.Build(stage, signalAt, start.Heading, "ChangingSignal");
        changing.Enabled = true;
        changing.GameObject.SetActive(false);

        // The signal starts changing so that it shows green when the actor moves on.
        var change = GreenAt - TrafficSignal.SecondsToGreen;
        var player = timeline.GetComponent<Timeline>()!;
        var swap = player.AddTrack<ActivationTrack>();
        swap.Target = red;
        swap.Key(0, true).Key(change, false);
        swap = player.AddTrack<ActivationTrack>();
        swap.Target = changing.GameObject;
        swap.Key(0, false).Key(change, true);
        // Follow the actor up to the signal at its pace, cut to the pavement edge beyond the signal to watch it wait,
        // then turn to see it off as it passes.
        var followed = ApproachSpeed * CutToKerb;
        var kerb = start.At(stopAt + 12f, 5.5f, 4.5f);
        var waiting = start.At(stopAt - 4f, 0, 1.5f);
        shots.Shot(0f, start.At(ActorStart - 14f, -4f, 6f), start.At(ActorStart + 12f, 0, 1.5f))
            .Shot(CutToKerb - 0.05f, start.At(ActorStart + followed - 14f, -4f, 6f), start.At(ActorStart + followed + 12f, 0, 1.5f))
            .Shot(CutToKerb, kerb, waiting)
            .Shot(11f, kerb, waiting)
            .Shot(16f, start.At(stopAt + 16f, 3f, 6f), start.At(stopAt + 50f, -1f, 1.5f));

        var cutscene = stage.AddComponent<L3Cutscene>();
        cutscene.player = actor;
        cutscene.timelinesss = timeline;
        cutscene.objetcss = levelObjects;
        return cutscene;
    }
}
