using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Scenes.Stops;

/// <summary>
/// Where a vehicle stands at a stop: the centre of its footprint on the ground and its heading. Points of the stop are
/// given in the vehicle's frame: x to the right (the kerb and door side), z forward.
/// </summary>
public readonly record struct StopSite(Vector3 Position, float Heading)
{
    /// <summary>How far a stopping bus pulls in to the right of the line it drives.</summary>
    public const float PullIn = 1.2f;

    /// <summary><paramref name="distance"/> metres along a level's route, pulled in towards the kerb.</summary>
    public static StopSite Along(LevelLayout layout, float distance, float pullIn = PullIn)
    {
        ArgumentNullException.ThrowIfNull(layout);
        var rotation = layout.Path.RotationAt(distance);
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        return new StopSite(layout.Path.PositionAt(distance) + right * pullIn, MathX.YawDegrees(rotation));
    }

    public Quaternion Rotation => MathX.Euler(0, Heading, 0);

    /// <summary>The world point <paramref name="right"/> metres to the right, <paramref name="forward"/> ahead and
    /// <paramref name="up"/> above the site.</summary>
    public Vector3 Point(float right, float forward, float up = 0) =>
        Position + Vector3.Transform(new Vector3(right, up, forward), Rotation);

    /// <summary>The same stop seen from a vehicle <paramref name="metres"/> further along.</summary>
    public StopSite Ahead(float metres) => this with { Position = Point(0, metres) };

    /// <summary>An empty object standing on the site, facing its heading: the marker a stop places the vehicle on.</summary>
    public GameObject Marker(GameObject parent, string name)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var marker = parent.CreateChild(name);
        marker.Transform.Position = Position;
        marker.Transform.Rotation = Rotation;
        return marker;
    }
}
