using System.Collections;

namespace Stopline.Engine;

/// <summary>A running timed sequence of one behaviour.</summary>
public sealed class Coroutine
{
    private readonly Stack<IEnumerator> _stack = new();

    private readonly IEnumerator _routine;
    private string? _name;

    internal Coroutine(Behaviour owner, IEnumerator routine)
    {
        Owner = owner;
        _routine = routine;
        _stack.Push(routine);
    }

    public Behaviour Owner { get; }

    /// <summary>The name of the method that made the outermost routine (an iterator's own name), else its type name.</summary>
    public string Name => _name ??= MethodName(_routine.GetType().Name);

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

    /// <summary>Iterator classes are named "&lt;Method&gt;d__N".</summary>
    private static string MethodName(string typeName)
    {
        var close = typeName.IndexOf('>', StringComparison.Ordinal);
        return typeName.StartsWith('<') && close > 1 ? typeName[1..close] : typeName;
    }

    public void Stop()
    {
        if (IsDone) return;
        IsDone = true;
        Owner.Coroutines?.Remove(this);
    }
}
