using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Tests.PlayerZones;

/// <summary>At "pick1" the level bus standing behind the stop drives off ("bas") a second after the player's bus is
/// released: it must neither shove a bus that still stands at the stop nor run up behind one that leaves late.</summary>
public class BusBehindTheStopTests
{
    /// <summary>Room the bus behind leaves to the player's rear while the player's bus is ahead of it in its lane.</summary>
    private const float Room = 3f;

    /// <summary>How the player's bus leaves the stop.</summary>
    public enum Leaving
    {
        /// <summary>It stays where the stop placed it.</summary>
        Stays,

        /// <summary>Full throttle from the given time.</summary>
        DrivesOff,

        /// <summary>Taken off the street (into another one, 40 m aside) at the given time: the way is clear.</summary>
        Gone,
    }

    /// <summary>Chosen bus, how it leaves and when (seconds after the zone).</summary>
    [Theory]
    [InlineData(0, Leaving.Stays, 0)]
    [InlineData(1, Leaving.Stays, 0)]
    [InlineData(2, Leaving.Stays, 0)]
    [InlineData(1, Leaving.DrivesOff, 19)]
    [InlineData(2, Leaving.DrivesOff, 22)]
    [InlineData(0, Leaving.Gone, 24)]
    public void The_bus_behind_waits_for_the_bus_at_the_stop_and_keeps_its_distance(int vehicle, Leaving leaving, double at)
    {
        var run = GameSceneRun.Load(mode: 0, level: 0, vehicle);
        var behind = run.Game.levelbus[0].Transform;
        var start = behind.Position;
        var entered = run.Enter("pick1");
        run.RunTo(entered, 2);
        var marker = run.Game.bus_Pick_Positions[4].Transform.Position;
        var closest = float.MaxValue;
        var left = false;
        while (run.Now < entered + 45)
        {
            if (leaving != Leaving.Stays && !left && run.Now >= entered + at)
            {
                if (leaving == Leaving.Gone) run.Vehicle.Transform.Position += Vector3.Transform(Vector3.UnitX, run.Vehicle.Transform.Rotation) * 40;
                left = leaving == Leaving.Gone || Hold(run, "Throttle");
            }
            run.World.Step(GameSceneRun.Frame);
            if (Ahead(behind, run.Vehicle.Transform, vehicle) is { } room) closest = MathF.Min(closest, room);
            if (leaving == Leaving.Stays) Assert.True(Vector3.Distance(marker, run.Vehicle.Transform.Position) < 0.1f,
                FormattableString.Invariant($"the standing bus was pushed to {run.Vehicle.Transform.Position} at {run.Now - entered:F1} s"));
        }
        Assert.True(closest >= Room, FormattableString.Invariant($"the bus behind came within {closest:F2} m of the bus ahead"));
        var went = Vector3.Distance(start, behind.Position);
        var (least, most) = leaving switch { Leaving.Stays => (0f, 10f), Leaving.DrivesOff => (5f, 80f), _ => (60f, 80f) };
        Assert.True(went >= least && went <= most, FormattableString.Invariant(
            $"the bus behind drove {went:F1} m (the bus ahead {leaving}, at {run.Vehicle.Transform.Position})"));
    }

    /// <summary>The room between the front of <paramref name="behind"/> and the rear of the player's bus when that bus
    /// stands in its lane ahead; null when it does not.</summary>
    private static float? Ahead(Transform behind, Transform bus, int vehicle)
    {
        var local = behind.InverseTransformPoint(bus.Position);
        var yaw = MathF.Abs(MathX.DeltaAngle(MathX.YawDegrees(behind.Rotation), MathX.YawDegrees(bus.Rotation)));
        if (local.Z <= 0 || MathF.Abs(local.X) > Scenes.Buses.Width || yaw > 30) return null;
        return local.Z - (Scenes.Buses.All[0].Length + Scenes.Buses.All[vehicle].Length) / 2;
    }

    private static bool Hold(GameSceneRun run, string button)
    {
        var ui = run.World.UI;
        if (ui.FindButton(button) is not { } found) return false;
        ui.PointerDown(1, ui.RectOf(found.GameObject).Center * ui.Scale);
        return true;
    }
}
