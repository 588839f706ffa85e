/*
 * Turns the JSON lines of one run's log into typed records that the tests can walk. Read tells the
 * lines apart by the property they carry: the cast fills the subjects and doors, camera and source
 * lines fill the dictionaries, and frame lines are appended in file order. A frame holds only the
 * subject states written on its line, so Replay lays them over one another to give the full state
 * at each frame. That works only while a subject's id equals its place in Subjects, since ids are
 * used as array indices.
 */
using System.Numerics;
using System.Text.Json;

namespace Stopline.Director.Tests.ShotLogs;

/// <summary>A subject named by the cast line.</summary>
internal sealed record ShotSubject(int Id, string Name, string Kind, Vector3 BoxCentre, Vector3 BoxSize)
{
    public bool IsBus => Kind == "Bus";

    public bool IsWalker => Kind == "Walker";

    public bool IsScripted => Kind == "Scripted";
}

internal sealed record ShotCamera(int Id, string Name, bool Chase, float FieldOfView, float FarClip);

/// <summary>
/// Clip is null when the log writes a JSON null; the property itself must be present, or Read
/// throws.
/// </summary>
internal sealed record ShotSource(int Id, string Name, string? Clip);

/// <summary>The shot log of one run of a level, read from its JSON lines.</summary>
internal sealed class ShotRun
{
    public required RunKey Key { get; init; }

    /// <summary>
    /// The summary line of the run, or its exit code and stderr when it printed none, so failure
    /// messages can quote it either way.
    /// </summary>
    public required string Result { get; init; }

    public Vector3 BusBoxCentre { get; set; }

    public Vector3 BusBoxSize { get; set; }

    public List<ShotSubject> Subjects { get; } = [];

    /// <summary>The subject each door belongs to (-1 for none).</summary>
    public List<int> DoorOwners { get; } = [];

    public Dictionary<int, ShotCamera> Cameras { get; } = [];

    public Dictionary<int, ShotSource> Sources { get; } = [];

    public List<ShotFrame> Frames { get; } = [];

    /// <summary>
    /// Camera is -1 when nothing renders, which counts as not chase; any other id must have had a
    /// camera line, or the lookup throws.
    /// </summary>
    public bool IsChase(ShotFrame frame) => frame.Camera >= 0 && Cameras[frame.Camera].Chase;

    /// <summary>Goes through the frames with every subject's state as of each frame (one array, updated in place).</summary>
    public IEnumerable<(ShotFrame Frame, SubjectState[] States)> Replay()
    {
        // Until its first entry in Moved, a subject has the default state: inactive, at the
        // origin, speed 0.
        var states = new SubjectState[Subjects.Count];
        foreach (var frame in Frames)
        {
            foreach (var (id, state) in frame.Moved) states[id] = state;
            // A caller that compares with the frame before must copy the array first, because the
            // next step overwrites it.
            yield return (frame, states);
        }
    }

    public string Describe(ShotFrame frame) => FormattableString.Invariant($"{Key} at {frame.Time:F2} s (frame {frame.Number})");

    /// <summary>
    /// An empty sequence gives a run without frames, while a line that is not valid JSON throws.
    /// </summary>
    public static ShotRun Read(RunKey key, string result, IEnumerable<string> lines)
    {
        var run = new ShotRun { Key = key, Result = result };
        var strings = new Dictionary<string, string>();
        foreach (var line in lines)
        {
            // The document is disposed after each line, so everything kept must be copied out as
            // numbers, strings or arrays, never as a JsonElement.
            using var doc = JsonDocument.Parse(line);
            var root = doc.RootElement;
            if (root.TryGetProperty("f", out _)) run.Frames.Add(Frame(root, strings));
            else if (root.TryGetProperty("cast", out var cast))
            {
                // Once subjects are known, another cast line ends the reading, and all lines after
                // it are dropped. Appending its subjects would break the match between id and list
                // index.
                if (run.Subjects.Count > 0) break;
                run.ReadCast(cast);
            }
            else if (root.TryGetProperty("camera", out var c))
                run.Cameras[c.GetProperty("id").GetInt32()] = new ShotCamera(c.GetProperty("id").GetInt32(), c.GetProperty("name").GetString()!,
                    c.GetProperty("chase").GetBoolean(), c.GetProperty("fov").GetSingle(), c.GetProperty("far").GetSingle());
            else if (root.TryGetProperty("source", out var s))
                run.Sources[s.GetProperty("id").GetInt32()] = new ShotSource(s.GetProperty("id").GetInt32(), s.GetProperty("name").GetString()!,
                    s.GetProperty("clip").GetString());
        }
        return run;
    }

