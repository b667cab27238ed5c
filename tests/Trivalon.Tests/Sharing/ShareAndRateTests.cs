/*
 * Drives the menu's share, rate and more-games buttons through a test host and reads back what
 * reached its share sheet and browser. OnMenu puts the language and the two page addresses on
 * Global before it loads the menu, so each test meets a menu opened with those values. A press of
 * BtnShare reaches the sheet only once a further frame has run, while ShareCard and the page
 * buttons are checked straight after the press.
 */
using Trivalon.Engine.Testing;
using Trivalon.Game.State;

namespace Trivalon.Tests.Sharing;

/// <summary>Sharing and rating from the menu: the one invitation of both share buttons, and the addresses opened.</summary>
public sealed class ShareAndRateTests
{
    private const string Store = GameHost.StorePage;
    private const string Studio = GameHost.MoreGamesPage;

    /// <summary>The menu of a build that names its pages, or of one that names none.</summary>
    private static TestHost OnMenu(string language = "En", bool pagesConfigured = true)
    {
        var host = GameHost.OnFirstMap();
        Global.SelectedLang = language;
        (Global.StorePage, Global.MoreGamesPage) = pagesConfigured ? (Store, Studio) : ("", "");
        host.Engine.LoadScreen("Menu");
        host.Frames(1);
        return host;
    }

    [Theory]
    [InlineData("Es", "¿Cuánto sabes? Juega conmigo a Trivalon 2, el juego de preguntas.")]
    [InlineData("En", "How much do you know? Play Trivalon 2 with me, the trivia game.")]
    [InlineData("Fr", "Tu en sais combien\u00a0? Joue avec moi à Trivalon\u00a02, le jeu de quiz.")]
    [InlineData("It", "Quanto ne sai? Gioca con me a Trivalon 2, il gioco a quiz.")]
    public void Both_share_buttons_send_one_invitation_in_the_players_language_with_the_store_page_at_the_end_of_the_frame(string language, string line)
    {
        using var host = OnMenu(language);
        Assert.True(host.Press("BtnShare"));
        Assert.True(host.Press("BtnShare"));
        // Nothing has gone out yet: both presses wait for the frame to end, and the next frame
        // sends the first two of the three invitations expected below.
        Assert.Empty(host.ShareSheet.Shared);
        host.Frames(1);
        host.Press("Ajustes");
        host.Frames(1);
        Assert.True(host.Press("Settings/Card/ShareCard"));
        var invitation = ("Share Via", "Trivalon 2", $"{line} {Store}");
        Assert.Equal([invitation, invitation, invitation], host.ShareSheet.Shared);
        Assert.Equal(language == "Es", host.IsShown("BtnShare/CaptionEs"));
    }

    [Fact]
    public void A_build_that_names_no_pages_shows_no_rate_or_more_games_button_and_invites_without_an_address()
    {
        using var host = OnMenu(pagesConfigured: false);
        Assert.False(host.IsShown("BtnRateUs") || host.IsShown("BtnMoreGames"));
        host.Press("Ajustes");
        host.Frames(1);
        // Here the button is missing from the tree altogether, a stricter demand than not being
        // shown.
        Assert.Null(host.Screen.Root.Find("Settings/Card/BtnRateUs"));
        Assert.True(host.Press("Settings/Card/ShareCard"));
        // With an empty store page the text stops at its full stop, with no space left hanging
        // where the address would follow.
        Assert.Equal([("Share Via", "Trivalon 2", "How much do you know? Play Trivalon 2 with me, the trivia game.")], host.ShareSheet.Shared);
        Assert.Empty(host.Browser.Opened);
    }

    [Fact]
    public void Leaving_the_menu_in_the_frame_of_the_press_shares_nothing()
    {
        using var host = OnMenu();
        host.Press("BtnShare");
        // The menu goes before a frame can end, and the waiting share goes with it. Two frames are
        // run so that a late share would still be caught.
        host.Engine.LoadScreen("Map1");
        host.Frames(2);
        Assert.Empty(host.ShareSheet.Shared);
    }

    [Fact]
    public void Both_rate_buttons_open_the_store_page_and_more_games_the_studio_page()
    {
        using var host = OnMenu("Es");
        Assert.True(host.Press("BtnRateUs"));
        host.Press("Ajustes");
        Assert.True(host.IsShown("Settings/Card/BtnRateUs/CaptionEs"));
        Assert.True(host.Press("Settings/Card/BtnRateUs"));
        host.Press("Settings/Card/Close");
        Assert.True(host.Press("BtnMoreGames"));
        Assert.Equal([Store, Store, Studio], host.Browser.Opened);
    }

    [Fact]
    public void Invite_a_friend_pressed_in_the_frame_the_settings_first_open_sends_the_invitation()
    {
        using var host = OnMenu();
        host.Press("Ajustes");
        // No frame runs between opening the settings and this press, nor before the sheet is read.
        Assert.True(host.Press("Settings/Card/ShareCard"));
        Assert.Single(host.ShareSheet.Shared);
    }
}
