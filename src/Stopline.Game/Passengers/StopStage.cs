using Stopline.Engine;

namespace Stopline.Game;

/// <summary>What every stop scene does to the level: the chosen vehicle, placement on markers, holding and
/// releasing, the doors, the per-vehicle cameras, the fade panel and the walkers.</summary>
internal static class StopStage
{
    private const int VehicleCount = 3;

    public static GameObject ChosenVehicle(this Gamemanager game) => game.PlayerVehicle!;

    /// <summary>Whether vehicle <paramref name="index"/> (0, 1 or 2) is the one driving in the scene.</summary>
    public static bool IsVehicleActive(this Gamemanager game, int index) =>
        index < game.player.Count && game.player[index].ActiveInHierarchy;

    public static void PlaceChosenVehicle(this Gamemanager game, GameObject marker) => PlaceAt(game.ChosenVehicle(), marker);

    /// <summary>Gives <paramref name="obj"/> the world position and rotation of <paramref name="marker"/>.</summary>
    public static void PlaceAt(GameObject obj, GameObject marker)
    {
        obj.Transform.Position = marker.Transform.Position;
        obj.Transform.Rotation = marker.Transform.Rotation;
    }

    /// <summary>Sets the linear drag of the body on <paramref name="vehicle"/>: 10 to 15 holds it, 0.01 lets it drive.</summary>
    public static void SetDrag(GameObject vehicle, float drag) => vehicle.GetComponent<Rigidbody>()!.Drag = drag;

    public static void OpenDoors(this Gamemanager game) => game.OperateDoors(true, withSound: true);

    public static void CloseDoors(this Gamemanager game) => game.OperateDoors(false, withSound: true);

    /// <summary>Sets "door" on the door controller of each active vehicle, after the door sound when asked for.</summary>
    public static void OperateDoors(this Gamemanager game, bool open, bool withSound)
    {
        if (withSound) game.doorsound.Play();
        for (var i = 0; i < VehicleCount; i++)
            if (game.IsVehicleActive(i)) game.doors[i + 1].SetBool("door", open);
    }

    /// <summary>Switches <c>cameras[first + i]</c> for each active vehicle i, where one list holds a camera per vehicle.</summary>
    public static void SwitchPerVehicle(this Gamemanager game, IReadOnlyList<GameObject> cameras, int first, bool on)
    {
        for (var i = 0; i < VehicleCount; i++)
            if (game.IsVehicleActive(i)) cameras[first + i].SetActive(on);
    }

    public static void Fade(this Gamemanager game, bool on) => game.fadepanel[0].SetActive(on);

    /// <summary>Sets a walker going: its flag true, then its path follower's speed.</summary>
    public static void Walk(Animator walker, string flag, float speed)
    {
        walker.SetBool(flag, true);
        Follower(walker.GameObject).Speed = speed;
    }

    /// <summary>Sets a walker's flag and switches on the path follower that the scene left off.</summary>
    public static void WalkOff(GameObject walker, string flag)
    {
        walker.GetComponent<Animator>()!.SetBool(flag, true);
        Follower(walker).Enabled = true;
    }

    public static PathFollower Follower(GameObject walker) => walker.GetComponent<PathFollower>()!;
}
