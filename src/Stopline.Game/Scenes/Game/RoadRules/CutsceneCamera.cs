using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Scenes.RoadRules;

/// <summary>A timeline object with its own camera, which renders while the timeline is on and flies through the
/// shots keyed on it.</summary>
internal static class CutsceneCamera
{
    /// <summary>Above every gameplay camera, so the cutscene owns the screen while it plays.</summary>
    private const float Depth = 20f;

    public static (GameObject Timeline, TransformTrack Shots) Build(GameObject parent, string name)
    {
        var timeline = parent.CreateChild(name);
        var camera = timeline.CreateChild("CutsceneCamera");
        var lens = camera.AddComponent<Camera>();
        lens.Depth = Depth;
        lens.FieldOfView = 50f;
        lens.FarClip = 400f;
        timeline.AddComponent<Timeline>();
        var shots = timeline.GetComponent<Timeline>()!.AddTrack<TransformTrack>();
        shots.Target = camera.Transform;
        return (timeline, shots);
    }

    /// <summary>Keys a shot from <paramref name="from"/> looking at <paramref name="to"/>.</summary>
    public static TransformTrack Shot(this TransformTrack track, float time, Vector3 from, Vector3 to) =>
        track.Key(time, from, RoadFrame.Look(from, to));
}
