namespace Stopline.Engine;

/// <summary>A pressable control. A click (release over the button it went down on) runs the click actions
/// while the button is interactable; <see cref="IsHeld"/> is true while a pointer or a key holds it.</summary>
public sealed class Button : Behaviour, IPointerHandler
{
    private readonly List<Action> _onClick = [];
    private int _pointersHeld;
    private bool _keyHeld;

    public bool Interactable { get; set; } = true;

    public bool IsHeld => Interactable && (_pointersHeld > 0 || _keyHeld);

    public int ClickActionCount => _onClick.Count;

    public void AddListener(Action action) => _onClick.Add(action ?? throw new ArgumentNullException(nameof(action)));

    public void RemoveAllListeners() => _onClick.Clear();

    /// <summary>Runs the click actions if the button is interactable, enabled and on an active object.</summary>
    public bool Click()
    {
        if (!Interactable || !IsActiveAndEnabled) return false;
        foreach (var action in _onClick.ToArray())
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                World.Log.Exception(e, $"click of {GameObject.Name}");
            }
        }
        return true;
    }

    /// <summary>Held by a key or gamepad button mapped onto this control.</summary>
    public void SetKeyHeld(bool held) => _keyHeld = held;

    void IPointerHandler.OnPointerDown(Pointer pointer) => _pointersHeld++;

    void IPointerHandler.OnPointerDrag(Pointer pointer)
    {
    }

    void IPointerHandler.OnPointerUp(Pointer pointer, bool over)
    {
        _pointersHeld = Math.Max(0, _pointersHeld - 1);
        if (over) Click();
    }

    protected internal override void OnDisable()
    {
        _pointersHeld = 0;
        _keyHeld = false;
    }

    protected internal override void OnCloned()
    {
        _pointersHeld = 0;
        _keyHeld = false;
    }
}
