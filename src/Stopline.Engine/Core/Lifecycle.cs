/*
 * Turns changes in activity, enabling and ownership into lifecycle callbacks. Such changes end up
 * in Activate or Deactivate, which use the Awoken, Started and Live flags on the behaviour to keep
 * callbacks from repeating. Activate also enters the behaviour in the update lists and the queue
 * for RunStarts; Deactivate only clears Live, and the lists and the queue skip entries that are
 * not live. Destruction is queued by QueueDestroy and carried out by ProcessDestroys, which
 * deactivates a tree before marking it destroyed. Callbacks go through Call, so an exception in
 * one does not stop the rest.
 */
using System.Reflection;

namespace Stopline.Engine;

/// <summary>Calls the lifecycle methods of behaviours in the order <see cref="Behaviour"/> documents, keeps the
/// per-frame update lists and destroys objects at the end of the frame.</summary>
internal sealed class Lifecycle(World world)
{
    private readonly UpdateList _fixed = new(UpdateKind.Fixed);
    private readonly UpdateList _update = new(UpdateKind.Update);
    private readonly UpdateList _late = new(UpdateKind.Late);
    private readonly List<Behaviour> _pendingStart = [];
    private readonly List<GameObject> _pendingDestroy = [];
    /// <summary>
    /// While above 0, adding components and switching activity or enabling trigger no callbacks, so
    /// a tree can be filled in before any Awake runs.
    /// </summary>
    private int _deferDepth;

    public void BeginDefer() => _deferDepth++;

    public void EndDefer(GameObject root)
    {
        // With nested defers only the outermost end activates, and only the root passed to it, so
        // that root must cover what was built in between.
        if (--_deferDepth == 0 && root.ActiveInHierarchy) ActivateTree(root);
    }

    public void ComponentAdded(Component component)
    {
        if (_deferDepth == 0 && component is Behaviour b && component.GameObject.ActiveInHierarchy) Activate(b);
    }

    public void EnabledChanged(Behaviour b)
    {
        // The new Enabled value is already stored, so a later activation of the object picks it
        // up.
        if (_deferDepth > 0 || !b.GameObject.ActiveInHierarchy) return;
        if (b.Enabled) Activate(b);
        else Deactivate(b);
    }

    public void ActivityChanged(GameObject go, bool active)
    {
        if (_deferDepth > 0) return;
        if (active) ActivateTree(go);
        else DeactivateTree(go);
    }

    /// <summary>Wakes and enables the behaviours of an object that has just become active, and of its active descendants.</summary>
    public void ActivateTree(GameObject go)
    {
        if (!go.ActiveInHierarchy) return;
        // Iterates over a copy because an Awake or OnEnable may add components; those activate
        // themselves through ComponentAdded.
        foreach (var c in go.Components.ToArray())
            if (c is Behaviour b) Activate(b);
        foreach (var child in go.Transform.Children.ToArray())
            if (child.GameObject.ActiveSelf) ActivateTree(child.GameObject);
    }

    public void DeactivateTree(GameObject go)
    {
        foreach (var c in go.Components)
        {
            if (c is not Behaviour b) continue;
            Deactivate(b);
            // Runs for behaviours that are not live too, since a disabled component may still have
            // sequences running.
            b.StopAllCoroutines();
        }
        foreach (var child in go.Transform.Children.ToArray())
            if (child.GameObject.ActiveSelf) DeactivateTree(child.GameObject);
    }

    public void RunStarts()
    {
        if (_pendingStart.Count == 0) return;
        // A behaviour activated by one of these Start calls goes into the emptied list and waits
        // for the next RunStarts.
        var batch = _pendingStart.ToArray();
        _pendingStart.Clear();
        foreach (var b in batch)
        {
            // A behaviour disabled and re-enabled before its Start is listed twice, and Started
            // blocks the second entry. One that is not live is dropped here and queued again when
            // it is next enabled.
            if (!b.Live || b.Started) continue;
            b.Started = true;
            Call(b, "Start", static x => x.Start());
        }
    }

    public void RunFixedUpdates() => _fixed.Run(this);

    public void RunUpdates() => _update.Run(this);

    public void RunLateUpdates() => _late.Run(this);

    public void QueueDestroy(GameObject go)
    {
        if (go.DestroyPending || go.IsDestroyed) return;
        go.DestroyPending = true;
        _pendingDestroy.Add(go);
    }

    public void ProcessDestroys()
    {
        // OnDisable and OnDestroy may queue more objects, so batches are taken until none are
        // left.
        while (_pendingDestroy.Count > 0)
        {
            var batch = _pendingDestroy.ToArray();
            _pendingDestroy.Clear();
            foreach (var go in batch) DestroyNow(go);
        }
    }

    /// <summary>Disables and destroys an object and its descendants at once.</summary>
    public void DestroyNow(GameObject go)
    {
        // Reached when an object and its ancestor were both queued and the ancestor went first.
        if (go.IsDestroyed) return;
        // Must come before detaching, so that OnDisable runs throughout the tree while it is still
        // in place and before any OnDestroy.
        if (go.ActiveInHierarchy) DeactivateTree(go);
        go.RemoveFromScene();
        go.Transform.DetachFromParent();
        MarkDestroyed(go);
    }

