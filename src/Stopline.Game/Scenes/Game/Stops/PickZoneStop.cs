using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Scenes.Stops;

/// <summary>City level 7's passenger stop zone (<see cref="pick"/>): the stop where two riders get off and dance, a
/// family appears and a bus drives past, filmed by three cameras, until three lamps let the bus go; with a skip button.</summary>
internal static class PickZoneStop
{
    private const float PassingSpeed = 5.5f;

    /// <summary>Where along the pavement (behind the bus's centre) the family sets off and where it stops, and how long
    /// it takes: from its switching on to the end of the shot of it.</summary>
    private const float FamilyFrom = -19f;

    private const float FamilyTo = -5.6f;

    private const float FamilyStroll = 12f;

    /// <summary>How far ahead of the bus the lamp post stands: in the chase camera's view, behind the kerb camera
    /// (<c>cam[5]</c>, 11 m ahead) rather than across its picture.</summary>
    private const float LampsAhead = 14f;

    public static void Build(GameSceneContext context, StopSite site)
    {
        var m = context.Manager;
        var stop = PassengerStop.Build(m.level[7], "DanceStop", site);
        stop.Place(m.bus_Pick_Positions[3]);
        stop.Place(m.parking[15]);
        stop.Shelter();
        var zone = StopZones.WithComponent<pick>(stop.Group, "DanceStopZone", site);
        zone.xyz = m;

        // From the kerb behind the bus, along the pavement: the family beside the dancing pair, none behind another.
        zone.cam101.Add(stop.Camera("FamilyShot", new Vector3(2.6f, 1.7f, -13), new Vector3(5.8f, 1.2f, -4.5f)));
        zone.cam101.Add(stop.Camera("BusShot", new Vector3(-9, 3, 26), new Vector3(-3, 1.5f, -5)));
        zone.cam101.Add(stop.Camera("WideShot", new Vector3(-8, 16, -22), new Vector3(2, 0, 4)));
        for (var i = 0; i < m.player.Count; i++)
            zone.cam101.Add(StopCameras.OnVehicle(m.player[i], "DanceStopCamera", StopCameras.Framing.Side));

        zone.light101.AddRange(Lamps(stop.Group, site.Point(6.2f, LampsAhead)));
        zone.family101 = Family(stop.Group, site);
        zone.bus00 = PassingBus(stop, site);

        zone.skip101 = SkipButton.Build(context.Canvas, "SkipStopButton", zone.SkipL7).GameObject;
        zone.skip101.SetActive(false);
        foreach (var vehicle in m.player) zone.play101.Add(vehicle.GetComponent<Player>()!);
        foreach (var player in zone.play101) player.pip = zone;
    }

    /// <summary>A family of three, switched off, who once switched on stroll up the pavement from behind the stop to
    /// just behind the dancing pair, in front of the shop fronts, arriving as the shot of them ends.</summary>
    private static GameObject Family(GameObject parent, StopSite site)
    {
        var family = parent.CreateChild("Family");
        family.SetActive(false);
        for (var i = 0; i < 3; i++)
        {
            var figure = Figures.Person(family, $"Person{i}", Vector3.Zero, 0, Figures.Casual(320 + i));
            var from = family.Transform.InverseTransformPoint(site.Point(4.8f + i * 0.4f, FamilyFrom - i * 0.7f));
            var to = family.Transform.InverseTransformPoint(site.Point(5.2f + i * 0.4f, FamilyTo - i * 0.7f));
            figure.Transform.LocalPosition = from;
            figure.Transform.Rotation = site.Rotation;
            FigureMotions.Animate(figure).Default(FigureMotions.WalkAlong(figure, FamilyStroll, [from, to]));
        }
        return family;
    }

    /// <summary>A bus in the other lane whose switched-off controller drives it past the stop once switched on.</summary>
    private static Animator PassingBus(PassengerStop stop, StopSite site)
    {
        var bus = Buses.Build(stop.Group, 1, "PassingBus");
        var toParent = stop.Group.Transform;
        var from = site.Point(-7.5f, -70);
        var to = site.Point(-7.5f, 130);
        bus.Transform.Position = from;
        bus.Transform.Rotation = site.Rotation;
        var animator = bus.AddComponent<Animator>();
        animator.Default(AnimationClip.Once(Vector3.Distance(from, to) / PassingSpeed,
            Track.Path(null, toParent.InverseTransformPoint(from), toParent.InverseTransformPoint(to))));
        animator.Enabled = false;
        return animator;
    }

    /// <summary>A post with three lamps, red, amber and green from the top, switched off.</summary>
    private static GameObject[] Lamps(GameObject parent, Vector3 at)
    {
        var post = Shapes.Group(parent, "StopLamps");
        post.Transform.Position = at;
        Shapes.Cylinder(post, "Pole", Palette.Metal, new Vector3(0, 1.6f, 0), new Vector3(0.14f, 3.2f, 0.14f));
        Shapes.Box(post, "Housing", Color.Hex("#1C1F24"), new Vector3(0, 3.2f, 0), new Vector3(0.45f, 1.3f, 0.35f));
        Color[] colours = [Color.Hex("#E2392F"), Color.Hex("#F5B921"), Color.Hex("#43C45A")];
        var lamps = new GameObject[3];
        for (var i = 0; i < 3; i++)
        {
            lamps[i] = Shapes.Sphere(post, $"Lamp{i}", colours[i], new Vector3(0, 3.6f - i * 0.4f, -0.2f), new Vector3(0.28f, 0.28f, 0.1f)).Glowing().GameObject;
            lamps[i].SetActive(false);
        }
        return lamps;
    }
}
