using Trivalon.Desktop.Platform;
using Trivalon.Engine.Services;
using Trivalon.Engine.Testing;

namespace Trivalon.Tests.Engine;

public sealed class PlatformServiceTests
{
    [Theory]
    [InlineData("https://play.example.org/store/apps/details?id=org.example.trivalon", true)]
    [InlineData("http://example.org/", true)]
    [InlineData("HTTPS://EXAMPLE.ORG", true)]
    [InlineData("https://example.org/'; rm -rf ~; echo '", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("mailto:someone@example.org", false)]
    [InlineData("example.org", false)]
    [InlineData("https://", false)]
    [InlineData("", false)]
    [InlineData("; xdg-open /bin/sh", false)]
    public void Only_http_and_https_addresses_are_opened_and_a_refusal_is_logged(string address, bool opens)
    {
        Assert.Equal(opens, WebAddress.Parse(address) is not null);
        if (!opens)
        {
            var log = new RecordingLog();
            new SystemBrowser(log).Open(address);
            Assert.Contains(address, Assert.Single(log.Warnings), StringComparison.Ordinal);
        }
    }

    [Fact]
    public void Sharing_on_the_desktop_says_once_that_it_is_not_available()
    {
        var log = new RecordingLog();
        var sheet = new UnavailableShareSheet(log);
        sheet.Share("Share Via", "Trivalon 2", "Download Now!");
        sheet.Share("Share Via", "Trivalon 2", "Download Now!");
        Assert.Equal(["Sharing is not available on this computer"], log.Lines);
    }
}
