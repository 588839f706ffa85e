/*
 * Registers six demo scenes that are one build routine run with different choices of control
 * scheme, ad overlay and ground. Registering only stores delegates; when a scene is built, Build
 * lays the ground and the bus first, because the chase camera and the on-screen controls both need
 * the bus. It ends by handing the controls and the ad choice to a Director on the canvas, whose
 * coroutine then plays the driver's part, so the scene moves with no real input.
 */
using System.Collections;
using System.Numerics;
using Stopline.Engine;
using Stopline.Game.Scenes;

namespace Stopline.Desktop.Scenes;

/// <summary>Fixed scenes for checking the vehicle, control, traffic and ad packages by screenshot: a bus driving
/// down a street behind its chase camera with traffic and a walker, under either control scheme, and the same street
/// under each ad overlay.</summary>
internal static class PackagesDemoScene
{
    private enum Show
    {
        Nothing,
        Banners,
        Interstitial,
        RewardedVideo,
    }

    public static void Register(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.Scenes.Add(Definition("demo-drive-buttons", ControlScheme.TouchButtons, Show.Nothing));
        world.Scenes.Add(Definition("demo-drive-wheel", ControlScheme.SteeringWheel, Show.Nothing));
        world.Scenes.Add(Definition("demo-ads-banners", ControlScheme.TouchButtons, Show.Banners));
        world.Scenes.Add(Definition("demo-ads-interstitial", ControlScheme.TouchButtons, Show.Interstitial));
        world.Scenes.Add(Definition("demo-ads-rewarded", ControlScheme.TouchButtons, Show.RewardedVideo));
        world.Scenes.Add(Definition("demo-offroad", ControlScheme.TouchButtons, Show.Nothing, offroad: true));
    }

    private static SceneDefinition Definition(string name, ControlScheme scheme, Show show, bool offroad = false) =>
        SceneDefinition.Of(name, world => Build(world, scheme, show, offroad));

    private static void Build(World world, ControlScheme scheme, Show show, bool offroad)
    {
        world.Rendering.SkyTop = Color.Hex("#4F8FD8");
        world.Rendering.SkyHorizon = Color.Hex("#D6E8F2");
        var sun = new GameObject(world, "Sun");
        sun.Transform.Rotation = MathX.Euler(50, -30, 0);
        sun.AddComponent<Light>();
        if (offroad) Hills(world);
        else Street(world);

        var bus = DemoBus(world);
        ChaseCameraRig.Create(world, bus.Transform, distance: 12, height: 4.5f);
        Traffic(world);

        var canvas = new GameObject(world, "Canvas");
        canvas.AddComponent<Canvas>();
        // The scheme is stored before the controls are built, so it is already in force when the
        // builder runs; the Director later branches on the Scheme those controls report.
        ControlSchemeSetting.Of(world).Scheme = scheme;
        var controls = DrivingControlsBuilder.Build(canvas.Transform, bus);
        var director = canvas.AddComponent<Director>();
        // Both properties must be set before Start runs, since the coroutine it begins
        // dereferences Controls at once.
        director.Controls = controls;
        director.Show = show;
    }

    private static VehicleController DemoBus(World world)
    {
        var root = new GameObject(world, "Player") { Tag = "Player" };
        root.Transform.Position = new Vector3(1.8f, 0, -20);
        var model = Buses.Build(root, 0, "Model");
        root.AddComponent<Rigidbody>().Drag = 0.01f;
        var box = root.AddComponent<BoxCollider>();
        box.Size = new Vector3(Buses.Width, Buses.Height, Buses.All[0].Length);
        box.Center = new Vector3(0, Buses.Height / 2, 0);
        var vehicle = root.AddComponent<VehicleController>();
        var t = model.Transform;
        // Parts are found by name under the model, so Buses.Build has to keep these wheel and
        // indicator names; the null-forgiving marks check nothing at run time.
        for (var i = 0; i < 4; i++) vehicle.Wheels.Add(t.Find($"Wheel{i}")!);
        vehicle.SteerPivots.AddRange([t.Find("Wheel0")!, t.Find("Wheel1")!]);
        vehicle.WheelRadius = Buses.WheelDiameter / 2;
        vehicle.LeftLamps.AddRange([t.Find("IndicatorFrontLeft")!.GameObject, t.Find("IndicatorRearLeft")!.GameObject]);
        vehicle.RightLamps.AddRange([t.Find("IndicatorFrontRight")!.GameObject, t.Find("IndicatorRearRight")!.GameObject]);
        return vehicle;
    }

