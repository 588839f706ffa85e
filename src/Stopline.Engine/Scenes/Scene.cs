namespace Stopline.Engine;

/// <summary>A loaded (or loading) scene: its root objects.</summary>
public sealed class Scene(string name, int buildIndex)
{
    public string Name { get; } = name;

    /// <summary>The index in the build list; -1 for scenes not built from it.</summary>
    public int BuildIndex { get; } = buildIndex;

    public List<GameObject> Roots { get; } = [];

    /// <summary>False while the scene is being built: its objects are inactive until it is activated.</summary>
    public bool IsLoaded { get; internal set; }

    /// <summary>Roots marked to survive scene loads while this scene was being built; they move out when it activates.</summary>
    internal List<GameObject> Survivors { get; } = [];

    public override string ToString() => Name;
}
