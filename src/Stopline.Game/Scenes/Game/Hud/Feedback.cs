using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Scenes;

/// <summary>The pop-ups the road rules and stops show: penalty and bonus, good job, checkpoint, wrong way, yield,
/// stop signal, speed limit, the signal-lights hint, the way cues, the kerb hint, the finish image and the blinking indicator hint
/// of level 0. All start hidden; the penalty, bonus, good job and way cues fade away by themselves. The finish image, which
/// belongs with the completion panel, and the indicator hint, which belongs with the driving controls, hang under the
/// canvas; the others under the layer of driving prompts.</summary>
internal static class Feedback
{
    private static readonly Color Good = Color.Hex("#3FA34D");
    private static readonly Color Warning = Color.Hex("#D9503F");
    private static readonly Color Amber = Color.Hex("#FF9A1F");

    public static void Build(GameSceneContext context, GameObject canvas, GameObject prompts)
    {
        var m = context.Manager;
        m.completeimg = Banner(canvas, "FinishImage", "FINISH!", Ui.Accent, "check", TopStrip);
        m.deeduction = Pop(prompts, "Penalty", "-100", Warning, new Vector2(-170, 150));
        m.penaltyReason = Caption(m.deeduction);
        m.additttion = Pop(prompts, "Bonus", "+100", Good, new Vector2(170, 150));
        m.good_Joob = Passing(Banner(prompts, "GoodJob", "GOOD JOB!", Good, "check", TopStrip), PraiseHoldSeconds);
        m.green_pnl = Banner(prompts, "Checkpoint", "CHECKPOINT", Good, "check", TopStrip);
        m.wrong_img = Banner(prompts, "WrongWay", "WRONG WAY!", Warning, "close");
        m.yield_img = Banner(prompts, "GiveWay", "GIVE WAY", Warning, "hazard");
        m.m3_signal = Banner(prompts, "StopSignal", "STOP - WAIT FOR GREEN", Warning, "hazard");
        m.l3_Signall = Banner(prompts, "SignalAhead", "SIGNAL AHEAD", Amber, "hazard");
        m.speed_Limit = Banner(prompts, "SpeedLimit", "SLOW DOWN! LIMIT 80", Warning, "speed-up");
        m.image1 = Banner(prompts, "SignalHint", "OBEY THE TRAFFIC LIGHTS", Amber, "hazard");
        m.turnLeftCue = WayCue(prompts, "TurnLeftCue", "TURN LEFT AHEAD", "arrow-left");
        m.turnRightCue = WayCue(prompts, "TurnRightCue", "TURN RIGHT AHEAD", "arrow-right");
        // Switched on as a stop sends the bus on to its finish bay; it said "STOP HERE" for the rest of the drive.
        m.arrow0 = WayCue(prompts, "StopArrow", "ON TO THE FINISH", "arrow-up");
        // The hint over the indicator button goes with the driving controls, which a scene may leave on.
        m.indicator = Indicator(canvas);
        m.holdNotice = Hold(prompts);
        var bounds = canvas.AddComponent<TrackBounds>();
        bounds.OffTrackBanner = Banner(prompts, "BackToTrack", "BACK TO THE TRACK", Warning, "arrow-up");
        bounds.WayBack = bounds.OffTrackBanner.Transform.Find("Icon")!.GameObject.GetComponent<Image>()!;
        bounds.RouteEndBanner = Banner(prompts, "RouteEnd", "END OF THE ROUTE", Warning, "close");
        var kerb = canvas.AddComponent<KerbHint>();
        kerb.Banner = Banner(prompts, "KerbHint", KerbHint.Text, Warning, "arrow-down");
        kerb.Arrow = kerb.Banner.Transform.Find("Icon")!.GameObject.GetComponent<Image>()!;
    }

    /// <summary>Where warnings show: above the road ahead, clear of the road-rule cards.</summary>
    private const float WarningY = 330;

    /// <summary>Where good news shows: the top strip between the coin balance and the time buttons, so that finish and
    /// stop shots stay in view; a top ad banner, when one shows, covers it whole.</summary>
    private const float TopStrip = 8;

