using Stopline.Engine;

namespace Stopline.Game.Scenes;

/// <summary>Lights a button while what it sets going is on (a horn sounding, game time sped up), whether a pointer, a
/// key, a pad or the autopilot set it going.</summary>
public sealed class ButtonLamp : Behaviour
{
    private Image _image = null!;
    private Func<bool> _on = null!;
    private Color _fill;
    private Color _icon;

    public bool Lit { get; private set; }

    public static ButtonLamp On(Button button, Func<bool> on)
    {
        ArgumentNullException.ThrowIfNull(button);
        var lamp = button.GameObject.AddComponent<ButtonLamp>();
        lamp._image = button.GetComponent<Image>()!;
        lamp._on = on;
        (lamp._fill, lamp._icon) = (lamp._image.Color, lamp._image.IconColor);
        return lamp;
    }

    protected override void LateUpdate()
    {
        var lit = _on();
        if (lit == Lit) return;
        Lit = lit;
        _image.Color = lit ? Ui.Accent : _fill;
        _image.IconColor = lit ? Ui.AccentText : _icon;
    }
}
