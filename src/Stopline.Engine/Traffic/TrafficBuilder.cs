/*
 * Assembles cars and walkers from child objects with simple meshes, then attaches the component
 * that moves them. Car and Pedestrian each create a root object, hang meshes on it through Part
 * and return the moving component rather than the object. Limb puts a pivot between root and mesh
 * so that arms and legs can turn about their upper end. Positions are local to the owner, with y
 * up from the ground and a car's front towards +z.
 */
using System.Numerics;

namespace Stopline.Engine;

/// <summary>Builds traffic cars and pedestrians from primitives, ready to drive or walk.</summary>
public static class TrafficBuilder
{
    private static readonly Color Tyre = Color.Hex("#1C1C20");
    private static readonly Color Glass = Color.Hex("#2E3B4E");
    private static readonly Color Skin = Color.Hex("#E0B08A");
    private static readonly Color Lamp = Color.Hex("#FFF4D0");
    private static readonly Color TailLamp = Color.Hex("#B0201A");

    /// <summary>A car tagged "Car" with a body, a box and an AI driver on <paramref name="route"/>; the driver is
    /// switched off until the scene switches it on, unless <paramref name="driving"/>.</summary>
    public static TrafficCar Car(World world, string name, Color paint, IEnumerable<Transform> route, Transform? parent = null, bool driving = true)
    {
        // A null route throws before the object is created, so nothing is left behind in the
        // world.
        ArgumentNullException.ThrowIfNull(route);
        var car = new GameObject(world, name, parent) { Tag = "Car" };
        car.AddComponent<Rigidbody>().Mass = 1200;
        var box = car.AddComponent<BoxCollider>();
        // Width and length equal the defaults of Width and Length in TrafficCar, so change them
        // together. Centred at half its height, the box reaches from y 0 to 1.5.
        box.Size = new Vector3(1.9f, 1.5f, 4.4f);
        box.Center = new Vector3(0, 0.75f, 0);
        // The parts overlap slightly so that no gap shows: the body spans y 0.25 to 0.95, the
        // cabin 0.9 to 1.5 and the roof 1.49 to 1.55.
        Part(car, "Body", MeshShape.Box, new Vector3(0, 0.6f, 0), new Vector3(1.9f, 0.7f, 4.4f), paint);
        Part(car, "Cabin", MeshShape.Box, new Vector3(0, 1.2f, -0.3f), new Vector3(1.7f, 0.6f, 2.3f), Glass);
        Part(car, "Roof", MeshShape.Box, new Vector3(0, 1.52f, -0.3f), new Vector3(1.72f, 0.06f, 2.1f), paint);
        // One pass for each side: lamps sit at x ±0.64 and wheels at ±0.84. The body ends at z
        // ±2.2, so lamps centred at ±2.21 stick out 3 cm instead of being buried.
        foreach (var x in new[] { -0.8f, 0.8f })
        {
            Part(car, "HeadLamp", MeshShape.Box, new Vector3(x * 0.8f, 0.7f, 2.21f), new Vector3(0.35f, 0.16f, 0.04f), Lamp).Lamp = LampState.On;
            Part(car, "TailLamp", MeshShape.Box, new Vector3(x * 0.8f, 0.75f, -2.21f), new Vector3(0.3f, 0.14f, 0.04f), TailLamp).Lamp = LampState.On;
            // The quarter turn about z lays the cylinder's 0.25 m height across the car. The
            // centre is at 0.35, half the 0.7 diameter, so the wheel just touches the ground.
            foreach (var z in new[] { -1.35f, 1.35f })
                Part(car, "Wheel", MeshShape.Cylinder, new Vector3(x * 1.05f, 0.35f, z), new Vector3(0.7f, 0.25f, 0.7f), Tyre)
                    .Transform.LocalRotation = MathX.Euler(0, 0, 90);
        }
        car.AddComponent<GroundShadow>().Size = new Vector2(2.1f, 4.6f);
        var driver = car.AddComponent<TrafficCar>();
        // The waypoints go into a new list, so later changes to the caller's collection do not
        // reach the driver, though the transforms themselves are shared.
        driver.Route = [.. route];
        driver.Enabled = driving;
        return driver;
    }

