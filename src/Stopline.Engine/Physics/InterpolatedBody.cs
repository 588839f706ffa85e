using System.Numerics;

namespace Stopline.Engine;

/// <summary>
/// The last two step poses of one body, and whether its transform shows a blend of them. The physics and the
/// scripts' fixed updates move the body within a step; any other change of its transform (a script placing it,
/// a new parent) is a placement, seen through <see cref="Transform.ChangeCount"/>: its pose becomes the true
/// pose at once, with nothing to blend from.
/// </summary>
internal sealed class InterpolatedBody(Rigidbody body)
{
    private readonly Transform _transform = body.Transform;
    private Vector3 _fromPosition;
    private Quaternion _fromRotation;
    private Vector3 _toPosition;
    private Quaternion _toRotation;
    private int _seen;
    private bool _showing;

    public Rigidbody Body { get; } = body;

    /// <summary>Moved by something else since this last wrote or read the transform.</summary>
    private bool Placed => _transform.ChangeCount != _seen;

    /// <summary>Takes the current pose as both step poses.</summary>
    public void Reset()
    {
        _showing = false;
        EndStep();
        _fromPosition = _toPosition;
        _fromRotation = _toRotation;
    }

    /// <summary>Before a step: the true pose back in place (unless the body was placed since), and the step starts there.</summary>
    public void BeginStep()
    {
        Restore();
        _fromPosition = _transform.Position;
        _fromRotation = _transform.Rotation;
    }

    /// <summary>The pose a step ended at. Reading it leaves the transform clean, so the next change counts.</summary>
    public void EndStep()
    {
        _toPosition = _transform.Position;
        _toRotation = _transform.Rotation;
        _seen = _transform.ChangeCount;
    }

    /// <summary>Shows the pose <paramref name="fraction"/> of the way from the step before last to the last one.</summary>
    public void Show(float fraction)
    {
        if (Placed)
        {
            Reset();
            return;
        }
        if (!_showing && _fromPosition == _toPosition && _fromRotation == _toRotation) return;
        _transform.SetPositionAndRotation(
            Vector3.Lerp(_fromPosition, _toPosition, fraction),
            Quaternion.Slerp(_fromRotation, _toRotation, fraction));
        _ = _transform.Position;
        _seen = _transform.ChangeCount;
        _showing = true;
    }

    /// <summary>Puts the last step's pose back where a blend is shown; a placement since stays.</summary>
    public void Restore()
    {
        if (_showing && !Placed) _transform.SetPositionAndRotation(_toPosition, _toRotation);
        _showing = false;
    }
}
