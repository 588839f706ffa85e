using System.Collections;
using System.Numerics;
using Stopline.Engine;
using Stopline.Game;
using Stopline.Game.Scenes;
using Stopline.Game.Scenes.RoadRules;

namespace Stopline.Desktop.Scenes;

/// <summary>The game scene on a chosen level with the bus put in front of one of its road-rule parts, for checking
/// them by screenshot: a marked corner, a stop line with pedestrians crossing, the signals of a stop line, the mode-2
/// finish bay and the completion panel's rewarded-video offer.</summary>
internal static class RoadRulesDemoScene
{
    public static void Register(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        Add(world, "demo-indicator-corner", 0, 1, ShowIndicatorCorner);
        Add(world, "demo-stop-line", 0, 2, game => StopAt(game, game.level[2]));
        Add(world, "demo-signal", 2, 1, game => StopAt(game, game.level2[1]));
        Add(world, "demo-finish-bay", 2, 3, ShowFinishBay);
        Add(world, "demo-reward-offer", 0, 3, game => game.complete.SetActive(true));
    }

    private static void Add(World world, string name, int mode, int level, Action<Gamemanager> show) =>
        world.Scenes.Add(new SceneDefinition(name, w => Build(w, mode, level, show)));

    private static IEnumerable<float> Build(World world, int mode, int level, Action<Gamemanager> show)
    {
        world.Settings.SetInt(StoredKeys.Modes, mode);
        LevelSelection.LevelNo = level;
        Garage._index = 0;
        foreach (var done in GameScene.Definition.Build(world)) yield return done;
        foreach (var intro in world.FindObjectsOfType<MOde3Level02>(includeInactive: true).ToArray()) intro.GameObject.SetActive(false);
        new GameObject(world, "Showcase").AddComponent<Showcase>().Show = show;
    }

    private static void ShowIndicatorCorner(Gamemanager game)
    {
        var zone = game.level[1].GetComponentInChildren<LeftIndicator>()!.Transform;
        Drive(game, zone, -IndicatorCorner.ZoneLength - 15f);
        game.PlayerVehicle!.GetComponent<VehicleController>()!.Indicator = IndicatorState.Left;
    }

    /// <summary>Stands the bus in the stop line's waiting zone, its front short of the line.</summary>
    private static void StopAt(Gamemanager game, GameObject level)
    {
        var zone = level.GetComponentInChildren<StayTrigger>()!.Transform;
        Drive(game, zone, -StopLine.ZoneLength);
    }

    private static void ShowFinishBay(Gamemanager game)
    {
        var zone = game.level2[3].GetComponentInChildren<M3FinishTrigger>()!.Transform;
        Drive(game, zone, -FinishBay.BayLength / 2 - 30f, speed: 3f);
    }

    /// <summary>Puts the bus <paramref name="ahead"/> metres along <paramref name="mark"/>'s way from it, facing that way,
    /// and a camera high behind it that looks at the mark.</summary>
    private static void Drive(Gamemanager game, Transform mark, float ahead, float speed = 0f)
    {
        var bus = game.PlayerVehicle!;
        bus.SetActive(true);
        bus.Transform.SetPositionAndRotation(mark.Position + mark.Forward * ahead, mark.Rotation);
        bus.GetComponent<Rigidbody>()!.Velocity = mark.Forward * speed;
        foreach (var panel in game.instpanel) panel.SetActive(false);
        game.l4_Inst.SetActive(false);
        var view = new GameObject(game.World, "ShowcaseCamera");
        var from = bus.Transform.Position - mark.Forward * 10f + mark.Right * 5f + Vector3.UnitY * 11f;
        view.Transform.SetPositionAndRotation(from, MathX.LookRotation(mark.Position - from));
        view.AddComponent<Camera>().Depth = 50;
    }

    /// <summary>Runs its show once the level's start-up has placed everything and the first long frames after the
    /// build have passed.</summary>
    private sealed class Showcase : Behaviour
    {
        public Action<Gamemanager>? Show;

        protected override void Start() => StartCoroutine(Run());

        private IEnumerator Run()
        {
            yield return Wait.RealSeconds(1.5f);
            Show!(Gamemanager.instacen!);
        }
    }
}
