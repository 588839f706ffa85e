using Stopline.Engine;

namespace Stopline.Desktop.Loop;

/// <summary>Saves chosen frames of a run in the window. The world steps with the headless loop's fixed frame time and
/// without blended poses, exactly as a headless run of the same options does, so frame F here is frame F of that run
/// and of its shot log; only the chosen frames are drawn, the steps between them run as fast as headless.</summary>
internal static class FrameShots
{
    public static int Run(World world, IReadOnlyList<int> frames, string folder, (int Width, int Height)? size, bool overlay)
    {
        ArgumentNullException.ThrowIfNull(world);
        Directory.CreateDirectory(folder);
        var next = 0;
        var stepped = 0;
        return WindowLoop.Run(world, null, null, size, () =>
        {
            world.Physics.Interpolation = false;
            while (next < frames.Count && stepped < frames[next] && !world.Device.QuitRequested)
            {
                world.Step(HeadlessLoop.FrameTime);
                stepped++;
            }
            return next < frames.Count && stepped == frames[next] ? world : null;
        }, () => Path.Combine(folder, $"frame-{frames[next++]}.png"), overlay);
    }
}
