using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Scenes;

/// <summary>The settings page of the main menu: music and sound switches, the control scheme, the picture quality
/// and the name field.</summary>
public static class MainMenuSettings
{
    public static GameObject Build(GameObject canvas, mainmenu menu, out GameObject nameField)
    {
        var page = Ui.Dialog(canvas, "Settings", "Settings", new Vector2(700, 560), out var panel);
        var world = canvas.World;
        Func<bool> audible = () => world.Audio.ListenerVolume > 0;
        Row(panel, 0, "Music", ("MusicOnn", "On", menu.MusicOnn), ("MusicOff", "Off", menu.MusicOff), audible);
        Row(panel, 1, "Sound", ("SoundOnn", "On", menu.SoundOnn), ("SoundOff", "Off", menu.SoundOff), audible);
        Row(panel, 2, "Controls", ("Steering", "Wheel", menu.Steering), ("Touch", "Buttons", menu.Touch),
            () => ControlSchemeSetting.Of(world).Scheme == ControlScheme.SteeringWheel);

        QualityRow(panel, RowY(3));

        Ui.Label(panel, "NameLabel", "Name", Ui.TopLeft, new Vector2(40, RowY(4)), new Vector2(160, 68), 28f, TextAlign.Left);
        var field = Ui.Element(panel, "NameField", Ui.TopLeft, new Vector2(220, RowY(4)), new Vector2(440, 68));
        field.AddComponent<Image>().Color = Color.Hex("#0B1118");
        var input = field.AddComponent<InputField>();
        input.MaxLength = PlayerName.MaxLength;
        input.Placeholder = "Type your name";
        nameField = field;

        Ui.Primary(panel, "Close", "Done", Ui.Bottom, new Vector2(0, -28), new Vector2(300, 68), menu.Close);
        return page;
    }

    private static float RowY(int row) => 80 + row * 76;

    private static void QualityRow(GameObject panel, float y)
    {
        var world = panel.World;
        Ui.Label(panel, "QualityLabel", "Picture", Ui.TopLeft, new Vector2(40, y), new Vector2(160, 68), 28f, TextAlign.Left);
        var look = panel.AddComponent<ChoiceLook>();
        string[] labels = ["Low", "Medium", "High"];
        look.Buttons = new Button[labels.Length];
        for (var level = 0; level < labels.Length; level++)
        {
            var chosen = level;
            look.Buttons[level] = Ui.Secondary(panel, "Quality" + labels[level], labels[level], Ui.TopLeft,
                new Vector2(220 + level * 150, y), new Vector2(140, 68), () => PictureQuality.Choose(world, chosen));
        }
        look.Chosen = () => world.Device.QualityLevel;
    }

    private static void Row(GameObject panel, int row, string title,
        (string Name, string Label, Action Action) on, (string Name, string Label, Action Action) off, Func<bool> onChosen)
    {
        var y = RowY(row);
        Ui.Label(panel, title + "Label", title, Ui.TopLeft, new Vector2(40, y), new Vector2(160, 68), 28f, TextAlign.Left);
        ChoiceLook.TwoWay(panel, Ui.Primary(panel, on.Name, on.Label, Ui.TopLeft, new Vector2(220, y), new Vector2(210, 68), on.Action),
            Ui.Secondary(panel, off.Name, off.Label, Ui.TopLeft, new Vector2(450, y), new Vector2(210, 68), off.Action), onChosen);
    }
}
