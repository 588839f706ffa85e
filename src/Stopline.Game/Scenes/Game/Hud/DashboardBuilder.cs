using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Scenes;

/// <summary>Builds the dashboard at the bottom left of the HUD, clear of the steering controls: a round speed dial that fills
/// with the speed, the gear above the speed ("R" in reverse), the speed in km/h and the two indicator lamps.</summary>
internal static class DashboardBuilder
{
    public static void Build(GameSceneContext context, GameObject canvas)
    {
        var dash = Ui.Element(canvas, "Dashboard", Ui.BottomLeft, DashboardPlacement.OverArrows, new Vector2(300, 120));
        dash.AddComponent<DashboardPlacement>();
        var dashboard = dash.AddComponent<Dashboard>();
        // The cab view has its own dashboard.
        context.Manager.chaseCamera.GetComponent<PlayerCamera>()!.OutsideOnly.Add(dash);
        dashboard.Vehicle = context.ChosenController;
        Ui.Picture(dash, "DialBack", Ui.Center, Vector2.Zero, new Vector2(116, 116), Ui.PanelColor, shape: ImageShape.Circle);
        var dial = Ui.Picture(dash, "Dial", Ui.Center, Vector2.Zero, new Vector2(108, 108), Ui.Accent.WithAlpha(0.85f), shape: ImageShape.Circle);
        dial.FillMethod = FillMethod.Radial;
        dial.FillAmount = 0;
        Ui.Picture(dash, "DialFace", Ui.Center, Vector2.Zero, new Vector2(86, 86), Ui.PanelColor, shape: ImageShape.Circle);
        var speed = Ui.Label(dash, "Speed", "0", Ui.Center, new Vector2(0, -8), new Vector2(80, 40), 34);
        speed.Bold = true;
        Ui.Label(dash, "Unit", "km/h", Ui.Center, new Vector2(0, 22), new Vector2(80, 20), 16).Color = Ui.Dim;
        var gear = Ui.Label(dash, "Gear", "1", Ui.Center, new Vector2(0, -36), new Vector2(30, 18), 16);
        gear.Bold = true;
        gear.Color = Ui.Accent;
        dashboard.Dial = dial;
        dashboard.Speed = speed;
        dashboard.Gear = gear;
        dashboard.LeftLamp = Ui.Picture(dash, "LeftLamp", Ui.Left, new Vector2(40, 0), new Vector2(60, 44), Dashboard.LampOff, "indicator-left");
        dashboard.RightLamp = Ui.Picture(dash, "RightLamp", Ui.Right, new Vector2(-40, 0), new Vector2(60, 44), Dashboard.LampOff, "indicator-right");
    }
}
