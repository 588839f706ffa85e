using System.Numerics;
using System.Text.Json;
using Stopline.Engine;
using Stopline.Game.Scenes;

namespace Stopline.Game;

/// <summary>
/// Writes what every frame of a game scene shows, one JSON object per line, for tests and for a person looking into a
/// level. First a "cast" line names the subjects (the player's bus, walkers, scripted vehicles, traffic), the doors
/// and their buses; "camera" and "source" lines name a camera or sound source the first time it appears. Each frame
/// line then holds: frame number and game time, the rendering camera (or null) with its pose, what covers the screen
/// (the fade, the loading cover, an ad break) and which outcome panel shows, whether a scene holds the bus, the bus's
/// pose, the sequences running on the bus and on the controller, the rule banners and hints shown and what the hold
/// banner waits for, each door's opening, the playing sources and those told to play with nothing to play, the
/// subjects whose state changed (active, position, yaw, path speed and points, animator on), the flags their animators
/// turned on (and whether the flag plays a clip), the subjects a shot camera shows, and the subjects touching the bus.
/// </summary>
public sealed class ShotLogRecorder : Behaviour, IDisposable
{
    private static readonly JsonWriterOptions Options = new() { SkipValidation = true };

    private readonly HashSet<Camera> _camerasNamed = [];
    private readonly Dictionary<AudioSource, int> _sources = [];
    private readonly List<AudioSource> _silent = [];
    private readonly List<Collider> _touching = [];
    private Stream _stream = null!;
    private Utf8JsonWriter _json = null!;
    private ShotCast? _cast;
    private bool _fresh;
    private Dictionary<Camera, int> _cameraIds = [];

