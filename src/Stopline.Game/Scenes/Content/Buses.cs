using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Scenes;

/// <summary>What sets one of the game's buses apart: colours, size and the figures its garage card shows.</summary>
/// <remarks><paramref name="TurningCircle"/> is the kerb-to-kerb circle in metres, traced by the outer edge of the
/// outer front tyre on full lock at walking pace, as a real bus of the length turns it.</remarks>
public sealed record BusSpec(string Title, Color Body, Color Band, Color Roof, float Length, int Axles, int Seats, int TopSpeedKmh, int PowerHp, int Price,
    float TurningCircle)
{
    /// <summary>Radius in metres of the path of the bus's centre on full lock at walking pace that puts the outer front
    /// tyre on <see cref="TurningCircle"/> (the bus turns about a point level with its centre).</summary>
    public float WalkingRadius
    {
        get
        {
            var (ahead, aside) = (Buses.FrontAxle(this), Buses.TyreOuterEdge);
            return MathF.Sqrt(TurningCircle * TurningCircle / 4 - ahead * ahead) - aside;
        }
    }
}

/// <summary>
/// The three buses, built from primitives. A bus faces +z with its origin on the ground at its centre; its parts
/// are named children: "Body", "Band", "Roof", "WindowsLeft", "WindowsRight", "Windscreen", "RearWindow", "Sign",
/// "DoorFront" and "DoorRear" (right-hand side), "Wheel0".. (front axle first, left before right),
/// "HeadlightLeft/Right", "TaillightLeft/Right", "BrakelightLeft/Right" and
/// "IndicatorFrontLeft/FrontRight/RearLeft/RearRight". Head and tail lamps are lit; brake lamps and indicators are
/// lamps that start out dark.
/// </summary>
public static class Buses
{
    public const float Width = 2.5f;
    public const float Height = 3.1f;
    public const float Clearance = 0.4f;
    public const float WheelDiameter = 1f;

    private static readonly Color Glass = Color.Hex("#2A4A66");
    private static readonly Color Tyre = Color.Hex("#1C1C1E");
    private static readonly Color Hub = Color.Hex("#B8BEC6");
    private static readonly Color Lamp = Color.Hex("#FFF6CC");
    private static readonly Color Tail = Color.Hex("#B0201A");
    private static readonly Color BrakeRed = Color.Hex("#FF3A2E");
    private static readonly Color Amber = Color.Hex("#FF9A1F");
    private static readonly Color SignGlow = Color.Hex("#FFB340");

    public static IReadOnlyList<BusSpec> All { get; } =
    [
        new("City Hopper", Color.Hex("#F5B921"), Color.Hex("#2B2B2B"), Color.Hex("#F4F1E8"), 10.5f, 2, 32, 80, 250, 0, 18.5f),
        new("Metro Liner", Color.Hex("#D23A32"), Color.Hex("#F4F1E8"), Color.Hex("#E9E4DA"), 12f, 2, 40, 90, 310, 3000, 21f),
        new("Grand Coach", Color.Hex("#1F7FC4"), Color.Hex("#F2F2F2"), Color.Hex("#DCE6EE"), 13.5f, 3, 52, 100, 380, 6000, 23.5f),
    ];

