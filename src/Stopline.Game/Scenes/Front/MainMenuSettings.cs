/*
 * Fills the settings dialog from shared layout helpers, which place each control by column and
 * row. Button presses go to the menu component or straight to the picture quality setting. Choice
 * groups are paired with a function that reports which button is the current one, so the highlight
 * follows the stored state and not the last click.
 */
using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Scenes;

/// <summary>The settings page of the main menu: music and sound switches with their levels, the control scheme, the
/// name field, the text size and the picture quality.</summary>
public static class MainMenuSettings
{
    public static GameObject Build(GameObject canvas, mainmenu menu, out GameObject nameField)
    {
        var page = Ui.Dialog(canvas, "Settings", "Settings", SettingsLayout.Size, out var panel);
        var world = canvas.World;
        SettingsLayout.AudioRow(panel, 0, "Music", "Music", StoredKeys.MusicVolume, ("MusicOnn", "On", menu.MusicOnn), ("MusicOff", "Off", menu.MusicOff));
        SettingsLayout.AudioRow(panel, 1, "Sound", "Sound", StoredKeys.SoundVolume, ("SoundOnn", "On", menu.SoundOnn), ("SoundOff", "Off", menu.SoundOff));
        // The function returns a position in the list of choices: 0 is the wheel, and any other
        // scheme lights the buttons entry at 1. Reordering the choices means changing these
        // numbers too.
        SettingsLayout.Lit(panel, SettingsLayout.Choices(panel, 0, 2, "Controls", 180, ("Steering", "Wheel", menu.Steering), ("Touch", "Buttons", menu.Touch)),
            () => ControlSchemeSetting.Of(world).Scheme == ControlScheme.SteeringWheel ? 0 : 1);

        SettingsLayout.Caption(panel, 0, 3, "Name");
        var field = Ui.Element(panel, "NameField", Ui.TopLeft, SettingsLayout.Cell(0, 3), new Vector2(420, 68));
        field.AddComponent<Image>().Color = Color.Hex("#0B1118");
        var input = field.AddComponent<InputField>();
        input.MaxLength = PlayerName.MaxLength;
        input.Placeholder = "Type your name";
        // Handed out so that the main menu scene can give the field to the profile object.
        nameField = field;

        SettingsLayout.TextSizeRow(panel, 0);
        // The device's quality level is used directly as the button position, so the buttons must
        // stay in the order of the level numbers.
        SettingsLayout.Lit(panel, SettingsLayout.Choices(panel, 1, 2, "Picture", SettingsLayout.ChoiceWidth,
            ("QualityLow", "Low", () => PictureQuality.Choose(world, PictureQuality.Low)),
            ("QualityMedium", "Medium", () => PictureQuality.Choose(world, PictureQuality.Medium)),
            ("QualityHigh", "High", () => PictureQuality.Choose(world, PictureQuality.High))), () => world.Device.QualityLevel);

        ControlsPage.Build(canvas, page, panel, "Keys and pad");

        // Also carries the back action, so going back runs the same Close handler as pressing
        // Done.
        Ui.Primary(panel, "Close", "Done", Ui.Bottom, new Vector2(0, -28), new Vector2(300, 68), menu.Close).GameObject.AddComponent<BackButton>();
        return page;
    }
}
