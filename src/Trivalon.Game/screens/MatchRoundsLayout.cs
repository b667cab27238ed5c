using Trivalon.Engine.Scene;
using Trivalon.Engine.UI;
using Trivalon.Game.Match;
using Trivalon.Game.Widgets;

namespace Trivalon.Game.Screens;

/// <summary>
/// The rounds list: every match of the save file, newest first, with whom it is against, its map,
/// its date and how it stands, scrolling a page at a time when they do not all fit (only the rows on
/// screen are built). A match still to play opens its round (at this computer, the next player's
/// turn); a finished one is selected, showing its result.
/// </summary>
public static class MatchRoundsLayout
{
    private const float ListTop = 128, RowWidth = 420, RowHeight = 76, RowStep = 86, ArrowSize = 60;
    private const int VisibleRows = 7;

    public static void Build(Screen screen)
    {
        var (root, game, back) = MatchLayout.Frame(screen, ("Mis partidas", "My matches"), ("‹ Partidas", "‹ Matches"));
        back.Bind(nameof(NewGame.GoToStartGame), game.GoToStartGame);
        var services = screen.Engine.Services;
        MatchBook.RestoreSelection(services.Files, services.Log);
        var matches = MatchFile.NewestFirst(services.Files, services.Log);

        var list = Ui.Group(root, "Rows");
        var all = matches ?? [];
        var selected = MatchFile.SelectedIn(all);
        var scroll = list.Add(new RoundsScroll
        {
            Visible = VisibleRows,
            Top = ListTop,
            Step = RowStep,
            Matches = all,
            Selected = selected is null ? -1 : all.Count - 1 - selected.Entry.Position,
        });
        var entries = new List<TurnGUID>();
        for (var i = 0; i < Math.Min(VisibleRows, all.Count); i++)
        {
            scroll.Rows.Add(Row(list, i + 1));
            entries.Add(scroll.Rows[^1].Require<TurnGUID>());
        }

        var arrowsX = 24 + RowWidth + 12;
        scroll.Up = Arrow(root, "ScrollUp", "‹", arrowsX, ListTop).Bind(nameof(RoundsScroll.ScrollUp), scroll.ScrollUp);
        scroll.Down = Arrow(root, "ScrollDown", "›", arrowsX, ListTop + (VisibleRows * RowStep) - (RowStep - RowHeight) - ArrowSize)
            .Bind(nameof(RoundsScroll.ScrollDown), scroll.ScrollDown);

        if (matches is { Count: 0 })
        {
            Ui.TextPair(root, "Empty", "Aún no hay partidas: empieza una con «Nueva partida».", "No matches yet: start one with \"New match\".",
                24, 200, 492, 120, Theme.Body, Theme.Paper, shadow: true);
        }

        var fresh = Ui.Button(root, "NewMatch", 24, 760, 240, 76, Theme.Gold);
        Ui.Caption(fresh, "Nueva partida", "New match", Theme.Body, Theme.Ink);
        fresh.Bind(nameof(NewGame.SelectGameType), game.SelectGameType);
        var join = Ui.Button(root, "Join", 276, 760, 240, 76, Theme.Primary);
        Ui.Caption(join, "Unirse a un reto", "Join a challenge", Theme.Small);
        Ui.LoadsScreen(join, ScreenNames.JoinChallenge);
        screen.DefaultFocus = () => scroll.Rows.Where(r => r.IsActive).Select(r => r.Get<Button>()).FirstOrDefault() ?? fresh;

        var noLives = LivesDialog.Build(root);
        entries.ForEach(entry => entry.NoLivesDialog = noLives);

        if (matches is null)
        {
            var unreadable = Ui.Notice(root, "ReadNotice",
                ("Tus partidas no se pueden leer: el archivo guardado falta o está dañado.", "Your matches cannot be read: the save file is missing or damaged."),
                16, 200, 508, 120, Theme.Wrong.WithAlpha(0.94f));
            unreadable.Show();
        }
    }

    /// <summary>A round arrow button: the font's angle quote turned upright, pointing up (‹) or down (›).</summary>
    private static Button Arrow(Node root, string name, string angle, float x, float y)
    {
        var button = Ui.Button(root, name, x, y, ArrowSize, ArrowSize, Theme.PrimaryDark, angle, Theme.Title, radius: ArrowSize / 2);
        button.Node.Find("Text")!.Rotation = 90;
        return button;
    }

    /// <summary>One row: whom a match is against, its map and date on the left, how it stands on the right; <see cref="RoundsRow"/> fills it in.</summary>
    private static Node Row(Node list, int number)
    {
        var button = Ui.Button(list, $"Match{number}", 24, ListTop, RowWidth, RowHeight, Theme.Card, radius: 18);
        var node = button.Node;
        node.Find("Text")?.Hide();
        var (whoEs, whoEn) = Ui.TextPair(node, "Against", "", "", 16, 4, 250, 38, Theme.Body, Theme.Ink, bold: true);
        var (mapEs, mapEn) = Ui.TextPair(node, "Map", "", "", 16, 42, 250, 28, Theme.Small, Theme.SoftInk);
        foreach (var label in new[] { whoEs, whoEn, mapEs, mapEn }.Select(n => n.Require<Label>()))
        {
            label.Align = TextAlign.Start;
        }

        var (stateEs, stateEn) = Ui.TextPair(node, "State", "", "", 270, 4, 140, 68, Theme.Small, Theme.Primary, bold: true);

        var entry = node.Add(new TurnGUID());
        node.Add(new RoundsRow
        {
            AgainstEs = whoEs.Require<Label>(),
            AgainstEn = whoEn.Require<Label>(),
            MapEs = mapEs.Require<Label>(),
            MapEn = mapEn.Require<Label>(),
            StateEs = stateEs.Require<Label>(),
            StateEn = stateEn.Require<Label>(),
            Background = node.Require<Image>(),
            Entry = entry,
        });
        button.Bind(nameof(TurnGUID.Press), entry.Press);
        return node;
    }
}
