using System.Numerics;
using Stopline.Director.Tests.ShotLogs;

namespace Stopline.Director.Tests.Invariants;

/// <summary>While a scene holds the bus, it stands: between two placements (a move of more than 1 m in one frame) it
/// turns no more than 5° in any 2 s, as a braked bus would, instead of pivoting in place in front of the shot.</summary>
[Collection(ShotLogCollection.Name)]
public class HeldBusKeepsItsHeadingTests(ShotLogSet logs)
{
    private const float Placement = 1;
    private const float MostDegrees = 5;
    private const float Window = 2;

    public static TheoryData<int, int, int> Runs => RunKey.AllBut();

    [Theory]
    [MemberData(nameof(Runs))]
    public void A_held_bus_does_not_turn_in_place(int mode, int level, int vehicle)
    {
        var run = logs.Get(mode, level, vehicle);
        var findings = new Findings(run);
        var since = -1;
        for (var i = 1; i < run.Frames.Count; i++)
        {
            var (before, frame) = (run.Frames[i - 1], run.Frames[i]);
            var placed = Vector2.Distance(new Vector2(before.Bus.X, before.Bus.Z), new Vector2(frame.Bus.X, frame.Bus.Z)) > Placement;
            if (!before.Hold || !frame.Hold || before.Cover == "load" || placed)
            {
                since = -1;
                continue;
            }
            if (since < 0) since = i - 1;
            while (frame.Time - run.Frames[since].Time > Window) since++;
            var turn = MathF.Abs(Angle(frame.BusYaw - run.Frames[since].BusYaw));
            if (turn > MostDegrees)
            {
                findings.Add(frame, FormattableString.Invariant($"the held bus turns {turn:F0}° in {frame.Time - run.Frames[since].Time:F1} s"));
                since = -1;
            }
        }
        findings.AssertNone();
    }

    private static float Angle(float degrees) => degrees - 360 * MathF.Round(degrees / 360);
}
