namespace Stopline.Game;

/// <summary>The graphics tier a machine's memory earns: the highest tier whose threshold the memory exceeds.</summary>
public static class MemoryTier
{
    /// <summary>Thresholds in MB (exclusive), highest first, with the tier and the quality level it sets.</summary>
    private static readonly (int ThresholdMb, int Tier, int Quality)[] Table = [(8000, 2, 2), (5000, 1, 1), (2500, 0, 0)];

    /// <summary>The tier and quality level for <paramref name="memoryMb"/>, or null at 2500 MB or less.</summary>
    public static (int Tier, int Quality)? For(int memoryMb)
    {
        foreach (var (threshold, tier, quality) in Table)
            if (memoryMb > threshold) return (tier, quality);
        return null;
    }
}
