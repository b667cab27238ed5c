using System.Globalization;
using System.Numerics;
using Trivalon.Engine.Resources;
using Trivalon.Engine.Scene;
using Trivalon.Engine.UI;
using Trivalon.Game.Map;
using Trivalon.Game.Menu;
using Trivalon.Game.State;

namespace Trivalon.Game.Screens;

/// <summary>A map screen: its ten level buttons along a winding path, the coins and lives, the map's number.</summary>
public static class MapLayout
{
    /// <summary>Where the level buttons sit, from the bottom of the path (level 1) to the top.</summary>
    private static readonly Vector2[] Path =
    [
        new(120, 820), new(290, 770), new(420, 670), new(270, 600), new(110, 520),
        new(240, 440), new(410, 380), new(300, 290), new(140, 230), new(330, 160),
    ];

    private const float ButtonSize = 96;

    public static void Build(Screen screen, int map)
    {
        var root = screen.Root;
        var resources = screen.Engine.Resources;
        Ui.Background(root, resources.Sprite($"MapBackground{map}"));
        DrawPath(root);

        var content = Ui.Group(root, "LevelContent1");
        var loading = Ui.Layer(root, "Cargando");
        var loadingCard = Ui.Card(loading, "Card", 120, 420, 300, 120);
        Ui.TextPair(loadingCard, "Loading", "Cargando…", "Loading…", 0, 0, 300, 120, Theme.Heading, bold: true);

        for (var i = 0; i < LevelTable.LevelsPerMap; i++)
        {
            AddLevelButton(content, map, i + 1, Path[i], loading, resources);
        }

        // The first Tab lands on the highest open level, so Tab then Enter plays on.
        screen.DefaultFocus = () => content.Children
            .Select(n => n.Get<Level>())
            .LastOrDefault(l => l is { Locked: false })?.Node.Get<Button>();

        var header = Ui.Panel(root, "Header", 16, 16, 508, 96, Theme.Bar);
        Ui.TextPair(header, "MapTitle", $"Mapa {map}", $"Map {map}", 150, 8, 208, 80, Theme.Title, Theme.Paper, bold: true);
        var coins = Ui.Pill(header, "Coins", resources.Sprite("IconCoin"), 12, 18, 124, 60);
        coins.Node.Add(new CoinsLevel { CoinsTxtNivel = coins });
        var lives = Ui.Pill(header, "Lives", resources.Sprite("IconHeart"), 372, 18, 124, 60);
        lives.Node.Add(new LivesPopUp { Lives = lives });

        var notice = Ui.Panel(root, MapLoader.DamagedNoticeNode, 30, 128, 480, 110, Theme.Wrong.WithAlpha(0.92f));
        notice.Hide();
        Ui.Text(notice, "Text",
            "Tu progreso guardado no se pudo leer; empezamos una partida nueva.\nYour saved progress could not be read, so a new game was started.",
            16, 8, 448, 94, Theme.Small, Theme.Paper);

        Ui.Sounds(root, resources);
        root.Add(new LoadGameData { LevelContent1 = content, DamagedSaveNotice = notice });
    }

    private static void AddLevelButton(Node content, int map, int index, Vector2 at, Node loading, ResourceLibrary resources)
    {
        var button = Ui.Button(content, $"Level{index}", at.X, at.Y, ButtonSize, ButtonSize, Theme.Primary, index.ToString(CultureInfo.InvariantCulture), 40, radius: ButtonSize / 2);
        var node = button.Node;
        node.Tag = Level.Tag;
        button.Interactable = false;
        node.Get<Image>()!.BorderColour = Theme.Paper;
        node.Get<Image>()!.BorderWidth = 5;
        var level = node.Add(new Level
        {
            LevelIndex = index,
            NombreDelNivel = ScreenNames.LevelScreen(map, index),
            isLastLevelinMap = index == LevelTable.LevelsPerMap,
            Cargando = loading,
        });
        var lockOverlay = Ui.Panel(node, "Lock", 0, 0, ButtonSize, ButtonSize, Theme.Locked, radius: ButtonSize / 2);
        Ui.Picture(lockOverlay, "Icon", resources.Sprite("IconLock"), 24, 22, 48, 48);
        lockOverlay.Add(new unlock());
        button.Bind(nameof(Level.EnterLevel), () => level.EnterLevel(node));
    }

    /// <summary>Stepping stones between neighbouring levels, so the map reads as one road.</summary>
    private static void DrawPath(Node root)
    {
        var path = Ui.Group(root, "Path");
        for (var i = 0; i + 1 < Path.Length; i++)
        {
            var from = Path[i] + new Vector2(ButtonSize / 2);
            var to = Path[i + 1] + new Vector2(ButtonSize / 2);
            for (var s = 1; s <= 4; s++)
            {
                var at = Vector2.Lerp(from, to, s / 5f);
                Ui.Panel(path, $"Stone{i}-{s}", at.X - 9, at.Y - 9, 18, 18, Theme.Paper.WithAlpha(0.8f), radius: 9);
            }
        }
    }
}
