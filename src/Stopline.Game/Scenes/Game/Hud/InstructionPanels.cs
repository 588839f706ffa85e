using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Scenes;

/// <summary>The instruction card of every level: a titled panel at the top of the screen with what the level asks
/// and a button that puts it away (the skip key presses it); it also goes by itself after a while or when the bus drives off. The level scripts
/// switch on the chosen level's card; a road-works level's card shows when the bus is handed over, except on the
/// speed-limit level, which shows its own from the start.</summary>
internal static class InstructionPanels
{
    public static void Build(GameSceneContext context, GameObject canvas)
    {
        var m = context.Manager;
        Cards(context, canvas, "City", CityLevels.All, m.instpanel);
        Cards(context, canvas, "Offroad", OffroadLevels.All, m.instpanel1);
        m.l4_Inst = Card(context, canvas, "SpeedLimitInstruction", "Level 4", RoadWorksLevels.All[Gamemanager.SpeedLimitLevel].Instruction);
        var handOver = canvas.AddComponent<HandOverCard>();
        handOver.EngineKey = m.engine_Key;
        for (var i = 0; i < RoadWorksLevels.All.Count; i++)
            handOver.Cards.Add(i == Gamemanager.SpeedLimitLevel ? null
                : Card(context, canvas, $"RoadWorksInstruction{i}", $"Level {i + 1}", RoadWorksLevels.All[i].Instruction));
    }

    private static void Cards(GameSceneContext context, GameObject canvas, string mode, IReadOnlyList<LevelLayout> levels, List<GameObject> cards)
    {
        for (var i = 0; i < levels.Count; i++) cards.Add(Card(context, canvas, $"{mode}Instruction{i}", $"Level {i + 1}", levels[i].Instruction));
    }

    private static GameObject Card(GameSceneContext context, GameObject canvas, string name, string title, string instruction)
    {
        var card = Ui.Panel(canvas, name, title, Ui.Top, new Vector2(0, 104), new Vector2(760, 210));
        card.SetActive(false);
        card.AddComponent<InstructionCardTimer>().Vehicle = context.ChosenController;
        Ui.Label(card, "Instruction", instruction, Ui.Top, new Vector2(0, 64), new Vector2(700, 64), 24);
        SkipButton.OnSkipKey(Ui.Primary(card, name + "OkButton", "GOT IT", Ui.Bottom, new Vector2(0, -12), new Vector2(220, 64), () => card.SetActive(false)));
        return card;
    }
}
