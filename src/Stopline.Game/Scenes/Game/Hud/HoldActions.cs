using Stopline.Engine;

namespace Stopline.Game.Scenes;

/// <summary>Runs one action when its button starts being held (by a pointer or a key) and another when it is let go,
/// for controls that act while held: horns and the brake. A button hidden while held runs <see cref="Hidden"/>, or
/// <see cref="Released"/> when it has none.</summary>
public sealed class HoldActions : Behaviour
{
    private Button? _button;
    private bool _held;

    public Action? Pressed { get; set; }

    public Action? Released { get; set; }

    /// <summary>Run instead of <see cref="Released"/> when the button hides while held.</summary>
    public Action? Hidden { get; set; }

    protected override void Awake() => _button = GetComponent<Button>();

    protected override void Update()
    {
        var held = _button is { IsHeld: true };
        if (held == _held) return;
        _held = held;
        (held ? Pressed : Released)?.Invoke();
    }

    protected override void OnDisable()
    {
        if (!_held) return;
        _held = false;
        (Hidden ?? Released)?.Invoke();
    }

    public static HoldActions On(Button button, Action pressed, Action released, Action? hidden = null)
    {
        ArgumentNullException.ThrowIfNull(button);
        var hold = button.GameObject.AddComponent<HoldActions>();
        hold.Pressed = pressed;
        hold.Released = released;
        hold.Hidden = hidden;
        return hold;
    }
}
