/*
 * Builds a small world in which the mapper tests can press keys and see the effect on real
 * controls. The constructor creates throttle, pause and horn buttons and a recording wheel, each
 * tied to an action by a ControlBinding. A test then fills Device and calls Frame, which maps
 * input onto the elements captured by the frame before, so a change to the UI reaches the mapper
 * one frame late.
 */
using System.Numerics;
using Stopline.Desktop.Input;
using Stopline.Desktop.UI;
using Stopline.Engine;

namespace Stopline.Desktop.Tests.Input;

/// <summary>A steering wheel that records the axis it is given.</summary>
internal sealed class RecordingWheel : Behaviour, IAxisInput
{
    public float Value { get; private set; }

    public void SetAxis(float value) => Value = value;
}

/// <summary>A headless world with a canvas holding a panel of bound controls, and the mapping as the window runs it.</summary>
internal sealed class ControlRig
{
    private readonly UiFrame _frame = new();
    private readonly ActionState _actions = new();
    private readonly ControlMapper _mapper = new();

    public ControlRig()
    {
        World = new World();
        Canvas = new GameObject(World, "canvas").AddComponent<Canvas>();
        Panel = Canvas.GameObject.CreateChild("controls");
        Panel.AddComponent<RectTransform>().Stretch();
        Throttle = Bound(ControlActions.Throttle, hold: true, 0);
        Pause = Bound(ControlActions.Pause, hold: false, 1);
        Pause.AddListener(() => PauseClicks++);
        Horn = Bound(ControlActions.Horn, hold: true, 2);
        var wheel = Panel.CreateChild("wheel");
        wheel.AddComponent<RectTransform>().Anchor(new Vector2(0, 1), new Vector2(100, -100), new Vector2(150, 150));
        wheel.AddComponent<ControlBinding>().Action = ControlActions.Steer;
        Wheel = wheel.AddComponent<RecordingWheel>();
        World.Step(0);
    }

    public World World { get; }

    public Canvas Canvas { get; }

    public GameObject Panel { get; }

    public Button Throttle { get; }

    public Button Pause { get; }

    public Button Horn { get; }

    public RecordingWheel Wheel { get; }

    public FakeDevice Device { get; } = new();

    public int PauseClicks { get; private set; }

    /// <summary>One window frame: map the input onto the controls shown last frame, step, walk the UI again.</summary>
    public void Frame()
    {
        // While a text field has focus the actions are suppressed, so that typed letters do not
        // work the controls.
        _actions.Read(Device, suppressed: World.UI.FocusedField is not null);
        _mapper.Apply(_frame.Elements, _actions);
        World.Step(1f / 60);
        _frame.Capture(World);
    }

    private Button Bound(string action, bool hold, int slot)
    {
        var go = Panel.CreateChild(action);
        // Slots 0, 1 and 2 sit at x -80, -180 and -280, so buttons 80 wide stay 20 apart and do
        // not overlap.
        go.AddComponent<RectTransform>().Anchor(new Vector2(1, 1), new Vector2(-80 - slot * 100, -80), new Vector2(80, 80));
        go.AddComponent<Image>();
        var binding = go.AddComponent<ControlBinding>();
        binding.Action = action;
        binding.Hold = hold;
        return go.AddComponent<Button>();
    }
}
