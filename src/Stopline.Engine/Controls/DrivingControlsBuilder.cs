/*
 * Creates the panel's object tree once and hands back the VehicleControls that runs it. Build
 * makes a stretched group, attaches the component, then lets each helper create its controls and
 * store them in the component's fields. From then on VehicleControls.Update polls the pedals,
 * arrows and wheel, while the indicators act through click listeners. Both steering layouts are
 * built, and the chosen scheme decides which is active.
 */
using System.Numerics;

namespace Stopline.Engine;

/// <summary>
/// Builds the on-screen driving panel under a canvas: pedals (accelerator, brake/reverse) and horn at the bottom
/// right, the indicators and hazard light at the bottom centre, and either a steering wheel or left and right
/// arrows at the bottom left. Every control carries the key binding of its <see cref="ControlActions"/> name.
/// Button names: "Throttle", "Brake", "Horn", "IndicatorLeft", "Hazard", "IndicatorRight", "SteerLeft",
/// "SteerRight"; the wheel is "SteeringWheel".
/// </summary>
public static class DrivingControlsBuilder
{
    /// <summary>
    /// Canvas y points down, so an anchor y of 1 is the bottom edge and a negative y offset moves a
    /// control up.
    /// </summary>
    private static readonly Vector2 BottomLeft = new(0, 1);
    private static readonly Vector2 BottomCentre = new(0.5f, 1);
    private static readonly Vector2 BottomRight = new(1, 1);

