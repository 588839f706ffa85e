using Raylib_cs;

namespace Stopline.Desktop.UI;

/// <summary>The regular and bold UI fonts: a system TrueType font loaded large and filtered, or the library's own.</summary>
internal sealed class Fonts : IDisposable
{
    private const int LoadSize = 64;
    private readonly bool _owned;

    public Fonts(Action<string> log)
    {
        ArgumentNullException.ThrowIfNull(log);
        if (FontLocator.Find(FontLocator.DefaultFolders()) is { } found)
        {
            var codepoints = Codepoints.ToArray();
            Regular = Load(found.Regular, codepoints);
            Bold = Load(found.Bold, codepoints);
            _owned = true;
            log($"font: {found.Regular}");
        }
        else
        {
            Regular = Bold = Raylib.GetFontDefault();
            log("font: no TrueType font found, using the built-in font");
        }
    }

    /// <summary>The characters the fonts hold: Latin-1, Latin Extended-A, the dashes, quotes and ellipsis, and the
    /// minus sign.</summary>
    public static IReadOnlySet<int> Codepoints { get; } =
        new SortedSet<int>([.. Enumerable.Range(32, 0x17F - 31), .. Enumerable.Range(0x2010, 0x2027 - 0x2010 + 1), 0x2212]);

    public Font Regular { get; }

    public Font Bold { get; }

    public void Dispose()
    {
        if (!_owned) return;
        Raylib.UnloadFont(Regular);
        if (Bold.Texture.Id != Regular.Texture.Id) Raylib.UnloadFont(Bold);
    }

    private static Font Load(string path, int[] codepoints)
    {
        var font = Raylib.LoadFontEx(path, LoadSize, codepoints, codepoints.Length);
        Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return font;
    }
}
