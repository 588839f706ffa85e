using System.Globalization;
using Stopline.Engine;
using Stopline.Game.Tests.PlayerZones;

namespace Stopline.Game.Tests.Sequences;

/// <summary>
/// A scripted sequence of the real game scene, recorded: the level is loaded and brought to plain driving (chase
/// camera, controls shown, nothing faded), then a zone is entered and every frame is sampled into a
/// <see cref="SceneTimeline"/> with times from the entry. The standard probes are what the player sees and feels:
/// "camera" (the rendering camera, "chase" or its name, with "@busN" when it rides on bus N), "fade", "controls",
/// "drag" of the chosen bus, "doors" (its door flag) and "place" (the city or offroad stop marker it stands on, or
/// "-").
/// </summary>
internal sealed class SequenceRun
{
    private SequenceRun(GameSceneRun run)
    {
        Run = run;
        var m = run.Game;
        // As a level's opening leaves it, whatever shot it was cut off in.
        foreach (var shot in m.cam.Concat(m.player2cam).Concat(m.player3cam)) shot.SetActive(false);
        m.chaseCamera.SetActive(true);
        m.fadepanel[0].SetActive(false);
        m.UI101.SetActive(true);
        run.Body.Drag = Gamemanager.FreeDrag;
        Timeline
            .Watch("camera", () => CameraLabel(RenderSettings.FindRenderingCamera(run.World)))
            .Watch("fade", () => m.fadepanel[0].ActiveSelf)
            .Watch("controls", () => m.UI101.ActiveInHierarchy)
            .Watch("drag", () => run.Body.Drag.ToString(CultureInfo.InvariantCulture))
            .Watch("doors", () => m.doors[Garage._index + 1].GetBool("door"))
            .Watch("place", () => Place())
            .Watch("panel", () => m.complete.ActiveSelf ? "complete" : m.fail.ActiveSelf ? "fail" : "none")
            .Watch("coins", () => run.World.Settings.Coins().ToString(CultureInfo.InvariantCulture));
    }

    public GameSceneRun Run { get; }

    public Gamemanager Game => Run.Game;

    public SceneTimeline Timeline { get; } = new();

    /// <summary>The camera button, shown only while the player's own view is on: a shot that leaves the chase camera
    /// on under it leaves the button (and in the cab view the mirrors and dashboard) over the shot.</summary>
    public GameObject ViewButton => Game.chaseCamera.GetComponent<PlayerCamera>()!.WhileDriving.Single();

    /// <summary>Game time of the entry the timeline counts from.</summary>
    public double Origin { get; private set; }

    public static SequenceRun Load(int mode, int level, int vehicle = 0) => new(GameSceneRun.Load(mode, level, vehicle));

    /// <summary>Stores <paramref name="stored"/> as the progress of <paramref name="mode"/> and watches it.</summary>
    public SequenceRun Progress(int mode, int stored)
    {
        Run.World.Settings.SetInt(StoredKeys.Progress(mode), stored);
        Timeline.Watch("progress", () => Run.World.Settings.Progress(mode).ToString(CultureInfo.InvariantCulture));
        return this;
    }

    public SequenceRun Enabled(string name, Behaviour behaviour)
    {
        Timeline.Watch(name, () => behaviour.Enabled);
        return this;
    }

    /// <summary>Sets <paramref name="obj"/> as the level would have it when the sequence starts.</summary>
    public SequenceRun Given(GameObject obj, bool on)
    {
        obj.SetActive(on);
        return this;
    }

    public SequenceRun Given(Behaviour behaviour, bool enabled)
    {
        behaviour.Enabled = enabled;
        return this;
    }

    public SequenceRun Object(string name, GameObject obj)
    {
        Timeline.Watch(name, () => obj.ActiveSelf);
        return this;
    }

    /// <summary>Watches how many times <paramref name="source"/> has been started.</summary>
    public SequenceRun Sound(string name, AudioSource source)
    {
        Timeline.Watch(name, () => Run.Sounds.Plays(source).ToString(CultureInfo.InvariantCulture));
        return this;
    }

    /// <summary>Watches the hold banner as the player reads it: its text while it shows, "-" while it does not.</summary>
    public SequenceRun HoldBanner()
    {
        var notice = Game.holdNotice;
        Timeline.Watch("hold", () => notice.GameObject.ActiveInHierarchy ? notice.Message.Value : "-");
        return this;
    }

