using Stopline.Engine;

namespace Stopline.Game;

/// <summary>What a zone on the route asks of the driver.</summary>
public enum ZoneDemand
{
    /// <summary>Signal the way of the corner before entering (left or right, in <see cref="RouteZone.Indicator"/>).</summary>
    Signal,

    /// <summary>Stop inside and stand there until the zone has switched itself off (stop and yield lines).</summary>
    WaitInside,

    /// <summary>Never enter while it is on (the fail trigger behind a stop line).</summary>
    KeepOut,

    /// <summary>A stop or finish that holds the vehicle itself: arrive at a gentle speed.</summary>
    Arrive,
}

/// <summary>A trigger zone lying across the route: its stretch along it in metres, how far right of the route its
/// middle lies, and what it asks.</summary>
public sealed record RouteZone(Collider Zone, ZoneDemand Demand, float Start, float End, float Middle, IndicatorState Indicator = IndicatorState.Off)
{
    /// <summary>Whether the zone can still react: its object shown and its trigger on.</summary>
    public bool Armed => Zone.IsActiveAndEnabled;
}
