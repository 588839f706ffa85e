/*
 * Plays whole levels headlessly, presses the camera button through the UI and reads back which
 * camera renders, where it sits on the bus and what the settings hold. Each test starts a level
 * through GameSceneFixture, lets frames pass with scene.Run or RunUntil, and hands the world to
 * AssertCabView where the cab view is expected. Objects are found by name through Named and
 * Descendants, which reach switched-off objects too, so hidden panels can be asserted on. A stored
 * view has to go in through the fixture's store callback, because it is read as the level starts.
 */
using System.Numerics;
using Stopline.Engine;
using Stopline.Game.Scenes;
using Stopline.Game.Tests.LevelPlay;

namespace Stopline.Game.Tests.Cameras;

/// <summary>The camera button cycles chase, cab and far chase in a running level with each bus; the cab view sits at
/// the bus's driver's seat with its dashboard and two rear-facing mirrors; the choice is stored, comes back at the
/// next start, and comes back after a scripted stop shot.</summary>
public class CameraViewTests
{
    /// <summary>
    /// Drops the height so that a dot product of two results compares heading only, whatever the
    /// camera's pitch. A vector pointing straight up or down has no heading and would normalise to
    /// NaN.
    /// </summary>
    private static Vector3 Flat(Vector3 v) => Vector3.Normalize(v with { Y = 0 });

    /// <summary>
    /// Takes the first match in depth-first order and throws when no object has the name, so
    /// renaming a scene object breaks these tests with an exception rather than a failed assertion.
    /// </summary>
    private static GameObject Named(World world, string name) => world.Roots.SelectMany(Descendants).First(g => g.Name == name);

    /// <summary>
    /// Yields a parent before its children. The instruments test relies on that order when it skips
    /// the first entry to drop the container.
    /// </summary>
    private static IEnumerable<GameObject> Descendants(GameObject go) =>
        go.Transform.Children.SelectMany(c => Descendants(c.GameObject)).Prepend(go);

    private static Camera Rendering(World world) => RenderSettings.FindRenderingCamera(world)!;

