using Trivalon.Engine.Scene;
using Trivalon.Game.Menu;

namespace Trivalon.Game.Screens;

/// <summary>The menu screen: the title, the coins, and the way to the levels.</summary>
public static class MenuLayout
{
    public static void Build(Screen screen)
    {
        var root = screen.Root;
        var resources = screen.Engine.Resources;
        var texts = new LanguageTexts();
        Ui.Picture(root, "Background", resources.Sprite("SplashBackground"), 0, 0, 540, 960, keepAspect: false);
        Ui.Text(root, "Title", "Trivalon 2", 20, 180, 500, 110, 80, Theme.Paper, bold: true, shadow: true);

        var coins = Ui.Panel(root, "Coins", 170, 330, 200, 70, Theme.Paper.WithAlpha(0.15f), radius: 35);
        Ui.Picture(coins, "Icon", resources.Sprite("IconCoin"), 12, 11, 48, 48);
        var count = Ui.Text(coins, "Count", "0", 64, 0, 124, 70, Theme.Heading, Theme.Paper, bold: true);
        coins.Add(new CoinsMenu { CoinsTxtNivelMenu = count });

        var menu = root.Add(new Map.Menu());
        var play = Ui.Button(root, "Niveles", 100, 480, 340, 96, Theme.Gold, textColour: Theme.Ink);
        texts.Pairs.Add(Ui.TextPair(play.Node, "Caption", "Jugar", "Play", 0, 0, 340, 96, Theme.Title, Theme.Ink, bold: true));
        play.Bind(nameof(Map.Menu.Niveles), menu.Niveles);
        screen.DefaultFocus = () => play;

        MapLayout.AddSounds(root, resources);
        root.Add(new Sonido());
        root.Add(texts);
    }
}
