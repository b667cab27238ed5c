using System.Globalization;
using Trivalon.Engine.Resources;
using Trivalon.Engine.Scene;
using Trivalon.Engine.UI;
using Trivalon.Game.Map;
using Trivalon.Game.Menus;
using Trivalon.Game.State;
using Trivalon.Game.Widgets;

namespace Trivalon.Game.Screens;

/// <summary>
/// The ladder's map: ten rungs, level 1 at the foot, each opening its ladder screen. The five low
/// rungs stand in one container and the five high ones in another, as the loader collects them. The
/// rungs open by the ladder's own progress: a climbed one carries a tick, the highest open one a ring,
/// and each its best run. The header holds the way back to the menu, the coins and the lives.
/// </summary>
public static class LadderMapLayout
{
    public const int Rungs = LadderProgress.Rungs;

    private const float RungX = 110, RungWidth = 320, RungHeight = 52, RungStep = 62;

    // Level 1's rung sits just above the banner strip; the band under the header stays free for notices.
    private const float FootY = Ui.CanvasHeight - Engine.Services.BannerStrip.Height - RungHeight - 14;

    public static void Build(Screen screen)
    {
        var root = screen.Root;
        var resources = screen.Engine.Resources;
        Ui.Background(root, resources.Sprite("QuizBackground"));
        Rails(root);
        var low = Ui.Group(root, "LevelContent");
        var high = Ui.Group(root, "LevelContent1");
        var levels = new List<Level>();
        for (var index = 1; index <= Rungs; index++)
        {
            levels.Add(Rung(index <= Rungs / 2 ? low : high, index, resources));
        }

        // The first Tab lands on the highest open rung, so Tab then Enter climbs on.
        screen.DefaultFocus = () => levels.LastOrDefault(l => !l.Locked)?.Node.Get<Button>();

        Header(root, resources);
        Ui.TextPair(root, "Goal", "Diez respuestas seguidas, sin fallar ninguna; la estrella es tu mejor racha",
            "Ten right answers in a row, none wrong; the star is your best run",
            MapLayout.NoticeX, MapLayout.NoticeY, MapLayout.NoticeWidth, 90, Theme.Body, Theme.Paper, bold: true, shadow: true);

        var loader = root.Add(new LoadMenu { LevelContent = low, LevelContent1 = high });
        MapLayout.LoaderNotices(root, loader, levels);
    }

    /// <summary>The ladder's two rails, behind the rungs from the foot to the top.</summary>
    private static void Rails(Node root)
    {
        var top = FootY - ((Rungs - 1) * RungStep) - 24;
        var height = FootY + RungHeight + 8 - top;
        Ui.Panel(root, "RailLeft", RungX + 24, top, 16, height, Theme.Gold.WithAlpha(0.8f), radius: 8);
        Ui.Panel(root, "RailRight", RungX + RungWidth - 40, top, 16, height, Theme.Gold.WithAlpha(0.8f), radius: 8);
    }

    /// <summary>The way back to the menu (Esc presses it), the coins, the ladder's name and the lives.</summary>
    private static void Header(Node root, ResourceLibrary resources)
    {
        var header = Ui.Panel(root, "Header", 16, 16, 508, 96, Theme.Bar);
        var menu = Ui.IconButton(header, "Menu", resources.Sprite("IconHome"), 10, 20, 56, Theme.Primary);
        menu.IsBack = true;
        Ui.LoadsScreen(menu, ScreenNames.Menu);
        var coins = Ui.Pill(header, "Coins", resources.Sprite("IconCoin"), 76, 18, 110, 60);
        coins.Wrap = false;
        coins.Node.Add(new CoinsLevel { CoinsTxtNivel = coins });
        var (titleEs, titleEn) = Ui.TextPair(header, "Title", "Escalera", "Ladder", 190, 8, 150, 80, Theme.Heading, Theme.Paper, bold: true);
        titleEs.Require<Label>().Wrap = false;
        titleEn.Require<Label>().Wrap = false;
        var lives = Ui.Pill(header, "Lives", resources.Sprite("IconHeart"), 342, 18, 156, 60);
        lives.Wrap = false;
        lives.Node.Add(new LivesPopUp { Lives = lives });
    }

    /// <summary>One rung: a level button that opens its ladder screen, veiled with a lock while closed.</summary>
    private static Level Rung(Node container, int index, ResourceLibrary resources)
    {
        var number = index.ToString(CultureInfo.InvariantCulture);
        var y = FootY - ((index - 1) * RungStep);
        var button = Ui.Button(container, $"Level{index}", RungX, y, RungWidth, RungHeight, Theme.Primary, number, Theme.Heading,
            radius: RungHeight / 2);
        var node = button.Node;
        node.Tag = Level.Tag;
        button.Interactable = false;
        // No rung is a map's last level: winning the top rung must not move the save on to the next map,
        // which would start its level count afresh and close the ladder again.
        var level = node.Add(new Level { LevelIndex = index, NombreDelNivel = ScreenNames.LadderScreen(index) });

        var face = node.Require<Image>();
        face.BorderColour = Theme.Paper;
        face.BorderWidth = 4;

        // A dark rim around the white edge, as on the level maps: one of the two stands out on the scenery.
        // The ladder's scenery is dark, so the rim is wide and the newest rung's ring stands outside it.
        Ui.Ring(node, "Rim", 6, 6, Theme.Ink);
        var ringImage = Ui.Ring(node, "Ring", 12, 5, Theme.Gold);
        var done = Ui.Picture(node, "Done", resources.Sprite("IconTick"), 10, 6, 40, 40);
        node.Add(new LevelLook
        {
            Level = level,
            Newest = () => Global.LadderRung,
            Face = face,
            DoneMark = done,
            Ring = ringImage,
            OpenColour = Theme.Primary,
            DoneColour = Theme.Right,
            NewestColour = Theme.Newest,
        });

        var best = Ui.Group(node, "Best", RungWidth - 100, 0, 90, RungHeight);
        Ui.Picture(best, "Icon", resources.Sprite("IconStar"), 0, 11, 30, 30);
        best.Add(new RungBest { Rung = index, Count = Ui.Text(best, "Count", "", 32, 0, 58, RungHeight, Theme.Small, Theme.Paper, bold: true) });

        var lockOverlay = Ui.Panel(node, "Lock", 0, 0, RungWidth, RungHeight, Theme.Locked.WithAlpha(0.9f), radius: RungHeight / 2);
        Ui.Text(lockOverlay, "Number", number, 0, 0, RungWidth, RungHeight, Theme.Heading, Theme.Paper.WithAlpha(0.45f), bold: true);
        Ui.Picture(lockOverlay, "Icon", resources.Sprite("IconLock"), RungWidth - 48, 8, 36, 36);
        lockOverlay.Add(new unlock());
        button.Bind(nameof(Level.EnterLevel), () => level.EnterLevel(node));
        return level;
    }
}
