/*
 * Keeps local placement as the source of truth and derives world placement from it through the
 * parent chain. Setters store local values and call MarkDirty, which spreads down to the children;
 * world getters call Refresh, which pulls from the parent upwards. World setters convert their
 * value into the parent's space and go through the local setters. SetParent also keeps the scene's
 * root list and the lifecycle in step with the hierarchy.
 */
using System.Numerics;

namespace Stopline.Engine;

/// <summary>
/// Position, rotation and scale of a <see cref="GameObject"/> relative to its parent.
/// Axes: +x right, +y up, +z forward; a positive yaw turns right (clockwise seen from above).
/// World values are cached and recomputed lazily after a change above or at this transform.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> _children = [];
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private bool _dirty = true;
    private Vector3 _position;
    private Quaternion _rotation;
    private Vector3 _lossyScale;

    internal Transform(GameObject gameObject) => GameObject = gameObject;

    public GameObject GameObject { get; }

    public Transform? Parent { get; private set; }

    /// <summary>Counts changes of the world placement (here or above, including re-parenting), so caches such
    /// as the physics broad phase can tell cheaply whether this transform moved since they last read it.</summary>
    public int ChangeCount { get; private set; }

    public int ChildCount => _children.Count;

    /// <summary>
    /// This is the live list, so re-parenting a child while enumerating it breaks the enumeration;
    /// copy it first.
    /// </summary>
    public IReadOnlyList<Transform> Children => _children;

    public Transform GetChild(int index) => _children[index];

    /// <summary>The first direct child with this name, or null.</summary>
    public Transform? Find(string name) => _children.Find(c => c.GameObject.Name == name);

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        // Normalizing keeps rounding errors from building up when rotations are multiplied
        // repeatedly.
        set { _localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; MarkDirty(); }
    }

    public Vector3 Position
    {
        get { Refresh(); return _position; }
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get { Refresh(); return _rotation; }
        // Refresh computes parent * local, so the parent's inverse goes on the left. With the
        // parent at yaw 90 and a wanted world yaw of 120, the local yaw becomes 30.
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 LossyScale
    {
        get { Refresh(); return _lossyScale; }
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>Local-to-world matrix (scale, then rotation, then translation), row-vector convention.</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            Refresh();
            return Matrix4x4.CreateScale(_lossyScale) * Matrix4x4.CreateFromQuaternion(_rotation) * Matrix4x4.CreateTranslation(_position);
        }
    }

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public Vector3 TransformPoint(Vector3 local)
    {
        Refresh();
        return _position + Vector3.Transform(local * _lossyScale, _rotation);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Refresh();
        // Undoes TransformPoint in reverse order: translation, rotation, then scale.
        return Vector3.Transform(world - _position, Quaternion.Inverse(_rotation)) / SafeScale(_lossyScale);
    }

    /// <summary>
    /// Applies rotation only, so the vector's length is kept whatever the scale or position.
    /// </summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    /// <summary>Turns forward (+z) towards <paramref name="target"/>, keeping +y up.</summary>
    public void LookAt(Vector3 target)
    {
        var dir = target - Position;
        // Targets closer than 1e-6 units give no usable direction, so the rotation is left
        // unchanged.
        if (dir.LengthSquared() < 1e-12f) return;
        Rotation = MathX.LookRotation(dir);
    }

    /// <summary>Re-parents this transform; with <paramref name="worldPositionStays"/> the world placement is kept.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent) return;
        // Starts at the new parent itself, so passing this transform is refused as well as passing
        // a descendant. The check precedes any change, leaving the hierarchy intact when it
        // throws.
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this) throw new InvalidOperationException("a transform cannot become its own descendant");
        // World values and activity must be read before detaching, since both depend on the old
        // parent.
        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        var wasActive = GameObject.ActiveInHierarchy;
        if (Parent is null) GameObject.Scene.Roots.Remove(GameObject);
        else Parent._children.Remove(this);
        if (parent is null)
        {
            Parent = null;
            GameObject.Scene.Roots.Add(GameObject);
        }
        else
        {
            AttachTo(parent);
            GameObject.MoveToScene(parent.GameObject.Scene);
        }
        if (worldPositionStays)
        {
            Position = position;
            Rotation = rotation;
            var parentScale = Parent?.LossyScale ?? Vector3.One;
            // A world scale of 2 under a parent scaled by 4 becomes a local scale of 0.5.
            LocalScale = scale / SafeScale(parentScale);
        }
        // Needed when moving to the root without keeping the placement: no setter or AttachTo has
        // run, so the cache would still reflect the old parent.
        MarkDirty();
        if (wasActive != GameObject.ActiveInHierarchy)
            GameObject.World.Lifecycle.ActivityChanged(GameObject, GameObject.ActiveInHierarchy);
    }

    /// <summary>
    /// Only links to the new parent; the caller must already have removed this transform from its
    /// previous parent's list or the scene's roots.
    /// </summary>
    internal void AttachTo(Transform parent)
    {
        Parent = parent;
        parent._children.Add(this);
        MarkDirty();
    }

    /// <summary>
    /// Does not touch the scene's roots or mark the cached world values dirty, unlike SetParent.
    /// </summary>
    internal void DetachFromParent()
    {
        Parent?._children.Remove(this);
        Parent = null;
    }

    private void MarkDirty()
    {
        // Relies on the rule that below a dirty transform everything is dirty too, so the walk can
        // stop here. ChangeCount therefore rises once per clean-to-dirty change: three writes with
        // no world read between them add one, and a watcher must read a world value to see the
        // next move counted.
        if (_dirty) return;
        _dirty = true;
        ChangeCount++;
        foreach (var c in _children) c.MarkDirty();
    }

    private void Refresh()
    {
        if (!_dirty) return;
        if (Parent is null)
        {
            _position = _localPosition;
            _rotation = _localRotation;
            _lossyScale = _localScale;
        }
        else
        {
            // These parent members refresh the parent first, so the recursion climbs to the
            // nearest clean ancestor or the root. Afterwards every ancestor is clean, which
            // upholds the rule MarkDirty relies on.
            _position = Parent.TransformPoint(_localPosition);
            _rotation = Parent.Rotation * _localRotation;
            // Scales multiply per axis, so skew from a rotated child under an unevenly scaled
            // parent is not represented.
            _lossyScale = Parent.LossyScale * _localScale;
        }
        _dirty = false;
    }

    /// <summary>
    /// Replaces near-zero axes with 1 so that division stays finite, and keeps negative scales. An
    /// offset of (4,3,5) divided by scale (2,0,1) gives (2,3,5).
    /// </summary>
    private static Vector3 SafeScale(Vector3 s) =>
        new(MathF.Abs(s.X) < 1e-12f ? 1 : s.X, MathF.Abs(s.Y) < 1e-12f ? 1 : s.Y, MathF.Abs(s.Z) < 1e-12f ? 1 : s.Z);
}
