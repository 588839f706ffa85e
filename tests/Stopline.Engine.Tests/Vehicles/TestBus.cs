/*
 * Builds the smallest bus the vehicle tests can drive and gives it a starting speed. Create has to
 * run first, because SetSpeed writes to the body that the returned controller exposes.
 */
using System.Numerics;

namespace Stopline.Engine.Tests.Vehicles;

/// <summary>A bare bus: a body with the vehicle controller, heading along +z from the origin.</summary>
internal static class TestBus
{
    public const float KmhPerMs = 3.6f;

    public static VehicleController Create(World world, float drag = 0.01f, Vector3 position = default)
    {
        var bus = new GameObject(world, "Bus") { Tag = "Player" };
        bus.Transform.Position = position;
        var body = bus.AddComponent<Rigidbody>();
        body.Drag = drag;
        var box = bus.AddComponent<BoxCollider>();
        box.Size = new Vector3(2.5f, 3f, 12f);
        // Half the box height of 3, so its underside lies at the object's own origin.
        box.Center = new Vector3(0, 1.5f, 0);
        return bus.AddComponent<VehicleController>();
    }

    /// <summary>
    /// Replaces the whole velocity, any vertical part included: 50 km/h becomes about 13.9 m/s
    /// along the heading.
    /// </summary>
    public static void SetSpeed(VehicleController bus, float kmh) =>
        bus.Body!.Velocity = bus.Transform.Forward * (kmh / KmhPerMs);
}
