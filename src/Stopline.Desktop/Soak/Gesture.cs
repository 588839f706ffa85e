using System.Numerics;
using Raylib_cs;

namespace Stopline.Desktop.Soak;

/// <summary>One input event of the soak: a pointer held from <see cref="From"/> to <see cref="To"/> (a press when
/// they are equal, a drag otherwise), a key held, or text typed, for <see cref="HoldFrames"/> frames, then
/// <see cref="RestFrames"/> frames with nothing held.</summary>
internal readonly record struct Gesture(string What, Vector2? From, Vector2 To, KeyboardKey? Key, string? Text, int HoldFrames, int RestFrames)
{
    public int Frames => HoldFrames + RestFrames;

    /// <summary>Where the pointer is on frame <paramref name="frame"/> of the gesture, or null when it is up.</summary>
    public Vector2? PointerAt(int frame) =>
        From is not { } from || frame >= HoldFrames ? null
        : HoldFrames == 1 ? To
        : Vector2.Lerp(from, To, frame / (float)(HoldFrames - 1));

    public KeyboardKey? KeyAt(int frame) => frame < HoldFrames ? Key : null;
}