    /// <summary>Builds bus <paramref name="index"/> as a child of <paramref name="parent"/>.</summary>
    public static GameObject Build(GameObject parent, int index, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var spec = All[index];
        var bus = parent.CreateChild(name ?? $"Bus{index}");
        var l = spec.Length;
        var half = l / 2;
        var bodyHeight = Height - Clearance;
        var midY = Clearance + bodyHeight / 2;

        Part(bus, "Body", MeshShape.Box, spec.Body, new(0, midY, 0), new(Width, bodyHeight, l));
        Part(bus, "Band", MeshShape.Box, spec.Band, new(0, Clearance + 0.55f, 0), new(Width + 0.04f, 0.28f, l + 0.04f));
        Part(bus, "Roof", MeshShape.Box, spec.Roof, new(0, Height + 0.06f, 0), new(Width - 0.3f, 0.14f, l - 0.6f));
        Part(bus, "Cooler", MeshShape.Box, spec.Roof, new(0, Height + 0.25f, -half * 0.3f), new(1.4f, 0.26f, 2.2f));

        var windowLength = l - 3.2f;
        var windowZ = 0.2f;
        foreach (var (side, x) in new[] { ("Left", -1f), ("Right", 1f) })
        {
            var outside = x * (Width / 2 + 0.01f);
            Part(bus, "Windows" + side, MeshShape.Box, Glass, new(outside, 2.2f, windowZ), new(0.04f, 1f, windowLength));
            var panes = (int)MathF.Round(windowLength / 1.5f);
            for (var i = 1; i < panes; i++)
                Part(bus, $"Pillar{side}{i}", MeshShape.Box, spec.Body, new(outside + x * 0.02f, 2.2f, windowZ - windowLength / 2 + i * windowLength / panes), new(0.04f, 1.02f, 0.14f));
        }
        Part(bus, "Windscreen", MeshShape.Box, Glass, new(0, 2.05f, half + 0.01f), new(Width - 0.25f, 1.5f, 0.04f));
        Part(bus, "RearWindow", MeshShape.Box, Glass, new(0, 2.3f, -half - 0.01f), new(Width - 0.6f, 0.8f, 0.04f));
        Emit(bus, "Sign", SignGlow, new(0, 2.95f, half + 0.02f), new(1.7f, 0.25f, 0.04f));
        Part(bus, "DoorFront", MeshShape.Box, Glass, new(Width / 2 + 0.02f, 1.6f, half - 1.1f), new(0.04f, 2.3f, 1.1f));
        Part(bus, "DoorRear", MeshShape.Box, Glass, new(Width / 2 + 0.02f, 1.6f, -0.4f), new(0.04f, 2.3f, 1.1f));

        var axles = AxlePositions(spec);
        var wheel = 0;
        foreach (var z in axles)
            foreach (var x in new[] { -1f, 1f })
                Wheel(bus, $"Wheel{wheel++}", new(x * (Width / 2 - WheelInset), WheelDiameter / 2, z));

        foreach (var (side, x) in new[] { ("Left", -1f), ("Right", 1f) })
        {
            Light(bus, "Headlight" + side, Lamp, LampState.On, new(x * 0.85f, 0.85f, half + 0.02f), new(0.45f, 0.22f, 0.05f));
            Light(bus, "Taillight" + side, Tail, LampState.On, new(x * 0.95f, 0.95f, -half - 0.02f), new(0.3f, 0.2f, 0.05f));
            Light(bus, "Brakelight" + side, BrakeRed, LampState.Off, new(x * 0.95f, 1.13f, -half - 0.02f), new(0.3f, 0.16f, 0.05f));
            Light(bus, "IndicatorFront" + side, Amber, LampState.Off, new(x * (Width / 2 - 0.05f), 1.15f, half + 0.02f), new(0.18f, 0.14f, 0.06f));
            Light(bus, "IndicatorRear" + side, Amber, LampState.Off, new(x * (Width / 2 - 0.05f), 1.4f, -half - 0.02f), new(0.18f, 0.14f, 0.06f));
            Part(bus, "Mirror" + side, MeshShape.Box, Tyre, new(x * (Width / 2 + 0.25f), 2.4f, half - 0.1f), new(0.08f, 0.45f, 0.12f));
        }
        bus.AddComponent<GroundShadow>().Size = new Vector2(Width + 0.4f, l + 0.4f);
        return bus;
    }

    /// <summary>How far out from the centre line the outer edge of a tyre stands, in metres.</summary>
    public const float TyreOuterEdge = Width / 2 - WheelInset + TyreWidth / 2;

    private const float WheelInset = 0.12f;
    private const float TyreWidth = 0.34f;

    /// <summary>How far ahead of the bus's centre its front (steered) axle stands, in metres.</summary>
    public static float FrontAxle(BusSpec spec) => AxlePositions(spec)[0];

    /// <summary>Axle positions along the bus, front first.</summary>
    private static float[] AxlePositions(BusSpec spec)
    {
        var half = spec.Length / 2;
        return spec.Axles == 3
            ? [half - 2.2f, -half + 3.3f, -half + 2f]
            : [half - 2.2f, -half + 2.6f];
    }

    private static void Wheel(GameObject bus, string name, Vector3 position)
    {
        var tyre = Part(bus, name, MeshShape.Cylinder, Tyre, position, new(WheelDiameter, TyreWidth, WheelDiameter));
        tyre.Transform.LocalRotation = MathX.Euler(0, 0, 90);
        Stage.Block(tyre.GameObject, "Hub", new Vector3(0, 0.02f, 0), new Vector3(0.55f, 1.04f, 0.55f), Hub, MeshShape.Cylinder);
    }

    private static MeshRenderer Emit(GameObject bus, string name, Color color, Vector3 position, Vector3 size)
    {
        var renderer = Part(bus, name, MeshShape.Box, color, position, size);
        renderer.Emissive = true;
        return renderer;
    }

    private static void Light(GameObject bus, string name, Color color, LampState state, Vector3 position, Vector3 size) =>
        Part(bus, name, MeshShape.Box, color, position, size).Lamp = state;

    private static MeshRenderer Part(GameObject bus, string name, MeshShape shape, Color color, Vector3 position, Vector3 size) =>
        Stage.Block(bus, name, position, size, color, shape);
}
