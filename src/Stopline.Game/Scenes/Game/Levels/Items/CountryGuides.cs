namespace Stopline.Game.Scenes;

/// <summary>
/// Puts the offroad guide bays on the stops that switch them off: each mid-level stop's <c>parking1</c> entry on
/// the marker of that stop in <c>mode2_In_Lvl_Pos</c>, each village finish's entry on its finish marker, and
/// <c>finish_PArking1</c>[1] on the last level's finish.
/// </summary>
internal static class CountryGuides
{
    /// <summary>Entry of <c>parking1</c> and the entry of <c>mode2_In_Lvl_Pos</c> it stands on.</summary>
    private static readonly (int Guide, int Marker)[] OnMarkers =
    [
        (1, 1), (2, 2), (3, 3), (4, 4), (5, 5), (6, 6), (7, 7),
        (9, 9), (10, 10), (11, 11), (12, 12), (17, 14), (16, 15), (15, 16), (14, 13),
    ];

    public static void Build(Gamemanager game)
    {
        foreach (var (guide, marker) in OnMarkers)
        {
            var at = game.mode2_In_Lvl_Pos[marker].Transform;
            game.parking1[guide].Transform.SetPositionAndRotation(at.Position, at.Rotation);
        }
        var last = OffroadLevels.All[^1].Path;
        var end = Stops.StopSite.Along(OffroadLevels.All[^1], last.Length * 0.97f, pullIn: 0.6f);
        game.finish_PArking1[1].Transform.SetPositionAndRotation(end.Position, end.Rotation);
    }
}
