/*
 * Builds small physics scenes for the tests and records what happens in them. Body is a Box with a
 * Rigidbody added to the same GameObject, so the two share name and pose. Record attaches a
 * Recorder to a component's GameObject; passing one list to several recorders gives a single log
 * in the order the messages arrived.
 */
using System.Numerics;

namespace Stopline.Engine.Tests.Physics;

/// <summary>Boxes, bodies and a message recorder for physics tests.</summary>
internal static class PhysicsFixture
{
    /// <summary>
    /// A rotation left null means no turn.
    /// </summary>
    public static BoxCollider Box(World world, string name, Vector3 position, Vector3 size, bool trigger = false, Quaternion? rotation = null)
    {
        var go = new GameObject(world, name);
        go.Transform.Position = position;
        go.Transform.Rotation = rotation ?? Quaternion.Identity;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    public static Rigidbody Body(World world, string name, Vector3 position, Vector3 size, Vector3 velocity, bool trigger = false)
    {
        var box = Box(world, name, position, size, trigger);
        var body = box.GameObject.AddComponent<Rigidbody>();
        body.Velocity = velocity;
        return body;
    }

    public static Recorder Record(this Component component, List<string> log)
    {
        var recorder = component.GameObject.AddComponent<Recorder>();
        // Replaces the recorder's own empty list, so messages land in the caller's.
        recorder.Log = log;
        return recorder;
    }
}

/// <summary>Writes every trigger and collision message it hears as "receiver:Message:other".</summary>
internal sealed class Recorder : Behaviour
{
    public List<string> Log { get; set; } = [];

    /// <summary>
    /// Keeps the whole Collision, as the log line drops the normal that some tests check.
    /// </summary>
    public List<Collision> Collisions { get; } = [];

    protected override void OnTriggerEnter(Collider other) => Log.Add($"{GameObject.Name}:Enter:{other.GameObject.Name}");

    protected override void OnTriggerStay(Collider other) => Log.Add($"{GameObject.Name}:Stay:{other.GameObject.Name}");

    protected override void OnTriggerExit(Collider other) => Log.Add($"{GameObject.Name}:Exit:{other.GameObject.Name}");

    protected override void OnCollisionEnter(Collision collision)
    {
        Collisions.Add(collision);
        Log.Add($"{GameObject.Name}:Collision:{collision.GameObject.Name}");
    }
}
