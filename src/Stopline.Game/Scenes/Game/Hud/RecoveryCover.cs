using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Scenes;

/// <summary>The fade and the "Back on the road" notice of <see cref="Recovery"/>, on a canvas with the covers, and
/// the recovery itself watching the chosen bus along the level's route.</summary>
internal static class RecoveryCover
{
    public static void Build(GameSceneContext context)
    {
        var m = context.Manager;
        if (LevelRoutes.For(context.World.Settings.Mode(), LevelSelection.LevelNo) is not { } layout) return;
        var canvas = Ui.Canvas(context.World, "RecoveryCover", Covers.SortOrder);
        var fade = Ui.Fill(canvas, "RecoveryFade");
        var image = fade.AddComponent<Image>();
        image.Shape = ImageShape.Rectangle;
        image.Color = Color.Clear;
        image.RaycastTarget = false;
        fade.SetActive(false);
        var notice = Ui.Picture(canvas, "RecoveryNotice", Ui.Center, new Vector2(0, -120), new Vector2(420, 72), Ui.PanelColor);
        notice.RaycastTarget = false;
        var text = Ui.Label(notice.GameObject, "Text", Recovery.Message, Ui.Center, Vector2.Zero, new Vector2(400, 60), 34);
        text.Bold = true;
        notice.GameObject.SetActive(false);

        var recovery = canvas.AddComponent<Recovery>();
        recovery.Vehicle = m.PlayerVehicle;
        recovery.Progress = new RouteProgress(new RouteTrack(layout.Path));
        recovery.Controls = m.UI101;
        recovery.Fade = image;
        recovery.Notice = notice.GameObject;
    }
}
