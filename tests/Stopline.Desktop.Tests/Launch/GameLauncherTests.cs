/*
 * Checks how parsed options become a running world, along with the display check and the saving of
 * settings. CreateWorld makes the world, then Start applies the options and returns null or an
 * error text, and the tests that look at a scene step the world once before they do.
 * LevelSelection.LevelNo and Garage._index are static, so they outlive a single world; the shared
 * "Game scene" collection keeps these tests from running in parallel with others in it.
 */
using Stopline.Desktop.Launch;
using Stopline.Desktop.Scenes;
using Stopline.Engine;
using Stopline.Game;
using Stopline.Game.Scenes;

namespace Stopline.Desktop.Tests.Launch;

[Collection("Game scene")]
public class GameLauncherTests
{
    /// <summary>
    /// A null scene means that the first entry of the build list must start. Scene names match
    /// whatever their case, so "Render-Test" and "mainmenu" are both found.
    /// </summary>
    [Theory]
    [InlineData("", null, null)]
    [InlineData("--scene render-test", null, "render-test")]
    [InlineData("--scene Render-Test", null, "render-test")]
    [InlineData("--scene garage", null, SceneNames.Garage)]
    [InlineData("--scene MainMenu", null, SceneNames.MainMenu)]
    [InlineData("--scene mainmenu", null, SceneNames.MainMenu)]
    [InlineData("--scene nowhere", "no scene 'nowhere'; scenes: Splash, MianMenu, Garage", null)]
    public void Starts_in_the_first_or_the_named_scene(string line, string? error, string? scene)
    {
        var options = OptionParser.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)).Options!;
        var world = GameLauncher.CreateWorld(null, inMemory: true);

        var problem = GameLauncher.Start(world, options);
        world.Step(1f / 60);

        if (error is not null)
        {
            Assert.Contains(error, problem, StringComparison.Ordinal);
            return;
        }
        Assert.Null(problem);
        Assert.Equal(scene ?? world.Scenes.BuildList[0].Name, world.Scenes.ActiveScene.Name);
    }

    /// <summary>
    /// Any one of the three options is enough to start the game scene, and those left out count as
    /// 0: "--level 5" alone gives mode 0 and vehicle 0.
    /// </summary>
    [Theory]
    [InlineData("--mode 1 --level 3 --vehicle 2", 1, 3, 2)]
    [InlineData("--level 5", 0, 5, 0)]
    [InlineData("--mode 2 --vehicle 1", 2, 0, 1)]
    public void Mode_level_and_vehicle_start_the_game_scene_with_them(string line, int mode, int level, int vehicle)
    {
        var options = OptionParser.Parse(line.Split(' ')).Options!;
        var world = GameLauncher.CreateWorld(null, inMemory: true);
        // Values that no row expects are planted first, so the test passes only if Start writes
        // all three, including those that fall back to 0. Otherwise a leftover from an earlier
        // test could pass for a default.
        world.Settings.SetInt("Modes", 7);
        LevelSelection.LevelNo = 9;
        Garage._index = 9;

        Assert.Null(GameLauncher.Start(world, options));
        world.Step(1f / 60);

        Assert.Equal(GameScene.Name, world.Scenes.ActiveScene.Name);
        Assert.Equal(mode, world.Settings.GetInt("Modes"));
        Assert.Equal(level, LevelSelection.LevelNo);
        Assert.Equal(vehicle, Garage._index);
    }

    [Fact]
    public void A_vehicle_beyond_the_garage_is_refused()
    {
        // Vehicles are numbered from 0, so with three of them 2 is the last valid number and 3 the
        // first one refused.
        var options = OptionParser.Parse(["--vehicle", "3"]).Options!;

        Assert.Contains("there are 3 vehicles", GameLauncher.Start(GameLauncher.CreateWorld(null, inMemory: true), options), StringComparison.Ordinal);
    }

    [Fact]
    public void Render_test_scene_shows_meshes_from_a_camera_under_a_light()
    {
        var world = GameLauncher.CreateWorld(null, inMemory: true);
        GameLauncher.Start(world, new LaunchOptions { Scene = RenderTestScene.Name });
        world.Step(1f / 60);

        Assert.NotNull(RenderSettings.FindRenderingCamera(world));
        Assert.NotEmpty(world.Rendering.Lights.Items);
        Assert.Contains(world.Rendering.Renderers.Items, r => r.Shape == MeshShape.Terrain && r.HeightField is not null);
        Assert.Contains(world.UI.Elements(), e => e.Element.GetComponent<Button>() is not null);
    }

    [Theory]
    [InlineData("DISPLAY", ":99", true)]
    [InlineData("WAYLAND_DISPLAY", "wayland-0", true)]
    [InlineData("DISPLAY", "", false)]
    [InlineData("HOME", "/root", false)]
    public void A_window_needs_a_display(string variable, string value, bool expected)
    {
        // The lookup is passed in as a function, so the result does not hang on the variables of
        // the machine running the test. Only the named variable answers; others read as null.
        var available = DisplayCheck.HasDisplay(name => name == variable ? value : null);

        // On Linux a display variable has to be present and not empty. On other systems the answer
        // must be true whatever the variables say, so the expected column matters on Linux alone.
        Assert.Equal(expected || !OperatingSystem.IsLinux(), available);
    }

    [Fact]
    public void Settings_persist_in_the_data_folder_across_runs()
    {
        // A fresh GUID in the name gives each run its own folder, so settings left by another run
        // cannot satisfy the check.
        var folder = Path.Combine(Path.GetTempPath(), "stopline-desktop-" + Guid.NewGuid().ToString("N"));
        try
        {
            var first = GameLauncher.CreateWorld(folder);
            first.Settings.SetInt("TotalCash", 1500);
            // The flush has to come before the second world is made, since that world can learn
            // the value only from the file in the folder.
            first.Settings.Flush();

            var second = GameLauncher.CreateWorld(folder);

            Assert.True(File.Exists(Path.Combine(folder, JsonFileSettingsMedium.FileName)));
            Assert.Equal(1500, second.Settings.GetInt("TotalCash"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
