using Stopline.Engine;

namespace Stopline.Game;

/// <summary>Rides along with the chosen vehicle: at scene start it makes its own object a child of the vehicle,
/// keeping its place in the world (and stays put when the vehicle index is outside the list).</summary>
public class Child : Behaviour
{
    public Gamemanager game0 = null!;

    protected override void Start()
    {
        if (game0.PlayerVehicle is { } vehicle) Transform.SetParent(vehicle.Transform, worldPositionStays: true);
    }
}
