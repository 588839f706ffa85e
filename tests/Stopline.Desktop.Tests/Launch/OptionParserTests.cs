/*
 * Pins down which command lines OptionParser reads and which it refuses. Both tests split a line
 * at spaces and hand the words to Parse, whose result carries either Options or Error while the
 * other is null. Accepted lines are compared through named fields, so each row lists just the ones
 * it cares about; refused lines are matched against a fragment of the message.
 */
using Stopline.Desktop.Launch;

namespace Stopline.Desktop.Tests.Launch;

public class OptionParserTests
{
    /// <summary>
    /// Each row holds a command line, the names of the fields to read and their values joined by
    /// spaces in the same order. An option not given prints as nothing: "--level 4" read as mode,
    /// level, vehicle and game gives an empty text, 4, an empty text and True, hence " 4  True"
    /// with its leading and double spaces.
    /// </summary>
    public static TheoryData<string, string, string> Accepted => new()
    {
        { "", "defaults", "" },
        { "--headless --frames 120", "headless frames", "True 120" },
        { "--scene render-test --screenshot out/a.png --frames 5", "scene screenshot frames", "render-test out/a.png 5" },
        { "--mode 2 --level 3 --vehicle 1", "mode level vehicle game", "2 3 1 True" },
        { "--level 4", "mode level vehicle game", " 4  True" },
        { "--data-dir /tmp/x --autoplay --quit-on-complete", "data autoplay quit", "/tmp/x True True" },
        { "--monkey 7 --events 500 --headless", "monkey events", "7 500" },
        { "--level-soak 3", "levelsoak", "3" },
        { "--headless --mode 0 --shot-log out/l0.jsonl --autoplay", "shotlog autoplay", "out/l0.jsonl True" },
        { "--bench-render --frames 60", "bench frames", "True 60" },
        { "--bench-scene --frames 30", "scenebench frames", "True 30" },
        { "--help", "help", "True" },
        { "--version", "version", "True" },
        { "--debug-overlay --mode 0", "overlay", "True" },
        { "--shots-at 120,60,120 --shots-dir out", "shots dir", "60,120 out" },
        { "--write-icon out/stopline.png", "icon", "out/stopline.png" },
    };

    [Theory]
    [MemberData(nameof(Accepted))]
    public void Reads_valid_command_lines(string line, string fields, string expected)
    {
        var parsed = OptionParser.Parse(Split(line));

        Assert.Null(parsed.Error);
        var o = parsed.Options!;
        // Turns each field name into the text of its value. "defaults" folds many fields into one
        // string that stays empty only while no value is present and no flag is on, as any flag
        // adds "set". An unknown name throws, so a misspelt field in a row fails loudly. A new
        // option needs an arm here before a row can name it.
        var values = fields.Split(' ').Select(f => f switch
        {
            "defaults" => $"{o.DataDir}{o.Scene}{o.Mode}{o.Level}{o.Vehicle}{o.Frames}{o.Screenshot}{o.ShotLog}" + (o.Headless || o.Autoplay || o.QuitOnComplete || o.BenchRender || o.BenchScene || o.StartsInGame ? "set" : ""),
            "headless" => o.Headless.ToString(),
            "frames" => o.Frames.ToString(),
            "scene" => o.Scene,
            "screenshot" => o.Screenshot,
            "shotlog" => o.ShotLog,
            "mode" => o.Mode.ToString(),
            "level" => o.Level.ToString(),
            "vehicle" => o.Vehicle.ToString(),
            "game" => o.StartsInGame.ToString(),
            "data" => o.DataDir,
            "autoplay" => o.Autoplay.ToString(),
            "quit" => o.QuitOnComplete.ToString(),
            "monkey" => o.MonkeySeed.ToString(),
            "events" => o.MonkeyEvents.ToString(),
            "levelsoak" => o.LevelSoakSeed.ToString(),
            "bench" => o.BenchRender.ToString(),
            "scenebench" => o.BenchScene.ToString(),
            "help" => o.Help.ToString(),
            "version" => o.Version.ToString(),
            "overlay" => o.DebugOverlay.ToString(),
            "shots" => string.Join(',', o.ShotsAt!),
            "dir" => o.ShotsDir,
            "icon" => o.WriteIcon,
            _ => throw new ArgumentException(f),
        });
        // The frame list is compared as the parser leaves it, sorted and without repeats:
        // "120,60,120" comes out as "60,120".
        Assert.Equal(expected, string.Join(' ', values));
    }

    /// <summary>
    /// The rows cover words that cannot be read and options that do not fit together. A following
    /// word with two dashes does not count as a value, so "--scene --headless" lacks one, while
    /// "-1" is taken as a value and refused for its range. 99999999999 is beyond a 32-bit integer
    /// and gets the same kind of message as "ten". The rows on combinations use well-formed values,
    /// so that the combination is what gets refused.
    /// </summary>
    [Theory]
    [InlineData("--fly", "unknown option '--fly'")]
    [InlineData("frames", "unknown option 'frames'")]
    [InlineData("--frames", "--frames needs a number")]
    [InlineData("--frames 0", "--frames needs a whole number of at least 1, not '0'")]
    [InlineData("--frames ten", "not 'ten'")]
    [InlineData("--frames 1.5", "not '1.5'")]
    [InlineData("--mode -1", "--mode needs a whole number of at least 0, not '-1'")]
    [InlineData("--level 99999999999", "not '99999999999'")]
    [InlineData("--scene --headless", "--scene needs a value")]
    [InlineData("--screenshot", "--screenshot needs a value")]
    [InlineData("--shot-log --headless", "--shot-log needs a value")]
    [InlineData("--screenshot a.png", "--screenshot needs --frames N")]
    [InlineData("--headless --screenshot a.png --frames 3", "--screenshot needs a window")]
    [InlineData("--scene Garage --mode 1", "--scene cannot be combined")]
    [InlineData("--events 5", "--events needs --monkey")]
    [InlineData("--frames 2 --frames 3", "--frames given twice")]
    [InlineData("--headless --bench-render", "--bench-render needs a window")]
    [InlineData("--write-icon", "--write-icon needs a value")]
    [InlineData("--headless --debug-overlay", "--debug-overlay needs a window")]
    [InlineData("--shots-at 0,5 --shots-dir d", "--shots-at needs frame numbers of at least 1 separated by commas, such as 60,120, not '0,5'")]
    [InlineData("--shots-at 5, --shots-dir d", "not '5,'")]
    [InlineData("--shots-at 5", "--shots-at and --shots-dir go together")]
    [InlineData("--shots-dir d", "--shots-at and --shots-dir go together")]
    [InlineData("--headless --shots-at 5 --shots-dir d", "--shots-at needs a window")]
    [InlineData("--shots-at 5 --shots-dir d --frames 9", "--shots-at cannot be combined with --frames")]
    [InlineData("--headless --write-icon a.png", "--write-icon needs a window")]
    [InlineData("--bench-scene --headless", "--bench-scene needs a window")]
    public void Refuses_malformed_command_lines(string line, string error)
    {
        var parsed = OptionParser.Parse(Split(line));

        // A refusal must leave no options behind, so a caller cannot start with a half-read
        // command line.
        Assert.Null(parsed.Options);
        Assert.Contains(error, parsed.Error, StringComparison.Ordinal);
    }

    /// <summary>
    /// Dropping empty entries turns an empty line into no words at all, as the defaults row needs;
    /// a plain split would pass one empty word. A value containing a space cannot be written in
    /// these rows.
    /// </summary>
    private static string[] Split(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
