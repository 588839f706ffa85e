using Stopline.Engine;
using Stopline.Game.Scenes;

namespace Stopline.Game;

/// <summary>How one level of the in-level soak ended.</summary>
public enum SoakEnd
{
    Completed,
    Failed,
    Restarted,

    /// <summary>The time limit came with the bus still free to drive (the hand had put the autopilot off its way).</summary>
    Unfinished,

    /// <summary>A scene held the player (bus held, controls or picture gone, no menu open) for good.</summary>
    Stuck,
}

/// <summary>One level of the in-level soak: where, how it ended, the first broken rule (or null), and the presses.</summary>
public sealed record LevelSoakRun(int Mode, int Level, int Vehicle, SoakEnd End, string? Failure, IReadOnlyList<string> Presses)
{
    public override string ToString() =>
        $"mode {Mode} level {Level} vehicle {Vehicle}: {End}{(Failure is null ? "" : " - " + Failure)}";
}

/// <summary>
/// The in-level soak: on a fresh store with the level's progress at the level, the autopilot drives the real game
/// scene while a <see cref="RandomHand"/> presses the level's controls. Rules: nothing is logged as an error; a level
/// pays at most once; coins paid mean the completion panel shows and the progress is stored (a restart or a failure
/// after the payment must not lose it); the level ends completed, failed or restarted within the time limit. The
/// same seed makes the same run: nothing depends on the clock.
/// </summary>
public static class LevelSoak
{
    public const float Frame = 1f / 30f;

    /// <summary>Game seconds a level may take.</summary>
    public const double TimeLimit = 600;

    /// <summary>Game seconds a scene may hold the player with no menu open; the longest scripted scene takes 28 s.</summary>
    public const double LongestHold = 60;

    /// <summary>Seconds the hand goes on pressing after the outcome shows, for late double payments.</summary>
    private const double Afterwards = 3;

    /// <summary>Every level of every mode, each with a bus the seed picks.</summary>
    public static IEnumerable<LevelSoakRun> AllLevels(int seed)
    {
        var random = new Random(seed);
        for (var mode = 0; mode < StoredKeys.ModeCount; mode++)
            for (var level = 0; level < LevelCount(mode); level++)
                yield return Level(mode, level, random.Next(Buses.All.Count), random.Next());
    }

    public static int LevelCount(int mode) => mode == 2 ? 5 : 10;

    public static LevelSoakRun Level(int mode, int level, int vehicle, int seed)
    {
        var world = new World();
        world.Log.Echo = false;
        world.Settings.SetInt(StoredKeys.Modes, mode);
        world.Settings.SetInt(StoredKeys.Progress(mode), level);
        LevelSelection.LevelNo = level;
        Garage._index = vehicle;
        world.Scenes.Add(GameScene.Definition);
        world.Scenes.Add(SceneDefinition.Of(SceneNames.MainMenu, _ => { }));
        world.Scenes.Add(SceneDefinition.Of(SceneNames.LevelSelection, _ => { }));
        world.Scenes.LoadScene(GameScene.Name);
        world.Step(Frame);
        var game = Gamemanager.instacen!;
        Autopilot.Attach(world);
        var hand = new RandomHand(game, seed);
        var run = new Watch(world, mode, level);
        double? decided = null;
        while (true)
        {
            hand.Update(Frame);
            world.Step(Frame);
            if (run.Check() is { } broken) return Ended(SoakEnd.Stuck, broken);
            if (run.HeldFor(game) > LongestHold) return Ended(SoakEnd.Stuck, $"held for {LongestHold} s: {Standing(game)}");
            if (Gamemanager.instacen != game || world.Scenes.ActiveScene.Name != GameScene.Name)
                return Ended(SoakEnd.Restarted, run.Paid ? run.Kept(panel: false) : null);
            var outcome = LevelOutcome.Read(game);
            if (outcome != LevelResult.Playing) decided ??= world.Time.Time;
            if (decided is { } at && world.Time.Time >= at + Afterwards)
            {
                hand.Release();
                return outcome == LevelResult.Completed
                    ? Ended(SoakEnd.Completed, run.Kept(panel: true))
                    : Ended(SoakEnd.Failed, run.Paid ? "paid, then failed" : null);
            }
            if (world.Time.Time >= TimeLimit) return Ended(SoakEnd.Unfinished, null);
        }

        LevelSoakRun Ended(SoakEnd end, string? failure) => new(mode, level, vehicle, end, failure, hand.Presses);
    }

    /// <summary>How the level stands, for a stuck run's message.</summary>
    private static string Standing(Gamemanager game)
    {
        var bus = game.PlayerVehicle!;
        var body = bus.GetComponent<Rigidbody>()!;
        var shown = game.World.UI.Canvases().SelectMany(c => c.GameObject.GetComponentsInChildren<Button>()).Where(b => b.IsActiveAndEnabled).Select(b => b.GameObject.Name);
        return FormattableString.Invariant(
            $"bus at {bus.Transform.Position} active {bus.ActiveInHierarchy} drag {body.Drag} speed {body.Velocity.Length():F1} m/s, time scale {game.World.Time.TimeScale}, controls {game.UI101.ActiveInHierarchy}, buttons {string.Join(" ", shown)}");
    }

    /// <summary>The rules watched over one level.</summary>
    private sealed class Watch(World world, int mode, int level)
    {
        private readonly int _start = world.Settings.Coins();

        private double _heldSince = world.Time.Time;

        public bool Paid => world.Settings.Coins() > _start;

        /// <summary>Game seconds the player has been held with no menu open to blame.</summary>
        public double HeldFor(Gamemanager game)
        {
            var menu = game.pause.ActiveInHierarchy || game.setting.ActiveInHierarchy;
            var held = !game.UI101.ActiveInHierarchy || game.fadepanel[0].ActiveInHierarchy
                || game.PlayerVehicle!.GetComponent<Rigidbody>()!.Drag > Autopilot.HoldingDrag;
            if (menu || !held || LevelOutcome.Read(game) != LevelResult.Playing) _heldSince = world.Time.Time;
            return world.Time.Time - _heldSince;
        }

        /// <summary>A rule broken during the run, or null.</summary>
        public string? Check()
        {
            if (world.Log.ErrorCount > 0) return "logged: " + world.Log.Entries.First(e => e.Level == LogLevel.Error).Message;
            var paid = world.Settings.Coins() - _start;
            return paid > StoredState.Reward ? $"paid {paid} coins for one level" : null;
        }

        /// <summary>What a payment lost (the stored progress, or the completion panel when it should show), or null.</summary>
        public string? Kept(bool panel)
        {
            if (!Paid) return "completed without pay";
            if (world.Settings.Progress(mode) != level + 1) return $"paid but the progress stayed {world.Settings.Progress(mode)}";
            if (panel && Gamemanager.instacen is { } game && LevelOutcome.Read(game) != LevelResult.Completed) return "paid but no completion panel";
            return null;
        }
    }
}
