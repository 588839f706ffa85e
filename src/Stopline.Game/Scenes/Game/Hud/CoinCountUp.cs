using System.Globalization;
using Stopline.Engine;

namespace Stopline.Game.Scenes;

/// <summary>Counts the completion panel's coins up from zero when the panel opens. The figure label keeps the earned
/// amount all along; while the count runs it is hidden and a second label shows the running count in its place.</summary>
public sealed class CoinCountUp : Behaviour
{
    public const float Seconds = 1.2f;

    private float _elapsed;
    private int _shown = -1;

    /// <summary>The label holding the earned amount.</summary>
    public Text Figure { get; set; } = null!;

    /// <summary>The label that shows the running count over <see cref="Figure"/>.</summary>
    public Text Counter { get; set; } = null!;

    protected override void OnEnable()
    {
        _elapsed = 0;
        _shown = -1;
        Figure.Enabled = false;
        Counter.Enabled = true;
    }

    protected override void OnDisable() => Finish();

    protected override void Update()
    {
        _elapsed += World.Time.UnscaledDeltaTime;
        if (!int.TryParse(Figure.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var target) || _elapsed >= Seconds)
        {
            Finish();
            return;
        }
        var t = _elapsed / Seconds;
        var eased = 1 - (1 - t) * (1 - t);
        var value = (int)(target * eased);
        if (value == _shown) return;
        _shown = value;
        Counter.Value = value.ToString(CultureInfo.InvariantCulture);
    }

    private void Finish()
    {
        Figure.Enabled = true;
        Counter.Enabled = false;
        _elapsed = Seconds;
    }
}
