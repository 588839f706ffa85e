using Stopline.Engine;

namespace Stopline.Game.Scenes.RoadRules;

/// <summary>What the level layouts need to place road-rule zones: the shared HUD cards and the mode-2 parking
/// markers by level. Kept on the level-play controller's object.</summary>
public sealed class RoadRuleKit : Component
{
    public RoadRuleHud Hud { get; internal set; } = null!;

    /// <summary>The parking marker of each mode-2 level, shared by every finish bay.</summary>
    public List<GameObject> ParkingMarkers { get; } = [];

    public Gamemanager Game => GetComponent<Gamemanager>()!;
}
