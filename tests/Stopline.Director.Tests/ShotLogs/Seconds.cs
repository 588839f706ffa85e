namespace Stopline.Director.Tests.ShotLogs;

/// <summary>Real time between frames: the headless game runs a fixed 1/60 s a frame.</summary>
internal static class Seconds
{
    public const float Frame = 1f / 60;

    public static float Between(ShotFrame from, ShotFrame to) => (to.Number - from.Number) * Frame;

    public static int Frames(float seconds) => (int)MathF.Round(seconds / Frame);
}
