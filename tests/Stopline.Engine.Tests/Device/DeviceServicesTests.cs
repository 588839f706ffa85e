/*
 * Tests the device services a game calls: opening links, vibrating, quitting and reading the
 * memory size. The link opener is replaced by a delegate, so no browser starts and a test can
 * decide whether opening succeeds, declines or throws. A web link that could not be opened is held
 * for later collection, while a refused one leaves just a warning in the log.
 */
namespace Stopline.Engine.Tests.Device;

public class DeviceServicesTests
{
    /// <summary>
    /// Hands back the list the stub opener fills and the log, so that a test can see both what was
    /// passed on and what was reported.
    /// </summary>
    private static (DeviceServices Device, List<Uri> Opened, DebugLog Log) NewDevice()
    {
        var log = new DebugLog { Echo = false };
        var opened = new List<Uri>();
        var device = new DeviceServices(log) { LinkOpener = u => { opened.Add(u); return true; } };
        return (device, opened, log);
    }

    [Theory]
    [InlineData("https://example.org/privacy")]
    [InlineData("http://example.org/app?id=com.stopline.game&x=1")]
    public void WebLinksAreOpened(string url)
    {
        var (device, opened, _) = NewDevice();
        Assert.True(device.OpenUrl(url));
        Assert.Equal(new Uri(url), Assert.Single(opened));
    }

    /// <summary>
    /// The rows cover other schemes, a plain path, text that is no link and an empty string. None
    /// of them may reach the opener.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("market://details?id=x")]
    [InlineData("/usr/bin/xterm")]
    [InlineData("example.org; rm -rf ~")]
    [InlineData("")]
    public void AnythingButWebLinksIsRefusedWithALogLine(string url)
    {
        var (device, opened, log) = NewDevice();
        Assert.False(device.OpenUrl(url));
        Assert.Empty(opened);
        Assert.Single(log.Entries, e => e.Level == LogLevel.Warning);
    }

    [Fact]
    public void AnOpenerThatFailsIsReportedNotThrown()
    {
        var (device, _, log) = NewDevice();
        device.LinkOpener = _ => throw new System.ComponentModel.Win32Exception("no opener");
        Assert.False(device.OpenUrl("https://example.org"));
        Assert.Contains(log.Entries, e => e.Message.Contains("no opener"));
        Assert.True(device.TryTakeUnopenedLink(out var url));
        // The trailing slash comes from Uri, which gives a host without a path the path "/".
        Assert.Equal("https://example.org/", url);
        // Taking a link removes it, so a second attempt finds nothing.
        Assert.False(device.TryTakeUnopenedLink(out _));
    }

    [Fact]
    public void Only_links_that_did_not_open_are_kept()
    {
        var (device, _, _) = NewDevice();
        // Here the opener declines by returning false, which must keep the link just as an
        // exception does.
        device.LinkOpener = u => u.Host == "opens.example";
        device.OpenUrl("https://opens.example/a");
        device.OpenUrl("https://fails.example/b");
        device.OpenUrl("file:///etc/passwd");
        Assert.True(device.TryTakeUnopenedLink(out var url));
        Assert.Equal("https://fails.example/b", url);
        // This would succeed if the refused file link had been kept alongside the failed web link.
        Assert.False(device.TryTakeUnopenedLink(out _));
    }

    [Fact]
    public void VibrationIsCountedAndQuitIsRequested()
    {
        var (device, _, _) = NewDevice();
        var heard = 0;
        device.Vibrated += () => heard++;
        device.Vibrate();
        device.Vibrate();
        // The request is recorded as a flag for the host to read, and the asserts below still run.
        device.Quit();
        Assert.Equal(2, device.VibrateCount);
        Assert.Equal(2, heard);
        Assert.True(device.QuitRequested);
        Assert.True(device.SystemMemoryMb > 0);
    }
}
