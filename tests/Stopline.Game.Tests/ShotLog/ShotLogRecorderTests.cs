/*
 * Drives city level 0 on autopilot with a shot log recorder writing into a memory stream, and
 * checks the log against the running world. Each loop steps the world once and then parses the
 * lines that step added, so a line is compared with the scene while it is still in the state the
 * line describes. Camera names and subject states are carried from line to line, because a frame
 * line refers to cameras by id and lists subjects as changes. Counters kept along the way prove at
 * the end that the drive reached the situations being compared.
 */
using System.Numerics;
using System.Text.Json;
using Stopline.Engine;
using Stopline.Game.Tests.Autopilot;

namespace Stopline.Game.Tests.ShotLog;

/// <summary>
/// The shot log of city level 0 driven by the autopilot, read back line by line after every frame and held against
/// the live scene: the rendering camera, the cover and panel, the bus's pose, the doors, the running sequences, the
/// playing sources, and every subject's state rebuilt from the changes the log wrote.
/// </summary>
public class ShotLogRecorderTests
{
    [Fact]
    public void Every_frame_line_matches_the_scene()
    {
        var run = AutopilotRun.Start(0, 0, 0, s => s.SetInt(StoredKeys.Level, 0));
        using var stream = new MemoryStream();
        using var recorder = ShotLogRecorder.Install(run.World, stream);
        var game = run.Game;
        var cameras = new Dictionary<int, (string Name, bool Chase)>();
        var states = new Dictionary<int, (bool Active, Vector3 Position)>();
        // Byte offset into the stream up to which lines have been consumed; NewLines moves it on.
        var read = 0L;
        var (frames, fades, openDoors, shotsWithSubjects, walkerMoves) = (0, 0, 0, 0, 0);
        while (run.Watch.Result == RunResult.Open)
        {
            run.World.Step(AutopilotRun.Frame);
            foreach (var line in NewLines(stream, ref read))
            {
                using var doc = JsonDocument.Parse(line);
                var root = doc.RootElement;
                if (root.TryGetProperty("camera", out var cam))
                {
                    // Frame lines carry only the camera's id, so its camera line has to come first
                    // or the lookup below throws.
                    cameras[cam.GetProperty("id").GetInt32()] = (cam.GetProperty("name").GetString()!, cam.GetProperty("chase").GetBoolean());
                    continue;
                }
                if (root.TryGetProperty("cast", out var cast))
                {
                    Assert.Equal(0, cast.GetProperty("level").GetInt32());
                    continue;
                }
                if (!root.TryGetProperty("f", out _)) continue;
                frames++;
                var rendering = RenderSettings.FindRenderingCamera(run.World)!;
                var (name, chase) = cameras[root.GetProperty("cam").GetInt32()];
                // Only the tail is compared, so the logged name may have more text in front of the
                // object's own name.
                Assert.EndsWith(rendering.GameObject.Name, name, StringComparison.Ordinal);
                Assert.Equal(rendering == game.myCamera, chase);
                var fade = FadeCover.Hides(game.fadepanel[0]);
                // A missing "cover" counts as no fade, and a different cover value passes only
                // while the fade panel hides nothing.
                Assert.Equal(fade, root.TryGetProperty("cover", out var cover) && cover.GetString() == "fade");
                fades += fade ? 1 : 0;
                Assert.Equal(game.complete.ActiveInHierarchy, root.TryGetProperty("panel", out var panel) && panel.GetString() == "complete");
                var bus = root.GetProperty("bus");
                Assert.InRange(Vector3.Distance(Vector(bus), game.PlayerVehicle!.Transform.Position), 0, 2e-3f);
                var doors = root.GetProperty("doors");
                Assert.Equal(game.doors.Count, doors.GetArrayLength());
                var door = game.doors[1].GetComponent<Scenes.DoorGauge>()!.Opening;
                Assert.Equal(door, doors[1].GetSingle(), 3);
                openDoors += door >= 0.99f ? 1 : 0;
                // Order matters here: the bus's sequences come first, then the game's.
                Assert.Equal(game.play.RunningSequences.Concat(game.RunningSequences).Select(c => c.Name),
                    root.GetProperty("seq").EnumerateArray().Select(e => e.GetString()));
                Assert.Equal(run.World.Audio.Sources.Count(s => s.IsPlaying), root.GetProperty("sounds").GetArrayLength());
                foreach (var change in root.GetProperty("moved").EnumerateArray())
                {
                    var id = change[0].GetInt32();
                    // Compared before the state is overwritten below, and only if the walker was
                    // already active, so reappearing elsewhere does not count as walking.
                    if (states.TryGetValue(id, out var before) && before.Active && recorder.Cast!.Subjects[id].Kind == ShotSubjectKind.Walker
                        && Vector3.Distance(before.Position, Vector(change, 2)) > 0.01f) walkerMoves++;
                    states[id] = (change[1].GetBoolean(), Vector(change, 2));
                }
                foreach (var subject in recorder.Cast!.Subjects)
                {
                    // The indexer throws for a subject no line has reported yet, so the first
                    // frame line must list the whole cast.
                    var (active, position) = states[subject.Id];
                    Assert.Equal(subject.Body.ActiveInHierarchy, active);
                    // An inactive subject's last logged position may be out of date, so only its
                    // active flag is checked.
                    if (active) Assert.InRange(Vector3.Distance(position, subject.Body.Transform.Position), 0, 3e-3f);
                }
                if (!chase && root.TryGetProperty("seen", out var seen) && seen.GetArrayLength() > 0) shotsWithSubjects++;
            }
        }

        Assert.Equal(RunResult.Completed, run.Watch.Result);
        // Without these minimums the run could pass with no frame line read, since the comparisons
        // sit inside the loop.
        Assert.True(frames > 1000, $"{frames} frame lines");
        Assert.True(fades > 0, "the run passes a fade");
        Assert.True(openDoors > 0, "the run passes a stop with the doors open");
        Assert.True(shotsWithSubjects > 0, "a shot camera shows someone");
        Assert.True(walkerMoves > 0, "a walker walks");
    }