    /// <summary>A banner with an icon and a message, its top <paramref name="y"/> below the top of the screen.</summary>
    private static GameObject Banner(GameObject canvas, string name, string message, Color color, string icon, float y = WarningY)
    {
        var banner = Ui.Element(canvas, name, Ui.Top, new Vector2(0, y), new Vector2(510, 64));
        banner.SetActive(false);
        var image = banner.AddComponent<Image>();
        image.Color = color.WithAlpha(0.92f);
        image.RaycastTarget = false;
        Ui.Picture(banner, "Icon", Ui.Left, new Vector2(12, 0), new Vector2(46, 46), Color.White.WithAlpha(0.2f), icon, ImageShape.Circle);
        var text = Ui.Label(banner, "Message", message, Ui.Center, new Vector2(28, 0), new Vector2(420, 50), 32);
        text.Bold = true;
        return banner;
    }

    /// <summary>A cue of the way ahead (a turn some way before its corner, the way on from a stop), gone again a few
    /// seconds after it shows.</summary>
    private static GameObject WayCue(GameObject canvas, string name, string message, string icon) =>
        Passing(Banner(canvas, name, message, Amber, icon), WayCueSeconds);

    /// <summary>A banner that goes by itself: it shows for <paramref name="holdSeconds"/>, then fades out.</summary>
    private static GameObject Passing(GameObject banner, float holdSeconds)
    {
        banner.AddComponent<FadingPopup>().HoldSeconds = holdSeconds;
        return banner;
    }

    /// <summary>How long the good-job banner shows before its half-second fade: it is gone 3 s after it shows, as a
    /// good-job zone takes it away (the signal releases and the opening cutscene that switch it on never do).</summary>
    private const float PraiseHoldSeconds = 2.5f;

    /// <summary>How long a way cue shows before it fades: about the time a bus takes to a corner.</summary>
    private const float WayCueSeconds = 4f;

    private static GameObject Pop(GameObject canvas, string name, string value, Color color, Vector2 position)
    {
        var pop = Ui.Element(canvas, name, Ui.Top, position, new Vector2(240, 72));
        pop.SetActive(false);
        var image = pop.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = false;
        Ui.Label(pop, "Value", value, Ui.Center, Vector2.Zero, new Vector2(220, 60), 40).Bold = true;
        pop.AddComponent<FadingPopup>();
        return pop;
    }

    /// <summary>A line under a pop-up's figure saying what it was for; the pop-up grows to hold it.</summary>
    private static Text Caption(GameObject pop)
    {
        var rect = pop.GetComponent<RectTransform>()!;
        rect.SizeDelta = new Vector2(300, 104);
        var value = pop.Transform.GetChild(0).GameObject.GetComponent<RectTransform>()!;
        value.AnchoredPosition = new Vector2(0, -18);
        return Ui.Label(pop, "For", "", Ui.Bottom, new Vector2(0, -8), new Vector2(284, 32), 24);
    }

    /// <summary>The hold banner, under the warnings: what the bus waits for and how long.</summary>
    private static HoldNotice Hold(GameObject canvas)
    {
        var banner = Ui.Element(canvas, "HoldNotice", Ui.Top, new Vector2(0, WarningY + 72), new Vector2(440, 52));
        banner.SetActive(false);
        var image = banner.AddComponent<Image>();
        image.Color = Ui.PanelColor;
        image.Outline = Ui.PanelOutline;
        image.RaycastTarget = false;
        var notice = banner.AddComponent<HoldNotice>();
        notice.Message = Ui.Label(banner, "Message", "", Ui.Center, Vector2.Zero, new Vector2(420, 44), 28);
        notice.Message.Bold = true;
        return notice;
    }

    /// <summary>The hint that blinks over the right indicator button of the driving controls.</summary>
    private static GameObject Indicator(GameObject canvas)
    {
        var hint = Ui.Element(canvas, "IndicatorHint", Ui.Bottom, new Vector2(96, -130), new Vector2(260, 60));
        hint.SetActive(false);
        var image = hint.AddComponent<Image>();
        image.Color = Amber;
        image.RaycastTarget = false;
        Ui.Picture(hint, "Arrow", Ui.Left, new Vector2(10, 0), new Vector2(44, 44), Color.White.WithAlpha(0.25f), "indicator-right", ImageShape.Circle);
        hint.AddComponent<CornerHint>();
        Ui.Label(hint, "Text", "SIGNAL RIGHT", Ui.Center, new Vector2(24, 0), new Vector2(190, 44), 26).Bold = true;
        return hint;
    }
}
