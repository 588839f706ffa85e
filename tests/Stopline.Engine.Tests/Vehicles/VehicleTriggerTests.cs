/*
 * Drives a bus at constant speed through a trigger box and checks the events that a recording
 * behaviour on the box receives: their order, whom they name and when the first one comes.
 */
using System.Numerics;

namespace Stopline.Engine.Tests.Vehicles;

public class VehicleTriggerTests
{
    private sealed class Zone : Behaviour
    {
        public List<(string Event, string Who, double Time)> Events { get; } = [];

        protected override void OnTriggerEnter(Collider other) => Events.Add(("enter", other.GameObject.Tag, World.Time.Time));

        protected override void OnTriggerExit(Collider other) => Events.Add(("exit", other.GameObject.Tag, World.Time.Time));
    }

    [Theory]
    [InlineData(30f)]
    [InlineData(80f)]
    public void A_bus_driven_through_a_zone_enters_and_leaves_it_once(float kmh)
    {
        var world = new World();
        var bus = TestBus.Create(world);
        var zoneObject = new GameObject(world, "Zone") { Tag = "finish" };
        zoneObject.Transform.Position = new Vector3(0, 1, 40);
        var box = zoneObject.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(6, 3, 2);
        var zone = zoneObject.AddComponent<Zone>();
        bus.MaxSpeedKmh = kmh;
        TestBus.SetSpeed(bus, kmh);
        bus.Throttle = 1;

        // The tail clears the zone after 41 + 6 = 47 m; even at 30 km/h, 6 s cover 50 m.
        world.Run(6f, 1f / 60f);

        Assert.Equal(["enter", "exit"], zone.Events.Select(e => e.Event));
        Assert.All(zone.Events, e => Assert.Equal("Player", e.Who));
        // Distance from the nose to the zone's near face: 40 less half the zone's depth and half
        // the bus's length, 33 m. That takes about 3.96 s at 30 km/h and 1.49 s at 80.
        var reach = (40 - 1 - 6) / (kmh / TestBus.KmhPerMs);
        Assert.InRange(zone.Events[0].Time, reach - 0.3, reach + 0.1);
    }
}
