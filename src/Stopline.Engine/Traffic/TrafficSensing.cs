using System.Numerics;

namespace Stopline.Engine;

/// <summary>What a traffic car sees ahead: the nearest vehicle in its lane and the red lights it was told about.</summary>
internal static class TrafficSensing
{
    /// <summary>Side gap an oncoming vehicle passes with (metres), and the least that does not stop the car.</summary>
    private const float PassingClearance = 0.6f;
    private const float ScrapeMargin = 0.4f;

    /// <summary>How much further than its look-ahead a car sees oncoming vehicles to pull over for, in metres.</summary>
    private const float PullOverNotice = 25f;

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
            if (along <= 0 || along > car.LookAhead) continue;
            if (car.SideRoom > 0 && IsOncoming(other, heading))
            {
                // One it pulls over for is in its way only while they would touch, side by side along the route.
                var lineRight = car.RouteRight;
                var apart = MathF.Abs(car.RightOfRoute(other.Transform.Position) - car.RightOfRoute(position));
                if (apart >= HalfExtent(other, lineRight) + HalfExtent(car.GameObject, lineRight) + ScrapeMargin) continue;
            }
            else
            {
                // In its lane, or lying across it (a bus turning ahead).
                var across = MathF.Abs(Vector3.Dot(offset, right));
                if (across > car.LaneHalfWidth && across >= HalfExtent(other, right) + car.Width / 2 + ScrapeMargin) continue;
            }
            var gap = along - car.Length / 2 - HalfExtent(other, heading);
            room = MathF.Min(room, gap - car.SafeGap);
        }
        return room;
    }

    /// <summary>How far right of its route (up to its side room) the car should keep to pass the vehicles coming at it
    /// on its line with <see cref="PassingClearance"/>, from <paramref name="besideLine"/>, its place right of the route
    /// now; 0 once they are by.</summary>
    public static float PullOver(TrafficCar car, Vector3 position, Vector3 heading, float besideLine)
    {
        var wanted = 0f;
        var lineRight = car.RouteRight;
        var bodies = car.World.Physics.Bodies;
        for (var i = 0; i < bodies.Count; i++)
        {
            var other = bodies[i].GameObject;
            if (other == car.GameObject || !(other.CompareTag("Car") || other.CompareTag("Player")) || !IsOncoming(other, heading)) continue;
            var along = Vector3.Dot(other.Transform.Position - position, heading);
            // Until its back is past the car's back.
            if (along > car.LookAhead + PullOverNotice || along < -HalfExtent(other, heading) - car.Length / 2) continue;
            var otherBeside = car.RightOfRoute(other.Transform.Position);
            var halfAcross = HalfExtent(other, lineRight);
            // One already clear on the right is left there.
            if (otherBeside - halfAcross >= besideLine + car.Width / 2 + ScrapeMargin) continue;
            wanted = MathF.Max(wanted, otherBeside + halfAcross + car.Width / 2 + PassingClearance);
        }
        return MathF.Min(wanted, car.SideRoom);
    }

    /// <summary>Whether <paramref name="other"/> faces against <paramref name="heading"/>.</summary>
    private static bool IsOncoming(GameObject other, Vector3 heading)
    {
        var facing = other.Transform.Forward with { Y = 0 };
        return facing.LengthSquared() > 1e-6f && Vector3.Dot(Vector3.Normalize(facing), heading) < -0.5f;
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

    /// <summary>The highest speed from which the car can slow to the speed of the turn at its next waypoint by the
    /// time it gets there.</summary>
    public static float CornerApproachSpeed(TrafficCar car, Vector3 position)
    {
        var route = car.Route;
        var next = car.NextWaypoint;
        if (next >= route.Count || (next + 1 >= route.Count && !car.Loop)) return car.TurnSpeed(0);
        var corner = route[next].Position;
        var after = route[(next + 1) % route.Count].Position;
        var inbound = (corner - position) with { Y = 0 };
        var outbound = (after - corner) with { Y = 0 };
        if (inbound.LengthSquared() < 1e-6f || outbound.LengthSquared() < 1e-6f) return car.TurnSpeed(0);
        var turn = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(inbound), Vector3.Normalize(outbound)), -1, 1)) * MathX.Rad2Deg;
        var cornerSpeed = car.TurnSpeed(turn);
        return MathF.Sqrt(cornerSpeed * cornerSpeed + 2 * car.Deceleration * inbound.Length());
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
