using System.Numerics;
using Stopline.Director.Tests.ShotLogs;

namespace Stopline.Director.Tests.Invariants;

/// <summary>While the chase camera renders, the bus never moves more than 1 m or turns more than 10° in one frame beyond
/// its own driving (what it moved and turned the frame before): a placement happens under a cover or a shot camera.</summary>
[Collection(ShotLogCollection.Name)]
public class NoVisibleJumpTests(ShotLogSet logs)
{
    private const float MostMetres = 1;
    private const float MostDegrees = 10;

    public static TheoryData<int, int, int> Runs => RunKey.AllBut();

    [Theory]
    [MemberData(nameof(Runs))]
    public void The_bus_is_never_placed_in_view_of_the_chase_camera(int mode, int level, int vehicle)
    {
        var run = logs.Get(mode, level, vehicle);
        var findings = new Findings(run);
        float lastMove = 0, lastTurn = 0;
        for (var i = 1; i < run.Frames.Count; i++)
        {
            var (before, frame) = (run.Frames[i - 1], run.Frames[i]);
            var move = Vector2.Distance(new Vector2(before.Bus.X, before.Bus.Z), new Vector2(frame.Bus.X, frame.Bus.Z));
            var turn = MathF.Abs(Angle(frame.BusYaw - before.BusYaw));
            if (InChaseView(run, before) && InChaseView(run, frame) && (move - lastMove > MostMetres || turn - lastTurn > MostDegrees))
                findings.Add(frame, FormattableString.Invariant($"the bus jumps {move:F1} m and turns {turn:F0}° in one frame under the chase camera"));
            (lastMove, lastTurn) = (move, turn);
        }
        findings.AssertNone();
    }

    private static bool InChaseView(ShotRun run, ShotFrame frame) => frame.Cover is null && run.IsChase(frame);

    private static float Angle(float degrees) => degrees - 360 * MathF.Round(degrees / 360);
}
