/*
 * Tests transform ancestry by climbing the parent links.
 */
namespace Stopline.Engine;

internal static class TransformExtensions
{
    public static bool IsUnder(this Transform t, Transform ancestor)
    {
        // Starts at t itself, so a transform counts as under itself.
        for (var p = t; p is not null; p = p.Parent)
            if (p == ancestor) return true;
        return false;
    }
}
