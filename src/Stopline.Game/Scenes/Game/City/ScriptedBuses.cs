using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Scenes;

/// <summary>
/// The other buses of the city: the two buses of the level-0 intro at the terminal (<c>buss</c>: waiting with its
/// doors as <c>doors</c>[0], and the same bus after it has pulled forward), and the buses of the levels
/// (<c>levelbus</c>, switched on by the level scripts) whose animators (<c>bus</c>) drive them off along the street on
/// "bas", a second leg on "bas0" and "bus02a". The last entries of <c>bus</c> belong to three buses standing at the
/// kerb, which drive off when a scene switches their animator on.
/// </summary>
internal static class ScriptedBuses
{
    private const float DriveSeconds = 14f;
    private const float OtherEngineVolume = 0.1f;

    /// <summary>How far right of a street's centre a standing bus keeps, clear of the driving lane.</summary>
    private const float KerbLane = 4.8f;

    /// <summary>Where each level bus stands (a city stop site) and which way its drive goes.</summary>
    private static readonly int[] LevelBusSites = [1, 2, 8, 9, 10, 11];

    public static void Build(GameSceneContext context)
    {
        var m = context.Manager;
        var holder = new GameObject(context.World, "ScriptedBuses");
        var waiting = Bus(holder, "IntroBus", 1, Terminal.IntroBay, -90);
        m.doors.Insert(0, BusDoors.Fit(waiting.Transform.Find("Model")!.GameObject));
        var departed = Bus(holder, "IntroBusDeparted", 1, Terminal.IntroBay + new Vector3(-16, 0, 0), -90);
        departed.SetActive(false);
        m.buss.Add(waiting);
        m.buss.Add(departed);

        for (var i = 0; i < LevelBusSites.Length; i++)
        {
            var (position, facing) = StopSites.City[LevelBusSites[i]];
            var right = Vector3.Transform(Vector3.UnitX, facing);
            var bus = Bus(holder, $"LevelBus{i}", i % 3, position - right * 4f - new Vector3(0, 0.18f, 0), MathX.YawDegrees(facing));
            bus.SetActive(false);
            m.levelbus.Add(bus);
            m.bus.Add(Drives(bus, facing));
        }
        for (var i = 0; i < StandingBuses.Length; i++)
        {
            var (at, yaw, distance, seconds, staysOut) = StandingBuses[i];
            var bus = Bus(holder, $"StandingBus{i}", (i + 1) % 3, at, yaw);
            // The harbour zone starts a standing bus's engine when it sets the bus off. It is another bus's engine
            // heard from outside, well under the player's own: at full volume it drowned the player's bus.
            var engine = bus.AddComponent<AudioSource>();
            engine.Clip = Sounds.Engine;
            engine.Volume = OtherEngineVolume;
            engine.Loop = true;
            engine.PlayOnAwake = true;
            engine.Enabled = false;
            var animator = Drives(bus, MathX.Euler(0, yaw, 0));
            animator.Default(PullsOut(bus, distance, seconds, staysOut));
            animator.Enabled = false;
            m.bus.Add(animator);
        }
    }

    /// <summary>The buses standing at the kerb that a level's scene sets off by switching their animator on: where they
    /// stand and face, how far they drive in how many seconds, and whether they stay in the lane or pull in again.
    /// Level 3's bus drives along the far end of the street past its red light, clear of the player's turn; level 4's two leave the harbour as the
    /// player drives along it, one towards the player in the other lane, one down the street of the finish.</summary>
    private static readonly (Vector3 At, float Yaw, float Distance, float Seconds, bool StaysOut)[] StandingBuses =
    [
        (CityGrid.Node(0.8f, 3) + new Vector3(0, 0, -KerbLane), 90, 38, 6, false),
        (CityGrid.Node(3.6f, 5) + new Vector3(0, 0, KerbLane), -90, 100, 14, true),
        (CityGrid.Node(4, 4.5f) + new Vector3(-KerbLane, 0, 0), 180, 60, 9, true),
    ];

    /// <summary>A drive that pulls out from the kerb into the lane, goes <paramref name="distance"/> metres and, unless it
    /// <paramref name="staysOut"/>, pulls in again.</summary>
    private static AnimationClip PullsOut(GameObject bus, float distance, float seconds, bool staysOut)
    {
        var start = bus.Transform.LocalPosition;
        var along = Vector3.Transform(Vector3.UnitZ, bus.Transform.LocalRotation);
        var lane = Vector3.Transform(-Vector3.UnitX, bus.Transform.LocalRotation) * (KerbLane - CityGrid.LaneOffset);
        var end = start + along * distance + (staysOut ? lane : Vector3.Zero);
        return AnimationClip.Once(seconds, Track.Path(null, start, start + along * 10 + lane, start + along * (distance - 10) + lane, end));
    }

    private static GameObject Bus(GameObject holder, string name, int model, Vector3 at, float yaw)
    {
        var bus = holder.CreateChild(name);
        bus.Transform.Position = at;
        bus.Transform.Rotation = MathX.Euler(0, yaw, 0);
        var solid = bus.AddComponent<BoxCollider>();
        solid.Size = new Vector3(Buses.Width, Buses.Height, Buses.All[model].Length);
        solid.Center = new Vector3(0, Buses.Height / 2, 0);
        Buses.Build(bus, model, "Model");
        return bus;
    }

    /// <summary>The bus's animator: "bas" pulls out and drives 70 m down the street, "bas0" and "bus02a" drive on
    /// from there; false holds it where it got to.</summary>
    private static Animator Drives(GameObject bus, Quaternion facing)
    {
        var start = bus.Transform.LocalPosition;
        var along = Vector3.Transform(Vector3.UnitZ, facing);
        var left = Vector3.Transform(-Vector3.UnitX, facing);
        var first = start + along * 70;
        var animator = bus.AddComponent<Animator>();
        animator.When("bas", AnimationClip.Once(DriveSeconds, Track.Path(null, start, start + along * 10 + left * 0.6f, first)), AnimationClip.Hold);
        animator.When("bas0", AnimationClip.Once(DriveSeconds, Track.Path(null, first, first + along * 70)), AnimationClip.Hold);
        animator.When("bus02a", AnimationClip.Once(DriveSeconds, Track.Path(null, start, start + along * 12 + left * 0.6f, first + along * 30)),
            AnimationClip.Hold);
        return animator;
    }
}
