using Stopline.Engine;

namespace Stopline.Game;

/// <summary>
/// The look of the black fade panel behind which the scenes cut: each time it is switched on it is black at once (a
/// scene may place the bus in the same step), stays black up to <see cref="BlackUntil"/> and then lifts over
/// <see cref="LiftSeconds"/>, so a scene that keeps the panel on after its cut shows the new shot coming up under it
/// rather than a long black screen. Switching the panel off clears it at once. Times are real time, as a fade is seen.
/// </summary>
public sealed class FadeCover : Behaviour
{
    public const float BlackUntil = 1.2f;
    public const float LiftSeconds = 0.6f;

    private Image? image;
    private float elapsed;

    /// <summary>Whether the panel is on and fully black, hiding the picture.</summary>
    public bool Opaque => IsActiveAndEnabled && Alpha(elapsed) >= 1f;

    /// <summary>Whether fade panel <paramref name="panel"/> hides the picture: fully black if it carries a
    /// <see cref="FadeCover"/>, else whenever it is on.</summary>
    public static bool Hides(GameObject panel)
    {
        ArgumentNullException.ThrowIfNull(panel);
        return panel.GetComponent<FadeCover>() is { } cover ? cover.Opaque : panel.ActiveInHierarchy;
    }

    /// <summary>The panel's opacity <paramref name="seconds"/> after it was switched on.</summary>
    public static float Alpha(float seconds) =>
        seconds <= BlackUntil ? 1f : 1f - Math.Min((seconds - BlackUntil) / LiftSeconds, 1f);

    protected override void Awake() => image = GetComponent<Image>();

    protected override void OnEnable()
    {
        elapsed = 0;
        Apply();
    }

    protected override void Update()
    {
        elapsed += World.Time.UnscaledDeltaTime;
        Apply();
    }

    private void Apply()
    {
        if (image is not null) image.Color = image.Color.WithAlpha(Alpha(elapsed));
    }
}
