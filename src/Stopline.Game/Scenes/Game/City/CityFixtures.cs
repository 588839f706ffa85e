using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Scenes;

/// <summary>
/// The city's working fixtures, grouped as <c>mode1</c> (on in the city and road-works modes): traffic lights whose
/// lamps are <c>light0</c> (red, amber, green of each head in turn, then a pedestrian lamp), the rail-crossing
/// barriers (<c>barrier0</c>, rising on "up") with the warning lamps <c>signallight</c> (flashing while the boom is
/// down), the signal display boards (<c>signal_canvas_cube</c>) and the road-works signal heads (<c>m3_Signal</c>
/// entries 0 and 1).
/// </summary>
internal static class CityFixtures
{
    /// <summary>The crossings with traffic lights (column, row).</summary>
    private static readonly (int Column, int Row)[] LightCrossings = [(2, 1), (3, 1), (2, 3), (3, 3), (1, 4), (4, 4), (1, 2)];

    private static readonly Color Red = Color.Hex("#FF3B30");
    private static readonly Color Amber = Color.Hex("#FFB020");
    private static readonly Color Green = Color.Hex("#34C759");
    private static readonly Color Housing = Color.Hex("#22252A");

    public static void Build(GameSceneContext context)
    {
        var m = context.Manager;
        var group = new GameObject(context.World, "CityFixtures");
        group.SetActive(false);
        m.mode1 = group;
        foreach (var (column, row) in LightCrossings) TrafficLight(group, CityGrid.Node(column, row), m.light0);
        m.light0.Add(PedestrianLamp(group, CityBlocks.CornerPoint(CityGrid.Node(1, 2), new Vector2(-1, -1), 2.1f)));
        Barriers(group, m);
        for (var i = 0; i < 3; i++)
            m.signal_canvas_cube.Add(Display(group, $"SignalDisplay{i}", StopSites.City[i * 5 + 2]));
        // Entries 2 and 3 are the signals of the mode-2 stop line, added by the road-rule builder.
        for (var i = 0; i < 2; i++)
            m.m3_Signal.Add(SignalHead(group, $"WorksSignal{i}", CityGrid.Node(i + 1, 3.5f) + new Vector3(CityGrid.RoadWidth / 2 + 1, 0, 0)));
    }

    /// <summary>A pole on the corner of the crossing with a head facing the traffic coming up the street.</summary>
    private static void TrafficLight(GameObject group, Vector3 crossing, List<GameObject> lamps)
    {
        var corner = CityBlocks.CornerPoint(crossing, new Vector2(1, -1), 1.1f) + new Vector3(0, 0.18f, 0);
        var light = Shapes.Group(group, "TrafficLight", corner, 180);
        Shapes.Cylinder(light, "Pole", Palette.Metal, new Vector3(0, 2.4f, 0), new Vector3(0.2f, 4.8f, 0.2f));
        Shapes.Box(light, "Head", Housing, new Vector3(0, 4.4f, 0), new Vector3(0.55f, 1.6f, 0.45f));
        var aspects = new (string Name, SignalAspect Aspect, Color Color)[]
            { ("Red", SignalAspect.Stop, Red), ("Amber", SignalAspect.Caution, Amber), ("Green", SignalAspect.Go, Green) };
        for (var k = 0; k < aspects.Length; k++)
        {
            var (name, aspect, color) = aspects[k];
            var lamp = Shapes.SignalLens(light, name, aspect, color, new Vector3(0, 4.9f - k * 0.5f, -0.24f), new Vector3(0.36f, 0.36f, 0.12f)).GameObject;
            lamp.SetActive(aspect == SignalAspect.Go);
            lamps.Add(lamp);
        }
    }

    private static GameObject PedestrianLamp(GameObject group, Vector3 at)
    {
        var post = Shapes.Group(group, "PedestrianLight", at + new Vector3(0, 0.18f, 0));
        Shapes.Cylinder(post, "Post", Palette.Metal, new Vector3(0, 1.3f, 0), new Vector3(0.14f, 2.6f, 0.14f));
        Shapes.Box(post, "Box", Housing, new Vector3(0, 2.6f, 0), new Vector3(0.4f, 0.5f, 0.3f));
        return Shapes.Box(post, "Walk", Green, new Vector3(0, 2.6f, -0.16f), new Vector3(0.3f, 0.35f, 0.04f)).Glowing().GameObject;
    }

