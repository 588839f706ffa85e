using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Scenes.Stops;

/// <summary>
/// A passenger stop laid out by position and heading: it moves its marker (where the vehicle is placed) and guide
/// bay onto the site, stands its passengers at the kerb and gives each a path: in through the rear door for those who
/// board, out of the door and away for those who get off. Optionally with a shelter or a country sign, a zone that
/// starts its scene, and fixed cameras. Every level lays its stops out with it.
/// </summary>
public sealed class PassengerStop
{
    /// <summary>How far apart passengers wait in a line up the pavement.</summary>
    public const float InLine = 1.2f;

    private readonly float _kerb;
    private int _waiting;
    private int _leaving;
    private int _gathered;

    private PassengerStop(GameObject group, StopSite site, float kerb)
    {
        Group = group;
        Site = site;
        _kerb = kerb;
    }

    /// <summary>The stop's own objects: paths, zone, shelter.</summary>
    public GameObject Group { get; }

    public StopSite Site { get; }

    /// <summary>A stop whose passengers wait <paramref name="kerb"/> metres right of the stopped vehicle's centre line.</summary>
    public static PassengerStop Build(GameObject parent, string name, StopSite site, float kerb = 5.4f)
    {
        ArgumentNullException.ThrowIfNull(parent);
        return new PassengerStop(parent.CreateChild(name), site, kerb);
    }

    /// <summary>Moves <paramref name="marker"/> (a placement marker or a guide bay) onto the site.</summary>
    public GameObject Place(GameObject marker)
    {
        ArgumentNullException.ThrowIfNull(marker);
        marker.Transform.Position = Site.Position;
        marker.Transform.Rotation = Site.Rotation;
        return marker;
    }

    /// <summary>Stands <paramref name="walker"/> at the next waiting place and gives it the path in through the rear
    /// door; it is gone from the stop when it arrives inside. With <paramref name="walkUp"/> metres the passengers wait
    /// in a line that starts that far up the pavement and walk down it to the door one after another, so a scene whose
    /// door stays open long shows them coming the whole time.</summary>
    public void Board(GameObject walker, float walkUp = 0)
    {
        var slot = _waiting++;
        if (walkUp <= 0)
        {
            var waiting = Site.Point(_kerb + (slot % 2) * 0.6f, StopWalkers.DoorForward + 1.6f - slot * 1.1f);
            StopWalkers.Follow(walker, Group, StopWalkers.Boarding(Site, waiting), seatsAtEnd: true);
            return;
        }
        var inLine = Site.Point(_kerb + (slot % 2) * 0.5f, StopWalkers.DoorForward + walkUp + slot * InLine);
        var abreast = Site.Point(_kerb - 1.5f, StopWalkers.DoorForward + 1.2f);
        StopWalkers.Follow(walker, Group, [inLine, abreast, .. StopWalkers.Boarding(Site, abreast)[1..]], seatsAtEnd: true);
    }

    /// <summary>Stands <paramref name="walker"/> at the rear door and gives it a path away from the vehicle.</summary>
    public void Alight(GameObject walker)
    {
        var slot = _leaving++;
        var door = Site.Point(2.1f + slot % 2 * 0.6f, StopWalkers.DoorForward - slot * 0.7f);
        var away = Site.Point(_kerb + 5f + slot % 3, StopWalkers.DoorForward - 7f - slot * 1.6f);
        StopWalkers.Follow(walker, Group, [door, Site.Point(3.4f, StopWalkers.DoorForward - 0.6f - slot * 0.7f), away], seatsAtEnd: false);
    }

    /// <summary>Puts <paramref name="walker"/> in the aisle of whichever vehicle <paramref name="game"/> has chosen,
    /// behind those put there before, with a path out of the rear door to a place on the verge beside the door, in
    /// view of the shots filmed from behind without coming close to them; its follower waits switched off for the
    /// scene to let it out.</summary>
    public void RideIn(GameObject walker, Gamemanager game, float speed)
    {
        ArgumentNullException.ThrowIfNull(walker);
        var slot = _leaving++;
        var rig = Group.CreateChild(walker.Name + " rig");
        rig.AddComponent<RideOnChosenVehicle>().game = game;
        walker.Transform.SetParent(rig.Transform, worldPositionStays: false);
        var queue = 1.2f + slot * 0.9f;
        walker.Transform.LocalPosition = new Vector3(0.4f, 0.55f, StopWalkers.DoorForward + queue);
        walker.Transform.LocalRotation = MathX.Euler(0, 180, 0);
        StopWalkers.RideOff(walker, rig, _kerb + 1 + slot % 2 * 0.8f, StopWalkers.DoorForward - 1 - slot * 1.4f, speed, queue);
    }

    /// <summary>Moves a group of standing figures onto the pavement behind the rear door, where a passenger who gets
    /// off walks to them (the next group a little further back), keeping their places within the group.</summary>
    public void Gather(GameObject figures)
    {
        ArgumentNullException.ThrowIfNull(figures);
        var t = figures.Transform;
        if (t.ChildCount == 0) return;
        var centre = Vector3.Zero;
        for (var i = 0; i < t.ChildCount; i++) centre += t.GetChild(i).Position;
        centre /= t.ChildCount;
        var group = _gathered++;
        t.Position += Site.Point(_kerb - 0.4f + group * 0.8f, StopWalkers.DoorForward - 6.5f - group * 2.4f) - centre;
    }

    /// <summary>A trigger zone tagged <paramref name="tag"/> at the stop, its centre <paramref name="forward"/> metres
    /// ahead of the marker: by default where the vehicle held on entry halts on the marker.</summary>
    public BoxCollider Zone(string tag, float forward = StopZones.Ahead) => StopZones.Tagged(Group, tag, Site, forward);

    /// <summary>A shelter at the kerb, open to the road.</summary>
    public void Shelter() => Props.Shelter(Group, Group.Transform.InverseTransformPoint(Site.Point(_kerb + 1.3f, StopWalkers.DoorForward + 1)),
        Site.Heading + 90 - MathX.YawDegrees(Group.Transform.Rotation));

    /// <summary>A camera standing at a point of the site (right, up, forward) looking at another.</summary>
    public GameObject Camera(string name, Vector3 at, Vector3 lookAt) => StopCameras.Fixed(Group, name, Site, at, lookAt);

    /// <summary>Stands an existing camera at a point of the site (right, up, forward) looking at another.</summary>
    public void Aim(GameObject camera, Vector3 at, Vector3 lookAt) => StopCameras.Aim(camera, Site, at, lookAt);
}
