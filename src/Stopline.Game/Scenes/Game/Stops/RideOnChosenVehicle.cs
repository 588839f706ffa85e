using Stopline.Engine;

namespace Stopline.Game.Scenes.Stops;

/// <summary>Carries its object on the chosen vehicle: at scene start it becomes that vehicle's child at the pose it
/// was given relative to a vehicle, so a camera placed this way frames whichever vehicle was chosen, and a rider
/// placed this way rides in it and gets off it.</summary>
public sealed class RideOnChosenVehicle : Behaviour
{
    public Gamemanager game = null!;

    protected override void Start()
    {
        if (game.PlayerVehicle is not { } vehicle) return;
        var pose = (Transform.LocalPosition, Transform.LocalRotation);
        Transform.SetParent(vehicle.Transform, worldPositionStays: false);
        (Transform.LocalPosition, Transform.LocalRotation) = pose;
        foreach (var rider in GameObject.GetComponentsInChildren<Boarding>(includeInactive: true)) rider.GotOff = vehicle.GetComponent<Rigidbody>();
    }
}
