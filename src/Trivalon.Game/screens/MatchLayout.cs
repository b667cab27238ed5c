using Trivalon.Engine.Graphics;
using Trivalon.Engine.Input;
using Trivalon.Engine.Scene;
using Trivalon.Engine.UI;
using Trivalon.Game.Match;
using Trivalon.Game.State;
using Trivalon.Game.Widgets;

namespace Trivalon.Game.Screens;

/// <summary>
/// The match screens' common frame (the background, a header with the way back and the title, the
/// controller, the notice that something could not be saved) and the three small screens: the
/// e-mail entry, the game type and the friends list. The node names IngresarBtn, Aleatorio and
/// FBFriends are the paths the log reports a button by, and the tests press, so they stay.
/// </summary>
public static class MatchLayout
{
    private const float NoticeX = 16, NoticeWidth = 508, NoticeHeight = 120;

    /// <summary>
    /// A match screen's frame: returns its root, its controller and its way back (Esc presses it);
    /// the title leaves room on the right of the header when <paramref name="titleWidth"/> is short.
    /// </summary>
    public static (Node Root, NewGame Game, Button Back) Frame(Screen screen, (string Es, string En) title, (string Es, string En) back,
        float titleWidth = 346)
    {
        var root = screen.Root;
        Ui.Background(root, screen.Engine.Resources.Sprite("SplashBackground"));
        var header = Ui.Panel(root, "Header", 16, 16, 508, 96, Theme.Bar);
        var way = Ui.Button(header, "Back", 10, 18, 130, 60, Theme.Primary, size: Theme.Small);
        way.IsBack = true;
        Ui.Caption(way, back.Es, back.En, Theme.Small);
        Ui.TextPair(header, "Title", title.Es, title.En, 150, 8, titleWidth, 80, Theme.Heading, Theme.Paper, bold: true);
        return (root, root.Add(new NewGame()), way);
    }

    /// <summary>The notice that the account or a match could not be saved; placed clear of the screen's buttons.</summary>
    public static void SaveNotice(Node root, NewGame game, float y)
    {
        var notice = Ui.Notice(root, "SaveNotice", ("", ""), NoticeX, y, NoticeWidth, NoticeHeight, Theme.Wrong.WithAlpha(0.94f));
        game.SaveNotice = notice;
        game.SaveNoticeText = Ui.NoticeText(notice);
    }

    /// <summary>A wide button with a title and a line below it saying what it does.</summary>
    public static Button BigButton(Node parent, string name, float x, float y, float w, float h, Colour colour,
        (string Es, string En) title, (string Es, string En) detail, Colour? textColour = null)
    {
        var button = Ui.Button(parent, name, x, y, w, h, colour);
        button.Node.Find("Text")?.Hide();
        var ink = textColour ?? Theme.Paper;
        Ui.TextPair(button.Node, "Caption", title.Es, title.En, 20, 12, w - 40, (h * 0.5f) - 12, Theme.Heading, ink, bold: true);
        Ui.TextPair(button.Node, "Detail", detail.Es, detail.En, 20, h * 0.5f, w - 40, (h * 0.5f) - 12, Theme.Small, ink);
        return button;
    }

    /// <summary>A one-line text field in a framed box; the label on its node draws the text.</summary>
    public static TextField Field(Node parent, string boxName, string name, float y, string placeholder, int maxLength)
    {
        var box = Ui.Panel(parent, boxName, 20, y, 452, 72, Theme.Paper, radius: 16);
        box.Require<Image>().BorderColour = Theme.Primary;
        box.Require<Image>().BorderWidth = 3;
        var field = Ui.Group(box, name, 16, 0, 420, 72);
        field.Add(new Label { FontSize = Theme.Body, Colour = Theme.Ink, Align = TextAlign.Start, Wrap = false });
        return field.Add(new TextField { Placeholder = placeholder, MaxLength = maxLength });
    }

    public static void BuildEnterEmail(Screen screen)
    {
        var (root, game, back) = Frame(screen, ("Cuenta", "Account"), ("‹ Menú", "‹ Menu"));
        Ui.LoadsScreen(back, ScreenNames.Menu);
        Ui.TextPair(root, "Intro", "Escribe tu correo electrónico para jugar partidas.", "Enter your e-mail address to play matches.",
            24, 136, 492, 100, Theme.Body, Theme.Paper, shadow: true);

        var card = Ui.Card(root, "Card", 24, 260, 492, 330);
        Ui.TextPair(card, "FieldCaption", "Correo electrónico", "E-mail address", 20, 14, 452, 40, Theme.Body, Theme.Ink, bold: true);
        // Room for the longest address there can be.
        game.emailInput = Field(card, "EmailBox", "Email", 64, "ana@example.com", 254);
        game.emailInput.Bind(nameof(NewGame.ValidateEmail), game.ValidateEmail);

        var enter = Ui.Button(card, "IngresarBtn", 96, 156, 300, 76, Theme.Right);
        enter.Hotkey = Key.Enter;
        Ui.Caption(enter, "Entrar", "Enter");
        enter.Bind(nameof(NewGame.FromCreateAccountGoToStartGame), game.FromCreateAccountGoToStartGame);
        game.IngresarBtn = enter;
        Ui.TextPair(card, "Privacy", "Tu correo se guarda solo en este equipo.", "Your address is kept on this computer only.",
            20, 248, 452, 64, Theme.Small, Theme.SoftInk);

        var continueAs = Ui.Button(root, "ContinueAs", 24, 614, 492, 84, Theme.Gold);
        var (es, en) = Ui.Caption(continueAs, "", "", Theme.Body, Theme.Ink);
        (game.ContinueAsEs, game.ContinueAsEn) = (es.Require<Label>(), en.Require<Label>());
        continueAs.Bind(nameof(NewGame.GoToStartGame), game.GoToStartGame);
        // Enter goes on with the saved account while the field is empty (the enter button is shut then), one press as a click.
        continueAs.Hotkey = Key.Enter;
        continueAs.Node.Hide();
        game.ContinueAs = continueAs.Node;
        screen.DefaultFocus = () => continueAs.CanPress ? continueAs : enter;

        SaveNotice(root, game, 124);
    }

