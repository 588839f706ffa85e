/*
 * Holds the colours that scenery code reads by name, so one edit here recolours whatever uses that
 * entry. Each value is parsed from its hex string once, when the class is initialised, and is then
 * shared. Single fields are read directly, while the arrays hold variants to pick by index, as
 * Props.Cottage does with style % Cottages.Length. Adding, removing or reordering entries in
 * Cottages therefore changes which wall a given style gets.
 */
using Stopline.Engine;

namespace Stopline.Game.Scenes;

/// <summary>The warm daylight colours the maps share.</summary>
public static class Palette
{
    public static readonly Color Asphalt = Color.Hex("#3C3F44");
    public static readonly Color Marking = Color.Hex("#F2F2EE");
    public static readonly Color Pavement = Color.Hex("#B9B4AA");
    public static readonly Color PavementJoint = Color.Hex("#A29D93");
    public static readonly Color Kerb = Color.Hex("#D8D4CC");
    public static readonly Color Grass = Color.Hex("#6FA34A");
    public static readonly Color GrassDark = Color.Hex("#5A8C3B");
    public static readonly Color Trunk = Color.Hex("#6B4A2E");
    /// <summary>
    /// Colours the crown of a tree with size above 1.1 and a pine's lower crown; smaller trees take
    /// LeavesLight.
    /// </summary>
    public static readonly Color Leaves = Color.Hex("#4E8F3A");
    public static readonly Color LeavesLight = Color.Hex("#72A844");
    public static readonly Color Metal = Color.Hex("#5E646C");
    public static readonly Color MetalLight = Color.Hex("#9AA2AA");
    public static readonly Color Lamp = Color.Hex("#FFF2C4");
    public static readonly Color Concrete = Color.Hex("#A8A8A2");
    public static readonly Color Water = Color.Hex("#2F7FB0");
    /// <summary>
    /// Props.Shelter reuses this with alpha 0.6 for its back wall, so a change here also tints
    /// shelters.
    /// </summary>
    public static readonly Color WaterLight = Color.Hex("#7FC3E6");
    public static readonly Color Rail = Color.Hex("#7A7F86");
    public static readonly Color Sleeper = Color.Hex("#5A4632");
    public static readonly Color Ballast = Color.Hex("#8C867C");
    public static readonly Color Dirt = Color.Hex("#9C7A4E");
    public static readonly Color DirtDark = Color.Hex("#7E603C");
    public static readonly Color Sand = Color.Hex("#D9C08C");
    public static readonly Color Rock = Color.Hex("#8D8A84");
    public static readonly Color RockDark = Color.Hex("#6E6B66");
    /// <summary>
    /// Serves as a roof colour too: cottages with an odd style take it in place of Roof, besides
    /// its use for doors, benches and fence rails.
    /// </summary>
    public static readonly Color Wood = Color.Hex("#8A6239");
    public static readonly Color Roof = Color.Hex("#A8452F");
    public static readonly Color Glass = Color.Hex("#27394A");
    public static readonly Color ShopFrame = Color.Hex("#2E2A26");
    public static readonly Color ShopLight = Color.Hex("#FFE2A6");
    public static readonly Color WindowFrame = Color.Hex("#D6E4EE");

    /// <summary>Facade colours of the city's buildings.</summary>
    public static readonly Color[] Facades =
    [
        Color.Hex("#E3C9A0"), Color.Hex("#C98B62"), Color.Hex("#EFE6D6"), Color.Hex("#9DB4C0"),
        Color.Hex("#D9A066"), Color.Hex("#B7B09C"), Color.Hex("#C66A50"), Color.Hex("#8FA68A"),
    ];

    /// <summary>Wall colours of village houses.</summary>
    public static readonly Color[] Cottages = [Color.Hex("#EFE2C8"), Color.Hex("#E7C9A5"), Color.Hex("#D9D2C0"), Color.Hex("#C9B18E")];

    /// <summary>Bright shop-front awnings at street level.</summary>
    public static readonly Color[] Awnings = [Color.Hex("#D64545"), Color.Hex("#2F8F6F"), Color.Hex("#E0A030"), Color.Hex("#3A6FB0")];
}
