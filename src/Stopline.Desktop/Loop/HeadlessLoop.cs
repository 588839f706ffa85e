using Stopline.Engine;

namespace Stopline.Desktop.Loop;

/// <summary>Runs the world without a window, as fast as it goes, with a fixed frame time.</summary>
internal static class HeadlessLoop
{
    public const float FrameTime = 1f / 60f;

    public static int Run(World world, int? frames)
    {
        ArgumentNullException.ThrowIfNull(world);
        for (var n = 0; !world.Device.QuitRequested && (frames is null || n < frames); n++) world.Step(FrameTime);
        return 0;
    }
}