    private void MarkDestroyed(GameObject go)
    {
        // Descendants go first: for a parent with one child, the child's OnDestroy runs before the
        // parent's.
        foreach (var child in go.Transform.Children.ToArray()) MarkDestroyed(child.GameObject);
        foreach (var c in go.Components)
        {
            if (c is Behaviour b)
            {
                // A behaviour that was never active gets no OnDestroy. Cancelling comes after the
                // callback, so calls scheduled inside OnDestroy are dropped as well.
                if (b.Awoken) Call(b, "OnDestroy", static x => x.OnDestroy());
                b.StopAllCoroutines();
                b.CancelInvoke();
            }
            c.Detach();
        }
        go.IsDestroyed = true;
    }

    private void Activate(Behaviour b)
    {
        if (!b.Awoken)
        {
            // Set before the call, so an Awake that toggles Enabled and re-enters this method does
            // not run twice.
            b.Awoken = true;
            Call(b, "Awake", static x => x.Awake());
        }
        // Awake runs even for a disabled component, and may itself disable it or deactivate the
        // object, so the state is read only now.
        if (!b.Enabled || b.Live || !b.GameObject.ActiveInHierarchy) return;
        b.Live = true;
        Call(b, "OnEnable", static x => x.OnEnable());
        // OnEnable may have disabled the behaviour again, in which case OnDisable has already run.
        if (!b.Live) return;
        var kinds = UpdateKinds.Of(b.GetType());
        if ((kinds & UpdateKind.Fixed) != 0) _fixed.Add(b);
        if ((kinds & UpdateKind.Update) != 0) _update.Add(b);
        if ((kinds & UpdateKind.Late) != 0) _late.Add(b);
        if (!b.Started) _pendingStart.Add(b);
    }

    private void Deactivate(Behaviour b)
    {
        // Pairs each OnDisable with an earlier OnEnable.
        if (!b.Live) return;
        b.Live = false;
        Call(b, "OnDisable", static x => x.OnDisable());
    }

    internal void Call(Behaviour b, string what, Action<Behaviour> callback)
    {
        try
        {
            callback(b);
        }
        catch (Exception e)
        {
            world.Log.Exception(e, $"{what} of {b}");
        }
    }
}

[Flags]
internal enum UpdateKind
{
    None = 0,
    Fixed = 1,
    Update = 2,
    Late = 4,
}

/// <summary>Which per-frame methods a behaviour type overrides, so only those are called.</summary>
internal static class UpdateKinds
{
    private static readonly Dictionary<Type, UpdateKind> Cache = [];

    public static UpdateKind Of(Type type)
    {
        lock (Cache)
        {
            if (Cache.TryGetValue(type, out var kinds)) return kinds;
            kinds = UpdateKind.None;
            if (Overrides(type, "FixedUpdate")) kinds |= UpdateKind.Fixed;
            if (Overrides(type, "Update")) kinds |= UpdateKind.Update;
            if (Overrides(type, "LateUpdate")) kinds |= UpdateKind.Late;
            return Cache[type] = kinds;
        }
    }

    /// <summary>
    /// The lookup returns the most derived version, so a declaring type other than Behaviour means
    /// that the type or one of its bases overrides the method.
    /// </summary>
    private static bool Overrides(Type type, string name) =>
        type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes)?.DeclaringType != typeof(Behaviour);
}

/// <summary>Behaviours called once a frame for one kind of update; entries that stopped being live drop out lazily.</summary>
internal sealed class UpdateList(UpdateKind kind)
{
    private readonly List<Behaviour> _items = [];
    /// <summary>
    /// Mirrors _items. A behaviour disabled and re-enabled between two runs is still a member, so
    /// it keeps its place and is not called twice per run.
    /// </summary>
    private readonly HashSet<Behaviour> _members = [];

    public void Add(Behaviour b)
    {
        if (_members.Add(b)) _items.Add(b);
    }

    public void Run(Lifecycle lifecycle)
    {
        // Behaviours added by a callback wait for the next run.
        var count = _items.Count;
        var stale = false;
        for (var i = 0; i < count; i++)
        {
            var b = _items[i];
            if (!b.Live)
            {
                stale = true;
                continue;
            }
            switch (kind)
            {
                case UpdateKind.Fixed: lifecycle.Call(b, "FixedUpdate", static x => x.FixedUpdate()); break;
                case UpdateKind.Update: lifecycle.Call(b, "Update", static x => x.Update()); break;
                default: lifecycle.Call(b, "LateUpdate", static x => x.LateUpdate()); break;
            }
        }
        if (!stale) return;
        // Live is read again here, so a behaviour that was skipped but re-enabled later in the
        // same run stays listed.
        _items.RemoveAll(b =>
        {
            if (b.Live) return false;
            _members.Remove(b);
            return true;
        });
    }
}
