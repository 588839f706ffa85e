using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Scenes.RoadRules;

/// <summary>
/// A traffic signal on a pole at the kerb, facing the approaching driver. It shows red; switching its animator on
/// runs it through amber to green, where it stays.
/// </summary>
public static class TrafficSignal
{
    /// <summary>Seconds from switching the animator on until the signal shows green.</summary>
    public const float SecondsToGreen = 4.5f;

    /// <summary>Seconds from switching the animator on until the green lamp is fully lit.</summary>
    public const float SecondsToFullGreen = 5f;

    private static readonly Color Housing = Color.Hex("#1E2126");
    private static readonly Color Red = Color.Hex("#FF3B30");
    private static readonly Color Amber = Color.Hex("#FFB020");
    private static readonly Color Green = Color.Hex("#2EE06A");
    private static readonly Color Unlit = Color.Hex("#3A3F46");

    /// <summary>A signal showing red whose animator, once switched on, turns it green <paramref name="greenAfter"/>
    /// seconds later (amber for the 1.5 s before).</summary>
    public static Animator Build(GameObject parent, Vector3 position, float heading, string name = "TrafficSignal", float greenAfter = SecondsToGreen)
    {
        var signal = RoadPaint.Placed(parent, name, position, heading);
        var head = RoadPaint.Post(signal, "Pole", Vector3.Zero, 3.2f);
        RoadPaint.Part(head, "Housing", MeshShape.Box, Housing, new Vector3(0, 0.6f, 0), new Vector3(0.45f, 1.3f, 0.35f));
        RoadPaint.Part(head, "Visor", MeshShape.Box, Housing, new Vector3(0, 1.3f, -0.1f), new Vector3(0.55f, 0.06f, 0.5f));
        var red = Lamp(head, "Red", 1.0f, SignalAspect.Stop, Red, lit: true);
        var amber = Lamp(head, "Amber", 0.6f, SignalAspect.Caution, Amber, lit: false);
        var green = Lamp(head, "Green", 0.2f, SignalAspect.Go, Green, lit: false);

        // Keys every 0.5 s: red, three keys of amber, then green fully lit half a second after it starts to show.
        var keys = (int)MathF.Round(greenAfter / KeyStep) + 2;
        var animator = signal.AddComponent<Animator>();
        animator.Default(AnimationClip.Once((keys - 1) * KeyStep,
            Track.Scale(red, Keys(keys, k => k < keys - 4)),
            Track.Scale(amber, Keys(keys, k => k >= keys - 4 && k < keys - 1)),
            Track.Scale(green, Keys(keys, k => k == keys - 1))));
        animator.Enabled = false;
        return animator;
    }

    private const float KeyStep = 0.5f;

    private static Vector3[] Keys(int count, Func<int, bool> lit) =>
        [.. Enumerable.Range(0, count).Select(k => lit(k) ? Vector3.One : Vector3.Zero)];

    /// <summary>A dark lamp socket with its glowing lens in front, shaped by its aspect; the lens's holder is scaled to
    /// nothing while unlit.</summary>
    private static Transform Lamp(GameObject head, string name, float height, SignalAspect aspect, Color color, bool lit)
    {
        RoadPaint.Part(head, name + "Socket", MeshShape.Cylinder, Unlit, new Vector3(0, height, -0.18f), new Vector3(0.3f, 0.04f, 0.3f),
            MathX.Euler(90, 0, 0));
        var pivot = head.CreateChild(name);
        pivot.Transform.LocalPosition = new Vector3(0, height, -0.2f);
        pivot.Transform.LocalScale = lit ? Vector3.One : Vector3.Zero;
        Shapes.SignalLens(pivot, "Lens", aspect, color, Vector3.Zero, new Vector3(0.28f, 0.28f, 0.12f));
        return pivot.Transform;
    }
}
