namespace Stopline.Engine;

/// <summary>The outcome of the crash reporter's dependency check; only <see cref="Available"/> means it can report.</summary>
public enum DependencyStatus
{
    Available,
    /// <summary>No data folder was given, or it could not be created.</summary>
    UnavailableMissing,
    /// <summary>The data folder exists but cannot be written.</summary>
    UnavailablePermission,
    UnavailableOther,
}
