/*
 * Turns the command-line arguments into a LaunchOptions or the first reason to refuse them. Parse
 * walks the arguments once and builds the options one copied change at a time, while Text, Number,
 * Numbers and Size read the values and report failure through a shared error string. After the
 * last argument, Check looks for options that contradict or need each other. Main prints the error
 * above the usage text.
 */
using System.Globalization;

namespace Stopline.Desktop.Launch;

/// <summary>The outcome of reading the command line: options, or the reason they were refused.</summary>
internal sealed record ParsedOptions(LaunchOptions? Options, string? Error)
{
    public static ParsedOptions Ok(LaunchOptions options) => new(options, null);

    public static ParsedOptions Fail(string error) => new(null, error);
}

/// <summary>Reads the command line. Every option may appear once; numbers are whole and not negative.</summary>
internal static class OptionParser
{
    /// <summary>
    /// Stops at the first problem, so the result holds either Options or Error and not both. A
    /// mistake beats --help: with --help --bogus the line is refused and no help is answered.
    /// </summary>
    public static ParsedOptions Parse(IReadOnlyList<string> args)
    {
        ArgumentNullException.ThrowIfNull(args);
        var o = new LaunchOptions();
        var seen = new HashSet<string>();
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            // Names are compared as exact text, so --help and -h count as different and may stand
            // together.
            if (!seen.Add(name)) return ParsedOptions.Fail($"{name} given twice");
            // Takes the next argument and moves i past it, so the loop does not read it as an
            // option. At the end, or before an argument starting with two dashes, it takes
            // nothing: in --scene --headless, --scene lacks a value. One dash does not stop it, so
            // --mode -1 reaches Number, which refuses it.
            string? Value() => i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal) ? args[++i] : null;
            string? error = null;
            switch (name)
            {
                case "--data-dir": o = Text(name, Value(), ref error) is { } d ? o with { DataDir = d } : o; break;
                case "--scene": o = Text(name, Value(), ref error) is { } s ? o with { Scene = s } : o; break;
                case "--shot-log": o = Text(name, Value(), ref error) is { } l ? o with { ShotLog = l } : o; break;
                case "--screenshot": o = Text(name, Value(), ref error) is { } f ? o with { Screenshot = f } : o; break;
                case "--shots-dir": o = Text(name, Value(), ref error) is { } dir ? o with { ShotsDir = dir } : o; break;
                // The number and size readers return null on failure, which looks like an option
                // not given; the error check after the switch ends the parse before that matters.
                case "--shots-at": o = o with { ShotsAt = Numbers(name, Value(), ref error) }; break;
                case "--write-icon": o = Text(name, Value(), ref error) is { } icon ? o with { WriteIcon = icon } : o; break;
                case "--mode": o = o with { Mode = Number(name, Value(), 0, ref error) }; break;
                case "--level": o = o with { Level = Number(name, Value(), 0, ref error) }; break;
                case "--vehicle": o = o with { Vehicle = Number(name, Value(), 0, ref error) }; break;
                case "--frames": o = o with { Frames = Number(name, Value(), 1, ref error) }; break;
                case "--monkey": o = o with { MonkeySeed = Number(name, Value(), 0, ref error) }; break;
                case "--events": o = o with { MonkeyEvents = Number(name, Value(), 1, ref error) }; break;
                case "--level-soak": o = o with { LevelSoakSeed = Number(name, Value(), 0, ref error) }; break;
                case "--window": o = o with { Window = Size(name, Value(), ref error) }; break;
                case "--headless": o = o with { Headless = true }; break;
                case "--autoplay": o = o with { Autoplay = true }; break;
                case "--screen-only": o = o with { Autoplay = true, ScreenOnly = true }; break;
                case "--debug-overlay": o = o with { DebugOverlay = true }; break;
                case "--quit-on-complete": o = o with { QuitOnComplete = true }; break;
                case "--bench-render": o = o with { BenchRender = true }; break;
                case "--bench-scene": o = o with { BenchScene = true }; break;
                case "--help" or "-h": o = o with { Help = true }; break;
                case "--version": o = o with { Version = true }; break;
                default: return ParsedOptions.Fail($"unknown option '{name}'");
            }
            if (error is not null) return ParsedOptions.Fail(error);
        }
        return Check(o) is { } conflict ? ParsedOptions.Fail(conflict) : ParsedOptions.Ok(o);
    }

    /// <summary>
    /// Runs once every argument is read, so the order of options does not matter. The order of the
    /// rules does, as the first one broken gives the message: --headless --screenshot a.png is told
    /// about the window, not about the missing --frames.
    /// </summary>
    private static string? Check(LaunchOptions o) =>
        o.Headless && o.Screenshot is not null ? "--screenshot needs a window; it cannot be used with --headless"
        : o.Screenshot is not null && o.Frames is null ? "--screenshot needs --frames N: the picture is of the last frame"
        : o.Scene is not null && o.StartsInGame ? "--scene cannot be combined with --mode, --level or --vehicle"
        : o.MonkeyEvents is not null && o.MonkeySeed is null ? "--events needs --monkey"
        : o.Window is not null && o.Headless ? "--window needs a window; it cannot be used with --headless"
        : o.BenchRender && o.Headless ? "--bench-render needs a window; it cannot be used with --headless"
        : (o.ShotsAt is null) != (o.ShotsDir is null) ? "--shots-at and --shots-dir go together"
        : o.ShotsAt is not null && o.Headless ? "--shots-at needs a window; it cannot be used with --headless"
        : o.ShotsAt is not null && (o.Frames is not null || o.Screenshot is not null) ? "--shots-at cannot be combined with --frames or --screenshot"
        : o.DebugOverlay && o.Headless ? "--debug-overlay needs a window; it cannot be used with --headless"
        : o.WriteIcon is not null && o.Headless ? "--write-icon needs a window; it cannot be used with --headless"
        : o.BenchScene && o.Headless ? "--bench-scene needs a window; it cannot be used with --headless"
        : null;

    private static string? Text(string name, string? value, ref string? error)
    {
        if (string.IsNullOrWhiteSpace(value)) error = $"{name} needs a value";
        return error is null ? value : null;
    }

    /// <summary>
    /// Accepts two whole numbers above zero around one lower-case x: 1920x1080 gives (1920, 1080),
    /// while 0x600 or a missing value is refused. The window's minimum is applied later, in
    /// WindowLoop.Open, where 640x400 becomes 768x432.
    /// </summary>
    private static (int, int)? Size(string name, string? value, ref string? error)
    {
        var parts = value?.Split('x');
        if (parts is [var w, var h]
            && int.TryParse(w, NumberStyles.None, CultureInfo.InvariantCulture, out var width) && width > 0
            && int.TryParse(h, NumberStyles.None, CultureInfo.InvariantCulture, out var height) && height > 0)
            return (width, height);
        error = $"{name} needs a size WIDTHxHEIGHT in pixels, such as 1920x1080, not '{value}'";
        return null;
    }

    /// <summary>A comma-separated list of frame numbers (at least 1), in ascending order, without repeats.</summary>
    private static int[]? Numbers(string name, string? value, ref string? error)
    {
        // FrameShots only steps forward through the list, so it needs this order: 120,60,60 comes
        // out as 60, 120.
        var numbers = new SortedSet<int>();
        // A missing value becomes one empty part, which fails to parse just as the last part of
        // "60," does, so a returned array is never empty.
        foreach (var part in (value ?? "").Split(','))
        {
            if (!int.TryParse(part, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n < 1)
            {
                error = $"{name} needs frame numbers of at least 1 separated by commas, such as 60,120, not '{value}'";
                return null;
            }
            numbers.Add(n);
        }
        return [.. numbers];
    }

    /// <summary>
    /// NumberStyles.None admits digits only, so signs, spaces and separators are refused, as is a
    /// number too big for int, such as 3000000000.
    /// </summary>
    private static int? Number(string name, string? value, int min, ref string? error)
    {
        if (value is null)
        {
            error = $"{name} needs a number";
            return null;
        }
        if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n < min)
        {
            error = $"{name} needs a whole number of at least {min}, not '{value}'";
            return null;
        }
        return n;
    }
}
