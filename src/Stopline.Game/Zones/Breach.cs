using Stopline.Engine;

namespace Stopline.Game;

/// <summary>A road rule the player broke: what the failure panel names, or what a penalty pop-up was for.</summary>
public enum Breach
{
    None,
    ClosedStreet,
    RanStopLine,
    LeftStopLineEarly,
    DidNotGiveWay,
    MissedIndicator,
    WrongLane,
    MissedTurn,
    RanRedLight,
}

/// <summary>The words for each breach: the failure panel's reason for those that fail the level, the penalty
/// pop-up's caption for those that cost coins.</summary>
public static class BreachTexts
{
    private static readonly Dictionary<Breach, (string Failure, string Penalty)> Texts = new()
    {
        [Breach.ClosedStreet] = ("You turned into a closed street.", "Closed street"),
        [Breach.RanStopLine] = ("You ran the stop line without halting.", "Ran the stop line"),
        [Breach.LeftStopLineEarly] = ("You left the stop line too early.", "Left the stop line early"),
        [Breach.DidNotGiveWay] = ("You did not give way at the yield line.", "Did not give way"),
        [Breach.MissedIndicator] = ("You missed the indicator at the corner.", "Missed the indicator"),
        [Breach.WrongLane] = ("You drove in the oncoming lane.", "Wrong lane"),
        [Breach.MissedTurn] = ("You missed the turn: that street is closed.", "Missed the turn"),
        [Breach.RanRedLight] = ("You went through a red light.", "Ran the red light"),
    };

    /// <summary>The failure panel's reason; empty for <see cref="Breach.None"/>.</summary>
    public static string Failure(Breach breach) => Texts.TryGetValue(breach, out var t) ? t.Failure : "";

    /// <summary>The penalty pop-up's caption; empty for <see cref="Breach.None"/>.</summary>
    public static string Penalty(Breach breach) => Texts.TryGetValue(breach, out var t) ? t.Penalty : "";
}

/// <summary>Marks a fail zone with the rule it guards, so the failure panel can say why.</summary>
public sealed class BreachZone : Behaviour
{
    public Breach Breach;
}
