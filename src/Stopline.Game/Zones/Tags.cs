namespace Stopline.Game;

/// <summary>Tags the zones test on entering colliders.</summary>
internal static class Tags
{
    public const string Player = "Player";
    public const string Car = "Car";
}
