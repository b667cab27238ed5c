using System.Globalization;
using System.Numerics;
using Trivalon.Engine.Graphics;
using Trivalon.Engine.Resources;
using Trivalon.Engine.Scene;
using Trivalon.Engine.Services;
using Trivalon.Engine.UI;
using Trivalon.Game.Map;
using Trivalon.Game.Menus;
using Trivalon.Game.State;
using Trivalon.Game.Widgets;

namespace Trivalon.Game.Screens;

/// <summary>
/// A map screen: its ten level buttons along a winding path, the coins and lives, the map's number,
/// a band under the header for the map's notices and, once the game is won, the ways to the other maps.
/// </summary>
public static class MapLayout
{
    /// <summary>
    /// Where the level buttons sit, from the bottom of the path (level 1) to the top: below the band
    /// of the notices and above the banner strip, clear of the ways to the other maps at the bottom right.
    /// </summary>
    private static readonly Vector2[] Path =
    [
        new(120, 782), new(280, 743), new(420, 664), new(270, 608), new(110, 546),
        new(240, 483), new(410, 436), new(300, 365), new(140, 318), new(330, 262),
    ];

    private const float ButtonSize = 96;

    // The ways to the other maps, one above the other with a gap of 8, ending 6 above the banner strip.
    private const float OtherMapX = 390, OtherMapHeight = 48, OtherMapTop = Ui.CanvasHeight - BannerStrip.Height - (2 * OtherMapHeight) - 14;

    // About how far apart the stepping stones of the path lie.
    private const float StoneStep = 30;

    // The notices fill the band between the header and the highest level button.
    internal const float NoticeX = 16, NoticeY = 124, NoticeWidth = 508, NoticeHeight = 120;

    private static readonly Colour StoneOpen = Theme.Paper.WithAlpha(0.85f), StoneLocked = Theme.Paper.WithAlpha(0.22f);

    public static void Build(Screen screen, int map)
    {
        var root = screen.Root;
        var resources = screen.Engine.Resources;
        Ui.Background(root, resources.Sprite($"MapBackground{map}"));
        var path = Ui.Group(root, "Path");
        var content = Ui.Group(root, "LevelContent1");
        var levels = new List<Level>();
        for (var i = 0; i < LevelTable.LevelsPerMap; i++)
        {
            levels.Add(AddLevelButton(content, map, i + 1, Path[i], resources));
        }

        DrawPath(path, levels);

        // The first Tab lands on the highest open level, so Tab then Enter plays on.
        screen.DefaultFocus = () => levels.LastOrDefault(l => !l.Locked)?.Node.Get<Button>();

        Header(root, map, resources);
        var loader = root.Add(new LoadGameData { LevelContent1 = content });
        loader.OtherMaps = OtherMaps(root, map);
        loader.NewMapBanner = NewMapBanner(root, map);
        LoaderNotices(root, loader, levels);
    }

    /// <summary>
    /// What every screen with level buttons tells and asks over them: a save set aside, a bank made
    /// afresh, a bank that cannot be read, a save that cannot be written, and no life left; with the
    /// sounds and the clock that gives lives back.
    /// </summary>
    internal static void LoaderNotices(Node root, MapLoader loader, IEnumerable<Level> levels)
    {
        var resources = root.Screen!.Engine.Resources;
        loader.DamagedSaveNotice = Notice(root, MapLoader.DamagedNoticeNode,
            ("Tu progreso guardado no se pudo leer; empezamos una partida nueva.", "Your saved progress could not be read, so a new game was started."));
        var bankNotice = Notice(root, "BankNotice",
            ("No se pueden leer las preguntas de tu idioma; el nivel no empieza.", "The questions for your language cannot be read, so the level does not start."));
        loader.BankResetNotice = Notice(root, "BankResetNotice", ("", ""));
        loader.LanguageNotice = Notice(root, "LanguageNotice",
            ("El idioma guardado no tiene preguntas: se juega en inglés.", "The saved language has no questions, so the game plays in English."));
        var saveProblem = Notice(root, "SaveProblemNotice", ("", ""));
        root.Add(new SaveProblemNotice { Notice = saveProblem, Text = Ui.NoticeText(saveProblem) });

        var noLives = LivesDialog.Build(root);
        foreach (var level in levels)
        {
            level.NoLivesDialog = noLives;
            level.BankNotice = bankNotice;
        }

        Ui.Sounds(root, resources);
        root.Add(new LifeRefill());
    }

