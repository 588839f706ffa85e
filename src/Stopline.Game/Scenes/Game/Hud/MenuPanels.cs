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
        Ui.Primary(panel, "ResumeButton", "RESUME", Ui.Center, new Vector2(0, -40), new Vector2(300, 68), m.Resum);
        Ui.Secondary(panel, "PauseRestartButton", "RESTART", Ui.Center, new Vector2(-160, 50), new Vector2(260, 68), m.Restart);
        Ui.Secondary(panel, "PauseSettingsButton", "SETTINGS", Ui.Center, new Vector2(160, 50), new Vector2(260, 68),
            () => m.setting.SetActive(true));
        Ui.Secondary(panel, "PauseHomeButton", "MAIN MENU", Ui.Bottom, new Vector2(0, -24), new Vector2(300, 68), m.Home);
        m.pause = page;
        m.resume = page;
        m.setting = Settings(canvas, m);
    }

    private static GameObject Settings(GameObject canvas, Gamemanager m)
    {
        var page = HudStyle.Page(canvas, "SettingsPanel", "Settings", new Vector2(820, 560), out var panel);
        var world = canvas.World;
        Func<bool> audible = () => world.Audio.ListenerVolume > 0;
        Chosen(panel, audible, Row(panel, "Music", 84, ("MusicOnButton", "ON", m.MusicOnn), ("MusicOffButton", "OFF", m.MusicOff)));
        Chosen(panel, audible, Row(panel, "Sound", 162, ("SoundOnButton", "ON", m.SoundOnn), ("SoundOffButton", "OFF", m.SoundOff)));
        Chosen(panel, () => ControlSchemeSetting.Of(world).Scheme == ControlScheme.SteeringWheel,
            Row(panel, "Controls", 240, ("SteeringButton", "WHEEL", m.Steering), ("TouchButton", "BUTTONS", m.Touch)));
        Row(panel, "Radio", 318, ("Track1Button", "1", m.BgMusic0), ("Track2Button", "2", m.BgMusic1), ("Track3Button", "3", m.BgMusic2),
            ("RadioOffButton", "OFF", m.BgMusicOff));
        QualityLook(panel, Row(panel, "Picture", 396, ("QualityLowButton", "LOW", () => PictureQuality.Choose(world, PictureQuality.Low)),
            ("QualityMediumButton", "MEDIUM", () => PictureQuality.Choose(world, PictureQuality.Medium)),
            ("QualityHighButton", "HIGH", () => PictureQuality.Choose(world, PictureQuality.High))));
        Ui.Primary(panel, "SettingsCloseButton", "DONE", Ui.Bottom, new Vector2(0, -24), new Vector2(260, 68), m.Setting0);
        return page;
    }

    /// <summary>Lights the current one of a row's two choices.</summary>
    private static void Chosen(GameObject panel, Func<bool> firstChosen, Button[] row) => ChoiceLook.TwoWay(panel, row[0], row[1], firstChosen);

    /// <summary>Lights the picture quality in use.</summary>
    private static void QualityLook(GameObject panel, Button[] row)
    {
        var look = panel.AddComponent<ChoiceLook>();
        look.Buttons = row;
        look.Chosen = () => panel.World.Device.QualityLevel;
    }

    /// <summary>A caption on the left and its choices to the right of it; returns the choices' buttons.</summary>
    private static Button[] Row(GameObject panel, string caption, float y, params (string Name, string Label, Action OnClick)[] choices)
    {
        Ui.Label(panel, caption + "Caption", caption, Ui.TopLeft, new Vector2(40, y), new Vector2(200, 68), 28, TextAlign.Left);
        var width = choices.Length switch { <= 2 => 200f, 3 => 160f, _ => 120f };
        var buttons = new Button[choices.Length];
        for (var i = 0; i < choices.Length; i++)
        {
            var (name, label, onClick) = choices[i];
            buttons[i] = Ui.Secondary(panel, name, label, Ui.TopLeft, new Vector2(250 + i * (width + 16), y), new Vector2(width, 68), onClick);
        }
        return buttons;
    }
}
