using System.Globalization;
using Trivalon.Engine.Scene;
using Trivalon.Game.Map;
using Trivalon.Game.State;
using Trivalon.Game.Widgets;

namespace Trivalon.Game.Screens;

/// <summary>
/// The closing screen after the last map: the whole game won, what it took, and the ways on: the map
/// last played, or the first; all above the banner strip. The node name Niveles is the path the
/// tests press and the log reports the button by, so it stays.
/// </summary>
public static class EndingLayout
{
    public static void Build(Screen screen)
    {
        var root = screen.Root;
        var resources = screen.Engine.Resources;
        Ui.Background(root, resources.Sprite("SplashBackground"));
        Ui.Picture(root, "Trophy", resources.Sprite("IconTrophy"), 170, 100, 200, 200);
        Ui.TextPair(root, "Title", "¡Has ganado el juego!", "You won the whole game!", 20, 316, 500, 110, Theme.Title, Theme.Paper, bold: true, shadow: true);

        var card = Ui.Card(root, "Stats", 60, 446, 420, 250);
        var levels = LevelTable.Maps * LevelTable.LevelsPerMap;
        Ui.TextPair(card, "Levels", Say($"{levels} niveles en {LevelTable.Maps} mapas"), Say($"{levels} levels on {LevelTable.Maps} maps"),
            20, 16, 380, 60, Theme.Heading, Theme.Ink, bold: true);
        Ui.TextPair(card, "Session", Say($"Ganados desde que abriste el juego: {Global.CurrentPoints}"), Say($"Won since you opened the game: {Global.CurrentPoints}"),
            20, 80, 380, 50, Theme.Body, Theme.SoftInk);
        var coins = Ui.Pill(card, "Coins", resources.Sprite("IconCoin"), 110, 154, 200, 70, Theme.Heading, Theme.Ink, alpha: 0f);
        coins.Node.Add(new CoinsMenu { CoinsTxtNivelMenu = coins });

        var ending = root.Add(new Ending());
        var on = Ui.Button(root, "PlayOn", 100, 716, 340, 88, Theme.Gold, textColour: Theme.Ink);
        Ui.Caption(on, "Seguir jugando", "Keep playing", Theme.Heading, Theme.Ink);
        on.Bind(nameof(Ending.GotoMapScreenGlobalMap), ending.GotoMapScreenGlobalMap);
        var menu = root.Add(new Map.Menu());
        var first = Ui.Button(root, "Niveles", 130, 818, 280, 64, Theme.PrimaryDark);
        Ui.Caption(first, "Desde el mapa 1", "From map 1", Theme.Body);
        first.Bind(nameof(Map.Menu.Niveles), menu.Niveles);
        screen.DefaultFocus = () => on;
        Ui.Sounds(root, resources);
    }

    private static string Say(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
