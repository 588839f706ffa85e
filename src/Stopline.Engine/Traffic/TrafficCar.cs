using System.Numerics;

namespace Stopline.Engine;

/// <summary>
/// The AI driver of a traffic car: while switched on it drives its object along <see cref="Route"/> at
/// <see cref="CruiseSpeedKmh"/>, slowing to keep <see cref="SafeGap"/> metres behind any body tagged "Car" or
/// "Player" in its lane ahead, and halting at the stop point of any of its <see cref="Lights"/> that is red. Given
/// <see cref="SideRoom"/>, it pulls over to its right for a vehicle coming at it on its line and passes it slowly, or
/// waits at the side where the room is not enough. It drives the <see cref="Rigidbody"/> on its object (or the
/// transform, without one) and sits on any terrain under it. Switched off, it stands still.
/// </summary>
public sealed class TrafficCar : Behaviour
{
    private const float KmhPerMs = 3.6f;
    private const float ArrivalRadius = 3f;

    /// <summary>How fast the line it keeps moves sideways, in m/s.</summary>
    private const float SideStepRate = 3f;

    /// <summary>Below this speed (m/s) it edges sideways to pull over, at up to <see cref="EdgeOverSpeed"/> m/s.</summary>
    private const float EdgeOverBelow = 1.5f;
    private const float EdgeOverSpeed = 1.2f;

    private Rigidbody? _body;
    private Vector3? _start;
    private float _turnDegrees;

    public List<Transform> Route { get; set; } = [];

    /// <summary>Drives the route round again after the last waypoint instead of stopping there.</summary>
    public bool Loop { get; set; }

    public float CruiseSpeedKmh { get; set; } = 35f;

    /// <summary>Speed for a sharp turn (60° or more off its heading); it slows in proportion for gentler ones.</summary>
    public float CornerSpeedKmh { get; set; } = 15f;

    /// <summary>m/s².</summary>
    public float Acceleration { get; set; } = 2.5f;

    /// <summary>Comfortable braking in m/s²; it brakes up to twice as hard when something cuts in.</summary>
    public float Deceleration { get; set; } = 4f;

    /// <summary>Bumper-to-bumper distance kept to the vehicle ahead, in metres.</summary>
    public float SafeGap { get; set; } = 3f;

    /// <summary>How far ahead it looks for vehicles and red lights, in metres.</summary>
    public float LookAhead { get; set; } = 35f;

    /// <summary>Half the width of its lane: vehicles further to the side are not in its way.</summary>
    public float LaneHalfWidth { get; set; } = 2.2f;

    /// <summary>Its own length, front to back, in metres.</summary>
    public float Length { get; set; } = 4.4f;

    /// <summary>How quickly it turns towards the next waypoint (per second).</summary>
    public float Steering { get; set; } = 4f;

    /// <summary>Its own width, in metres.</summary>
    public float Width { get; set; } = 1.9f;

    /// <summary>How far right of its route it may pull over for an oncoming vehicle, in metres: for a track both ways
    /// drive down the middle of. 0 keeps it on its line, where it stops for whatever comes at it.</summary>
    public float SideRoom { get; set; }

    /// <summary>Speed while it passes an oncoming vehicle it pulled over for.</summary>
    public float PassingSpeedKmh { get; set; } = 12f;

    public List<TrafficLight> Lights { get; set; } = [];

    /// <summary>How far right of its route it is keeping now, in metres.</summary>
    public float SideOffset { get; private set; }

    /// <summary>Current speed in m/s.</summary>
    public float Speed { get; private set; }

    public int NextWaypoint { get; private set; }

    public bool Finished => !Loop && NextWaypoint >= Route.Count;

    protected internal override void Awake() => _body = GetComponent<Rigidbody>();

    protected internal override void FixedUpdate()
    {
        var dt = World.Time.FixedDeltaTime;
        var position = Transform.Position;
        _start ??= position;
        var heading = Heading(position, dt);
        var cruise = MathF.Min(TurnSpeed(_turnDegrees), TrafficSensing.CornerApproachSpeed(this, position));
        var pullingOver = SideRoom > 0 && !Finished;
        var besideLine = pullingOver ? RightOfRoute(position) : 0;
        if (pullingOver)
        {
            var pullOver = TrafficSensing.PullOver(this, position, heading, besideLine);
            if (pullOver > 0) cruise = MathF.Min(cruise, PassingSpeedKmh / KmhPerMs);
            SideOffset = MathX.MoveTowards(SideOffset, pullOver, SideStepRate * dt);
        }
        var target = Finished ? 0 : MathF.Min(cruise, TrafficSensing.AllowedSpeed(this, position, heading, Deceleration));
        Speed = target < Speed
            ? MathF.Max(target, Speed - 2 * Deceleration * dt)
            : MathF.Min(target, Speed + Acceleration * dt);
        if (heading.LengthSquared() > 0) Transform.Rotation = MathX.LookRotation(heading);
        var velocity = heading * Speed;
        // Too slow to steer aside (held nose to nose), it edges over towards the side it pulls over to.
        if (pullingOver && Speed < EdgeOverBelow) velocity += Line().Right * Math.Clamp(SideOffset - besideLine, 0, EdgeOverSpeed);
        var placed = position;
        if (_body is { IsKinematic: false }) _body.Velocity = velocity;
        else placed += velocity * dt;
        if (World.Physics.TryGetGroundHeight(placed, out var ground, out _)) placed.Y = ground;
        if (placed != position) Transform.Position = placed;
    }

