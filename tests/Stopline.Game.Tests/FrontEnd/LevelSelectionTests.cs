/*
 * Tests the level selection scene through FrontEndRun: stored keys go in before the scene starts,
 * then buttons are clicked by name and the result is read from settings, shown pages, labels and
 * ad calls. The Modes table and the Progress rows use the same order of city, offroad and road
 * works, and the index into them ties a mode to its expected progress. The last test follows a
 * chosen level through the loading page until the game scene becomes active.
 */
using Stopline.Engine;

namespace Stopline.Game.Tests.FrontEnd;

public class LevelSelectionTests
{
    private static FrontEndRun Selection(Action<SettingsStore>? keys = null) => new(SceneNames.LevelSelection, keys);

    /// <summary>
    /// The order must match the second array of the Progress rows, since both are indexed by mode.
    /// Count is the number of level buttons looked up, named for example CityLevel0 to CityLevel9.
    /// </summary>
    private static readonly (string Prefix, int Count)[] Modes = [("City", 10), ("Offroad", 10), ("RoadWorks", 5)];

    /// <summary>Stored progress keys, and the expected progress of city, offroad and road works.</summary>
    public static TheoryData<string[], int[]> Progress => new()
    {
        { [], [0, 0, 0] },
        { ["Level=3"], [3, 0, 0] },
        { ["Level1=2", "Level0=5"], [0, 5, 2] },
        { ["Level0=50", "Level1=5"], [0, 50, 5] },
        { ["Level=9", "Level1=4"], [9, 0, 4] },
    };

    [Theory]
    [MemberData(nameof(Progress))]
    public void EachModeUnlocksUpToItsOwnProgressAndMarksTheLevelsBelowIt(string[] keys, int[] progress)
    {
        var run = Selection(s =>
        {
            // A row such as "Level1=2" is split at the equals sign into the key Level1 and the
            // number 2.
            foreach (var key in keys) s.SetInt(key.Split('=')[0], int.Parse(key.Split('=')[1]));
        });
        for (var mode = 0; mode < Modes.Length; mode++)
        {
            var (prefix, count) = Modes[mode];
            for (var k = 0; k < count; k++)
            {
                var button = run.Object($"{prefix}Level{k}");
                var what = $"{prefix} level {k}";
                // With progress 3, levels 0 to 3 can be pressed, child 1 shows from level 4 on,
                // and child 0 shows on levels 0 to 2. Level 3 is the one in play, so it has
                // neither child active. Progress 50 is beyond the list, so all ten levels are open
                // and marked.
                Assert.True(button.GetComponent<Button>()!.Interactable == (k <= progress[mode]), what);
                Assert.True(button.Transform.GetChild(1).GameObject.ActiveSelf == (k > progress[mode]), what);
                Assert.True(button.Transform.GetChild(0).GameObject.ActiveSelf == (k < progress[mode]), what);
            }
        }
    }

    [Theory]
    [MemberData(nameof(Progress))]
    public void EachModeCardCountsItsFinishedLevels(string[] keys, int[] progress)
    {
        var run = Selection(s =>
        {
            foreach (var key in keys) s.SetInt(key.Split('=')[0], int.Parse(key.Split('=')[1]));
        });
        var cards = new[] { "CityCard", "OffroadCard", "RoadworksCard" };
        for (var mode = 0; mode < Modes.Length; mode++)
        {
            var label = run.Object(cards[mode]).Transform.Find("Progress")!.GameObject.GetComponent<Text>()!;
            // Stored progress can exceed the number of levels, so it is capped: 50 with ten levels
            // reads "10 / 10 finished".
            Assert.Equal($"{Math.Min(progress[mode], Modes[mode].Count)} / {Modes[mode].Count} finished", label.Value);
        }
    }

