using System.Numerics;

namespace Stopline.Engine;

/// <summary>
/// Drives a <see cref="Rigidbody"/> as an arcade road vehicle: engine, brakes, rolling resistance and steering with a
/// turning radius that widens with speed. Inputs come from the on-screen controls or an AI driver. The body's own
/// drag acts on top each physics step (v / (1 + drag·Δt)), so a script holds the vehicle with a high drag (10 to 15
/// halts it within about 2 s) and releases it with a low one (0.01). <see cref="MaxSpeedKmh"/> is a hard cap that
/// holds on downhill stretches too. Over a terrain (see <see cref="PhysicsWorld.TryGetGroundHeight"/>) the vehicle sits on
/// the ground, tilts with it and rolls faster downhill; solid boxes stop it through the physics. A solid box met at
/// a glancing angle takes away only the velocity into it: the vehicle keeps the rest as a slide along the box, its
/// nose turns into the way it slides, and the tyres' grip wears the slide off, so it scrapes along a wall or kerb
/// losing some speed instead of sticking to it; one met head-on stops it. A body that shoves the vehicle gives it
/// speed along its heading only: sideways its tyres hold, as they do when a script turns it.
/// </summary>
public sealed class VehicleController : Behaviour
{
    private const float KmhPerMs = 3.6f;

    private Rigidbody? _body;
    private float _steer;
    private float _wheelSpin;
    private Quaternion[] _wheelRest = [];
    private bool[] _wheelSteered = [];
    private Transform[] _pivots = [];
    private Quaternion[] _pivotRest = [];
    private Vector3 _groundNormal = Vector3.UnitY;

    /// <summary>The velocity and heading this controller gave the body last step: what the physics left of the
    /// velocity is a slide, what it added a shove; a vehicle turned since by a script slides no more.</summary>
    private Vector3 _driven;
    private float _drivenYaw;

    /// <summary>Accelerator from -1 (full reverse) to 1 (full forward).</summary>
    public float Throttle { get; set; }

    /// <summary>Brake pedal from 0 to 1.</summary>
    public float Brake { get; set; }

    /// <summary>The parking brake: while set, once the vehicle has halted its body is anchored, so a car that runs
    /// into it stops instead of shoving it along.</summary>
    public bool ParkingBrake { get; set; }

    /// <summary>The hand brake held: it brakes with <see cref="HandBrakeDeceleration"/> on top of the foot brake, so the
    /// vehicle stops and stands on a slope instead of creeping down it.</summary>
    public bool HandBrake { get; set; }

    /// <summary>Deceleration of the hand brake in m/s²: more than gravity gives on the steepest ground a bus can climb.</summary>
    public float HandBrakeDeceleration { get; set; } = 6f;

    /// <summary>Steering from -1 (full left) to 1 (full right).</summary>
    public float Steering { get; set; }

    /// <summary>Hard speed cap in km/h; a script may lower it for a level.</summary>
    public float MaxSpeedKmh { get; set; } = 80f;

    public float MaxReverseSpeedKmh { get; set; } = 15f;

    /// <summary>Engine acceleration at full throttle in m/s².</summary>
    public float EngineAcceleration { get; set; } = 2.6f;

    /// <summary>Deceleration at full brake in m/s² (from 50 km/h: about 24 m to a halt).</summary>
    public float BrakeDeceleration { get; set; } = 3.6f;

    /// <summary>Deceleration when coasting in m/s².</summary>
    public float RollingResistance { get; set; } = 0.35f;

    /// <summary>Turning radius in metres at full lock on the road, from <see cref="LockEaseSpeed"/> up, before its
    /// widening with speed.</summary>
    public float TurningRadius { get; set; } = 11f;

    /// <summary>Turning radius at full lock at walking pace (up to <see cref="WalkingPace"/>), easing into
    /// <see cref="TurningRadius"/> by <see cref="LockEaseSpeed"/>, as a real vehicle's steering lightens and locks
    /// further when slow; null turns on <see cref="TurningRadius"/> at every pace.</summary>
    public float? WalkingRadius { get; set; }

    /// <summary>Speeds in m/s (about 5 and 12.5 km/h) between which the walking-pace lock eases into the road one.</summary>
    public const float WalkingPace = 1.5f;
    public const float LockEaseSpeed = 3.5f;

    /// <summary>Speed in m/s at which the full-lock radius has doubled; it grows with the square of the speed.</summary>
    public const float RadiusGrowthSpeed = 12f;

