/*
 * Measures the buttons of the front-end pages in the UI's 1280 by 720 space. A row of Pages names
 * a scene and the buttons to press in order, and the theory replays those presses in a fresh
 * FrontEndRun before it looks at the page reached. A hit test at a button's centre must land in
 * the button itself or on a full-screen object, which the two helpers decide. MenuFocusTests runs
 * over the same Pages table, so a row added here is tested there too.
 */
using Stopline.Engine;

namespace Stopline.Game.Tests.FrontEnd;

public class LayoutTests
{
    /// <summary>Scenes and the presses that show each of their pages.</summary>
    public static TheoryData<string, string[]> Pages => new()
    {
        { SceneNames.MainMenu, [] },
        { SceneNames.MainMenu, ["Agree"] },
        { SceneNames.MainMenu, ["Agree", "Setting"] },
        { SceneNames.MainMenu, ["Agree", "Setting", "OpenControls"] },
        { SceneNames.MainMenu, ["Agree", "Setting", "OpenControls", "ControlsMenus"] },
        { SceneNames.MainMenu, ["Agree", "Back"] },
        { SceneNames.Garage, [] },
        { SceneNames.Garage, ["BtnRight", "Buy"] },
        { SceneNames.LevelSelection, [] },
        { SceneNames.LevelSelection, ["CityMode"] },
        { SceneNames.LevelSelection, ["RoadWorksMode"] },
    };

    [Theory]
    [MemberData(nameof(Pages))]
    public void EveryShownButtonIsOnScreenAtLeast64UnitsHighAndCoveredOnlyByADialog(string scene, string[] presses)
    {
        var run = new FrontEndRun(scene);
        foreach (var press in presses) Assert.True(run.Click(press), press);
        // Canvases with a sort order of 1000 or more are not measured; the hit test below has no
        // such filter.
        var buttons = run.World.UI.Canvases().Where(c => c.SortOrder < 1000)
            .SelectMany(c => c.GameObject.GetComponentsInChildren<Button>()).ToList();
        Assert.NotEmpty(buttons);
        foreach (var button in buttons)
        {
            var rect = run.World.UI.RectOf(button.GameObject);
            var name = button.GameObject.Name;
            Assert.True(rect.Height >= 64, $"{name} is {rect.Height} high");
            Assert.True(rect.X >= 0 && rect.Y >= 0 && rect.Right <= 1280 && rect.Bottom <= 720, $"{name} at {rect} is off screen");
            var hit = run.World.UI.HitTest(rect.Center);
            Assert.True(IsAncestor(button.GameObject, hit) || IsModal(run, hit), $"{name} is covered by {hit}");
        }
    }

    /// <summary>A full-screen page over the rest, as dialogs have.</summary>
    private static bool IsModal(FrontEndRun run, GameObject? go) =>
        go is not null && run.World.UI.RectOf(go) is { X: 0, Y: 0, Width: 1280, Height: 720 };

    private static bool IsAncestor(GameObject ancestor, GameObject? go)
    {
        // The walk starts at the hit object itself, so the button or a child of it counts. A null
        // hit skips the loop and gives false.
        for (var t = go?.Transform; t is not null; t = t.Parent)
            if (t.GameObject == ancestor) return true;
        return false;
    }
}