    private static void Street(World world)
    {
        // Ground, road and crossing overlap, so their heights step up from 0 to 0.02 and 0.03; at
        // one shared height the surfaces would flicker through each other.
        RenderTestScene.Mesh(world, "Ground", MeshShape.Plane, new(0, 0, 100), new(200, 1, 400), Color.Hex("#7FAE5A"), SurfacePattern.Grass, Color.Hex("#6C9A4A"), new(40, 80));
        RenderTestScene.Mesh(world, "Road", MeshShape.Plane, new(0, 0.02f, 100), new(8, 1, 400), Color.Hex("#3A3D42"), SurfacePattern.RoadMarkings, Color.White, new(1, 40));
        RenderTestScene.Mesh(world, "Zebra", MeshShape.Plane, new(0, 0.03f, 40), new(8, 1, 4), Color.Hex("#3A3D42"), SurfacePattern.Zebra, Color.White, Vector2.One);
        foreach (var side in new[] { -1f, 1f })
        {
            RenderTestScene.Mesh(world, "Pavement", MeshShape.Box, new(side * 6, 0.1f, 100), new(4, 0.2f, 400), Color.Hex("#B9B4AA"));
            for (var i = 0; i < 14; i++)
            {
                // The remainder times four gives heights of 8, 12, 16 or 20, and the 3 added on
                // the right puts facing buildings out of step: for i = 1, 7 % 4 = 3 gives 20 on
                // the left and 10 % 4 = 2 gives 16 on the right.
                var height = 8 + (i * 7 + (side > 0 ? 3 : 0)) % 4 * 4;
                var colour = ((i + (side > 0 ? 1 : 0)) % 3) switch { 0 => "#C9B79C", 1 => "#D98F6A", _ => "#9DB4C8" };
                // Heights are multiples of 4, so the integer height / 2 is exact and the base
                // rests on y 0, while height / 3 rounds down to whole pattern repeats, 20 giving
                // 6.
                var building = RenderTestScene.Mesh(world, "Building", MeshShape.Box, new(side * 15, height / 2, i * 22), new(12, height, 18),
                    Color.Hex(colour), SurfacePattern.Windows, Color.Hex("#4A6378"), new(3, height / 3));
                building.GameObject.AddComponent<BoxCollider>();
            }
        }
    }

    /// <summary>Rolling terrain the bus climbs over, with the road's line marked by posts.</summary>
    private static void Hills(World world)
    {
        // The function takes coordinates measured from the terrain's corner. The first wave's
        // amplitude varies from 0.7 to 3.5 with x and the second adds up to 1.5, so heights stay
        // within 5 either way.
        var field = new HeightField(96, 240, 480, (x, z) => 3.5f * MathF.Sin(z * 0.035f) * (0.6f + 0.4f * MathF.Cos(x * 0.03f)) + 1.5f * MathF.Sin(x * 0.05f));
        var ground = new GameObject(world, "Terrain");
        ground.Transform.Position = new Vector3(-120, 0, -60);
        // Collider and renderer share one field, so the surface driven on is the one drawn.
        ground.AddComponent<TerrainCollider>().HeightField = field;
        var mesh = ground.AddComponent<MeshRenderer>();
        mesh.Shape = MeshShape.Terrain;
        mesh.HeightField = field;
        mesh.Color = Color.Hex("#8DAA55");
        mesh.Pattern = SurfacePattern.Dirt;
        mesh.PatternColor = Color.Hex("#A08556");
        mesh.Tiling = new Vector2(30, 60);
        for (var z = -20; z < 300; z += 12)
            foreach (var x in new[] { -2.5f, 6f })
            {
                // World positions become field positions by undoing the terrain's offset: a post
                // at x -2.5, z -20 samples (117.5, 40). The 0.5 added below is half the post's
                // height, which stands its foot on the ground.
                var y = field.SampleHeight(x + 120, z + 60);
                RenderTestScene.Mesh(world, "Post", MeshShape.Box, new(x, y + 0.5f, z), new(0.25f, 1, 0.25f), Color.Hex("#7A5230"));
            }
    }

