using Trivalon.Engine.Scene;
using Trivalon.Engine.UI;
using Trivalon.Game.Map;
using Trivalon.Game.Match;
using Trivalon.Game.State;
using Trivalon.Game.Widgets;

namespace Trivalon.Game.Screens;

/// <summary>
/// The match screens' start: the game type, the selected match and the way to play it, the rounds
/// list, and the player's map with a button for each of its levels, open as far as the map is.
/// </summary>
public static class MatchStartLayout
{
    private const float LevelSize = 76, LevelGap = 18, LevelRowGap = 20;

    public static void Build(Screen screen)
    {
        var (root, game, back) = MatchLayout.Frame(screen, ("Partidas", "Matches"), ("‹ Menú", "‹ Menu"), titleWidth: 196);
        Ui.LoadsScreen(back, ScreenNames.Menu);
        var lives = Ui.Pill(root.Find("Header")!, "Lives", screen.Engine.Resources.Sprite("IconHeart"), 350, 18, 148, 60);
        lives.Wrap = false;
        lives.Node.Add(new LivesPopUp { Lives = lives });

        var play = MatchCard(root, game);
        Levels(root, game);
        game.NoLivesDialog = LivesDialog.Build(root);
        screen.DefaultFocus = () => play.CanPress ? play : null;
    }

    /// <summary>The game type, the selected match and the ways on; returns the button that plays the match.</summary>
    private static Button MatchCard(Node root, NewGame game)
    {
        var card = Ui.Card(root, "Match", 24, 128, 492, 290);
        var friends = Global.GameType == "Amigos";
        Ui.TextPair(card, "GameType", friends ? "Tipo de partida: con amigos" : "Tipo de partida: aleatoria",
            friends ? "Game type: with friends" : "Game type: random", 20, 14, 452, 40, Theme.Body, Theme.Ink, bold: true);

        var services = root.Screen!.Engine.Services;
        var selected = MatchFile.Selected(services.Files, services.Log);
        var chosen = Ui.TextPair(card, "Selected", "", "", 20, 58, 452, 64, Theme.Small, Theme.SoftInk);
        if (selected is null)
        {
            LanguagePair.Write(chosen, ("Aún no has elegido partida.", "No match chosen yet."));
        }
        else
        {
            // The moment reads as the machine writes it, so it fills a placeholder rather than being taken for numbers.
            LanguagePair.Write(chosen, ("Partida elegida: mapa {0}, {1}", "Chosen match: map {0}, {1}"), selected.MapText, selected.At);
        }

        var play = Ui.Button(card, "Play", 20, 130, 452, 68, Theme.Right);
        Ui.Caption(play, "Jugar la partida", "Play the match");
        play.Bind(nameof(NewGame.GoToQuestions), game.GoToQuestions);
        // A finished match keeps its result: only one still to play can be played.
        play.Interactable = selected is { Finished: false };

        var type = Ui.Button(card, "GameTypeBtn", 20, 208, 216, 64, Theme.PrimaryDark);
        Ui.Caption(type, "Tipo de partida", "Game type", Theme.Small);
        type.Bind(nameof(NewGame.SelectGameType), game.SelectGameType);
        var rounds = Ui.Button(card, "Rounds", 256, 208, 216, 64, Theme.PrimaryDark);
        Ui.Caption(rounds, "Mis partidas", "My matches", Theme.Small);
        Ui.LoadsScreen(rounds, ScreenNames.Rondas);
        return play;
    }

    /// <summary>The player's map: a round of any open level, and the way to the map itself.</summary>
    private static void Levels(Node root, NewGame game)
    {
        var map = XmlFile.Decimal(Global.MapNum);
        var card = Ui.Card(root, "Map", 24, 434, 492, 340);
        Ui.TextPair(card, "Title", $"Mapa {map}: elige un nivel", $"Map {map}: pick a level", 20, 10, 452, 44, Theme.Body, Theme.Ink, bold: true);
        var content = Ui.Group(card, "LevelContent", 20, 64, 452, (2 * LevelSize) + LevelRowGap);
        for (var index = 1; index <= LevelTable.LevelsPerMap; index++)
        {
            var column = (index - 1) % 5;
            var row = (index - 1) / 5;
            var button = Ui.Button(content, $"Level{index}", column * (LevelSize + LevelGap), row * (LevelSize + LevelRowGap), LevelSize, LevelSize,
                Theme.Primary, XmlFile.Decimal(index), Theme.Heading, radius: LevelSize / 2);
            var node = button.Node;
            node.Tag = Level.Tag;
            button.Interactable = false;
            node.Add(new Level
            {
                LevelIndex = index,
                isLastLevelinMap = index == LevelTable.LevelsPerMap,
                Locked = index > Global.XMLStoredLevelNum,
            });
            button.Bind(nameof(NewGame.EnterLevel), () => game.EnterLevel(node));
        }

        var open = Ui.Button(card, "OpenMap", 20, 260, 452, 64, Theme.PrimaryDark);
        Ui.Caption(open, $"Abrir el mapa {map}", $"Open map {map}");
        open.Bind(nameof(NewGame.GotoMapScreen), () => game.GotoMapScreen(Global.MapNum));
    }
}
