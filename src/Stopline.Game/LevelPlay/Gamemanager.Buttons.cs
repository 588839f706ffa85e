/*
 * Holds the button operations of the level scene: pausing, braking, horns, music, control choice
 * and moving between levels. Pause and brake work on the vehicle through its drag, and releasing
 * them returns it to FreeDrag. Level changes go through the static LevelSelection.LevelNo, which
 * survives the scene load and tells the reloaded scene which level to set up.
 */
using Stopline.Engine;

namespace Stopline.Game;

public partial class Gamemanager
{
    /// <summary>
    /// Pausing raises the drag to this value and leaves the time scale alone, so the world keeps
    /// running while the vehicle is held back.
    /// </summary>
    private const float PausedDrag = 6f;
    public const float BrakeDrag = 2f;

    public void paus()
    {
        pause.SetActive(true);
        SetDrag(PausedDrag);
    }

    public void Resum()
    {
        resume.SetActive(false);
        SetDrag(FreeDrag);
        HideBottomLeftBanner();
    }

    public void Setting0()
    {
        setting.SetActive(false);
        HideBottomLeftBanner();
        World.Time.TimeScale = 1;
    }

    public void Restart() => ReloadLevel();

    public void rest() => ReloadLevel();

    /// <summary>
    /// Next and NextM3 differ only in the list whose length marks the last level.
    /// </summary>
    public void Next() => Advance(level.Count);

    public void NextM3() => Advance(level2.Count);

    public void Home()
    {
        World.Scenes.LoadScene(SceneNames.MainMenu);
        HideBottomLeftBanner();
    }

    public void MusicOnn() => World.Audio.ListenerVolume = 1;

    public void MusicOff() => World.Audio.ListenerVolume = 0;

    public void SoundOnn() => World.Audio.ListenerVolume = 1;

    public void SoundOff() => World.Audio.ListenerVolume = 0;

    public void Steering() => ChooseControls(0, ControlScheme.SteeringWheel);

    public void Touch() => ChooseControls(1, ControlScheme.TouchButtons);

    public void Horn_play() => Horn[0].Play();

    public void Horn_Stop() => Horn[0].Stop();

    public void Horn_play1() => Horn[1].Play();

    public void Horn_Stop1() => Horn[1].Stop();

    public void Horn_play2() => Horn[2].Play();

    public void Horn_Stop2() => Horn[2].Stop();

    public void Break_play()
    {
        // Sound, drag and hand brake are set together here, and Break_Stop undoes all three.
        brake1.Play();
        SetDrag(BrakeDrag);
        HandBrake(true);
    }

    public void Break_Stop()
    {
        brake1.Stop();
        SetDrag(FreeDrag);
        HandBrake(false);
    }

    /// <summary>The brake held as the driving controls hide: the sound stops, and the vehicle is freed only if no scene
    /// has set its own hold meanwhile.</summary>
    public void Break_Hidden()
    {
        brake1.Stop();
        HandBrake(false);
        // The drag still being exactly BrakeDrag shows that the brake set it last. If it now reads
        // 6 from a pause, for example, it stays; a missing vehicle or body also fails the match
        // and changes nothing.
        if (PlayerVehicle?.GetComponent<Rigidbody>() is { Drag: BrakeDrag }) SetDrag(FreeDrag);
    }

    /// <summary>The drag alone lets a bus creep down a slope; the vehicle's own hand brake holds it there.</summary>
    private void HandBrake(bool held)
    {
        // Does nothing when there is no vehicle or it carries no controller.
        if (PlayerVehicle?.GetComponent<VehicleController>() is { } controller) controller.HandBrake = held;
    }

#pragma warning disable CA1822 // Button operations are wired to the controller like every other button.
    /// <summary>
    /// The music buttons are silently ignored while no SoundManager instance exists.
    /// </summary>
    public void BgMusic0() => SoundManager.Instance?.PlayGameMusic();

    public void BgMusic1() => SoundManager.Instance?.PlayGameMusic1();

    public void BgMusic2() => SoundManager.Instance?.PlayGameMusic2();

    public void BgMusicOff() => SoundManager.Instance?.StopMusic();
#pragma warning restore CA1822

    public void Speed_uup() => World.Time.TimeScale = 3;

    public void Speed_Doown() => World.Time.TimeScale = 1;

    /// <summary>
    /// Loads the running scene again by its build index; LevelNo decides which level comes up.
    /// </summary>
    private void ReloadLevel() => World.Scenes.LoadScene(World.Scenes.ActiveScene.BuildIndex);

    /// <summary>Goes on to the next level of a mode with <paramref name="levelCount"/> levels, or back to the level
    /// selection after the last one.</summary>
    private void Advance(int levelCount)
    {
        World.Settings.DeleteKey(StoredKeys.RewardAdd);
        // With 10 levels, index 8 passes (8 < 9) and becomes 9; index 9 fails, so the level
        // selection loads and LevelNo stays 9.
        if (LevelSelection.LevelNo < levelCount - 1)
        {
            // Must be raised before the reload, because the new scene picks its set-up by this
            // number.
            LevelSelection.LevelNo++;
            ReloadLevel();
            World.Settings.SetInt(StoredKeys.Horn, 1);
        }
        else
        {
            World.Scenes.LoadScene(SceneNames.LevelSelection);
        }
        HideBottomLeftBanner();
    }

    private void ChooseControls(int stored, ControlScheme scheme)
    {
        World.Settings.SetInt(StoredKeys.MyControl, stored);
        ControlSchemeSetting.Of(World).Scheme = scheme;
    }
}