    private static void Traffic(World world)
    {
        var ahead = new GameObject(world, "RouteAhead");
        ahead.Transform.Position = new Vector3(1.8f, 0, 400);
        var car = TrafficBuilder.Car(world, "Car", Color.Hex("#D23A32"), [ahead.Transform]);
        car.Transform.Position = new Vector3(1.8f, 0, 5);
        var back = new GameObject(world, "RouteBack");
        back.Transform.Position = new Vector3(-1.8f, 0, -100);
        var oncoming = TrafficBuilder.Car(world, "Oncoming", Color.Hex("#2E6BD9"), [back.Transform]);
        oncoming.Transform.Position = new Vector3(-1.8f, 0, 60);
        oncoming.Transform.Rotation = MathX.Euler(0, 180, 0);
        // Select runs lazily: the waypoint objects come into being as the query is enumerated, a
        // new pair for each full pass. Their y of 0.2 is the top of the pavement, and x 5.5 lies
        // within its span of 4 to 8.
        var path = new[] { new Vector3(5.5f, 0.2f, -5), new Vector3(5.5f, 0.2f, 40) }.Select(p =>
        {
            var marker = new GameObject(world, "Waypoint");
            marker.Transform.Position = p;
            return marker.Transform;
        });
        TrafficBuilder.Pedestrian(world, "Walker", Color.Hex("#8E4FC9"), path, loop: false).Transform.Position = new Vector3(5.5f, 0.2f, -8);
    }

    /// <summary>Drives the demo: holds the accelerator, blinks left, turns the wheel a little and calls the ads.</summary>
    private sealed class Director : Behaviour
    {
        public VehicleControls? Controls { get; set; }

        public Show Show { get; set; }

        protected override void Start() => StartCoroutine(Run());

        private IEnumerator Run()
        {
            var controls = Controls!;
            controls.ThrottleButton!.SetKeyHeld(true);
            controls.ToggleIndicator(IndicatorState.Left);
            if (controls.Scheme == ControlScheme.SteeringWheel) TurnWheel(controls.Wheel!, 50f);
            var ads = AdService.Of(World);
            switch (Show)
            {
                case Show.Banners:
                    ads.ShowAdaptiveBannerTop();
                    ads.ShowRectangleBannerBottomLeft();
                    break;
                case Show.Interstitial:
                    // Requested twice, with a pause just longer than the service's load time
                    // between, so that the second call comes once an ad has had time to load.
                    ads.ShowInterstitial();
                    yield return Wait.RealSeconds(AdService.LoadSeconds + 0.1f);
                    ads.ShowInterstitial();
                    break;
                case Show.RewardedVideo:
                    yield return Wait.RealSeconds(AdService.LoadSeconds + 0.1f);
                    ads.ShowRewardedVideo();
                    break;
            }
        }

        /// <summary>Drags a pointer round the wheel's rim by <paramref name="degrees"/>, and holds it there.</summary>
        private void TurnWheel(SteeringWheel wheel, float degrees)
        {
            const int pointer = 77;
            var ui = World.UI;
            var rect = ui.RectOf(wheel.GameObject);
            var radius = rect.Width / 2 * 0.8f;
            // Multiplying by ui.Scale turns layout units into pointer units. The press lands
            // straight above the centre, at 80% of the half-width: 80 from the centre for a wheel
            // 200 wide.
            ui.PointerDown(pointer, (rect.Center + new Vector2(0, -radius)) * ui.Scale);
            for (var step = 1; step <= 10; step++)
            {
                // Ten equal steps, 5 degrees each for a turn of 50, move the pointer clockwise
                // along the arc and end exactly on the full angle. No pointer-up follows, so the
                // wheel stays turned.
                var a = degrees * step / 10 * MathX.Deg2Rad;
                ui.PointerMove(pointer, (rect.Center + new Vector2(MathF.Sin(a), -MathF.Cos(a)) * radius) * ui.Scale);
            }
        }
    }
}
