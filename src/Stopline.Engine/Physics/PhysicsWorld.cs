using System.Numerics;

namespace Stopline.Engine;

/// <summary>
/// Moves bodies each fixed step, keeps them out of solid boxes and reports triggers and collisions.
/// <para>A step: each non-kinematic body (in registration order) is damped as v / (1 + drag·Δt), moved and turned
/// by its angular velocity; the boxes that moved are refreshed (boxes without a body sit in a
/// <see cref="StaticGrid"/>, so thousands of them cost little); each box of a body is tested against the boxes
/// near it and against the other bodies' boxes. A solid contact pushes the body out along the axis of least
/// overlap and removes the velocity into the contact. A pair with a trigger touches when one side has a body.</para>
/// <para>Then the messages, in this order: OnCollisionEnter for contacts that began, OnTriggerExit for trigger pairs
/// that ended, then OnTriggerEnter or OnTriggerStay for each touching trigger pair. Within each group pairs go in
/// the registration order of their first collider (the trigger; the moving side of a contact), then of the second;
/// within a pair the first side's objects hear first, and both sides hear it. A collider that is disabled,
/// deactivated or destroyed drops out of its pairs silently (also from the pairs still to be told in the same
/// step); registered again it enters afresh.</para>
/// </summary>
public sealed partial class PhysicsWorld
{
    /// <summary>Boxes closer than this still count as touching, so a resting contact does not begin again each step.</summary>
    private const float ContactSkin = 0.01f;

    private readonly List<Rigidbody> _bodies = [];
    private readonly ProxyRegistry _proxies = new();
    private readonly List<ColliderProxy> _changed = [];

    /// <summary>Boxes carried by bodies, in registration order; the rest live in the grid.</summary>
    private readonly List<ColliderProxy> _bodyBoxes = [];
    private readonly List<TerrainCollider> _terrains = [];
    private readonly List<ColliderProxy> _candidates = [];
    private readonly StaticGrid _grid = new(16f);
    private readonly PairTracker _contacts = new();
    private readonly PairTracker _triggers = new();
    private readonly PhysicsMessages _messages;
    private readonly PoseInterpolator _interpolator = new();
    private readonly Action<Rigidbody, Vector3> _push;
    private int _nextSequence;

    internal PhysicsWorld(World world)
    {
        _messages = new PhysicsMessages(world.Log);
        _push = Push;
    }

    /// <summary>Registered bodies in registration order.</summary>
    public IReadOnlyList<Rigidbody> Bodies => _bodies;

    /// <summary>Registered box colliders, in no particular order.</summary>
    public IReadOnlyList<Collider> Colliders => _proxies.Colliders;

    public IReadOnlyList<TerrainCollider> Terrains => _terrains;

    /// <summary>Off by default. On, moving bodies are shown between fixed steps at poses blended between the last
    /// two steps, so drawing at any frame rate shows smooth motion; the physics still steps from the true poses.
    /// A script that moves a body's transform outside the fixed updates places it there at once.</summary>
    public bool Interpolation
    {
        get => _interpolator.Enabled;
        set => _interpolator.Enabled = value;
    }

    internal void Register(Rigidbody body)
    {
        _bodies.Add(body);
        _interpolator.Add(body);
        Rebind(body);
    }

    internal void Unregister(Rigidbody body)
    {
        _bodies.Remove(body);
        _interpolator.Remove(body);
        Rebind(body);
    }

    /// <summary>A body came or went: the registered boxes under it now belong to another body, or to none.</summary>
    private void Rebind(Rigidbody body)
    {
        foreach (var box in body.GameObject.GetComponentsInChildren<BoxCollider>(includeInactive: true))
            if (box.Proxy is { } proxy) Synchronize(proxy);
    }

    internal void Register(Collider collider)
    {
        switch (collider)
        {
            case TerrainCollider terrain:
                _terrains.Add(terrain);
                break;
            case BoxCollider box:
                var proxy = new ColliderProxy(box, _nextSequence++);
                box.Proxy = proxy;
                _proxies.Add(proxy);
                Synchronize(proxy);
                break;
        }
    }

    internal void Unregister(Collider collider)
    {
        if (collider is TerrainCollider terrain)
        {
            _terrains.Remove(terrain);
            return;
        }
        if (collider.Proxy is not { } proxy) return;
        collider.Proxy = null;
        proxy.Alive = false;
        if (proxy.Body is null) _grid.Remove(proxy);
        else _bodyBoxes.Remove(proxy);
        _proxies.Remove(proxy);
    }

    internal void Step(float dt)
    {
        Integrate(dt);
        SynchronizeAll();
        _contacts.BeginStep();
        _triggers.BeginStep();
        FindPairs();
        _contacts.EndStep();
        _triggers.EndStep();
        _interpolator.EndStep();
        Deliver();
    }

    /// <summary>Before a fixed step's updates: bodies shown between steps go back to their true poses.</summary>
    internal void BeginStep() => _interpolator.BeginStep();

    /// <summary>After a frame's fixed steps, with <paramref name="fraction"/> of a step run since the last one.</summary>
    internal void ShowBetweenSteps(float fraction) => _interpolator.Show(fraction);

