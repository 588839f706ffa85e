using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Scenes;

/// <summary>The player's camera that follows the chosen vehicle in the chosen view (its view is the scene's main
/// camera, with the audio listener) and every scripted shot camera of the controller's lists.</summary>
internal static class CameraRig
{
    private const float EngineShakeSeconds = 0.25f;

    public static void Build(GameSceneContext context)
    {
        var m = context.Manager;
        var follow = ChaseCameraRig.Create(context.World, m.PlayerVehicle?.Transform, distance: 13f, height: 5f);
        follow.LookHeight = 2f;
        var chase = follow.GameObject;
        var view = chase.Transform.Find("View")!;
        m.myCamera = view.GameObject.GetComponent<Camera>()!;
        // The engine key's shake ends at rest within the 0.3 s after which the controller freezes this animator.
        chase.AddComponent<Animator>().When("jerk", AnimationClip.Once(EngineShakeSeconds, Track.Position(view,
            Vector3.Zero, new Vector3(0.18f, -0.12f, 0), new Vector3(-0.14f, 0.1f, 0), new Vector3(0.07f, -0.05f, 0), Vector3.Zero)));
        m.chaseCamera = chase;
        m.Camera = chase.Transform;
        var player = chase.AddComponent<PlayerCamera>();
        player.Follow = follow;
        player.View = m.myCamera;
        player.Vehicle = () => m.PlayerVehicle;
        CabView.Build(context, player);

        var fixedCameras = new GameObject(context.World, "ShotCameras");
        VehicleShots.Build(context, index => WorldCamera(fixedCameras, index));
    }

    /// <summary>The fixed cameras of <c>cam</c>: the level-0 intro at the terminal (1 to 3), two stop cameras (4, 5),
    /// the level-5 signal camera at the harbour crossing (13) and the sliding-stone camera at the ridge (16).</summary>
    private static GameObject WorldCamera(GameObject holder, int index)
    {
        var (position, look) = index switch
        {
            >= 1 and <= 3 => Terminal.IntroShots[index - 1],
            4 => (CityGrid.Node(2, 1.5f) + new Vector3(9, 3, 10), CityGrid.Node(2, 1.5f)),
            5 => (CityGrid.Node(0.5f, 2) + new Vector3(-8, 3, 9), CityGrid.Node(0.5f, 2)),
            13 => (CityGrid.Node(1, 5) + new Vector3(12, 5, -14), CityGrid.Node(1, 5)),
            16 => (OffroadMap.Ground(OffroadLand.Ridge + new Vector2(-50, 30)) + new Vector3(0, 10, 0),
                OffroadMap.Ground(OffroadLand.Ridge + new Vector2(-20, 0))),
            _ => throw new ArgumentOutOfRangeException(nameof(index), index, "not a fixed camera"),
        };
        return ShotCameras.Mounted(holder, $"Cam{index}", position, look);
    }
}
