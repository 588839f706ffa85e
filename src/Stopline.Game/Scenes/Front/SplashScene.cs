/*
 * Builds the start-up scene: preferences are applied first, then come the objects that carry the
 * music and the start-up components, then the 3D set and the canvas with the title and bar. Build
 * only assembles; whatever changes over time is left to the components it adds. Definition pairs
 * Build with the scene's name.
 */
using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Scenes;

/// <summary>The first scene: the music player of the run, the title over a bus on a turntable, and a bar that
/// fills over the splash's seven seconds.</summary>
public static class SplashScene
{
    public const string Name = "Splash";

    public static SceneDefinition Definition { get; } = SceneDefinition.Of(Name, Build);

    private static void Build(World world)
    {
        Preferences.Apply(world);
        var music = new GameObject(world, "SoundManager");
        // Added before SoundManager, so the source is already on the object when that component
        // arrives.
        music.AddComponent<AudioSource>();
        MusicTracks.Assign(music.AddComponent<SoundManager>());

        new GameObject(world, "Splash").AddComponent<empty>();
        new GameObject(world, "Services").AddComponent<int_inliz>();

        var set = new GameObject(world, "Set");
        Stage.Daylight(world, set);
        Stage.Camera(set, "Camera", new Vector3(-10, 3.4f, 12), new Vector3(0, 2.3f, 0), 42f);
        Stage.Ground(set, "Ground", Vector3.Zero, new Vector2(80, 80), Color.Hex("#6FA25A"), SurfacePattern.Grass, Color.Hex("#5E8F4B"), new Vector2(20, 20));
        Stage.Block(set, "Stand", new Vector3(0, 0.05f, 0), new Vector3(15, 0.1f, 15), Color.Hex("#3C4048"), MeshShape.Cylinder);
        var turntable = set.CreateChild("Turntable");
        turntable.AddComponent<Turntable>().DegreesPerSecond = 18f;
        // Lifts the turntable to the top of the stand, which is 0.1 high. The bus is its child and
        // turns with it, a full turn in 20 seconds at 18 degrees a second.
        turntable.Transform.LocalPosition = new Vector3(0, 0.1f, 0);
        Buses.Build(turntable, 0);

        var canvas = Ui.Canvas(world, "Canvas");
        var title = Ui.Label(canvas, "Title", "STOPLINE", Ui.Top, new Vector2(0, 70), new Vector2(900, 130), 120f);
        title.Color = Ui.Accent;
        title.Bold = true;
        var tagline = Ui.Label(canvas, "Tagline", "Drive the route. Stop for every passenger.", Ui.Top, new Vector2(0, 200), new Vector2(900, 44), 32f);
        var typing = tagline.GameObject.AddComponent<AutoTypeText>();
        typing.letterPause = 0.04f;

        var bar = Ui.Panel(canvas, "Progress", "Starting up", Ui.Bottom, new Vector2(0, -28), new Vector2(640, 124));
        Ui.Picture(bar, "Track", Ui.Bottom, new Vector2(0, -28), new Vector2(560, 26), Ui.Quiet);
        // Has the same place and size as the track, so the track shows as the part not yet filled.
        var fill = Ui.Picture(bar, "Fill", Ui.Bottom, new Vector2(0, -28), new Vector2(560, 26), Ui.Accent);
        fill.FillMethod = FillMethod.Horizontal;
        // The duration is read from the empty class, so the bar follows that value if it changes.
        fill.GameObject.AddComponent<TimedFill>().Seconds = empty.SplashSeconds;
    }
}
