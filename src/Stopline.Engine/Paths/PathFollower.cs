using System.Numerics;

namespace Stopline.Engine;

/// <summary>
/// Moves its object through <see cref="Waypoints"/> in order at <see cref="Speed"/> metres per second of game time,
/// turning to face the way it goes. Speed 0 halts it where it is; it moves only while switched on, so switching on a
/// follower that the scene left off starts it. It stops on the last waypoint, or goes round again with
/// <see cref="Loop"/>. A gate holds it on one waypoint until the gate opens, as a walker waits at a door.
/// </summary>
public sealed class PathFollower : Behaviour
{
    public List<Transform> Waypoints { get; set; } = [];

    /// <summary>Movement speed in metres per second; 0 halts.</summary>
    public float Speed { get; set; } = 1.5f;

    public bool Loop { get; set; }

    /// <summary>How fast the object turns to face its way, in degrees per second.</summary>
    public float TurnSpeed { get; set; } = 360f;

    /// <summary>The waypoint it waits on while <see cref="GateOpen"/> says no (-1: none).</summary>
    public int GateWaypoint { get; set; } = -1;

    public Func<bool>? GateOpen { get; set; }

    /// <summary>The index of the waypoint it is heading for.</summary>
    public int NextWaypoint { get; private set; }

    /// <summary>True once it has reached the last waypoint (never with <see cref="Loop"/>).</summary>
    public bool Finished => !Loop && NextWaypoint >= Waypoints.Count;

    /// <summary>Whether it moved during the last frame.</summary>
    public bool IsMoving { get; private set; }

    protected internal override void Update()
    {
        IsMoving = false;
        var budget = Speed * World.Time.DeltaTime;
        if (budget <= 0 || Waypoints.Count == 0) return;
        var start = Transform.Position;
        var position = start;
        for (var hops = 0; budget > 0 && !Finished && hops <= Waypoints.Count; hops++)
        {
            if (NextWaypoint >= Waypoints.Count) NextWaypoint = 0;
            if (AtShutGate) break;
            var target = Waypoints[NextWaypoint].Position;
            var gap = Vector3.Distance(position, target);
            if (gap > budget)
            {
                position = MathX.MoveTowards(position, target, budget);
                break;
            }
            position = target;
            budget -= gap;
            NextWaypoint++;
        }
        Transform.Position = position;
        Face(position - start);
        IsMoving = position != start;
    }

    private bool AtShutGate => NextWaypoint == GateWaypoint + 1 && GateOpen is { } open && !open();

    private void Face(Vector3 moved)
    {
        var flat = moved with { Y = 0 };
        if (flat.LengthSquared() < 1e-10f) return;
        var wanted = MathX.YawDegrees(MathX.LookRotation(flat));
        var current = MathX.YawDegrees(Transform.Rotation);
        var step = TurnSpeed * World.Time.DeltaTime;
        var turn = Math.Clamp(MathX.DeltaAngle(current, wanted), -step, step);
        Transform.Rotation = MathX.Euler(0, current + turn, 0);
    }
}
