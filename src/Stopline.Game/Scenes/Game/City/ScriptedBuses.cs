using System.Numerics;
using Stopline.Engine;
using Stopline.Game.Scenes.Stops;

namespace Stopline.Game.Scenes;

/// <summary>
/// The other buses of the city: the two buses of the level-0 intro at the terminal (<c>buss</c>: waiting with its
/// doors as <c>doors</c>[0], and the same bus after it has pulled forward), and the buses of the levels
/// (<c>levelbus</c>, switched on by the level scripts) whose animators (<c>bus</c> 0 to 2) drive them off along the
/// street on "bas", a second leg on "bas0" and "bus02a", giving way to the player's bus. <c>bus</c>[3] drives a bus past
/// level 1's family stop on "bus02a", <c>bus</c>[4] a bus past the level-0 stop, <c>bus</c>[5] the bus that
/// crosses level 3's street after its red light (<c>croos_bus</c>, whose engine starts with it); the last three level
/// buses only stand. The last entries belong to three buses standing at the kerb. These drive off when a scene switches
/// their animator on.
/// </summary>
internal static class ScriptedBuses
{
    private const float DriveSeconds = 14f;
    private const float OtherEngineVolume = 0.1f;

    /// <summary>How far right of a street's centre a standing bus keeps, clear of the driving lane.</summary>
    private const float KerbLane = 4.8f;

    /// <summary>How far a standing level bus keeps from a crossing, so a bus turning there, which starts its turn some
    /// 10 m before the corner and swings its tail out as it does, passes clear of it.</summary>
    private const float CrossingMargin = 10f;

    /// <summary>Where each level bus stands (a city stop site, moved along the street where it would come nearer a
    /// crossing than <see cref="CrossingMargin"/>) and which way its drive goes.</summary>
    private static readonly int[] LevelBusSites = [1, 2, 8, 9, 10, 11];

    public static void Build(GameSceneContext context)
    {
        var m = context.Manager;
        var holder = new GameObject(context.World, "ScriptedBuses");
        var waiting = Bus(holder, "IntroBus", 1, Terminal.IntroBay, -90);
        m.doors.Insert(0, BusDoors.Fit(waiting.Transform.Find("Model")!.GameObject));
        var departed = Bus(holder, "IntroBusDeparted", 1, Terminal.DepartedBay, -90);
        departed.SetActive(false);
        m.buss.Add(waiting);
        m.buss.Add(departed);

        for (var i = 0; i < LevelBusSites.Length; i++)
        {
            var (position, facing) = StopSites.City[LevelBusSites[i]];
            var right = Vector3.Transform(Vector3.UnitX, facing);
            var model = i % 3;
            var at = CityGrid.OutOfCrossings(position - right * 4f, Vector3.Transform(Vector3.UnitZ, facing), Buses.All[model].Length / 2, CrossingMargin);
            var bus = Bus(holder, $"LevelBus{i}", model, at - new Vector3(0, 0.18f, 0), MathX.YawDegrees(facing));
            bus.SetActive(false);
            m.levelbus.Add(bus);
            if (i >= DrivingLevelBuses) continue;
            m.bus.Add(Drives(bus, facing));
            bus.AddComponent<GivesWay>().game = m;
        }
        var family = CityStopPlan.FamilySite;
        var leaving = Bus(m.level[1], "FamilyStopBus", 2, family.Point(FarKerb, FamilyBusAhead), family.Heading + 180);
        m.bus.Add(LeavesOn(leaving, "bus02a", FamilyBusDrive));
        var stop = LevelZeroStop.Site;
        var oncoming = Bus(m.level[0], "OncomingBus", 1, stop.Point(OncomingKerb, OncomingBusAhead), stop.Heading + 180);
        m.bus.Add(SetsOff(oncoming, OncomingBusDrive));
        // Nothing starts its engine: it idles at the kerb until it drives.
        oncoming.GetComponent<AudioSource>()!.Enabled = true;
        var crossing = Bus(m.level[3], "CrossingBus", 2, CrossingBusStand, 90);
        m.croos_bus = crossing;
        m.bus.Add(SetsOff(crossing, CrossingBusDrive));
        for (var i = 0; i < StandingBuses.Length; i++)
        {
            var (at, yaw, drive) = StandingBuses[i];
            m.bus.Add(SetsOff(Bus(holder, $"StandingBus{i}", (i + 1) % 3, at, yaw), drive));
        }
    }

    /// <summary>Gives a standing bus the engine it is heard with and the animator that, switched on, plays
    /// <paramref name="drive"/>. A scene starts the engine when it sets the bus off: another bus's engine heard from
    /// outside, well under the player's own (at full volume it drowned the player's bus).</summary>
    private static Animator SetsOff(GameObject bus, Drive drive)
    {
        Engine(bus).Enabled = false;
        var animator = Drives(bus, bus.Transform.Rotation);
        animator.Default(PullsOut(bus, drive.Distance, drive.Seconds, drive.StaysOut, drive.InLane));
        animator.Enabled = false;
        return animator;
    }

