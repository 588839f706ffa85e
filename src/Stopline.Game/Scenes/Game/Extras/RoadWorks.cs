using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Scenes;

/// <summary>
/// The road works of mode 2: cones, barriers and workers along the routes (<c>m3_Workers</c>), the signal zone of
/// level 1 (<c>m3_Signal_Trigger</c>, a trigger box with a marker as child 0, inside that level's group) and the
/// cutscene of level 4 (<c>l5_timeLine</c>: a camera that glides over the works for 9 s, inside that level's group).
/// </summary>
internal static class RoadWorks
{
    private static readonly Color Cone = Color.Hex("#FF6A1A");
    public const float CutsceneSeconds = 9f;

    /// <summary>Where along each level's route its works stand (a fraction of its length): past level 0's left turn,
    /// far enough that a bus swinging out of it is back on its line (the cutscene of level 4 films its works at 0.55).</summary>
    private static readonly float[] SiteAt = [0.62f, 0.55f, 0.55f, 0.55f, 0.55f];

    public static void Build(GameSceneContext context)
    {
        var m = context.Manager;
        var works = new GameObject(context.World, "RoadWorks");
        works.SetActive(false);
        m.m3_Workers = works;
        for (var level = 0; level < RoadWorksLevels.All.Count; level++)
        {
            var path = RoadWorksLevels.All[level].Path;
            Site(works, path, path.Length * SiteAt[level], level);
        }
        m.m3_Signal_Trigger = SignalZone(m.level2[1], RoadWorksLevels.All[1].Path);
        m.l5_timeLine = Cutscene(m.level2[4], RoadWorksLevels.All[4].Path);
    }

    /// <summary>A closed-off strip of the right-hand edge with cones, a barrier and two workers.</summary>
    private static void Site(GameObject works, RoutePath path, float distance, int index)
    {
        var rotation = path.RotationAt(distance);
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var edge = path.PositionAt(distance) + right * 3.6f;
        var site = Shapes.Group(works, $"Site{index}", edge, MathX.YawDegrees(rotation));
        for (var k = 0; k < 6; k++)
            Shapes.Cylinder(site, "Cone", Cone, new Vector3(-0.8f, 0.35f, k * 3f - 7.5f), new Vector3(0.4f, 0.7f, 0.4f));
        Shapes.Box(site, "Barrier", Color.White, new Vector3(0.6f, 0.8f, -9), new Vector3(2.2f, 0.4f, 0.15f))
            .Patterned(SurfacePattern.Stripes, Color.Hex("#D93A2F"), new Vector2(5, 1));
        Shapes.Box(site, "Digging", Palette.DirtDark, new Vector3(0.6f, 0.05f, 0), new Vector3(2.4f, 0.1f, 10));
        for (var k = 0; k < 2; k++)
        {
            var worker = Figures.Walker(site, $"Worker{k}", new Vector3(0.8f, 0, k * 4 - 2), k * 180 + 90, Figures.Worker(index * 2 + k));
            worker.GetComponent<Animator>()!.Default(FigureMotions.WalkClip(worker));
        }
    }

    private static GameObject SignalZone(GameObject group, RoutePath path)
    {
        var zone = group.CreateChild("SignalZone");
        zone.Transform.SetPositionAndRotation(path.PositionAt(path.Length * 0.5f), path.RotationAt(path.Length * 0.5f));
        var box = zone.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(7, 4, 6);
        box.Center = new Vector3(0, 2, 0);
        var line = zone.CreateChild("StopLine");
        Shapes.Plane(line, "Paint", Color.White, new Vector3(0, 0.06f, 3), new Vector2(5, 0.6f));
        line.SetActive(false);
        return zone;
    }

    private static GameObject Cutscene(GameObject group, RoutePath path)
    {
        var timeline = group.CreateChild("WorksCutscene");
        var camera = ShotCameras.Mounted(timeline, "CutsceneCamera", Vector3.Zero, Vector3.UnitZ);
        var play = timeline.AddComponent<Timeline>();
        play.AddTrack<CameraCutTrack>().Cut(0, camera);
        var move = play.AddTrack<TransformTrack>();
        move.Target = camera.Transform;
        var works = path.PositionAt(path.Length * SiteAt[4]);
        var start = path.PositionAt(0) + new Vector3(0, 14, 0);
        move.Key(0, start, MathX.LookRotation(works - start));
        var over = works + new Vector3(-12, 7, -10);
        move.Key(CutsceneSeconds * 0.6f, over, MathX.LookRotation(works - over));
        var low = works + new Vector3(8, 3, 6);
        move.Key(CutsceneSeconds, low, MathX.LookRotation(works - low));
        return timeline;
    }
}
