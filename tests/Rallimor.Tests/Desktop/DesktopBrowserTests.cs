/*
 * Checks which addresses the browser service agrees to open, and how it would start the system's
 * opener; the refused ones return false with one warning, and the accepted one is examined through
 * its start info without launching anything.
 */
using Rallimor.Desktop.Services;
using Rallimor.Platform;

namespace Rallimor.Tests.Desktop;

public sealed class DesktopBrowserTests
{
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.org/")]
    [InlineData("example.org; rm -rf ~")]
    [InlineData("")]
    public void OnlyWebPagesAreOpened(string address)
    {
        var log = new RecordingLog();
        Assert.False(new DesktopBrowser(log).OpenUrl(address));
        Assert.Single(log.Warnings);
    }

    [Fact]
    public void TheAddressIsOneArgumentWithoutAShell()
    {
        const string address = "https://rallimor.example/board?a=1&b=$(whoami)";
        var info = DesktopBrowser.StartInfo(address);
        // Windows opens an address through the shell association, so there the address itself is
        // the file name and no opener program is involved.
        if (OperatingSystem.IsWindows())
        {
            Assert.True(info.UseShellExecute);
            Assert.Equal(address, info.FileName);
            return;
        }
        Assert.False(info.UseShellExecute);
        Assert.Equal(OperatingSystem.IsMacOS() ? "open" : "xdg-open", info.FileName);
        Assert.Equal(new[] { address }, info.ArgumentList);
        Assert.Equal("", info.Arguments);
    }
}
