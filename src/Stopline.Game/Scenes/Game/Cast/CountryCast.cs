/*
 * Places the villagers at the offroad stops and seats four workers in each of three vehicles,
 * storing them on the Gamemanager. It needs at least one country site and three vehicles in the
 * player list. The workers start hidden and are children of their vehicle, so they ride along with
 * it.
 */
using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Scenes;

/// <summary>The villagers waiting at the offroad stops (<c>m2_Passengers</c>) and the workers who ride seated in each
/// vehicle on the offroad work levels (<c>playerworker</c>, <c>playerworker1</c>, <c>playerworker2</c>).</summary>
internal static class CountryCast
{
    public const int Villagers = 34;

    public static void Build(GameSceneContext context)
    {
        var m = context.Manager;
        var holder = new GameObject(context.World, "CountryCast");
        var sites = StopSites.Country;
        for (var i = 0; i < Villagers; i++)
        {
            var site = sites[i % sites.Count];
            var slot = i / sites.Count;
            // Slots fill rows of three, 1.2 apart: slot 4 stands at x 0, z 1.2 from the site.
            var at = site + new Vector3((slot % 3 - 1) * 1.2f, 0, (slot / 3) * 1.2f);
            m.m2_Passengers.Add(Figures.Walker(holder, $"Villager{i}", at, 180 + i * 23 % 60 - 30, Figures.Casual(300 + i), followerOn: true));
        }
        m.playerworker = SeatedWorkers(m.player[0], 0);
        m.playerworker1 = SeatedWorkers(m.player[1], 1);
        m.playerworker2 = SeatedWorkers(m.player[2], 2);
    }

    private static GameObject SeatedWorkers(GameObject vehicle, int index)
    {
        var length = Buses.All[index].Length;
        var workers = vehicle.CreateChild("SeatedWorkers");
        workers.SetActive(false);
        // Pairs sit either side of the aisle, in rows 1.6 apart from the rear: worker 3 is at x
        // -0.65 in the second row.
        for (var i = 0; i < 4; i++)
            Figures.Seated(workers, $"Worker{i}", new Vector3(i % 2 == 0 ? 0.65f : -0.65f, 1.25f, -length / 2 + 2.4f + i / 2 * 1.6f), Figures.Worker(40 + i));
        return workers;
    }
}
