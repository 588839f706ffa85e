using Stopline.Engine;
using Stopline.Game.Scenes;

namespace Stopline.Game.Tests.Autopilot;

/// <summary>
/// A run that starts in the real game scene from fresh stored settings, watched by the same <see cref="RunWatch"/>
/// the desktop's --autoplay uses, stepped headless with a fixed frame time until the watch has a result.
/// </summary>
internal sealed class AutopilotRun
{
    public const float Frame = 1f / 30f;

    private AutopilotRun(World world, RunWatch watch)
    {
        World = world;
        Watch = watch;
        Game = Gamemanager.instacen!;
    }

    public World World { get; }

    public RunWatch Watch { get; }

    public Gamemanager Game { get; }

    public GameObject Vehicle => Game.player[Garage._index];

    /// <summary>Loads mode <paramref name="mode"/>, level <paramref name="level"/> with vehicle <paramref name="vehicle"/>;
    /// <paramref name="autoplay"/> false leaves the driving to the test; <paramref name="watchVideo"/> has the autopilot
    /// watch the completion panel's video instead of declining it.</summary>
    public static AutopilotRun Start(int mode, int level, int vehicle, Action<SettingsStore>? stored = null, bool autoplay = true,
        bool watchVideo = false)
    {
        var world = new World();
        world.Log.Echo = false;
        world.Settings.SetInt(StoredKeys.Modes, mode);
        stored?.Invoke(world.Settings);
        LevelSelection.LevelNo = level;
        Garage._index = vehicle;
        mainmenu.camfar = 0;
        world.Scenes.Add(GameScene.Definition);
        world.Scenes.Add(SceneDefinition.Of(SceneNames.MainMenu, _ => { }));
        world.Scenes.Add(SceneDefinition.Of(SceneNames.LevelSelection, _ => { }));
        var watch = RunWatch.Install(world, autoplay, quitOnResult: true, watchVideo);
        world.Scenes.LoadScene(GameScene.Name);
        world.Step(Frame);
        return new AutopilotRun(world, watch);
    }

    /// <summary>Where the run ended and which zones its route holds, for a failure message.</summary>
    public string Describe()
    {
        var layout = LevelRoutes.For(World.Settings.Mode(), LevelSelection.LevelNo)!;
        var track = new RouteTrack(layout.Path);
        var zones = RouteZones.Find(World, track).Select(z => FormattableString.Invariant($"{z.Zone.GameObject.Tag}/{z.Demand}@{z.Start:F0}{(z.Armed ? "" : "(off)")}"));
        return FormattableString.Invariant(
            $"{Watch.Result} after {World.Time.Time:F0} s of game time, {Watch.Pilot?.Along ?? 0:F0} of {track.Length:F0} m along the route; zones on the route: {string.Join(", ", zones)}");
    }

    /// <summary>Steps until the watch has a result (at the latest its time limit); <paramref name="eachFrame"/> runs
    /// before every frame.</summary>
    public RunResult RunToResult(Action? eachFrame = null)
    {
        while (Watch.Result == RunResult.Open)
        {
            eachFrame?.Invoke();
            World.Step(Frame);
        }
        return Watch.Result;
    }
}
