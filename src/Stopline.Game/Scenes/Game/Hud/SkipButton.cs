using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Scenes;

/// <summary>The SKIP button of a skippable scene, below the top bar's right end; the skip key and pad button press
/// it while it shows. The same key puts an instruction card away.</summary>
internal static class SkipButton
{
    public static Button Build(GameObject canvas, string name, Action onClick) =>
        OnSkipKey(Ui.Primary(canvas, name, "SKIP", Ui.TopRight, new Vector2(-24, 112), new Vector2(160, 68), onClick));

    /// <summary>Lets the skip key and pad button press <paramref name="button"/> while it shows.</summary>
    public static Button OnSkipKey(Button button)
    {
        button.GameObject.AddComponent<ControlBinding>().Action = ControlActions.Skip;
        return button;
    }
}
