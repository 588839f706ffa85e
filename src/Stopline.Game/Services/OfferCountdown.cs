using Stopline.Engine;

namespace Stopline.Game;

/// <summary>Counts down on its label the seconds until the rewarded video of the offer starts by itself.</summary>
public sealed class OfferCountdown : Behaviour
{
    public float Seconds = 3f;
    public Text? label;

    private float remaining;
    private int shown = -1;

    protected override void OnEnable()
    {
        remaining = Seconds;
        shown = -1;
    }

    protected override void Update()
    {
        remaining = Math.Max(0, remaining - World.Time.DeltaTime);
        var whole = (int)MathF.Ceiling(remaining);
        if (whole == shown) return;
        shown = whole;
        label!.Value = whole > 0 ? $"Video starts in {whole} s" : "Enjoy the video!";
    }
}
