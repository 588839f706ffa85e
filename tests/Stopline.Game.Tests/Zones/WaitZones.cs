using System.Numerics;
using Stopline.Engine;
using Stopline.Game.Scenes.RoadRules;

namespace Stopline.Game.Tests.Zones;

public enum WaitKind
{
    Stop,
    Yield,
}

/// <summary>A stop or yield line placed in front of the vehicle, and where to put the vehicle to be in or past it.</summary>
internal sealed class WaitLine
{
    private WaitLine(LevelRun run, WaitKind kind, WaitZone zone, float lineAhead)
    {
        Run = run;
        Kind = kind;
        Zone = zone;
        LineAhead = lineAhead;
    }

    /// <summary>How far ahead of the vehicle's start the line is painted, in metres.</summary>
    public float LineAhead { get; }

    public LevelRun Run { get; }

    public WaitKind Kind { get; }

    public WaitZone Zone { get; }

    public StayTrigger Stop => (StayTrigger)Zone;

    public float Threshold => Kind == WaitKind.Stop ? 2f : 4f;

    /// <summary>The vehicle's centre at the start of the waiting zone: the bus overlaps the zone with its front short
    /// of the line (and of the fail trigger past it).</summary>
    public Vector3 Inside => Run.Ahead(LineAhead - StopLine.ZoneLength).Origin;

    /// <summary>Far beyond the line, clear of the zone and of the stop line's fail trigger.</summary>
    public Vector3 Beyond => Run.Ahead(LineAhead + 60f).Origin;

    /// <summary>Whether the zone accepted the wait: the stop line's fail trigger is off, the yield zone has switched
    /// itself off (it does so 0.1 s after accepting).</summary>
    public bool Accepted => Kind == WaitKind.Stop ? !Stop.fail_Trigger!.ActiveSelf : !Zone.GameObject.ActiveSelf;

    /// <summary>Beside <see cref="Inside"/>, in the same (wide) zone but clear of the vehicle.</summary>
    public Vector3 Alongside => Inside + Run.Vehicle.Transform.Right * 3.5f;

    /// <summary>The vehicle's centre with its nose a metre and a half over the line, short of the fail trigger: it
    /// stays in the zone until its rear has crossed the line.</summary>
    public Vector3 OverTheLine
    {
        get
        {
            var box = Run.Vehicle.GetComponent<BoxCollider>()!;
            return Run.Ahead(LineAhead - box.Center.Z - box.Size.Z / 2 + 1.5f).Origin;
        }
    }

    public static WaitLine Ahead(WaitKind kind, int mode = 0, int level = LevelRun.QuietCityLevel, float laneWidth = 3.5f, int vehicle = 0,
        float lineAhead = 30f)
    {
        var run = LevelRun.Start(mode, level, vehicle);
        var frame = run.Ahead(lineAhead);
        WaitZone zone = kind == WaitKind.Stop
            ? StopLine.Build(run.Props, frame.Origin, frame.Heading, Pedestrians.Build(run.Props, frame, laneWidth), laneWidth)
            : YieldLine.Build(run.Props, frame.Origin, frame.Heading, laneWidth);
        run.Run(0.1);
        return new WaitLine(run, kind, zone, lineAhead);
    }
}