    /// <summary>Starts recording into <paramref name="stream"/>; it lives across scene loads and logs each game scene.</summary>
    public static ShotLogRecorder Install(World world, Stream stream)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(stream);
        var holder = new GameObject(world, "ShotLog");
        holder.DontDestroyOnLoad();
        var recorder = holder.AddComponent<ShotLogRecorder>();
        recorder._stream = stream;
        recorder._json = new Utf8JsonWriter(stream, Options);
        world.Audio.PlayedWithoutClip += recorder._silent.Add;
        world.FrameEnded += recorder.Record;
        return recorder;
    }

    /// <summary>The cast of the game scene being logged, once it is set up.</summary>
    public ShotCast? Cast => _cast;

    /// <summary>Stops listening and writes out what is buffered; the stream stays open for its owner to close.</summary>
    public void Dispose()
    {
        World.Audio.PlayedWithoutClip -= _silent.Add;
        World.FrameEnded -= Record;
        _json.Dispose();
        _stream.Flush();
    }

    protected override void OnDestroy() => Dispose();

    /// <summary>Logs the frame that just ended.</summary>
    private void Record()
    {
        if (Gamemanager.instacen is not { PlayerVehicle: { } } game || World.Scenes.ActiveScene.Name != GameScene.Name)
        {
            _silent.Clear();
            return;
        }
        if (_cast?.Game != game) BeginScene(game);
        WriteFrame(_cast!);
        _silent.Clear();
    }

    private void BeginScene(Gamemanager game)
    {
        _cast = ShotCast.Of(game);
        _fresh = true;
        _camerasNamed.Clear();
        _cameraIds = [];
        _sources.Clear();
        var j = _json;
        j.WriteStartObject();
        j.WriteStartObject("cast");
        j.WriteNumber("mode", World.Settings.Mode());
        j.WriteNumber("level", LevelSelection.LevelNo);
        j.WriteNumber("vehicle", Garage._index);
        var box = _cast.Bus.Box!;
        j.WriteStartArray("busBox");
        WriteVector(box.Center);
        WriteVector(box.Size);
        j.WriteEndArray();
        j.WriteStartArray("subjects");
        foreach (var s in _cast.Subjects)
        {
            j.WriteStartObject();
            j.WriteNumber("id", s.Id);
            j.WriteString("name", PathOf(s.Body));
            j.WriteString("kind", s.Kind.ToString());
            if (s.Box is { } b)
            {
                j.WriteStartArray("box");
                WriteVector(b.Center);
                WriteVector(b.Size);
                j.WriteEndArray();
            }
            j.WriteEndObject();
        }
        j.WriteEndArray();
        j.WriteStartArray("doors");
        for (var i = 0; i < _cast.Doors.Count; i++)
        {
            if (_cast.DoorOwner(i) is { } owner) j.WriteNumberValue(owner.Id);
            else j.WriteNullValue();
        }
        j.WriteEndArray();
        j.WriteEndObject();
        j.WriteEndObject();
        EndLine();
    }

    private void WriteFrame(ShotCast cast)
    {
        var camera = RenderSettings.FindRenderingCamera(World);
        var cameraId = camera is null ? -1 : CameraId(camera, cast.Game);
        foreach (var source in World.Audio.Sources)
            if (source.IsPlaying) SourceId(source);
        foreach (var source in _silent) SourceId(source);

        var j = _json;
        j.WriteStartObject();
        j.WriteNumber("f", World.Time.FrameCount);
        j.WriteNumber("t", MathF.Round((float)World.Time.Time, 3));
        if (camera is null) j.WriteNull("cam");
        else
        {
            j.WriteNumber("cam", cameraId);
            j.WriteStartArray("view");
            WriteVector(camera.Transform.Position);
            WriteVector(camera.Transform.Forward);
            j.WriteEndArray();
        }
        var game = cast.Game;
        var cover = FadeCover.Hides(game.fadepanel[0]) ? "fade"
            : game.load.ActiveInHierarchy ? "load"
            : game.ad_Panel.Exists(p => p.ActiveInHierarchy) ? "ad"
            : null;
        if (cover is not null) j.WriteString("cover", cover);
        var panel = game.fail.ActiveInHierarchy ? "fail" : game.complete.ActiveInHierarchy || game.completeM3.ActiveInHierarchy ? "complete" : null;
        if (panel is not null) j.WriteString("panel", panel);
        var body = cast.Bus.Body.GetComponent<Rigidbody>()!;
        j.WriteBoolean("hold", body.Drag > Autopilot.HoldingDrag || !cast.Bus.Body.ActiveInHierarchy || !cast.Controls.IsActiveAndEnabled);
        j.WriteStartArray("bus");
        WriteVector(cast.Bus.Body.Transform.Position);
        j.WriteNumberValue(MathF.Round(MathX.YawDegrees(cast.Bus.Body.Transform.Rotation), 2));
        j.WriteEndArray();
        WriteSequences(cast.Bus.Body.GetComponent<Player>()!, game);
        WriteBanners(cast);
        j.WriteStartArray("doors");
        foreach (var gauge in cast.Doors) j.WriteNumberValue(gauge is null ? 0 : MathF.Round(gauge.Opening, 3));
        j.WriteEndArray();
        WriteSounds();
        WriteChanges(cast);
        if (camera is not null && camera.GameObject != game.myCamera.GameObject) WriteSeen(camera, cast);
        WriteTouching(cast);
        j.WriteEndObject();
        EndLine();
    }

    private void WriteSequences(Player player, Gamemanager game)
    {
        _json.WriteStartArray("seq");
        foreach (var c in player.RunningSequences) _json.WriteStringValue(c.Name);
        foreach (var c in game.RunningSequences) _json.WriteStringValue(c.Name);
        _json.WriteEndArray();
    }

    private void WriteBanners(ShotCast cast)
    {
        _json.WriteStartArray("hud");
        foreach (var banner in cast.Banners)
            if (banner.ActiveInHierarchy) _json.WriteStringValue(banner.Name);
        _json.WriteEndArray();
        if (cast.Game.holdNotice is { GameObject.ActiveInHierarchy: true, Waiting: { } wait }) _json.WriteString("wait", wait.ToString());
    }

    private void WriteSounds()
    {
        _json.WriteStartArray("sounds");
        foreach (var source in World.Audio.Sources)
            if (source.IsPlaying) _json.WriteNumberValue(_sources[source]);
        _json.WriteEndArray();
        if (_silent.Count == 0) return;
        _json.WriteStartArray("silent");
        foreach (var source in _silent) _json.WriteNumberValue(_sources[source]);
        _json.WriteEndArray();
    }

    /// <summary>Subjects whose state changed: [id, active, x, y, z, yaw, path speed, path points, animator on].</summary>
    private void WriteChanges(ShotCast cast)
    {
        var j = _json;
        j.WriteStartArray("moved");
        foreach (var s in cast.Subjects)
        {
            var now = s.Read();
            if (!_fresh && !now.Differs(s.Written)) continue;
            s.Written = now;
            j.WriteStartArray();
            j.WriteNumberValue(s.Id);
            j.WriteBooleanValue(now.Active);
            WriteVector(now.Position);
            j.WriteNumberValue(MathF.Round(now.Yaw, 2));
            j.WriteNumberValue(now.Speed);
            j.WriteNumberValue(now.Points);
            j.WriteBooleanValue(now.Animating);
            j.WriteEndArray();
        }
        j.WriteEndArray();
        _fresh = false;
        j.WriteStartArray("flags");
        foreach (var s in cast.Subjects)
        {
            if (s.Animator is not { } animator || animator.FlagChanges == s.FlagChangesSeen) continue;
            s.FlagChangesSeen = animator.FlagChanges;
            foreach (var (flag, on) in animator.Flags)
            {
                if (s.FlagsWritten.TryGetValue(flag, out var was) && was == on) continue;
                s.FlagsWritten[flag] = on;
                if (!on) continue;
                j.WriteStartArray();
                j.WriteNumberValue(s.Id);
                j.WriteStringValue(flag);
                j.WriteBooleanValue(animator.Plays(flag));
                j.WriteEndArray();
            }
        }
        j.WriteEndArray();
    }

    private void WriteSeen(Camera camera, ShotCast cast)
    {
        _json.WriteStartArray("seen");
        foreach (var s in cast.Subjects)
            if (s.Body.ActiveInHierarchy && ShotSight.Shows(camera, s.SightPoint, s.Body, cast.Occluders)) _json.WriteNumberValue(s.Id);
        _json.WriteEndArray();
    }

    /// <summary>Scripted vehicles and traffic whose solid boxes reach within 5 cm of the bus's box.</summary>
    private void WriteTouching(ShotCast cast)
    {
        var bus = cast.Bus.Body.Transform;
        var box = cast.Bus.Box!;
        var centre = bus.Position + Vector3.Transform(box.Center, bus.Rotation);
        World.Physics.OverlapBox(centre, box.Size / 2 + new Vector3(0.05f), bus.Rotation, _touching);
        var any = false;
        foreach (var collider in _touching)
        {
            if (cast.Owning(collider.GameObject) is not { Kind: ShotSubjectKind.Scripted or ShotSubjectKind.Traffic } other) continue;
            if (!any) _json.WriteStartArray("touch");
            any = true;
            _json.WriteNumberValue(other.Id);
        }
        if (any) _json.WriteEndArray();
        _touching.Clear();
    }

    private int CameraId(Camera camera, Gamemanager game)
    {
        if (_cameraIds.TryGetValue(camera, out var id)) return id;
        id = _cameraIds.Count;
        _cameraIds.Add(camera, id);
        var j = _json;
        j.WriteStartObject();
        j.WriteStartObject("camera");
        j.WriteNumber("id", id);
        j.WriteString("name", PathOf(camera.GameObject));
        j.WriteBoolean("chase", camera.GameObject == game.myCamera.GameObject);
        j.WriteNumber("fov", camera.FieldOfView);
        j.WriteNumber("far", camera.FarClip);
        j.WriteEndObject();
        j.WriteEndObject();
        EndLine();
        return id;
    }

    private void SourceId(AudioSource source)
    {
        if (_sources.ContainsKey(source)) return;
        var id = _sources.Count;
        _sources.Add(source, id);
        var j = _json;
        j.WriteStartObject();
        j.WriteStartObject("source");
        j.WriteNumber("id", id);
        j.WriteString("name", PathOf(source.GameObject));
        j.WriteString("clip", source.Clip?.Name);
        j.WriteNumber("volume", source.Volume);
        j.WriteEndObject();
        j.WriteEndObject();
        EndLine();
    }

    private void WriteVector(Vector3 v)
    {
        _json.WriteNumberValue(MathF.Round(v.X, 3));
        _json.WriteNumberValue(MathF.Round(v.Y, 3));
        _json.WriteNumberValue(MathF.Round(v.Z, 3));
    }

    private void EndLine()
    {
        _json.Flush();
        _json.Reset();
        _stream.WriteByte((byte)'\n');
    }

    /// <summary>"Parent/Child" names: the object and the two objects above it.</summary>
    private static string PathOf(GameObject obj)
    {
        var name = obj.Name;
        var t = obj.Transform.Parent;
        for (var i = 0; i < 2 && t is not null; i++, t = t.Parent) name = t.GameObject.Name + "/" + name;
        return name;
    }
}
