using Stopline.Engine;

namespace Stopline.Game;

#pragma warning disable CS8981 // the component keeps the game's own lower-case name

/// <summary>The splash: starts the menu music and moves on to the main menu after 7 s.</summary>
public sealed class empty : Behaviour
{
    public const float SplashSeconds = 7f;

    protected override void Start()
    {
        if (SoundManager.Instance is { } music)
        {
            music.Source.Volume = 1f;
            music.PlayMenuMusic();
        }
        Invoke(nameof(LoadMyScene), SplashSeconds);
    }

    public void LoadMyScene() => World.Scenes.LoadScene(SceneNames.MainMenu);
}