    /// <summary>Three barriers at the level crossing of the barrier column, lowered across the street, and the
    /// flashing lamps above them.</summary>
    private static void Barriers(GameObject group, Gamemanager m)
    {
        var crossing = CityGrid.Node(RailCrossing.BarrierColumn, 0) with { Z = CityGrid.RailZ };
        var places = new (Vector3 At, float Yaw)[]
        {
            (crossing + new Vector3(CityGrid.RoadWidth / 2 + 0.5f, 0, -4.5f), 0),
            (crossing + new Vector3(-CityGrid.RoadWidth / 2 - 0.5f, 0, 4.5f), 180),
            (crossing + new Vector3(CityGrid.Spacing + CityGrid.RoadWidth / 2 + 0.5f, 0, -4.5f), 0),
        };
        for (var i = 0; i < places.Length; i++)
        {
            var post = Shapes.Group(group, $"Barrier{i}", places[i].At, places[i].Yaw);
            Shapes.Box(post, "Post", Palette.MetalLight, new Vector3(0, 0.6f, 0), new Vector3(0.4f, 1.2f, 0.4f));
            var arm = Shapes.Group(post, "Arm", new Vector3(0, 1.1f, 0));
            Shapes.Box(arm, "Boom", Color.White, new Vector3(-3.6f, 0, 0), new Vector3(7f, 0.18f, 0.14f))
                .Patterned(SurfacePattern.Stripes, Color.Hex("#D93A2F"), new Vector2(7, 1));
            var barrier = post.AddComponent<Animator>().When("up", AnimationClip.Once(2f, Track.Euler(arm.Transform, Vector3.Zero, new Vector3(0, 0, -80))));
            m.barrier0.Add(post);
            var lamp = Shapes.Sphere(post, "WarningLamp", Color.Hex("#FF3B30"), new Vector3(0, 1.6f, -0.22f), new Vector3(0.3f, 0.3f, 0.1f));
            lamp.Lamp = LampState.On;
            var flasher = post.AddComponent<CrossingLamp>();
            (flasher.Barrier, flasher.Lens) = (barrier, lamp);
            m.signallight.Add(lamp.GameObject);
        }
    }

    /// <summary>A signal display board beside a stop site, switched off until its level shows it.</summary>
    private static GameObject Display(GameObject group, string name, (Vector3 Position, Quaternion Facing) site)
    {
        var board = Shapes.Group(group, name, site.Position + Vector3.Transform(new Vector3(0.5f, 0, 4), site.Facing), MathX.YawDegrees(site.Facing) + 180);
        Shapes.Cylinder(board, "Post", Palette.Metal, new Vector3(0, 1.5f, 0), new Vector3(0.15f, 3f, 0.15f));
        Shapes.Box(board, "Board", Housing, new Vector3(0, 3.2f, 0), new Vector3(1.8f, 1.2f, 0.2f));
        Shapes.Box(board, "Screen", Amber, new Vector3(0, 3.2f, -0.11f), new Vector3(1.6f, 1f, 0.02f))
            .Patterned(SurfacePattern.Stripes, Housing, new Vector2(1, 4)).Glowing();
        board.SetActive(false);
        return board;
    }

    /// <summary>A portable road-works signal whose animator the signal zones drive.</summary>
    private static Animator SignalHead(GameObject group, string name, Vector3 at)
    {
        var signal = Shapes.Group(group, name, at);
        Shapes.Box(signal, "Stand", Color.Hex("#F5B921"), new Vector3(0, 1, 0), new Vector3(0.3f, 2f, 0.3f));
        Shapes.Box(signal, "Head", Housing, new Vector3(0, 2.3f, 0), new Vector3(0.5f, 0.9f, 0.4f));
        var red = Shapes.SignalLens(signal, "Red", SignalAspect.Stop, Red, new Vector3(0, 2.5f, -0.2f), new Vector3(0.3f, 0.3f, 0.1f));
        var green = Shapes.SignalLens(signal, "Green", SignalAspect.Go, Green, new Vector3(0, 2.1f, -0.2f), new Vector3(0.3f, 0.3f, 0.1f));
        // Switched on, it shows red, then turns green.
        var keys = (int)(Player.WorksSignalGreenAfter / 0.5f);
        var animator = signal.AddComponent<Animator>();
        animator.Default(AnimationClip.Once(Player.WorksSignalGreenAfter + 0.5f,
            Track.Scale(red.Transform, [.. Enumerable.Repeat(red.Transform.LocalScale, keys + 1), Vector3.Zero]),
            Track.Scale(green.Transform, [.. Enumerable.Repeat(Vector3.Zero, keys + 1), green.Transform.LocalScale])));
        green.Transform.LocalScale = Vector3.Zero;
        animator.Enabled = false;
        return animator;
    }
}
