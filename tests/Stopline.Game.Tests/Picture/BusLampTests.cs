/*
 * Starts a game scene with a chosen vehicle, works its on-screen buttons and reads the state of
 * named lamp meshes beneath the vehicle. The brake test presses and lifts a pointer through Hold
 * and Release, each of which steps one frame so the scene can react before Lamps is read. The
 * indicator test clicks a button and samples the lamps over many frames, because a single reading
 * of a blinking lamp proves little.
 */
using System.Numerics;
using Stopline.Engine;
using Stopline.Game.Tests.LevelPlay;

namespace Stopline.Game.Tests.Picture;

/// <summary>The lamps of the player's bus in a running level, worked through the on-screen controls: head and tail
/// lamps lit, brake lamps lit while braking, indicators and hazards blinking on their side only.</summary>
public class BusLampTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void Brake_lamps_light_only_while_the_brake_is_held(int vehicle)
    {
        var scene = Driving(vehicle);
        Hold(scene, "Throttle");
        scene.Run(3);
        Assert.Equal([LampState.Off, LampState.Off], Lamps(scene, "BrakelightLeft", "BrakelightRight"));
        Assert.Equal([LampState.On, LampState.On, LampState.On, LampState.On], Lamps(scene, "HeadlightLeft", "HeadlightRight", "TaillightLeft", "TaillightRight"));
        Release(scene, "Throttle");
        Hold(scene, "Brake");
        // The brake is held only briefly, and Release then steps a single frame, so the brake
        // lamps must go dark by the very next frame.
        scene.Run(0.2f);
        Assert.Equal([LampState.On, LampState.On], Lamps(scene, "BrakelightLeft", "BrakelightRight"));
        Release(scene, "Brake");
        Assert.Equal([LampState.Off, LampState.Off], Lamps(scene, "BrakelightLeft", "BrakelightRight"));
    }

    [Theory]
    [InlineData("IndicatorLeft", true, false)]
    [InlineData("IndicatorRight", false, true)]
    [InlineData("Hazard", true, true)]
    public void Indicator_lamps_blink_on_the_chosen_side(string button, bool left, bool right)
    {
        var scene = Driving(0);
        Assert.True(scene.World.UI.Click(button));
        // The set reduces 120 frames to the distinct four-lamp readings. Equality with dark and
        // lit requires both phases to occur and rules out a mix such as front lit with rear dark;
        // for IndicatorLeft the lit reading is On, On, Off, Off.
        var seen = new HashSet<(LampState, LampState, LampState, LampState)>();
        for (var i = 0; i < 120; i++)
        {
            scene.World.Step(GameSceneFixture.Frame);
            var l = Lamps(scene, "IndicatorFrontLeft", "IndicatorRearLeft", "IndicatorFrontRight", "IndicatorRearRight");
            seen.Add((l[0], l[1], l[2], l[3]));
        }
        var dark = (LampState.Off, LampState.Off, LampState.Off, LampState.Off);
        var lit = (Lit(left), Lit(left), Lit(right), Lit(right));
        Assert.Equal(new HashSet<(LampState, LampState, LampState, LampState)> { dark, lit }, seen);
        // The lamps stay on the bus while dark: they are put out, not hidden.
        Assert.True(Part(scene, "IndicatorFrontLeft").GameObject.ActiveInHierarchy);

        static LampState Lit(bool on) => on ? LampState.On : LampState.Off;
    }

    private static GameSceneFixture Driving(int vehicle)
    {
        var scene = GameSceneFixture.Start(mode: 0, level: 3, vehicle);
        scene.Run(0.1f);
        return scene;
    }

    private static LampState[] Lamps(GameSceneFixture scene, params string[] names) => [.. names.Select(n => Part(scene, n).Lamp)];

    /// <summary>
    /// Inactive renderers are searched too, and Single fails the test if a name is missing or used
    /// twice under the vehicle.
    /// </summary>
    private static MeshRenderer Part(GameSceneFixture scene, string name) =>
        scene.Vehicle.GetComponentsInChildren<MeshRenderer>(true).Single(r => r.GameObject.Name == name);

    private static void Hold(GameSceneFixture scene, string name)
    {
        scene.World.UI.PointerDown(1, Centre(scene, name));
        scene.World.Step(GameSceneFixture.Frame);
    }

    private static void Release(GameSceneFixture scene, string name)
    {
        scene.World.UI.PointerUp(1, Centre(scene, name));
        scene.World.Step(GameSceneFixture.Frame);
    }

    /// <summary>
    /// The rectangle's centre is multiplied by the UI scale to give the position the pointer calls
    /// take.
    /// </summary>
    private static Vector2 Centre(GameSceneFixture scene, string name) =>
        scene.World.UI.RectOf(scene.World.UI.FindButton(name)!.GameObject).Center * scene.World.UI.Scale;
}
