/*
 * Tests how coroutines and delayed calls are timed, stopped and nested. The tests start iterators
 * on a Probe, or on local iterators of their own, and move the world on in small frames. Most
 * results are read from a journal of "label:event" strings, which several probes may share, so its
 * order shows how their work interleaved. Starting a sequence already runs its first part, so
 * entries can appear before the first step.
 */
using System.Collections;

namespace Stopline.Engine.Tests.Core;

public class TimedSequenceTests
{
    /// <summary>
    /// Waits are noticed on frame boundaries, so results may be late by one frame. The tolerance of
    /// 0.011 used below is this frame plus a little for rounding.
    /// </summary>
    private const float Frame = 0.01f;

    /// <summary>Real seconds until a sequence waiting <paramref name="wait"/> resumes.</summary>
    private static double RealSecondsUntilResumed(float timeScale, Func<float, object> wait, float seconds)
    {
        var world = new World();
        world.Time.TimeScale = timeScale;
        var probe = new GameObject(world, "p").AddComponent<Probe>();
        var resumed = false;
        // The loop that follows gives up at 100 unscaled seconds, so a wait that never resumes
        // yields a wrong time and a failed assert, not a hang.
        probe.StartCoroutine(Run());
        while (!resumed && world.Time.UnscaledTime < 100) world.Step(Frame);
        return world.Time.UnscaledTime;

        IEnumerator Run()
        {
            yield return wait(seconds);
            resumed = true;
        }
    }

    /// <summary>
    /// The expected real time is the wait divided by the time scale: 9 s at scale 2 takes 4.5 s.
    /// </summary>
    [Theory]
    [InlineData(1f, 3f, 3.0)]
    [InlineData(3f, 3f, 1.0)]
    [InlineData(3f, 0.6f, 0.2)]
    [InlineData(2f, 9f, 4.5)]
    public void WaitsRunOnScaledGameTime(float timeScale, float seconds, double realSeconds) =>
        Assert.Equal(realSeconds, RealSecondsUntilResumed(timeScale, s => Wait.Seconds(s), seconds), 0.011);

    [Theory]
    [InlineData(1f)]
    [InlineData(3f)]
    public void RealTimeWaitsIgnoreTheTimeScale(float timeScale) =>
        Assert.Equal(1.5, RealSecondsUntilResumed(timeScale, s => Wait.RealSeconds(s), 1.5f), 0.011);

    [Fact]
    public void DeactivatingTheObjectEndsItsSequencesWhileItsDelayedCallsStillFire()
    {
        var world = new World();
        var journal = new List<string>();
        var probe = Probe.On(world, "p", journal);
        world.Step(Frame);
        probe.StartCoroutine(probe.Steps(0.5f));
        probe.Invoke(nameof(Probe.Ping), 0.5f);
        world.Step(Frame);

        // Both the wait and the delayed call are due about half a second from here, so the next
        // second of inactive time covers both. The run after switching the object back on shows
        // that the sequence was ended, not paused.
        probe.GameObject.SetActive(false);
        world.Run(1f, Frame);
        probe.GameObject.SetActive(true);
        world.Run(1f, Frame);

        Assert.Contains("p:step0", journal);
        Assert.DoesNotContain("p:step1", journal);
        Assert.Single(journal, "p:Ping");
        // Neither kind of pending work may be left behind once the call has fired and the sequence
        // has been dropped.
        Assert.Equal((0, 0), world.PendingWork);
    }

    [Fact]
    public void DeactivatingAParentEndsTheSequencesOfItsChildren()
    {
        var world = new World();
        var journal = new List<string>();
        var parent = new GameObject(world, "parent");
        var child = parent.CreateChild("child").AddComponent<Probe>();
        child.Journal = journal;
        child.StartCoroutine(child.Ticks());
        world.Step(Frame);
        parent.SetActive(false);
        parent.SetActive(true);
        world.Run(0.1f, Frame);
        // One tick comes from starting the sequence and one from the single step. Had it survived
        // the parent's off and on switch, the 0.1 s run would have added about ten more.
        Assert.Equal(2, journal.Count(e => e == "p:tick"));
    }

