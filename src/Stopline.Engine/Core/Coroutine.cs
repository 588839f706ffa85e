using System.Collections;

namespace Stopline.Engine;

/// <summary>A running timed sequence of one behaviour.</summary>
public sealed class Coroutine
{
    private readonly Stack<IEnumerator> _stack = new();

    internal Coroutine(Behaviour owner, IEnumerator routine)
    {
        Owner = owner;
        _stack.Push(routine);
    }

    public Behaviour Owner { get; }

    public bool IsDone { get; private set; }

    internal double WakeAt { get; set; }

    internal long WakeFrame { get; set; }

    internal bool WakeOnRealTime { get; set; }

    internal Func<bool>? WaitCondition { get; set; }

    internal Coroutine? WaitingFor { get; set; }

    internal IEnumerator Current => _stack.Peek();

    internal void Push(IEnumerator nested) => _stack.Push(nested);

    /// <summary>Pops the finished innermost routine; true while an outer one remains.</summary>
    internal bool PopFinished()
    {
        _stack.Pop();
        return _stack.Count > 0;
    }

    public void Stop()
    {
        if (IsDone) return;
        IsDone = true;
        Owner.Coroutines?.Remove(this);
    }
}
