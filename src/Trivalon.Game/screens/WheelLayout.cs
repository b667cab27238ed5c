using System.Globalization;
using System.Numerics;
using Trivalon.Engine.Graphics;
using Trivalon.Engine.Input;
using Trivalon.Engine.Resources;
using Trivalon.Engine.Scene;
using Trivalon.Engine.Services;
using Trivalon.Engine.UI;
using Trivalon.Game.Menus;
using Trivalon.Game.Resources.Sprites;
using Trivalon.Game.Wheel;
using Trivalon.Game.Widgets;

namespace Trivalon.Game.Screens;

/// <summary>
/// The fortune wheel's screen and the practice wheel's: the wheel with its awards written on its
/// sectors, the pointer at the top, the coins, the "-2" / "+X" label and the turn button. The
/// fortune wheel's coins open the coin dialog, with the video that pays, as the menu's do.
/// </summary>
public static class WheelLayout
{
    /// <summary>Where the wheel stands: its top left corner and its size.</summary>
    public static readonly Vector2 WheelAt = new(60, 200);
    public const float WheelSize = 420;

    // Under the turn button, above the banner strip: the practice wheel's button or its note.
    private const float FootHeight = 60, FootTop = Ui.CanvasHeight - BannerStrip.Height - FootHeight - 8;

    // How far out from the middle an award is written, as a share of the wheel's radius.
    private const float AwardRadius = 0.7f;

    public static void BuildFortune(Screen screen)
    {
        var root = screen.Root;
        var resources = screen.Engine.Resources;
        var events = new MenuEvents();
        var wheel = new FortuneWheel();
        var fromMap = ScreenNames.MapNumber(FortuneWheel.WayBack(screen.Engine)) is not null;
        var back = Frame(root, resources, wheel, ("Ruleta de la fortuna", "Fortune wheel"), fromMap ? ("‹ Mapa", "‹ Map") : ("‹ Menú", "‹ Menu"));
        back.Bind(nameof(FortuneWheel.GoBack), wheel.GoBack);
        (events.SoundOnButton, events.SoundOffButton, events.Sound) = SoundSwitchLayout.Build(root, resources,
            (nameof(MenuEvents.MusicaDesactivada), events.MusicaDesactivada), (nameof(MenuEvents.MusicaActivada), events.MusicaActivada));

        var coins = Ui.Pill(root, "Coins", resources.Sprite("IconCoin"), 186, 22, 170, 64, Theme.Heading, alpha: 0.55f);
        wheel.CurrentCoinsText = coins;
        var opener = coins.Node.Parent!.Add(new Button());
        opener.Bind(nameof(MenuEvents.OpenCoinsDlg), events.OpenCoinsDlg);

        var practice = Ui.Button(root, "Practice", 130, FootTop, 280, FootHeight, Theme.PrimaryDark);
        Ui.Caption(practice, "Ruleta de práctica", "Practice wheel", Theme.Body);
        Ui.LoadsScreen(practice, ScreenNames.PracticeWheel);
        wheel.WaysOut = [back, practice];

        var (dialog, count) = MenuDialogs.Coins(root, resources, opener);
        dialog.Close.Bind(nameof(MenuEvents.CloseCoins), events.CloseCoins);
        count.Node.Add(new CoinsMenu { CoinsTxtNivelMenu = count });
        (events.CoinsDlg, (events.TextCoinsEs, events.TextCoinsEn)) = (dialog.Layer, dialog.Body);

        Ui.Sounds(root, resources);
        root.Add(events);
        root.Add(wheel);
    }

    public static void BuildPractice(Screen screen)
    {
        var root = screen.Root;
        var resources = screen.Engine.Resources;
        var wheel = new FortuneWheelManager();
        var back = Frame(root, resources, wheel, ("Ruleta de práctica", "Practice wheel"), ("‹ Ruleta", "‹ Wheel"));
        Ui.LoadsScreen(back, ScreenNames.Wheel);
        wheel.WaysOut = [back];
        wheel.CurrentCoinsText = Ui.Pill(root, "Coins", resources.Sprite("IconStar"), 186, 22, 190, 64, Theme.Heading, alpha: 0.55f);
        Ui.Panel(root, "NoteBand", 40, FootTop, 460, FootHeight, Theme.Bar);
        Ui.TextPair(root, "Note", "Monedas de práctica: aquí no se gana ni se pierde nada.", "Practice coins: nothing is won or lost here.",
            40, FootTop, 460, FootHeight, Theme.Body, Theme.Paper, shadow: true);
        Ui.Sounds(root, resources);
        root.Add(wheel);
    }

