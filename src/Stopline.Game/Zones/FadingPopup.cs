using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game;

/// <summary>
/// A HUD pop-up (the penalty and bonus indications) that hides itself: each time it is switched on it shows for
/// <see cref="HoldSeconds"/>, then rises a little and fades out over <see cref="FadeSeconds"/> of real time.
/// </summary>
public sealed class FadingPopup : Behaviour
{
    private const float RiseUnits = 24f;

    public float HoldSeconds = 1.5f;
    public float FadeSeconds = 0.5f;

    private Graphic[] graphics = [];
    private Color[] colors = [];
    private RectTransform? rect;
    private Vector2 restPosition;
    private float elapsed;

    protected override void Awake()
    {
        graphics = [.. GameObject.GetComponentsInChildren<Graphic>(true)];
        colors = Array.ConvertAll(graphics, g => g.Color);
        rect = GetComponent<RectTransform>();
        restPosition = rect?.AnchoredPosition ?? Vector2.Zero;
    }

    protected override void OnEnable()
    {
        elapsed = 0;
        Apply(0);
    }

    protected override void Update()
    {
        elapsed += World.Time.UnscaledDeltaTime;
        var fade = FadeSeconds > 0 ? Math.Clamp((elapsed - HoldSeconds) / FadeSeconds, 0f, 1f) : 1f;
        if (elapsed >= HoldSeconds + FadeSeconds)
        {
            Apply(0);
            GameObject.SetActive(false);
            return;
        }
        Apply(fade);
    }

    private void Apply(float fade)
    {
        for (var i = 0; i < graphics.Length; i++) graphics[i].Color = colors[i].WithAlpha(colors[i].A * (1 - fade));
        if (rect is not null) rect.AnchoredPosition = restPosition - new Vector2(0, RiseUnits * fade);
    }
}
