using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Scenes.Stops;

/// <summary>The trigger zones of the stops: a box across the lane just before the stop, which the vehicle drives into
/// as it arrives; tagged for the vehicle's own dispatch, or carrying a stop component of its own.</summary>
public static class StopZones
{
    /// <summary>How far before the marker the zone stands, so that a vehicle held on entry halts short of the stop.</summary>
    public const float Before = 9f;

    public static BoxCollider Tagged(GameObject parent, string tag, StopSite site)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var zone = parent.CreateChild("Zone " + tag);
        zone.Tag = tag;
        zone.Transform.Position = site.Point(-StopSite.PullIn, -Before);
        zone.Transform.Rotation = site.Rotation;
        var box = zone.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Center = new Vector3(0, 1.5f, 0);
        box.Size = new Vector3(7, 3, 3);
        return box;
    }

    /// <summary>An untagged zone carrying the stop component <typeparamref name="T"/>.</summary>
    public static T WithComponent<T>(GameObject parent, string name, StopSite site) where T : Behaviour, new()
    {
        var box = Tagged(parent, "Untagged", site);
        box.GameObject.Name = name;
        return box.GameObject.AddComponent<T>();
    }
}
