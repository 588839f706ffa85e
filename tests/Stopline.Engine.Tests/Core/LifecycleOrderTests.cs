/*
 * Pins the order in which components receive their lifecycle callbacks. Probes write each callback
 * to a journal while the tests load a scene, switch objects and components on and off, destroy
 * them and step the world. The last test counts fixed steps against time scale and frame length.
 */
namespace Stopline.Engine.Tests.Core;

public class LifecycleOrderTests
{
    [Fact]
    public void ASceneWakesItsObjectsInCreationOrderWithTheirFieldsFilledIn()
    {
        var world = new World();
        var journal = new List<string>();
        world.Scenes.Add(SceneDefinition.Of("s", w =>
        {
            var parent = new GameObject(w, "parent");
            var a = parent.AddComponent<Probe>();
            var child = parent.CreateChild("child").AddComponent<Probe>();
            var b = new GameObject(w, "b").AddComponent<Probe>();
            (a.Label, child.Label, b.Label) = ("a", "child", "b");
            // The journal is assigned only after the components are added, so Awake must wait
            // until the whole scene is built or its entries would be missing.
            a.Journal = child.Journal = b.Journal = journal;
            journal.Add("built");
        }));
        world.Scenes.LoadScene("s");
        world.Step(0.02f);
        Assert.Equal(["built", "a:Awake", "a:OnEnable", "child:Awake", "child:OnEnable", "b:Awake", "b:OnEnable"], journal);
        world.Step(0.02f);
        // The first seven entries were checked above; Start comes one step after waking here.
        Assert.Equal(["a:Start", "child:Start", "b:Start"], journal.Skip(7));
    }

    [Fact]
    public void AnObjectCreatedInactiveWakesOnlyWhenActivatedAndStartsBeforeItsFirstUpdate()
    {
        var world = new World();
        var journal = new List<string>();
        var go = new GameObject(world, "p");
        // Deactivating first leaves time to set the probe's fields before Awake, and nothing may
        // be recorded until activation.
        go.SetActive(false);
        var probe = go.AddComponent<Probe>();
        probe.Journal = journal;
        probe.RecordFrames = true;
        world.Step(0.02f);
        Assert.Empty(journal);

        go.SetActive(true);
        world.Step(0.02f);
        Assert.Equal(["p:Awake", "p:OnEnable", "p:Start", "p:FixedUpdate", "p:Update", "p:LateUpdate"], journal);
    }

    [Fact]
    public void ActivityChangesCallOnDisableAndOnEnableThroughTheHierarchyAndStartRunsOnce()
    {
        var world = new World();
        var journal = new List<string>();
        var parent = new GameObject(world, "parent");
        parent.SetActive(false);
        var child = parent.CreateChild("child").AddComponent<Probe>();
        child.Journal = journal;
        parent.SetActive(true);
        world.Step(0.02f);
        parent.SetActive(false);
        // With the component disabled, reactivating the parent is silent; OnEnable comes only when
        // both are on, and Start doesn't run again.
        child.Enabled = false;
        parent.SetActive(true);
        child.Enabled = true;
        world.Step(0.02f);
        // Destruction is deferred: the journal shows nothing new until the next step, which brings
        // OnDisable and then OnDestroy.
        child.GameObject.Destroy();
        Assert.Equal(["p:Awake", "p:OnEnable", "p:Start", "p:OnDisable", "p:OnEnable"], journal);
        world.Step(0.02f);
        Assert.Equal(["p:OnDisable", "p:OnDestroy"], journal.Skip(5));
    }

    /// <summary>
    /// Steps are frame times scale over 0.02: 0.1 s gives 5 and 0.02 s at triple speed gives 3. A
    /// 0.01 s frame is too short for one, and its time is carried over.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.02f, 1)]
    [InlineData(1f, 0.1f, 5)]
    [InlineData(3f, 0.02f, 3)]
    [InlineData(1f, 0.01f, 0)]
    public void FixedStepsRunPerFiftiethOfASecondOfGameTime(float timeScale, float frame, int stepsInFirstFrame)
    {
        var world = new World();
        world.Time.TimeScale = timeScale;
        var journal = new List<string>();
        var probe = Probe.On(world, "p", journal);
        probe.RecordFrames = true;
        world.Step(frame);
        Assert.Equal(stepsInFirstFrame, journal.Count(e => e == "p:FixedUpdate"));
        world.Run(1f, frame);
        // One further second should add 50 steps per unit of time scale; the tolerance of one
        // allows for a remainder still carried at the end.
        Assert.Equal(50 * timeScale, journal.Count(e => e == "p:FixedUpdate") - stepsInFirstFrame, 1f);
    }
}