    private static Node Notice(Node root, string name, (string Es, string En) text) =>
        Ui.Notice(root, name, text, NoticeX, NoticeY, NoticeWidth, NoticeHeight, Theme.Wrong.WithAlpha(0.94f));

    /// <summary>The way to the menu (Esc presses it), the way to the wheel, the coins, the map's name and the lives.</summary>
    private static void Header(Node root, int map, ResourceLibrary resources)
    {
        var header = Ui.Panel(root, "Header", 16, 16, 508, 96, Theme.Bar);
        var events = new GameEvents();
        var menu = Ui.IconButton(header, "Menu", resources.Sprite("IconHome"), 10, 20, 56, Theme.Primary);
        menu.IsBack = true;
        menu.Bind(nameof(GameEvents.Menu), events.Menu);
        var wheel = Ui.IconButton(header, "Wheel", resources.Sprite("WheelFace"), 70, 20, 56, Theme.Primary);
        Ui.LoadsScreen(wheel, ScreenNames.Wheel);
        // Each piece stays on one line, its text smaller if it must.
        events.CoinsTxt = Ui.Pill(header, "Coins", resources.Sprite("IconCoin"), 132, 18, 96, 60);
        events.CoinsTxt.Wrap = false;
        var (titleEs, titleEn) = Ui.TextPair(header, "MapTitle", $"Mapa {map}", $"Map {map}", 230, 8, 110, 80, Theme.Heading, Theme.Paper, bold: true);
        titleEs.Require<Label>().Wrap = false;
        titleEn.Require<Label>().Wrap = false;

        var lives = Ui.Pill(header, "Lives", resources.Sprite("IconHeart"), 342, 18, 156, 60);
        lives.Wrap = false;
        lives.Node.Add(new LivesPopUp { Lives = lives });
        header.Add(events);
    }

    private static Level AddLevelButton(Node content, int map, int index, Vector2 at, ResourceLibrary resources)
    {
        var number = index.ToString(CultureInfo.InvariantCulture);
        var button = Ui.Button(content, $"Level{index}", at.X, at.Y, ButtonSize, ButtonSize, Theme.Primary, number, 40, radius: ButtonSize / 2);
        var node = button.Node;
        node.Tag = Level.Tag;
        button.Interactable = false;

        // A locked level shows its lock on a solid veil: faded as well, the scenery would show through it.
        button.FadesWhenOff = false;
        var face = node.Require<Image>();
        face.BorderColour = Theme.Paper;
        face.BorderWidth = 5;
        var level = node.Add(new Level
        {
            LevelIndex = index,
            NombreDelNivel = ScreenNames.LevelScreen(map, index),
            isLastLevelinMap = index == LevelTable.LevelsPerMap,
        });

        // A dark rim around the white edge: one of the two stands out on any scenery.
        Ui.Ring(node, "Rim", 3, 3, Theme.Ink);

        // The newest open level wears a ring that pulses; a won one a tick in its corner.
        var ringImage = Ui.Ring(node, "Ring", 10, 7, Theme.Gold);
        var done = Ui.Picture(node, "Done", resources.Sprite("IconTick"), ButtonSize - 34, -8, 42, 42);
        node.Add(new LevelLook
        {
            Level = level,
            Face = face,
            DoneMark = done,
            Ring = ringImage,
            OpenColour = Theme.Primary,
            DoneColour = Theme.Right,
            NewestColour = Theme.Newest,
        });

        // Locked: a veil over the button that lets its number show faintly, and a small lock.
        var lockOverlay = Ui.Panel(node, "Lock", 0, 0, ButtonSize, ButtonSize, Theme.Locked, radius: ButtonSize / 2);
        Ui.Text(lockOverlay, "Number", number, 0, 0, ButtonSize, ButtonSize, 40, Theme.Paper.WithAlpha(0.45f), bold: true);
        Ui.Picture(lockOverlay, "Icon", resources.Sprite("IconLock"), ButtonSize - 38, ButtonSize - 40, 40, 40);
        lockOverlay.Add(new unlock());
        button.Bind(nameof(Level.EnterLevel), () => level.EnterLevel(node));
        return level;
    }

