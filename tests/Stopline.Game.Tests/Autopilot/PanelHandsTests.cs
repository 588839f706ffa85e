using Stopline.Engine;
using Stopline.Game.Tests.Zones;

namespace Stopline.Game.Tests.Autopilot;

/// <summary>The autopilot's hands on the arrow buttons of the running level's driving panel hold the front wheels
/// where they are asked to, whatever the frame time.</summary>
public class PanelHandsTests
{
    /// <summary>Frame time, and the steering asked for.</summary>
    [Theory]
    [InlineData(1f / 30, 0.35f)]
    [InlineData(1f / 30, -0.6f)]
    [InlineData(1f / 60, 0.35f)]
    [InlineData(1f / 45, -0.2f)]
    public void Arrow_buttons_hold_the_front_wheels_at_the_asked_steering(float frame, float asked)
    {
        var run = LevelRun.Start(0, LevelRun.QuietCityLevel);
        run.Run(1);
        var panel = run.Game.UI101.GetComponent<VehicleControls>()!;
        panel.Scheme = ControlScheme.TouchButtons;
        var hands = new PanelHands(panel, run.Controller);
        var errors = new List<float>();
        for (var t = 0f; t < 4; t += frame)
        {
            hands.Drive(0, asked, frame);
            run.World.Step(frame);
            if (t > 0.5f) errors.Add(run.Controller.WheelSteer - asked);
        }
        // The wheels turn 0.05 of a lock a physics step and the arrow acts from the next frame's steps: a frame's
        // turn and a step either side of the asked steering at the most, and none on average.
        var (worst, bias) = (errors.Max(MathF.Abs), errors.Average());
        Assert.True(worst <= 0.15f + 1e-4f && MathF.Abs(bias) < 0.03f, $"the wheels strayed up to {worst:0.00} from {asked:0.00}, {bias:+0.00;-0.00} on average");
    }
}
