using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Scenes.Stops;

/// <summary>The trigger zones of the stops: a box across the lane at the stop, which the vehicle's front drives into
/// as it arrives; tagged for the vehicle's own dispatch, or carrying a stop component of its own.</summary>
public static class StopZones
{
    /// <summary>How far ahead of the marker the zone's centre stands. A vehicle held on entry halts within about half
    /// a metre of where its front met the zone, so a 12 m bus halts with its centre on the marker and the shorter and
    /// longer buses within 0.75 m of it: placing the vehicle on the marker does not show as a jump.</summary>
    public const float Ahead = 7f;

    /// <summary>How far before the marker the zone of a stop component stands: such a zone stays on through its scene,
    /// so the vehicle placed on the marker (under the scene's own camera) must stand clear past it.</summary>
    public const float Before = 9f;

    /// <summary>A zone tagged for the vehicle's dispatch, which switches it off on entry; its centre stands
    /// <paramref name="forward"/> metres ahead of the marker.</summary>
    public static BoxCollider Tagged(GameObject parent, string tag, StopSite site, float forward = Ahead) => Box(parent, tag, site, forward);

    /// <summary>An untagged zone carrying the stop component <typeparamref name="T"/>.</summary>
    public static T WithComponent<T>(GameObject parent, string name, StopSite site) where T : Behaviour, new()
    {
        var box = Box(parent, "Untagged", site, -Before);
        box.GameObject.Name = name;
        return box.GameObject.AddComponent<T>();
    }

    private static BoxCollider Box(GameObject parent, string tag, StopSite site, float forward)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var zone = parent.CreateChild("Zone " + tag);
        zone.Tag = tag;
        zone.Transform.Position = site.Point(0, forward);
        zone.Transform.Rotation = site.Rotation;
        var box = zone.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Center = new Vector3(0, 1.5f, 0);
        box.Size = new Vector3(7, 3, 3);
        return box;
    }
}
