using System.Numerics;
using Stopline.Engine;
using Stopline.Game.Tests.Autopilot;

namespace Stopline.Game.Tests.Look;

/// <summary>
/// The red bus of the city level-0 intro waits at the terminal, in its bay or pulled forward, where the player's bus
/// drives past it from the start. Driven past by the autopilot through the physics with each bus, the two keep clear of
/// each other all along the pass: body to body and each bus's mirrors to the other's body, seen from above. A player
/// who waits at the start for the skip button and skips the level-0 intro passes the red bus where it has pulled
/// forward.
/// </summary>
public class TerminalClearanceTests
{
    /// <summary>The least gap in metres a driver passing a standing bus keeps.</summary>
    private const float Clear = 0.5f;

    /// <summary>Far enough past the pulled-forward bay that both red buses are behind.</summary>
    private const float PastTheBays = 20f;

    /// <summary>Nearer than this, the buses have come alongside.</summary>
    private const float Alongside = 2f;

    private const float TimeLimit = 40f;

    /// <summary>City level 7 starts at the terminal too, after its own intro, and drives off past the same bus.</summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(0, 1, false)]
    [InlineData(0, 2, false)]
    [InlineData(0, 0, true)]
    [InlineData(0, 2, true)]
    [InlineData(7, 0, false)]
    [InlineData(7, 2, false)]
    public void The_players_bus_passes_the_waiting_red_bus_clear_of_it(int level, int vehicle, bool skipsTheIntro)
    {
        var run = AutopilotRun.Start(mode: 0, level, vehicle);
        if (skipsTheIntro) SkipBeforeDriving(run);
        var player = Hull.Of(run.Vehicle);
        var (nearest, where) = (float.MaxValue, "");
        var (bay, pastAt) = (run.Game.buss[0].Transform.Position.X, run.Game.buss[^1].Transform.Position.X - PastTheBays);
        // The bus is placed at the start a moment after the scene starts, behind the waiting red bus.
        var started = false;
        while (!(started && run.Vehicle.Transform.Position.X < pastAt) && run.World.Time.Time < TimeLimit)
        {
            run.World.Step(AutopilotRun.Frame);
            started |= run.Vehicle.ActiveInHierarchy && run.Vehicle.Transform.Position.X > bay;
            foreach (var red in run.Game.buss.Where(b => b.ActiveInHierarchy).Select(Hull.Of))
            {
                var gap = MathF.Min(player.BodyGap(red), red.BodyGap(player));
                if (gap < nearest)
                    (nearest, where) = (gap, FormattableString.Invariant($"{red.Name} at {run.World.Time.Time:F1} s, player at {run.Vehicle.Transform.Position}"));
            }
        }
        Assert.True(started && run.Vehicle.Transform.Position.X < pastAt, $"the bus had not driven past the terminal's bays after {TimeLimit} s");
        Assert.True(nearest is >= Clear and < Alongside, FormattableString.Invariant($"{nearest:F2} m between the buses: {where}"));
    }

    private static void SkipBeforeDriving(AutopilotRun run)
    {
        var pilot = run.Watch.Pilot!;
        pilot.Enabled = false;
        // The button shows once the intro's passenger is at the door.
        while (!(run.World.Time.Time > 1 && run.Game.skip_btn.ActiveInHierarchy) && run.World.Time.Time < TimeLimit) run.World.Step(AutopilotRun.Frame);
        Assert.True(run.World.UI.Click("SkipButton"));
        Assert.True(run.Game.buss[1].ActiveInHierarchy);
        pilot.Enabled = true;
    }

    /// <summary>A bus's body and mirrors as drawn, from above where they stand now.</summary>
    private sealed record Hull(string Name, Transform Body, Transform[] Mirrors)
    {
        public static Hull Of(GameObject bus)
        {
            var model = bus.Transform.Find("Model")!;
            var parts = Enumerable.Range(0, model.ChildCount).Select(model.GetChild).ToList();
            var mirrors = parts.Where(p => p.GameObject.Name.StartsWith("Mirror", StringComparison.Ordinal)).ToArray();
            Assert.Equal(2, mirrors.Length);
            return new Hull(bus.Name, model.Find("Body")!, mirrors);
        }

        /// <summary>The least gap from this bus's body and mirrors to <paramref name="other"/>'s body.</summary>
        public float BodyGap(Hull other)
        {
            var body = Footprints.Of(other.Body);
            return Mirrors.Append(Body).Min(part => Footprints.Gap(Footprints.Of(part), body));
        }
    }
}