    private void ReadCast(JsonElement cast)
    {
        // Six numbers: the centre at 0 to 2, the size at 3 to 5.
        var box = cast.GetProperty("busBox");
        BusBoxCentre = Vector(box, 0);
        BusBoxSize = Vector(box, 3);
        foreach (var s in cast.GetProperty("subjects").EnumerateArray())
        {
            // A subject without a box gets a zero centre and size.
            var hasBox = s.TryGetProperty("box", out var b);
            Subjects.Add(new ShotSubject(s.GetProperty("id").GetInt32(), s.GetProperty("name").GetString()!, s.GetProperty("kind").GetString()!,
                hasBox ? Vector(b, 0) : Vector3.Zero, hasBox ? Vector(b, 3) : Vector3.Zero));
        }
        foreach (var d in cast.GetProperty("doors").EnumerateArray()) DoorOwners.Add(d.ValueKind == JsonValueKind.Null ? -1 : d.GetInt32());
    }

    /// <summary>
    /// Properties read with GetProperty must be on every frame line or it throws; those read with
    /// TryGetProperty may be left out and become null, empty or default.
    /// </summary>
    private static ShotFrame Frame(JsonElement f, Dictionary<string, string> strings)
    {
        var cam = f.GetProperty("cam");
        var bus = f.GetProperty("bus");
        // When "view" is missing, the out variable has kind Undefined, so Forward tests the kind
        // instead of looking it up again. A "moved" row is id, active, x, y, z, yaw, speed,
        // points, animating, which is why its position starts at index 2 and its yaw is at 5.
        return new ShotFrame
        {
            Number = f.GetProperty("f").GetInt32(),
            Time = f.GetProperty("t").GetSingle(),
            Camera = cam.ValueKind == JsonValueKind.Null ? -1 : cam.GetInt32(),
            Eye = f.TryGetProperty("view", out var view) ? Vector(view, 0) : default,
            Forward = view.ValueKind == JsonValueKind.Array ? Vector(view, 3) : default,
            Cover = f.TryGetProperty("cover", out var cover) ? Intern(cover.GetString()!, strings) : null,
            Panel = f.TryGetProperty("panel", out var panel) ? Intern(panel.GetString()!, strings) : null,
            Hold = f.GetProperty("hold").GetBoolean(),
            Bus = Vector(bus, 0),
            BusYaw = bus[3].GetSingle(),
            Sequences = Strings(f.GetProperty("seq"), strings),
            Hud = Strings(f.GetProperty("hud"), strings),
            Wait = f.TryGetProperty("wait", out var wait) ? Intern(wait.GetString()!, strings) : null,
            Doors = [.. f.GetProperty("doors").EnumerateArray().Select(d => d.GetSingle())],
            Silent = f.TryGetProperty("silent", out var silent) ? Ints(silent) : [],
            Moved = [.. f.GetProperty("moved").EnumerateArray().Select(m => (m[0].GetInt32(),
                new SubjectState(m[1].GetBoolean(), Vector(m, 2), m[5].GetSingle(), m[6].GetSingle(), m[7].GetInt32(), m[8].GetBoolean())))],
            Flags = [.. f.GetProperty("flags").EnumerateArray().Select(x => new FlagOn(x[0].GetInt32(), Intern(x[1].GetString()!, strings), x[2].GetBoolean()))],
            Seen = f.TryGetProperty("seen", out var seen) ? Ints(seen) : null,
            Touch = f.TryGetProperty("touch", out var touch) ? Ints(touch) : [],
        };
    }

    private static int[] Ints(JsonElement array) => [.. array.EnumerateArray().Select(e => e.GetInt32())];

    private static string[] Strings(JsonElement array, Dictionary<string, string> strings) =>
        array.GetArrayLength() == 0 ? [] : [.. array.EnumerateArray().Select(e => Intern(e.GetString()!, strings))];

    /// <summary>
    /// Returns the first equal string seen in this run, so text repeated over thousands of frames
    /// is kept in memory once. The pool lives only as long as one Read call.
    /// </summary>
    private static string Intern(string s, Dictionary<string, string> strings)
    {
        if (strings.TryGetValue(s, out var known)) return known;
        strings[s] = s;
        return s;
    }

    private static Vector3 Vector(JsonElement array, int first) =>
        new(array[first].GetSingle(), array[first + 1].GetSingle(), array[first + 2].GetSingle());
}
