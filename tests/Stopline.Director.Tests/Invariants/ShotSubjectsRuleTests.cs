using System.Numerics;
using Stopline.Director.Tests.ShotLogs;

namespace Stopline.Director.Tests.Invariants;

/// <summary>The shot-subject rule on small hand-made logs: a second of the chase camera, then a 2 s shot from a camera
/// 15 m beside the bus looking at it, in which one walker walks, rides, or stays away.</summary>
public class ShotSubjectsRuleTests
{
    private const int Bus = 0, Walker = 1, Bystander = 2;
    private const int Chase = 0, Shot = 1;
    private const int LeadFrames = 60, ShotFrames = 120;

    /// <summary>What the walker does during the shot.</summary>
    public enum Part
    {
        /// <summary>Stands 40 m off the whole run: nobody walks in the shot.</summary>
        None,
        /// <summary>Walks from 6 m beside the bus towards its door.</summary>
        Walks,
        /// <summary>Sits in the bus, which creeps forward with them.</summary>
        Rides,
    }

    public static TheoryData<string, Part, float, int[], bool> Cases => new()
    {
        // name, walker's part, camera's distance from the bus, who the camera sees, whether the shot passes
        { "bus large in frame, everyone aboard", Part.None, 15, [Bus], true },
        { "empty shot", Part.None, 15, [], false },
        { "bus-less shot of a bystander", Part.None, 15, [Bystander], false },
        { "bus a speck in the distance", Part.None, 300, [Bus], false },
        { "walker walks and is seen", Part.Walks, 15, [Walker], true },
        { "walker walks but only the standing bus is seen", Part.Walks, 15, [Bus], false },
        { "rider seen through the windows, bus out of frame", Part.Rides, 15, [Walker], false },
        { "rider aboard, bus large in frame", Part.Rides, 15, [Bus, Walker], true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_shot_passes_only_when_it_shows_its_subject(string name, Part part, float distance, int[] seen, bool passes)
    {
        var failures = ShotSubjects.Failures(Run(part, distance, seen)).ToList();
        Assert.True(passes == (failures.Count == 0), $"{name}: {string.Join("; ", failures.Select(f => f.What))}");
    }

    [Theory]
    [InlineData(15, 0.5f, 0.7f)]
    [InlineData(300, 0.01f, 0.05f)]
    public void The_bus_fills_less_of_the_picture_the_farther_it_stands(float distance, float least, float most)
    {
        var run = Run(Part.None, distance, [Bus]);
        var fills = ShotSubjects.BusFills(run, run.Frames[^1]);
        Assert.InRange(fills, least, most);
    }

    /// <summary>The bus stands at the origin facing +z; the shot camera stands <paramref name="distance"/> to its right
    /// looking at it with a 50° view.</summary>
    private static ShotRun Run(Part part, float distance, int[] seen)
    {
        var run = new ShotRun { Key = new RunKey(9, 0, 0), Result = "fixture", BusBoxCentre = new Vector3(0, 1.5f, 0), BusBoxSize = new Vector3(2.5f, 3, 12) };
        run.Subjects.AddRange([
            new ShotSubject(Bus, "Bus", "Bus", new Vector3(0, 1.5f, 0), new Vector3(2.5f, 3, 12)),
            new ShotSubject(Walker, "Walker", "Walker", default, default),
            new ShotSubject(Bystander, "Bystander", "Walker", default, default),
        ]);
        run.Cameras[Chase] = new ShotCamera(Chase, "Chase", Chase: true, 60, 500);
        run.Cameras[Shot] = new ShotCamera(Shot, "Shot", Chase: false, 50, 500);
        for (var i = 0; i < LeadFrames + ShotFrames; i++)
        {
            var inShot = i >= LeadFrames;
            var t = Math.Max(0, i - LeadFrames) * Seconds.Frame;
            var bus = part == Part.Rides ? new Vector3(0, 0, t) : Vector3.Zero;
            var walker = part switch
            {
                Part.Walks => new Vector3(6 - t, 0, 2),
                Part.Rides => bus + new Vector3(0.5f, 0.4f, 1),
                _ => new Vector3(40, 0, 0),
            };
            run.Frames.Add(new ShotFrame
            {
                Number = i,
                Time = i * Seconds.Frame,
                Camera = inShot ? Shot : Chase,
                Eye = inShot ? new Vector3(distance, 1.5f, 0) : new Vector3(0, 4, -10),
                Forward = inShot ? -Vector3.UnitX : Vector3.UnitZ,
                Bus = bus,
                Moved =
                [
                    (Bus, new SubjectState(true, bus, 0, 0, 0, false)),
                    (Walker, new SubjectState(true, walker, 0, 0, 0, false)),
                    (Bystander, new SubjectState(true, new Vector3(0, 0, 30), 0, 0, 0, false)),
                ],
                Seen = inShot ? seen : null,
            });
        }
        return run;
    }
}
