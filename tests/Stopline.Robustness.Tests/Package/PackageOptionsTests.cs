/*
 * Runs the game with its packaging options in a child process and judges it by exit code, output
 * and the file it leaves. The icon tests need xvfb-run, since they pass a display size, and write
 * into a temporary folder that is removed after each test.
 */
using System.Buffers.Binary;

namespace Stopline.Robustness.Tests.Package;

/// <summary>The options the packaging relies on: the stamped version and the icon the game draws of itself.</summary>
public sealed class PackageOptionsTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("stopline-icon-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Version_prints_the_stamped_version_and_starts_nothing()
    {
        // A null value removes DISPLAY from the child's environment, so the option has to work
        // without an X display.
        var (code, output, errors) = GameProcess.Run(["--version"], new Dictionary<string, string?> { ["DISPLAY"] = null });

        Assert.Equal(0, code);
        Assert.Equal("Stopline 0.0.0-dev", output);
        Assert.Equal("", errors);
    }

    [Fact]
    public void The_icon_is_a_256_pixel_png_with_transparent_corners()
    {
        var file = Path.Combine(_folder, "stopline.png");

        var (code, _, errors) = GameProcess.Run(["--write-icon", file], display: "1280x720");

        Assert.True(code == 0, errors);
        var png = File.ReadAllBytes(file);
        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 0x1a, 10 }, png[..8]);
        // A PNG opens with an 8-byte signature and a 4-byte chunk length, so the chunk type is at
        // 12, the width at 16, the height at 20 and the colour type at 25.
        Assert.Equal("IHDR"u8.ToArray(), png[12..16]);
        Assert.Equal(256u, BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(16)));
        Assert.Equal(256u, BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(20)));
        Assert.Equal(6, png[25]); // RGBA: the rounded corners stay see-through on any menu background
    }

    [Fact]
    public void An_icon_that_cannot_be_written_fails_with_the_reason()
    {
        // The folder "missing" is never created, so the write has to fail.
        var file = Path.Combine(_folder, "missing", "stopline.png");

        var (code, _, errors) = GameProcess.Run(["--write-icon", file], display: "1280x720");

        Assert.Equal(1, code);
        Assert.Contains($"could not write the icon {file}", errors, StringComparison.Ordinal);
        Assert.False(File.Exists(file));
    }
}