    [Theory]
    [InlineData("CityMode", 0, "CityLevels", "Levels", "Back1")]
    [InlineData("OffroadMode", 1, "OffroadLevels", "Levels", "Back1")]
    [InlineData("RoadWorksMode", 2, "RoadWorksLevels", "RoadWorks", "Back2")]
    public void AModeCardStoresTheModeAndOpensItsListUntilBack(string card, int mode, string list, string page, string back)
    {
        // None of the cards stores 7, so the mode read after the click must have been written by
        // it, even for city, whose value is 0.
        var run = Selection(s => s.SetInt("Modes", 7));
        Assert.True(run.Shown("ModeHub"));
        Assert.True(run.Click(card));
        Assert.Equal(mode, run.Settings.GetInt("Modes"));
        Assert.False(run.Shown("ModeHub"));
        Assert.True(run.Shown(page));
        foreach (var other in new[] { "CityLevels", "OffroadLevels", "RoadWorksLevels" })
            Assert.Equal(other == list, run.Shown(other));

        Assert.True(run.Click(back));
        Assert.True(run.Shown("ModeHub"));
        Assert.False(run.Shown(page));
    }

    [Theory]
    [InlineData("Back", SceneNames.MainMenu)]
    [InlineData("Mode_back", SceneNames.Garage)]
    public void BackButtonsLeaveForTheMenuOrTheGarage(string press, string scene)
    {
        var run = Selection();
        Assert.True(run.Click(press));
        Assert.Equal(scene, run.Scene);
    }

    [Fact]
    public void TheOtherGameLinkOpensItsStorePage()
    {
        var run = Selection();
        Assert.True(run.Click("UTMLink"));
        Assert.Equal([StoreLinks.OtherGame], run.Links);
    }

    [Fact]
    public void CoinAndNameLabelsShowTheStoredValuesOnEveryPage()
    {
        var run = Selection(s =>
        {
            s.SetInt("TotalCash", 1500);
            s.SetString("Name", "Ines");
        });
        var selection = run.The<LevelSelection>();
        // The counts are checked first because Assert.All passes on an empty list, which would
        // hide missing labels.
        Assert.Equal(4, selection.totalCoins.Count);
        Assert.Equal(4, selection.Name.Count);
        Assert.All(selection.totalCoins, l => Assert.Equal("1500", l.Value));
        Assert.All(selection.Name, l => Assert.Equal("Ines", l.Value));
        // The name changes in the store while the scene is running, so one step has to be enough
        // for the labels to pick it up.
        run.Settings.SetString("Name", "Ines B");
        run.Step();
        Assert.All(selection.Name, l => Assert.Equal("Ines B", l.Value));
    }

    [Fact]
    public void ALockedLevelCannotBeChosen()
    {
        // Progress 3 leaves level 3 open, which makes level 4 the first locked one.
        var run = Selection(s => s.SetInt("Level", 3));
        run.Click("CityMode");
        run.Click("CityLevel4");
        // LevelNo is static, so the 0 expected here also needs it to be 0 before the click.
        Assert.Equal(0, LevelSelection.LevelNo);
        Assert.False(run.Shown("LoadingPage"));
        Assert.DoesNotContain("ShowInterstitial", run.AdCalls);
    }

    [Fact]
    public void ChoosingALevelRecordsItShowsAdsAndLoadsTheGameSceneBehindTheBar()
    {
        var run = Selection(s => s.SetInt("Level", 3));
        run.Click("CityMode");
        // Opening the scene and the mode page may already have made ad calls, so the later check
        // skips those counted here.
        var before = run.AdCalls.Count();
        Assert.True(run.Click("CityLevel3"));
        Assert.Equal(3, LevelSelection.LevelNo);
        Assert.True(run.Shown("LoadingPage"));
        Assert.Equal(["ShowRectangleBannerBottomLeft", "ShowInterstitial"], run.AdCalls.Skip(before));

        var loading = run.The<Loading>();
        var shown = new List<string>();
        // The limit of 600 frames ends the test with a failed scene check if the load never
        // finishes.
        for (var frame = 0; frame < 600 && run.Scene == SceneNames.LevelSelection; frame++)
        {
            run.Step();
            // Frames still in the selection scene are passed over. The label and bar are read in
            // the one step that changes the scene, after which the loop condition ends the loop,
            // so the list holds a single entry.
            if (run.Scene == SceneNames.LevelSelection) continue;
            shown.Add(loading.precentage_lbl.Value);
            Assert.Equal(1f, loading.loadingImg.FillAmount);
        }
        Assert.Equal(Scenes.GameScene.Name, run.Scene);
        Assert.Equal(3, LevelSelection.LevelNo);
        Assert.Equal(["100 %"], shown);
    }
}
