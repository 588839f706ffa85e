using Stopline.Engine;

namespace Stopline.Game.Scenes;

/// <summary>Hides a pop-up a moment after it was shown, so a penalty or bonus shows again the next time it is
/// switched on.</summary>
public sealed class PopUpFade : Behaviour
{
    public const float ShowSeconds = 1.6f;

    private float _shown;

    protected override void OnEnable() => _shown = 0;

    protected override void Update()
    {
        _shown += World.Time.DeltaTime;
        if (_shown >= ShowSeconds) GameObject.SetActive(false);
    }
}
