using Stopline.Engine;

namespace Stopline.Desktop.Input;

/// <summary>Drives the shown on-screen controls from the actions: a hold binding holds its button while the action
/// is down, any other binding clicks its button when the action goes down, and an axis control takes the action's
/// value. Controls let go of (or that stop being shown) are released, so a hidden panel silences its keys; controls
/// held or turned by something else are left alone. A shown modal binding silences all the others.</summary>
internal sealed class ControlMapper
{
    private readonly HashSet<Button> _held = [];
    private readonly HashSet<Button> _heldNow = [];
    private readonly HashSet<IAxisInput> _axes = [];
    private readonly HashSet<IAxisInput> _axesNow = [];

    public void Apply(IReadOnlyList<(GameObject Element, UIRect Rect)> shown, ActionState actions)
    {
        ArgumentNullException.ThrowIfNull(shown);
        ArgumentNullException.ThrowIfNull(actions);
        _heldNow.Clear();
        _axesNow.Clear();
        var modal = ModalBinding.Shown(shown);
        for (var i = 0; i < shown.Count; i++)
        {
            var element = shown[i].Element;
            if (element.GetComponent<ControlBinding>() is not { Enabled: true } binding || modal && !binding.Modal) continue;
            if (element.GetComponent<IAxisInput>() is { } axis && actions.Axis(binding.Action) is var value && value != 0)
            {
                axis.SetAxis(value);
                _axesNow.Add(axis);
            }
            if (element.GetComponent<Button>() is not { Enabled: true } button) continue;
            if (!binding.Hold)
            {
                if (actions.Pressed(binding.Action)) button.Click();
                continue;
            }
            // Only holds made here are let go here, so a control held by something else (the autopilot) stays held.
            if (!actions.Down(binding.Action)) continue;
            button.SetKeyHeld(true);
            _heldNow.Add(button);
        }
        foreach (var button in _held)
            if (!_heldNow.Contains(button)) button.SetKeyHeld(false);
        foreach (var axis in _axes)
            if (!_axesNow.Contains(axis)) axis.SetAxis(0);
        _held.Clear();
        _held.UnionWith(_heldNow);
        _axes.Clear();
        _axes.UnionWith(_axesNow);
    }
}
