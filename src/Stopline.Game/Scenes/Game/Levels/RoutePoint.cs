using System.Numerics;

namespace Stopline.Game.Scenes;

/// <summary>A point a level's route passes: a place on the city's street grid or a point of an offroad track.</summary>
public readonly record struct RoutePoint(Vector3 Centre, bool OnCityStreet)
{
    /// <summary>A point of the street grid; fractional column or row values lie along a street between crossings.</summary>
    public static RoutePoint City(float column, float row) => new(CityGrid.Node(column, row), true);

    /// <summary>Point <paramref name="point"/> of offroad track <paramref name="track"/>.</summary>
    public static RoutePoint Track(int track, int point) => Land(OffroadLand.Tracks[track][point]);

    /// <summary>A point of the offroad country in world x–z.</summary>
    public static RoutePoint Land(Vector2 p) => new(new Vector3(p.X, OffroadLand.Height(p.X, p.Y), p.Y), false);
}
