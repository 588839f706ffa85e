using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game;

/// <summary>
/// A scripted bus that drives by its animator gives way to the chosen bus as a driver would: while that bus stands in
/// the lane ahead of it, less than <see cref="Gap"/> from its front, it holds where it is (its animator paused), and
/// it drives on once the way is clear. So a bus that sets off behind a stop neither shoves a bus still standing there
/// nor runs up behind one that drives off slowly.
/// </summary>
public sealed class GivesWay : Behaviour
{
    /// <summary>Room kept between its front and the bus ahead.</summary>
    public const float Gap = 5f;

    /// <summary>How far beyond its own sides the way ahead reaches.</summary>
    private const float Beside = 0.5f;

    private Animator _animator = null!;
    private BoxCollider _box = null!;
    private Vector3 _last;
    private bool _holding;

    public Gamemanager game = null!;

    protected override void Awake()
    {
        _animator = GetComponent<Animator>()!;
        _box = GetComponent<BoxCollider>()!;
        _last = Transform.Position;
    }

    /// <summary>After the animator has moved it this frame: a bus that is driving stops where the way is blocked, and a
    /// bus held here drives on once it is clear. One that stands still (no clip playing) is left alone.</summary>
    protected override void LateUpdate()
    {
        var driving = Vector3.DistanceSquared(Transform.Position, _last) > 1e-8f;
        _last = Transform.Position;
        if (!_holding && driving && Blocked())
        {
            _animator.Enabled = false;
            _holding = true;
        }
        else if (_holding && !Blocked())
        {
            _animator.Enabled = true;
            _holding = false;
        }
    }

    /// <summary>Whether some point of the chosen bus's sides stands in the way ahead (sides, not only corners: a bus
    /// crossing in front is in the way along its whole length).</summary>
    private bool Blocked()
    {
        if (game.PlayerVehicle is not { ActiveInHierarchy: true } bus || bus.GetComponent<BoxCollider>() is not { } other) return false;
        var half = _box.Size / 2;
        var otherHalf = other.Size / 2;
        var steps = (int)MathF.Ceiling(other.Size.Z);
        for (var i = 0; i <= steps; i++)
            for (var side = -1; side <= 1; side += 2)
            {
                var local = new Vector3(side * otherHalf.X, 0, -otherHalf.Z + other.Size.Z * i / steps) + other.Center with { Y = 0 };
                var at = Transform.InverseTransformPoint(bus.Transform.TransformPoint(local)) - _box.Center;
                if (MathF.Abs(at.X) <= half.X + Beside && at.Z >= 0 && at.Z <= half.Z + Gap) return true;
            }
        return false;
    }
}
