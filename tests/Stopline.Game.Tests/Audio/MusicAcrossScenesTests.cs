/*
 * Follows one music player through real scene loads and checks its track, playback and volume
 * after each. StartAtSplash comes first, since it registers the scenes and loads the one at index
 * 0, after which SoundManager.Instance is set; Load then moves the same world on. The stored music
 * value is the gate: with none stored the scenes start the music, with 1 they only change the
 * track.
 */
using Stopline.Engine;
using Stopline.Game.Scenes;

namespace Stopline.Game.Tests.Audio;

/// <summary>The music player through the real scenes: splash, main menu and the game scene.</summary>
public class MusicAcrossScenesTests
{
    private const float Frame = 1f / 60f;

    private static World StartAtSplash(int? music)
    {
        var world = new World();
        BuildList.Register(world);
        // Stored before the load because the splash already consults it; null leaves the key
        // unset, which is the open gate.
        if (music is { } value) world.Settings.SetInt(StoredKeys.Music, value);
        world.Scenes.LoadScene(0);
        world.Run(0.1f, Frame);
        return world;
    }

    private static void Load(World world, string scene)
    {
        world.Scenes.LoadScene(scene);
        world.Run(0.1f, Frame);
    }

    [Fact]
    public void TheSplashStartsTheMenuTrackAndTheGameSceneSwitchesToTheGameTrackAtReducedVolume()
    {
        var world = StartAtSplash(music: null);
        var player = SoundManager.Instance!;
        Assert.Equal("menu", player.Source.Clip?.Name);
        Assert.True(player.Source.IsPlaying);
        Assert.Equal(1f, player.Source.Volume);

        Load(world, GameScene.Name);

        Assert.Same(player, SoundManager.Instance);
        // A static reference can outlive its object, so being the same instance does not yet prove
        // that the player survived the load.
        Assert.False(player.GameObject.IsDestroyed);
        Assert.Equal("game", player.Source.Clip?.Name);
        Assert.True(player.Source.IsPlaying);
        Assert.Equal(0.4f, player.Source.Volume);
    }

    [Fact]
    public void WithTheGateClosedNoSceneStartsTheMusic()
    {
        var world = StartAtSplash(music: 1);
        var player = SoundManager.Instance!;
        Assert.Equal("menu", player.Source.Clip?.Name);
        Assert.False(player.Source.IsPlaying);

        Load(world, GameScene.Name);

        Assert.Equal("game", player.Source.Clip?.Name);
        Assert.False(player.Source.IsPlaying);
        Gamemanager.instacen!.BgMusic1();
        Assert.False(player.Source.IsPlaying);
        // PlayMusic starts the source despite the closed gate, and the clip then shows that
        // BgMusic1 had changed the track silently.
        player.PlayMusic();
        Assert.True(player.Source.IsPlaying);
        Assert.Equal("game1", player.Source.Clip?.Name);
    }

    [Fact]
    public void TheGameTrackPlaysOnInTheMenuAtFullVolume()
    {
        var world = StartAtSplash(music: null);
        Load(world, GameScene.Name);
        Gamemanager.instacen!.BgMusicOff();
        // Picks a track other than the scene's default, so the check below can tell whether the
        // menu load replaced it.
        Gamemanager.instacen!.BgMusic2();

        Load(world, SceneNames.MainMenu);

        var player = SoundManager.Instance!;
        Assert.Equal("game2", player.Source.Clip?.Name);
        Assert.True(player.Source.IsPlaying);
        // The game scene had lowered the volume to 0.4, so the menu must have raised it again.
        Assert.Equal(1f, player.Source.Volume);
        Assert.Single(world.FindObjectsOfType<SoundManager>());
    }
}
