/*
 * Starts the real game in a child process on a data folder whose settings file is already bad,
 * once for each kind of damage. Content builds the bytes for a kind, the test writes them before
 * the launch, and after exit it checks the message on stderr, the set-aside copy and the new
 * settings file. The order matters: the bytes stay in memory because the game moves the file away.
 */
using System.Security.Cryptography;
using System.Text;
using Stopline.Engine;

namespace Stopline.Robustness.Tests.BadInput;

public sealed class SettingsFileTests : IDisposable
{
    private const int Garbage = 50 * 1024 * 1024;
    private readonly DataFolderFixture _folder = new();

    public void Dispose() => _folder.Dispose();

    public static TheoryData<string> Files => ["truncated", "not JSON", "wrong shape", "string for an int", "50 MB of garbage"];

    /// <summary>The game starts from the defaults, says which file it set aside and where, and keeps that file as it
    /// was, byte for byte, so nothing the player had is thrown away.</summary>
    [Theory]
    [MemberData(nameof(Files))]
    public void A_bad_settings_file_is_set_aside_whole_with_a_clear_message(string kind)
    {
        var bytes = Content(kind);
        File.WriteAllBytes(_folder.SettingsFile, bytes);

        var (code, _, errors) = GameProcess.Run(["--headless", "--frames", "3", "--mode", "1", "--data-dir", _folder.Path]);

        Assert.Equal(0, code);
        // Assert.Single also hands back the path, which the message must then name; no copy or a
        // second copy fails here.
        var aside = Assert.Single(_folder.SetAsideFiles());
        Assert.Contains($"settings file {_folder.SettingsFile} is ", errors, StringComparison.Ordinal);
        Assert.Contains($"moved it to {aside} and starting from defaults", errors, StringComparison.Ordinal);
        Assert.Equal(SHA256.HashData(bytes), SHA256.HashData(File.ReadAllBytes(aside)));
        var now = JsonFileSettingsMedium.TryReadFile(_folder.SettingsFile, out var problem);
        Assert.True(now is not null, problem);
        // No hand-written bad content holds Modes, so this value comes from the --mode 1 run and
        // not from the old file.
        Assert.Equal(1, now["Modes"]);
    }

    /// <summary>
    /// Damage ranges from text cut off inside a number to JSON that parses but holds "1200" in
    /// quotes where an int belongs.
    /// </summary>
    private static byte[] Content(string kind) => kind switch
    {
        "truncated" => Encoding.UTF8.GetBytes("{\n  \"version\": 1,\n  \"ints\": {\n    \"Level\": 4,\n    \"TotalCash\": 12"),
        "not JSON" => Encoding.UTF8.GetBytes("TotalCash=1200\nLevel=4\n"),
        "wrong shape" => Encoding.UTF8.GetBytes("[{\"TotalCash\": 1200}, {\"Level\": 4}]"),
        "string for an int" => Encoding.UTF8.GetBytes("{\"version\":1,\"ints\":{\"Level\":4,\"TotalCash\":\"1200\"},\"strings\":{}}"),
        "50 MB of garbage" => RandomBytes(Garbage),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, null),
    };

    private static byte[] RandomBytes(int length)
    {
        var bytes = new byte[length];
        // The fixed seed gives the same bytes on each run, so a failure can be repeated.
        new Random(50).NextBytes(bytes);
        return bytes;
    }
}
