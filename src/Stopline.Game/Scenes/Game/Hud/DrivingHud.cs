using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Scenes;

/// <summary>
/// The driving controls <c>UI101</c>: the on-screen pedals, steering and indicators of the vehicle package with three
/// horns and a hold brake added, plus the engine-start button of the road-works intros.
/// </summary>
internal static class DrivingHud
{
    public static void Build(GameSceneContext context, GameObject canvas)
    {
        var m = context.Manager;
        var controls = DrivingControlsBuilder.Build(canvas.Transform, context.ChosenController, "UI101");
        var panel = controls.GameObject;
        m.UI101 = panel;
        // The road-works levels start with the engine off: their intros and the engine key show the controls.
        if (context.World.Settings.Mode() == 2) panel.SetActive(false);
        var horn = panel.Transform.Find("Horn")!.GameObject.GetComponent<Button>()!;
        HoldActions.On(horn, m.Horn_play, m.Horn_Stop);
        var horn2 = Small(panel, "Horn2Button", "horn", new Vector2(-62, -280));
        var horn3 = Small(panel, "Horn3Button", "horn", new Vector2(-150, -280));
        HoldActions.On(horn2, m.Horn_play1, m.Horn_Stop1);
        HoldActions.On(horn3, m.Horn_play2, m.Horn_Stop2);
        NumberHorns(horn, horn2, horn3);
        Button[] horns = [horn, horn2, horn3];
        for (var i = 0; i < horns.Length; i++)
        {
            var sound = m.Horn[i];
            ButtonLamp.On(horns[i], () => sound.IsPlaying);
        }
        var brake = Ui.Round(panel, "HandBrakeButton", "handbrake", Ui.BottomRight, new Vector2(-214, -188), ControlsSize, () => { }, Ui.Danger);
        brake.GameObject.AddComponent<ControlBinding>().Action = ControlActions.Handbrake;
        brake.GameObject.GetComponent<ControlBinding>()!.Hold = true;
        // The (P) lamp lights while the handbrake is held.
        var lamp = brake.GetComponent<Image>()!;
        HoldActions.On(brake, () =>
        {
            m.Break_play();
            lamp.IconColor = Ui.Accent;
        }, () =>
        {
            m.Break_Stop();
            lamp.IconColor = Ui.AccentText;
        }, () =>
        {
            m.Break_Hidden();
            lamp.IconColor = Ui.AccentText;
        });

        var key = Ui.Primary(canvas, "EngineKeyButton", "START ENGINE", Ui.Bottom, new Vector2(0, -150), new Vector2(320, 80), m.Engine_Start);
        key.AddListener(() => key.GameObject.SetActive(false));
        key.GameObject.AddComponent<ControlBinding>().Action = ControlActions.StartEngine;
        key.GameObject.SetActive(false);
        m.engine_Key = key.GameObject;
    }

    private const float ControlsSize = 76;

    /// <summary>A small numbered tag on each horn, so the three sounds can be told apart.</summary>
    private static void NumberHorns(params Button[] horns)
    {
        for (var i = 0; i < horns.Length; i++)
        {
            var tag = Ui.Picture(horns[i].GameObject, "Number", Ui.TopRight, new Vector2(4, -4), new Vector2(28, 28), Ui.Accent, shape: ImageShape.Circle);
            var label = Ui.Label(tag.GameObject, "Value", (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), Ui.Center,
                Vector2.Zero, new Vector2(24, 24), 20);
            label.Bold = true;
            label.Color = Ui.AccentText;
        }
    }

    private static Button Small(GameObject panel, string name, string icon, Vector2 position) =>
        Ui.Round(panel, name, icon, Ui.BottomRight, position, ControlsSize, () => { }, Ui.Quiet);
}
