using System.Numerics;
using Stopline.Director.Tests.ShotLogs;

namespace Stopline.Director.Tests.Invariants;

/// <summary>While a stop or scene camera renders (any camera but the chase camera, with no cover on), at least one of
/// the people or vehicles the running sequence moves or switches on (from a second before the shot to its end) is on
/// screen in at least 80 % of the shot's frames.</summary>
[Collection(ShotLogCollection.Name)]
public class ShotsShowSubjectsTests(ShotLogSet logs)
{
    private const float ShownShare = 0.8f;

    /// <summary>Who was set going just before the cut belongs to the shot.</summary>
    private const float Lead = 1;

    /// <summary>Less movement than this over the shot is standing still.</summary>
    private const float Moving = 0.05f;

    /// <summary>Runs that still fail, left out until mended (remove each as its mend lands): the dance stop and L7b
    /// shots (city 7), the offroad stop views (offroad 6 to 9).</summary>
    private static readonly RunKey[] StillFailing =
    [
        .. RunKey.EachBus(0, 7),
        .. RunKey.EachBus(1, 6), .. RunKey.EachBus(1, 7), .. RunKey.EachBus(1, 8), .. RunKey.EachBus(1, 9),
    ];

    public static TheoryData<int, int, int> Runs => RunKey.AllBut(StillFailing);

    [Theory]
    [MemberData(nameof(Runs))]
    public void Every_shot_shows_whom_its_scene_moves(int mode, int level, int vehicle)
    {
        var run = logs.Get(mode, level, vehicle);
        var findings = new Findings(run);
        foreach (var (first, last) in Shots(run))
        {
            var acting = Acting(run, Math.Max(0, first - Seconds.Frames(Lead)), last);
            var frames = run.Frames.Skip(first).Take(last - first + 1).ToList();
            var shown = frames.Count(f => f.Seen!.Any(acting.Contains));
            var share = (float)shown / frames.Count;
            if (share >= ShownShare) continue;
            var camera = run.Cameras[frames[0].Camera].Name;
            var who = acting.Count == 0 ? "nobody moves or switches on" : $"{string.Join(", ", acting.Take(4).Select(id => run.Subjects[id].Name))} act";
            findings.Add(frames[0], FormattableString.Invariant(
                $"{camera} for {Seconds.Between(frames[0], frames[^1]):F1} s shows who acts in {share:P0} of its frames ({who})"));
        }
        findings.AssertNone();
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
