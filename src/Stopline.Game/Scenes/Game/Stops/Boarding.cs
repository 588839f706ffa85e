using Stopline.Engine;

namespace Stopline.Game.Scenes.Stops;

/// <summary>
/// Keeps a walker's comings and goings tidy: one whose path ends inside a vehicle is gone from the stop when it
/// arrives (it has taken its seat), and a rider who got off is left behind once its vehicle drives on.
/// </summary>
public sealed class Boarding : Behaviour
{
    public PathFollower Follower = null!;

    /// <summary>The path ends inside a vehicle.</summary>
    public bool SeatsAtEnd;

    /// <summary>The body of the vehicle a rider gets off.</summary>
    public Rigidbody? GotOff;

    protected override void LateUpdate()
    {
        var seated = SeatsAtEnd && Follower.Finished;
        var leftBehind = GotOff is { } bus && Follower.Enabled && Follower.NextWaypoint > 0 && bus.Velocity.LengthSquared() > 1f;
        if (seated || leftBehind) GameObject.SetActive(false);
    }
}
