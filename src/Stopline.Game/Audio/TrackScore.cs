namespace Stopline.Game;

/// <summary>
/// A short loop written as text, one token per eighth note. Melody and bass tokens are notes such as "C5" or
/// "F#3", "-" holds the previous note, "." is a rest. Drum tokens: "k" kick, "s" snare, "h" hat, "." nothing.
/// </summary>
internal sealed record TrackScore(string Name, int Bpm, string Melody, string Bass, string Drums);
