using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Scenes.Stops;

/// <summary>
/// The cameras of the stop scenes: fixed cameras framing a stop, and cameras that ride on a vehicle and frame it from
/// the kerb side at whichever stop it stands; the framings differ so that cuts read as cuts.
/// </summary>
public static class StopCameras
{
    /// <summary>Framings in the vehicle's frame (x right, z forward): where the camera stands and what it looks at.
    /// They keep within 6 m of the vehicle's side, over the kerb, clear of the shelters and the buildings behind.</summary>
    public enum Framing
    {
        /// <summary>Ahead on the kerb side, looking back along the bus at the rear door and the stop.</summary>
        DoorAhead,

        /// <summary>Behind on the kerb side, looking forward past the doors.</summary>
        DoorBehind,

        /// <summary>Wide, square on to the kerb side.</summary>
        Side,

        /// <summary>High above the kerb, looking down on the stop and the road.</summary>
        High,
    }

    private static (Vector3 At, Vector3 LookAt) Pose(Framing framing) => framing switch
    {
        Framing.DoorAhead => (new(5.5f, 3.2f, 11f), new(1.5f, 1.2f, -2f)),
        Framing.DoorBehind => (new(5f, 3f, -13f), new(1.5f, 1.3f, 0f)),
        Framing.Side => (new(6f, 6.5f, 4f), new(1f, 0.8f, -1f)),
        _ => (new(-4f, 14f, 10f), new(2f, 0f, -2f)),
    };

    /// <summary>Stands a camera riding on a vehicle (a child of it or of one of its children at the vehicle's origin)
    /// at <paramref name="framing"/>.</summary>
    public static void Frame(GameObject camera, Framing framing)
    {
        ArgumentNullException.ThrowIfNull(camera);
        var (at, lookAt) = Pose(framing);
        camera.Transform.LocalPosition = at;
        camera.Transform.LocalRotation = MathX.LookRotation(lookAt - at);
    }

    /// <summary>A stop camera riding on <paramref name="vehicle"/>, switched off.</summary>
    public static GameObject OnVehicle(GameObject vehicle, string name, Framing framing)
    {
        var (at, lookAt) = Pose(framing);
        return ShotCameras.Mounted(vehicle, name, at, lookAt);
    }

    /// <summary>Makes <paramref name="camera"/> ride on whichever vehicle the player chose, at
    /// <paramref name="framing"/>: one camera that frames the vehicle at every stop it is used at.</summary>
    public static void RideOnChosenVehicle(GameSceneContext context, GameObject camera, Framing framing)
    {
        ArgumentNullException.ThrowIfNull(context);
        ArgumentNullException.ThrowIfNull(camera);
        var rig = new GameObject(context.World, camera.Name + " rig");
        rig.AddComponent<RideOnChosenVehicle>().game = context.Manager;
        camera.Transform.SetParent(rig.Transform, worldPositionStays: false);
        Frame(camera, framing);
    }

    /// <summary>A camera standing still at <paramref name="site"/>'s point (right, up, forward), looking at another point
    /// of the site. City stops have buildings some 7 m right of a stopped bus: keep cameras left of that.</summary>
    public static GameObject Fixed(GameObject parent, string name, StopSite site, Vector3 at, Vector3 lookAt)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var camera = ShotCameras.Mounted(parent, name, Vector3.Zero, Vector3.UnitZ);
        Aim(camera, site, at, lookAt);
        return camera;
    }

    /// <summary>Stands <paramref name="camera"/> at <paramref name="site"/>'s point (right, up, forward) looking at another.</summary>
    public static void Aim(GameObject camera, StopSite site, Vector3 at, Vector3 lookAt)
    {
        ArgumentNullException.ThrowIfNull(camera);
        var from = site.Point(at.X, at.Z, at.Y);
        camera.Transform.Position = from;
        camera.Transform.Rotation = MathX.LookRotation(site.Point(lookAt.X, lookAt.Z, lookAt.Y) - from);
    }
}
