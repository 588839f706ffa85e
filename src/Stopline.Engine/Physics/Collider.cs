namespace Stopline.Engine;

/// <summary>A collision or trigger volume. A trigger reports Enter, Stay and Exit with colliders that have a body;
/// a solid box blocks bodies. Disabling, deactivating or destroying a collider sends no Exit.</summary>
public abstract class Collider : Behaviour
{
    public bool IsTrigger { get; set; }

    /// <summary>The body on this object or its nearest ancestor, if any.</summary>
    public Rigidbody? AttachedRigidbody
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
                if (t.GameObject.GetComponent<Rigidbody>() is { } body) return body;
            return null;
        }
    }

    /// <summary>The physics world's record of this collider while it is registered.</summary>
    internal ColliderProxy? Proxy { get; set; }

    protected internal override void OnEnable() => World.Physics.Register(this);

    protected internal override void OnDisable() => World.Physics.Unregister(this);

    internal override void ResetClonedState()
    {
        base.ResetClonedState();
        Proxy = null;
    }
}
