using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game;

public sealed partial class Autopilot
{
    /// <summary>Speed at which the vehicle rolls into a stop or finish zone, in m/s.</summary>
    private const float ArrivalSpeed = 5f;

    /// <summary>How far before an indicator zone the indicator goes on, in metres.</summary>
    private const float SignalLead = 30f;

    /// <summary>Where the front halts: this far inside the end of a wait zone, or short of a fail trigger or light.</summary>
    private const float WaitMargin = 1.5f;
    private const float KeepOutMargin = 2.5f;

    private const float ZoneHorizon = 150f;

    /// <summary>How far before a stop or finish zone the vehicle lines up on it, in metres.</summary>
    private const float BayLineUp = 40f;

    /// <summary>How much more the vehicle aims across for each metre it is off the bay's line, and at most how far.</summary>
    private const float BayLineGain = 1f;
    private const float BayLineMost = 3f;

    /// <summary>Cosine of the most the vehicle's heading may differ from the route's for it to line up on a bay (15°).</summary>
    private const float BayLineHeading = 0.966f;

    /// <summary>How far past the route's last point the front may roll.</summary>
    private const float RouteEndOverrun = 2f;

    /// <summary>Seconds of pressing the accelerator without moving before the autopilot backs off, and for how long.</summary>
    private const float StuckAfter = 4f;
    private const float BackOffFor = 2.5f;

    /// <summary>How far right of the route the vehicle keeps while oncoming traffic shares its track, in metres,
    /// how fast it moves over (m/s), and how fast it passes (m/s).</summary>
    private const float PassingSideStep = 3f;
    private const float SideStepRate = 1.5f;
    private const float PassingSpeed = 5f;

    /// <summary>Offset from its line, in metres, beyond which the vehicle going by the screen slows to
    /// <see cref="RejoinSpeed"/> (m/s) on the streets, where the other lane is not its own (going by the zones, it
    /// slows for the stops it knows of and gets back sooner).</summary>
    private const float OffLine = 3f;
    private const float RejoinSpeed = 6f;

    /// <summary>Offset from the route, in metres, beyond which the vehicle is looked for along the whole route.</summary>
    private const float LostAfter = 12f;

    /// <summary>How far ahead solids in the way are looked for, and how far the vehicle may step aside for them:
    /// a little left (the other lane is not its own), more to the right.</summary>
    private const float ObstacleLookAhead = 30f;
    private const float MostLeft = -1.2f;
    private const float MostRight = 3.5f;

    private readonly List<BoxOnRoute> _inTheWay = [];
    /// <summary>How far ahead the vehicle steers while stepping aside: nearer, so it keeps closely to its new line.</summary>
    private const float PassingLookAhead = 9f;

    /// <summary>How far ahead the vehicle steers at the least, in metres: about the turning radius, so it keeps to the
    /// rounded line through a corner rather than cutting across it.</summary>
    private const float ShortestLookAhead = 10f;

    /// <summary>How far inside the corner point the driving line bends on a turn towards the kerb, in metres: less than
    /// across the oncoming lane, so the bus keeps off the pavement's corner.</summary>
    private const float KerbSideCornerCut = SpeedPlan.CornerCut / 2;

    private float _lineAlong;
    private float _sideStep;
    private float _bayLine;
    private bool _stepping;
    private float _stuckFor;
    private float _backingFor;
    private IndicatorState _signalled;

    private void Drive(float dt)
    {
        var position = Flat(_vehicle.Transform.Position);
        var (along, right) = _track.Project(position, Along - 20, Along + 60);
        // A scene may have put the vehicle somewhere else on the route: find it again.
        if (MathF.Abs(right) > LostAfter) along = _track.Project(position).Along;
        Along = along;
        var speed = _controller.ForwardSpeed;
        var wanted = MathF.Min(_plan.CornerLimit(Along), _controller.MaxSpeedKmh / 3.6f - 0.5f);
        wanted = MathF.Min(wanted, _screen is null ? ZoneLimit() : ScreenLimit(_screen));
        // Well off its lane in the streets (a corner cut wide, a scene's placement): slow down to get back into it.
        if (_screen is not null && _inLanes && MathF.Abs(right - _sideStep) > OffLine) wanted = MathF.Min(wanted, RejoinSpeed);
        wanted = MathF.Min(wanted, LightLimit());
        wanted = MathF.Min(wanted, WorksSignalLimit());
        wanted = MathF.Min(wanted, TrafficLimit(out var oncoming));
        var step = oncoming ? PassingSideStep : 0;
        wanted = MathF.Min(wanted, ObstacleLimit(ref step));
        _stepping = step != 0;
        if (_stepping) wanted = MathF.Min(wanted, PassingSpeed);
        _sideStep = MathX.MoveTowards(_sideStep, step, SideStepRate * dt);
        // On the country tracks a stop's bay stands off the driven line; the city stops stand on the lane line.
        _bayLine = MathX.MoveTowards(_bayLine, !_inLanes && LinedUp() ? BayLine(right) : 0, SideStepRate * dt);
        var steer = PursuitSteering(position, speed);
        var pedal = Pedal(speed, wanted);

        _stuckFor = pedal > 0 && MathF.Abs(speed) < 0.2f ? _stuckFor + dt : 0;
        if (_stuckFor > StuckAfter)
        {
            _backingFor = BackOffFor;
            _stuckFor = 0;
        }
        if (_backingFor > 0)
        {
            _backingFor -= dt;
            pedal = -1;
            steer = -steer;
        }
        _hands.Drive(pedal, steer, dt);
    }