    /// <summary>The "seq" field names the sequences of the bus being driven, so a stop with the second or third bus
    /// shows its stop sequence.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Seq_names_the_chosen_bus_s_sequences(int vehicle)
    {
        var run = AutopilotRun.Start(0, 0, vehicle, s => s.SetInt(StoredKeys.Level, 0));
        using var stream = new MemoryStream();
        using var recorder = ShotLogRecorder.Install(run.World, stream);
        var bus = run.Vehicle.GetComponent<Player>()!;
        var read = 0L;
        var stopFrames = 0;
        while (run.Watch.Result == RunResult.Open)
        {
            run.World.Step(AutopilotRun.Frame);
            foreach (var line in NewLines(stream, ref read))
            {
                using var doc = JsonDocument.Parse(line);
                if (!doc.RootElement.TryGetProperty("seq", out var seq)) continue;
                var names = seq.EnumerateArray().Select(e => e.GetString()).ToList();
                Assert.Equal(bus.RunningSequences.Concat(run.Game.RunningSequences).Select(c => c.Name), names);
                // Counts only frames where the bus itself runs a sequence, as two empty lists
                // would also match above.
                stopFrames += bus.RunningSequences.Count > 0 ? 1 : 0;
            }
        }

        Assert.Equal(RunResult.Completed, run.Watch.Result);
        Assert.True(stopFrames > 0, "the bus runs a stop sequence");
    }

    /// <summary>
    /// Decodes just the bytes added since the last call: with read at 120 and a length of 200, 80
    /// bytes from offset 120. GetBuffer exposes the whole backing array, which can be longer than
    /// the content, hence the explicit count. A line must be complete when this runs, or its two
    /// halves would be returned separately.
    /// </summary>
    private static List<string> NewLines(MemoryStream stream, ref long read)
    {
        var text = System.Text.Encoding.UTF8.GetString(stream.GetBuffer(), (int)read, (int)(stream.Length - read));
        read = stream.Length;
        return [.. text.Split('\n', StringSplitOptions.RemoveEmptyEntries)];
    }

    /// <summary>
    /// Reads three consecutive numbers starting at first: 0 for the bus, 2 for a "moved" entry,
    /// whose id and active flag come before x, y and z.
    /// </summary>
    private static Vector3 Vector(JsonElement array, int first = 0) =>
        new(array[first].GetSingle(), array[first + 1].GetSingle(), array[first + 2].GetSingle());
}
