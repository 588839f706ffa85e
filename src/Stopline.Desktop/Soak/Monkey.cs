using System.Numerics;
using Stopline.Desktop.Input;
using Stopline.Engine;

namespace Stopline.Desktop.Soak;

/// <summary>Feeds the soak's events into the world one frame at a time, through the same pointer tracking and
/// key-to-control mapping as the window's input.</summary>
internal sealed class Monkey(int seed, int events)
{
    private const int PointerId = 0;
    private readonly GestureMaker _maker = new(seed);
    private readonly SoakKeys _keys = new();
    private readonly ActionState _actions = new();
    private readonly BindingCapture _capture = new();
    private readonly MenuInput _menu = new();
    private readonly ControlMapper _mapper = new();
    private readonly PointerTracker _pointers = new();
    private readonly List<(int, Vector2)> _current = [];
    private Gesture _gesture;
    private int _frame;

    public int Sent { get; private set; }

    /// <summary>The event under way, for failure messages.</summary>
    public string Current => _gesture.What ?? "none";

    /// <summary>True once every event has been sent and played out.</summary>
    public bool Done => Sent >= events && _frame >= _gesture.Frames;

    /// <summary>Applies this frame's input; call before stepping the world.</summary>
    public void Update(World world, IReadOnlyList<(GameObject Element, UIRect Rect)> shown)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (_frame >= _gesture.Frames && Sent < events)
        {
            _gesture = _maker.Next(world.UI, shown);
            _frame = 0;
            Sent++;
        }
        _current.Clear();
        if (_gesture.PointerAt(_frame) is { } at) _current.Add((PointerId, at));
        _pointers.Update(world.UI, _current);
        if (_frame == 0 && _gesture.Text is { } text && world.UI.FocusedField is { } field) field.Type(text);
        _keys.Held = _gesture.KeyAt(_frame);
        var bindings = InputBindings.Of(world);
        var listening = _capture.Update(_keys, bindings);
        var menu = _menu.Update(world, _keys, 1f / 60, blocked: world.UI.FocusedField is not null || listening);
        _actions.Read(_keys, suppressed: world.UI.FocusedField is not null || listening || menu, bindings);
        _mapper.Apply(shown, _actions);
        _frame++;
    }

    /// <summary>Lets go of everything (before the world it drove is replaced).</summary>
    public void Release(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        _current.Clear();
        _pointers.Update(world.UI, _current);
        _keys.Held = null;
        _actions.Read(_keys, suppressed: false);
        _mapper.Apply([], _actions);
        _frame = _gesture.Frames;
    }
}