    /// <summary>The radius in metres the vehicle turns on at full lock at <paramref name="speed"/> m/s (either way).</summary>
    public float RadiusAt(float speed)
    {
        speed = MathF.Abs(speed);
        var ease = Math.Clamp((speed - WalkingPace) / (LockEaseSpeed - WalkingPace), 0, 1);
        var lockRadius = WalkingRadius is { } walking ? walking + (TurningRadius - walking) * ease : TurningRadius;
        var growth = speed / RadiusGrowthSpeed;
        return MathF.Max(lockRadius, 1f) * (1 + growth * growth);
    }

    /// <summary>How fast the front wheels turn to the steering input, in full locks per second.</summary>
    public float SteeringRate { get; set; } = 2.5f;

    public IndicatorState Indicator { get; set; }

    /// <summary>Seconds each lamp stays lit and dark while blinking.</summary>
    public float BlinkInterval { get; set; } = 0.4f;

    public List<GameObject> LeftLamps { get; set; } = [];

    public List<GameObject> RightLamps { get; set; } = [];

    /// <summary>Lamps lit while the brake is pressed.</summary>
    public List<GameObject> BrakeLamps { get; set; } = [];

    /// <summary>Visual wheels spun about their local x axis as the vehicle rolls.</summary>
    public List<Transform> Wheels { get; set; } = [];

    /// <summary>Transforms turned about the vehicle's vertical with the steering: front wheels (which go on spinning
    /// as they turn) or pivots above them.</summary>
    public List<Transform> SteerPivots { get; set; } = [];

    public float WheelRadius { get; set; } = 0.5f;

    public float MaxWheelAngle { get; set; } = 35f;

    /// <summary>Where the front wheels are turned, from -1 (full left) to 1 (full right): they follow
    /// <see cref="Steering"/> at <see cref="SteeringRate"/>.</summary>
    public float WheelSteer => _steer;

    /// <summary>Signed speed along the heading in m/s (negative when reversing).</summary>
    public float ForwardSpeed { get; private set; }

    /// <summary>Current speed in km/h, whichever way the vehicle rolls.</summary>
    public float CurrentSpeedKmh => MathF.Abs(ForwardSpeed) * KmhPerMs;

    public Rigidbody? Body => _body;

    /// <summary>Sets the pedals the way a touch driving game does: the accelerator drives forward, the brake pedal
    /// brakes while rolling forward and reverses once the vehicle has (almost) stopped.</summary>
    public void SetPedals(float accelerator, float brakeOrReverse)
    {
        accelerator = Math.Clamp(accelerator, 0, 1);
        brakeOrReverse = Math.Clamp(brakeOrReverse, 0, 1);
        if (brakeOrReverse > 0 && ForwardSpeed <= 0.5f)
        {
            Throttle = -brakeOrReverse;
            Brake = 0;
            return;
        }
        Throttle = accelerator;
        Brake = brakeOrReverse;
    }

    /// <summary>Clears every input (the controls were hidden or the driver let go).</summary>
    public void ReleaseInputs()
    {
        Throttle = 0;
        Brake = 0;
        Steering = 0;
    }

    protected internal override void Awake()
    {
        _body = GetComponent<Rigidbody>();
        _wheelRest = Wheels.Select(w => w.LocalRotation).ToArray();
        _wheelSteered = Wheels.Select(SteerPivots.Contains).ToArray();
        _pivots = SteerPivots.Where(p => !Wheels.Contains(p)).ToArray();
        _pivotRest = _pivots.Select(p => p.LocalRotation).ToArray();
    }

    protected internal override void FixedUpdate()
    {
        if (_body is null || _body.IsKinematic) return;
        var dt = World.Time.FixedDeltaTime;
        var velocity = _body.Velocity;
        var yaw = HeadingDegrees(Transform.Rotation);
        var (v, slide) = Split(velocity, yaw);
        var placed = MathF.Abs(MathX.DeltaAngle(_drivenYaw, yaw)) > 0.01f;
        if (placed || velocity.LengthSquared() > _driven.LengthSquared() + 1e-4f)
            slide = 0; // turned by a script, or shoved: the tyres hold
        else
        {
            yaw += ArcadeDrive.AlignDegrees(v, slide, dt);
            (v, slide) = Split(velocity, yaw);
        }

        v = ArcadeDrive.Speed(this, v, SlopeAlong(Heading(yaw)), dt);
        slide = ArcadeDrive.Grip(slide, dt);
        _steer = MathX.MoveTowards(_steer, Math.Clamp(Steering, -1, 1), SteeringRate * dt);
        yaw += ArcadeDrive.YawRateDegrees(v, _steer, RadiusAt(v)) * dt;
        var heading = Heading(yaw);

        ForwardSpeed = v;
        _body.Anchored = ParkingBrake && v == 0 && slide == 0;
        _body.Velocity = _driven = heading * v + RightOf(heading) * slide;
        _body.AngularVelocity = Vector3.Zero;
        Transform.Rotation = Tilt() * MathX.Euler(0, yaw, 0);
        _drivenYaw = yaw;
        FollowGround();
    }

