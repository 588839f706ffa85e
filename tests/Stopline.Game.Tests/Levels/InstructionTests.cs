/*
 * Checks a level's instruction text against its list of items, without starting the game scene.
 * For each mode and level from LevelPlan, the theory picks the layout and looks up every phrase of
 * the rule table in the text.
 */
using Stopline.Game.Scenes;

namespace Stopline.Game.Tests.Levels;

/// <summary>Each level's instruction names the rules its route holds, and only those.</summary>
public class InstructionTests
{
    /// <summary>A phrase of the instruction and whether a level's items ask for it.</summary>
    private static readonly (string Phrase, Func<LevelItem, bool> Asks)[] Rules =
    [
        ("signal left", i => i.Tag == nameof(LeftIndicator)),
        ("signal right", i => i.Tag == nameof(RightIndicator)),
        ("red light", i => i.Tag == "light"),
        ("stop line", i => i.Kind is ItemKind.StopLine or ItemKind.CrossingStopLine or ItemKind.SignalledStopLine),
        ("give way", i => i.Kind == ItemKind.Yield),
        ("barriers", i => i.Tag == "barrier"),
        ("finish bay", i => i.Kind == ItemKind.FinishBay),
        ("yellow bay", i => i.Tag is "finish" or "finish0" or "finish1"),
    ];

    public static TheoryData<int, int> Levels => LevelPlan.Levels;

    [Theory]
    [MemberData(nameof(Levels))]
    public void TheInstructionNamesExactlyTheRulesOfTheRoute(int mode, int level)
    {
        var layout = mode switch { 0 => CityLevels.All[level], 1 => OffroadLevels.All[level], _ => RoadWorksLevels.All[level] };
        // A phrase may wrap in the instruction: "Signal\nleft" becomes "signal left", which the
        // lower-case phrases can match ordinally.
        var text = layout.Instruction.Replace('\n', ' ').ToLowerInvariant();
        // Equality fails both ways: a phrase no item asks for, or an item whose phrase is absent.
        foreach (var (phrase, asks) in Rules)
            Assert.True(text.Contains(phrase, StringComparison.Ordinal) == layout.Items.Any(asks),
                $"\"{phrase}\" in the instruction of mode {mode} level {level}: {text}");
    }
}