    /// <summary>
    /// Throws on a null canvas. A null vehicle is accepted: VehicleControls.Update then returns
    /// before writing any input, and its Vehicle can be set later.
    /// </summary>
    public static VehicleControls Build(Transform canvas, VehicleController? vehicle, string name = "UI101")
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var panel = UiElements.Group(canvas, name);
        var controls = panel.AddComponent<VehicleControls>();
        controls.Vehicle = vehicle;
        BuildPedals(panel.Transform, controls);
        BuildIndicators(panel.Transform, controls);
        // VehicleControls leaves its shown scheme null while both layouts are null, so its next
        // Update after these assignments applies the scheme even if it was enabled earlier.
        controls.WheelLayout = BuildWheel(panel.Transform, controls);
        controls.ButtonLayout = BuildArrows(panel.Transform, controls);
        return controls;
    }

    private static void BuildPedals(Transform panel, VehicleControls controls)
    {
        const float m = ControlStyle.Margin;
        const float pedal = ControlStyle.PedalSize;
        controls.ThrottleButton = UiElements.RoundButton(panel, "Throttle", "arrow-up", BottomRight, new Vector2(-m, -m), pedal,
            ControlStyle.Accent, ControlStyle.AccentIcon, ControlActions.Throttle, hold: true);
        // Stepping left by the accelerator's width plus 24 puts x at -36 - 128 - 24 = -188 and
        // leaves a 24-unit gap between the pedals.
        controls.BrakeButton = UiElements.RoundButton(panel, "Brake", "brake", BottomRight, new Vector2(-m - pedal - 24, -m), pedal,
            ControlStyle.Brake, ControlStyle.Icon, ControlActions.Reverse, hold: true);
        // Half the size difference, (128 - 76) / 2 = 26, centres the smaller horn above the
        // accelerator. The button isn't stored in VehicleControls, so other code has to find it by
        // name.
        UiElements.RoundButton(panel, "Horn", "horn", BottomRight, new Vector2(-m - (pedal - ControlStyle.SmallSize) / 2, -m - pedal - 24),
            ControlStyle.SmallSize, ControlStyle.Pad, ControlStyle.Icon, ControlActions.Horn, hold: true);
    }

    private static void BuildIndicators(Transform panel, VehicleControls controls)
    {
        const float size = ControlStyle.SmallSize;
        var y = -ControlStyle.Margin;
        // Offsets of 76 + 20 = 96 to either side of the hazard button leave 20 units between
        // neighbours.
        var left = Indicator(panel, "IndicatorLeft", "indicator-left", -size - 20, y, ControlActions.IndicatorLeft);
        var hazard = Indicator(panel, "Hazard", "hazard", 0, y, ControlActions.Hazard);
        var right = Indicator(panel, "IndicatorRight", "indicator-right", size + 20, y, ControlActions.IndicatorRight);
        // These act once per click rather than being polled, and ToggleIndicator switches the
        // state off when it is already set.
        left.AddListener(() => controls.ToggleIndicator(IndicatorState.Left));
        hazard.AddListener(() => controls.ToggleIndicator(IndicatorState.All));
        right.AddListener(() => controls.ToggleIndicator(IndicatorState.Right));
        // RoundButton puts the Image on the button's own object, so this lookup finds the one
        // whose icon VehicleControls recolours.
        controls.IndicatorLeftImage = left.GetComponent<Image>();
        controls.HazardImage = hazard.GetComponent<Image>();
        controls.IndicatorRightImage = right.GetComponent<Image>();
    }

    private static Button Indicator(Transform panel, string name, string icon, float x, float y, string action) =>
        UiElements.RoundButton(panel, name, icon, BottomCentre, new Vector2(x, y), ControlStyle.SmallSize, ControlStyle.Pad, ControlStyle.Icon, action);

    /// <summary>
    /// Returns the enclosing group, not the wheel, because VehicleControls activates or deactivates
    /// the layout as a whole.
    /// </summary>
    private static GameObject BuildWheel(Transform panel, VehicleControls controls)
    {
        var layout = UiElements.Group(panel, "WheelControls");
        const float size = ControlStyle.WheelSize;
        var image = UiElements.Image(layout.Transform, "SteeringWheel", BottomLeft, new Vector2(ControlStyle.Margin, -ControlStyle.Margin),
            new Vector2(size, size), ControlStyle.Pad, ImageShape.Circle);
        image.Icon = "wheel";
        image.Outline = ControlStyle.PadOutline;
        var wheel = image.GameObject.AddComponent<SteeringWheel>();
        UiElements.Bind(image.GameObject, ControlActions.Steer, hold: false);
        // Anchored at the wheel's centre because SteeringWheel.Update sets the marker's position
        // as an offset from there.
        var marker = UiElements.Image(image.Transform, "Marker", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(28, 28),
            ControlStyle.Accent, ImageShape.Circle);
        // The marker lies on top of the wheel, so it must not catch presses meant to start a drag.
        marker.RaycastTarget = false;
        wheel.Marker = marker.GetComponent<RectTransform>();
        // 240 / 2 - 22 = 98; with the marker's own radius of 14 its outer edge reaches 112, 8
        // units inside the rim.
        wheel.MarkerRadius = size / 2 - 22;
        controls.Wheel = wheel;
        return layout;
    }

    /// <summary>
    /// VehicleControls subtracts left from right, so holding both arrows steers 0.
    /// </summary>
    private static GameObject BuildArrows(Transform panel, VehicleControls controls)
    {
        var layout = UiElements.Group(panel, "TouchControls");
        const float m = ControlStyle.Margin;
        const float size = ControlStyle.ArrowSize;
        controls.LeftButton = UiElements.RoundButton(layout.Transform, "SteerLeft", "arrow-left", BottomLeft, new Vector2(m, -m), size,
            ControlStyle.Pad, ControlStyle.Icon, ControlActions.SteerLeft, hold: true);
        // x is 36 + 124 + 28 = 188, which leaves 28 units between the arrows.
        controls.RightButton = UiElements.RoundButton(layout.Transform, "SteerRight", "arrow-right", BottomLeft, new Vector2(m + size + 28, -m), size,
            ControlStyle.Pad, ControlStyle.Icon, ControlActions.SteerRight, hold: true);
        return layout;
    }
}
