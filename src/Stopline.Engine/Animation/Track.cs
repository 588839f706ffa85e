using System.Numerics;

namespace Stopline.Engine;

/// <summary>
/// One animated property of one transform: its local position, rotation (quaternions, or Euler angles in degrees
/// blended angle by angle, so a key may turn more than half a circle) or scale, through keys spread evenly over the
/// clip, or a path of local positions run at even speed while facing along it. Values are local to the target's
/// parent. A null target is the animator's own object. Tracks hold no playing state; clips may share them.
/// </summary>
public sealed class Track
{
    /// <summary>How far ahead and behind a path looks, in metres, to face along it smoothly through corners.</summary>
    private const float PathLookDistance = 1f;

    private readonly Kind _kind;
    private readonly Vector3[] _vectors;
    private readonly Quaternion[] _rotations;
    private readonly float[] _times;
    private readonly float _pathLength;

    private enum Kind
    {
        Position,
        Rotation,
        Euler,
        Scale,
        Path,
    }

    private Track(Transform? target, Kind kind, Vector3[] vectors, Quaternion[] rotations)
    {
        var count = Math.Max(vectors.Length, rotations.Length);
        if (count == 0) throw new ArgumentException("a track needs at least one key");
        Target = target;
        _kind = kind;
        _vectors = vectors;
        _rotations = rotations;
        _times = new float[count];
        if (kind == Kind.Path)
        {
            for (var i = 1; i < count; i++) _times[i] = _times[i - 1] + Vector3.Distance(vectors[i - 1], vectors[i]);
            _pathLength = _times[^1];
        }
        else
        {
            for (var i = 0; i < count; i++) _times[i] = i;
        }
        var end = _times[^1];
        for (var i = 0; i < count; i++) _times[i] = end > 0 ? _times[i] / end : 0;
    }

    public Transform? Target { get; }

    /// <summary>The points of a path track (local to the target's parent); empty for other tracks.</summary>
    public IReadOnlyList<Vector3> PathPoints => _kind == Kind.Path ? _vectors : [];

    internal PoseParts Parts => _kind switch
    {
        Kind.Position => PoseParts.Position,
        Kind.Rotation or Kind.Euler => PoseParts.Rotation,
        Kind.Scale => PoseParts.Scale,
        _ => PoseParts.Position | PoseParts.Rotation,
    };

    public static Track Position(Transform? target, params Vector3[] keys) => new(target, Kind.Position, Copy(keys), []);

    public static Track Rotation(Transform? target, params Quaternion[] keys) => new(target, Kind.Rotation, [], Copy(keys));

    /// <summary>Rotation keys as Euler angles in degrees (see <see cref="MathX.Euler(float, float, float)"/>).</summary>
    public static Track Euler(Transform? target, params Vector3[] degrees) => new(target, Kind.Euler, Copy(degrees), []);

    public static Track Scale(Transform? target, params Vector3[] keys) => new(target, Kind.Scale, Copy(keys), []);

    /// <summary>Moves along the points at even speed over the clip, turned to face the way it goes.</summary>
    public static Track Path(Transform? target, params Vector3[] points) => new(target, Kind.Path, Copy(points), []);

    private static T[] Copy<T>(T[] keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        return [.. keys];
    }

    /// <summary>Sets the target's property to its value at <paramref name="progress"/> (0 to 1) through the clip.</summary>
    internal void Apply(Transform t, float progress)
    {
        switch (_kind)
        {
            case Kind.Position: t.LocalPosition = VectorAt(progress); break;
            case Kind.Scale: t.LocalScale = VectorAt(progress); break;
            case Kind.Euler: t.LocalRotation = MathX.Euler(VectorAt(progress)); break;
            case Kind.Rotation:
                var (i, f) = Segment(progress);
                t.LocalRotation = f <= 0 ? _rotations[i] : Quaternion.Slerp(_rotations[i], _rotations[i + 1], f);
                break;
            default:
                t.LocalPosition = VectorAt(progress);
                var look = _pathLength > 0 ? PathLookDistance / _pathLength : 0;
                var heading = VectorAt(MathF.Min(progress + look, 1)) - VectorAt(MathF.Max(progress - look, 0));
                if (heading.LengthSquared() > 1e-10f) t.LocalRotation = MathX.LookRotation(heading);
                break;
        }
    }

    private Vector3 VectorAt(float progress)
    {
        var (i, f) = Segment(progress);
        return f <= 0 ? _vectors[i] : Vector3.Lerp(_vectors[i], _vectors[i + 1], f);
    }

    /// <summary>The key before <paramref name="progress"/> and the fraction of the way to the next one.</summary>
    private (int Index, float Fraction) Segment(float progress)
    {
        var last = _times.Length - 1;
        if (last == 0 || progress <= 0) return (0, 0);
        if (progress >= 1) return (last, 0);
        var i = 0;
        while (i < last - 1 && _times[i + 1] <= progress) i++;
        var span = _times[i + 1] - _times[i];
        return (i, span > 0 ? (progress - _times[i]) / span : 1);
    }
}