    protected internal override void Update()
    {
        UpdateLamps();
        UpdateWheels(World.Time.DeltaTime);
    }

    protected internal override void OnDisable()
    {
        ReleaseInputs();
        ForwardSpeed = 0;
    }

    private static Vector3 Heading(float yawDegrees)
    {
        var yaw = yawDegrees * MathX.Deg2Rad;
        return new Vector3(MathF.Sin(yaw), 0, MathF.Cos(yaw));
    }

    private static Vector3 RightOf(Vector3 heading) => new(heading.Z, 0, -heading.X);

    /// <summary>A velocity as speed along the heading <paramref name="yawDegrees"/> and sideways to its right.</summary>
    private static (float Along, float Sideways) Split(Vector3 velocity, float yawDegrees)
    {
        var heading = Heading(yawDegrees);
        return (Vector3.Dot(velocity, heading), Vector3.Dot(velocity, RightOf(heading)));
    }

    /// <summary>The heading a rotation built as a tilt onto the ground times a turn about the vertical was turned
    /// to: the tilt, found again from where the rotation's up points, is taken off first. Read straight off the
    /// tilted forward, the heading would lean towards the slope's level line, a little more every step.</summary>
    private static float HeadingDegrees(Quaternion rotation) =>
        MathX.YawDegrees(Quaternion.Inverse(TiltTo(Vector3.Transform(Vector3.UnitY, rotation))) * rotation);

    /// <summary>Rise per metre of the ground along <paramref name="heading"/>.</summary>
    private float SlopeAlong(Vector3 heading)
    {
        var n = _groundNormal;
        return -(n.X * heading.X + n.Z * heading.Z) / MathF.Max(n.Y, 0.1f);
    }

    private Quaternion Tilt() => TiltTo(_groundNormal);

    /// <summary>The least rotation that turns the vertical onto <paramref name="n"/>.</summary>
    private static Quaternion TiltTo(Vector3 n)
    {
        var axis = Vector3.Cross(Vector3.UnitY, n);
        var sin = axis.Length();
        return sin < 1e-5f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(axis / sin, MathF.Asin(Math.Min(sin, 1f)));
    }

    private void FollowGround()
    {
        var p = Transform.Position;
        if (!World.Physics.TryGetGroundHeight(p, out var height, out var normal))
        {
            _groundNormal = Vector3.UnitY;
            return;
        }
        _groundNormal = Vector3.Normalize(Vector3.Lerp(_groundNormal, normal, 0.2f));
        Transform.Position = p with { Y = height };
    }

    private void UpdateLamps()
    {
        var lit = Indicator != IndicatorState.Off && World.Time.Time % (2 * BlinkInterval) < BlinkInterval;
        var left = lit && Indicator is IndicatorState.Left or IndicatorState.All;
        var right = lit && Indicator is IndicatorState.Right or IndicatorState.All;
        foreach (var lamp in LeftLamps) Lamps.Switch(lamp, left);
        foreach (var lamp in RightLamps) Lamps.Switch(lamp, right);
        foreach (var lamp in BrakeLamps) Lamps.Switch(lamp, Brake > 0);
    }

    private void UpdateWheels(float dt)
    {
        _wheelSpin = (_wheelSpin + ForwardSpeed * dt / WheelRadius * MathX.Rad2Deg) % 360f;
        var spin = MathX.Euler(_wheelSpin, 0, 0);
        var steer = MathX.Euler(0, _steer * MaxWheelAngle, 0);
        for (var i = 0; i < _wheelRest.Length; i++)
            Wheels[i].LocalRotation = _wheelSteered[i] ? steer * spin * _wheelRest[i] : spin * _wheelRest[i];
        for (var i = 0; i < _pivots.Length; i++) _pivots[i].LocalRotation = steer * _pivotRest[i];
    }
}
