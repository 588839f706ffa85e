using Stopline.Engine;

namespace Stopline.Game.Scenes;

/// <summary>A guide marker of the maps, by its list and index: a level shows it from its start.</summary>
public readonly record struct Guide(Guide.Kind List, int Index)
{
    public enum Kind
    {
        /// <summary><c>parking</c>, the city's stop and finish bays.</summary>
        Parking,

        /// <summary><c>parking1</c>, the offroad stop and finish bays.</summary>
        CountryParking,

        /// <summary><c>finish_PArking1</c>, the offroad finish bays.</summary>
        CountryFinish,
    }

    public static Guide Parking(int index) => new(Kind.Parking, index);

    public static Guide CountryParking(int index) => new(Kind.CountryParking, index);

    public static Guide CountryFinish(int index) => new(Kind.CountryFinish, index);

    public GameObject Of(Gamemanager game)
    {
        ArgumentNullException.ThrowIfNull(game);
        var list = List switch
        {
            Kind.Parking => game.parking,
            Kind.CountryParking => game.parking1,
            _ => game.finish_PArking1,
        };
        return list[Index];
    }
}