    /// <summary>The screen shows the cab view of <paramref name="bus"/>: the main camera at the driver's seat (left of
    /// the middle, at the windscreen) looking ahead, both mirrors drawing rear views, the cab's dashboard shown and
    /// the HUD's own speed dial hidden.</summary>
    private static void AssertCabView(World world, Gamemanager game, int bus)
    {
        var camera = Rendering(world);
        Assert.Same(game.myCamera, camera);
        var body = game.PlayerVehicle!.Transform;
        // Undoing the bus's rotation turns the world offset into the bus's own axes, so the ranges
        // below hold whichever way the bus faces; a negative X is the driver's side.
        var local = Vector3.Transform(camera.Transform.Position - body.Position, Quaternion.Inverse(body.Rotation));
        // Half the length is the front end, measured from an origin midway along the bus: a length
        // of 10 would need Z between 5 and 5.4.
        var half = Buses.All[bus].Length / 2;
        Assert.InRange(local.Z, half, half + 0.4f);
        Assert.InRange(local.X, -1f, -0.3f);
        Assert.InRange(local.Y, 1.8f, 2.8f);
        // The dot product of two unit headings is the cosine of the angle between them, so 0.99
        // allows about 8 degrees off straight ahead, and the -0.95 used for the mirrors about 18
        // degrees off straight back.
        Assert.True(Vector3.Dot(Flat(camera.Transform.Forward), Flat(body.Forward)) > 0.99f);
        // Having a viewport of its own is what marks a camera as a mirror here, and the other
        // tests use the same sign to show that the mirrors are off.
        var mirrors = world.Rendering.Cameras.Items.Where(c => c.Viewport is not null).ToList();
        Assert.Equal(2, mirrors.Count);
        foreach (var mirror in mirrors)
        {
            Assert.True(mirror.Mirrored);
            Assert.True(Vector3.Dot(Flat(mirror.Transform.Forward), Flat(body.Forward)) < -0.95f);
        }
        Assert.True(Named(world, "CabView").ActiveInHierarchy);
        Assert.False(Named(world, "Dashboard").ActiveInHierarchy);
        // The tolerance admits a label rounded to whole numbers, which can be 0.5 off. Parsing is
        // culture-invariant so that the machine's decimal separator does not matter.
        Assert.Equal(game.PlayerVehicle.GetComponent<VehicleController>()!.CurrentSpeedKmh, float.Parse(Named(world, "CabSpeed").GetComponent<Text>()!.Value,
            System.Globalization.CultureInfo.InvariantCulture), 0.6f);
        Assert.Equal(0, world.Log.ErrorCount);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_camera_button_cycles_chase_cab_and_far_chase_and_stores_the_choice(int bus)
    {
        var scene = GameSceneFixture.Start(mode: 0, level: 3, vehicle: bus);
        scene.Run(1f);
        var world = scene.World;
        var body = scene.Vehicle.Transform;
        // Measured before the first press as the baseline for the whole cycle. With a distance of
        // 10, the far view must be beyond 14 and the chase view must come back to between 9.5 and
        // 10.5.
        var chaseBack = Vector3.Distance(Rendering(world).Transform.Position, body.Position);
        Assert.DoesNotContain(world.Rendering.Cameras.Items, c => c.Viewport is not null);
        Assert.Equal(PlayerCamera.ChaseFieldOfView, scene.Manager.myCamera.FieldOfView);

        Assert.True(world.UI.Click("CameraButton"));
        // The cab view has to be in place after a tenth of a second, while the outside views below
        // get 1.5 seconds to settle at their distance.
        scene.Run(0.1f);
        AssertCabView(world, scene.Manager, bus);
        Assert.Equal(PlayerCamera.CabFieldOfView, scene.Manager.myCamera.FieldOfView);
        Assert.Equal(1, world.Settings.GetInt(StoredKeys.CameraView));

        Assert.True(world.UI.Click("CameraButton"));
        scene.Run(1.5f);
        var far = Rendering(world);
        Assert.Same(scene.Manager.myCamera, far);
        Assert.True(Vector3.Distance(far.Transform.Position, body.Position) > chaseBack * 1.4f);
        Assert.DoesNotContain(world.Rendering.Cameras.Items, c => c.Viewport is not null);
        Assert.False(Named(world, "CabView").ActiveInHierarchy);
        Assert.Equal(2, world.Settings.GetInt(StoredKeys.CameraView));
        Assert.Equal(PlayerCamera.ChaseFieldOfView, far.FieldOfView);

        Assert.True(world.UI.Click("CameraButton"));
        scene.Run(1.5f);
        Assert.Equal(chaseBack, Vector3.Distance(Rendering(world).Transform.Position, body.Position), 0.5f);
        Assert.Equal(0, world.Settings.GetInt(StoredKeys.CameraView));
        Assert.True(Named(world, "Dashboard").ActiveInHierarchy);
    }

    /// <summary>
    /// The stored 7 matches none of the numbers the button writes (0, 1 and 2) and must start as
    /// the chase view.
    /// </summary>
    [Theory]
    [InlineData(1, CameraView.Cab)]
    [InlineData(2, CameraView.FarChase)]
    [InlineData(7, CameraView.Chase)]
    public void A_stored_choice_is_the_view_at_the_next_start(int stored, CameraView expected)
    {
        var scene = GameSceneFixture.Start(mode: 0, level: 3, store: s => s.SetInt(StoredKeys.CameraView, stored));
        scene.Run(0.5f);
        Assert.Equal(expected, scene.Manager.chaseCamera.GetComponent<PlayerCamera>()!.Current);
        if (expected == CameraView.Cab) AssertCabView(scene.World, scene.Manager, 0);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_intro_and_a_stop_shot_take_the_screen_and_hand_back_to_the_cab_view(int bus)
    {
        var scene = GameSceneFixture.Start(mode: 0, level: 7, bus, store: s => s.SetInt(StoredKeys.CameraView, (int)CameraView.Cab));
        var world = scene.World;
        // The wait for another camera has to come first: RunUntil tests its condition before
        // stepping, so waiting for the return alone could succeed before the intro had begun.
        Assert.True(RunUntil(scene, 3, () => Rendering(world) != scene.Manager.myCamera), "the intro never came");
        Assert.True(RunUntil(scene, 30, () => Rendering(world) == scene.Manager.myCamera), "the intro never handed back");
        AssertCabView(world, scene.Manager, bus);

        // The tagged trigger is created around the standing bus, so the stop shot starts without
        // having to drive to a stop.
        var zone = new GameObject(world, "Zone L7a") { Tag = "L7a" };
        zone.Transform.Position = scene.Vehicle.Transform.Position + Vector3.UnitY;
        var box = zone.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(6, 4, 4);
        Assert.True(RunUntil(scene, 3, () => Rendering(world) != scene.Manager.myCamera), "the stop shot never came");
        var shot = Rendering(world);
        // The shot must come from a camera outside the chase rig, not from another camera hung
        // beneath it.
        Assert.DoesNotContain(shot.GameObject, Descendants(scene.Manager.chaseCamera));
        Assert.DoesNotContain(world.Rendering.Cameras.Items, c => c.Viewport is not null);
        Assert.False(Named(world, "CabView").ActiveInHierarchy);
        Assert.False(world.UI.Click("CameraButton"));

        Assert.True(RunUntil(scene, 15, () => Rendering(world) == scene.Manager.myCamera), "the stop never handed back");
        AssertCabView(world, scene.Manager, bus);
        Assert.True(world.UI.Click("CameraButton"), "the camera button did not come back with the driving view");
        Assert.Equal(CameraView.FarChase, scene.Manager.chaseCamera.GetComponent<PlayerCamera>()!.Current);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(0, 2)]
    [InlineData(1, 2)]
    public void The_cab_instruments_and_mirrors_stand_clear_of_the_driving_controls(int style, int bus)
    {
        var scene = GameSceneFixture.Start(mode: 0, level: 3, bus, store: s =>
        {
            s.SetInt(StoredKeys.CameraView, (int)CameraView.Cab);
            s.SetInt(StoredKeys.MyControl, style);
        });
        var world = scene.World;
        // Only active controls are collected below, so the driving panel must be up and the intro
        // over before anything is measured.
        Assert.True(RunUntil(scene, 40, () => scene.Manager.UI101.ActiveInHierarchy && Rendering(world) == scene.Manager.myCamera),
            "the level never reached plain driving");
        var ui = world.UI;
        // Skipping the first entry drops the Cluster container itself, so that its own rectangle
        // does not count as an instrument. The mirror frames are picked by name prefix.
        var instruments = Descendants(Named(world, "Cluster")).Skip(1)
            .Concat(Descendants(Named(world, "CabView")).Where(g => g.Name.StartsWith("MirrorView", StringComparison.Ordinal)))
            .Select(g => (g.Name, Rect: ui.RectOf(g))).ToList();
        var controls = Descendants(scene.Manager.UI101)
            .Where(g => g.ActiveInHierarchy && (g.GetComponent<Button>() is not null || g.Name == "SteeringWheel"))
            .Select(g => (g.Name, Rect: ui.RectOf(g))).ToList();
        // With no controls found, the overlap check would pass without having compared anything.
        Assert.NotEmpty(controls);
        var overlaps = instruments.SelectMany(i => controls.Where(c => Overlap(i.Rect, c.Rect)).Select(c => $"{i.Name} under {c.Name}")).ToList();
        Assert.True(overlaps.Count == 0, string.Join(", ", overlaps));
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that merely share an edge do not overlap: one
    /// ending at 100 is clear of one starting at 100.
    /// </summary>
    private static bool Overlap(UIRect a, UIRect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;

    /// <summary>
    /// Tests the condition before each frame and once more after the last, so a condition already
    /// true costs no frame and one met by the final step still counts.
    /// </summary>
    private static bool RunUntil(GameSceneFixture scene, float seconds, Func<bool> done)
    {
        for (var t = 0f; t < seconds; t += GameSceneFixture.Frame)
        {
            if (done()) return true;
            scene.World.Step(GameSceneFixture.Frame);
        }
        return done();
    }
}
