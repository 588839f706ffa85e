using Stopline.Engine;

namespace Stopline.Game.Scenes;

/// <summary>Lights a horn button while its horn sounds, whether a pointer, a key, a pad or the autopilot holds it.</summary>
public sealed class HornLamp : Behaviour
{
    private Image _image = null!;
    private AudioSource _horn = null!;
    private Color _fill;
    private Color _icon;

    public bool Lit { get; private set; }

    public static HornLamp On(Button button, AudioSource horn)
    {
        ArgumentNullException.ThrowIfNull(button);
        var lamp = button.GameObject.AddComponent<HornLamp>();
        lamp._image = button.GetComponent<Image>()!;
        lamp._horn = horn;
        (lamp._fill, lamp._icon) = (lamp._image.Color, lamp._image.IconColor);
        return lamp;
    }

    protected override void LateUpdate()
    {
        var lit = _horn.IsPlaying;
        if (lit == Lit) return;
        Lit = lit;
        _image.Color = lit ? Ui.Accent : _fill;
        _image.IconColor = lit ? Ui.AccentText : _icon;
    }
}
