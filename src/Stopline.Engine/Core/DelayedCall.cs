/*
 * Keeps calls by method name in a queue sorted by due time, with a second list on each owner for
 * cancelling and for IsInvoking. Schedule resolves the method by reflection and adds the call to
 * both; RunDue takes due calls off the queue, then off the owner's list, and invokes them.
 * Cancelling empties the owner's list but only flags the queue entry, which RunDue drops when its
 * time comes.
 */
using System.Reflection;

namespace Stopline.Engine;

/// <summary>A pending call of a behaviour's own method by name.</summary>
internal sealed class DelayedCall(Behaviour owner, string methodName, MethodInfo method, double due, long order)
{
    public Behaviour Owner { get; } = owner;
    public string MethodName { get; } = methodName;
    public MethodInfo Method { get; } = method;
    public double Due { get; } = due;
    public long Order { get; } = order;
    public bool Cancelled { get; set; }
}

/// <summary>Fires delayed calls when their scaled game time is reached, in order of due time, then of scheduling.</summary>
internal sealed class DelayedCallScheduler(World world)
{
    private const double Epsilon = 1e-6;
    private const BindingFlags Lookup = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.FlattenHierarchy;
    /// <summary>
    /// Shared by all schedulers, hence the lock in Resolve. A null value records that the lookup
    /// failed, so it is not repeated.
    /// </summary>
    private static readonly Dictionary<(Type, string), MethodInfo?> Methods = [];
    private readonly PriorityQueue<DelayedCall, (double, long)> _queue = new();
    private readonly List<DelayedCall> _deferred = [];
    private long _order;

    /// <summary>
    /// Includes cancelled calls that have not reached their due time.
    /// </summary>
    public int Count => _queue.Count;

    public void Schedule(Behaviour owner, string methodName, float seconds)
    {
        var method = Resolve(owner.GetType(), methodName);
        if (method is null)
        {
            world.Log.Error($"delayed call: {owner.GetType().Name} has no parameterless method '{methodName}'");
            return;
        }
        if (owner.GameObject.IsDestroyed) return;
        // A negative delay counts as 0. The rising order number keeps calls with equal due times
        // in the order they were scheduled.
        var call = new DelayedCall(owner, methodName, method, world.Time.Time + Math.Max(0, seconds), _order++);
        (owner.DelayedCalls ??= []).Add(call);
        _queue.Enqueue(call, (call.Due, call.Order));
    }

    public static void CancelAll(Behaviour owner)
    {
        if (owner.DelayedCalls is null) return;
        foreach (var d in owner.DelayedCalls) d.Cancelled = true;
        owner.DelayedCalls.Clear();
    }

    public static void Cancel(Behaviour owner, string methodName)
    {
        if (owner.DelayedCalls is null) return;
        foreach (var d in owner.DelayedCalls)
            if (d.MethodName == methodName) d.Cancelled = true;
        owner.DelayedCalls.RemoveAll(d => d.Cancelled);
    }

    /// <summary>Fires the calls that are due; calls scheduled meanwhile wait at least until the next frame.</summary>
    public void RunDue()
    {
        var now = world.Time.Time + Epsilon;
        // Calls made by the methods fired below get this number or higher. Without that mark, a
        // method that reschedules itself with delay 0 would keep this loop running forever.
        var scheduledBefore = _order;
        while (_queue.TryPeek(out var call, out var key) && key.Item1 <= now)
        {
            _queue.Dequeue();
            if (call.Order >= scheduledBefore)
            {
                // Held outside the queue until the loop ends, or TryPeek would return it again.
                _deferred.Add(call);
                continue;
            }
            if (call.Cancelled || call.Owner.GameObject.IsDestroyed) continue;
            // Removed before the call, so the method sees itself as no longer pending and can
            // schedule itself anew.
            call.Owner.DelayedCalls?.Remove(call);
            try
            {
                call.Method.Invoke(call.Owner, null);
            }
            catch (TargetInvocationException e) when (e.InnerException is not null)
            {
                // Reflection wraps what the method threw; the log gets the inner exception.
                world.Log.Exception(e.InnerException, $"delayed call {call.MethodName} of {call.Owner}");
            }
        }
        foreach (var call in _deferred) _queue.Enqueue(call, (call.Due, call.Order));
        _deferred.Clear();
    }

    private static MethodInfo? Resolve(Type type, string name)
    {
        lock (Methods)
        {
            if (!Methods.TryGetValue((type, name), out var method))
            {
                // Searches one type at a time from the most derived up, because a private method
                // of a base class is not found through a derived type.
                for (var t = type; t is not null && method is null; t = t.BaseType)
                    method = t.GetMethod(name, Lookup | BindingFlags.DeclaredOnly, Type.EmptyTypes);
                Methods[(type, name)] = method;
            }
            return method;
        }
    }
}