    public SequenceRun Flag(string name, Animator animator, string flag)
    {
        Timeline.Watch(name, () => animator.GetBool(flag));
        return this;
    }

    /// <summary>Enters the level's own zone tagged <paramref name="tag"/> (or, where the level has none, one laid over
    /// the bus) and records <paramref name="seconds"/> from the entry.</summary>
    public SequenceRun Record(string tag, double seconds) => Record(() => Enter(tag), seconds);

    /// <summary>The level's own live zone tagged <paramref name="tag"/>, the one <see cref="Record(string, double)"/>
    /// enters, or null where the level has none.</summary>
    public Collider? OwnZone(string tag) =>
        Run.World.Physics.Colliders.FirstOrDefault(c => c.IsTrigger && c.GameObject.Tag == tag && c.IsActiveAndEnabled);

    private double Enter(string tag)
    {
        var zone = OwnZone(tag);
        if (zone is null) return Run.Enter(tag);
        Run.Vehicle.Transform.SetPositionAndRotation(zone.Transform.Position, zone.Transform.Rotation);
        Run.Body.Velocity = System.Numerics.Vector3.Zero;
        Run.World.Step(GameSceneRun.Frame);
        return Run.Now;
    }

    /// <summary>Runs <paramref name="begin"/> (which steps the frame that starts the sequence and returns its time)
    /// and records <paramref name="seconds"/> from then.</summary>
    public SequenceRun Record(Func<double> begin, double seconds)
    {
        Origin = begin();
        Timeline.Sample(0);
        Until(seconds);
        return this;
    }

    /// <summary>Records on until <paramref name="seconds"/> after the entry.</summary>
    public void Until(double seconds)
    {
        while (Run.Now < Origin + seconds - 1e-6)
        {
            Run.World.Step(GameSceneRun.Frame);
            Timeline.Sample(Run.Now - Origin);
        }
    }

    /// <summary>Asserts that the player is back to plain driving.</summary>
    public void AssertBackToDriving() => DrivingState.Assert(Run.World, Game);

    /// <summary>The "camera" reading while the camera on <paramref name="obj"/> renders.</summary>
    public string CameraLabel(GameObject obj) => CameraLabel(obj.GetComponent<Camera>());

    /// <summary>The stop camera of the chosen bus among the per-bus entries <c>cam</c>[x], <c>player2cam</c>[y],
    /// <c>player3cam</c>[z].</summary>
    public string BusShot(int x, int y, int z) => CameraLabel((Garage._index switch { 0 => Game.cam[x], 1 => Game.player2cam[y], _ => Game.player3cam[z] }));

    /// <summary>Asserts the level's end as the player gets it: the completion panel over a steady picture, paid once,
    /// the bus held where it finished.</summary>
    public void AssertCompleted(int coins)
    {
        Assert.True(Game.complete.ActiveSelf, "no completion panel");
        Assert.False(Game.fadepanel[0].ActiveInHierarchy, "the fade covers the completion");
        Assert.Equal(coins, Run.World.Settings.Coins());
        Assert.NotNull(RenderSettings.FindRenderingCamera(Run.World));
        Assert.True(Run.Body.Drag > Gamemanager.FreeDrag, "the bus rolls on after the finish");
    }

    private string CameraLabel(Camera? camera)
    {
        if (camera is null) return "none";
        if (camera == Game.myCamera) return "chase";
        for (var t = camera.Transform; t is not null; t = t.Parent)
        {
            var bus = Game.player.IndexOf(t.GameObject);
            if (bus >= 0) return $"{camera.GameObject.Name}@bus{bus}";
        }
        return camera.GameObject.Name;
    }

    private string Place()
    {
        var at = Run.Vehicle.Transform.Position;
        var marker = Game.bus_Pick_Positions.FindIndex(p => System.Numerics.Vector3.Distance(p.Transform.Position, at) < 0.05f);
        if (marker >= 0) return $"pick{marker}";
        marker = Game.mode2_In_Lvl_Pos.FindIndex(p => System.Numerics.Vector3.Distance(p.Transform.Position, at) < 0.05f);
        return marker < 0 ? "-" : $"in{marker}";
    }
}
