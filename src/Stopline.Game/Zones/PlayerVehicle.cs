using Stopline.Engine;

namespace Stopline.Game;

/// <summary>The chosen vehicle of the running level: entry <see cref="Garage._index"/> of the controller's vehicles.</summary>
internal static class PlayerVehicle
{
    /// <summary>Linear drag of a vehicle driving freely.</summary>
    public const float ReleaseDrag = 0.01f;

    public static GameObject Object(Gamemanager game) => game.player[Garage._index];

    public static VehicleController Controller(Gamemanager game) => Object(game).GetComponent<VehicleController>()!;

    public static Rigidbody Body(Gamemanager game) => Object(game).GetComponent<Rigidbody>()!;

    /// <summary>Switches the vehicle on at the first mode-2 start marker.</summary>
    public static void PlaceAtMode2Start(Gamemanager game)
    {
        var vehicle = Object(game);
        var start = game.startpos2[0].Transform;
        vehicle.SetActive(true);
        vehicle.Transform.Position = start.Position;
        vehicle.Transform.Rotation = start.Rotation;
    }
}
