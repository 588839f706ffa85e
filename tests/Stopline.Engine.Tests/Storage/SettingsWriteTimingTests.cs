/*
 * Checks when settings changes reach the disk. World.Step gives the store its chance to write, at
 * most once per quarter second, and Flush skips the wait. The tests count writes on the medium and
 * read the file back through a separate store, while the world's own store already shows the
 * newest value.
 */
namespace Stopline.Engine.Tests.Storage;

public sealed class SettingsWriteTimingTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private (World World, JsonFileSettingsMedium Medium) NewWorld()
    {
        var log = new DebugLog { Echo = false };
        var medium = JsonFileSettingsMedium.Open(_folder.Path, log);
        return (new World(new SettingsStore(medium), log: log), medium);
    }

    /// <summary>
    /// Opens a new store on the same folder, so the answer comes from the file. It is -1 when the
    /// key is absent.
    /// </summary>
    private int OnDisk(string key) => SettingsStore.OpenFile(_folder.Path, new DebugLog { Echo = false }).GetInt(key, -1);

    [Fact]
    public void ChangesReachTheFileAtMostEveryQuarterSecond()
    {
        var (world, medium) = NewWorld();
        world.Step(Frame);
        world.Settings.SetInt("TotalCash", 1);
        world.Step(Frame);
        Assert.Equal(1, medium.WriteCount);

        var writeTimes = new List<double>();
        // Sixty frames make one second with a change in each. At least 0.25 s between writes
        // leaves room for three or four of them.
        for (var i = 0; i < 60; i++)
        {
            world.Settings.SetInt("TotalCash", 100 + i);
            Assert.Equal(100 + i, world.Settings.GetInt("TotalCash"));
            var before = medium.WriteCount;
            world.Step(Frame);
            if (medium.WriteCount > before) writeTimes.Add(world.Time.UnscaledTime);
        }

        Assert.InRange(writeTimes.Count, 3, 4);
        // Compares each write time with the next. The small tolerance absorbs rounding in the
        // summed frame times.
        Assert.All(writeTimes.Zip(writeTimes.Skip(1)), p => Assert.True(p.Second - p.First >= 0.25 - 1e-9));
        Assert.Equal(159, world.Settings.GetInt("TotalCash"));
        // The last value, 100 + 59 = 159, may still be waiting. A run longer than the quarter
        // second must write it.
        world.Run(0.3f, Frame);
        Assert.Equal(159, OnDisk("TotalCash"));
    }

    [Fact]
    public void UnchangedValuesWriteNothing()
    {
        var (world, medium) = NewWorld();
        world.Settings.SetInt("Level", 2);
        world.Settings.SetString("Name", "Ana");
        world.Step(Frame);
        var writes = medium.WriteCount;

        for (var i = 0; i < 120; i++)
        {
            // Level goes to 9 and back to 2 before the step, so the state equals what was last
            // written and no write is due.
            if (i == 30) world.Settings.SetInt("Level", 9);
            world.Settings.SetString("Name", "Ana");
            world.Settings.SetInt("Level", 2);
            world.Settings.DeleteKey("absent");
            world.Step(Frame);
        }
        world.Settings.Flush();

        Assert.Equal(writes, medium.WriteCount);
    }

    [Fact]
    public void FlushWritesPendingChangesAtOnce()
    {
        var (world, _) = NewWorld();
        world.Settings.SetInt("TotalCash", 1);
        world.Step(Frame);
        // This change comes one frame after a write, so the step holds it back and the file still
        // shows 1 until the flush.
        world.Settings.SetInt("TotalCash", 2);
        world.Step(Frame);
        Assert.Equal(1, OnDisk("TotalCash"));
        world.Settings.Flush();
        Assert.Equal(2, OnDisk("TotalCash"));
    }

    [Fact]
    public void AMediumPassedToANewWorldKeepsWriting()
    {
        var (first, medium) = NewWorld();
        // The first world's clock has reached about 5 s when it writes, while the second world
        // starts a clock of its own. The store must not wait for the new clock to catch up.
        first.Run(5f, Frame);
        first.Settings.SetInt("TotalCash", 1);
        first.Step(Frame);
        var second = new World(first.Settings);
        second.Settings.SetInt("TotalCash", 2);
        second.Step(Frame);
        Assert.Equal(2, medium.WriteCount);
        Assert.Equal(2, OnDisk("TotalCash"));
    }
}
