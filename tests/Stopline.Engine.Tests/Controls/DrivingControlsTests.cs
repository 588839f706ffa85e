/*
 * Drives the on-screen controls with simulated pointers and reads the result from the vehicle.
 * Each test builds a Rig, which owns a world, a test bus and a control panel laid out for one
 * scheme. Pointer events go in at the centre of a named element, the world is stepped so that
 * input reaches the bus, and throttle, steering, speed or indicator is then compared. Other tests
 * check the layout itself and what happens when the panel or its component is switched off.
 */
using System.Numerics;
using Stopline.Engine.Tests.Vehicles;

namespace Stopline.Engine.Tests.Controls;

public class DrivingControlsTests
{
    private sealed class Rig
    {
        public Rig(ControlScheme scheme)
        {
            // The scheme is stored in the world before the panel is built, so that Build already
            // finds the wanted layout.
            ControlSchemeSetting.Of(World).Scheme = scheme;
            Bus = TestBus.Create(World);
            var canvas = new GameObject(World, "Canvas");
            canvas.AddComponent<Canvas>();
            Controls = DrivingControlsBuilder.Build(canvas.Transform, Bus);
        }

        /// <summary>
        /// The initializer runs before the constructor body, which is why the constructor can
        /// already use World.
        /// </summary>
        public World World { get; } = new();
        public VehicleController Bus { get; }
        public VehicleControls Controls { get; }

        public Vector2 Centre(string name) => World.UI.RectOf(World.Find(name)!).Center;

        /// <summary>
        /// Pointer numbers tell fingers apart: holding two controls at once needs two different
        /// numbers, and Release must be given the one used for Hold.
        /// </summary>
        public void Hold(string name, int pointer = 1) => World.UI.PointerDown(pointer, Centre(name));

        public void Release(string name, int pointer = 1) => World.UI.PointerUp(pointer, Centre(name));
    }

