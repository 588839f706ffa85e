using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Scenes;

/// <summary>
/// The motions of a figure's animator. Every walking flag of the stop scenes ("girlwalk", "girlwalk1", "girlwalk2",
/// "workerwalk", "gooo") swings arms and legs; "girlsit" folds the legs forward and "dance" raises and sways the arms.
/// </summary>
public static class FigureMotions
{
    public static readonly string[] WalkFlags = ["girlwalk", "girlwalk1", "girlwalk2", "workerwalk", "gooo"];
    public const string Sit = "girlsit";
    public const string Dance = "dance";

    /// <summary>One step of each leg.</summary>
    private const float CycleSeconds = 0.9f;

    /// <summary>Adds the figure's animator with every flag; <paramref name="walkByDefault"/> makes it walk whenever the
    /// animator is switched on.</summary>
    public static Animator Animate(GameObject person, bool walkByDefault = false)
    {
        ArgumentNullException.ThrowIfNull(person);
        var t = person.Transform;
        Transform Part(string name) => t.Find(name) ?? throw new InvalidOperationException($"figure has no {name}");
        var (armL, armR, legL, legR) = (Part("ArmLeft"), Part("ArmRight"), Part("LegLeft"), Part("LegRight"));
        var walk = WalkClip(person);
        var animator = person.AddComponent<Animator>();
        foreach (var flag in WalkFlags) animator.When(flag, walk);
        animator.When(Sit, AnimationClip.Once(0.5f,
            Track.Euler(legL, Vector3.Zero, new Vector3(-85, 0, 0)), Track.Euler(legR, Vector3.Zero, new Vector3(-85, 0, 0)),
            Track.Euler(armL, Vector3.Zero, new Vector3(-35, 0, 0)), Track.Euler(armR, Vector3.Zero, new Vector3(-35, 0, 0))));
        animator.When(Dance, AnimationClip.Loop(0.8f,
            Track.Euler(armL, new Vector3(0, 0, -150), new Vector3(0, 0, -120), new Vector3(0, 0, -150)),
            Track.Euler(armR, new Vector3(0, 0, 120), new Vector3(0, 0, 150), new Vector3(0, 0, 120)),
            Track.Euler(Part("Body"), new Vector3(0, -12, 0), new Vector3(0, 12, 0), new Vector3(0, -12, 0))));
        if (walkByDefault) animator.Default(walk);
        return animator;
    }

    /// <summary>The walk cycle of a figure: legs and arms swinging in turn.</summary>
    public static AnimationClip WalkClip(GameObject person)
    {
        ArgumentNullException.ThrowIfNull(person);
        var t = person.Transform;
        return AnimationClip.Loop(CycleSeconds, Swing(t.Find("LegLeft")!, 28), Swing(t.Find("LegRight")!, -28),
            Swing(t.Find("ArmLeft")!, -24), Swing(t.Find("ArmRight")!, 24));
    }

    /// <summary>A walk once along <paramref name="path"/> (points in the figure's parent's space) in
    /// <paramref name="seconds"/>, facing its way, with the limbs swinging at the walk cycle's pace all the way.</summary>
    public static AnimationClip WalkAlong(GameObject person, float seconds, IReadOnlyList<Vector3> path)
    {
        ArgumentNullException.ThrowIfNull(person);
        ArgumentNullException.ThrowIfNull(path);
        var t = person.Transform;
        var swings = Math.Max(1, (int)MathF.Round(seconds / CycleSeconds * 2));
        Track Swinging(string limb, float degrees) => Track.Euler(t.Find(limb)!,
            [.. Enumerable.Range(0, swings + 1).Select(i => new Vector3(i % 2 == 0 ? degrees : -degrees, 0, 0))]);
        return AnimationClip.Once(seconds, Track.Path(null, [.. path]), Swinging("LegLeft", 28), Swinging("LegRight", -28),
            Swinging("ArmLeft", -24), Swinging("ArmRight", 24));
    }

    private static Track Swing(Transform limb, float degrees) =>
        Track.Euler(limb, new Vector3(degrees, 0, 0), new Vector3(-degrees, 0, 0), new Vector3(degrees, 0, 0));
}
