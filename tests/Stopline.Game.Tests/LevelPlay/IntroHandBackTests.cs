using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Tests.LevelPlay;

/// <summary>
/// A player who drives off at once reaches city level 0's first stop while the intro still films the terminal; the
/// stop's camera covers the intro's shots. When the stop hands the bus back, the driving view follows, not the rest of
/// an intro shot of the terminal far behind.
/// </summary>
public class IntroHandBackTests
{
    /// <summary>The stop holds the bus this long from entry to its hand-back.</summary>
    private const float StopScene = 15.5f;

    private const float Watched = 3f;

    /// <summary>When the bus enters the stop (seconds after the start): with the hand-back at 27.5 s the intro is still
    /// running its last shot (23.5 s to 34.5 s); at 34.0 s the intro has shown its card and only its last shot's own
    /// hand-back is still to come.</summary>
    [Theory]
    [InlineData(12f, 0)]
    [InlineData(12f, 1)]
    [InlineData(18.5f, 2)]
    public void The_stops_hand_back_goes_to_the_driving_view(float enteredAt, int vehicle)
    {
        var scene = GameSceneFixture.Start(mode: 0, level: 0, vehicle);
        var m = scene.Manager;
        scene.Run(enteredAt);
        var stop = scene.Vehicle.GetComponent<Player>()!.okay;
        stop.Transform.Position = scene.Vehicle.Transform.Position + Vector3.UnitY;
        scene.Run(StopScene + GameSceneFixture.Frame * 2);
        Assert.False(stop.cam[0].ActiveSelf);
        var others = new List<string>();
        for (var t = 0f; t < Watched; t += GameSceneFixture.Frame)
        {
            scene.Run(GameSceneFixture.Frame);
            var rendering = RenderSettings.FindRenderingCamera(scene.World);
            if (rendering != m.myCamera) others.Add(FormattableString.Invariant($"{rendering?.GameObject.Name} at {scene.World.Time.Time:F2} s"));
        }
        Assert.True(others.Count == 0, $"{others.FirstOrDefault()} and {others.Count - 1} frames more");
        Assert.True(m.instpanel[0].ActiveSelf);
        Assert.False(m.skip_btn.ActiveSelf);
    }
}
