/*
 * Finds out whether a folder is usable by actually creating it and writing and deleting a file,
 * and maps failures to a status. Other exception types escape and fault the task, which
 * DependencyCheck reads as UnavailableOther.
 */
namespace Stopline.Engine;

/// <summary>Tests that a folder exists (creating it if it can) and takes a file.</summary>
internal static class DependencyProbe
{
    public static DependencyStatus Check(string? folder)
    {
        if (folder is null) return DependencyStatus.UnavailableMissing;
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e is UnauthorizedAccessException ? DependencyStatus.UnavailablePermission : DependencyStatus.UnavailableMissing;
        }
        // A fresh GUID keeps the probe from overwriting an existing file or colliding with a
        // parallel check.
        var probe = Path.Combine(folder, $".probe-{Guid.NewGuid():N}");
        try
        {
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return DependencyStatus.Available;
        }
        catch (UnauthorizedAccessException)
        {
            return DependencyStatus.UnavailablePermission;
        }
        catch (IOException)
        {
            return DependencyStatus.UnavailableOther;
        }
    }
}
