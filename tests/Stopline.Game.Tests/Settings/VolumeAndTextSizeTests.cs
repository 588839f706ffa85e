/*
 * Presses the volume, switch and text-size buttons and checks the same value in up to three
 * places: the text on the page, the stored setting, and the audio or UI state in use. Settings
 * opens the page from the main menu with any stored values already seeded. Levels are whole
 * percentages in the store and fractions in the audio, so 90 becomes 0.9. The on/off switches act
 * on the listener volume, which is separate from both levels.
 */
using Stopline.Engine;
using Stopline.Game.Scenes;
using Stopline.Game.Tests.FrontEnd;
using Stopline.Game.Tests.LevelPlay;

namespace Stopline.Game.Tests.Settings;

/// <summary>The music and sound levels and the text size on the settings pages: pressed, shown, stored, applied at
/// once and kept across a restart; the music and sound switches keep their own meaning beside them.</summary>
public class VolumeAndTextSizeTests
{
    private static void Consented(SettingsStore s) => s.SetInt(StoredKeys.Policy0, 1);

    private static FrontEndRun Settings(SettingsStore? store = null, Action<SettingsStore>? keys = null)
    {
        var run = new FrontEndRun(SceneNames.MainMenu, s =>
        {
            // The policy setting goes in first, so the caller's values are added to it and can
            // replace it.
            Consented(s);
            keys?.Invoke(s);
        }, store: store);
        Assert.True(run.Click("Setting"));
        return run;
    }

    /// <summary>
    /// Each press moves a level by 10 and the ends hold: three down and one up give 80, up from 100
    /// stays at 100, and eleven down stop at 0. The other level must not move.
    /// </summary>
    [Theory]
    [InlineData(new[] { "MusicDown" }, 90, 100)]
    [InlineData(new[] { "MusicDown", "MusicDown", "MusicDown", "MusicUp" }, 80, 100)]
    [InlineData(new[] { "MusicUp" }, 100, 100)]
    [InlineData(new[] { "SoundDown", "SoundDown" }, 100, 80)]
    [InlineData(new[] { "SoundDown", "SoundDown", "SoundDown", "SoundDown", "SoundDown", "SoundDown", "SoundDown", "SoundDown", "SoundDown", "SoundDown", "SoundDown" }, 100, 0)]
    public void The_level_buttons_step_store_show_and_apply_the_levels(string[] presses, int music, int sound)
    {
        var run = Settings();
        foreach (var press in presses) Assert.True(run.Click(press), press);
        Assert.Equal($"{music} %", run.TextOf("MusicLevel"));
        Assert.Equal($"{sound} %", run.TextOf("SoundLevel"));
        Assert.Equal(music / 100f, run.World.Audio.MusicVolume, 3);
        Assert.Equal(sound / 100f, run.World.Audio.SoundVolume, 3);
        Assert.Equal(music, run.Settings.GetInt(StoredKeys.MusicVolume, 100));
        Assert.Equal(sound, run.Settings.GetInt(StoredKeys.SoundVolume, 100));
        // The levels leave the listener volume at full; only the switches change it.
        Assert.Equal(1f, run.World.Audio.ListenerVolume);
    }

    [Theory]
    [InlineData("MusicOff")]
    [InlineData("SoundOff")]
    public void A_switch_silences_but_keeps_the_level(string press)
    {
        var run = Settings();
        run.Click("MusicDown");
        Assert.True(run.Click(press));
        Assert.Equal(0f, run.World.Audio.ListenerVolume);
        Assert.Equal("90 %", run.TextOf("MusicLevel"));
        // The level is still in force behind the switch, so switching on again can return to 90 %.
        Assert.Equal(0.9f, run.World.Audio.MusicVolume, 3);
    }

    [Fact]
    public void The_music_plays_at_the_music_level_and_every_other_sound_at_the_sound_level()
    {
        var run = Settings();
        run.Click("MusicDown");
        run.Click("SoundDown");
        run.Click("SoundDown");
        var music = new GameObject(run.World, "Music").AddComponent<SoundManager>().Source;
        var click = run.The<mainmenu>().click;
        Assert.True(music.IsMusic);
        Assert.False(click.IsMusic);
        // A source's own volume is multiplied by the level of its group, 0.9 for music and 0.8 for
        // the rest, and IsMusic decides the group.
        Assert.Equal(music.Volume * 0.9f, run.World.Audio.VolumeOf(music), 3);
        Assert.Equal(click.Volume * 0.8f, run.World.Audio.VolumeOf(click), 3);
    }

