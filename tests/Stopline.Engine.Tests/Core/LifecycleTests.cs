/*
 * Checks three promises of the engine core: the order in which a world calls back a behaviour,
 * what a scene load removes or keeps, and how a copied object tree refers to itself. The tests
 * build a fresh World, advance it by hand with Step and then compare the outcome. Time passes only
 * through those Step calls, so the step lengths decide which callbacks, delayed calls and waits
 * fall due.
 */
using System.Collections;

namespace Stopline.Engine.Tests.Core;

public class LifecycleTests
{
    private sealed class Recorder : Behaviour
    {
        public List<string> Calls { get; } = [];
        protected override void Awake() => Calls.Add("Awake");
        protected override void OnEnable() => Calls.Add("OnEnable");
        protected override void Start() => Calls.Add("Start");
        protected override void FixedUpdate() => Calls.Add("FixedUpdate");
        protected override void Update() => Calls.Add("Update");
        protected override void LateUpdate() => Calls.Add("LateUpdate");
        protected override void OnDisable() => Calls.Add("OnDisable");
        protected override void OnDestroy() => Calls.Add("OnDestroy");
        public void Ping() => Calls.Add("Ping");
        public IEnumerator Seq()
        {
            Calls.Add("seq0");
            yield return Wait.Seconds(0.05f);
            Calls.Add("seq1");
        }
    }

    [Fact]
    public void Callbacks_run_in_lifecycle_order()
    {
        var world = new World();
        var r = new GameObject(world, "a").AddComponent<Recorder>();
        world.Step(0.02f);
        r.Invoke(nameof(Recorder.Ping), 0.01f);
        // Starting the sequence writes "seq0" at once, before the next step. Its 0.05 s wait
        // begins at time 0.02, so it is still pending at 0.04 and is over at 0.08.
        r.StartCoroutine(r.Seq());
        world.Step(0.02f);
        // A step of 0.04 s holds two fixed steps of 0.02 s, hence two FixedUpdate entries before
        // one Update.
        world.Step(0.04f);
        // Destruction is deferred: the object still gets a full frame of callbacks before
        // OnDisable and OnDestroy.
        r.GameObject.Destroy();
        world.Step(0.02f);
        Assert.Equal(
            ["Awake", "OnEnable", "Start", "FixedUpdate", "Update", "LateUpdate", "seq0",
             "FixedUpdate", "Update", "Ping", "LateUpdate",
             "FixedUpdate", "FixedUpdate", "Update", "seq1", "LateUpdate",
             "FixedUpdate", "Update", "LateUpdate", "OnDisable", "OnDestroy"],
            r.Calls);
    }

    [Fact]
    public void Scene_load_replaces_objects_and_keeps_survivors()
    {
        var world = new World();
        world.Scenes.Add(SceneDefinition.Of("one", w => new GameObject(w, "in-one")));
        world.Scenes.Add(SceneDefinition.Of("two", w => new GameObject(w, "in-two")));
        world.Scenes.LoadScene("one");
        world.Step(0.016f);
        var survivor = new GameObject(world, "survivor");
        survivor.DontDestroyOnLoad();
        Assert.NotNull(world.Find("in-one"));
        // Index 1 is the second scene added, so the order of the Add calls matters here.
        world.Scenes.LoadScene(1);
        world.Step(0.016f);
        Assert.Null(world.Find("in-one"));
        Assert.NotNull(world.Find("in-two"));
        Assert.NotNull(world.Find("survivor"));
        Assert.Equal("two", world.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void Instantiate_remaps_references_inside_the_copy()
    {
        var world = new World();
        var template = new GameObject(world, "t");
        var child = template.CreateChild("c");
        var holder = template.AddComponent<Holder>();
        holder.Target = child;
        holder.Targets = [child, template];
        var copy = template.Instantiate();
        var copied = copy.GetComponent<Holder>()!;
        // A reference to an object inside the copied tree must point at its counterpart in the
        // copy, also when it sits in a list, while the template keeps its own.
        Assert.Same(copy.Transform.GetChild(0).GameObject, copied.Target);
        Assert.Same(copy, copied.Targets[1]);
        Assert.Same(child, holder.Target);
    }

    private sealed class Holder : Behaviour
    {
        public GameObject? Target;
        public List<GameObject> Targets = [];
    }
}
