using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Scenes;

/// <summary>How a figure is dressed.</summary>
public readonly record struct Outfit(Color Top, Color Legs, Color Skin, Color Hair);

/// <summary>
/// Human figures built from primitives: a body, a head with hair, arms and legs hung from shoulder and hip pivots so
/// they can swing. A figure stands on its origin facing +z, about 1.75 m tall.
/// </summary>
public static class Figures
{
    public const float Height = 1.75f;

    private static readonly Color[] Tops =
    [
        Color.Hex("#D9483B"), Color.Hex("#3A7BD5"), Color.Hex("#F2C14E"), Color.Hex("#5BAA6A"),
        Color.Hex("#8E5EA8"), Color.Hex("#F28C38"), Color.Hex("#E8E2D6"), Color.Hex("#2E4057"),
    ];

    private static readonly Color[] Legs = [Color.Hex("#2D3A4F"), Color.Hex("#4A3B2C"), Color.Hex("#1F1F24"), Color.Hex("#5C6B7A")];
    private static readonly Color[] Skins = [Color.Hex("#F1C9A5"), Color.Hex("#C68E63"), Color.Hex("#8D5A3B"), Color.Hex("#E5B48F")];
    private static readonly Color[] Hair = [Color.Hex("#2B1B12"), Color.Hex("#6B4423"), Color.Hex("#C9A15B"), Color.Hex("#1A1A1A")];

    /// <summary>Workers wear hi-vis orange.</summary>
    public static readonly Color HiVis = Color.Hex("#FF7A1A");

    /// <summary>A varied outfit chosen by <paramref name="seed"/>.</summary>
    public static Outfit Casual(int seed) =>
        new(Tops[seed % Tops.Length], Legs[seed / 3 % Legs.Length], Skins[seed / 2 % Skins.Length], Hair[seed / 5 % Hair.Length]);

    public static Outfit Worker(int seed) => Casual(seed) with { Top = HiVis, Legs = Legs[0] };

    /// <summary>A standing figure as a child of <paramref name="parent"/> at <paramref name="position"/>.</summary>
    public static GameObject Person(GameObject parent, string name, Vector3 position, float yaw, Outfit outfit)
    {
        var person = Shapes.Group(parent, name, position, yaw);
        person.AddComponent<GroundShadow>().Size = new Vector2(0.7f, 0.7f);
        Shapes.Box(person, "Body", outfit.Top, new Vector3(0, 1.18f, 0), new Vector3(0.46f, 0.62f, 0.26f));
        Shapes.Sphere(person, "Head", outfit.Skin, new Vector3(0, 1.6f, 0), new Vector3(0.27f, 0.3f, 0.27f));
        Shapes.Box(person, "Hair", outfit.Hair, new Vector3(0, 1.7f, -0.02f), new Vector3(0.29f, 0.12f, 0.29f));
        Limb(person, "ArmLeft", new Vector3(-0.3f, 1.46f, 0), 0.58f, 0.13f, outfit.Top);
        Limb(person, "ArmRight", new Vector3(0.3f, 1.46f, 0), 0.58f, 0.13f, outfit.Top);
        Limb(person, "LegLeft", new Vector3(-0.12f, 0.87f, 0), 0.87f, 0.17f, outfit.Legs);
        Limb(person, "LegRight", new Vector3(0.12f, 0.87f, 0), 0.87f, 0.17f, outfit.Legs);
        return person;
    }

    /// <summary>A figure that walks a path: a person with the character animator (see <see cref="FigureMotions"/>)
    /// and a path follower at speed 0, either switched on (its scene starts it by setting a speed) or, unless
    /// <paramref name="followerOn"/>, switched off until its scene switches it on.</summary>
    public static GameObject Walker(GameObject parent, string name, Vector3 position, float yaw, Outfit outfit, bool followerOn = false)
    {
        var person = Person(parent, name, position, yaw, outfit);
        FigureMotions.Animate(person);
        var follower = person.AddComponent<PathFollower>();
        follower.Speed = 0;
        follower.Enabled = followerOn;
        return person;
    }

    /// <summary>A seated passenger seen through a bus window: body and head only.</summary>
    public static GameObject Seated(GameObject parent, string name, Vector3 position, Outfit outfit)
    {
        var person = Shapes.Group(parent, name, position);
        Shapes.Box(person, "Body", outfit.Top, new Vector3(0, 0.32f, 0), new Vector3(0.44f, 0.6f, 0.28f));
        Shapes.Sphere(person, "Head", outfit.Skin, new Vector3(0, 0.76f, 0), new Vector3(0.26f, 0.29f, 0.26f));
        return person;
    }

    /// <summary>A limb hung from a pivot at <paramref name="joint"/>: the pivot swings, the box hangs below it.</summary>
    private static void Limb(GameObject person, string name, Vector3 joint, float length, float thickness, Color color)
    {
        var pivot = Shapes.Group(person, name, joint);
        Shapes.Box(pivot, "Segment", color, new Vector3(0, -length / 2, 0), new Vector3(thickness, length, thickness));
    }
}
