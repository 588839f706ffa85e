using System.Numerics;

namespace Stopline.Engine;

/// <summary>What a traffic car sees ahead: the nearest vehicle in its lane and the red lights it was told about.</summary>
internal static class TrafficSensing
{
    /// <summary>The highest speed from which the car can still stop before the nearest obstacle ahead.</summary>
    public static float AllowedSpeed(TrafficCar car, Vector3 position, Vector3 heading, float deceleration)
    {
        var room = MathF.Min(RoomBehindVehicles(car, position, heading), RoomBeforeRedLights(car, position, heading));
        room = MathF.Min(room, RoomToRouteEnd(car, position));
        return room == float.MaxValue ? float.MaxValue : MathF.Sqrt(2 * deceleration * MathF.Max(0, room));
    }

    private static float RoomBehindVehicles(TrafficCar car, Vector3 position, Vector3 heading)
    {
        var room = float.MaxValue;
        var right = new Vector3(heading.Z, 0, -heading.X);
        var bodies = car.World.Physics.Bodies;
        for (var i = 0; i < bodies.Count; i++)
        {
            var other = bodies[i].GameObject;
            if (other == car.GameObject || !(other.CompareTag("Car") || other.CompareTag("Player"))) continue;
            var offset = other.Transform.Position - position;
            var along = Vector3.Dot(offset, heading);
            if (along <= 0 || along > car.LookAhead || MathF.Abs(Vector3.Dot(offset, right)) > car.LaneHalfWidth) continue;
            var gap = along - car.Length / 2 - HalfExtent(other, heading);
            room = MathF.Min(room, gap - car.SafeGap);
        }
        return room;
    }

    private static float RoomBeforeRedLights(TrafficCar car, Vector3 position, Vector3 heading)
    {
        var room = float.MaxValue;
        foreach (var light in car.Lights)
        {
            if (!light.IsRed || !light.IsActiveAndEnabled) continue;
            var offset = light.StopTransform.Position - position;
            var ahead = Vector3.Dot(offset, heading) - car.Length / 2;
            if (ahead < -0.5f || ahead > car.LookAhead) continue;
            room = MathF.Min(room, ahead);
        }
        return room;
    }

    /// <summary>Distance left to the last waypoint once it is the next one of a route that does not loop.</summary>
    private static float RoomToRouteEnd(TrafficCar car, Vector3 position)
    {
        if (car.Loop || car.Route.Count == 0 || car.NextWaypoint != car.Route.Count - 1) return float.MaxValue;
        return Vector3.Distance(car.Route[^1].Position with { Y = position.Y }, position);
    }

    /// <summary>Half the extent of the object's box along <paramref name="direction"/> (a car's, without a box).</summary>
    private static float HalfExtent(GameObject other, Vector3 direction)
    {
        if (other.GetComponent<BoxCollider>() is not { } box) return 2.2f;
        var t = other.Transform;
        var half = box.Size * t.LossyScale / 2;
        return MathF.Abs(Vector3.Dot(t.Right, direction)) * MathF.Abs(half.X)
             + MathF.Abs(Vector3.Dot(t.Up, direction)) * MathF.Abs(half.Y)
             + MathF.Abs(Vector3.Dot(t.Forward, direction)) * MathF.Abs(half.Z);
    }
}
