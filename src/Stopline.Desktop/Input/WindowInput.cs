using System.Numerics;
using System.Text;
using Raylib_cs;
using Stopline.Engine;

namespace Stopline.Desktop.Input;

/// <summary>Feeds one frame of window input into the world: mouse and touches to the UI, typed text to the focused
/// field, a new binding to the controls page while it listens, menu moves and presses while a menu has
/// the focus, keys and gamepad (as bound) to the shown
/// controls, F11 to full screen.</summary>
internal sealed class WindowInput
{
    private const int MousePointer = 0;
    private const int TouchPointerBase = 1000;
    private readonly PointerTracker _pointers = new();
    private readonly List<(int, Vector2)> _current = [];
    private readonly ActionState _actions = new();
    private readonly ControlMapper _mapper = new();
    private readonly RaylibInputDevice _device = new();
    private readonly BindingCapture _capture = new();
    private readonly MenuInput _menu = new();
    private readonly StringBuilder _typed = new();

    /// <summary>The keys and buttons bound now.</summary>
    public KeyMap Map => _actions.Map;

    public void Update(World world, IReadOnlyList<(GameObject Element, UIRect Rect)> shown)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (Raylib.IsKeyPressed(KeyboardKey.F11)) Raylib.ToggleBorderlessWindowed();
        ReadPointers(world.UI);
        // A pointer press hides the menu focus until the next menu input.
        if (_current.Count > 0) MenuNavigation.Of(world).Shown = false;
        var field = world.UI.FocusedField;
        Type(field);
        var bindings = InputBindings.Of(world);
        var listening = _capture.Update(_device, bindings);
        var menu = _menu.Update(world, _device, world.Time.UnscaledDeltaTime, blocked: field is not null || listening);
        _actions.Read(_device, suppressed: field is not null || listening || menu, bindings);
        _mapper.Apply(shown, _actions);
    }

    private void ReadPointers(UISystem ui)
    {
        _current.Clear();
        if (Raylib.IsMouseButtonDown(MouseButton.Left)) _current.Add((MousePointer, Raylib.GetMousePosition()));
        // The first touch is reported as the mouse; further touches are pointers of their own.
        var touches = Raylib.GetTouchPointCount();
        for (var i = 1; i < touches; i++) _current.Add((TouchPointerBase + Raylib.GetTouchPointId(i), Raylib.GetTouchPosition(i)));
        _pointers.Update(ui, _current);
    }

    private void Type(InputField? field)
    {
        _typed.Clear();
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed()) _typed.Append(char.ConvertFromUtf32(c));
        if (field is null) return;
        if (_typed.Length > 0) field.Type(_typed.ToString());
        if (Raylib.IsKeyPressed(KeyboardKey.Backspace) || Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace)) field.Backspace();
        if (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.Escape)) field.World.UI.FocusedField = null;
    }
}
