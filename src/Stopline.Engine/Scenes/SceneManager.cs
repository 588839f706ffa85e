namespace Stopline.Engine;

/// <summary>The build list and scene changes. Loads take effect at the end of the frame: every object of the old
/// scene is destroyed (its sequences and delayed calls end), objects marked to survive stay.</summary>
public sealed class SceneManager
{
    private readonly World _world;
    private readonly List<SceneDefinition> _buildList = [];
    private readonly List<SceneLoad> _loads = [];
    private readonly Scene _persistent = new("(persistent)", -1) { IsLoaded = true };
    private Scene? _building;
    private SceneDefinition? _pending;

    internal SceneManager(World world)
    {
        _world = world;
        ActiveScene = new Scene("(untitled)", -1) { IsLoaded = true };
    }

    public Scene ActiveScene { get; private set; }

    public IReadOnlyList<SceneDefinition> BuildList => _buildList;

    /// <summary>Raised after a scene has been activated, once its objects are awake.</summary>
    public event Action<Scene>? SceneLoaded;

    internal Scene SceneForNewObjects => _building ?? ActiveScene;

    internal IEnumerable<GameObject> Roots => _persistent.Roots.Concat(ActiveScene.Roots);

    public void Add(SceneDefinition scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        if (IndexOf(scene.Name) >= 0) throw new ArgumentException($"scene '{scene.Name}' is already in the build list", nameof(scene));
        _buildList.Add(scene);
    }

    public int IndexOf(string name) => _buildList.FindIndex(s => s.Name == name);

    public void LoadScene(string name) => _pending = Find(name);

    public void LoadScene(int buildIndex) => _pending = Find(buildIndex);

    public SceneLoad LoadSceneAsync(string name) => StartLoad(Find(name));

    public SceneLoad LoadSceneAsync(int buildIndex) => StartLoad(Find(buildIndex));

    /// <summary>Moves a root object into the scene that is never unloaded; an object of a scene still being built
    /// moves (and wakes) when that scene activates.</summary>
    internal void MoveToPersistent(GameObject go)
    {
        if (go.Scene == _persistent) return;
        if (!go.Scene.IsLoaded)
        {
            go.Scene.Survivors.Add(go);
            return;
        }
        go.Scene.Roots.Remove(go);
        go.MoveToScene(_persistent);
        _persistent.Roots.Add(go);
    }

    /// <summary>Advances background builds by one step and carries out due scene changes.</summary>
    internal void EndOfFrame()
    {
        foreach (var load in _loads.ToArray())
        {
            Build(load.Scene, load.Advance);
            if (!load.BuildFinished || !load.AllowSceneActivation) continue;
            _loads.Remove(load);
            Activate(load.Scene);
            load.Finish();
        }
        if (_pending is null) return;
        var definition = _pending;
        _pending = null;
        var scene = new Scene(definition.Name, IndexOf(definition.Name));
        var load2 = new SceneLoad(scene, definition.Build(_world));
        while (!load2.BuildFinished) Build(scene, load2.Advance);
        Activate(scene);
        load2.Finish();
    }

    private SceneLoad StartLoad(SceneDefinition definition)
    {
        var scene = new Scene(definition.Name, IndexOf(definition.Name));
        var load = new SceneLoad(scene, definition.Build(_world));
        _loads.Add(load);
        return load;
    }

    private void Build(Scene scene, Action step)
    {
        var previous = _building;
        _building = scene;
        try
        {
            step();
        }
        finally
        {
            _building = previous;
        }
    }

    private void Activate(Scene scene)
    {
        foreach (var root in ActiveScene.Roots.ToArray()) _world.Lifecycle.DestroyNow(root);
        ActiveScene = scene;
        scene.IsLoaded = true;
        foreach (var survivor in scene.Survivors)
            if (survivor.Scene == scene && survivor.Transform.Parent is null && !survivor.IsDestroyed) MoveToPersistent(survivor);
        foreach (var root in scene.Roots.ToArray()) _world.Lifecycle.ActivateTree(root);
        foreach (var survivor in scene.Survivors) _world.Lifecycle.ActivateTree(survivor);
        scene.Survivors.Clear();
        SceneLoaded?.Invoke(scene);
    }

    private SceneDefinition Find(string name) =>
        _buildList.Find(s => s.Name == name) ?? throw new ArgumentException($"no scene '{name}' in the build list", nameof(name));

    private SceneDefinition Find(int index) =>
        index >= 0 && index < _buildList.Count ? _buildList[index] : throw new ArgumentOutOfRangeException(nameof(index), index, "no such scene in the build list");
}
