/*
 * Checks which addresses may leave the game and what the player sees when one can't be opened. The
 * first two tests work on WebAddress and SystemBrowser directly, with a recording log. The others
 * run the game on a headless host whose browser notes the addresses it opens, and follow the
 * notice that AddressOpener puts on the overlay. Notice times are reckoned from NoticeSeconds and
 * passed with Advance, so no test waits in real time.
 */
using Trivalon.Desktop.Platform;
using Trivalon.Engine.Services;
using Trivalon.Engine.Testing;
using Trivalon.Engine.UI;
using Trivalon.Game.Services;

namespace Trivalon.Tests.Engine;

public sealed class PlatformServiceTests
{
    [Theory]
    [InlineData("https://play.example.org/store/apps/details?id=org.example.trivalon", true)]
    [InlineData("HTTPS://EXAMPLE.ORG", true)]
    [InlineData("https://example.org/'; rm -rf ~; echo '", true)]
    [InlineData("mailto:someone@example.org", true)]
    [InlineData("mailto:?subject=Trivalon%202&body=Download%20Now%21", true)]
    [InlineData("http://example.org/", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("example.org", false)]
    [InlineData("https://", false)]
    [InlineData("", false)]
    [InlineData("; xdg-open /bin/sh", false)]
    public void Only_https_and_mailto_addresses_are_opened_and_a_refusal_is_logged(string address, bool opens)
    {
        Assert.Equal(opens, WebAddress.Parse(address) is not null);
        // Only refused addresses go to the real SystemBrowser; the accepted ones are just parsed,
        // so running the tests opens no browser window.
        if (!opens)
        {
            var log = new RecordingLog();
            Assert.False(new SystemBrowser(log).Open(address));
            Assert.Contains(address, Assert.Single(log.Warnings), StringComparison.Ordinal);
        }
    }

    [Fact]
    public void With_no_opener_on_the_machine_the_browser_says_so_in_the_log_and_reports_the_address_unopened()
    {
        var log = new RecordingLog();
        // The path leads into a folder that should not exist, so starting the opener fails; Open
        // must turn that into false and one warning, not an exception.
        var browser = new SystemBrowser(log, opener: Path.Combine(Path.GetTempPath(), "no-such-opener", "xdg-open"));

        Assert.False(browser.Open("https://example.org/page"));
        Assert.StartsWith("Could not open \"https://example.org/page\"", Assert.Single(log.Warnings), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("http://example.org/", false, "Could not open that address.")]
    [InlineData("file:///etc/passwd", false, "Could not open that address.")]
    [InlineData("javascript:alert(1)", false, "Could not open that address.")]
    [InlineData("https://example.org/page", true, "Could not open example.org.")]
    public void An_address_refused_or_left_unopened_shows_a_notice_over_the_screen_for_a_few_seconds(string address, bool noOpener, string english)
    {
        using var host = GameHost.Start();
        // The refused addresses fail even with an opener at hand, while the https one is valid and
        // fails only because the opener is missing. That is why its notice names the host.
        host.Browser.NoOpener = noOpener;

        AddressOpener.Open(host.Engine, address);

        var notice = host.Engine.Overlay.Root.Find(AddressOpener.NoticeNode)!;
        Assert.True(notice.IsActive);
        Assert.EndsWith(english, notice.Find("TextEn")!.Require<Label>().Text, StringComparison.Ordinal);
        Assert.Empty(host.Browser.Opened);
        host.Advance(AddressOpener.NoticeSeconds + 0.1);
        Assert.False(notice.IsActive);

        // With the opener back, the same host opens a good address, and the notice must stay
        // hidden.
        host.Browser.NoOpener = false;
        AddressOpener.Open(host.Engine, "https://example.org/");
        Assert.Equal(["https://example.org/"], host.Browser.Opened);
        Assert.False(notice.IsActive);
    }

    [Fact]
    public void A_second_notice_before_the_first_is_gone_stays_its_whole_time()
    {
        using var host = GameHost.Start();
        host.Browser.NoOpener = true;
        AddressOpener.Open(host.Engine, "https://example.org/");
        // Leaves the first notice one second to run when the second replaces it.
        host.Advance(AddressOpener.NoticeSeconds - 1);
        AddressOpener.Open(host.Engine, "https://example.com/");

        var notice = host.Engine.Overlay.Root.Find(AddressOpener.NoticeNode)!;
        // The first notice's time would have ended by now, but the second still has half a second
        // left. The 0.6 seconds further down go past that by 0.1.
        host.Advance(AddressOpener.NoticeSeconds - 0.5);
        Assert.True(notice.IsActive);
        Assert.EndsWith("Could not open example.com.", notice.Find("TextEn")!.Require<Label>().Text, StringComparison.Ordinal);
        host.Advance(0.6);
        Assert.False(notice.IsActive);
    }
}
