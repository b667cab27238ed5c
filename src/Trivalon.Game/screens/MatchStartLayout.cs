using Trivalon.Engine.Scene;
using Trivalon.Engine.UI;
using Trivalon.Game.Match;
using Trivalon.Game.State;
using Trivalon.Game.Widgets;

namespace Trivalon.Game.Screens;

/// <summary>
/// The match screens' start: the game type, the selected match and the way to play it, the rounds
/// list, the name a code carries, the ways to play friends, and the way to the player's map.
/// </summary>
public static class MatchStartLayout
{
    public static void Build(Screen screen)
    {
        var (root, game, back) = MatchLayout.Frame(screen, ("Partidas", "Matches"), ("‹ Menú", "‹ Menu"), titleWidth: 196);
        Ui.LoadsScreen(back, ScreenNames.Menu);
        var lives = Ui.Pill(root.Find("Header")!, "Lives", screen.Engine.Resources.Sprite("IconHeart"), 350, 18, 148, 60);
        lives.Wrap = false;
        lives.Node.Add(new LivesPopUp { Lives = lives });

        var play = MatchCard(root, game);
        Friends(root, game);
        game.NoLivesDialog = LivesDialog.Build(root);
        screen.DefaultFocus = () => play.CanPress ? play : null;
    }

    /// <summary>The game type, the selected match and the ways on; returns the button that plays the match.</summary>
    private static Button MatchCard(Node root, NewGame game)
    {
        var card = Ui.Card(root, "Match", 24, 128, 492, 290);
        var services = root.Screen!.Engine.Services;
        var selected = MatchBook.Selected(services.Files, services.Log);
        // The selected match says what kind it is; with none, the type last chosen.
        var (typeEs, typeEn) = (selected?.Kind ?? (Global.GameType == "Amigos" ? MatchStanding.Local : MatchStanding.Solo)) switch
        {
            MatchStanding.Local => ("Tipo de partida: con amigos", "Game type: with friends"),
            MatchStanding.Joined => ("Tipo de partida: reto de un amigo", "Game type: a friend's challenge"),
            _ => ("Tipo de partida: aleatoria", "Game type: random"),
        };
        Ui.TextPair(card, "GameType", typeEs, typeEn, 20, 14, 452, 40, Theme.Body, Theme.Ink, bold: true);

        var chosen = Ui.TextPair(card, "Selected", "", "", 20, 58, 452, 64, Theme.Small, Theme.SoftInk);
        if (selected is null)
        {
            LanguagePair.Write(chosen, ("Aún no has elegido partida.", "No match chosen yet."));
        }
        else
        {
            // Whom against and how it stands hold names and scores, so they fill placeholders rather than being taken for numbers.
            LanguagePair.Write(chosen, ("Partida elegida: {0}, mapa {1}, {2}", "Chosen match: {0}, map {1}, {2}"),
                Wording.Say(Global.SelectedLang, selected.Against), selected.Entry.MapText, Wording.Say(Global.SelectedLang, selected.State));
        }

        var play = Ui.Button(card, "Play", 20, 130, 452, 68, Theme.Right);
        Ui.Caption(play, "Jugar la partida", "Play the match");
        if (selected is { Kind: MatchStanding.Local })
        {
            Ui.LoadsScreen(play, ScreenNames.MatchTurn);
        }
        else
        {
            play.Bind(nameof(NewGame.GoToQuestions), game.GoToQuestions);
        }

        // A finished match keeps its result: only one still to play can be played.
        play.Interactable = selected is { Entry.Finished: false };

        var type = Ui.Button(card, "GameTypeBtn", 20, 208, 216, 64, Theme.PrimaryDark);
        Ui.Caption(type, "Tipo de partida", "Game type", Theme.Small);
        type.Bind(nameof(NewGame.SelectGameType), game.SelectGameType);
        var rounds = Ui.Button(card, "Rounds", 256, 208, 216, 64, Theme.PrimaryDark);
        Ui.Caption(rounds, "Mis partidas", "My matches", Theme.Small);
        Ui.LoadsScreen(rounds, ScreenNames.Rondas);
        return play;
    }

    /// <summary>The player's name a code carries, the ways to friends (by code or at this computer), and the way to the map.</summary>
    private static void Friends(Node root, NewGame game)
    {
        var services = root.Screen!.Engine.Services;
        var name = MatchPlayers.DisplayName(services.Files, services.Log);
        var card = Ui.Card(root, "Friends", 24, 434, 492, 380);
        var named = Ui.TextPair(card, "Name", "", "", 20, 10, 452, 48, Theme.Body, Theme.Ink, bold: true);
        if (name == "")
        {
            LanguagePair.Write(named, ("Aún no tienes nombre para tus retos.", "No name for your challenges yet."));
        }
        else
        {
            LanguagePair.Write(named, ("Tu nombre en los retos: {0}", "Your name in challenges: {0}"), name);
        }

        var change = Ui.Button(card, "ChangeName", 20, 62, 452, 64, Theme.PrimaryDark);
        Ui.Caption(change, name == "" ? "Elegir nombre" : "Cambiar nombre", name == "" ? "Choose a name" : "Change name", Theme.Small);
        Ui.LoadsScreen(change, ScreenNames.DisplayName);
        var join = Ui.Button(card, "Join", 20, 138, 452, 68, Theme.Primary);
        Ui.Caption(join, "Unirse a un reto", "Join a challenge");
        Ui.LoadsScreen(join, ScreenNames.JoinChallenge);
        var friends = Ui.Button(card, "FBFriends", 20, 218, 452, 68, Theme.Primary);
        Ui.Caption(friends, "Amigos en este equipo", "Friends at this computer");
        friends.Bind(nameof(NewGame.FBFriends), game.FBFriends);

        var map = XmlFile.Decimal(Global.MapNum);
        var open = Ui.Button(card, "OpenMap", 20, 298, 452, 64, Theme.PrimaryDark);
        Ui.Caption(open, $"Abrir el mapa {map}", $"Open map {map}");
        open.Bind(nameof(NewGame.GotoMapScreen), () => game.GotoMapScreen(Global.MapNum));
    }
}
