/*
 * Builds scenery by making a named group at the given point, hanging coloured primitives on it and
 * returning the group. Part positions are local to the group with y = 0 as the ground, so moving
 * or turning the group carries the whole prop. A box or cylinder is placed by its centre, which is
 * why one standing on the ground sits at half its height. Colours come mostly from Palette, and
 * nothing is remembered between calls.
 */
using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Scenes;

/// <summary>Small props of both maps, each a handful of primitives standing on the given point.</summary>
public static class Props
{
    public static GameObject Tree(GameObject parent, Vector3 at, float size = 1f)
    {
        var tree = Shapes.Group(parent, "Tree", at);
        Shapes.Cylinder(tree, "Trunk", Palette.Trunk, new Vector3(0, 1.5f * size, 0), new Vector3(0.45f, 3f, 0.45f) * size);
        // The crown spans 2.5 to 5.9 times size, overlapping the trunk's top at 3 so no gap shows.
        // The default size 1 gets the light leaves, and so does exactly 1.1.
        Shapes.Sphere(tree, "Crown", size > 1.1f ? Palette.Leaves : Palette.LeavesLight, new Vector3(0, 4.2f * size, 0), new Vector3(3.6f, 3.4f, 3.6f) * size);
        return tree;
    }

    /// <summary>A conifer of the countryside: a trunk and two stacked crowns.</summary>
    public static GameObject Pine(GameObject parent, Vector3 at, float size = 1f)
    {
        var tree = Shapes.Group(parent, "Pine", at);
        Shapes.Cylinder(tree, "Trunk", Palette.Trunk, new Vector3(0, 1f * size, 0), new Vector3(0.4f, 2f, 0.4f) * size);
        // Each tier starts below the top of the one under it: trunk 0 to 2, crown 1.8 to 5.4, top
        // 4.9 to 7.1, all times size.
        Shapes.Cylinder(tree, "Crown", Palette.Leaves, new Vector3(0, 3.6f * size, 0), new Vector3(3.2f, 3.6f, 3.2f) * size);
        Shapes.Cylinder(tree, "Top", Palette.LeavesLight, new Vector3(0, 6f * size, 0), new Vector3(1.8f, 2.2f, 1.8f) * size);
        return tree;
    }

    /// <summary>A street lamp whose arm reaches towards the road in the direction <paramref name="yaw"/>.</summary>
    public static GameObject Lamp(GameObject parent, Vector3 at, float yaw)
    {
        var lamp = Shapes.Group(parent, "Lamp", at, yaw);
        Shapes.Cylinder(lamp, "Pole", Palette.Metal, new Vector3(0, 3.5f, 0), new Vector3(0.18f, 7f, 0.18f));
        // The head lies on the local -z side, so at yaw 0 the road belongs towards -z.
        Shapes.Box(lamp, "Head", Palette.Lamp, new Vector3(0, 7f, -1f), new Vector3(0.5f, 0.25f, 1.6f)).Glowing();
        return lamp;
    }

    public static GameObject Bench(GameObject parent, Vector3 at, float yaw)
    {
        var bench = Shapes.Group(parent, "Bench", at, yaw);
        Shapes.Box(bench, "Seat", Palette.Wood, new Vector3(0, 0.45f, 0), new Vector3(1.8f, 0.1f, 0.5f));
        // The back is on +z, so a sitter faces -z, the same way a shelter opens.
        Shapes.Box(bench, "Back", Palette.Wood, new Vector3(0, 0.8f, 0.22f), new Vector3(1.8f, 0.5f, 0.08f));
        return bench;
    }

    /// <summary>A bus-stop shelter open towards -z (the road), with a roof, a back wall, a bench and a sign.</summary>
    /// <summary>Half the size (x, z) of a shelter's roof, its widest part.</summary>
    public static readonly Vector2 ShelterHalf = new(2.1f, 0.9f);

    public static GameObject Shelter(GameObject parent, Vector3 at, float yaw)
    {
        var shelter = Shapes.Group(parent, "Shelter", at, yaw);
        Shapes.Box(shelter, "Roof", Palette.MetalLight, new Vector3(0, 2.7f, 0), new Vector3(2 * ShelterHalf.X, 0.15f, 2 * ShelterHalf.Y));
        Shapes.Box(shelter, "Back", Palette.WaterLight.WithAlpha(0.6f), new Vector3(0, 1.4f, 0.8f), new Vector3(4f, 2.5f, 0.08f));
        Shapes.Box(shelter, "Seat", Palette.Wood, new Vector3(0, 0.5f, 0.5f), new Vector3(3f, 0.1f, 0.5f));
        Shapes.Cylinder(shelter, "SignPole", Palette.Metal, new Vector3(2.6f, 1.5f, -0.6f), new Vector3(0.1f, 3f, 0.1f));
        Shapes.Box(shelter, "Sign", Color.Hex("#F5B921"), new Vector3(2.6f, 2.9f, -0.6f), new Vector3(0.7f, 0.7f, 0.06f)).Glowing();
        return shelter;
    }

