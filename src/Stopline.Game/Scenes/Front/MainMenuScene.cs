/*
 * Builds the main menu scene around one mainmenu component, which supplies the button handlers and
 * receives a reference to each page it has to show or hide. The pages are siblings on one canvas:
 * menu, settings, exit question, consent and loading. All are hidden after building except
 * consent, which is left active for the component to deal with. The settings page is built before
 * the profile object, since the profile needs its name field.
 */
using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Scenes;

/// <summary>The main menu: the consent panel (showing until consent is given), the menu, settings and exit
/// confirmation over a bus cruising down a road.</summary>
public static class MainMenuScene
{
    public const string Name = SceneNames.MainMenu;

    public static SceneDefinition Definition { get; } = SceneDefinition.Of(Name, Build);

    private static void Build(World world)
    {
        Preferences.Apply(world);
        var menu = new GameObject(world, "MainMenu").AddComponent<mainmenu>();
        menu.click = UiSounds.ClickSource(menu.GameObject);
        // The menu backdrop uses bus 0, whatever bus is picked in the garage.
        RoadSet.Build(world, 0, new Vector3(-11, 3.2f, 13));

        var canvas = Ui.Canvas(world, "Canvas");
        var bar = TopBar.Build(canvas);
        menu.Name = [bar.Name];
        menu.totalCoins = [bar.Coins];

        menu.main = MenuPage(canvas, menu);
        menu.main.SetActive(false);
        menu.sett = MainMenuSettings.Build(canvas, menu, out var nameField);
        // The name field is created deep inside the settings page and comes back through the out
        // parameter, so that the profile can be tied to it without a search by name.
        new GameObject(world, "Profile").AddComponent<Profile>().Fild = nameField;
        menu.sett.SetActive(false);
        menu.bck = ExitPage(canvas, menu);
        menu.bck.SetActive(false);
        menu.policy_Panel = ConsentPage(canvas, menu);
        menu.load = Ui.Dialog(canvas, "Loading", "Loading", new Vector2(480, 200), out _);
        menu.load.SetActive(false);
        // The notice's component goes on the canvas, not on a page, so it keeps polling for
        // unopened links whichever page is showing. Both the menu links and the consent page can
        // lead to one.
        LinkNotice.Build(canvas);
    }

    private static GameObject MenuPage(GameObject canvas, mainmenu menu)
    {
        var page = Ui.Fill(canvas, "Main");
        var panel = Ui.Panel(page, "Menu", "Main menu", Ui.Left, new Vector2(40, 70), new Vector2(420, 440));
        Ui.Primary(panel, "Play", "Play", Ui.Top, new Vector2(0, 84), new Vector2(360, 80), menu.Play);
        Ui.Secondary(panel, "Setting", "Settings", Ui.Top, new Vector2(0, 176), new Vector2(360, 68), menu.Setting);
        Ui.Secondary(panel, "Back", "Exit", Ui.Top, new Vector2(0, 256), new Vector2(360, 68), menu.Back).GameObject.AddComponent<BackButton>();
        var links = new (string Name, string Label, Action Action)[]
        {
            ("Rate", "Rate", menu.Rate),
            ("More", "More", menu.More),
            ("Privicy", "Privacy", menu.Privicy),
        };
        for (var i = 0; i < links.Length; i++)
        {
            // The three links are centred at -122, 0 and 122. With a width of 116 they span 2 *
            // 122 + 116 = 360, the width of the buttons above, with gaps of 6.
            var link = Ui.Secondary(panel, links[i].Name, links[i].Label, Ui.Top, new Vector2((i - 1) * 122, 346), new Vector2(116, 68), links[i].Action);
            // This depends on the button helper naming its text child "Label". Under another name
            // the lookup would fail while the scene is being built.
            link.GameObject.Transform.Find("Label")!.GameObject.GetComponent<Text>()!.FontSize = 24;
        }

        var card = Ui.Panel(page, "OtherGameCard", "Try our other game", Ui.BottomRight, new Vector2(-40, -40), new Vector2(380, 170));
        Ui.Primary(card, "MenuUTM", "Harbour Crane", Ui.Bottom, new Vector2(0, -24), new Vector2(320, 68), menu.MenuUTM);
        return page;
    }

    private static GameObject ExitPage(GameObject canvas, mainmenu menu)
    {
        var page = Ui.Dialog(canvas, "Exit", "Leave the game?", new Vector2(560, 280), out var panel);
        Ui.Label(panel, "Note", "Your coins and progress are kept.", Ui.Top, new Vector2(0, 86), new Vector2(500, 40), 26f).Color = Ui.Dim;
        // Keeping on comes first, so the menu focus starts on it.
        Ui.Primary(panel, "na", "Keep playing", Ui.Bottom, new Vector2(-130, -28), new Vector2(230, 68), menu.na).GameObject.AddComponent<BackButton>();
        Ui.Secondary(panel, "yes", "Yes, quit", Ui.Bottom, new Vector2(130, -28), new Vector2(230, 68), menu.yes);
        return page;
    }

    /// <summary>
    /// Consent text is typed out over three lines, at 92, 136 and 180 from the top. Each is 40
    /// high, so a step of 44 leaves a gap of 4.
    /// </summary>
    private static GameObject ConsentPage(GameObject canvas, mainmenu menu)
    {
        var page = Ui.Dialog(canvas, "Consent", "Your privacy", new Vector2(760, 420), out var panel);
        var lines = new[]
        {
            "Stopline keeps your coins, levels and name on this computer.",
            "Ads in the game may use data as our privacy policy describes.",
            "Please agree to continue.",
        };
        for (var i = 0; i < lines.Length; i++)
        {
            var line = Ui.Label(panel, $"Line{i}", lines[i], Ui.Top, new Vector2(0, 92 + i * 44), new Vector2(680, 40), 26f);
            var typing = line.GameObject.AddComponent<AutoTypeText>();
            typing.letterPause = 0.02f;
            // Only the first line gets the key sound, and with it the audio source on the same
            // object. The other two type silently, so the taps do not pile up.
            typing.sound = i == 0 ? UiSounds.Key : null;
            if (i == 0) line.GameObject.AddComponent<AudioSource>();
        }
        // Uses the same handler as the menu's privacy link, so the policy can be read before
        // agreeing, while the menu page is still hidden.
        Ui.Secondary(panel, "PolicyLink", "Read the policy", Ui.Bottom, new Vector2(-170, -30), new Vector2(300, 68), menu.Privicy);
        Ui.Primary(panel, "Agree", "Agree", Ui.Bottom, new Vector2(170, -30), new Vector2(300, 68), menu.Agree).GameObject.AddComponent<DefaultButton>();
        return page;
    }
}
