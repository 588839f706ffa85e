/*
 * Checks that an exception in one component's code is logged and harms nothing else. Probes are
 * told which callback to throw in, the world is stepped, and the journal and log show what still
 * ran. Lifecycle callbacks, delayed calls and coroutines are all covered.
 */
using System.Collections;

namespace Stopline.Engine.Tests.Core;

public class FaultIsolationTests
{
    private const float Frame = 0.02f;

    public static TheoryData<string> Callbacks => ["Awake", "OnEnable", "Start", "FixedUpdate", "Update", "LateUpdate", "Ping", "step0"];

    [Theory]
    [MemberData(nameof(Callbacks))]
    public void AThrowingCallbackIsLoggedWithItsStackAndTheFrameGoesOn(string callback)
    {
        var world = new World();
        world.Log.Echo = false;
        var journal = new List<string>();
        // The faulty probe is created first, so an exception that escaped would cost the healthy
        // one its turn.
        var faulty = Probe.On(world, "bad", journal, throwIn: callback);
        var healthy = Probe.On(world, "good", journal);
        healthy.RecordFrames = true;
        foreach (var p in new[] { faulty, healthy })
        {
            p.Invoke(nameof(Probe.Ping), 0.01f);
            p.StartCoroutine(p.Steps(0.03f));
        }

        // Ping at 0.01 s is due in the first 0.02 s frame; the second frame reaches 0.04 s, past
        // the 0.03 given to Steps, so step1 is expected as well.
        world.Step(Frame);
        world.Step(Frame);

        string[] frame = ["good:FixedUpdate", "good:Update", "good:Ping", "good:LateUpdate"];
        // This also pins the order within a frame: delayed calls run after Update and before
        // LateUpdate.
        Assert.Equal(frame, journal.Where(e => e.StartsWith("good:") && frame.Contains(e)).Take(4));
        Assert.Contains("good:step1", journal);
        // The number of errors depends on the callback, since Update throws again in each frame,
        // so only a minimum is checked.
        Assert.True(world.Log.ErrorCount >= 1);
        var entry = world.Log.Entries.First(e => e.Level == LogLevel.Error);
        Assert.Contains($"bad fails in {callback}", entry.Message);
        Assert.Contains(" at ", entry.Message);
    }

    [Fact]
    public void AThrowingUpdateRunsAgainNextFrame()
    {
        var world = new World();
        world.Log.Echo = false;
        var journal = new List<string>();
        Probe.On(world, "bad", journal, throwIn: "Update");
        world.Run(0.1f, Frame);
        Assert.Equal(5, journal.Count(e => e == "bad:Update"));
        Assert.Equal(5, world.Log.ErrorCount);
    }

    [Fact]
    public void ASequenceThatThrowsEndsAndOthersOfTheSameComponentGoOn()
    {
        var world = new World();
        world.Log.Echo = false;
        var journal = new List<string>();
        var probe = Probe.On(world, "p", journal);
        var failing = probe.StartCoroutine(Failing());
        probe.StartCoroutine(probe.Ticks());
        world.Run(0.1f, Frame);
        Assert.True(failing.IsDone);
        Assert.Equal(["before"], journal.Where(e => !e.StartsWith("p:")));
        // The neighbour still gets six ticks in five frames, so the failure costs it none.
        Assert.Equal(6, journal.Count(e => e == "p:tick"));

        // The yield moves the throw to a later resume, so it happens inside the frame loop and not
        // in StartCoroutine.
        IEnumerator Failing()
        {
            journal.Add("before");
            yield return null;
            throw new InvalidOperationException("sequence fails");
        }
    }
}
