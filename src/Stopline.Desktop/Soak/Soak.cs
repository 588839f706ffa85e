using Stopline.Engine;

namespace Stopline.Desktop.Soak;

/// <summary>
/// The seeded random-input soak: from the data folder given (fresh for a real soak), it starts the game and sends
/// <c>events</c> pseudo-random events (see <see cref="GestureMaker"/>) with frames of a fixed 1/60 s stepped between
/// them, starting the game again on the same folder whenever it quits. It stops at the first broken rule of
/// <see cref="SoakChecks"/>. The same seed makes the same run: nothing it does depends on the clock.
/// </summary>
internal sealed class Soak(string dataDir, int seed, int events)
{
    public const float FrameTime = 1f / 60f;

    private readonly Monkey _monkey = new(seed, events);
    private readonly SoakChecks _checks = new(dataDir);
    private SoakLife? _life;

    /// <summary>Frames stepped so far, over all starts of the game.</summary>
    public long Frames { get; private set; }

    /// <summary>Times the game was started.</summary>
    public int Starts { get; private set; }

    /// <summary>Frames spent in each scene, over all starts.</summary>
    public Dictionary<string, long> SceneFrames { get; } = [];

    /// <summary>The failure with where it happened, or null.</summary>
    public string? Failure { get; private set; }

    public bool Finished => Failure is not null || _monkey.Done;

    /// <summary>The world the soak is driving now (a new one after each quit).</summary>
    public World World => Life.World;

    public string Where => $"seed {seed}, event {_monkey.Sent} of {events} ({_monkey.Current}), {Life.Where}";

    private SoakLife Life => _life ??= Start();

    /// <summary>Runs until finished, calling <paramref name="frameDone"/> after every frame.</summary>
    public void Run(Action frameDone)
    {
        ArgumentNullException.ThrowIfNull(frameDone);
        while (!Finished)
        {
            Step();
            frameDone();
        }
    }

    /// <summary>One frame: this frame's input, a world step, the checks.</summary>
    public void Step()
    {
        var life = Life;
        life.Ui.Capture(life.World);
        var sent = _monkey.Sent;
        _monkey.Update(life.World, life.Ui.Elements);
        life.World.Step(FrameTime);
        Frames++;
        var scene = life.World.Scenes.ActiveScene.Name;
        SceneFrames[scene] = SceneFrames.GetValueOrDefault(scene) + 1;
        _checks.CheckValues(life.World.Settings);
        if (_monkey.Sent != sent) _checks.CheckFile();
        if (!life.Running || _monkey.Done) End(life);
        if (_checks.Failure is { } failure) Failure ??= $"{failure} ({Where})";
    }

    private void End(SoakLife life)
    {
        _monkey.Release(life.World);
        life.World.Settings.Flush();
        _checks.CheckFile();
        if (!_monkey.Done) _life = Start();
    }

    private SoakLife Start()
    {
        Starts++;
        return new SoakLife(dataDir, _checks);
    }
}
