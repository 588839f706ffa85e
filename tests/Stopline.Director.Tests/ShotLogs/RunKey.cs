namespace Stopline.Director.Tests.ShotLogs;

/// <summary>Which level a run plays, and with which bus.</summary>
public readonly record struct RunKey(int Mode, int Level, int Vehicle)
{
    /// <summary>Levels per mode: city, offroad, road works.</summary>
    private static readonly int[] LevelCounts = [10, 10, 5];

    private const int Vehicles = 3;

    /// <summary>Every level of every mode with each of the three buses.</summary>
    public static IReadOnlyList<RunKey> All { get; } =
        [.. Enumerable.Range(0, LevelCounts.Length).SelectMany(m => Enumerable.Range(0, LevelCounts[m])
            .SelectMany(l => Enumerable.Range(0, Vehicles).Select(v => new RunKey(m, l, v))))];

    /// <summary>The runs of one level with each bus.</summary>
    public static RunKey[] EachBus(int mode, int level) => [.. Enumerable.Range(0, Vehicles).Select(v => new RunKey(mode, level, v))];

    /// <summary>Every run but <paramref name="excluded"/>, as theory data.</summary>
    public static TheoryData<int, int, int> AllBut(params IEnumerable<RunKey> excluded)
    {
        var data = new TheoryData<int, int, int>();
        foreach (var key in All.Except(excluded)) data.Add(key.Mode, key.Level, key.Vehicle);
        return data;
    }

    public override string ToString() => $"mode {Mode} level {Level} bus {Vehicle}";
}
