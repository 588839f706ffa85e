using System.Numerics;

namespace Stopline.Engine;

/// <summary>The physics world's record of one registered box: its world shape, the body it moves with and
/// where the broad phase keeps it. <see cref="Sequence"/> grows with every registration, so it orders messages
/// by registration and tells a re-registered collider from its earlier self.</summary>
internal sealed class ColliderProxy(BoxCollider collider, int sequence)
{
    public BoxCollider Collider { get; } = collider;

    public Transform Transform { get; } = collider.Transform;

    public int Sequence { get; } = sequence;

    public bool Alive { get; set; } = true;

    /// <summary>The live body this box moves with, or null for a static box.</summary>
    public Rigidbody? Body { get; set; }

    public OrientedBox Box { get; set; }

    public Aabb Bounds { get; set; }

    /// <summary>Position in the <see cref="ProxyRegistry"/>.</summary>
    public int Index { get; set; }

    /// <summary>Grid cells this static box is filed under (inclusive), or <see cref="IsLarge"/> for a box kept apart.</summary>
    public GridRange Cells { get; set; }

    public bool IsLarge { get; set; }

    public bool InGrid { get; set; }

    /// <summary>Marks the proxy as already seen in the current grid query.</summary>
    public int QueryStamp { get; set; }

    public bool IsTrigger => Collider.IsTrigger;

    /// <summary>A box on a body that contacts push (neither kinematic nor anchored).</summary>
    public bool IsMovable => Body is { IsKinematic: false, Anchored: false };

    public void Refresh()
    {
        Box = Collider.WorldBox();
        Bounds = Box.Bounds;
    }

    public void Translate(Vector3 delta)
    {
        Box = Box.Translated(delta);
        Bounds = Bounds.Translated(delta);
    }
}

internal readonly record struct GridRange(int MinX, int MinZ, int MaxX, int MaxZ)
{
    public long CellCount => (long)(MaxX - MinX + 1) * (MaxZ - MinZ + 1);
}
