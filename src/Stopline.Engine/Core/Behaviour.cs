using System.Collections;

namespace Stopline.Engine;

/// <summary>
/// A component with a lifecycle, timed sequences and delayed calls.
/// <para>Lifecycle, in order:</para>
/// <list type="number">
/// <item><see cref="Awake"/> once, when the object is first active in the hierarchy (for objects built by a scene
/// or copied by <see cref="GameObject.Instantiate"/>: after every field of the scene or copy is filled in).</item>
/// <item><see cref="OnEnable"/> each time the component becomes enabled on an active object.</item>
/// <item><see cref="Start"/> once, at the start of the first frame in which the component is enabled and active,
/// before its first <see cref="FixedUpdate"/> or <see cref="Update"/>.</item>
/// <item>Each frame: <see cref="FixedUpdate"/> per fixed step, then trigger and collision messages, then
/// <see cref="Update"/>, due delayed calls, due timed sequences, <see cref="LateUpdate"/>.</item>
/// <item><see cref="OnDisable"/> each time it stops being enabled and active; <see cref="OnDestroy"/> once when
/// its object is destroyed or its scene unloaded.</item>
/// </list>
/// Trigger and collision messages reach a behaviour even while it is disabled (not while its object is inactive).
/// Timed sequences end when the object is deactivated or destroyed, not when only the component is disabled.
/// Delayed calls fire on scaled time even while the component is disabled or its object inactive, and end with the object.
/// An exception thrown by any of these callbacks is logged and ends only that callback (a sequence that throws ends).
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    internal bool Awoken;
    internal bool Started;
    internal bool Live;
    internal List<Coroutine>? Coroutines;
    internal List<DelayedCall>? DelayedCalls;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            GameObject.World.Lifecycle.EnabledChanged(this);
        }
    }

    public bool IsActiveAndEnabled => _enabled && GameObject.ActiveInHierarchy;

    /// <summary>The timed sequences this behaviour is running, oldest first.</summary>
    public IReadOnlyList<Coroutine> RunningSequences => (IReadOnlyList<Coroutine>?)Coroutines ?? [];

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerStay(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }
    protected internal virtual void OnCollisionEnter(Collision collision) { }

    /// <summary>Starts a timed sequence; it runs at once up to its first wait.</summary>
    public Coroutine StartCoroutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        return World.Coroutines.Start(this, routine);
    }

    public void StopCoroutine(Coroutine? coroutine)
    {
        if (coroutine is not null && coroutine.Owner == this) coroutine.Stop();
    }

    public void StopAllCoroutines()
    {
        if (Coroutines is null) return;
        foreach (var c in Coroutines.ToArray()) c.Stop();
    }

    /// <summary>Calls this component's own parameterless method <paramref name="methodName"/> after
    /// <paramref name="seconds"/> of scaled game time.</summary>
    public void Invoke(string methodName, float seconds) => World.DelayedCalls.Schedule(this, methodName, seconds);

    /// <summary>Cancels every pending delayed call of this component.</summary>
    public void CancelInvoke() => DelayedCallScheduler.CancelAll(this);

    /// <summary>Cancels the pending delayed calls of this component to <paramref name="methodName"/>.</summary>
    public void CancelInvoke(string methodName) => DelayedCallScheduler.Cancel(this, methodName);

    public bool IsInvoking(string methodName) =>
        DelayedCalls?.Exists(d => !d.Cancelled && d.MethodName == methodName) == true;

    internal override void ResetClonedState()
    {
        Awoken = false;
        Started = false;
        Live = false;
        Coroutines = null;
        DelayedCalls = null;
    }
}