    /// <summary>How far inside a corner point the driving line bends: in lanes, as far as the speed plan takes the
    /// corner on a left turn (across the oncoming lane) and less on a right turn (towards the kerb); on the country
    /// tracks, with no lanes, the corner is kept and the look-ahead rounds it.</summary>
    private float CornerCut(bool left) => !_inLanes ? 0 : left ? SpeedPlan.CornerCut : KerbSideCornerCut;

    /// <summary>Steers for the point of the driving line (the route with its corners rounded, <see cref="CornerCut"/>)
    /// a speed-dependent distance ahead, with the curvature of the arc that reaches it, scaled by the vehicle's
    /// turning radius at this speed.</summary>
    private float PursuitSteering(Vector2 position, float speed)
    {
        var (along, offset) = _line.Project(position, _lineAlong - 20, _lineAlong + 60);
        if (MathF.Abs(offset) > LostAfter) along = _line.Project(position).Along;
        _lineAlong = along;
        var look = _sideStep != 0 || _stepping ? PassingLookAhead : MathF.Max(ShortestLookAhead, 6f + MathF.Abs(speed) * 0.9f);
        var ahead = _lineAlong + look;
        var direction = _line.DirectionAt(ahead);
        var target = ahead <= _line.Length
            ? _line.PointAt(ahead)
            : _line.PointAt(_line.Length) + direction * (ahead - _line.Length);
        target += new Vector2(direction.Y, -direction.X) * (_sideStep + _bayLine);
        var forward = Flat(_vehicle.Transform.Forward);
        forward = forward.LengthSquared() > 1e-6f ? Vector2.Normalize(forward) : Vector2.UnitY;
        var right = new Vector2(forward.Y, -forward.X);
        var to = target - position;
        var distance = MathF.Max(to.Length(), 1f);
        var sine = Vector2.Dot(to, right) / distance;
        var curvature = 2 * sine / distance;
        return curvature * TurningCircle.Radius(_controller.TurningRadius, MathF.Max(MathF.Abs(speed), 1f));
    }

    /// <summary>The highest speed the zones ahead allow, and the indicator they ask for.</summary>
    private float ZoneLimit()
    {
        var front = Along + _frontOffset;
        var rear = Along - _rearOffset;
        // The route ends at the finish: come to rest there whatever stands at it.
        var limit = StopWithin(_track.Length + RouteEndOverrun - front);
        var signal = IndicatorState.Off;
        foreach (var zone in _zones)
        {
            if (zone.Start > front + ZoneHorizon) break;
            if (zone.End < rear || !zone.Armed) continue;
            switch (zone.Demand)
            {
                case ZoneDemand.WaitInside when front < zone.End + WaitMargin:
                    limit = MathF.Min(limit, StopWithin(zone.End - WaitMargin - front));
                    break;
                case ZoneDemand.KeepOut when front < zone.Start:
                    limit = MathF.Min(limit, StopWithin(zone.Start - KeepOutMargin - front));
                    break;
                case ZoneDemand.Arrive when front < zone.Start:
                    limit = MathF.Min(limit, SpeedPlan.Approach(ArrivalSpeed, zone.Start - front));
                    break;
                case ZoneDemand.Signal when front > zone.Start - SignalLead && signal == IndicatorState.Off:
                    signal = zone.Indicator;
                    break;
            }
        }
        Signal(signal);
        return limit;
    }

    /// <summary>How far right of the route the stop or finish zone just ahead lies: the vehicle lines up on it, as a
    /// driver on the bay drawn there, so that it halts on the stop's marker.</summary>
    private float BayLine(float right)
    {
        var front = Along + _frontOffset;
        foreach (var zone in _zones)
        {
            if (zone.Start > front + BayLineUp) break;
            if (zone.Demand == ZoneDemand.Arrive && zone.Armed && zone.End >= front)
                return Math.Clamp(zone.Middle + (zone.Middle - right) * BayLineGain, -BayLineMost, BayLineMost);
        }
        return 0;
    }

