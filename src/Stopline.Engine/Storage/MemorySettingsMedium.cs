/*
 * Holds values in a plain dictionary, where Changed only counts its calls and Flush and Tick do
 * nothing.
 */
namespace Stopline.Engine;

/// <summary>Keeps values in memory only, for tests.</summary>
public sealed class MemorySettingsMedium : ISettingsMedium
{
    public Dictionary<string, object> Values { get; } = [];

    public int ChangeCount { get; private set; }

    public void Changed() => ChangeCount++;

    public void Flush()
    {
    }

    public void Tick(double realSeconds)
    {
    }
}