    /// <summary>
    /// Volumes are clamped, so 250 reads as 100 and -5 as 0. Text sizes are not rounded to a
    /// neighbour: 130 reads as 100, although 125 is closer.
    /// </summary>
    [Theory]
    [InlineData(StoredKeys.MusicVolume, 250, 100)]
    [InlineData(StoredKeys.MusicVolume, -5, 0)]
    [InlineData(StoredKeys.TextSize, 130, 100)]
    [InlineData(StoredKeys.TextSize, 0, 100)]
    public void Stored_values_out_of_range_read_as_the_nearest_allowed(string key, int stored, int shown)
    {
        var run = Settings(keys: s => s.SetInt(key, stored));
        if (key == StoredKeys.TextSize) Assert.Equal(shown / 100f, run.World.UI.TextScale);
        else Assert.Equal($"{shown} %", run.TextOf("MusicLevel"));
    }

    [Fact]
    public void A_text_size_other_than_the_three_is_refused_and_not_stored()
    {
        var run = Settings(keys: s => s.SetInt(StoredKeys.TextSize, 125));
        Assert.Throws<ArgumentOutOfRangeException>(() => Preferences.SetTextSize(run.World, 110));
        // The size stored before the refused call must survive it.
        Assert.Equal(125, run.Settings.GetInt(StoredKeys.TextSize));
    }

    [Theory]
    [InlineData("TextSize125", 1.25f)]
    [InlineData("TextSize150", 1.5f)]
    [InlineData("TextSize100", 1f)]
    public void The_text_size_buttons_scale_the_text_at_once_and_light_the_choice(string press, float scale)
    {
        // Starting from 125 makes the 100 case a real change and the 125 case a press on the size
        // already chosen.
        var run = Settings(keys: s => s.SetInt(StoredKeys.TextSize, 125));
        Assert.Equal(1.25f, run.World.UI.TextScale);
        Assert.True(run.Click(press));
        Assert.Equal(scale, run.World.UI.TextScale);
        Assert.Equal(Ui.Accent, run.Object(press).GetComponent<Image>()!.Color);
        // Button labels have the room to be drawn at the full size.
        var label = run.Object("Close").Transform.Find("Label")!.GameObject.GetComponent<Text>()!;
        Assert.Equal(label.FontSize * scale, label.SizeFor(run.World.UI.TextScale, run.World.UI.RectOf(label.GameObject).Height), 3);
    }

    [Fact]
    public void Levels_and_text_size_survive_a_restart_and_show_on_the_in_level_page()
    {
        var dir = Directory.CreateTempSubdirectory("stopline-prefs-");
        try
        {
            var first = Settings(SettingsStore.OpenFile(dir.FullName, new DebugLog()));
            first.Click("TextSize150");
            first.Click("SoundDown");
            first.Click("SoundDown");
            first.Click("SoundDown");
            // The second store reads the same folder, so the changes must be on disk before it
            // opens.
            first.Settings.Flush();

            var store = SettingsStore.OpenFile(dir.FullName, new DebugLog());
            // Nothing is seeded here: the policy setting, too, has to come from the file.
            var again = new FrontEndRun(SceneNames.MainMenu, store: store);
            Assert.Equal(1.5f, again.World.UI.TextScale);
            Assert.Equal(0.7f, again.World.Audio.SoundVolume, 3);

            // The level scene has its own store, into which only the sound level is copied. Three
            // presses down left 70, so one press up on the in-level page must give 80.
            var scene = GameSceneFixture.Start(mode: 0, level: 3, store: s => s.SetInt(StoredKeys.SoundVolume, store.GetInt(StoredKeys.SoundVolume)));
            scene.Run(0.1f);
            Assert.True(scene.World.UI.Click("PauseButton"));
            Assert.True(scene.World.UI.Click("PauseSettingsButton"));
            scene.World.Step(GameSceneFixture.Frame);
            Assert.Equal(0.7f, scene.World.Audio.SoundVolume, 3);
            Assert.True(scene.World.UI.Click("SoundUp"));
            scene.World.Step(GameSceneFixture.Frame);
            Assert.Equal("80 %", scene.World.FindObjectsOfType<Text>().Single(t => t.GameObject.Name == "SoundLevel").Value);
            Assert.Equal(0.8f, scene.World.Audio.SoundVolume, 3);
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }
}