    /// <summary>Stepping stones between neighbouring levels, so the map reads as one road; faint where it runs to a locked level.</summary>
    private static void DrawPath(Node path, List<Level> levels)
    {
        for (var i = 0; i + 1 < Path.Length; i++)
        {
            var from = Path[i] + new Vector2(ButtonSize / 2);
            var to = Path[i + 1] + new Vector2(ButtonSize / 2);
            var stretch = Ui.Group(path, $"Stretch{i + 1}");
            // The stones fill the open ground between the two buttons, one every StoneStep or so,
            // so none hides under a button (it would show through a locked one).
            var rim = (ButtonSize / 2) + 4;
            var gap = Vector2.Distance(from, to) - (2 * rim);
            var stones = new Image[Math.Max(1, (int)(gap / StoneStep))];
            for (var s = 0; s < stones.Length; s++)
            {
                var at = Vector2.Lerp(from, to, (rim + (gap * (s + 0.5f) / stones.Length)) / Vector2.Distance(from, to));
                stones[s] = Ui.Panel(stretch, $"Stone{s + 1}", at.X - 9, at.Y - 9, 18, 18, StoneOpen, radius: 9).Require<Image>();
            }

            stretch.Add(new PathStretch { To = levels[i + 1], Stones = stones, Open = StoneOpen, Closed = StoneLocked });
        }
    }

    private static Node NewMapBanner(Node root, int map)
    {
        var banner = Ui.Panel(root, "NewMapBanner", NoticeX, NoticeY, NoticeWidth, NoticeHeight, Theme.Gold.WithAlpha(0.95f));
        banner.Hide();
        Ui.TextPair(banner, "Text", $"¡Mapa {map}!", $"Map {map} reached!", 0, 0, NoticeWidth, NoticeHeight, Theme.Title, Theme.Ink, bold: true);
        banner.Add(new Banner());
        return banner;
    }

    /// <summary>Beside the foot of the path: the maps on either side of this one, shown once the whole game is won.</summary>
    private static Node OtherMaps(Node root, int map)
    {
        var group = Ui.Group(root, "OtherMaps", shown: false);
        var travel = group.Add(new OtherMaps());
        if (map > 1)
        {
            var previous = Ui.Button(group, "PreviousMap", OtherMapX, OtherMapTop, 134, OtherMapHeight, Theme.PrimaryDark);
            Ui.Caption(previous, $"‹ Mapa {map - 1}", $"‹ Map {map - 1}", Theme.Small);
            previous.Bind(nameof(Map.OtherMaps.GotoMapScreen), () => travel.GotoMapScreen(map - 1));
        }

        if (map < LevelTable.Maps)
        {
            var next = Ui.Button(group, "NextMap", OtherMapX, OtherMapTop + OtherMapHeight + 8, 134, OtherMapHeight, Theme.PrimaryDark);
            Ui.Caption(next, $"Mapa {map + 1} ›", $"Map {map + 1} ›", Theme.Small);
            next.Bind(nameof(Map.OtherMaps.GotoMapScreen), () => travel.GotoMapScreen(map + 1));
        }

        return group;
    }
}
