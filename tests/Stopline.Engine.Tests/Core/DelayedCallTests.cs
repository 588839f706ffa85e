/*
 * Covers calls scheduled by method name with Invoke: when they fire, who can cancel them and when
 * they are dropped. Probes write each call to a journal, and the world is stepped in frames of 10
 * ms until the calls are due. Repeater schedules itself again to show how a zero delay behaves.
 */
namespace Stopline.Engine.Tests.Core;

public class DelayedCallTests
{
    private const float Frame = 0.01f;

    [Fact]
    public void CancelInvokeCancelsOnlyItsOwnComponentsCalls()
    {
        var world = new World();
        var journal = new List<string>();
        var a = Probe.On(world, "a", journal);
        var b = Probe.On(world, "b", journal);
        // This probe shares its object with a, so cancelling by object instead of by component
        // would wrongly remove its calls too.
        var a2 = a.GameObject.AddComponent<Probe>();
        a2.Label = "a2";
        a2.Journal = journal;
        foreach (var p in new[] { a, b, a2 })
        {
            p.Invoke(nameof(Probe.Ping), 0.1f);
            p.Invoke(nameof(Probe.Pong), 0.2f);
        }

        // Of six calls, a loses both and b loses Ping. That leaves a2's Ping at 0.1 s, then the
        // Pongs of b and a2 at 0.2 s in the order they were scheduled.
        a.CancelInvoke();
        b.CancelInvoke(nameof(Probe.Ping));
        journal.Clear();
        world.Run(0.5f, Frame);

        Assert.Equal(["a2:Ping", "b:Pong", "a2:Pong"], journal.Where(e => e.EndsWith("Ping") || e.EndsWith("Pong")));
        Assert.False(a.IsInvoking(nameof(Probe.Pong)));
    }

    /// <summary>
    /// The real wait is the delay divided by the time scale: 0.9 / 3 = 0.3 s and 0.2 / 0.5 = 0.4 s.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.3f, 0.3)]
    [InlineData(3f, 0.9f, 0.3)]
    [InlineData(0.5f, 0.2f, 0.4)]
    public void DelayedCallsFireOnScaledTimeEvenWhileDisabledAndInactive(float timeScale, float delay, double realSeconds)
    {
        var world = new World();
        world.Time.TimeScale = timeScale;
        var journal = new List<string>();
        var probe = Probe.On(world, "p", journal);
        probe.Invoke(nameof(Probe.Ping), delay);
        probe.Enabled = false;
        probe.GameObject.SetActive(false);
        double? firedAt = null;
        // The five-second limit ends the loop if the call never fires; firedAt is then still null
        // and reading its value fails the test.
        while (firedAt is null && world.Time.UnscaledTime < 5)
        {
            world.Step(Frame);
            if (journal.Contains("p:Ping")) firedAt = world.Time.UnscaledTime;
        }
        Assert.Equal(realSeconds, firedAt!.Value, 0.011);
    }

    [Fact]
    public void DelayedCallsEndWithTheirObject()
    {
        var world = new World();
        var journal = new List<string>();
        var probe = Probe.On(world, "p", journal);
        probe.Invoke(nameof(Probe.Ping), 0.2f);
        world.Step(Frame);
        probe.GameObject.Destroy();
        world.Run(0.5f, Frame);
        Assert.DoesNotContain("p:Ping", journal);
        // The count shows that the entry is removed from the schedule, not merely skipped when
        // due.
        Assert.Equal(0, world.PendingWork.DelayedCalls);
    }

    /// <summary>
    /// A zero-delay call made from within a call waits for the next frame, otherwise this would
    /// never leave the first one. 0.1 s in 10 ms frames gives 10 calls.
    /// </summary>
    [Fact]
    public void ACallThatSchedulesItselfWithNoDelayFiresOncePerFrame()
    {
        var world = new World();
        var again = new GameObject(world, "r").AddComponent<Repeater>();
        again.Invoke(nameof(Repeater.Again), 0f);
        world.Run(0.1f, Frame);
        Assert.Equal(10, again.Count);
    }

    [Fact]
    public void AnUnknownMethodIsReportedAndNothingIsScheduled()
    {
        var world = new World();
        world.Log.Echo = false;
        var probe = Probe.On(world, "p", []);
        probe.Invoke("NoSuchMethod", 0.1f);
        Assert.Equal(0, world.PendingWork.DelayedCalls);
        Assert.Contains(world.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("NoSuchMethod"));
    }

    private sealed class Repeater : Behaviour
    {
        public int Count { get; private set; }

        public void Again()
        {
            Count++;
            Invoke(nameof(Again), 0f);
        }
    }
}
