using System.Numerics;
using Stopline.Engine;
using Stopline.Game.Scenes;

namespace Stopline.Game.Tests.PlayerZones;

/// <summary>
/// The real game scene, loaded headless with a stored mode, a level and a vehicle, stepped with fixed frames of
/// 0.02 s (one physics step each). Zones are tagged trigger boxes laid over the vehicle, so the next physics step
/// enters them; leaving one moves the vehicle clear of it.
/// </summary>
internal sealed class GameSceneRun
{
    public const float Frame = 0.02f;

    private readonly HashSet<GameObject> _zones = [];

    private GameSceneRun(World world)
    {
        World = world;
        Game = Gamemanager.instacen!;
        Vehicle = Game.player[Garage._index];
        Player = Vehicle.GetComponent<Stopline.Game.Player>()!;
        Body = Vehicle.GetComponent<Rigidbody>()!;
        World.Audio.Output = Sounds;
    }

    public World World { get; }

    public Gamemanager Game { get; }

    public GameObject Vehicle { get; }

    public Stopline.Game.Player Player { get; }

    public Rigidbody Body { get; }

    public SoundLog Sounds { get; } = new();

    public double Now => World.Time.Time;

    /// <summary>Loads the game scene for <paramref name="mode"/>, <paramref name="level"/> and <paramref name="vehicle"/>,
    /// lets the level set itself up, then cuts the level's own intro short so that only the zones under test move
    /// the scene's objects.</summary>
    public static GameSceneRun Load(int mode, int level, int vehicle = 0)
    {
        var world = new World(new SettingsStore(new MemorySettingsMedium()));
        world.Log.Echo = false;
        world.Settings.SetInt("Modes", mode);
        LevelSelection.LevelNo = level;
        Garage._index = vehicle;
        world.Scenes.Add(GameScene.Definition);
        world.Scenes.LoadScene(GameScene.Name);
        for (var i = 0; i < 10; i++) world.Step(Frame);
        var run = new GameSceneRun(world);
        run.Game.StopAllCoroutines();
        run.Game.CancelInvoke();
        return run;
    }

    /// <summary>A trigger zone tagged <paramref name="tag"/> over the vehicle, facing <paramref name="heading"/>
    /// degrees from the vehicle's own heading; the next physics step enters it. It carries a hidden mark and a
    /// hidden child mark, as wrong-lane zones do.</summary>
    public BoxCollider PlaceZone(string tag, float heading = 0)
    {
        var zone = new GameObject(World, "Zone " + tag) { Tag = tag };
        _zones.Add(zone);
        zone.Transform.Position = Vehicle.Transform.Position + Vector3.UnitY;
        zone.Transform.Rotation = MathX.Euler(0, MathX.YawDegrees(Vehicle.Transform.Rotation) + heading, 0);
        zone.AddComponent<MeshRenderer>().Enabled = false;
        zone.CreateChild("Mark").AddComponent<MeshRenderer>().Enabled = false;
        var box = zone.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(6, 4, 4);
        return box;
    }

    /// <summary>Places a zone and steps the frame whose physics step enters it; returns the time of entry.</summary>
    public double Enter(string tag, float heading = 0)
    {
        PlaceZone(tag, heading);
        World.Step(Frame);
        return Now;
    }

    /// <summary>Lifts the zone clear of the vehicle and steps the frame whose physics step leaves it.</summary>
    public void Leave(Collider zone)
    {
        zone.Transform.Position += Vector3.UnitY * 100;
        World.Step(Frame);
    }

    /// <summary>Lays one of the scene's own stop zones over <paramref name="vehicle"/> and steps the frame that
    /// enters it; returns the time of entry.</summary>
    public double EnterStop(Behaviour stopZone, GameObject vehicle)
    {
        stopZone.Transform.Position = vehicle.Transform.Position + Vector3.UnitY;
        World.Step(Frame);
        return Now;
    }

    /// <summary>Lays the level's own stop zone tagged <paramref name="tag"/> over the vehicle and steps the frame that
    /// enters it (the vehicle's reaction switches it off, as in play); returns the time of entry.</summary>
    public double EnterOwnStop(string tag) =>
        EnterStop(World.FindObjectsOfType<BoxCollider>(includeInactive: false).First(b => b.GameObject.CompareTag(tag) && b.IsActiveAndEnabled), Vehicle);

    /// <summary>A traffic car (tag "Car", a body and a box) standing at <paramref name="at"/>.</summary>
    public GameObject PlaceCar(Vector3 at)
    {
        var car = new GameObject(World, "Car") { Tag = "Car" };
        car.AddComponent<Rigidbody>();
        car.AddComponent<BoxCollider>().Size = new Vector3(2, 2, 4);
        car.Transform.Position = at;
        return car;
    }

    /// <summary>Lays the zone over the vehicle again and steps the frame that enters it.</summary>
    public void Reenter(Collider zone)
    {
        zone.Transform.Position = Vehicle.Transform.Position + Vector3.UnitY;
        World.Step(Frame);
    }

    /// <summary>Steps until <paramref name="time"/>, given in seconds after <paramref name="from"/>.</summary>
    public void RunTo(double from, double time)
    {
        while (Now < from + time - 1e-6) World.Step(Frame);
    }

    /// <summary>Whether the "door" flag is set on door controller <paramref name="index"/>.</summary>
    public bool DoorOpen(int index) => Game.doors[index].GetBool("door");

    /// <summary>The on/off state of every object of the scene but the test's zones, every game animation flag
    /// that is set, the vehicle's drag and place, vibrations, log lines and sounds, for "nothing changed" checks.</summary>
    public List<string> Snapshot()
    {
        var lines = new List<string>
        {
            $"drag {Body.Drag}", $"at {Vehicle.Transform.Position}", $"vibrations {World.Device.VibrateCount}",
            $"log {World.Log.Entries.Count}", $"sounds {Sounds.Count}",
        };
        foreach (var root in World.Roots) Describe(root.Transform, lines);
        return lines;
    }

    /// <summary>Every animation flag the game sets.</summary>
    private static readonly string[] Flags =
    [
        "door", "door1", "girlwalk", "girlwalk1", "girlwalk2", "workerwalk", "girlsit", "gooo", "dance", "bas", "bas0", "bus02a", "up", "jerk",
    ];

    private void Describe(Transform t, List<string> lines)
    {
        if (_zones.Contains(t.GameObject)) return;
        lines.Add($"{t.GameObject.Name} {t.GameObject.ActiveSelf}");
        foreach (var behaviour in t.GameObject.GetComponents<Behaviour>())
            if (behaviour is not MeshRenderer) lines.Add($"  {behaviour.GetType().Name} {behaviour.Enabled}");
        if (t.GameObject.GetComponent<Animator>() is { } animator)
            foreach (var flag in Flags)
                if (animator.GetBool(flag)) lines.Add($"  flag {flag}");
        for (var i = 0; i < t.ChildCount; i++) Describe(t.GetChild(i), lines);
    }
}
