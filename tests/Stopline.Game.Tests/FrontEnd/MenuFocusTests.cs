/*
 * Drives MenuNavigation directly in place of clicks. Tests call Refresh and require it to return
 * true before they read the focus, then use Move, Accept or Back. After Accept or Back they step
 * the run and refresh again, because the page under the focus may have changed. The reachability
 * test takes its pages from LayoutTests.Pages, and the other two start on the main menu with
 * consent already stored.
 */
using Stopline.Engine;

namespace Stopline.Game.Tests.FrontEnd;

/// <summary>Menus without a pointer, on the real front-end pages: the focus starts on the first pressable button
/// in screen order, reaches every pressable button of the page by moves alone (no page traps it), presses what it
/// is on, and the back input goes back to the page before.</summary>
public class MenuFocusTests
{
    private static void Consented(SettingsStore s) => s.SetInt(StoredKeys.Policy0, 1);

    [Theory]
    [MemberData(nameof(LayoutTests.Pages), MemberType = typeof(LayoutTests))]
    public void The_focus_starts_on_a_pressable_button_and_moves_reach_every_one(string scene, string[] presses)
    {
        var run = new FrontEndRun(scene);
        foreach (var press in presses) Assert.True(run.Click(press), press);
        var nav = MenuNavigation.Of(run.World);
        Assert.True(nav.Refresh(run.World.UI));
        var all = nav.Pressable.ToList();
        Assert.Contains(nav.Focused!, all);
        // A breadth-first search over the buttons: it starts at the first focus and tries four
        // moves from every button it finds. HashSet.Add returns false for a button already seen,
        // so a button is queued once and the search ends even when moves lead in circles.
        var reached = new HashSet<Button> { nav.Focused! };
        var todo = new Queue<Button>(reached);
        System.Numerics.Vector2[] moves = [new(0, 1), new(0, -1), new(1, 0), new(-1, 0)];
        while (todo.TryDequeue(out var from))
            foreach (var move in moves)
            {
                // The previous move may have shifted the focus, so it is put back before the next
                // direction is tried.
                nav.Focus(from);
                nav.Move(run.World.UI, move);
                if (reached.Add(nav.Focused!)) todo.Enqueue(nav.Focused!);
            }
        // Names the buttons that no chain of moves reached, so a failure says where the page is
        // cut off.
        var missed = all.Where(b => !reached.Contains(b)).Select(b => b.GameObject.Name).ToList();
        Assert.True(missed.Count == 0, "not reachable: " + string.Join(", ", missed));
    }

    [Theory]
    [InlineData(new[] { "Setting" }, "Settings")]
    [InlineData(new[] { "Setting", "OpenControls" }, "ControlsPage")]
    [InlineData(new[] { "Back" }, "Exit")]
    public void Back_closes_the_page_it_is_on(string[] presses, string page)
    {
        var run = new FrontEndRun(SceneNames.MainMenu, Consented);
        foreach (var press in presses) Assert.True(run.Click(press), press);
        Assert.True(run.Shown(page));
        Assert.True(MenuNavigation.Of(run.World).Back(run.World.UI));
        run.Step();
        Assert.False(run.Shown(page));
        Assert.True(MenuNavigation.Of(run.World).Refresh(run.World.UI));
    }

    [Fact]
    public void Moving_and_pressing_alone_open_the_settings_and_the_exit_question_starts_on_keep_playing()
    {
        var run = new FrontEndRun(SceneNames.MainMenu, Consented);
        var nav = MenuNavigation.Of(run.World);
        var ui = run.World.UI;
        Assert.True(nav.Refresh(ui));
        Assert.Equal("Play", nav.Focused!.GameObject.Name);
        nav.Move(ui, new(0, 1));
        Assert.Equal("Setting", nav.Focused!.GameObject.Name);
        Assert.True(nav.Accept(ui));
        run.Step();
        Assert.True(run.Shown("Settings"));
        Assert.True(nav.Refresh(ui));
        Assert.True(run.Object(nav.Focused!.GameObject.Name).ActiveInHierarchy);
        // Back from the settings has to return to the main panel, from which the moves below go on
        // to the Back button.
        Assert.True(nav.Back(ui));
        run.Step();
        Assert.True(nav.Refresh(ui));
        nav.Move(ui, new(0, 1));
        nav.Move(ui, new(0, 1));
        Assert.Equal("Back", nav.Focused!.GameObject.Name);
        Assert.True(nav.Accept(ui));
        run.Step();
        Assert.True(nav.Refresh(ui));
        // The exit question must start on "na", which returns to the main panel, and not on "yes",
        // which quits. A second press of accept therefore does not end the game.
        Assert.Equal("na", nav.Focused!.GameObject.Name);
    }
}
