/*
 * Holds the scores of the music and turns each into a clip when it is first read. Make wraps every
 * score in a Lazy, so loading the class renders nothing; the properties trigger MusicSynth and
 * afterwards return the same clip. Assign reads all four and hands them to a SoundManager.
 */
using Stopline.Engine;

namespace Stopline.Game;

/// <summary>The four music tracks, synthesized once per run on first use.</summary>
public static class MusicTracks
{
    /// <summary>
    /// Each part has 64 tokens, so the loop lasts 64 * 30 / 96 = 20 seconds. The space ending each
    /// string piece keeps tokens apart where pieces join: without it "-" and "C5" would merge into
    /// a bad note.
    /// </summary>
    private static readonly Lazy<AudioClip> MenuTrack = Make(new TrackScore(
        "menu",
        96,
        "E5 - G5 - A5 - G5 E5 D5 - C5 - D5 - E5 - "
        + "C5 - E5 - G5 - A5 G5 E5 - D5 - C5 - - - "
        + "A4 - C5 E5 F5 - E5 C5 E5 - G5 - D5 - B4 - "
        + "A4 - C5 F5 D5 - G5 F5 E5 - C5 - D5 - - - ",
        "C3 - - - G2 - - - A2 - - - F2 - - - "
        + "C3 - - - G2 - - - F2 - - - G2 - - - "
        + "A2 - - - F2 - - - C3 - - - G2 - - - "
        + "F2 - - - G2 - - - C3 - - - G2 - - - ",
        "k . h . s . h . k . h . s . h h "
        + "k . h . s . h . k k h . s . h . "
        + "k . h . s . h . k . h . s . h h "
        + "k . h . s . h . k . s . s s s s "));

    /// <summary>
    /// The rests cut each bass note to one step plus its release, where "-" would let it ring on.
    /// </summary>
    private static readonly Lazy<AudioClip> GameTrack = Make(new TrackScore(
        "game",
        124,
        "G4 A4 B4 D5 - B4 D5 E5 D5 - B4 A4 G4 - A4 B4 "
        + "C5 - E5 D5 C5 B4 A4 - B4 D5 - B4 A4 - G4 - "
        + "B4 - G4 B4 E5 - C5 E5 D5 - B4 G4 A4 - F#4 A4 "
        + "G4 A4 B4 C5 D5 - F#5 - G5 - D5 B4 G4 - - - ",
        "G2 . G2 . D3 . D3 . E2 . E2 . B2 . B2 . "
        + "C3 . C3 . G2 . G2 . D3 . D3 . G2 . D3 . "
        + "E2 . E2 . C3 . C3 . G2 . G2 . D3 . D3 . "
        + "C3 . C3 . D3 . D3 . G2 . G2 . G2 . D3 . ",
        "k h s h k h s h k h s h k k s h "
        + "k h s h k h s h k h s h k s s s "
        + "k h s h k h s h k h s h k k s h "
        + "k h s h k h s h k s k s k s s s "));

    /// <summary>
    /// A repeated token such as "A2 A2" strikes the note twice; only "-" lengthens it.
    /// </summary>
    private static readonly Lazy<AudioClip> Game1Track = Make(new TrackScore(
        "game1",
        132,
        "A4 - C5 E5 - C5 A4 - G4 - B4 D5 - B4 G4 - "
        + "F4 - A4 C5 - A4 F4 - E4 - G#4 B4 - E5 - - "
        + "C5 - A4 C5 F5 - E5 C5 D5 - B4 D5 G5 - F5 D5 "
        + "E5 - C5 E5 A5 - G5 E5 G#4 - B4 - E5 - - - ",
        "A2 A2 . A2 A3 . A2 . G2 G2 . G2 G3 . G2 . "
        + "F2 F2 . F2 F3 . F2 . E2 E2 . E2 E3 . E2 . "
        + "F2 F2 . F2 F3 . F2 . G2 G2 . G2 G3 . G2 . "
        + "A2 A2 . A2 A3 . A2 . E2 E2 . E2 E3 . E2 . ",
        "k . h k s . h . k . h k s . h h "
        + "k . h k s . h . k k h k s s h s "
        + "k . h k s . h . k . h k s . h h "
        + "k . h k s . h . k s k s s s s s "));

    /// <summary>
    /// Sharps are the only accidentals the synth reads, so B flat is written A#.
    /// </summary>
    private static readonly Lazy<AudioClip> Game2Track = Make(new TrackScore(
        "game2",
        108,
        "D5 - . F5 - . A5 G5 F5 - E5 - D5 - . . "
        + "C5 - . E5 - . G5 F5 E5 - D5 - C5 - A4 - "
        + "G5 - . A#5 - . A5 G5 F5 - D5 - . . A4 - "
        + "A#4 - . D5 - . F5 E5 E5 - C#5 - A4 - . . ",
        "D3 . D3 F3 . D3 A2 . A#2 . A#2 D3 . A#2 F2 . "
        + "C3 . C3 E3 . C3 G2 . A2 . A2 C#3 . A2 E2 . "
        + "G2 . G2 A#2 . G2 D2 . D3 . D3 F3 . D3 A2 . "
        + "A#2 . A#2 D3 . A#2 F2 . A2 . A2 C#3 . A2 E2 . ",
        "k . h s . k h . k . h s . h s h "
        + "k . h s . k h . k k h s . s s s "
        + "k . h s . k h . k . h s . h s h "
        + "k . h s . k h . k k h s s s s s "));

    public static AudioClip Menu => MenuTrack.Value;

    public static AudioClip Game => GameTrack.Value;

    public static AudioClip Game1 => Game1Track.Value;

    public static AudioClip Game2 => Game2Track.Value;

    /// <summary>Fills the four tracks of <paramref name="player"/>.</summary>
    public static void Assign(SoundManager player)
    {
        ArgumentNullException.ThrowIfNull(player);
        // Renders whatever has not been read yet, so the first call does the heavy work. The
        // player copies a field to its source only when a track is chosen, so call this before
        // starting one.
        player.menu = Menu;
        player.game = Game;
        player.game1 = Game1;
        player.game2 = Game2;
    }

    /// <summary>
    /// A score that fails to render throws on first read, not at class load, and Lazy rethrows that
    /// same exception on later reads.
    /// </summary>
    private static Lazy<AudioClip> Make(TrackScore score) =>
        new(() => new AudioClip(score.Name, MusicSynth.Render(score, AudioClip.DefaultSampleRate)));
}
