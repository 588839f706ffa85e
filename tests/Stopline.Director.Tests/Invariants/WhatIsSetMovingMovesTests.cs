using System.Numerics;
using Stopline.Director.Tests.ShotLogs;

namespace Stopline.Director.Tests.Invariants;

/// <summary>What a sequence sets moving moves: a path follower given a speed has at least two points and moves at least
/// 1 m within 3 s (unless it is switched off or halted first); a scripted vehicle whose animator is switched on moves
/// 1 m within 3 s; an animator flag that is turned on plays a clip; a source switched on or played has a clip to be
/// heard.</summary>
[Collection(ShotLogCollection.Name)]
public class WhatIsSetMovingMovesTests(ShotLogSet logs)
{
    private const float Within = 3;
    private const float AtLeast = 1;

    public static TheoryData<int, int, int> Runs => RunKey.AllBut();

    [Theory]
    [MemberData(nameof(Runs))]
    public void Whatever_is_set_going_goes(int mode, int level, int vehicle)
    {
        var run = logs.Get(mode, level, vehicle);
        var findings = new Findings(run);
        var last = new SubjectState[run.Subjects.Count];
        var pending = new Dictionary<int, (ShotFrame Since, Vector3 From, string What)>();
        foreach (var (frame, states) in run.Replay())
        {
            foreach (var (id, now) in frame.Moved)
            {
                var was = last[id];
                var subject = run.Subjects[id];
                if (now.Active && now.Speed > 0 && !(was.Active && was.Speed > 0))
                {
                    if (now.Points < 2) findings.Add(frame, FormattableString.Invariant($"{subject.Name} is given speed {now.Speed} on a path of {now.Points} point(s)"));
                    else pending[id] = (frame, now.Position, FormattableString.Invariant($"{subject.Name} is given speed {now.Speed}"));
                }
                else if (subject.IsScripted && now.Active && now.Animating && was.Active && !was.Animating)
                    pending[id] = (frame, now.Position, $"{subject.Name}'s animator is switched on");
                if (!now.Active || (subject.IsWalker && now.Speed == 0)) pending.Remove(id);
            }
            foreach (var (id, (since, from, what)) in pending.ToList())
            {
                if (Vector3.Distance(states[id].Position, from) >= AtLeast) pending.Remove(id);
                else if (Seconds.Between(since, frame) > Within)
                {
                    findings.Add(since, $"{what} but moves less than {AtLeast} m in {Within} s");
                    pending.Remove(id);
                }
            }
            foreach (var flag in frame.Flags.Where(f => !f.Plays))
                findings.Add(frame, $"{run.Subjects[flag.Subject].Name}'s flag \"{flag.Flag}\" is turned on but plays nothing");
            foreach (var source in frame.Silent)
                findings.Add(frame, $"{run.Sources[source].Name} is told to play but has nothing to play");
            Array.Copy(states, last, last.Length);
        }
        findings.AssertNone();
    }
}
