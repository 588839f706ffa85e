namespace Stopline.Game.Scenes;

/// <summary>One level as the scene lays it out: what its instruction panel tells the player and the route it drives,
/// from its start marker (the first point, facing the second) to its finish, and the items placed along it.</summary>
public sealed record LevelLayout(string Instruction, params RoutePoint[] Route)
{
    public RoutePath Path { get; } = new(Route);

    /// <summary>The zones and signs along the route, in the order the route meets them.</summary>
    public IReadOnlyList<LevelItem> Items { get; init; } = [];

    /// <summary>The guide markers shown from the start: the bays of the stops ahead and of the finish.</summary>
    public IReadOnlyList<Guide> Guides { get; init; } = [];
}
