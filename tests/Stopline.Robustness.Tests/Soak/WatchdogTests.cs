/*
 * Runs small loops under the watchdog with a 300 ms limit and checks its verdict: null for a loop
 * that ends by itself, otherwise a text saying how it failed.
 */
using Stopline.Desktop.Soak;

namespace Stopline.Robustness.Tests.Soak;

public class WatchdogTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromMilliseconds(300);

    public static TheoryData<string, string?> Loops => new()
    {
        { "finishes", null },
        { "slow but answering", null },
        { "hangs", "stopped answering: no frame for" },
        { "throws", "threw System.InvalidOperationException: lost" },
    };

    [Theory]
    [MemberData(nameof(Loops))]
    public void A_loop_that_stops_answering_or_throws_is_reported(string loop, string? expected)
    {
        using var release = new ManualResetEventSlim();

        var result = Watchdog.Run(beat =>
        {
            for (var frame = 0; frame < 5; frame++)
            {
                // Five waits of 150 ms add up to 750 ms, past the limit, yet no single gap between
                // beats reaches 300 ms.
                if (loop == "slow but answering") Thread.Sleep(Limit / 2);
                beat();
            }
            if (loop == "hangs") release.Wait();
            if (loop == "throws") throw new InvalidOperationException("lost");
        }, Limit);
        // Frees the hanging loop, which is still waiting when Run returns, before the event is
        // disposed.
        release.Set();

        if (expected is null) Assert.Null(result);
        else Assert.StartsWith(expected, result, StringComparison.Ordinal);
    }
}
