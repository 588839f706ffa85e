/*
 * Lays out the page where the player picks a mode: Build places the title, three cards and three
 * bottom buttons on the hub object. Card draws one panel and hands its Play button an action
 * supplied by Build, so the drawing is shared while what opens differs. The index 0, 1 or 2 ties a
 * card to its mode: the same number goes to SelectMode and to the card's ModeProgress component,
 * which reads the stored progress under it.
 */
using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Scenes;

/// <summary>The mode hub: a card per mode, and the ways back to the menu and the garage.</summary>
public static class ModeHub
{
    public static void Build(GameObject hub, LevelSelection selection, Mode mode, GameObject cityList, GameObject offroadList, GameObject roadWorksPage)
    {
        ArgumentNullException.ThrowIfNull(selection);
        ArgumentNullException.ThrowIfNull(mode);
        var title = Ui.Label(hub, "Title", "Choose a mode", Ui.Top, new Vector2(0, Ui.TopInset + 78), new Vector2(600, 60), 48f);
        title.Bold = true;

        Card(hub, 0, "City", "Streets, stops and traffic", "CityMode", LevelSelectionScene.CityLevels, () =>
        {
            mode.SelectMode(0);
            selection.Mode();
            // Both lists are set on each press, since the other one may still be active from an
            // earlier choice.
            cityList.SetActive(true);
            offroadList.SetActive(false);
        });
        Card(hub, 1, "Offroad", "Tracks, rivers and hills", "OffroadMode", LevelSelectionScene.OffroadLevels, () =>
        {
            mode.SelectMode(1);
            selection.Mode();
            offroadList.SetActive(true);
            cityList.SetActive(false);
        });
        Card(hub, 2, "Road works", "Signals, detours, cutscenes", "RoadWorksMode", LevelSelectionScene.RoadWorksLevels, () =>
        {
            mode.SelectMode(2);
            // Road works opens a page of its own, so this action plays the click and swaps the
            // pages itself instead of calling selection.Mode.
            selection.click.Play();
            hub.SetActive(false);
            roadWorksPage.SetActive(true);
        });

        Ui.Secondary(hub, "Back", "Main menu", Ui.BottomLeft, new Vector2(40, -36), new Vector2(240, 68), selection.Back).GameObject.AddComponent<BackButton>();
        Ui.Secondary(hub, "Mode_back", "Vehicles", Ui.BottomLeft, new Vector2(300, -36), new Vector2(240, 68), selection.Mode_back);
        Ui.Secondary(hub, "UTMLink", "More games", Ui.BottomRight, new Vector2(-40, -36), new Vector2(260, 68), selection.UTMLink);
    }

    private static void Card(GameObject hub, int index, string title, string line, string buttonName, int levels, Action open)
    {
        // The index gives x offsets of -380, 0 and 380, which leaves 40 between the 340-wide
        // panels.
        var card = Ui.Panel(hub, title.Replace(" ", "", StringComparison.Ordinal) + "Card", title, Ui.Center, new Vector2((index - 1) * 380, 50), new Vector2(340, 320));
        Ui.Picture(card, "Badge", Ui.Top, new Vector2(0, 78), new Vector2(84, 84), Ui.Accent, index switch { 0 => "home", 1 => "arrow-up", _ => "hazard" }, ImageShape.Circle)
            .IconColor = Ui.AccentText;
        Ui.Label(card, "Line", line, Ui.Top, new Vector2(0, 166), new Vector2(300, 30), 22f).Color = Ui.Dim;
        // Left empty here; ModeProgress writes the text in its Start, from the Mode and Levels set
        // below.
        var progress = Ui.Label(card, "Progress", "", Ui.Top, new Vector2(0, 196), new Vector2(300, 28), 22f);
        progress.Color = Ui.Accent;
        var counter = progress.GameObject.AddComponent<ModeProgress>();
        counter.Mode = index;
        counter.Levels = levels;
        Ui.Primary(card, buttonName, "Play", Ui.Bottom, new Vector2(0, -22), new Vector2(260, 68), open);
    }
}