    /// <summary>Whether the vehicle heads along the route, out of any corner, so that lining up on a bay steers it
    /// only across the lane.</summary>
    private bool LinedUp()
    {
        var forward = Flat(_vehicle.Transform.Forward);
        return forward.LengthSquared() > 1e-6f && Vector2.Dot(Vector2.Normalize(forward), _track.DirectionAt(Along)) > BayLineHeading;
    }

    /// <summary>Switches the indicator a zone asks for on, and the one it switched on off again once past.</summary>
    private void Signal(IndicatorState wanted)
    {
        var now = _controller.Indicator;
        if (wanted != IndicatorState.Off)
        {
            _signalled = wanted;
            _hands.Indicate(wanted, now);
        }
        else if (_signalled != IndicatorState.Off)
        {
            if (now == _signalled) _hands.Indicate(IndicatorState.Off, now);
            _signalled = IndicatorState.Off;
        }
    }

    private float LightLimit()
    {
        var front = Along + _frontOffset;
        var limit = float.MaxValue;
        foreach (var (light, along) in _lights)
            if (light.IsRed && light.IsActiveAndEnabled && front < along && along - front < ZoneHorizon)
                limit = MathF.Min(limit, StopWithin(along - KeepOutMargin - front));
        return limit;
    }

    /// <summary>Halts before road works level 0's signal head while it is red ("wait for green" shows): going through
    /// it fails the level.</summary>
    private float WorksSignalLimit()
    {
        if (!_game.m3_signal.ActiveSelf) return float.MaxValue;
        var front = Along + _frontOffset;
        var (along, right) = _track.Project(Flat(_game.m3_Signal[0].Transform.Position), Along - 20, Along + ZoneHorizon);
        if (MathF.Abs(right) > WorksSignalReach || along < front) return float.MaxValue;
        return StopWithin(along - KeepOutMargin - front);
    }

    /// <summary>How far right of the route a road works signal head stands at most: at the kerb of the lane.</summary>
    private const float WorksSignalReach = 6f;

    /// <summary>Keeps a gap to traffic on the route ahead going the same way (or crossing it); <paramref name="oncoming"/>
    /// tells of traffic coming the other way on the same line, which the vehicle makes room for.</summary>
    private float TrafficLimit(out bool oncoming)
    {
        const float lookAhead = 40f;
        const float laneHalfWidth = 2.4f;
        const float gap = 4f;
        const float carHalfLength = 2.5f;
        oncoming = false;
        var limit = float.MaxValue;
        var bodies = World.Physics.Bodies;
        for (var i = 0; i < bodies.Count; i++)
        {
            var other = bodies[i].GameObject;
            if (!other.CompareTag("Car") || !other.ActiveInHierarchy) continue;
            if (_screen is not null && !_screen.SeesVehicle(other)) continue;
            var (along, right) = _track.Project(Flat(other.Transform.Position), Along, Along + lookAhead);
            var ahead = along - Along;
            if (ahead <= 0 || ahead > lookAhead || MathF.Abs(right - _sideStep) > laneHalfWidth + MathF.Abs(_sideStep)) continue;
            if (Vector2.Dot(Flat(other.Transform.Forward), _track.DirectionAt(along)) < -0.5f)
            {
                oncoming = true;
                continue;
            }
            limit = MathF.Min(limit, StopWithin(ahead - _frontOffset - gap - carHalfLength));
        }
        return limit;
    }

    /// <summary>Steps aside (from <paramref name="step"/> metres right of the route) round solids in the way ahead, as
    /// far as the lane allows: a little left, more to the right; halts before those it cannot pass.</summary>
    private float ObstacleLimit(ref float step)
    {
        var front = Along + _frontOffset;
        var rear = Along - _rearOffset;
        _obstacles.Measure(rear, front + ObstacleLookAhead, _inTheWay, _screen is null ? null : _screen.Remembers);
        var limit = float.MaxValue;
        foreach (var (start, end, left, right) in _inTheWay)
        {
            if (end < rear || right < step - _halfWidth || left > step + _halfWidth) continue;
            var toRight = right + _halfWidth;
            var toLeft = left - _halfWidth;
            var best = MathF.Abs(toRight) < MathF.Abs(toLeft) ? toRight : toLeft;
            if (best is >= MostLeft and <= MostRight) step = best;
            else if (start > front) limit = MathF.Min(limit, StopWithin(start - KeepOutMargin - front));
        }
        return limit;
    }

    private static float StopWithin(float gap) => gap <= 0 ? 0 : SpeedPlan.Approach(0, gap);

    /// <summary>Accelerator below the wanted speed, brake well above it while clearly rolling forward (the brake
    /// reverses a vehicle that has almost stopped; the last metre is rolled out), otherwise neither.</summary>
    private static int Pedal(float speed, float wanted)
    {
        if (wanted < 0.3f && MathF.Abs(speed) < 0.3f) return 0;
        if (speed < wanted - 0.3f) return 1;
        if (speed > wanted + 0.5f && speed > 1f) return -1;
        return 0;
    }
}
