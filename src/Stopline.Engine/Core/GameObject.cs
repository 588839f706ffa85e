namespace Stopline.Engine;

/// <summary>An object of a scene: a name, a tag, an activity switch, a transform and components.</summary>
public sealed class GameObject
{
    private readonly List<Component> _components = [];
    private bool _activeSelf = true;

    public GameObject(World world, string name, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(world);
        World = world;
        Name = name;
        Transform = new Transform(this);
        Scene = parent?.GameObject.Scene ?? world.Scenes.SceneForNewObjects;
        if (parent is null) Scene.Roots.Add(this);
        else Transform.AttachTo(parent);
    }

    public World World { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    public Transform Transform { get; }

    public Scene Scene { get; internal set; }

    public IReadOnlyList<Component> Components => _components;

    public bool IsDestroyed { get; internal set; }

    internal bool DestroyPending { get; set; }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy => _activeSelf && !IsDestroyed && (Transform.Parent?.GameObject.ActiveInHierarchy ?? Scene.IsLoaded);

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed) return;
        var before = ActiveInHierarchy;
        _activeSelf = active;
        if (before != ActiveInHierarchy) World.Lifecycle.ActivityChanged(this, ActiveInHierarchy);
    }

    /// <summary>Creates a child object under this one.</summary>
    public GameObject CreateChild(string name) => new(World, name, Transform);

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        AddComponent(component);
        return component;
    }

    internal void AddComponent(Component component)
    {
        component.Attach(this);
        _components.Add(component);
        World.Lifecycle.ComponentAdded(component);
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t) return t;
        return null;
    }

    public IEnumerable<T> GetComponents<T>() where T : class => _components.OfType<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GetComponentsInChildren<T>(includeInactive).FirstOrDefault();

    /// <summary>Components of type <typeparamref name="T"/> on this object and its descendants, depth first.</summary>
    public IEnumerable<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) yield break;
        foreach (var c in _components)
            if (c is T t) yield return t;
        for (var i = 0; i < Transform.ChildCount; i++)
            foreach (var t in Transform.GetChild(i).GameObject.GetComponentsInChildren<T>(includeInactive))
                yield return t;
    }

    /// <summary>Destroys this object and its descendants at the end of the frame.</summary>
    public void Destroy() => World.Lifecycle.QueueDestroy(this);

    public static void Destroy(GameObject gameObject)
    {
        ArgumentNullException.ThrowIfNull(gameObject);
        gameObject.Destroy();
    }

    /// <summary>Keeps this root object (and its descendants) alive across scene loads.</summary>
    public void DontDestroyOnLoad()
    {
        if (Transform.Parent is not null) throw new InvalidOperationException("only root objects can survive scene loads");
        World.Scenes.MoveToPersistent(this);
    }

    /// <summary>A deep copy of this object, its descendants and their components; references that point into the
    /// copied tree are remapped onto the copy. The copy keeps the template's activity switch.</summary>
    public GameObject Instantiate(Transform? parent = null) => ObjectCloner.Clone(this, parent);

    internal void MoveToScene(Scene scene)
    {
        Scene = scene;
        foreach (var child in Transform.Children) child.GameObject.MoveToScene(scene);
    }

    internal void RemoveFromScene()
    {
        if (Transform.Parent is null) Scene.Roots.Remove(this);
    }

    public override string ToString() => Name;
}
