using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Scenes.Stops;

/// <summary>
/// City level 7 starts at the terminal with the bus's doors opening for its passengers: five wait on the platform in a
/// line up from the rear door and, once the door stands open, walk down and board one after another. The intro
/// switches them off (<c>playerman</c>[2]) as it switches on the five riders seated inside (vehicle child 7).
/// </summary>
internal static class TerminalBoarders
{
    public const int Entry = 2;

    private const int Count = 5;

    /// <summary>Where they wait: right of the bus's centre line, on the platform clear of its edge (which is on the
    /// kerb), the first <see cref="WalkUp"/> up from the rear door.</summary>
    private const float Platform = Terminal.PlatformFromLane + 0.8f;

    private const float WalkUp = 2f;

    /// <summary>The platform's top over the road.</summary>
    private const float PlatformTop = 0.27f;

    private const float Pace = 1.2f;

    public static GameObject Build(GameSceneContext context, ref int seed)
    {
        var m = context.Manager;
        var start = m.startpos[7].Transform;
        var stop = PassengerStop.Build(m.level[7], "TerminalStop", new StopSite(start.Position, MathX.YawDegrees(start.Rotation)), Platform);
        var boarders = stop.Group.CreateChild("Boarders");
        boarders.SetActive(false);
        stop.Group.AddComponent<LevelStart>().waiting.Add(boarders);
        for (var i = 0; i < Count; i++)
        {
            var walker = Figures.Walker(boarders, $"Boarder{i}", default, 0, Figures.Casual(seed++), followerOn: true);
            stop.Board(walker, WalkUp);
            walker.Transform.Position += new Vector3(0, PlatformTop, 0);
            var boarding = walker.GetComponent<Boarding>()!;
            boarding.Pace = Pace;
            boarding.SetsOffWhen = () => m.PlayerVehicle?.GetComponentInChildren<DoorGauge>(includeInactive: true) is { StandsOpen: true };
        }
        return boarders;
    }
}
