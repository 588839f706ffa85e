using Stopline.Engine;

namespace Stopline.Game.Scenes;

/// <summary>Shows which of two buttons is the current choice: the chosen one in the accent colour, the other quiet.</summary>
public sealed class ChoiceLook : Behaviour
{
    public Button First = null!;
    public Button Second = null!;
    /// <summary>Whether the first button's choice holds now.</summary>
    public Func<bool> FirstChosen = () => true;

    private bool? _shown;

    protected override void Update()
    {
        var first = FirstChosen();
        if (_shown == first) return;
        _shown = first;
        Paint(First, first);
        Paint(Second, !first);
    }

    private static void Paint(Button button, bool chosen)
    {
        button.GetComponent<Image>()!.Color = chosen ? Ui.Accent : Ui.Quiet;
        foreach (var label in button.GameObject.GetComponentsInChildren<Text>(true))
            label.Color = chosen ? Ui.AccentText : Color.White;
    }
}
