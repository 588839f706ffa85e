using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Scenes;

/// <summary>The SKIP button of a skippable scene, below the top bar's right end; the skip key and pad button press
/// it while it shows.</summary>
internal static class SkipButton
{
    public static Button Build(GameObject canvas, string name, Action onClick)
    {
        var skip = Ui.Primary(canvas, name, "SKIP", Ui.TopRight, new Vector2(-24, 112), new Vector2(160, 68), onClick);
        skip.GameObject.AddComponent<ControlBinding>().Action = ControlActions.Skip;
        return skip;
    }
}
