using Stopline.Engine;

namespace Stopline.Game.Scenes;

/// <summary>Shows the chosen road-works level's instruction card the first time the player is handed the bus (its
/// engine key shows), so what the level asks is on screen before the drive and never over its opening.</summary>
public sealed class HandOverCard : Behaviour
{
    private bool _shown;

    /// <summary>The road-works cards by level index; null where a level shows its own card.</summary>
    public List<GameObject?> Cards { get; } = [];

    public GameObject EngineKey { get; set; } = null!;

    protected override void Update()
    {
        if (_shown || !EngineKey.ActiveInHierarchy) return;
        _shown = true;
        if (World.Settings.Mode() == 2 && LevelSelection.LevelNo < Cards.Count) Cards[LevelSelection.LevelNo]?.SetActive(true);
    }
}
