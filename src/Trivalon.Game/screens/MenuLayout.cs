using Trivalon.Engine.Scene;
using Trivalon.Engine.UI;
using Trivalon.Game.Map;
using Trivalon.Game.Menus;
using Trivalon.Game.Services;
using Trivalon.Game.State;
using Trivalon.Game.Widgets;

namespace Trivalon.Game.Screens;

/// <summary>
/// The menu, the game's hub: the way to the levels, the ladder, the matches and the wheel, the
/// settings and their dialogs, the language, the sound switch, the coins with the video that pays,
/// sharing and rating the game, more games and the way out of the game. The bottom strip is the
/// banner's. Its node names, Spanish and abbreviated ones such as Niveles, Ajustes and BtnMoreGames
/// included, are the paths the tests press and the log reports a button by, so they stay.
/// </summary>
public static class MenuLayout
{
    private const float TileTop = 500, TileWidth = 150, TileHeight = 132, TileGap = 15, Left = 30;
    private const float SmallTop = TileTop + (2 * (TileHeight + TileGap)) + 6, SmallHeight = 64;

    public static void Build(Screen screen)
    {
        var root = screen.Root;
        var resources = screen.Engine.Resources;
        var events = new GameEvents();
        var shareAndRate = new ShareAndRate();
        var matches = new Main();
        Ui.Background(root, resources.Sprite("SplashBackground"));
        TopBar(root, events);

        Ui.Text(root, "Title", "Trivalon 2", 20, 150, 500, 110, 80, Theme.Paper, bold: true, shadow: true);
        Ui.TextPair(root, "Tagline", "Preguntas contra el reloj", "Questions against the clock", 20, 262, 500, 50, Theme.Body, Theme.Paper,
            shadow: true);

        var play = Ui.Button(root, "Niveles", 90, 350, 360, 110, Theme.Gold);
        Ui.Picture(play.Node, "Icon", resources.Sprite("IconPlay"), 22, 15, 80, 80);
        (events.PlayTextEs, events.PlayTextEn) = Ui.Caption(play, "Jugar", "Play", Theme.Title, Theme.Ink, left: 110, name: "PlayText");
        play.IsBack = true;
        play.Bind(nameof(GameEvents.Niveles), events.Niveles);
        screen.DefaultFocus = () => play;

        // Without a page of other games its tile goes, and the two beside it close up in the middle.
        var withMoreGames = Global.MoreGamesPage != "";
        var settings = Tile(root, 0, withMoreGames ? 0 : 0.5f, "Ajustes", resources.Sprite("IconGear"), ("Ajustes", "Settings")).Button;
        settings.Bind(nameof(GameEvents.AjustesAbrir), events.AjustesAbrir);
        var (moreGames, moreGamesCaption) = Tile(root, 0, 1, "BtnMoreGames", resources.Sprite("IconGames"), ("Más juegos", "More games"));
        moreGames.Bind(nameof(GameEvents.LINK), events.LINK);
        (events.BtnMoreGamesEs, events.BtnMoreGamesEn) = moreGamesCaption;
        moreGames.Node.SetShown(withMoreGames);
        var quit = Tile(root, 0, withMoreGames ? 2 : 1.5f, "Quit", resources.Sprite("IconQuit"), ("Salir", "Quit")).Button;
        quit.Bind(nameof(screen.Engine.RequestQuit), screen.Engine.RequestQuit);

        Ui.LoadsScreen(Tile(root, 1, 0, "Ladder", resources.Sprite("IconTrophy"), ("Escalera", "Ladder")).Button, ScreenNames.Ladder);
        Ui.LoadsScreen(Tile(root, 1, 1, "Wheel", resources.Sprite("WheelFace"), ("Ruleta", "Wheel")).Button, ScreenNames.Wheel);
        Tile(root, 1, 2, "Matches", resources.Sprite("IconHourglass"), ("Partidas", "Matches")).Button
            .Bind(nameof(Main.EnterEmail), matches.EnterEmail);

        var withStore = Global.StorePage != "";
        var (share, shareCaption) = SmallButton(root, withStore ? 0 : 0.5f, "BtnShare", ("Compartir", "Share"));
        share.Bind(nameof(ShareAndRate.OnAndroidTextSharingClick), shareAndRate.OnAndroidTextSharingClick);
        (events.BtnShareEs, events.BtnShareEn) = shareCaption;
        var (rate, rateCaption) = SmallButton(root, 1, "BtnRateUs", ("Valóranos", "Rate us"));
        rate.Bind(nameof(ShareAndRate.RateUs), shareAndRate.RateUs);
        (events.BtnRateUsEsp, events.BtnRateUsEng) = rateCaption;
        rate.Node.SetShown(withStore);

        AdsLayout.Camera(root, AdsControl.MenuCameraX);

        MenuDialogs.Settings(root, resources, events, shareAndRate);
        MenuDialogs.LanguagesDialog(root, resources, events);
        MenuDialogs.LanguageDlg(root, resources, events);
        MenuDialogs.Tutorial(root, events);
        MenuDialogs.PowerUps(root, resources, events);
        var (coins, count) = MenuDialogs.Coins(root, resources, screen.Find("Coins")!.Require<Button>(), screen.Find("BtnCoins")!.Require<Button>());
        coins.Close.Bind(nameof(GameEvents.CloseCoins), events.CloseCoins);
        (events.CoinsDlg, (events.TextCoinsEs, events.TextCoinsEn), events.CoinsTxt) = (coins.Layer, coins.Body, count);

        Ui.Sounds(root, resources);
        root.Add(new Sonido());
        root.Add(events);
        root.Add(shareAndRate);
        root.Add(matches);
    }