    /// <summary>A low wooden fence of <paramref name="length"/> metres along local x.</summary>
    public static GameObject Fence(GameObject parent, Vector3 at, float yaw, float length)
    {
        var fence = Shapes.Group(parent, "Fence", at, yaw);
        Shapes.Box(fence, "RailTop", Palette.Wood, new Vector3(0, 0.9f, 0), new Vector3(length, 0.12f, 0.1f));
        Shapes.Box(fence, "RailLow", Palette.Wood, new Vector3(0, 0.45f, 0), new Vector3(length, 0.12f, 0.1f));
        // One box covers the full length, and the stripe pattern with a clear second colour makes
        // it read as separate posts. Repeats scale with length to keep the spacing at 2.5 m: a 10
        // m fence gets 4.
        Shapes.Box(fence, "Posts", Palette.Trunk, new Vector3(0, 0.55f, 0), new Vector3(length, 1.1f, 0.14f))
            .Patterned(SurfacePattern.Stripes, Color.Clear, new Vector2(length / 2.5f, 1));
        // Solid: a vehicle stops against it.
        var solid = fence.AddComponent<BoxCollider>();
        // Matches the posts' height, from the ground to 1.1 m, but is deeper than they are. It
        // sits on the group, so it turns with the fence's yaw.
        solid.Center = new Vector3(0, 0.55f, 0);
        solid.Size = new Vector3(length, 1.1f, 0.3f);
        return fence;
    }

    public static GameObject Rock(GameObject parent, Vector3 at, float size, float yaw = 0)
    {
        var rock = Shapes.Group(parent, "Rock", at, yaw);
        // The stone is sunk slightly so that it looks bedded in: at size 2 it reaches from 0.15 m
        // below ground to 1.35 m above.
        Shapes.Sphere(rock, "Stone", Palette.Rock, new Vector3(0, size * 0.3f, 0), new Vector3(size, size * 0.75f, size * 0.85f));
        Shapes.Sphere(rock, "Chip", Palette.RockDark, new Vector3(size * 0.35f, size * 0.2f, size * 0.2f), new Vector3(size * 0.55f, size * 0.45f, size * 0.5f));
        return rock;
    }

    /// <summary>A cottage with a pitched roof, a door and two windows, facing -z.</summary>
    public static GameObject Cottage(GameObject parent, Vector3 at, float yaw, int style)
    {
        var house = Shapes.Group(parent, "Cottage", at, yaw);
        // The style must not be negative, or the remainder gives a negative index. With four wall
        // colours, the wall also settles the roof: style 5 takes wall 1 and, being odd, the wooden
        // roof.
        var wall = Palette.Cottages[style % Palette.Cottages.Length];
        Shapes.Box(house, "Walls", wall, new Vector3(0, 1.6f, 0), new Vector3(7, 3.2f, 6));
        var roof = style % 2 == 0 ? Palette.Roof : Palette.Wood;
        var left = Shapes.Box(house, "RoofLeft", roof, new Vector3(-1.9f, 4.1f, 0), new Vector3(4.4f, 0.25f, 6.8f));
        // The opposite tilts raise each slab's inner end to form the ridge. Half a slab, 2.2 m at
        // 32 degrees, covers about 1.87 m across and 1.17 m up, so the left one runs from x =
        // -3.77 to -0.03 and peaks near 5.27 m. Changing the angle or width means moving the
        // centres too.
        left.Transform.LocalRotation = MathX.Euler(0, 0, 32);
        var right = Shapes.Box(house, "RoofRight", roof, new Vector3(1.9f, 4.1f, 0), new Vector3(4.4f, 0.25f, 6.8f));
        right.Transform.LocalRotation = MathX.Euler(0, 0, -32);
        Shapes.Box(house, "Gables", wall, new Vector3(0, 3.9f, 0), new Vector3(3.6f, 1.4f, 5.9f));
        Shapes.Box(house, "Door", Palette.Wood, new Vector3(0, 1f, -3.02f), new Vector3(1.1f, 2f, 0.06f));
        // The window strip runs across the whole front, door included. The door's face stands 5 mm
        // further out, so it hides the strip where they overlap.
        Shapes.Box(house, "Windows", Palette.Glass, new Vector3(0, 1.8f, -3.02f), new Vector3(5f, 0.9f, 0.05f))
            .Patterned(SurfacePattern.Windows, Palette.WindowFrame, new Vector2(3, 1));
        return house;
    }
}
