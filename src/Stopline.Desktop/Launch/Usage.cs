/*
 * Holds the help text that Main prints, to standard output for --help and to standard error below
 * the reason when a command line is refused. The parser does not read it, so an option added,
 * renamed or given another range in OptionParser has to be changed here by hand. The same goes for
 * the exit codes and sizes it quotes.
 */
namespace Stopline.Desktop.Launch;

internal static class Usage
{
    /// <summary>
    /// The indentation of the closing quotes is cut from every line, so moving them shifts the
    /// whole text. A constant string cannot take in numeric constants, so figures are typed out:
    /// 768x432 repeats WindowLoop.MinWidth and MinHeight, and 1/60 s repeats
    /// HeadlessLoop.FrameTime. Lines starting with three dots continue the sense of an entry above
    /// them.
    /// </summary>
    public const string Text = """
        usage: Stopline.Desktop [options]
          --data-dir DIR        keep stored settings in DIR
          --scene NAME          start in the scene NAME
          --mode M              start in the game scene with stored mode M (0 city, 1 offroad, 2 road works)
          --level L             ... on level L (0-based)
          --vehicle V           ... with vehicle V (0-based)
          --headless            no window: fixed frame time of 1/60 s, as fast as possible
          --frames N            stop after N frames
          --window WxH          open the window at W by H pixels (at least 768x432)
          --screenshot FILE     save the last frame as PNG (windowed, with --frames)
          --shots-at F1,F2,...  step the window with the headless frame time and save those frames (as a
                                headless run numbers them) as DIR/frame-F.png; quit after the last
          --shots-dir DIR       ... into DIR
          --debug-overlay       start with the debug overlay (F3) on: triggers, markers, paths, cameras
          --autoplay            drive the level by itself, through the on-screen controls
          --screen-only         ... going only by what the screen shows (guide line, signs, lights,
                                traffic, hints and banners), never by the level's zones
          --shot-log FILE       write what every game frame shows to FILE, one JSON object a line
          --quit-on-complete    quit on the completion panel (exit 0), the failure panel (1),
                                or after 600 s of game time without either (3)
          --monkey SEED         random-input soak, seeded, from a fresh data folder (or DIR):
                                exit 0 when nothing failed, 1 with the failure on stderr
          --events N            ... of N events (default 20000)
          --level-soak SEED     in-level soak, seeded, headless: the autopilot drives every level of
                                every mode while a random hand presses the shown controls; one line
                                a level; exit 0 when no rule broke, 1 otherwise
          --bench-render        time the renderer against bare draw calls and print the figures
          --bench-scene         time each mode's busiest level under the autopilot at every picture quality
                                against the bare draw loop (--frames N per round) and print the figures
          --write-icon FILE     save the game's 256 px icon as PNG and quit (needs a display)
          --version             print the version and quit
          --help                show this text
        """;
}
