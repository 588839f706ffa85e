namespace Stopline.Engine;

/// <summary>Cuts between camera objects: from each key on, its camera object is on and every other camera object
/// of the track is off. Before the first key the track leaves the cameras alone.</summary>
public sealed class CameraCutTrack : KeyedTrack<GameObject>
{
    public CameraCutTrack Cut(float time, GameObject camera)
    {
        ArgumentNullException.ThrowIfNull(camera);
        AddKey(time, camera);
        return this;
    }

    protected override void Apply(GameObject value)
    {
        foreach (var camera in Values)
            if (camera != value) camera.SetActive(false);
        value.SetActive(true);
    }
}
