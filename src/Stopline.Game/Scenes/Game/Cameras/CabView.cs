using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Scenes;

/// <summary>What the cab view adds to the player's camera: two side mirrors (rear-facing cameras drawn small at the
/// screen's sides, flipped as mirrors show them, in dark frames) and the cab's dashboard along the bottom with the
/// speed, the gear, a speed bar and the indicator lamps. Everything here shows only in the cab view.</summary>
internal static class CabView
{
    /// <summary>The mirrors' places on the cab canvas below any top ad banner (fractions: x, y, width, height): high on
    /// either side of the road ahead, clear of the route map, the top buttons and the driving controls.</summary>
    public static readonly Vector4 LeftMirror = new(0.2f, 0.16f, 0.14f, 0.13f);
    public static readonly Vector4 RightMirror = new(0.66f, 0.16f, 0.14f, 0.13f);

    /// <summary>The mirror heads beside the windscreen, from the driver's eye (bus axes); each looks back and a little out.</summary>
    private static readonly (string Name, Vector3 FromEye, float Yaw, Vector4 Viewport)[] Mirrors =
    [
        ("MirrorViewLeft", new(-0.9f, 0.15f, -0.2f), 188, LeftMirror),
        ("MirrorViewRight", new(2.1f, 0.15f, -0.2f), 172, RightMirror),
    ];

    private static readonly Color Console = Color.Hex("#16191EF2");
    private static readonly Color Frame = Color.Hex("#0D0F12");

    public static void Build(GameSceneContext context, PlayerCamera player)
    {
        var canvas = Ui.Canvas(context.World, "Cab", sortOrder: -1);
        var cab = BannerSafeArea.On(canvas).CreateChild("CabView");
        cab.AddComponent<RectTransform>().Stretch();
        foreach (var (name, fromEye, yaw, viewport) in Mirrors)
        {
            var mirror = player.GameObject.CreateChild(name);
            mirror.Transform.LocalPosition = fromEye;
            mirror.Transform.LocalRotation = MathX.Euler(4, yaw, 0);
            var camera = mirror.AddComponent<Camera>();
            camera.FieldOfView = 30;
            camera.FarClip = 250;
            camera.Viewport = viewport;
            camera.Mirrored = true;
            camera.Enabled = false;
            mirror.AddComponent<MirrorViewport>().Frame = MirrorFrame(cab, name + "Frame", viewport);
            player.Mirrors.Add(camera);
        }
        DashboardStrip(context, cab);
        player.CabOnly.Add(cab);
    }

    private static GameObject MirrorFrame(GameObject cab, string name, Vector4 viewport)
    {
        var frame = cab.CreateChild(name);
        var rect = frame.AddComponent<RectTransform>();
        rect.AnchorMin = new Vector2(viewport.X, viewport.Y);
        rect.AnchorMax = new Vector2(viewport.X + viewport.Z, viewport.Y + viewport.W);
        rect.SizeDelta = new Vector2(2 * MirrorViewport.Border, 2 * MirrorViewport.Border);
        var image = frame.AddComponent<Image>();
        image.Color = Color.Clear;
        image.Outline = Frame;
        image.RaycastTarget = false;
        return frame;
    }

    /// <summary>The console across the bottom and its instrument cluster in the middle.</summary>
    private static void DashboardStrip(GameSceneContext context, GameObject cab)
    {
        var strip = cab.CreateChild("CabDashboard");
        var rect = strip.AddComponent<RectTransform>();
        rect.AnchorMin = new Vector2(0, 1);
        rect.AnchorMax = new Vector2(1, 1);
        rect.Pivot = new Vector2(0.5f, 1);
        rect.SizeDelta = new Vector2(0, 96);
        var console = strip.AddComponent<Image>();
        console.Shape = ImageShape.Rectangle;
        console.Color = Console;
        console.RaycastTarget = false;

        // In the gap between the indicator buttons and the pedals, which the HUD draws over the console (the steering
        // side differs between the wheel and the buttons), and above the window's 22-unit key-hint strip.
        var cluster = Ui.Element(strip, "Cluster", Ui.Center, new Vector2(230, -14), new Vector2(170, 76));
        var dashboard = cluster.AddComponent<Dashboard>();
        dashboard.Vehicle = context.ChosenController;
        var speed = Ui.Label(cluster, "CabSpeed", "0", Ui.Top, new Vector2(-14, 2), new Vector2(76, 42), 36);
        speed.Bold = true;
        Ui.Label(cluster, "CabUnit", "km/h", Ui.Top, new Vector2(-14, 44), new Vector2(76, 18), 15).Color = Ui.Dim;
        Ui.Picture(cluster, "CabBarBack", Ui.Bottom, new Vector2(0, -4), new Vector2(150, 8), Ui.Quiet, shape: ImageShape.Rectangle);
        var bar = Ui.Picture(cluster, "CabBar", Ui.Bottom, new Vector2(0, -4), new Vector2(150, 8), Ui.Accent, shape: ImageShape.Rectangle);
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0;
        var gear = Ui.Label(cluster, "CabGear", "1", Ui.Top, new Vector2(37, 10), new Vector2(24, 28), 22);
        gear.Bold = true;
        gear.Color = Ui.Accent;
        dashboard.Speed = speed;
        dashboard.Gear = gear;
        dashboard.Dial = bar;
        dashboard.LeftLamp = Ui.Picture(cluster, "CabLeftLamp", Ui.Left, new Vector2(0, -6), new Vector2(34, 30), Dashboard.LampOff, "indicator-left");
        dashboard.RightLamp = Ui.Picture(cluster, "CabRightLamp", Ui.Right, new Vector2(0, -6), new Vector2(34, 30), Dashboard.LampOff, "indicator-right");
    }
}
