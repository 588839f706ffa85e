/*
 * Checks that a timeline moves an actor, cuts between cameras and switches a prop in scaled game
 * time, and that it stops, restarts and loops correctly. Each test builds the same Cutscene,
 * activates its root to start playback, runs the world and compares the objects with the state the
 * keys call for at that moment.
 */
using System.Numerics;

namespace Stopline.Engine.Tests.Timelines;

public class TimelineTests
{
    private sealed class Cutscene
    {
        public Cutscene(World world)
        {
            Root = new GameObject(world, "Cutscene");
            // The root is inactive before the Timeline is added, so playback waits until a test
            // activates it and can first change the time scale or looping.
            Root.SetActive(false);
            Actor = new GameObject(world, "Actor");
            CameraA = new GameObject(world, "CameraA");
            CameraB = new GameObject(world, "CameraB");
            Prop = new GameObject(world, "Prop");
            Prop.SetActive(false);
            Timeline = Root.AddComponent<Timeline>();
            var move = Timeline.AddTrack<TransformTrack>();
            move.Target = Actor.Transform;
            // The expected positions fit the easing 3t² - 2t³ over these 4 s. At 1.5 s, t = 0.375
            // gives 0.3164, and 0.3164 * 20 = 6.33.
            move.Key(0, Vector3.Zero, Quaternion.Identity).Key(4, new Vector3(0, 0, 20), MathX.Euler(0, 90, 0));
            Timeline.AddTrack<CameraCutTrack>().Cut(0, CameraA).Cut(2, CameraB);
            var show = Timeline.AddTrack<ActivationTrack>();
            show.Target = Prop;
            show.Key(1, true).Key(3, false);
        }

        public GameObject Root { get; }
        public GameObject Actor { get; }
        public GameObject CameraA { get; }
        public GameObject CameraB { get; }
        public GameObject Prop { get; }
        public Timeline Timeline { get; }
    }

    /// <summary>
    /// The 6 s case lies past the last key and must hold the end state. In the last case 1.25 s at
    /// double speed equals 2.5 s of game time, so it expects the same state as the third.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f, 0.86f, true, false, false)]
    [InlineData(1.5f, 1f, 6.33f, true, false, true)]
    [InlineData(2.5f, 1f, 13.67f, false, true, true)]
    [InlineData(3.5f, 1f, 19.14f, false, true, false)]
    [InlineData(6f, 1f, 20f, false, true, false)]
    [InlineData(1.25f, 2f, 13.67f, false, true, true)]
    public void Tracks_follow_scaled_game_time(float realSeconds, float timeScale, float z, bool cameraA, bool cameraB, bool prop)
    {
        var world = new World();
        var scene = new Cutscene(world);
        world.Time.TimeScale = timeScale;
        scene.Root.SetActive(true);

        world.Run(realSeconds, 0.01f);

        Assert.Equal(z, scene.Actor.Transform.Position.Z, 0.05f);
        Assert.Equal(cameraA, scene.CameraA.ActiveSelf);
        Assert.Equal(cameraB, scene.CameraB.ActiveSelf);
        Assert.Equal(prop, scene.Prop.ActiveSelf);
    }

    /// <summary>
    /// Halfway through, the easing passes exactly 0.5, so both the distance (10 of 20) and the turn
    /// (45 of 90 degrees) are at their middle.
    /// </summary>
    [Fact]
    public void Keys_ease_between_positions_and_turn_the_actor()
    {
        var world = new World();
        var scene = new Cutscene(world);
        scene.Root.SetActive(true);

        world.Run(2f, 0.01f);

        Assert.Equal(10, scene.Actor.Transform.Position.Z, 0.3f);
        Assert.Equal(45, MathX.YawDegrees(scene.Actor.Transform.Rotation), 2f);
    }

    [Fact]
    public void Switched_off_it_stops_and_switched_on_again_it_restarts()
    {
        var world = new World();
        var scene = new Cutscene(world);
        scene.Root.SetActive(true);
        world.Run(3f, 0.01f);
        scene.Root.SetActive(false);
        var held = scene.Actor.Transform.Position;
        world.Run(1f, 0.01f);
        Assert.Equal(held, scene.Actor.Transform.Position);

        // Camera A is explicitly off here, so finding it on afterwards shows that the cut at time
        // 0 was applied again.
        scene.CameraA.SetActive(false);
        scene.Root.SetActive(true);
        world.Step(0.01f);

        Assert.True(scene.Timeline.Time < 0.05f);
        Assert.Equal(0, scene.Actor.Transform.Position.Z, 1);
        Assert.True(scene.CameraA.ActiveSelf);
        Assert.False(scene.CameraB.ActiveSelf);
    }

    /// <summary>
    /// A track acts when a key is reached and does not force its state on each frame. The prop
    /// switched off at 1.5 s must stay off, though its key at 1 s turned it on.
    /// </summary>
    [Fact]
    public void Scripts_may_move_and_switch_what_the_tracks_left_alone()
    {
        var world = new World();
        var scene = new Cutscene(world);
        scene.Root.SetActive(true);
        world.Run(1.5f, 0.01f);

        scene.Prop.SetActive(false);
        world.Run(1f, 0.01f);
        Assert.False(scene.Prop.ActiveSelf);

        world.Run(3f, 0.01f);
        // By now 5.5 s have passed and the last key was at 4 s, so the transform track must leave
        // the actor where the script puts it.
        scene.Actor.Transform.Position = new Vector3(7, 0, 7);
        world.Run(1f, 0.01f);
        Assert.Equal(new Vector3(7, 0, 7), scene.Actor.Transform.Position);
    }

    [Fact]
    public void A_looping_timeline_plays_its_tracks_again()
    {
        var world = new World();
        var scene = new Cutscene(world);
        scene.Timeline.Loop = true;
        scene.Root.SetActive(true);

        // With a length of 4 s, 5.5 s wraps to 1.5 s. Camera A and the prop were both off at the
        // end of the first pass, so the early keys must have been applied again.
        world.Run(4f + 1.5f, 0.01f);

        Assert.Equal(6.33f, scene.Actor.Transform.Position.Z, 0.1f);
        Assert.True(scene.CameraA.ActiveSelf);
        Assert.True(scene.Prop.ActiveSelf);
    }
}
