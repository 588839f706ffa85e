namespace Stopline.Engine;

/// <summary>
/// Smooth drawing between fixed steps. While <see cref="Enabled"/>, each non-kinematic body's transform shows,
/// between steps, its pose blended between the last two steps (position lerp, rotation slerp) by the fraction of a
/// step that the clock has run past the last one; before each step the true pose goes back, so the physics always
/// integrates from it. Off, transforms hold the exact step poses.
/// </summary>
internal sealed class PoseInterpolator
{
    private readonly List<InterpolatedBody> _bodies = [];
    private bool _enabled;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (value == _enabled) return;
            _enabled = value;
            foreach (var body in _bodies)
            {
                if (value) body.Reset();
                else body.Restore();
            }
        }
    }

    public void Add(Rigidbody body)
    {
        var entry = new InterpolatedBody(body);
        entry.Reset();
        _bodies.Add(entry);
    }

    public void Remove(Rigidbody body)
    {
        var i = _bodies.FindIndex(b => b.Body == body);
        if (i < 0) return;
        _bodies[i].Restore();
        _bodies.RemoveAt(i);
    }

    /// <summary>Before a fixed step's updates.</summary>
    public void BeginStep()
    {
        if (!_enabled) return;
        foreach (var body in _bodies) body.BeginStep();
    }

    /// <summary>After a step's motion and contacts, before its messages (whose handlers may place bodies).</summary>
    public void EndStep()
    {
        if (!_enabled) return;
        foreach (var body in _bodies) body.EndStep();
    }

    /// <summary>After the frame's steps: <paramref name="fraction"/> of a step has run since the last one.</summary>
    public void Show(float fraction)
    {
        if (!_enabled) return;
        fraction = Math.Clamp(fraction, 0f, 1f);
        foreach (var body in _bodies)
            if (!body.Body.IsKinematic) body.Show(fraction);
    }
}
