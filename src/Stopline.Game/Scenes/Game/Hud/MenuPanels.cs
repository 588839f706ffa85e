/*
 * Builds the pause and settings pages on the HUD canvas, both hidden at first, and stores them on
 * the Gamemanager, whose methods most of the buttons call. Build makes the pause page, then has
 * Settings make the second one. The settings page opens from the pause page, which that click
 * leaves switched on underneath.
 */
using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Scenes;

/// <summary>The pause panel (<c>pause</c>, closed again as <c>resume</c>) and the in-level settings panel.</summary>
internal static class MenuPanels
{
    public static void Build(GameSceneContext context, GameObject canvas)
    {
        var m = context.Manager;
        var page = HudStyle.Page(canvas, "PausePanel", "Paused", new Vector2(620, 430), out var panel);
        m.LevelNO.Add(HudStyle.LevelLine(panel));
        var resume = Ui.Primary(panel, "ResumeButton", "RESUME", Ui.Center, new Vector2(0, -40), new Vector2(300, 68), m.Resum).GameObject;
        resume.AddComponent<BackButton>();
        // The top bar's pause button is bound to this same action, so one key both pauses and
        // resumes.
        resume.AddComponent<ControlBinding>().Action = ControlActions.Pause;
        Ui.Secondary(panel, "PauseRestartButton", "RESTART", Ui.Center, new Vector2(-160, 50), new Vector2(260, 68), m.Restart);
        // The lambda reads m.setting when clicked, not now: the field is only assigned at the end
        // of Build.
        Ui.Secondary(panel, "PauseSettingsButton", "SETTINGS", Ui.Center, new Vector2(160, 50), new Vector2(260, 68),
            () => m.setting.SetActive(true));
        Ui.Secondary(panel, "PauseHomeButton", "MAIN MENU", Ui.Bottom, new Vector2(0, -24), new Vector2(300, 68), m.Home);
        m.pause = page;
        // Both fields hold one object, so switching either on or off changes the same page.
        m.resume = page;
        m.setting = Settings(canvas, m);
    }

    private static GameObject Settings(GameObject canvas, Gamemanager m)
    {
        var page = HudStyle.Page(canvas, "SettingsPanel", "Settings", SettingsLayout.Size, out var panel);
        var world = canvas.World;
        SettingsLayout.AudioRow(panel, 0, "Music", "Music", StoredKeys.MusicVolume, ("MusicOnButton", "ON", m.MusicOnn), ("MusicOffButton", "OFF", m.MusicOff));
        SettingsLayout.AudioRow(panel, 1, "Sound", "Sound", StoredKeys.SoundVolume, ("SoundOnButton", "ON", m.SoundOnn), ("SoundOffButton", "OFF", m.SoundOff));
        // The function returns the position of the chosen button: 0 for WHEEL, 1 for any other
        // scheme, so the order of the two buttons matters.
        SettingsLayout.Lit(panel, SettingsLayout.Choices(panel, 0, 2, "Controls", 180, ("SteeringButton", "WHEEL", m.Steering), ("TouchButton", "BUTTONS", m.Touch)),
            () => ControlSchemeSetting.Of(world).Scheme == ControlScheme.SteeringWheel ? 0 : 1);
        // Labels count from 1 but the methods from 0: "2" calls BgMusic1.
        SettingsLayout.Choices(panel, 0, 3, "Radio", 96, ("Track1Button", "1", m.BgMusic0), ("Track2Button", "2", m.BgMusic1),
            ("Track3Button", "3", m.BgMusic2), ("RadioOffButton", "OFF", m.BgMusicOff));
        SettingsLayout.TextSizeRow(panel, 0);
        // The stored quality level serves directly as the button index, so the buttons must stay
        // in the order of the levels.
        SettingsLayout.Lit(panel, SettingsLayout.Choices(panel, 1, 2, "Picture", SettingsLayout.ChoiceWidth,
            ("QualityLowButton", "LOW", () => PictureQuality.Choose(world, PictureQuality.Low)),
            ("QualityMediumButton", "MEDIUM", () => PictureQuality.Choose(world, PictureQuality.Medium)),
            ("QualityHighButton", "HIGH", () => PictureQuality.Choose(world, PictureQuality.High))), () => world.Device.QualityLevel);
        ControlsPage.Build(canvas, page, panel, "KEYS AND PAD");
        Ui.Primary(panel, "SettingsCloseButton", "DONE", Ui.Bottom, new Vector2(0, -24), new Vector2(260, 68), m.Setting0).GameObject.AddComponent<BackButton>();
        return page;
    }
}
