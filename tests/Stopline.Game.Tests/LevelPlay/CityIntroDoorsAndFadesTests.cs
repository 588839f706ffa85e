using Stopline.Game.Tests.Zones;

namespace Stopline.Game.Tests.LevelPlay;

/// <summary>The fades and door sounds of the city intros of levels 0 and 7, and the level-7 platform's waiting
/// passengers, read in the running scene at moments of their timelines (game seconds since the scene started).</summary>
public class CityIntroDoorsAndFadesTests
{
    public static TheoryData<int, double, bool, int, bool?> Moments => new()
    {
        // level, at, fade on, door sounds so far, level 7's waiting passengers on the platform (null: not checked)
        { 0, 8.8, true, 0, null },
        { 0, 9.2, false, 0, null },
        { 0, 16.4, false, 0, null },
        { 0, 16.7, false, 1, null },
        { 0, 21.4, false, 1, null },
        { 0, 21.7, false, 2, null },
        { 7, 2.9, false, 0, true },
        { 7, 3.2, true, 0, true },
        { 7, 4.2, false, 0, true },
        { 7, 6.2, true, 0, true },
        { 7, 6.9, true, 0, true },
        { 7, 7.2, false, 1, true },
        { 7, 14.9, false, 1, true },
        { 7, 15.2, true, 1, true },
        { 7, 15.8, true, 1, false },
        { 7, 16.2, false, 2, false },
    };

    [Theory]
    [MemberData(nameof(Moments))]
    public void The_intro_fades_and_works_the_door_sounds_on_time(int level, double at, bool fade, int doorSounds, bool? waiting)
    {
        var run = LevelRun.Start(mode: 0, level);
        var m = run.Game;
        run.RunUntil(at);
        Assert.Equal(fade, m.fadepanel[0].ActiveSelf);
        Assert.Equal(doorSounds, run.Plays(m.doorsound));
        if (waiting is { } on) Assert.Equal(on, m.playerman[2].ActiveSelf);
    }
}