    /// <summary>Where on the canvas a sector's award is written: 30 degrees clockwise from the top for each sector.</summary>
    private static Vector2 AwardPoint(int sector)
    {
        var radians = sector * 30f * MathF.PI / 180f;
        var centre = WheelAt + new Vector2(WheelSize / 2);
        return centre + (new Vector2(MathF.Sin(radians), -MathF.Cos(radians)) * (WheelSize / 2 * AwardRadius));
    }

    /// <summary>What both wheels share: background, way back, title, the wheel, the pointer, the label and the turn button; returns the way back, for the caller to bind.</summary>
    private static Button Frame(Node root, ResourceLibrary resources, WheelSpin wheel, (string Es, string En) title, (string Es, string En) backCaption)
    {
        Ui.Background(root, resources.Sprite("SplashBackground"));
        var way = Ui.Button(root, "Back", 16, 22, 150, 64, Theme.Primary);
        Ui.Caption(way, backCaption.Es, backCaption.En, Theme.Body);
        way.IsBack = true;
        Ui.TextPair(root, "Title", title.Es, title.En, 20, 100, 500, 52, Theme.Heading, Theme.Paper, bold: true, shadow: true);

        var circle = Ui.Picture(root, "Circle", resources.Sprite("WheelFace"), WheelAt.X, WheelAt.Y, WheelSize, WheelSize);
        for (var sector = 0; sector < WheelSprites.Sectors; sector++)
        {
            // The award of rest angle k = −30 × sector stands on the sector drawn 30 × sector degrees clockwise from the top.
            var at = AwardPoint(sector) - circle.Position - new Vector2(40, 26);
            var award = wheel.AwardFor(-30 * sector).ToString(CultureInfo.InvariantCulture);
            var label = Ui.Text(circle, $"Award{sector}", award, at.X, at.Y, 80, 52, award.Length > 2 ? Theme.Small : Theme.Heading, Theme.Paper,
                bold: true, shadow: true);
            label.Wrap = false;
            label.Node.Rotation = sector * 30f;
        }

        wheel.Circle = circle;
        var hub = Ui.Panel(root, "Hub", WheelAt.X + (WheelSize / 2) - 42, WheelAt.Y + (WheelSize / 2) - 42, 84, 84, Theme.Gold, radius: 42);
        hub.Require<Image>().BorderColour = Theme.Paper;
        hub.Require<Image>().BorderWidth = 6;
        Ui.Picture(hub, "Star", resources.Sprite("IconStar"), 16, 16, 52, 52);
        Ui.Picture(root, "Pointer", resources.Sprite("WheelPointer"), 238, 156, 64, 75);

        var delta = Ui.Text(root, "CoinsDelta", "", 170, 630, 200, 64, Theme.Title, Theme.Gold, bold: true, shadow: true);
        delta.Node.Hide();
        wheel.CoinsDeltaText = delta;

        var turn = Ui.Button(root, "TurnButton", 110, 714, 320, 100, Colour.White);
        turn.Node.Find("Text")?.Hide();
        var face = Ui.Panel(turn.Node, "Face", 6, 6, 308, 88, Theme.Gold);
        wheel.SpinCaption = Ui.Group(face, "Spin", 10, 0, 180, 88);
        Ui.TextPair(wheel.SpinCaption, "Caption", "Girar", "Spin", 0, 0, 180, 88, Theme.Title, Theme.Ink, bold: true);
        wheel.ShortOfCoins = Ui.Group(face, "ShortOfCoins", 10, 0, 180, 88, shown: false);
        Ui.TextPair(wheel.ShortOfCoins, "Caption", "Faltan monedas", "Not enough coins", 0, 0, 180, 88, Theme.Body, Theme.Ink, bold: true);
        var price = Ui.Pill(face, "Price", resources.Sprite(wheel is FortuneWheel ? "IconCoin" : "IconStar"), 186, 16, 112, 56, Theme.Heading,
            Theme.Ink, alpha: 0.2f);
        price.Text = wheel.TurnCost.ToString(CultureInfo.InvariantCulture);
        turn.Bind(nameof(WheelSpin.TurnWheel), wheel.TurnWheel);
        wheel.TurnButton = turn;
        root.Screen!.DefaultFocus = () => turn;

        // Space turns the wheel from the moment the screen opens, before any Tab.
        turn.Hotkey = Key.Space;
        return way;
    }
}
