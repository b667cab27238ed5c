/*
 * Drives the desktop share sheet inside a hosted game. Each test calls Share, runs a frame so the
 * sheet can appear in the overlay, then presses its buttons or keys by node path. What the player
 * would get is read back from the host: the clipboard text, the addresses handed to the browser,
 * and the labels of the sheet or the notice.
 */
using Trivalon.Desktop.Platform;
using Trivalon.Engine.Input;
using Trivalon.Engine.Services;
using Trivalon.Engine.Testing;
using Trivalon.Game.Services;
using Trivalon.Game.State;

namespace Trivalon.Tests.Desktop;

public sealed class ShareSheetTests
{
    private const string Sheet = ShareSheetDialog.NodeName;

    /// <summary>
    /// The sheet gets the engine through a delegate, so it asks for it when needed. The caller owns
    /// the returned host and has to dispose it.
    /// </summary>
    private static (TestHost Host, DesktopShareSheet Sheet) Start()
    {
        var host = GameHost.Start();
        return (host, new DesktopShareSheet(() => host.Engine));
    }

    [Fact]
    public void The_sheet_shows_what_it_was_given_and_copies_the_text_with_a_short_mark_in_the_player_s_language()
    {
        var (host, sheet) = Start();
        using var _ = host;
        Global.SelectedLang = "Es";
        sheet.Share("Share Via", "Trivalon 2", "Download Now!");
        // Share alone shows nothing: the sheet waits for the next frame. The fallback to false
        // covers a node that does not exist yet.
        Assert.False(host.Engine.Overlay.Root.Find(Sheet)?.IsActive ?? false);
        host.Frames(1);

        Assert.True(host.OverlayNode(Sheet).IsActive);
        Assert.Equal("Share Via", host.OverlayLabel($"{Sheet}/Card/TitleEs"));
        Assert.Equal("Trivalon 2\n\nDownload Now!", host.OverlayLabel($"{Sheet}/Card/BodyEs"));
        Assert.True(host.PressOverlay($"{Sheet}/Card/Copy"));
        // The body label joins subject and text with a blank line, but Copy takes the text alone.
        Assert.Equal("Download Now!", host.Clipboard.Text);
        Assert.True(host.OverlayNode($"{Sheet}/Card/Copied/TextEs").IsActive);
        Assert.Equal("Copiado", host.OverlayLabel($"{Sheet}/Card/Copied/TextEs"));

        // A tenth of a second past the limit, the mark is gone while the sheet stays open.
        host.Advance(ShareSheetDialog.CopiedSeconds + 0.1);
        Assert.False(host.OverlayNode($"{Sheet}/Card/Copied").IsActive);
        Assert.True(host.OverlayNode(Sheet).IsActive);
    }

    [Fact]
    public void E_mail_opens_one_mail_with_subject_and_body_escaped_and_closes_the_sheet()
    {
        var (host, sheet) = Start();
        using var _ = host;
        sheet.Share("Share Via", "Trivalon 2: ¿jugamos?", "Línea uno\nA & B = C?#");
        host.Frames(1);

        Assert.True(host.PressOverlay($"{Sheet}/Card/Email"));

        // Characters are escaped as UTF-8 bytes, so ¿ becomes %C2%BF, and the line feed becomes
        // %0D%0A. A bare & in the text would start a new mail field, hence %26.
        const string Expected = "mailto:?subject=Trivalon%202%3A%20%C2%BFjugamos%3F&body=L%C3%ADnea%20uno%0D%0AA%20%26%20B%20%3D%20C%3F%23";
        Assert.Equal([Expected], host.Browser.Opened);
        Assert.Equal(Expected, WebAddress.Parse(Expected)?.AbsoluteUri);
        Assert.False(host.OverlayNode(Sheet).IsActive);
    }

    [Fact]
    public void Two_shares_reach_the_player_one_sheet_after_the_other()
    {
        var (host, sheet) = Start();
        using var _ = host;
        sheet.Share("Share Via", "first", "one");
        sheet.Share("Share Via", "second", "two");
        host.Frames(1);

        Assert.Equal("first\n\none", host.OverlayLabel($"{Sheet}/Card/BodyEn"));
        // Closing the first sheet brings up the waiting one. The Cancel below then finds no third,
        // and neither way out copies or opens anything.
        host.Key(Key.Escape);
        Assert.True(host.OverlayNode(Sheet).IsActive);
        Assert.Equal("second\n\ntwo", host.OverlayLabel($"{Sheet}/Card/BodyEn"));
        Assert.True(host.PressOverlay($"{Sheet}/Card/Cancel"));
        Assert.False(host.OverlayNode(Sheet).IsActive);
        Assert.Empty(host.Browser.Opened);
        Assert.Equal("", host.Clipboard.Text);
    }

    [Fact]
    public void With_no_mail_program_a_notice_says_so_for_a_few_seconds_and_the_game_goes_on()
    {
        var (host, sheet) = Start();
        using var _ = host;
        host.Browser.NoOpener = true;
        sheet.Share("Share Via", "Trivalon 2", "Download Now!");
        host.Frames(1);

        host.PressOverlay($"{Sheet}/Card/Email");

        Assert.True(host.OverlayNode(AddressOpener.NoticeNode).IsActive);
        Assert.Contains("Could not open the mail program", host.OverlayLabel($"{AddressOpener.NoticeNode}/TextEn"), StringComparison.Ordinal);
        host.Advance(AddressOpener.NoticeSeconds + 0.1);
        Assert.False(host.OverlayNode(AddressOpener.NoticeNode).IsActive);
    }
}
