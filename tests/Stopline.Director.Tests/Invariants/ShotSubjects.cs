using System.Numerics;
using Stopline.Director.Tests.ShotLogs;

namespace Stopline.Director.Tests.Invariants;

/// <summary>
/// The shots of a run that fail to show their subject. A shot's subject is what its step acts on: the people or
/// vehicles the running sequence moves or switches on from a second before the cut to the shot's end. A shot shows it
/// when one of them is on screen in at least 80 % of its frames.
/// </summary>
internal static class ShotSubjects
{
    private const float ShownShare = 0.8f;

    /// <summary>Who was set going just before the cut belongs to the shot.</summary>
    private const float Lead = 1;

    /// <summary>Less movement than this over the shot is standing still.</summary>
    private const float Moving = 0.05f;

    /// <summary>The share of the picture's width or height the bus must fill to read as a shot's subject.</summary>
    public const float BusShare = 0.2f;

    /// <summary>Each shot that shows its subject in too few frames, at its first frame, with what it shows.</summary>
    public static IEnumerable<(ShotFrame First, string What)> Failures(ShotRun run)
    {
        var bus = run.Subjects.Single(s => s.IsBus).Id;
        foreach (var (first, last) in Shots(run))
        {
            var acting = Acting(run, Math.Max(0, first - Seconds.Frames(Lead)), last);
            var frames = run.Frames.Skip(first).Take(last - first + 1).ToList();
            var walkers = run.Replay().Skip(first).Take(frames.Count).Select(r => Walkers(run, r.Frame, r.States, acting)).ToList();
            // Riders aboard are part of the bus, never seen walkers. A shot in which nobody walks (everyone of the
            // stop already aboard, a finish with no walkers by its steps) is about the bus itself: it must stand in
            // the picture, large enough and not hidden, as walkers must be seen where they walk.
            var aboutTheBus = walkers.All(w => w.Count == 0);
            var shown = frames.Select((f, i) => f.Seen!.Any(id =>
                id == bus ? (aboutTheBus ? BusFills(run, f) >= BusShare : acting.Contains(bus))
                : run.Subjects[id].IsWalker ? walkers[i].Contains(id)
                : acting.Contains(id))).Count(s => s);
            var share = (float)shown / frames.Count;
            if (share >= ShownShare) continue;
            var camera = run.Cameras[frames[0].Camera].Name;
            var who = aboutTheBus
                ? FormattableString.Invariant($"nobody walks; the bus fills at most {frames.Max(f => BusFills(run, f)):P0} of the picture")
                : $"{string.Join(", ", acting.Take(4).Select(id => run.Subjects[id].Name))} act";
            yield return (frames[0], FormattableString.Invariant(
                $"{camera} for {Seconds.Between(frames[0], frames[^1]):F1} s shows who acts in {share:P0} of its frames ({who})"));
        }
    }

    /// <summary>How much of the picture the bus's box fills across or up (clipped to the picture; 1 when it reaches
    /// behind the camera), seen from the frame's camera with no roll.</summary>
    public static float BusFills(ShotRun run, ShotFrame frame)
    {
        var camera = run.Cameras[frame.Camera];
        var forward = Vector3.Normalize(frame.Forward);
        var right = Vector3.Normalize(Vector3.Cross(forward, Vector3.UnitY));
        var up = Vector3.Cross(right, forward);
        var tan = MathF.Tan(camera.FieldOfView * MathF.PI / 360);
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, frame.BusYaw * MathF.PI / 180);
        Vector2 low = new(1), high = new(-1);
        for (var corner = 0; corner < 8; corner++)
        {
            var sign = new Vector3((corner & 1) == 0 ? -1 : 1, (corner & 2) == 0 ? -1 : 1, (corner & 4) == 0 ? -1 : 1);
            var point = frame.Bus + Vector3.Transform(run.BusBoxCentre + sign * run.BusBoxSize / 2, rotation) - frame.Eye;
            var depth = Vector3.Dot(point, forward);
            if (depth <= 0) return 1;
            var onScreen = new Vector2(Vector3.Dot(point, right) / (depth * tan * Stopline.Game.ShotSight.Aspect), Vector3.Dot(point, up) / (depth * tan));
            low = Vector2.Min(low, onScreen);
            high = Vector2.Max(high, onScreen);
        }
        var extent = Vector2.Max(Vector2.Min(high, Vector2.One) - Vector2.Max(low, -Vector2.One), Vector2.Zero) / 2;
        return MathF.Max(extent.X, extent.Y);
    }

    /// <summary>The acting walkers who walk outside the bus in a frame.</summary>
    private static HashSet<int> Walkers(ShotRun run, ShotFrame frame, SubjectState[] states, HashSet<int> acting)
    {
        var bus = new BusFrame(frame.Bus, frame.BusYaw, run.BusBoxCentre, run.BusBoxSize);
        return [.. acting.Where(id => run.Subjects[id].IsWalker && states[id].Active && !bus.Contains(states[id].Position))];
    }

    /// <summary>Runs of frames (first and last index) that one shot camera renders with no cover on.</summary>
    private static IEnumerable<(int First, int Last)> Shots(ShotRun run)
    {
        var start = -1;
        for (var i = 0; i <= run.Frames.Count; i++)
        {
            var frame = i < run.Frames.Count ? run.Frames[i] : null;
            var inShot = frame is { Cover: null, Camera: >= 0 } && !run.IsChase(frame);
            if (start >= 0 && (!inShot || frame!.Camera != run.Frames[start].Camera))
            {
                yield return (start, i - 1);
                start = -1;
            }
            if (inShot && start < 0) start = i;
        }
    }

    /// <summary>The subjects other than traffic that move or switch on between two frames.</summary>
    private static HashSet<int> Acting(ShotRun run, int from, int to)
    {
        var states = new SubjectState[run.Subjects.Count];
        var start = new Vector3?[run.Subjects.Count];
        var acting = new HashSet<int>();
        var i = 0;
        foreach (var (frame, now) in run.Replay())
        {
            if (i > to) break;
            if (i >= from)
            {
                foreach (var (id, state) in frame.Moved)
                {
                    if (run.Subjects[id].Kind == "Traffic" || !state.Active) continue;
                    if (!states[id].Active && i > from) acting.Add(id);
                    start[id] ??= states[id].Active ? states[id].Position : state.Position;
                    if (Vector3.Distance(start[id]!.Value, state.Position) > Moving) acting.Add(id);
                }
            }
            Array.Copy(now, states, states.Length);
            i++;
        }
        return acting;
    }
}
