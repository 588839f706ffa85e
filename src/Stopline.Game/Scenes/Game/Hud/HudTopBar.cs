using System.Globalization;
using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Scenes;

/// <summary>The top of the HUD: the level badge and coin balance on the left; pause, time controls, the camera
/// button and the intro's skip buttons on the right.</summary>
internal static class HudTopBar
{
    public static void Build(GameSceneContext context, GameObject canvas)
    {
        var m = context.Manager;
        m.LevelNO.Add(HudStyle.LevelBadge(canvas, "LevelBadge", Ui.TopLeft, new Vector2(24, 20)));

        var purse = Ui.Element(canvas, "Coins", Ui.TopLeft, new Vector2(190, 20), new Vector2(190, 78));
        var image = purse.AddComponent<Image>();
        image.Color = Ui.PanelColor;
        image.RaycastTarget = false;
        Ui.Picture(purse, "Coin", Ui.Left, new Vector2(14, 0), new Vector2(44, 44), Ui.Accent, "coin", ImageShape.Circle);
        m.coins = Ui.Label(purse, "Balance", context.World.Settings.Coins().ToString(CultureInfo.InvariantCulture), Ui.Right,
            new Vector2(-16, 0), new Vector2(110, 44), 30, TextAlign.Right);
        m.coins.Bold = true;
        purse.AddComponent<CoinBalance>().Label = m.coins;

        // The keyboard's pause and speed-up keys press these buttons.
        Ui.Round(canvas, "PauseButton", "pause", Ui.TopRight, new Vector2(-24, 20), 72, m.paus)
            .GameObject.AddComponent<ControlBinding>().Action = ControlActions.Pause;
        var fast = Ui.Round(canvas, "FastButton", "speed-up", Ui.TopRight, new Vector2(-112, 20), 72, m.Speed_uup, Ui.Quiet);
        fast.GameObject.AddComponent<ControlBinding>().Action = ControlActions.SpeedUp;
        // Lit while game time runs fast, so a speed-up is seen when nothing on the road moves yet.
        var time = context.World.Time;
        ButtonLamp.On(fast, () => time.TimeScale > 1);
        Ui.Round(canvas, "NormalSpeedButton", "play", Ui.TopRight, new Vector2(-200, 20), 72, m.Speed_Doown, Ui.Quiet);
        m.GameObject.AddComponent<HandBackTime>().Game = m;
        // The camera key cycles the views; the button shows while the player's view is on.
        var views = m.chaseCamera.GetComponent<PlayerCamera>()!;
        var camera = Ui.Round(canvas, "CameraButton", "camera", Ui.TopRight, new Vector2(-288, 20), 72, views.Cycle, Ui.Quiet);
        camera.GameObject.AddComponent<ControlBinding>().Action = ControlActions.Camera;
        views.WhileDriving.Add(camera.GameObject);
        m.skip_btn = SkipButton.Build(canvas, "SkipButton", m.Skip).GameObject;
        m.pick_skip_btn = SkipButton.Build(canvas, "PickSkipButton", () => m.PlayerVehicle?.GetComponent<Player>()?.Pickskip()).GameObject;
        m.pick_skip_btn.SetActive(false);
    }
}