    private void Integrate(float dt)
    {
        foreach (var body in _bodies)
        {
            if (body.IsKinematic) continue;
            body.Velocity /= 1f + body.Drag * dt;
            body.AngularVelocity /= 1f + body.AngularDrag * dt;
            var t = body.Transform;
            t.Position += body.Velocity * dt;
            var w = body.AngularVelocity;
            var angle = w.Length() * dt;
            if (angle > 0) t.Rotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(Vector3.Normalize(w), angle) * t.Rotation);
        }
    }

    /// <summary>Brings every box up to date with the transforms moved since the last step. Steps do this themselves;
    /// queries between steps see boxes as the last step left them (and boxes registered or reshaped since), so a
    /// script that moves boxes and must query them at once calls this first.</summary>
    public void SyncTransforms() => SynchronizeAll();

    /// <summary>Refreshes every box that moved (or was re-parented) since the last look.</summary>
    private void SynchronizeAll()
    {
        _changed.Clear();
        _proxies.CollectMoved(_changed);
        foreach (var proxy in _changed) Synchronize(proxy);
    }

    internal void Synchronize(ColliderProxy proxy)
    {
        var body = LiveBodyOf(proxy.Transform);
        if (body != proxy.Body)
        {
            if (proxy.Body is null) _grid.Remove(proxy);
            else _bodyBoxes.Remove(proxy);
            proxy.Body = body;
            if (body is not null) InsertBodyBox(proxy);
        }
        _proxies.MarkSeen(proxy);
        proxy.Refresh();
        if (body is null) _grid.Move(proxy);
    }

    private static Rigidbody? LiveBodyOf(Transform transform)
    {
        for (var t = transform; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<Rigidbody>() is { } body) return body.Live ? body : null;
        return null;
    }

    private void InsertBodyBox(ColliderProxy proxy)
    {
        var i = _bodyBoxes.Count;
        while (i > 0 && _bodyBoxes[i - 1].Sequence > proxy.Sequence) i--;
        _bodyBoxes.Insert(i, proxy);
    }

    private void FindPairs()
    {
        foreach (var a in _bodyBoxes)
        {
            _candidates.Clear();
            _grid.Query(a.Bounds.Inflated(ContactSkin), _candidates);
            foreach (var b in _candidates) Consider(a, b);
        }
        for (var i = 0; i < _bodyBoxes.Count; i++)
        {
            var a = _bodyBoxes[i];
            var reach = a.Bounds.Inflated(ContactSkin);
            for (var j = i + 1; j < _bodyBoxes.Count; j++)
            {
                var b = _bodyBoxes[j];
                if (a.Body != b.Body && reach.Overlaps(b.Bounds)) Consider(a, b);
            }
        }
    }

    /// <summary>Tests a box of a body against another box and records the pair if they touch.</summary>
    private void Consider(ColliderProxy a, ColliderProxy b)
    {
        if (a.IsTrigger || b.IsTrigger)
        {
            if (OrientedBox.Penetration(a.Box, b.Box, 0f, out _) < 0) return;
            var aFirst = a.IsTrigger && (!b.IsTrigger || a.Sequence < b.Sequence);
            _triggers.Add(aFirst ? new ColliderPair(a, b, default) : new ColliderPair(b, a, default));
            return;
        }
        if (!a.IsMovable && !b.IsMovable) return;
        var depth = OrientedBox.Penetration(a.Box, b.Box, ContactSkin, out var normal);
        if (depth < -ContactSkin) return;
        ContactSolver.Resolve(a, b, normal, depth, _push);
        _contacts.Add(new ColliderPair(a, b, normal));
    }

    /// <summary>Moves a body and the boxes it carries.</summary>
    private void Push(Rigidbody body, Vector3 delta)
    {
        body.Transform.Position += delta;
        foreach (var proxy in _bodyBoxes)
            if (proxy.Body == body) proxy.Translate(delta);
    }

    private void Deliver()
    {
        foreach (var pair in _contacts.Current)
        {
            if (!_contacts.IsNew(pair) || !pair.First.Alive || !pair.Second.Alive) continue;
            _messages.CollisionEnter(pair.First, new Collision(pair.Second.Collider, pair.Normal));
            _messages.CollisionEnter(pair.Second, new Collision(pair.First.Collider, -pair.Normal));
        }
        foreach (var pair in _triggers.Previous)
        {
            if (!pair.First.Alive || !pair.Second.Alive || !_triggers.HasEnded(pair)) continue;
            _messages.Trigger(PhysicsMessages.Kind.TriggerExit, pair.First, pair.Second);
            _messages.Trigger(PhysicsMessages.Kind.TriggerExit, pair.Second, pair.First);
        }
        foreach (var pair in _triggers.Current)
        {
            if (!pair.First.Alive || !pair.Second.Alive) continue;
            var kind = _triggers.IsNew(pair) ? PhysicsMessages.Kind.TriggerEnter : PhysicsMessages.Kind.TriggerStay;
            _messages.Trigger(kind, pair.First, pair.Second);
            _messages.Trigger(kind, pair.Second, pair.First);
        }
    }
}
