/*
 * Builds the two completion pages and the failure page, hidden at first, and stores them with
 * their changing labels on the Gamemanager. Complete lays out both completion pages and tells them
 * apart by name. HudBuilder copies the three page fields into HudMessages right after Build, so
 * they must be assigned by the time it returns.
 */
using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Scenes;

/// <summary>The completion panels (modes 0 and 1 with <c>Next</c>; mode 2 with <c>NextM3</c>) showing the coins
/// earned (counted up as the panel opens), and the failure panel.</summary>
internal static class OutcomePanels
{
    private static readonly Vector2 Size = new(720, 460);

    public static void Build(GameSceneContext context, GameObject canvas)
    {
        var m = context.Manager;
        m.complete = Complete(canvas, "CompletePanel", "Level Complete!", m, m.Next, out m.totalCoins);
        m.completeM3 = Complete(canvas, "CompleteM3Panel", "Route Complete!", m, m.NextM3, out m.totalCoins1);

        var fail = HudStyle.Page(canvas, "FailPanel", "Level Failed", Size, out var panel);
        m.LevelNO.Add(HudStyle.LevelLine(panel));
        // Starts blank and is kept on the Gamemanager so that the cause of the failure can be
        // written in.
        m.failReason = Ui.Label(panel, "Why", "", Ui.Center, new Vector2(0, -50), new Vector2(640, 44), 30);
        m.failReason.Bold = true;
        m.failReason.Color = Ui.Accent;
        Ui.Label(panel, "Reason", "Mind the road rules and try again.", Ui.Center, new Vector2(0, 6), new Vector2(600, 40), 26).Color = Ui.Dim;
        HudStyle.ButtonRow(panel, -30, ("FailRestartButton", "TRY AGAIN", m.rest), ("FailHomeButton", "MAIN MENU", m.Home));
        m.fail = fail;
    }

    private static GameObject Complete(GameObject canvas, string name, string title, Gamemanager m, Action next, out Text coins)
    {
        var page = HudStyle.Page(canvas, name, title, Size, out var panel);
        // "CompleteM3Panel" gives "CompleteM3", which keeps the button names of the two pages
        // distinct, as in "CompleteM3NextButton".
        var prefix = name.Replace("Panel", "", StringComparison.Ordinal);
        // Only the exact name "CompletePanel" gets a level number; another name gets the
        // road-works subtitle.
        if (prefix == "Complete") m.LevelNO.Add(HudStyle.LevelLine(panel));
        else Ui.Label(panel, "Subtitle", "Road works cleared", Ui.Top, new Vector2(0, 64), new Vector2(400, 36), 26).Color = Ui.Dim;
        Ui.Picture(panel, "Coin", Ui.Center, new Vector2(-84, -20), new Vector2(64, 64), Ui.Accent, "coin", ImageShape.Circle);
        coins = Ui.Label(panel, "Coins", "0", Ui.Center, new Vector2(46, -20), new Vector2(180, 64), 52, TextAlign.Left);
        coins.Bold = true;
        coins.Color = Ui.Accent;
        // Matches the Coins label in place, size and font, so the two figures coincide on screen;
        // CoinCountUp works with both.
        var counter = Ui.Label(panel, "CoinCounter", "0", Ui.Center, new Vector2(46, -20), new Vector2(180, 64), 52, TextAlign.Left);
        counter.Bold = true;
        counter.Color = Ui.Accent;
        var countUp = page.AddComponent<CoinCountUp>();
        countUp.Figure = coins;
        countUp.Counter = counter;
        // Three buttons do not fit at full width: on a 720-wide panel each narrows from 240 to
        // (680 - 40) / 3, about 213.
        HudStyle.ButtonRow(panel, -30, (prefix + "NextButton", "NEXT", next), (prefix + "RestartButton", "REPLAY", m.Restart),
            (prefix + "HomeButton", "MENU", m.Home));
        return page;
    }
}
