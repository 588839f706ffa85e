/*
 * Creates the people of the city levels and files them in the Gamemanager's lists and fields,
 * placing most of them by a stop site and a slot at that site. Order matters: entries are found by
 * index, so the intro walker must be the first man, and SignalCrossing.Build needs the men and
 * cam[13] to exist already. One running seed is passed to most figures in turn, so a figure added
 * midway shifts the seeds of those after it.
 */
using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Scenes;

/// <summary>
/// The people of the city: the walker of the level-0 intro (<c>man</c>[0], walking from the station to the waiting
/// bus), the passenger at its door and inside it, the walkers of the stop scenes waiting at the stop sites
/// (<c>girl</c>, <c>L7girls</c>, the rest of <c>man</c>), the passenger groups of the stops (<c>Passengers</c>), and the
/// figures that single levels switch on.
/// </summary>
internal static class CityCast
{
    public const int Girls = 18;
    public const int EveningGirls = 12;
    public const int Men = 6;
    public const int PassengerGroups = 12;
    public const int PlayerMen = 5;

    public static void Build(GameSceneContext context)
    {
        var m = context.Manager;
        var holder = new GameObject(context.World, "CityCast");
        var seed = 100;

        // The walker of the level-0 intro walks only on that level.
        var intro = Figures.Walker(m.level[0], "IntroWalker", Terminal.StationDoor, 180, Figures.Casual(seed++), followerOn: true);
        intro.GetComponent<Animator>()!.Default(FigureMotions.WalkClip(intro));
        var follower = intro.GetComponent<PathFollower>()!;
        follower.Speed = 1.45f;
        // Two legs: 9 units straight out of the station door, then across to a point 1.6 short of
        // the bus door.
        follower.Waypoints = [Waypoint(holder, Terminal.StationDoor + new Vector3(0, 0, -9)), Waypoint(holder, IntroDoor + new Vector3(0, 0, 1.6f))];
        m.man.Add(intro.GetComponent<Animator>()!);

        m.Passenger0 = Figures.Person(holder, "BoardingPassenger", IntroDoor + new Vector3(0.4f, 0.25f, 0.3f), 180, Figures.Casual(101));
        m.Passenger0.SetActive(false);
        var introBus = m.buss[0].Transform;
        // Parented to the bus, so it moves with it. It shares seed 101 with the passenger at the
        // door, so the two are dressed alike.
        m.Passenger1 = Figures.Seated(introBus.GameObject, "SeatedPassenger", new Vector3(0.65f, 1.25f, 2f), Figures.Casual(101));
        m.Passenger1.SetActive(false);

        // Starts at 1 because the intro walker already holds entry 0.
        for (var i = 1; i < Men; i++) m.man.Add(Waiting(holder, $"Man{i}", 9, i, seed++));
        SignalCrossing.Build(m, holder);
        for (var i = 0; i < Girls; i++)
        {
            // Girls stand two to a site: number 11 gets site 5, slot 1. Numbers 10 to 13, at sites
            // 5 and 6, are dressed as workers.
            var outfit = i is >= 10 and <= 13 ? Figures.Worker(seed++) : Figures.Casual(seed++);
            m.girl.Add(Figures.Walker(holder, $"Girl{i}", StopSites.CityWaitingSpot(i / 2, i % 2), StopSites.CityYaw(i / 2), outfit, followerOn: true)
                .GetComponent<Animator>()!);
        }
        // Four to a site from site 12 on: number 5 gets site 13, slot 1.
        for (var i = 0; i < EveningGirls; i++) m.L7girls.Add(Waiting(holder, $"EveningGirl{i}", 12 + i / 4, i % 4, seed++));

        for (var i = 0; i < PassengerGroups; i++)
        {
            var group = holder.CreateChild($"Passengers{i}");
            // Slots 2 and 3 are used because the girls take 0 and 1 at the sites both share, 3 to
            // 8.
            for (var k = 0; k < 2; k++)
                Figures.Person(group, $"Person{k}", StopSites.CityWaitingSpot(i + 3, k + 2), StopSites.CityYaw(i + 3), Figures.Casual(seed++));
            m.Passengers.Add(group);
        }

        for (var i = 0; i < PlayerMen; i++)
        {
            // This entry is built by TerminalBoarders but added in its turn, so the list indices
            // stay in line. The seed goes by reference so that the numbering can carry on from
            // there.
            if (i == Stops.TerminalBoarders.Entry)
            {
                m.playerman.Add(Stops.TerminalBoarders.Build(context, ref seed));
                continue;
            }
            var man = Figures.Walker(holder, $"PlayerMan{i}", StopSites.CityWaitingSpot(15 + i, 3), StopSites.CityYaw(15 + i), Figures.Casual(seed++), followerOn: true);
            man.SetActive(false);
            m.playerman.Add(man);
        }
        m.playergirl = Hidden(Figures.Walker(holder, "PlayerGirl", StopSites.CityWaitingSpot(16, 0), StopSites.CityYaw(16), Figures.Casual(seed++), followerOn: true));
        m.pickgirl = Hidden(Figures.Walker(holder, "PickGirl", StopSites.CityWaitingSpot(0, 3), StopSites.CityYaw(0), Figures.Casual(seed++), followerOn: true));
        m.pickgirl0 = Hidden(Figures.Person(holder, "PickGirlSeated", StopSites.CityWaitingSpot(0, 2), StopSites.CityYaw(0), Figures.Casual(seed++)));
        m.pickman = Hidden(Figures.Walker(holder, "PickMan", StopSites.CityWaitingSpot(1, 3), StopSites.CityYaw(1), Figures.Casual(seed++), followerOn: true));
        m.L8L9persons = Group(holder, "EveningCrowd", 16, 4, ref seed);
        m.waybuspassengers = Group(holder, "WayBusPassengers", 6, 3, ref seed);
    }

    /// <summary>The door side of the waiting intro bus, on the platform.</summary>
    private static Vector3 IntroDoor => Terminal.IntroBay + new Vector3(-(Buses.All[1].Length / 2 - 1.1f), 0.18f, Buses.Width / 2 + 0.6f);

    private static Animator Waiting(GameObject holder, string name, int site, int slot, int seed) =>
        Figures.Walker(holder, name, StopSites.CityWaitingSpot(site, slot), StopSites.CityYaw(site), Figures.Casual(seed), followerOn: true)
            .GetComponent<Animator>()!;

    /// <summary>
    /// The parent is switched off, not each person, so activating that one object shows the whole
    /// group. The caller's seed moves on by count.
    /// </summary>
    private static GameObject Group(GameObject holder, string name, int site, int count, ref int seed)
    {
        var group = holder.CreateChild(name);
        group.SetActive(false);
        for (var k = 0; k < count; k++)
            Figures.Person(group, $"Person{k}", StopSites.CityWaitingSpot(site, k), StopSites.CityYaw(site), Figures.Casual(seed++));
        return group;
    }

    private static GameObject Hidden(GameObject go)
    {
        go.SetActive(false);
        return go;
    }

    /// <summary>
    /// Waypoints hang under the holder and not under the walker, so they stay put while it walks
    /// towards them.
    /// </summary>
    private static Transform Waypoint(GameObject holder, Vector3 at)
    {
        var point = holder.CreateChild("Waypoint");
        point.Transform.Position = at;
        return point.Transform;
    }
}
