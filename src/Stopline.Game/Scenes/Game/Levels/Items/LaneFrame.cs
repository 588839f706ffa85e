using Stopline.Game.Scenes.RoadRules;

namespace Stopline.Game.Scenes;

/// <summary>The lane of a route at a distance along it, as a road frame (forward along the route, right to the kerb).</summary>
internal static class LaneFrame
{
    public static RoadFrame At(RoutePath path, float distance) =>
        new(path.PositionAt(distance), Engine.MathX.YawDegrees(path.RotationAt(distance)));
}
