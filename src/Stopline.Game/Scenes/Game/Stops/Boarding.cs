using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Scenes.Stops;

/// <summary>
/// Keeps a walker's comings and goings tidy: one whose path ends inside a vehicle is gone from the stop when it
/// arrives (it has taken its seat), and a rider out of its vehicle's door stays on the ground once the vehicle drives
/// on: it walks the rest of its way where that way lay as the vehicle left, and stands there (a rider and its path are
/// parts of the vehicle, which would carry them off); a walker that no scene sets walking sets off on its own cue.
/// </summary>
public sealed class Boarding : Behaviour
{
    public PathFollower Follower = null!;

    /// <summary>The path ends inside a vehicle.</summary>
    public bool SeatsAtEnd;

    /// <summary>The body of the vehicle a rider gets off.</summary>
    public Rigidbody? GotOff;

    private Queue<Vector3>? _rest;
    private Vector3 _at;
    private Quaternion _facing;

    /// <summary>For a walker no scene sets walking: it sets off at <see cref="Pace"/> once this holds, and its limbs
    /// swing only while it moves.</summary>
    public Func<bool>? SetsOffWhen;

    public float Pace;

    protected override void LateUpdate()
    {
        if (SetsOffWhen?.Invoke() == true)
        {
            Follower.Speed = Pace;
            SetsOffWhen = null;
        }
        if (Pace > 0) GameObject.GetComponent<Animator>()!.SetBool(FigureMotions.WalkFlags[2], Follower.IsMoving);
        if (SeatsAtEnd && Follower.Finished) GameObject.SetActive(false);
        else if (_rest is not null) StayBehind();
        else if (GotOff is { } bus && Follower.Enabled && Follower.NextWaypoint > 0 && bus.Velocity.LengthSquared() > 1f)
        {
            // One still inside (queued at a door that never opened) is gone with the bus, out of sight, once the bus is
            // let go; while the stop's hold brings a bus still rolling in to rest, it waits at the door.
            if (Outside(bus)) LeftBehind();
            else if (bus.Drag <= Gamemanager.FreeDrag) GameObject.SetActive(false);
        }
    }

    private bool Outside(Rigidbody bus) => MathF.Abs(bus.Transform.InverseTransformPoint(Transform.Position).X) > Buses.Width / 2;

    private void LeftBehind()
    {
        _rest = new Queue<Vector3>(Follower.Waypoints.Skip(Follower.NextWaypoint).Select(w => w.Position));
        Follower.Enabled = false;
        _at = Transform.Position;
        _facing = Transform.Rotation;
        StayBehind();
    }

    private void StayBehind()
    {
        var budget = Follower.Speed * World.Time.DeltaTime;
        while (budget > 0 && _rest!.TryPeek(out var next))
        {
            var way = next - _at;
            var gap = way.Length();
            if (gap > 1e-4f && (way with { Y = 0 }).LengthSquared() > 1e-8f) _facing = MathX.LookRotation(way with { Y = 0 });
            if (gap > budget)
            {
                _at = MathX.MoveTowards(_at, next, budget);
                break;
            }
            _at = next;
            budget -= gap;
            _rest.Dequeue();
        }
        Transform.SetPositionAndRotation(_at, _facing);
    }
}
