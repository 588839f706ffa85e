/*
 * Starts each listed scene in an in-memory world, lets it run briefly, then checks the characters
 * of its Text components against Fonts.Codepoints.
 */
using Stopline.Desktop.Launch;
using Stopline.Desktop.UI;
using Stopline.Engine;

namespace Stopline.Desktop.Tests.UI;

/// <summary>Every character the pages and a level's panels can show is one the UI fonts hold (a missing one is
/// drawn as "?").</summary>
[Collection("Game scene")]
public class FontCoverageTests
{
    public static TheoryData<string[]> Starts => new()
    {
        { ["--scene", "MianMenu"] },
        { ["--scene", "Garage"] },
        { ["--scene", "LevelSelection"] },
        { ["--mode", "0", "--level", "0"] },
        { ["--mode", "1", "--level", "0"] },
        { ["--mode", "2", "--level", "0"] },
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public void Every_text_of_the_scene_shown_or_not_is_in_the_fonts(string[] start)
    {
        var world = GameLauncher.CreateWorld(null, inMemory: true);
        world.Settings.SetInt("Policy0", 1);
        Assert.Null(GameLauncher.Start(world, OptionParser.Parse(start).Options!));
        // Half a second of game time lets text that is set during the first updates get its value.
        for (var i = 0; i < 30; i++) world.Step(1f / 60);
        // Passing true includes inactive objects, so hidden panels are checked too. Runes keep a
        // surrogate pair as one codepoint, and control characters below 32, such as line breaks,
        // are skipped.
        var missing = world.Roots.SelectMany(r => r.GetComponentsInChildren<Text>(true))
            .SelectMany(t => t.Value.EnumerateRunes().Where(c => c.Value >= 32 && !Fonts.Codepoints.Contains(c.Value))
                .Select(c => $"U+{c.Value:X4} in {t.GameObject.Name}: \"{t.Value}\""))
            .Distinct().ToList();
        Assert.True(missing.Count == 0, string.Join("\n", missing));
    }
}