    /// <summary>The coins on the left, opening the coin dialog; the language and the sound switch on the right.</summary>
    private static void TopBar(Node root, GameEvents events)
    {
        var resources = root.Screen!.Engine.Resources;
        var coins = Ui.Pill(root, "Coins", resources.Sprite("IconCoin"), 16, 22, 190, 68, Theme.Heading, alpha: 0.55f);
        coins.Node.Parent!.Add(new CoinsMenu { CoinsTxtNivelMenu = coins });
        coins.Node.Parent.Add(new Button()).Bind(nameof(GameEvents.OpenCoinsDlg), events.OpenCoinsDlg);

        Ui.IconButton(root, "Language", resources.Sprite("IconGlobe"), 372, 24, 64, Theme.PrimaryDark)
            .Bind(nameof(GameEvents.OpenLangDlg), events.OpenLangDlg);
        (events.SoundOnButton, events.SoundOffButton, events.Sound) = SoundSwitchLayout.Build(root, resources,
            (nameof(GameEvents.MusicaDesactivada), events.MusicaDesactivada), (nameof(GameEvents.MusicaActivada), events.MusicaActivada));
    }

    private static (Button Button, (Node Es, Node En) Caption) Tile(Node root, int row, float column, string name, Engine.Graphics.Sprite? icon,
        (string Es, string En) caption) =>
        Ui.Tile(root, name, icon, Left + (column * (TileWidth + TileGap)), TileTop + (row * (TileHeight + TileGap)), TileWidth, TileHeight,
            Theme.PrimaryDark, caption.Es, caption.En);

    /// <summary>One of the two buttons of the row under the tiles, each half the row; returns it, with its caption pair.</summary>
    private static (Button Button, (Node Es, Node En) Caption) SmallButton(Node root, float column, string name, (string Es, string En) caption)
    {
        var width = ((3 * TileWidth) + TileGap) / 2;
        var button = Ui.Button(root, name, Left + (column * (width + TileGap)), SmallTop, width, SmallHeight, Theme.Primary);
        return (button, Ui.Caption(button, caption.Es, caption.En, Theme.Body));
    }
}
