namespace Stopline.Engine;

/// <summary>
/// Something attached to a <see cref="GameObject"/>. Plain components carry data; <see cref="Behaviour"/>
/// adds the lifecycle. A copy made by <see cref="GameObject.Instantiate"/> starts as a member-wise clone whose
/// references into the copied tree are remapped; components holding mutable collections of their own
/// override <see cref="OnCloned"/> to copy them.
/// </summary>
public abstract class Component
{
    private GameObject? _gameObject;

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException("component is not attached");

    public Transform Transform => GameObject.Transform;

    public World World => GameObject.World;

    public string Tag => GameObject.Tag;

    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    internal void Attach(GameObject owner) => _gameObject = owner;

    internal Component CloneFor(GameObject owner)
    {
        var copy = (Component)MemberwiseClone();
        copy._gameObject = owner;
        copy.ResetClonedState();
        return copy;
    }

    /// <summary>Clears engine state that a copy must not share with its template.</summary>
    internal virtual void ResetClonedState()
    {
    }

    /// <summary>Called on a fresh copy after its references were remapped, before any lifecycle call.</summary>
    protected internal virtual void OnCloned()
    {
    }

    /// <summary>Called when the owning object is destroyed, after <see cref="Behaviour.OnDestroy"/>.</summary>
    internal virtual void Detach()
    {
    }

    public override string ToString() => $"{GetType().Name} on {_gameObject?.Name ?? "(detached)"}";
}