    public static void BuildGameType(Screen screen)
    {
        var (root, game, back) = Frame(screen, ("Tipo de partida", "Game type"), ("‹ Partidas", "‹ Matches"));
        back.Bind(nameof(NewGame.GoToStartGame), game.GoToStartGame);
        Ui.TextPair(root, "Intro", "¿Cómo quieres jugar?", "How do you want to play?", 24, 130, 492, 70, Theme.Heading, Theme.Paper,
            bold: true, shadow: true);

        var random = RandomMatch(root, game, 220);
        var friends = BigButton(root, "FBFriends", 24, 390, 492, 150, Theme.PrimaryDark, ("Partida con amigos", "Match with friends"),
            ("Por turnos en este equipo", "In turns at this computer"));
        friends.Bind(nameof(NewGame.FBFriends), game.FBFriends);
        screen.DefaultFocus = () => random;

        var join = BigButton(root, "Join", 24, 560, 492, 150, Theme.Primary, ("Unirse a un reto", "Join a challenge"),
            ("Con el código de un amigo", "With a friend's code"));
        Ui.LoadsScreen(join, ScreenNames.JoinChallenge);

        SaveNotice(root, game, 730);
    }

    /// <summary>The players of this computer: add names, pick two to four in their order of play, play in turns.</summary>
    public static void BuildFriendsList(Screen screen)
    {
        var (root, game, back) = Frame(screen, ("Amigos", "Friends"), ("‹ Tipo", "‹ Type"));
        back.Bind(nameof(NewGame.SelectGameType), game.SelectGameType);
        var friends = root.Add(new MatchFriends());
        var card = Ui.Card(root, "Card", 24, 128, 492, 560);
        Ui.TextPair(card, "Intro", "Jugad por turnos en este equipo: elige de 2 a 4 jugadores en su orden de juego.",
            "Play in turns at this computer: pick 2 to 4 players in their order of play.", 20, 12, 452, 70, Theme.Small, Theme.Ink);
        for (var i = 0; i < MatchPlayers.MaxPlayers; i++)
        {
            var slot = Ui.Button(card, $"Player{i + 1}", 20 + (i % 2 * 232), 90 + (i / 2 * 70), 220, 60, Theme.Card, "", Theme.Body, Theme.Ink);
            var index = i;
            slot.Bind(nameof(MatchFriends.Toggle), () => friends.Toggle(index));
            friends.Slots.Add(slot);
        }

        friends.NameField = Field(card, "NameBox", "Name", 380, "Ana", MatchPlayers.NameLength);
        friends.NameField.Bind(nameof(MatchFriends.NameChanged), friends.NameChanged);
        friends.AddBtn = Ui.Button(card, "Add", 20, 464, 452, 72, Theme.Primary);
        friends.AddBtn.Hotkey = Key.Enter;
        Ui.Caption(friends.AddBtn, "Añadir jugador", "Add player");
        friends.AddBtn.Bind(nameof(MatchFriends.AddPlayer), friends.AddPlayer);

        friends.PlayBtn = Ui.Button(root, "PlayInTurns", 24, 704, 492, 76, Theme.Right);
        Ui.Caption(friends.PlayBtn, "Jugar por turnos", "Play in turns");
        friends.PlayBtn.Bind(nameof(MatchFriends.PlayInTurns), friends.PlayInTurns);
        var join = Ui.Button(root, "Join", 24, 794, 492, 64, Theme.PrimaryDark);
        Ui.Caption(join, "¿En otro equipo? Unirse a un reto", "On another computer? Join a challenge", Theme.Small);
        Ui.LoadsScreen(join, ScreenNames.JoinChallenge);
        screen.DefaultFocus = () => friends.PlayBtn.CanPress ? friends.PlayBtn : null;

        SaveNotice(root, game, 560);
        friends.SaveNotice = game.SaveNotice;
    }

    /// <summary>The way to a random match: one is made on the player's map at once.</summary>
    private static Button RandomMatch(Node root, NewGame game, float y)
    {
        var map = XmlFile.Decimal(Global.MapNum);
        var random = BigButton(root, "Aleatorio", 24, y, 492, 150, Theme.Gold, ("Partida aleatoria", "Random match"),
            ($"Una partida nueva en el mapa {map}", $"A new match on map {map}"), Theme.Ink);
        random.Bind(nameof(NewGame.Aleatorio), game.Aleatorio);
        return random;
    }
}
