/*
 * Assembles the level selection scene: a selection object holding the state, a road backdrop, and
 * four pages on one canvas. Each page is made first, then filled with its lists or cards, and the
 * selection object receives references to them all. Everything is built active, and at the end all
 * pages but the mode hub are hidden.
 */
using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Scenes;

/// <summary>
/// The level selection: the mode hub (panel 0), the city and offroad level lists (panel 1), the road-works list
/// (panel 3, opened by its mode card) and the loading panel (panel 2), each page with the name and coin chips.
/// </summary>
public static class LevelSelectionScene
{
    public const string Name = SceneNames.LevelSelection;

    public const int CityLevels = 10;
    public const int OffroadLevels = 10;
    public const int RoadWorksLevels = 5;

    public static SceneDefinition Definition { get; } = SceneDefinition.Of(Name, Build);

    private static void Build(World world)
    {
        Preferences.Apply(world);
        var selection = new GameObject(world, "LevelSelection").AddComponent<LevelSelection>();
        selection.click = UiSounds.ClickSource(selection.GameObject);
        var mode = new GameObject(world, "Mode").AddComponent<Mode>();
        // The bus index is static on Garage, so it can be read here although this scene has no
        // garage object.
        RoadSet.Build(world, Garage._index, new Vector3(-12, 3.6f, 15));

        var canvas = Ui.Canvas(world, "Canvas");
        var hub = Page(canvas, "ModeHub", selection);
        var levels = Page(canvas, "Levels", selection);
        var roadWorks = Page(canvas, "RoadWorks", selection);
        var loading = Page(canvas, "LoadingPage", selection);
        // The order is a contract, as panels are addressed by index: loading is 2 and road works
        // 3, although road works is created earlier.
        selection.panel = [hub, levels, loading, roadWorks];

        // City and offroad lists sit on the same page at the same place, so the hub gets both list
        // objects along with the road-works page.
        var city = LevelLists.Build(levels, "City", "City levels", CityLevels, selection);
        var offroad = LevelLists.Build(levels, "Offroad", "Offroad levels", OffroadLevels, selection);
        var works = LevelLists.Build(roadWorks, "RoadWorks", "Road works levels", RoadWorksLevels, selection);
        selection.LevelButton = city.Buttons;
        selection.LevelButton0 = offroad.Buttons;
        selection.LevelButton1 = works.Buttons;
        Ui.Secondary(levels, "Back1", "Modes", Ui.BottomLeft, new Vector2(40, -36), new Vector2(240, 68), selection.Back1).GameObject.AddComponent<BackButton>();
        Ui.Secondary(roadWorks, "Back2", "Modes", Ui.BottomLeft, new Vector2(40, -36), new Vector2(240, 68), selection.Back2).GameObject.AddComponent<BackButton>();

        ModeHub.Build(hub, selection, mode, city.List, offroad.List, roadWorks);
        LoadingPanel.Build(loading, GameScene.Name);

        levels.SetActive(false);
        roadWorks.SetActive(false);
        loading.SetActive(false);
        LinkNotice.Build(canvas);
    }

    /// <summary>A full-screen page with the name and coin chips.</summary>
    private static GameObject Page(GameObject canvas, string name, LevelSelection selection)
    {
        var page = Ui.Fill(canvas, name);
        var bar = TopBar.Build(page);
        // Entries follow the order in which pages are made, not the panel order: road works adds
        // its chips before loading does.
        selection.Name.Add(bar.Name);
        selection.totalCoins.Add(bar.Coins);
        return page;
    }
}