    /// <summary>The speed (m/s) for a turn of <paramref name="degrees"/> off the heading.</summary>
    internal float TurnSpeed(float degrees) =>
        float.Lerp(CruiseSpeedKmh, MathF.Min(CruiseSpeedKmh, CornerSpeedKmh), Math.Clamp(degrees / 60f, 0, 1)) / KmhPerMs;

    protected internal override void OnDisable()
    {
        Speed = 0;
        if (_body is not null) _body.Velocity = Vector3.Zero;
    }

    /// <summary>The flat direction to drive in this step, turning smoothly towards the next waypoint.</summary>
    private Vector3 Heading(Vector3 position, float dt)
    {
        var yaw = MathX.YawDegrees(Transform.Rotation) * MathX.Deg2Rad;
        var current = new Vector3(MathF.Sin(yaw), 0, MathF.Cos(yaw));
        for (var hops = 0; !Finished && hops <= Route.Count; hops++)
        {
            if (NextWaypoint >= Route.Count) NextWaypoint = 0;
            var line = Line();
            var to = (Route[NextWaypoint].Position + line.Right * SideOffset - position) with { Y = 0 };
            if (to.Length() > ArrivalRadius)
            {
                // One that pulls over keeps to its line, shifted or not; the others make for the waypoint.
                if (SideRoom > 0) to = (AlongLine(position, line) - position) with { Y = 0 };
                var wanted = Vector3.Normalize(to);
                _turnDegrees = MathF.Acos(Math.Clamp(Vector3.Dot(current, wanted), -1, 1)) * MathX.Rad2Deg;
                var blended = Vector3.Lerp(current, wanted, 1 - MathF.Exp(-Steering * dt));
                return blended.LengthSquared() < 1e-8f ? wanted : Vector3.Normalize(blended);
            }
            NextWaypoint++;
        }
        return current;
    }

    /// <summary>The leg of the route it is driving: where the leg starts (where the car started, on the first leg of a
    /// route that does not loop), its flat direction and the right of it.</summary>
    private (Vector3 From, Vector3 Direction, Vector3 Right) Line()
    {
        var next = Math.Min(NextWaypoint, Route.Count - 1);
        var from = next > 0 ? Route[next - 1].Position : Loop ? Route[^1].Position : _start ?? Transform.Position;
        var along = (Route[next].Position - from) with { Y = 0 };
        if (along.LengthSquared() < 1e-6f)
        {
            var yaw = MathX.YawDegrees(Transform.Rotation) * MathX.Deg2Rad;
            along = new Vector3(MathF.Sin(yaw), 0, MathF.Cos(yaw));
        }
        var direction = Vector3.Normalize(along);
        return (from, direction, new Vector3(direction.Z, 0, -direction.X));
    }

    /// <summary>The point to steer for to keep <see cref="SideOffset"/> right of the leg: a short way ahead on the shifted
    /// line, so it moves over or back within a few metres (the shifted waypoint once that is nearer).</summary>
    private Vector3 AlongLine(Vector3 position, (Vector3 From, Vector3 Direction, Vector3 Right) line)
    {
        var length = Vector3.Dot((Route[NextWaypoint].Position - line.From) with { Y = 0 }, line.Direction);
        var at = Vector3.Dot((position - line.From) with { Y = 0 }, line.Direction) + MathF.Max(6f, Speed * 1.5f);
        return line.From + line.Direction * MathF.Min(at, length) + line.Right * SideOffset;
    }

    /// <summary>The flat right of the leg of the route it is driving.</summary>
    internal Vector3 RouteRight => Line().Right;

    /// <summary>How far right of the route <paramref name="point"/> lies: of the leg it is driving, or of the next leg
    /// for a point beyond the leg's end.</summary>
    internal float RightOfRoute(Vector3 point)
    {
        var (from, direction, right) = Line();
        var corner = Route[Math.Min(NextWaypoint, Route.Count - 1)].Position;
        if (Vector3.Dot((point - corner) with { Y = 0 }, direction) > 0 && (Loop || NextWaypoint + 1 < Route.Count))
        {
            var after = (Route[(NextWaypoint + 1) % Route.Count].Position - corner) with { Y = 0 };
            if (after.LengthSquared() > 1e-6f)
            {
                after = Vector3.Normalize(after);
                return Vector3.Dot((point - corner) with { Y = 0 }, new Vector3(after.Z, 0, -after.X));
            }
        }
        return Vector3.Dot((point - from) with { Y = 0 }, right);
    }
}
