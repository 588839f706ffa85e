using System.Collections;

namespace Stopline.Engine.Tests.Core;

/// <summary>A behaviour that writes "label:event" into a shared journal (per-frame callbacks only when asked) and
/// can be told to throw in one callback.</summary>
internal sealed class Probe : Behaviour
{
    public List<string> Journal { get; set; } = [];

    public string Label { get; set; } = "p";

    /// <summary>Whether FixedUpdate, Update and LateUpdate are written to the journal too.</summary>
    public bool RecordFrames { get; set; }

    /// <summary>The callback that throws, e.g. "Update".</summary>
    public string? ThrowIn { get; set; }

    /// <summary>A probe on a new object, set up before it wakes.</summary>
    public static Probe On(World world, string label, List<string> journal, string? throwIn = null)
    {
        var go = new GameObject(world, label);
        go.SetActive(false);
        var probe = go.AddComponent<Probe>();
        probe.Label = label;
        probe.Journal = journal;
        probe.ThrowIn = throwIn;
        go.SetActive(true);
        return probe;
    }

    private void Note(string what)
    {
        Journal.Add($"{Label}:{what}");
        if (ThrowIn == what) throw new InvalidOperationException($"{Label} fails in {what}");
    }

    private void NoteFrame(string what)
    {
        if (RecordFrames || ThrowIn == what) Note(what);
    }

    protected override void Awake() => Note("Awake");
    protected override void OnEnable() => Note("OnEnable");
    protected override void Start() => Note("Start");
    protected override void FixedUpdate() => NoteFrame("FixedUpdate");
    protected override void Update() => NoteFrame("Update");
    protected override void LateUpdate() => NoteFrame("LateUpdate");
    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy() => Note("OnDestroy");

    public void Ping() => Note("Ping");

    public void Pong() => Note("Pong");

    /// <summary>Notes "step0", waits <paramref name="seconds"/>, notes "step1".</summary>
    public IEnumerator Steps(float seconds)
    {
        Note("step0");
        yield return Wait.Seconds(seconds);
        Note("step1");
    }

    /// <summary>Notes "tick" every frame until stopped.</summary>
    public IEnumerator Ticks()
    {
        while (true)
        {
            Note("tick");
            yield return null;
        }
    }
}
