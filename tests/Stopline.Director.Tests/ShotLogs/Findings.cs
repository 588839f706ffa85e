namespace Stopline.Director.Tests.ShotLogs;

/// <summary>What an invariant found wrong in one run; the assertion lists the first few.</summary>
internal sealed class Findings(ShotRun run)
{
    private const int Shown = 6;
    private readonly List<string> _items = [];

    public void Add(ShotFrame frame, string what) => _items.Add($"{run.Describe(frame)}: {what}");

    public void AssertNone()
    {
        if (_items.Count == 0) return;
        Assert.Fail($"{run.Key} ({run.Result}): {_items.Count} finding(s):\n  " + string.Join("\n  ", _items.Take(Shown)));
    }
}
