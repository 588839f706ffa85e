using Stopline.Engine;

namespace Stopline.Game.Scenes;

/// <summary>Fills the image on its own object from empty to full over <see cref="Seconds"/> of game time, from the
/// moment the object shows (a progress feel for waits of known length).</summary>
public sealed class TimedFill : Behaviour
{
    public float Seconds = 1f;

    private Image _image = null!;
    private float _elapsed;

    protected override void Awake() =>
        _image = GetComponent<Image>() ?? throw new InvalidOperationException($"{GameObject.Name} has no image");

    protected override void OnEnable()
    {
        _elapsed = 0;
        _image.FillAmount = 0;
    }

    protected override void Update()
    {
        _elapsed += World.Time.DeltaTime;
        _image.FillAmount = Math.Clamp(_elapsed / Seconds, 0f, 1f);
    }
}
