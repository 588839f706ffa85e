using Stopline.Engine;

namespace Stopline.Game.Scenes;

/// <summary>Shows which of a row's buttons is the current choice: the chosen one in the accent colour, the others quiet.</summary>
public sealed class ChoiceLook : Behaviour
{
    public Button[] Buttons = [];
    /// <summary>The index of the choice that holds now.</summary>
    public Func<int> Chosen = () => 0;

    private int? _shown;

    protected override void Update()
    {
        var chosen = Chosen();
        if (_shown == chosen) return;
        _shown = chosen;
        for (var i = 0; i < Buttons.Length; i++) Paint(Buttons[i], i == chosen);
    }

    /// <summary>Lights the first of two buttons while <paramref name="firstChosen"/> holds, else the second.</summary>
    public static void TwoWay(GameObject panel, Button first, Button second, Func<bool> firstChosen)
    {
        ArgumentNullException.ThrowIfNull(panel);
        var look = panel.AddComponent<ChoiceLook>();
        look.Buttons = [first, second];
        look.Chosen = () => firstChosen() ? 0 : 1;
    }

    private static void Paint(Button button, bool chosen)
    {
        button.GetComponent<Image>()!.Color = chosen ? Ui.Accent : Ui.Quiet;
        foreach (var label in button.GameObject.GetComponentsInChildren<Text>(true))
            label.Color = chosen ? Ui.AccentText : Color.White;
    }
}
