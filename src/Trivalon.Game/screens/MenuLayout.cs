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
        Ui.Background(root, resources.Sprite("SplashBackground"));
        Ui.Text(root, "Title", "Trivalon 2", 20, 180, 500, 110, 80, Theme.Paper, bold: true, shadow: true);

        var count = Ui.Pill(root, "Coins", resources.Sprite("IconCoin"), 170, 330, 200, 70, Theme.Heading);
        count.Node.Parent!.Add(new CoinsMenu { CoinsTxtNivelMenu = count });

        var menu = root.Add(new Map.Menu());
        var play = Ui.Button(root, "Niveles", 100, 480, 340, 96, Theme.Gold, textColour: Theme.Ink);
        Ui.Caption(play, "Jugar", "Play", Theme.Title, Theme.Ink);
        play.Bind(nameof(Map.Menu.Niveles), menu.Niveles);
        screen.DefaultFocus = () => play;

        Ui.Sounds(root, resources);
        root.Add(new Sonido());
    }
}