    /// <summary>A walker with a path follower along <paramref name="path"/> at <paramref name="speed"/> m/s, whose
    /// arms and legs swing as it walks (an animator's default loop).</summary>
    public static PathFollower Pedestrian(World world, string name, Color clothes, IEnumerable<Transform> path, float speed = 1.4f,
        bool loop = true, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(path);
        var person = new GameObject(world, name, parent);
        person.AddComponent<GroundShadow>().Size = new Vector2(0.7f, 0.7f);
        var trousers = Color.Hex("#33384A");
        // Hips at 0.9 with legs 0.88 long leave the feet 2 cm above the ground.
        var legLeft = Limb(person, "LegLeft", new Vector3(-0.1f, 0.9f, 0), new Vector3(0.15f, 0.88f, 0.18f), trousers);
        var legRight = Limb(person, "LegRight", new Vector3(0.1f, 0.9f, 0), new Vector3(0.15f, 0.88f, 0.18f), trousers);
        Part(person, "Torso", MeshShape.Box, new Vector3(0, 1.2f, 0), new Vector3(0.42f, 0.62f, 0.24f), clothes);
        var armLeft = Limb(person, "ArmLeft", new Vector3(-0.28f, 1.48f, 0), new Vector3(0.11f, 0.6f, 0.12f), clothes);
        var armRight = Limb(person, "ArmRight", new Vector3(0.28f, 1.48f, 0), new Vector3(0.11f, 0.6f, 0.12f), clothes);
        Part(person, "Head", MeshShape.Sphere, new Vector3(0, 1.7f, 0), new Vector3(0.28f, 0.3f, 0.28f), Skin);
        // Swings are in degrees about x. Each leg moves with the opposite arm, and each track ends
        // in the pose it began with, so the loop repeats without a jump.
        Vector3 forward = new(28, 0, 0), back = new(-28, 0, 0);
        person.AddComponent<Animator>().Default(AnimationClip.Loop(0.9f,
            Track.Euler(legLeft, forward, back, forward), Track.Euler(legRight, back, forward, back),
            Track.Euler(armLeft, back, forward, back), Track.Euler(armRight, forward, back, forward)));
        var follower = person.AddComponent<PathFollower>();
        follower.Waypoints = [.. path];
        follower.Speed = speed;
        follower.Loop = loop;
        return follower;
    }

    /// <summary>A limb hanging from a joint at <paramref name="joint"/>; the joint is what swings.</summary>
    private static Transform Limb(GameObject owner, string name, Vector3 joint, Vector3 size, Color color)
    {
        // Only the mesh is scaled, not the pivot. Shifting the mesh down by half its height puts
        // its top at the joint: a 0.88 leg is centred at -0.44 and hangs from 0 to -0.88.
        var pivot = owner.CreateChild(name);
        pivot.Transform.LocalPosition = joint;
        Part(pivot, "Mesh", MeshShape.Box, new Vector3(0, -size.Y / 2, 0), size, color);
        return pivot.Transform;
    }

    /// <summary>
    /// Gives each mesh its own child, so its scale does not stretch the owner or its other parts.
    /// The renderer is returned so that callers can go on to set a lamp state or rotation.
    /// </summary>
    private static MeshRenderer Part(GameObject owner, string name, MeshShape shape, Vector3 position, Vector3 scale, Color color)
    {
        var go = owner.CreateChild(name);
        go.Transform.LocalPosition = position;
        go.Transform.LocalScale = scale;
        var mesh = go.AddComponent<MeshRenderer>();
        mesh.Shape = shape;
        mesh.Color = color;
        return mesh;
    }
}
