using System.Numerics;

namespace Stopline.Engine;

/// <summary>Builds traffic cars and pedestrians from primitives, ready to drive or walk.</summary>
public static class TrafficBuilder
{
    private static readonly Color Tyre = Color.Hex("#1C1C20");
    private static readonly Color Glass = Color.Hex("#2E3B4E");
    private static readonly Color Skin = Color.Hex("#E0B08A");
    private static readonly Color Lamp = Color.Hex("#FFF4D0");

    /// <summary>A car tagged "Car" with a body, a box and an AI driver on <paramref name="route"/>; the driver is
    /// switched off until the scene switches it on, unless <paramref name="driving"/>.</summary>
    public static TrafficCar Car(World world, string name, Color paint, IEnumerable<Transform> route, Transform? parent = null, bool driving = true)
    {
        ArgumentNullException.ThrowIfNull(route);
        var car = new GameObject(world, name, parent) { Tag = "Car" };
        car.AddComponent<Rigidbody>().Mass = 1200;
        var box = car.AddComponent<BoxCollider>();
        box.Size = new Vector3(1.9f, 1.5f, 4.4f);
        box.Center = new Vector3(0, 0.75f, 0);
        Part(car, "Body", MeshShape.Box, new Vector3(0, 0.6f, 0), new Vector3(1.9f, 0.7f, 4.4f), paint);
        Part(car, "Cabin", MeshShape.Box, new Vector3(0, 1.2f, -0.3f), new Vector3(1.7f, 0.6f, 2.3f), Glass);
        Part(car, "Roof", MeshShape.Box, new Vector3(0, 1.52f, -0.3f), new Vector3(1.72f, 0.06f, 2.1f), paint);
        foreach (var x in new[] { -0.8f, 0.8f })
        {
            Part(car, "HeadLamp", MeshShape.Box, new Vector3(x * 0.8f, 0.7f, 2.21f), new Vector3(0.35f, 0.16f, 0.04f), Lamp).Emissive = true;
            foreach (var z in new[] { -1.35f, 1.35f })
                Part(car, "Wheel", MeshShape.Cylinder, new Vector3(x * 1.05f, 0.35f, z), new Vector3(0.7f, 0.25f, 0.7f), Tyre)
                    .Transform.LocalRotation = MathX.Euler(0, 0, 90);
        }
        var driver = car.AddComponent<TrafficCar>();
        driver.Route = [.. route];
        driver.Enabled = driving;
        return driver;
    }

    /// <summary>A walker with a path follower along <paramref name="path"/> at <paramref name="speed"/> m/s.</summary>
    public static PathFollower Pedestrian(World world, string name, Color clothes, IEnumerable<Transform> path, float speed = 1.4f,
        bool loop = true, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(path);
        var person = new GameObject(world, name, parent);
        Part(person, "Legs", MeshShape.Box, new Vector3(0, 0.45f, 0), new Vector3(0.34f, 0.9f, 0.22f), Color.Hex("#33384A"));
        Part(person, "Torso", MeshShape.Box, new Vector3(0, 1.2f, 0), new Vector3(0.44f, 0.6f, 0.26f), clothes);
        Part(person, "Head", MeshShape.Sphere, new Vector3(0, 1.68f, 0), new Vector3(0.3f, 0.3f, 0.3f), Skin);
        var follower = person.AddComponent<PathFollower>();
        follower.Waypoints = [.. path];
        follower.Speed = speed;
        follower.Loop = loop;
        return follower;
    }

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