    /// <summary>
    /// Each row lists a scheme, the element names that must be found and those that must not. Only
    /// the steering elements differ between the two.
    /// </summary>
    public static TheoryData<ControlScheme, string[], string[]> Layouts => new()
    {
        { ControlScheme.TouchButtons, ["SteerLeft", "SteerRight", "Throttle", "Brake", "Horn", "IndicatorLeft", "Hazard", "IndicatorRight"], ["SteeringWheel"] },
        { ControlScheme.SteeringWheel, ["SteeringWheel", "Throttle", "Brake", "Horn", "IndicatorLeft", "Hazard", "IndicatorRight"], ["SteerLeft", "SteerRight"] },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Each_scheme_shows_its_controls_as_big_round_touch_targets(ControlScheme scheme, string[] shown, string[] hidden)
    {
        var rig = new Rig(scheme);
        rig.World.Step(0.02f);

        foreach (var name in shown)
        {
            var element = rig.World.Find(name);
            Assert.NotNull(element);
            var rect = rig.World.UI.RectOf(element);
            Assert.True(rect.Width >= 64 && rect.Height >= 64, $"{name} is {rect}");
            Assert.True(rect.X >= 0 && rect.Bottom <= 720 && rect.Right <= 1280, $"{name} is off screen at {rect}");
            // Hitting the centre must return the named element itself, so a child or neighbour
            // drawn over it that took the pointer would fail here.
            Assert.Equal(name, rig.World.UI.HitTest(rect.Center)?.Name);
        }
        foreach (var name in hidden) Assert.Null(rig.World.Find(name));
    }

    [Fact]
    public void Switching_the_scheme_while_driving_swaps_the_layout_at_once()
    {
        var rig = new Rig(ControlScheme.TouchButtons);
        rig.World.Step(0.02f);

        // No step follows, so the setter itself has to rebuild the layout and write the choice
        // back to the world's setting.
        rig.Controls.Scheme = ControlScheme.SteeringWheel;

        Assert.NotNull(rig.World.Find("SteeringWheel"));
        Assert.Null(rig.World.Find("SteerLeft"));
        Assert.Equal(ControlScheme.SteeringWheel, ControlSchemeSetting.Of(rig.World).Scheme);
    }

    /// <summary>
    /// The direction flips the sign, so one comparison serves both rows: from rest the brake must
    /// reach a speed below -1, meaning the bus reverses.
    /// </summary>
    [Theory]
    [InlineData("Throttle", 1f)]
    [InlineData("Brake", -1f)]
    public void Holding_a_pedal_drives_and_letting_go_coasts(string pedal, float direction)
    {
        var rig = new Rig(ControlScheme.TouchButtons);
        rig.Hold(pedal);
        rig.World.Run(2f, 0.02f);
        Assert.True(direction * rig.Bus.ForwardSpeed > 1, $"speed {rig.Bus.ForwardSpeed}");

        rig.Release(pedal);
        rig.World.Step(0.02f);
        Assert.Equal(0, rig.Bus.Throttle);
    }

    [Theory]
    [InlineData("SteerLeft", -1f)]
    [InlineData("SteerRight", 1f)]
    public void Holding_an_arrow_steers(string arrow, float steering)
    {
        var rig = new Rig(ControlScheme.TouchButtons);
        rig.Hold(arrow);
        rig.World.Step(0.02f);

        Assert.Equal(steering, rig.Bus.Steering);
    }

    /// <summary>
    /// Half a turn is full lock: 90 degrees gives 90 / 180 = 0.5 and -45 gives -0.25, while 400 is
    /// held at 1.
    /// </summary>
    [Theory]
    [InlineData(90f, 0.5f)]
    [InlineData(-45f, -0.25f)]
    [InlineData(400f, 1f)]
    public void Dragging_the_wheel_round_steers_and_it_springs_back(float degrees, float steering)
    {
        var rig = new Rig(ControlScheme.SteeringWheel);
        rig.World.Step(0.02f);
        var centre = rig.Centre("SteeringWheel");
        var radius = 80f;
        // Screen y grows downwards, so the drag begins straight above the centre, and positive
        // angles move clockwise towards the right.
        rig.World.UI.PointerDown(1, centre + new Vector2(0, -radius));
        // The turn is split into 20 moves because a pointer position alone can't show full turns:
        // 400 degrees is the same point as 40. At 20 degrees a move, the wheel can add up the
        // whole path.
        for (var step = 1; step <= 20; step++)
        {
            var a = degrees * step / 20 * MathX.Deg2Rad;
            rig.World.UI.PointerMove(1, centre + new Vector2(MathF.Sin(a), -MathF.Cos(a)) * radius);
        }
        rig.World.Step(0.02f);
        Assert.Equal(steering, rig.Bus.Steering, 0.02f);

        rig.World.UI.PointerUp(1, centre);
        rig.World.Run(1f, 0.02f);
        Assert.Equal(0, rig.Bus.Steering, 0.001f);
    }

    /// <summary>
    /// Pressing the lit side again turns it off, and pressing the other side moves the signal over
    /// instead of lighting both.
    /// </summary>
    [Theory]
    [InlineData(new[] { "IndicatorLeft" }, IndicatorState.Left)]
    [InlineData(new[] { "IndicatorRight" }, IndicatorState.Right)]
    [InlineData(new[] { "Hazard" }, IndicatorState.All)]
    [InlineData(new[] { "IndicatorLeft", "IndicatorLeft" }, IndicatorState.Off)]
    [InlineData(new[] { "IndicatorLeft", "IndicatorRight" }, IndicatorState.Right)]
    public void The_indicator_buttons_set_the_vehicle_indicator(string[] presses, IndicatorState expected)
    {
        var rig = new Rig(ControlScheme.TouchButtons);
        rig.World.Step(0.02f);

        foreach (var press in presses) Assert.True(rig.World.UI.Click(press));

        Assert.Equal(expected, rig.Bus.Indicator);
    }

    [Fact]
    public void Hiding_the_panel_lets_go_of_every_input()
    {
        var rig = new Rig(ControlScheme.TouchButtons);
        rig.Hold("Throttle", 1);
        rig.Hold("SteerRight", 2);
        rig.World.Run(1f, 0.02f);

        // Neither pointer has been lifted, so the panel has to drop the held inputs itself, and
        // they must still be zero a second later.
        rig.Controls.GameObject.SetActive(false);
        rig.World.Run(1f, 0.02f);

        Assert.Equal((0f, 0f, 0f), (rig.Bus.Throttle, rig.Bus.Brake, rig.Bus.Steering));
    }

    /// <summary>
    /// Here only the component is disabled: the buttons stay findable, but the values set by hand
    /// survive 50 frames because the controls no longer write to the bus.
    /// </summary>
    [Fact]
    public void Disabling_the_controls_component_hands_the_vehicle_to_a_script()
    {
        var rig = new Rig(ControlScheme.TouchButtons);
        rig.World.Step(0.02f);

        rig.Controls.Enabled = false;
        rig.Bus.Throttle = 1;
        rig.Bus.Steering = -0.5f;
        rig.World.Run(1f, 0.02f);

        Assert.Equal((1f, -0.5f), (rig.Bus.Throttle, rig.Bus.Steering));
        Assert.NotNull(rig.World.Find("Throttle"));
        Assert.True(rig.Bus.ForwardSpeed > 1);
    }
}