    /// <summary>A standing bus, its engine idling, whose animator plays <paramref name="drive"/> once a scene sets
    /// <paramref name="flag"/>.</summary>
    private static Animator LeavesOn(GameObject bus, string flag, Drive drive)
    {
        Engine(bus);
        var animator = bus.AddComponent<Animator>();
        animator.When(flag, PullsOut(bus, drive.Distance, drive.Seconds, drive.StaysOut, drive.InLane), AnimationClip.Hold);
        return animator;
    }

    private static AudioSource Engine(GameObject bus)
    {
        var engine = bus.AddComponent<AudioSource>();
        engine.Clip = Sounds.Engine;
        engine.Volume = OtherEngineVolume;
        engine.Loop = true;
        engine.PlayOnAwake = true;
        return engine;
    }

    /// <summary>The level buses whose animators drive them on flags (<c>bus</c> 0 to 2); the other three only stand.</summary>
    private const int DrivingLevelBuses = 3;

    /// <summary><c>bus</c>[3] stands only on level 1: at the far kerb ahead of the family stop, facing the held bus (a
    /// bus standing behind the stop stood in the way of the second bus's swing out of the corner before it). Set off as
    /// the stop lets the bus go, it pulls out, drives past the held bus in the other lane, through the stop's shot,
    /// which looks back along the bus from ahead, and pulls in again well behind the stop.</summary>
    private const float FarKerb = -(CityGrid.LaneOffset + KerbLane);

    private const float FamilyBusAhead = 34f;

    private static readonly Drive FamilyBusDrive = new(60, 8, StaysOut: false);

    /// <summary><c>bus</c>[4], switched on as the level-0 stop lets the bus go, stands only on level 0: at the far kerb
    /// ahead of the stop (whose marker is pulled in towards its own kerb), from where it pulls out, drives past the bus
    /// leaving the stop in the other lane and pulls in again.</summary>
    private const float OncomingKerb = -(StopSite.PullIn + 2 * CityGrid.LaneOffset + KerbLane - CityGrid.LaneOffset);

    private const float OncomingBusAhead = 34f;

    private static readonly Drive OncomingBusDrive = new(30, 5, StaysOut: false);

    /// <summary>How a standing bus drives once set off: how far in how many seconds, whether it stays in the lane at
    /// the end or pulls in to the kerb, and whether it stands in the lane already.</summary>
    private readonly record struct Drive(float Distance, float Seconds, bool StaysOut, bool InLane = false);

    /// <summary>The bus that crosses level 3's street (it stands only on that level) waits in the oncoming lane ahead of
    /// the "L3pick" stop and drives past the held bus towards the red light the player has left, pulling in at the
    /// kerb short of the next crossing.</summary>
    private static readonly Vector3 CrossingBusStand = CityGrid.Node(2.3f, 3) + new Vector3(0, 0, -CityGrid.LaneOffset);

    private static readonly Drive CrossingBusDrive = new(30, 8, StaysOut: false, InLane: true);

    /// <summary>The buses standing at the kerb that a level's scene sets off by switching their animator on: where they
    /// stand and face, and how they drive. Level 3's bus drives along the far end of the street past its red light,
    /// clear of the player's turn; level 4's two leave the harbour as the player drives along it, one towards the
    /// player in the other lane, one down the street of the finish.</summary>
    private static readonly (Vector3 At, float Yaw, Drive Drive)[] StandingBuses =
    [
        (CityGrid.Node(0.8f, 3) + new Vector3(0, 0, -KerbLane), 90, new(38, 6, StaysOut: false)),
        (CityGrid.Node(3.6f, 5) + new Vector3(0, 0, KerbLane), -90, new(100, 14, StaysOut: true)),
        (CityGrid.Node(4, 4.5f) + new Vector3(-KerbLane, 0, 0), 180, new(60, 9, StaysOut: true)),
    ];

    /// <summary>A drive that pulls out from the kerb into the lane (or starts in it), goes <paramref name="distance"/>
    /// metres and, unless it <paramref name="staysOut"/>, pulls in to the kerb.</summary>
    private static AnimationClip PullsOut(GameObject bus, float distance, float seconds, bool staysOut, bool inLane)
    {
        var start = bus.Transform.LocalPosition;
        var along = Vector3.Transform(Vector3.UnitZ, bus.Transform.LocalRotation);
        var toLane = Vector3.Transform(-Vector3.UnitX, bus.Transform.LocalRotation) * (KerbLane - CityGrid.LaneOffset);
        var kerb = inLane ? start - toLane : start;
        var lane = kerb + toLane;
        var end = (staysOut ? lane : kerb) + along * distance;
        return AnimationClip.Once(seconds, Track.Path(null, start, lane + along * 10, lane + along * (distance - 10), end));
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
