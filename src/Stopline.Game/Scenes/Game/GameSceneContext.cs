using Stopline.Engine;

namespace Stopline.Game.Scenes;

/// <summary>What the game scene's sub-builders share while the scene is built: the level-play controller whose
/// fields they fill, and the roots their objects hang under.</summary>
public sealed class GameSceneContext
{
    public GameSceneContext(World world)
    {
        World = world;
        var controller = new GameObject(world, "Gamemanager");
        Manager = controller.AddComponent<Gamemanager>();
        Templates = new GameObject(world, "Templates");
        Templates.SetActive(false);
    }

    public World World { get; }

    /// <summary>The scene's level-play controller; created first so it publishes itself before anything starts.</summary>
    public Gamemanager Manager { get; }

    /// <summary>An inactive holder for the map templates; copies made from them at level start are active.</summary>
    public GameObject Templates { get; }

    /// <summary>The controller of the chosen vehicle, once the vehicles are built; null for a vehicle index outside
    /// the list.</summary>
    public VehicleController? ChosenController => Manager.PlayerVehicle?.GetComponent<VehicleController>();

    /// <summary>The HUD canvas every panel of the scene hangs under (set by the HUD builder).</summary>
    public GameObject Canvas { get; set; } = null!;

    /// <summary>The layer of the HUD canvas that the driving prompts (rule banners, hints, the hold banner) hang
    /// under: shown only while the player's driving view is on (set by the HUD builder).</summary>
    public GameObject Prompts { get; set; } = null!;

    /// <summary>The shared parts that road-rule zones are placed with (set by the road-rule builder).</summary>
    public RoadRules.RoadRuleKit RoadRules { get; set; } = null!;
}
