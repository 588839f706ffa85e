namespace Stopline.Engine;

/// <summary>
/// Owns a running game: its objects and scenes, clock, physics, stored settings, audio, UI and device services.
/// <see cref="Step"/> runs one frame: fixed steps (FixedUpdate, physics, trigger and collision messages), the
/// bodies' poses between steps (with <see cref="PhysicsWorld.Interpolation"/>), Update,
/// due delayed calls, due timed sequences, LateUpdate, end-of-frame destruction, a pending scene change, and last
/// a tick of the settings medium (which writes pending changes to disk when its interval allows).
/// The desktop loop and the tests both drive it.
/// </summary>
public sealed class World
{
    private readonly Dictionary<Type, object> _services = [];
    private double _fixedAccumulator;

    /// <param name="settings">The stored settings; in memory when omitted.</param>
    /// <param name="device">Device services; defaults reporting to <paramref name="log"/>.</param>
    /// <param name="log">A log made before the world (shared with the settings and device); a new one when omitted.</param>
    public World(SettingsStore? settings = null, DeviceServices? device = null, DebugLog? log = null)
    {
        Time = new GameTime();
        Log = log ?? new DebugLog();
        Log.Clock = Time;
        Lifecycle = new Lifecycle(this);
        Coroutines = new CoroutineScheduler(this);
        DelayedCalls = new DelayedCallScheduler(this);
        Scenes = new SceneManager(this);
        Physics = new PhysicsWorld(this);
        Settings = settings ?? new SettingsStore(new MemorySettingsMedium());
        Device = device ?? new DeviceServices(Log);
        Audio = new AudioSystem();
        Rendering = new RenderSettings();
        UI = new UISystem(this);
    }

    public GameTime Time { get; }

    public DebugLog Log { get; }

    public SceneManager Scenes { get; }

    public PhysicsWorld Physics { get; }

    public SettingsStore Settings { get; }

    public DeviceServices Device { get; }

    public AudioSystem Audio { get; }

    public RenderSettings Rendering { get; }

    public UISystem UI { get; }

    internal Lifecycle Lifecycle { get; }

    internal CoroutineScheduler Coroutines { get; }

    internal DelayedCallScheduler DelayedCalls { get; }

    /// <summary>Number of running timed sequences and pending delayed calls, for diagnostics.</summary>
    public (int Sequences, int DelayedCalls) PendingWork => (Coroutines.Count, DelayedCalls.Count);

    /// <summary>Root objects of the active scene and of the objects that survive scene loads.</summary>
    public IEnumerable<GameObject> Roots => Scenes.Roots;

    /// <summary>Raised at the end of every frame, once everything of it has run (before the settings tick), for
    /// observers that record what the frame left.</summary>
    public event Action? FrameEnded;

    /// <summary>Runs one frame of <paramref name="deltaSeconds"/> real seconds.</summary>
    public void Step(float deltaSeconds)
    {
        if (deltaSeconds < 0 || float.IsNaN(deltaSeconds)) throw new ArgumentOutOfRangeException(nameof(deltaSeconds));
        var scaled = deltaSeconds * Time.TimeScale;
        Time.FrameCount++;
        Time.UnscaledDeltaTime = deltaSeconds;
        Time.UnscaledTime += deltaSeconds;
        Time.Time += scaled;
        Lifecycle.RunStarts();

        _fixedAccumulator += scaled;
        var fixedStep = Time.FixedDeltaTime;
        while (_fixedAccumulator >= fixedStep - 1e-7)
        {
            _fixedAccumulator -= fixedStep;
            Time.InFixedStep = true;
            Time.DeltaTime = fixedStep;
            Time.FixedTime += fixedStep;
            Physics.BeginStep();
            Lifecycle.RunFixedUpdates();
            Physics.Step(fixedStep);
            Time.InFixedStep = false;
            Lifecycle.RunStarts();
        }
        Physics.ShowBetweenSteps((float)(_fixedAccumulator / fixedStep));

        Time.DeltaTime = scaled;
        Lifecycle.RunUpdates();
        DelayedCalls.RunDue();
        Coroutines.RunDue();
        Lifecycle.RunLateUpdates();
        Audio.Advance(deltaSeconds);
        Lifecycle.ProcessDestroys();
        Scenes.EndOfFrame();
        FrameEnded?.Invoke();
        Settings.Tick(Time.UnscaledTime);
    }

    /// <summary>Runs frames of <paramref name="frameSeconds"/> until <paramref name="seconds"/> of real time have passed.</summary>
    public void Run(float seconds, float frameSeconds = 1f / 60f)
    {
        var frames = (int)Math.Round(seconds / frameSeconds);
        for (var i = 0; i < frames; i++) Step(frameSeconds);
    }

    public T? GetService<T>() where T : class => _services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    public void SetService<T>(T service) where T : class => _services[typeof(T)] = service ?? throw new ArgumentNullException(nameof(service));

    public T GetOrAddService<T>(Func<World, T> create) where T : class
    {
        ArgumentNullException.ThrowIfNull(create);
        if (GetService<T>() is { } existing) return existing;
        var service = create(this);
        SetService(service);
        return service;
    }

    /// <summary>The first active object with this name, searched depth first from the roots.</summary>
    public GameObject? Find(string name)
    {
        foreach (var root in Roots)
            if (Find(root, name) is { } found) return found;
        return null;
    }

    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class =>
        FindObjectsOfType<T>(includeInactive).FirstOrDefault();

    public IEnumerable<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class =>
        Roots.ToArray().SelectMany(r => r.GetComponentsInChildren<T>(includeInactive));

    private static GameObject? Find(GameObject go, string name)
    {
        if (!go.ActiveInHierarchy) return null;
        if (go.Name == name) return go;
        foreach (var child in go.Transform.Children)
            if (Find(child.GameObject, name) is { } found) return found;
        return null;
    }
}
