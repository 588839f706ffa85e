using Raylib_cs;

namespace Stopline.Desktop.Loop;

/// <summary>Saves what has been drawn so far this frame as a PNG.</summary>
internal static class Screenshot
{
    public static void Save(string file)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        var folder = Path.GetDirectoryName(Path.GetFullPath(file));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        var saved = Raylib.ExportImage(image, file);
        Raylib.UnloadImage(image);
        if (!saved) throw new IOException($"could not write the screenshot {file}");
    }
}
