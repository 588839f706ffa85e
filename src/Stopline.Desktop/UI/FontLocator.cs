/*
 * Picks the font files for the UI by matching file names against a fixed list of families. Find
 * lists the .ttf files of all folders that exist, then tries one family after another and stops at
 * the first with a regular face.
 */
namespace Stopline.Desktop.UI;

/// <summary>Finds a TrueType sans-serif font (regular and bold) in the usual font folders.</summary>
internal static class FontLocator
{
    /// <summary>
    /// In order of preference: an earlier family wins even when a later one sits in an earlier
    /// folder.
    /// </summary>
    private static readonly string[] Families = ["DejaVuSans", "LiberationSans", "NotoSans", "FreeSans", "Arial", "Helvetica", "Verdana"];

    public static IEnumerable<string> DefaultFolders()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        yield return "/usr/share/fonts";
        yield return "/usr/local/share/fonts";
        yield return Path.Combine(home, ".local/share/fonts");
        yield return Path.Combine(home, ".fonts");
        yield return "/Library/Fonts";
        yield return "/System/Library/Fonts";
        yield return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.Windows), "Fonts");
    }

    /// <summary>The first family found in the folders, as (regular, bold) paths; bold falls back to regular.</summary>
    public static (string Regular, string Bold)? Find(IEnumerable<string> folders)
    {
        ArgumentNullException.ThrowIfNull(folders);
        var files = folders.Where(Directory.Exists).SelectMany(TtfFiles).ToList();
        foreach (var family in Families)
        {
            var regular = files.FirstOrDefault(f => Named(f, family) || Named(f, family + "-Regular"));
            if (regular is null) continue;
            // The bare "bd" ending catches names such as arialbd.ttf, since Named ignores case.
            var bold = files.FirstOrDefault(f => Named(f, family + "-Bold") || Named(f, family + "Bold") || Named(f, family + "bd"));
            return (regular, bold ?? regular);
        }
        return null;
    }

    private static bool Named(string path, string name) =>
        string.Equals(Path.GetFileNameWithoutExtension(path), name, StringComparison.OrdinalIgnoreCase);

    private static IEnumerable<string> TtfFiles(string folder)
    {
        try
        {
            // The walk is lazy, so ToList has to run inside the try; otherwise an IOException
            // would surface later, in Find.
            return Directory.EnumerateFiles(folder, "*.ttf", new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true, MatchCasing = MatchCasing.CaseInsensitive }).ToList();
        }
        catch (IOException)
        {
            return [];
        }
    }
}
