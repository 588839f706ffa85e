/*
 * Supplies the rows for the level theories. The route rows go to the layout test, which walks the
 * keys of a row along the level's path; the mode and level pairs drive tests that need no key
 * list. The two tables are written separately, so a level added to or removed from a mode has to
 * be changed in both.
 */
namespace Stopline.Game.Tests.Levels;

/// <summary>The zones and stops each level's route must meet, in this order (tags, or the zone components of
/// untagged zones), by mode and level.</summary>
internal static class LevelPlan
{
    /// <summary>
    /// Keys are compared exactly with a zone's tag or component type name. Each must be found
    /// strictly farther along than the one before, so in the first row "level00" has to lie beyond
    /// "RightIndicator". Zones left out of a row are not reported.
    /// </summary>
    public static TheoryData<int, int, string[]> Routes => new()
    {
        { 0, 0, ["RightIndicator", "level00", "pick1", "light", "finish"] },
        { 0, 1, ["TurnLeft", "LeftIndicator", "cross", "Yieldd", "yiled", "barrier", "test", "finish0"] },
        { 0, 2, ["hide", "hide1", "L3pick", "StayTrigger", "finish0"] },
        { 0, 3, ["signal", "light", "L3pick", "finish"] },
        { 0, 4, ["L4bus", "L3pick", "finish1"] },
        { 0, 5, ["light", "L3pick", "finish"] },
        { 0, 6, ["light", "L7a", "LeftIndicator", "RightIndicator", "finish"] },
        { 0, 7, ["light", "L7a", "pick", "L7b", "RightIndicator", "finish"] },
        { 0, 8, ["LeftIndicator", "L8a", "L8b", "StayTrigger", "finish0"] },
        { 0, 9, ["L9", "L9a", "Yieldd", "yiled", "barrier", "test", "LeftIndicator", "finish"] },
        { 1, 0, ["checkpoint", "FinishM2"] },
        { 1, 1, ["checkpoint", "FinishM2b"] },
        { 1, 2, ["checkpoint", "FinishM2b"] },
        { 1, 3, ["checkpoint", "Sliding", "FinishM2b"] },
        { 1, 4, ["checkpoint", "FinishM2b"] },
        { 1, 5, ["checkpoint", "FinishM2b"] },
        { 1, 6, ["checkpoint", "FinishM2a", "FinishM2b"] },
        { 1, 7, ["checkpoint", "FinishM2a", "FinishM2b"] },
        { 1, 8, ["FinishM2a", "FinishL10a", "FinishM2b"] },
        { 1, 9, ["FinishM2a", "FinishL10a", "FinishL10b", "FinishL10c", "FinishM2b"] },
        { 2, 0, ["Signal", "RightIndicator", "M3FinishTrigger"] },
        { 2, 1, ["Signal1", "StayTrigger", "M3FinishTrigger"] },
        { 2, 2, ["Signal2", "Yieldd", "yiled", "LeftIndicator", "M3FinishTrigger"] },
        { 2, 3, ["checkpoint", "LeftIndicator", "M3FinishTrigger"] },
        { 2, 4, ["checkpoint", "LeftIndicator", "M3FinishTrigger"] },
    };

    public static TheoryData<int, int> Levels
    {
        get
        {
            var data = new TheoryData<int, int>();
            // The count is an exclusive bound: (2, 5) adds levels 0 to 4, and the three modes give
            // 25 rows.
            foreach (var (mode, count) in new[] { (0, 10), (1, 10), (2, 5) })
                for (var level = 0; level < count; level++) data.Add(mode, level);
            return data;
        }
    }
}
