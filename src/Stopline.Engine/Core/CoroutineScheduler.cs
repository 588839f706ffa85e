/*
 * Drives iterators as sequences that can pause for time, a frame, a condition or another sequence.
 * Start takes the first step through Advance at once; after that RunDue polls the list, asks IsDue
 * whether the wait recorded on the Coroutine is over, and calls Advance again. Stopping a sequence
 * marks it done and takes it off its owner's list, while its entry in _running stays until the end
 * of the next RunDue.
 */
using System.Collections;

namespace Stopline.Engine;

/// <summary>Runs every timed sequence of the world, resuming each once its wait is over.</summary>
internal sealed class CoroutineScheduler(World world)
{
    /// <summary>
    /// Absorbs rounding in the summed clock: at 0.9999999 a wake time of 1 already counts as
    /// reached.
    /// </summary>
    private const double Epsilon = 1e-6;
    private readonly List<Coroutine> _running = [];

    public int Count => _running.Count;

    public Coroutine Start(Behaviour owner, IEnumerator routine)
    {
        var coroutine = new Coroutine(owner, routine);
        // The caller still gets a handle, but one that is already done and was never listed.
        if (!owner.GameObject.ActiveInHierarchy || owner.GameObject.IsDestroyed)
        {
            world.Log.Warning($"sequence not started: {owner} is inactive");
            coroutine.Stop();
            return coroutine;
        }
        (owner.Coroutines ??= []).Add(coroutine);
        _running.Add(coroutine);
        Advance(coroutine);
        return coroutine;
    }

    /// <summary>Resumes every sequence whose wait is over; sequences started meanwhile wait for the next frame.</summary>
    public void RunDue()
    {
        // Entries are only appended during the loop and removed after it, so the indexes stay
        // valid.
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var c = _running[i];
            if (!c.IsDone && IsDue(c)) Advance(c);
        }
        _running.RemoveAll(c => c.IsDone);
    }

    private bool IsDue(Coroutine c)
    {
        // Once the other sequence is done, the checks below pass, since Advance left WakeFrame at
        // 0 and WakeAt at the time of the yield.
        if (c.WaitingFor is { IsDone: false }) return false;
        if (world.Time.FrameCount < c.WakeFrame) return false;
        if (c.WaitCondition is { } condition)
        {
            try
            {
                return condition();
            }
            catch (Exception e)
            {
                world.Log.Exception(e, $"wait condition of a sequence of {c.Owner}");
                c.Stop();
                return false;
            }
        }
        var now = c.WakeOnRealTime ? world.Time.UnscaledTime : world.Time.Time;
        return now + Epsilon >= c.WakeAt;
    }

    private void Advance(Coroutine c)
    {
        // Clears the previous wait, so each case below sets only the fields it needs.
        c.WaitingFor = null;
        c.WaitCondition = null;
        c.WakeOnRealTime = false;
        c.WakeAt = world.Time.Time;
        c.WakeFrame = 0;
        while (!c.IsDone)
        {
            bool moved;
            try
            {
                moved = c.Current.MoveNext();
            }
            catch (Exception e)
            {
                world.Log.Exception(e, $"sequence of {c.Owner}");
                c.Stop();
                return;
            }
            // The routine may have stopped itself during MoveNext; whatever it yielded is then
            // ignored.
            if (c.IsDone) return;
            if (!moved)
            {
                // The outer routine resumes in the same frame its nested one finishes.
                if (c.PopFinished()) continue;
                c.Stop();
                return;
            }
            switch (c.Current.Current)
            {
                case null:
                    c.WakeFrame = world.Time.FrameCount + 1;
                    return;
                case WaitForSeconds w:
                    c.WakeAt = world.Time.Time + w.Seconds;
                    return;
                case WaitForRealSeconds w:
                    c.WakeOnRealTime = true;
                    c.WakeAt = world.Time.UnscaledTime + w.Seconds;
                    return;
                case WaitUntil w:
                    c.WaitCondition = w.Condition;
                    return;
                case Coroutine other:
                    c.WaitingFor = other;
                    return;
                case IEnumerator nested:
                    c.Push(nested);
                    continue;
                default:
                    c.WakeFrame = world.Time.FrameCount + 1;
                    return;
            }
        }
    }
}
