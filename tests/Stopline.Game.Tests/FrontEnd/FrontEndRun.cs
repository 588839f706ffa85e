using Stopline.Engine;
using Stopline.Game.Scenes;

namespace Stopline.Game.Tests.FrontEnd;

/// <summary>A headless run of the game's real build list, started in one scene with chosen stored keys and run
/// until that scene has started. Links are
/// recorded instead of opened; the cross-scene values start as at a fresh start of the game.</summary>
internal sealed class FrontEndRun
{
    public const float Frame = 1f / 60f;

    public FrontEndRun(string scene, Action<SettingsStore>? keys = null, Action<World>? device = null, Action<World>? scenes = null,
        SettingsStore? store = null)
    {
        RunState.Reset();
        World = new World(store);
        World.Device.LinkOpener = uri =>
        {
            Links.Add(uri.AbsoluteUri);
            return true;
        };
        device?.Invoke(World);
        (scenes ?? BuildList.Register)(World);
        keys?.Invoke(World.Settings);
        World.Scenes.LoadScene(scene);
        World.Step(Frame);
        World.Step(Frame);
    }

    public World World { get; }

    public List<string> Links { get; } = [];

    public SettingsStore Settings => World.Settings;

    public string Scene => World.Scenes.ActiveScene.Name;

    public IEnumerable<string> AdCalls => AdService.Of(World).Calls.Select(c => c.Operation);

    public void Run(float seconds) => World.Run(seconds, Frame);

    public void Step() => World.Step(Frame);

    /// <summary>Presses the shown button as a mouse click would, then runs one frame; false if it could not be pressed.</summary>
    public bool Click(string button)
    {
        var pressed = World.UI.Click(button);
        Step();
        return pressed;
    }

    /// <summary>An object of the running scene by name, shown or not.</summary>
    public GameObject Object(string name) =>
        World.Roots.SelectMany(Descendants).FirstOrDefault(g => g.Name == name)
        ?? throw new InvalidOperationException($"no object named {name}");

    public T The<T>() where T : class =>
        World.FindObjectOfType<T>(includeInactive: true) ?? throw new InvalidOperationException($"no {typeof(T).Name}");

    public bool Shown(string name) => Object(name).ActiveInHierarchy;

    public string TextOf(string name) => Object(name).GetComponent<Text>()!.Value;

    /// <summary>Presses the pointer on an element (focusing a text field) and releases it there.</summary>
    public void Press(GameObject element)
    {
        var centre = World.UI.RectOf(element).Center * World.UI.Scale;
        World.UI.PointerDown(1, centre);
        World.UI.PointerUp(1, centre);
    }

    private static IEnumerable<GameObject> Descendants(GameObject go)
    {
        yield return go;
        foreach (var child in go.Transform.Children)
            foreach (var d in Descendants(child.GameObject))
                yield return d;
    }
}
