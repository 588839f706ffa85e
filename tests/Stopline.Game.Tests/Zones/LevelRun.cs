using System.Numerics;
using Stopline.Engine;
using Stopline.Game.Scenes;
using Stopline.Game.Scenes.RoadRules;

namespace Stopline.Game.Tests.Zones;

/// <summary>
/// The real game scene running one level headless in fixed frames of <see cref="Frame"/> seconds, with helpers to
/// place road-rule zones in front of the chosen vehicle and to put the vehicle (or a traffic car) into them.
/// </summary>
internal sealed class LevelRun
{
    public const float Frame = 0.02f;

    /// <summary>A city level whose start faces a long straight (160 m to its first corner) with nothing on it that
    /// judges the driving: tests stand their own zones there.</summary>
    public const int QuietCityLevel = 9;

    private readonly Recorder _audio = new();

    private LevelRun(World world)
    {
        World = world;
        Game = Gamemanager.instacen!;
        Vehicle = Game.player[Garage._index];
        Kit = Game.GetComponent<RoadRuleKit>()!;
        world.Audio.Output = _audio;
    }

    public World World { get; }

    public Gamemanager Game { get; }

    public GameObject Vehicle { get; }

    public RoadRuleKit Kit { get; }

    public Rigidbody Body => Vehicle.GetComponent<Rigidbody>()!;

    public VehicleController Controller => Vehicle.GetComponent<VehicleController>()!;

    /// <summary>Scaled game seconds since the level started.</summary>
    public double Now => World.Time.Time;

    public int Vibrations => World.Device.VibrateCount;

    /// <summary>How often <paramref name="source"/> has been started.</summary>
    public int Plays(AudioSource source) => _audio.Plays(source);

    /// <summary>Game time of the frame in which the scene's components started.</summary>
    public double Started { get; private set; }

    /// <summary>Loads the game scene for a level and runs the frame in which its components start (the level's
    /// start-up places the vehicle then). <paramref name="opening"/> false switches a mode-2 level's scripted opening
    /// (cutscene or intro) off before it starts, for tests of what follows it.</summary>
    public static LevelRun Start(int mode, int level, int vehicle = 0, Action<SettingsStore>? stored = null, bool opening = true)
    {
        LevelSelection.LevelNo = level;
        Garage._index = vehicle;
        var world = new World();
        world.Log.Echo = false;
        world.Settings.SetInt(StoredKeys.Modes, mode);
        stored?.Invoke(world.Settings);
        world.Scenes.Add(GameScene.Definition);
        world.Scenes.LoadScene(GameScene.Name);
        world.Step(Frame);
        var run = new LevelRun(world);
        if (!opening) run.SwitchOffOpenings();
        world.Step(Frame);
        run.Started = run.Now;
        return run;
    }

    private void SwitchOffOpenings()
    {
        foreach (var level in Game.level2)
        {
            foreach (var opening in level.GetComponentsInChildren<L1CutScene>(true)) opening.GameObject.SetActive(false);
            foreach (var opening in level.GetComponentsInChildren<L3Cutscene>(true)) opening.GameObject.SetActive(false);
            foreach (var opening in level.GetComponentsInChildren<MOde3Level02>(true)) opening.GameObject.SetActive(false);
        }
    }

    /// <summary>Runs frames for <paramref name="seconds"/> of real time.</summary>
    public void Run(double seconds)
    {
        var frames = (int)Math.Round(seconds / Frame);
        for (var i = 0; i < frames; i++) World.Step(Frame);
    }

    /// <summary>Runs frames of <paramref name="frame"/> real seconds until the game clock reaches <paramref name="time"/>.</summary>
    public void RunUntil(double time, float frame = Frame)
    {
        while (World.Time.Time + 1e-6 < time) World.Step(frame);
    }

    /// <summary>The frame for a road-rule part <paramref name="ahead"/> metres in front of the vehicle, facing its way.</summary>
    public RoadFrame Ahead(float ahead)
    {
        var frame = RoadFrame.Of(Vehicle.Transform);
        return frame with { Origin = frame.At(ahead) };
    }

    /// <summary>A holder for zones placed by a test, in the running scene.</summary>
    public GameObject Props => _props ??= new GameObject(World, "TestProps");

    private GameObject? _props;

    /// <summary>Puts the vehicle at rest at <paramref name="position"/>, keeping its heading.</summary>
    public void Place(Vector3 position) => Place(Vehicle, position);

    /// <summary>Puts <paramref name="mover"/> at rest at <paramref name="position"/>, keeping its heading.</summary>
    public static void Place(GameObject mover, Vector3 position)
    {
        mover.Transform.Position = position;
        if (mover.GetComponent<Rigidbody>() is { } body) body.Velocity = Vector3.Zero;
    }

    /// <summary>Places the vehicle and runs the frame in which the physics sees it there; returns that frame's time.</summary>
    public double PlaceAndStep(Vector3 position)
    {
        Place(position);
        World.Step(Frame);
        return Now;
    }

    /// <summary>A traffic car of the city: tagged "Car", with a body and a solid box.</summary>
    public GameObject TrafficCar(Vector3 position)
    {
        var car = TrafficBuilder.Car(World, "TestTraffic", Color.White, [], Props.Transform, driving: false).GameObject;
        car.Transform.SetPositionAndRotation(position, Vehicle.Transform.Rotation);
        return car;
    }

    private sealed class Recorder : IAudioOutput
    {
        private readonly Dictionary<AudioSource, int> _plays = [];

        public int Plays(AudioSource source) => _plays.GetValueOrDefault(source);

        public void Started(AudioSource source) => _plays[source] = Plays(source) + 1;

        public void Stopped(AudioSource source)
        {
        }

        public void OneShot(AudioSource source, AudioClip clip, float volume) => Started(source);
    }
}
