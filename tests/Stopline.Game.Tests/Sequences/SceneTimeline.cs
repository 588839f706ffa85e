using System.Globalization;

namespace Stopline.Game.Tests.Sequences;

/// <summary>
/// A recorded timeline of a running scene: named probes read after every frame, and each change of a probe's reading
/// kept with its time. Tables of expected steps (time, probe, reading) are checked against it probe by probe, so a
/// step that comes early, late, twice or not at all shows up, and so does one nobody expected.
/// </summary>
internal sealed class SceneTimeline
{
    /// <summary>Half a physics frame and one more: a step due at t fires on the first frame at or after t.</summary>
    public const double Tolerance = 0.03;

    private readonly List<(string Name, Func<string> Read)> _probes = [];
    private readonly Dictionary<string, string> _last = new(StringComparer.Ordinal);
    private readonly List<Step> _changes = [];

    public readonly record struct Step(double At, string Probe, string Value)
    {
        public override string ToString() => $"{At.ToString("0.00", CultureInfo.InvariantCulture)} s {Probe} = {Value}";
    }

    /// <summary>Starts watching <paramref name="name"/>; its reading now is the starting point, not a change.</summary>
    public SceneTimeline Watch(string name, Func<string> read)
    {
        _probes.Add((name, read));
        _last[name] = read();
        return this;
    }

    public SceneTimeline Watch(string name, Func<bool> read) => Watch(name, () => read() ? "on" : "off");

    public string Reading(string name) => _last[name];

    /// <summary>Reads every probe; <paramref name="at"/> is the time the changes are filed under.</summary>
    public void Sample(double at)
    {
        foreach (var (name, read) in _probes)
        {
            var value = read();
            if (value == _last[name]) continue;
            _last[name] = value;
            _changes.Add(new Step(at, name, value));
        }
    }

    /// <summary>Asserts that every probe named in <paramref name="expected"/> changed exactly as listed, in order and
    /// each within <see cref="Tolerance"/> of its time, and at no other time; the <paramref name="steady"/> probes
    /// must not change at all.</summary>
    public void AssertFollows(IEnumerable<Step> expected, params string[] steady)
    {
        var steps = expected.ToList();
        var failures = new List<string>();
        foreach (var probe in steps.Select(s => s.Probe).Concat(steady).Distinct())
        {
            var want = steps.Where(s => s.Probe == probe).OrderBy(s => s.At).ToList();
            var got = _changes.Where(s => s.Probe == probe).ToList();
            var same = want.Count == got.Count
                && want.Zip(got).All(p => p.First.Value == p.Second.Value && Math.Abs(p.First.At - p.Second.At) <= Tolerance);
            if (!same) failures.Add($"{probe}: expected [{string.Join(", ", want)}], recorded [{string.Join(", ", got)}]");
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }
}
