using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Scenes;

/// <summary>
/// The three player vehicles: a bus model on a physics body with the vehicle controller, a solid box, the tag
/// "Player" and the <see cref="Player"/> component. Every vehicle has the same numbered children 0 to 10 that the
/// level scripts switch (see <see cref="VehicleChildren"/>), then its model, then its own shot cameras. All three start
/// switched off; the level start-up switches the chosen one on.
/// </summary>
internal static class VehicleFleet
{
    public const int Count = 3;
    public const float Mass = 9000f;

    public static void Build(GameSceneContext context)
    {
        var holder = new GameObject(context.World, "Vehicles");
        for (var i = 0; i < Count; i++) context.Manager.player.Add(Vehicle(context, holder, i));
    }

    private static GameObject Vehicle(GameSceneContext context, GameObject holder, int index)
    {
        var spec = Buses.All[index];
        var vehicle = holder.CreateChild($"PlayerBus{index}");
        vehicle.Tag = "Player";
        vehicle.SetActive(false);
        vehicle.Transform.Position = new Vector3(-40 + index * 6, 0, CityGrid.Coordinate(0) - 30);
        var body = vehicle.AddComponent<Rigidbody>();
        body.Mass = Mass;
        body.Drag = 0.01f;
        var box = vehicle.AddComponent<BoxCollider>();
        box.Size = new Vector3(Buses.Width, Buses.Height, spec.Length);
        box.Center = new Vector3(0, Buses.Height / 2 + 0.1f, 0);
        VehicleChildren.Build(context, vehicle, index);
        var model = Buses.Build(vehicle, index, "Model");
        var controller = vehicle.AddComponent<VehicleController>();
        Rig(controller, model, index);
        vehicle.AddComponent<Gearbox>();
        vehicle.AddComponent<IndicatorCancel>();
        context.Manager.doors.Add(BusDoors.Fit(model));
        vehicle.AddComponent<Player>();
        return vehicle;
    }

    /// <summary>Wires the model's wheels (the front ones steer), indicator and brake lamps to the controller.</summary>
    private static void Rig(VehicleController controller, GameObject model, int index)
    {
        var spec = Buses.All[index];
        controller.MaxSpeedKmh = spec.TopSpeedKmh;
        controller.WalkingRadius = spec.WalkingRadius;
        controller.WheelRadius = Buses.WheelDiameter / 2;
        foreach (var t in model.Transform.Children)
        {
            var name = t.GameObject.Name;
            if (!name.StartsWith("Wheel", StringComparison.Ordinal)) continue;
            controller.Wheels.Add(t);
            if (name is "Wheel0" or "Wheel1") controller.SteerPivots.Add(t);
        }
        controller.LeftLamps = [Part(model, "IndicatorFrontLeft"), Part(model, "IndicatorRearLeft")];
        controller.RightLamps = [Part(model, "IndicatorFrontRight"), Part(model, "IndicatorRearRight")];
        controller.BrakeLamps = [Part(model, "BrakelightLeft"), Part(model, "BrakelightRight")];
    }

    private static GameObject Part(GameObject model, string name) =>
        model.Transform.Find(name)?.GameObject ?? throw new InvalidOperationException($"bus model has no {name}");
}
