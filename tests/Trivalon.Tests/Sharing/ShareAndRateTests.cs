using Trivalon.Engine.Testing;
using Trivalon.Game.State;

namespace Trivalon.Tests.Sharing;

/// <summary>Sharing and rating from the menu: the share sheet's fixed texts, the share card, and the addresses opened.</summary>
public sealed class ShareAndRateTests
{
    private static TestHost OnMenu(string language = "En")
    {
        var host = GameHost.OnFirstMap();
        Global.SelectedLang = language;
        host.Engine.LoadScreen("Menu");
        host.Frames(1);
        return host;
    }

    [Theory]
    [InlineData("Es")]
    [InlineData("En")]
    [InlineData("Fr")]
    [InlineData("It")]
    public void Each_share_press_offers_the_same_title_subject_and_text_at_the_end_of_the_frame_in_every_language(string language)
    {
        using var host = OnMenu(language);
        Assert.True(host.Press("BtnShare"));
        Assert.True(host.Press("BtnShare"));
        Assert.Empty(host.ShareSheet.Shared);
        host.Frames(1);
        Assert.Equal([("Share Via", "Trivalon 2", "Download Now!"), ("Share Via", "Trivalon 2", "Download Now!")], host.ShareSheet.Shared);
        Assert.Equal(language == "Es", host.IsShown("BtnShare/CaptionEs"));
    }

    [Fact]
    public void Leaving_the_menu_in_the_frame_of_the_press_shares_nothing()
    {
        using var host = OnMenu();
        host.Press("BtnShare");
        host.Engine.LoadScreen("Map1");
        host.Frames(2);
        Assert.Empty(host.ShareSheet.Shared);
    }

    [Fact]
    public void The_share_card_of_the_settings_passes_its_headline_and_text_with_an_empty_subject()
    {
        using var host = OnMenu();
        host.Press("Ajustes");
        host.Frames(1);
        Assert.True(host.Press("Settings/Card/ShareCard"));
        Assert.Equal([("Trivalon 2", "", "Trivalon 2: ¿cuánto sabes? · How much do you know?")], host.ShareSheet.Shared);
    }

    [Fact]
    public void Both_rate_buttons_open_the_store_page_of_the_package_and_more_games_the_studio_page()
    {
        using var host = OnMenu("Es");
        Assert.True(host.Press("BtnRateUs"));
        host.Press("Ajustes");
        Assert.True(host.IsShown("Settings/Card/BtnRateUs/CaptionEs"));
        Assert.True(host.Press("Settings/Card/BtnRateUs"));
        host.Press("Settings/Card/Close");
        Assert.True(host.Press("BtnMoreGames"));
        const string Store = "https://store.trivalon.example/store/apps/details?id=com.trivalon.two";
        Assert.Equal([Store, Store, BuildConfig.Link], host.Browser.Opened);
    }
}
