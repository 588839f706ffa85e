using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Scenes;

/// <summary>Keeps the dashboard clear of the steering controls: above the arrow buttons, or beside the steering wheel,
/// whose circle reaches up where the dashboard stands over the arrows.</summary>
public sealed class DashboardPlacement : Behaviour
{
    /// <summary>Over the arrow buttons, at the bottom left.</summary>
    public static readonly Vector2 OverArrows = new(24, -190);

    /// <summary>Right of the wheel, below the middle of the screen and above the indicator buttons.</summary>
    public static readonly Vector2 BesideWheel = new(290, -120);

    private RectTransform _rect = null!;

    protected override void Awake() => _rect = GetComponent<RectTransform>()!;

    protected override void OnEnable() => Place();

    protected override void LateUpdate() => Place();

    private void Place() =>
        _rect.AnchoredPosition = ControlSchemeSetting.Of(World).Scheme == ControlScheme.SteeringWheel ? BesideWheel : OverArrows;
}
