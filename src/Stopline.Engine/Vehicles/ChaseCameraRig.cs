namespace Stopline.Engine;

/// <summary>Builds a chase camera: the following object with a child "View" that carries the camera and the audio
/// listener, so an animator on the following object can shake the view without fighting the follow.</summary>
public static class ChaseCameraRig
{
    public static ChaseCamera Create(World world, Transform? target, string name = "ChaseCamera", float distance = 10f, float height = 4f)
    {
        var rig = new GameObject(world, name);
        var chase = rig.AddComponent<ChaseCamera>();
        chase.Target = target;
        chase.Distance = distance;
        chase.Height = height;
        var view = rig.CreateChild("View");
        var camera = view.AddComponent<Camera>();
        camera.FieldOfView = 55f;
        camera.FarClip = 600f;
        view.AddComponent<AudioListener>();
        return chase;
    }
}
