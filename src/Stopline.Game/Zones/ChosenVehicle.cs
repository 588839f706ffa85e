using Stopline.Engine;

namespace Stopline.Game;

/// <summary>What the zones do with the chosen vehicle of the running level.</summary>
internal static class ChosenVehicle
{
    public static VehicleController Controller(Gamemanager game) => game.PlayerVehicle!.GetComponent<VehicleController>()!;

    /// <summary>Switches the vehicle on at the first mode-2 start marker.</summary>
    public static void PlaceAtMode2Start(Gamemanager game)
    {
        var vehicle = game.PlayerVehicle!;
        var start = game.startpos2[0].Transform;
        vehicle.SetActive(true);
        vehicle.Transform.Position = start.Position;
        vehicle.Transform.Rotation = start.Rotation;
    }
}
