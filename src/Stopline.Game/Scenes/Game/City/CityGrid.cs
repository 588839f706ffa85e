using System.Numerics;

namespace Stopline.Game.Scenes;

/// <summary>
/// The city's street grid: <see cref="Lines"/> streets running north–south (along z) and as many running east–west
/// (along x), <see cref="Spacing"/> metres apart, crossing at nodes (column, row). Column 0 is the west edge, row 0
/// the south edge. Traffic keeps right.
/// </summary>
public static class CityGrid
{
    public const int Lines = 6;
    public const float Spacing = 64f;
    public const float RoadWidth = 14f;
    public const float PavementWidth = 3f;

    /// <summary>Distance of a lane's centre from the road's centre line.</summary>
    public const float LaneOffset = 2.2f;

    /// <summary>World x of column 0 and z of row 0.</summary>
    public const float Origin = -(Lines - 1) * Spacing / 2;

    /// <summary>The rail line runs east–west along this z, between rows 2 and 3.</summary>
    public const float RailZ = 0f;

    /// <summary>The harbour quay's edge, north of the last row.</summary>
    public const float QuayZ = Origin + (Lines - 1) * Spacing + 36f;

    public static float Coordinate(float index) => Origin + index * Spacing;

    /// <summary>The centre of the crossing at (<paramref name="column"/>, <paramref name="row"/>); fractional values
    /// lie along the streets between nodes.</summary>
    public static Vector3 Node(float column, float row) => new(Coordinate(column), 0, Coordinate(row));

    /// <summary>Where a vehicle <paramref name="halfLength"/> long each way of <paramref name="at"/>, lying along
    /// <paramref name="along"/> (a street's direction), stands clear of the crossings by <paramref name="margin"/>: moved
    /// along its street away from the nearest crossing if it reaches into it, else where it is.</summary>
    public static Vector3 OutOfCrossings(Vector3 at, Vector3 along, float halfLength, float margin)
    {
        var alongX = MathF.Abs(along.X) > MathF.Abs(along.Z);
        var s = alongX ? at.X : at.Z;
        var crossing = Coordinate(Math.Clamp(MathF.Round((s - Origin) / Spacing), 0, Lines - 1));
        var reach = RoadWidth / 2 + margin + halfLength;
        var from = s - crossing;
        if (MathF.Abs(from) >= reach) return at;
        var clear = crossing + (from >= 0 ? reach : -reach);
        return alongX ? at with { X = clear } : at with { Z = clear };
    }

    /// <summary>The point in the right-hand lane at <paramref name="at"/> for a vehicle heading
    /// <paramref name="heading"/> (a horizontal direction).</summary>
    public static Vector3 InLane(Vector3 at, Vector3 heading)
    {
        var forward = Vector3.Normalize(heading with { Y = 0 });
        var right = new Vector3(forward.Z, 0, -forward.X);
        return at + right * LaneOffset;
    }
}
