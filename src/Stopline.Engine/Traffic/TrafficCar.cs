using System.Numerics;

namespace Stopline.Engine;

/// <summary>
/// The AI driver of a traffic car: while switched on it drives its object along <see cref="Route"/> at
/// <see cref="CruiseSpeedKmh"/>, slowing to keep <see cref="SafeGap"/> metres behind any body tagged "Car" or
/// "Player" in its lane ahead, and halting at the stop point of any of its <see cref="Lights"/> that is red. It
/// drives the <see cref="Rigidbody"/> on its object (or the transform, without one) and sits on any terrain under
/// it. Switched off, it stands still.
/// </summary>
public sealed class TrafficCar : Behaviour
{
    private const float KmhPerMs = 3.6f;
    private const float ArrivalRadius = 3f;

    private Rigidbody? _body;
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

    public List<TrafficLight> Lights { get; set; } = [];

    /// <summary>Current speed in m/s.</summary>
    public float Speed { get; private set; }

    public int NextWaypoint { get; private set; }

    public bool Finished => !Loop && NextWaypoint >= Route.Count;

    protected internal override void Awake() => _body = GetComponent<Rigidbody>();

    protected internal override void FixedUpdate()
    {
        var dt = World.Time.FixedDeltaTime;
        var position = Transform.Position;
        var heading = Heading(position, dt);
        var cruise = MathF.Min(TurnSpeed(_turnDegrees), TrafficSensing.CornerApproachSpeed(this, position));
        var target = Finished ? 0 : MathF.Min(cruise, TrafficSensing.AllowedSpeed(this, position, heading, Deceleration));
        Speed = target < Speed
            ? MathF.Max(target, Speed - 2 * Deceleration * dt)
            : MathF.Min(target, Speed + Acceleration * dt);
        if (heading.LengthSquared() > 0) Transform.Rotation = MathX.LookRotation(heading);
        var placed = position;
        if (_body is { IsKinematic: false }) _body.Velocity = heading * Speed;
        else placed += heading * Speed * dt;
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
            var to = (Route[NextWaypoint].Position - position) with { Y = 0 };
            if (to.Length() > ArrivalRadius)
            {
                var wanted = Vector3.Normalize(to);
                _turnDegrees = MathF.Acos(Math.Clamp(Vector3.Dot(current, wanted), -1, 1)) * MathX.Rad2Deg;
                var blended = Vector3.Lerp(current, wanted, 1 - MathF.Exp(-Steering * dt));
                return blended.LengthSquared() < 1e-8f ? wanted : Vector3.Normalize(blended);
            }
            NextWaypoint++;
        }
        return current;
    }
}