    [Fact]
    public void DisablingOnlyTheComponentKeepsItsSequencesRunning()
    {
        var world = new World();
        var journal = new List<string>();
        var probe = Probe.On(world, "p", journal);
        probe.StartCoroutine(probe.Steps(0.2f));
        // This switches off the component while its object stays active, and only the latter
        // matters to a running sequence.
        probe.Enabled = false;
        world.Run(0.5f, Frame);
        Assert.Contains("p:step1", journal);
    }

    [Fact]
    public void StopCoroutineEndsOneSequenceAndStopAllEndsOnlyThatComponentsSequences()
    {
        var world = new World();
        var journal = new List<string>();
        var a = Probe.On(world, "a", journal);
        var b = Probe.On(world, "b", journal);
        var first = a.StartCoroutine(a.Steps(0.2f));
        a.StartCoroutine(a.Ticks());
        b.StartCoroutine(b.Steps(0.2f));
        a.StopCoroutine(first);
        // The handle belongs to the other probe, so this call must leave b's own sequence alone,
        // as "b:step1" proves at the end.
        b.StopCoroutine(first);
        world.Run(0.05f, Frame);
        Assert.True(first.IsDone);
        Assert.Contains("a:tick", journal);

        a.StopAllCoroutines();
        // Only 0.05 s of b's 0.2 s wait has passed, so clearing here cannot lose its "step1", and
        // a further tick from a would show up as an extra entry.
        journal.Clear();
        world.Run(0.5f, Frame);
        Assert.Equal(["b:step1"], journal);
    }

    [Fact]
    public void NestedSequencesAndWaitingOnAnotherSequenceResumeInOrder()
    {
        var world = new World();
        var journal = new List<string>();
        var probe = Probe.On(world, "p", journal);
        probe.StartCoroutine(Outer());
        world.Run(1f, Frame);
        // The filter drops the lifecycle entries such as "p:Awake" and keeps the colon-free
        // "outer" marks and the steps.
        Assert.Equal(["outer0", "p:step0", "p:step1", "outer1", "p:step0", "p:step1", "outer2"], journal.Where(e => !e.Contains(':') || e.Contains("step")));

        IEnumerator Outer()
        {
            journal.Add("outer0");
            // Yielding a bare iterator runs it nested, while the later yield waits on a sequence
            // started in its own right. Both must finish before Outer goes on.
            yield return probe.Steps(0.1f);
            journal.Add("outer1");
            yield return probe.StartCoroutine(probe.Steps(0.1f));
            journal.Add("outer2");
        }
    }

    [Fact]
    public void AStartedSequenceRunsAtOnceUpToItsFirstWait()
    {
        var world = new World();
        var journal = new List<string>();
        var probe = Probe.On(world, "p", journal);
        journal.Clear();
        // Even a wait of zero seconds hands control back, so "step1" has to come with the next
        // step.
        probe.StartCoroutine(probe.Steps(0f));
        Assert.Equal(["p:step0"], journal);
        world.Step(Frame);
        Assert.Contains("p:step1", journal);
    }

    [Fact]
    public void Running_sequences_are_listed_by_their_method_name_until_they_end()
    {
        var world = new World();
        var probe = new GameObject(world, "p").AddComponent<Probe>();
        probe.StartCoroutine(WaitAWhile(0.5f));
        probe.StartCoroutine(WaitAWhile(0.1f));

        Assert.Equal(["WaitAWhile", "WaitAWhile"], probe.RunningSequences.Select(c => c.Name));
        // After 0.3 s the 0.1 s wait is over and the 0.5 s one is not; at 0.6 s both have ended.
        world.Run(0.3f, Frame);
        Assert.Single(probe.RunningSequences);
        world.Run(0.3f, Frame);
        Assert.Empty(probe.RunningSequences);
    }

    private static IEnumerator WaitAWhile(float seconds)
    {
        yield return new WaitForSeconds(seconds);
    }
}
