/*
 * Builds each dialog's nodes and leaves the behaviour to the components they are bound to. A
 * method gets its card from Dialog.Build, binds the close button, then stores the layer and the
 * language pairs that must be reached later in GameEvents; Coins instead returns its dialog and
 * count label to the caller. Content is placed downwards from dialog.ContentTop, so the order of
 * calls is the order on the card. The private helpers at the end draw the parts that dialogs share
 * or repeat.
 */
using System.Globalization;
using Trivalon.Engine.Graphics;
using Trivalon.Engine.Resources;
using Trivalon.Engine.Scene;
using Trivalon.Engine.UI;
using Trivalon.Game.Menus;
using Trivalon.Game.Quiz;
using Trivalon.Game.Services;
using Trivalon.Game.State;
using Trivalon.Game.Widgets;

namespace Trivalon.Game.Screens;

/// <summary>
/// The menu's dialogs: settings, the two language choices, how to play, the power-ups and the
/// coins. Each is a modal <see cref="Dialog"/> whose nodes go into the menu component's fields.
/// Their node names (BotonIdioma, BtnPowerUp, LanguageDlg, CoinsDlg, ButtonSeeVideo) are the paths
/// the tests press and the log reports a button by, so they stay.
/// </summary>
public static class MenuDialogs
{
    /// <summary>
    /// Lang is the code passed to SetLang and also ends the button's node name, as in LangEs. The
    /// four entries fill two rows of two; LanguageGrid reserves height for exactly two rows, so a
    /// fifth entry would need that changed too.
    /// </summary>
    private static readonly (string Lang, string Name, string Flag)[] Languages =
    [
        ("Es", "Español", "flag_es"), ("En", "English", "flag_gb"), ("Fr", "Français", "flag_fr"), ("It", "Italiano", "flag_it"),
    ];

    /// <summary>
    /// The width between the card's side margins: a child placed at x = Dialog.Margin with this
    /// width ends one margin short of the right edge.
    /// </summary>
    private const float Inner = Dialog.Width - (2 * Dialog.Margin);

    /// <summary>The settings: language, how to play, power-ups, coins, rating the game, a card to pass it on, and the pace and reading.</summary>
    public static void Settings(Node parent, ResourceLibrary resources, GameEvents events, ShareAndRate shareAndRate)
    {
        // The body texts are empty and get no height, because the list buttons are the whole
        // content.
        var dialog = Dialog.Build(parent, "Settings", ("Ajustes", "Settings"), ("", ""), height: 700, bodyHeight: 0);
        dialog.Close.Bind(nameof(GameEvents.AjustesCerrar), events.AjustesCerrar);
        events.Settings = dialog.Layer;

        (string Name, (string Es, string En) Caption, string Icon, string Operation, Action Press, Action<(Node Es, Node En)> Keep)[] rows =
        [
            ("BotonIdioma", ("Idioma", "Language"), "IconGlobe", nameof(GameEvents.IdiomasAbrir), events.IdiomasAbrir,
                pair => (events.BotonIdiomaEs, events.BotonIdiomaEn) = pair),
            ("BotonTutorial", ("Cómo se juega", "How to play"), "IconBook", nameof(GameEvents.OpenTutorial), events.OpenTutorial,
                pair => (events.BotonTutorialEsp, events.BotonTutorialEng) = pair),
            ("BtnPowerUp", ("Potenciadores", "Power-ups"), "IconBomb", nameof(GameEvents.OpenPowerUps), events.OpenPowerUps,
                pair => (events.BtnPowerUpEs, events.BtnPowerUpEn) = pair),
            ("BtnCoins", ("Monedas", "Coins"), "IconCoin", nameof(GameEvents.OpenCoinsDlg), events.OpenCoinsDlg,
                pair => (events.BtnCoinsEs, events.BtnCoinsEn) = pair),
            ("BtnRateUs", ("Valora el juego", "Rate the game"), "IconStar", nameof(ShareAndRate.RateUs), shareAndRate.RateUs,
                pair => (events.BtnRateUsEs, events.BtnRateUsEn) = pair),
        ];
        // The rating row is built only when there is a store page. Without it, Keep is not run for
        // that row, so this method leaves events.BtnRateUsEs and BtnRateUsEn unset.
        foreach (var row in rows.Where(row => row.Name != "BtnRateUs" || Global.StorePage != ""))
        {
            var (button, caption) = ListButton(dialog, row.Name, row.Caption, resources.Sprite(row.Icon));
            button.Bind(row.Operation, row.Press);
            // Each row carries its own assignment, so the loop can put the caption into the right
            // pair of GameEvents fields without knowing which row it is on.
            row.Keep(caption);
        }

        var (invite, _) = ListButton(dialog, "ShareCard", ("Invita a un amigo", "Invite a friend"), resources.Sprite("IconHeart"));
        var card = invite.Node.Add(new Share());
        invite.Bind(nameof(Share.OnPress), card.OnPress);

        var (pace, _) = ListButton(dialog, "BtnPlaySettings", ("Ritmo y lectura", "Pace and reading"), resources.Sprite("IconHourglass"));
        // The pace dialog is built under parent, beside the settings layer and not inside it. The
        // press below hides that layer, and a dialog nested in it would vanish with it.
        var paceDialog = PlaySettingsDialog.Build(parent, resources);
        pace.Bind(nameof(PlaySettingsDialog), () =>
        {
            dialog.Layer.Hide();
            paceDialog.Show();
        });
    }

    /// <summary>The languages dialog of the settings: what the choice changes, and the four languages.</summary>
    public static void LanguagesDialog(Node parent, ResourceLibrary resources, GameEvents events)
    {
        var dialog = Dialog.Build(parent, "Languages", ("Idioma", "Language"),
            ("Elige el idioma del juego: los menús y las preguntas cambian a la vez.",
             "Choose the game's language: the menus and the questions change together."),
            height: 460, bodyHeight: 130);
        dialog.Close.Bind(nameof(GameEvents.IdiomasCerrar), events.IdiomasCerrar);
        events.Languages = dialog.Layer;
        (events.LanguageTextEs, events.LanguageTextEn) = dialog.Body;
        // With closeAfter, each language button also runs IdiomasCerrar, the operation of this
        // dialog's close button, so choosing a language is enough to leave.
        LanguageGrid(dialog, resources, events, closeAfter: true);
    }

    /// <summary>The quick language dialog of the menu's globe: the four languages, then how to play.</summary>
    public static void LanguageDlg(Node parent, ResourceLibrary resources, GameEvents events)
    {
        var dialog = Dialog.Build(parent, "LanguageDlg", ("Idioma", "Language"), ("", ""), height: 380, bodyHeight: 0);
        dialog.Close.Bind(nameof(GameEvents.CloseLangDlg), events.CloseLangDlg);
        events.LanguageDlg = dialog.Layer;
        // No closing operation is added to the language buttons here, unlike in LanguagesDialog.
        // The grid must come before the tutorial button, which is placed below the height the grid
        // reserves.
        LanguageGrid(dialog, resources, events, closeAfter: false);

        var (tutorial, caption) = ListButton(dialog, "BotonTutorial", ("¿Cómo se juega?", "How to play"), resources.Sprite("IconBook"));
        // One button carries two operations: CloseLangDlg is bound first and OpenTutorial second,
        // so the language dialog is dealt with before the tutorial opens.
        tutorial.Bind(nameof(GameEvents.CloseLangDlg), events.CloseLangDlg);
        tutorial.Bind(nameof(GameEvents.OpenTutorial), events.OpenTutorial);
        (events.BotonTutorialEs, events.BotonTutorialEn) = caption;
    }

    /// <summary>
    /// Builds every tutorial page in both languages up front; turning a page only changes which of
    /// the stacked nodes is visible. The PageTurner on the dialog's layer does that, using the page
    /// lists, number label and three buttons it is given here.
    /// </summary>
    public static void Tutorial(Node parent, GameEvents events)
    {
        const float PageHeight = 300, NavHeight = 64;
        var dialog = Dialog.Build(parent, "Tutorial", ("Cómo se juega", "How to play"), ("", ""), height: 520, bodyHeight: 0);
        dialog.Close.Bind(nameof(GameEvents.CloseTutorial), events.CloseTutorial);
        events.Tutorial = dialog.Layer;
        (events.TutorialTtlEs, events.TutorialTtlEn) = dialog.Title;

        var pages = TutorialText.Pages;
        var (textEs, textEn) = Ui.Pair(dialog.Card, "TextTutorial", Dialog.Margin, dialog.ContentTop, Inner, PageHeight);
        (events.TextTutorialEs, events.TextTutorialEn) = (textEs, textEn);
        // Both lists come from the same pages in the same order, so one index finds the same page
        // in either language.
        var turner = dialog.Layer.Add(new PageTurner
        {
            PagesEs = [.. pages.Select((page, i) => PageText(textEs, i, page.Es))],
            PagesEn = [.. pages.Select((page, i) => PageText(textEn, i, page.En))],
        });

        var navTop = dialog.ContentTop + PageHeight + Dialog.Margin;
        const float Arrow = 120, DoneWidth = 190;
        var previous = Ui.Button(dialog.Card, "Previous", Dialog.Margin, navTop, Arrow, NavHeight, Theme.PrimaryDark, "‹", 60);
        previous.Bind(nameof(PageTurner.PreviousPage), turner.PreviousPage);
        var numberX = Dialog.Margin + Arrow;
        // The number fills the gap between Previous and Done. Done is the wider of the two
        // right-hand buttons (190 against 120), so measuring to Next instead would let the label
        // run 70 units under Done.
        turner.PageNumber = Ui.Text(dialog.Card, "PageNumber", "", numberX, navTop, Dialog.Width - Dialog.Margin - DoneWidth - numberX, NavHeight,
            Theme.Body, Theme.SoftInk, bold: true);
        var next = Ui.Button(dialog.Card, "Next", Dialog.Width - Dialog.Margin - Arrow, navTop, Arrow, NavHeight, Theme.Primary, "›", 60);
        next.Bind(nameof(PageTurner.NextPage), turner.NextPage);
        // Done ends at the same right edge as Next and covers it entirely, so the two are meant to
        // take turns; the turner receives both nodes for that.
        var done = Ui.Button(dialog.Card, "Done", Dialog.Width - Dialog.Margin - DoneWidth, navTop, DoneWidth, NavHeight, Theme.Right);
        Ui.Caption(done, "¡Entendido!", "Got it!");
        // Done runs CerrarTuto while the close button runs CloseTutorial, so a change to what
        // happens on leaving the tutorial has to consider both operations.
        done.Bind(nameof(GameEvents.CerrarTuto), events.CerrarTuto);
        (turner.Previous, turner.Next, turner.Done) = (previous.Node, next.Node, done.Node);
        // This comes last because PageText leaves all pages hidden, and the turner has its number
        // label and buttons only from the lines above.
        turner.FirstPage();
    }

    /// <summary>
    /// What each power-up does and costs and the key that buys it, in the tray's order, in three groups:
    /// more time, help with the answers, a way past the question.
    /// </summary>
    public static void PowerUps(Node parent, ResourceLibrary resources, GameEvents events)
    {
        // NameLeft is 38: the 30-wide key badge and a gap of 8, which keeps a power-up's name
        // clear of its badge.
        const float Row = 84, IconSize = 56, PriceWidth = 92, KeySize = 30, NameLeft = KeySize + 8;
        var dialog = Dialog.Build(parent, "PowerUps", ("Potenciadores", "Power-ups"),
            ("Cómpralos con monedas durante una pregunta.", "Buy them with coins during a question."),
            height: 720, bodyHeight: 70);
        dialog.Close.Bind(nameof(GameEvents.ClosePowerUp), events.ClosePowerUp);
        events.PowerUps = dialog.Layer;

        // Each inner array becomes one text pair, and the three pairs are stored by index after
        // the loop. A fourth group would be drawn but not stored, and fewer than three would fail
        // there. Six rows of 84 take 504 units of the card's height.
        PowerUp[][] groups = [[PowerUp.QuestionTime, PowerUp.RoundTime], [PowerUp.Bomb, PowerUp.RemoveTwo], [PowerUp.Skip, PowerUp.Shield]];
        var pairs = new (Node Es, Node En)[groups.Length];
        var top = dialog.ContentTop;
        for (var g = 0; g < groups.Length; g++)
        {
            // Text starts after the 56-wide icon and a gap of 14, and stops 8 before the price.
            // Its width therefore comes to Inner less 170.
            var textX = Dialog.Margin + IconSize + 14;
            var textWidth = Dialog.Width - textX - PriceWidth - Dialog.Margin - 8;
            var (es, en) = Ui.Pair(dialog.Card, $"PowerText{g + 1}", textX, top, textWidth, Row * groups[g].Length);
            for (var r = 0; r < groups[g].Length; r++)
            {
                var offer = PowerUpTable.Of(groups[g][r]);
                // Icons, badges and prices sit on the card and need this card position, while
                // OfferText counts from the top of the pair. Both agree because the pair itself is
                // placed at top: for r = 1 they give top + 84 and 84.
                var y = top + (r * Row);
                Ui.Picture(dialog.Card, $"{offer.Kind}Icon", resources.Sprite(offer.Icon), Dialog.Margin, y + ((Row - IconSize) / 2), IconSize, IconSize);
                // The badge is drawn once on the card, not in either language node, because the
                // key is the same in both languages.
                QuizLayout.KeyBadge(dialog.Card, $"{offer.Kind}Key", offer.Hotkey, textX, y + 6, KeySize);
                OfferText(es, r, Row, textWidth, NameLeft, offer.Name.Es, offer.Does.Es);
                OfferText(en, r, Row, textWidth, NameLeft, offer.Name.En, offer.Does.En);
                var price = Ui.Pill(dialog.Card, $"{offer.Kind}Price", resources.Sprite("IconCoin"), Dialog.Width - Dialog.Margin - PriceWidth,
                    y + ((Row - 44) / 2), PriceWidth, 44, Theme.Body, Theme.Ink, alpha: 0f);
                price.Text = offer.Price.ToString(CultureInfo.InvariantCulture);
            }

            pairs[g] = (es, en);
            // The next group starts right below this one: with two rows each, the groups begin 0,
            // 168 and 336 below ContentTop.
            top += Row * groups[g].Length;
        }

        (events.PowerText1Es, events.PowerText1En) = pairs[0];
        (events.PowerText2Es, events.PowerText2En) = pairs[1];
        (events.PowerText3Es, events.PowerText3En) = pairs[2];
    }

    /// <summary>
    /// How coins are earned, with the player's count and the video that pays: "no video" stands there
    /// until one is ready. The screen's adverts go on <paramref name="root"/>, and each of the
    /// dialog's <paramref name="openers"/> also asks again for a video that failed to load. Returns
    /// the dialog and the count's label.
    /// </summary>
    public static (Dialog Dialog, Label Count) Coins(Node root, ResourceLibrary resources, params ReadOnlySpan<Button> openers)
    {
        const float CountHeight = 70;
        // The adverts component has to exist before the dialog, since its CoinsReward goes into
        // the body text and the video button's caption.
        var adverts = root.Add(new admobscript());
        var dialog = Dialog.Build(root, "CoinsDlg", ("Monedas", "Coins"), CoinsText(adverts.CoinsReward),
            height: 440 + Dialog.ButtonHeight + Dialog.Margin, bodyHeight: 220);
        var count = Ui.Pill(dialog.Card, "Count", resources.Sprite("IconCoin"), (Dialog.Width - 200) / 2, dialog.ContentTop, 200, CountHeight,
            Theme.Heading, Theme.Ink, alpha: 0f);
        VideoButtons(dialog, dialog.ContentTop + CountHeight + Dialog.Margin, adverts);
        foreach (var opener in openers)
        {
            // This is added to whatever the opener already does, so the caller still binds the
            // opening of the dialog itself. With no openers passed, nothing here requests a video.
            opener.Bind(nameof(admobscript.requestAD), adverts.requestAD);
        }

        return (dialog, count);
    }

    /// <summary>
    /// Puts the video button and the "no video" panel in the same rectangle and hands both nodes to
    /// the adverts component, which can then swap them. The button starts hidden and the panel
    /// visible, so exactly one shows at the outset.
    /// </summary>
    private static void VideoButtons(Dialog dialog, float top, admobscript adverts)
    {
        var reward = adverts.CoinsReward.ToString(CultureInfo.InvariantCulture);
        var see = Ui.Button(dialog.Card, "ButtonSeeVideo", Dialog.Margin, top, Inner, Dialog.ButtonHeight, Theme.Gold);
        Ui.Caption(see, $"Ver vídeo: +{reward}", $"Watch a video: +{reward}", colour: Theme.Ink);
        see.Bind(nameof(admobscript.ShowVideo), adverts.ShowVideo);
        see.Node.Hide();
        // Not a button: nothing to press until a video is ready, and its words must stay readable.
        var none = Ui.Panel(dialog.Card, "ButtonNoVideo", Dialog.Margin, top, Inner, Dialog.ButtonHeight, Theme.Outline);
        Ui.TextPair(none, "Caption", "Aún no hay vídeo: vuelve en un momento", "No video yet: try again in a moment", 12, 0, Inner - 24,
            Dialog.ButtonHeight, 20, Theme.SoftInk);
        (adverts.ButtonSeeVideo, adverts.ButtonNoVideo) = (see.Node, none);
    }

    /// <summary>The coins each map's levels pay, read from the level table, and the video's.</summary>
    private static (string Es, string En) CoinsText(int videoReward)
    {
        // Every map pays the same step more than the one before it, so three numbers tell the whole table.
        var pays = LevelTable.All.Where(level => level.Level == 1).Select(level => level.CoinsWin).ToList();
        // Pays of 10, 15 and 20 would give first 10, step 5 and last 20. This needs at least two
        // maps, listed in ascending order from map 1 with one first level each, because pays[1] is
        // read directly and pays.Count is printed as the last map's number. A table with uneven
        // steps would make the sentence false.
        var (first, step, last) = (pays[0], pays[1] - pays[0], pays[^1]);
        return (
            Say($"Ganas monedas al superar niveles: {first} en el mapa 1 y {step} más en cada mapa siguiente, hasta {last} en el mapa {pays.Count}. Gira la ruleta de la fortuna para ganar más. Mira un vídeo para ganar {videoReward}. Gástalas en potenciadores durante una pregunta."),
            Say($"You earn coins by winning levels: {first} on map 1 and {step} more on each map after it, up to {last} on map {pays.Count}. Spin the fortune wheel to win more. Watch a video for {videoReward} more. Spend them on power-ups during a question."));
    }

    /// <summary>
    /// Draws the language buttons in two columns from dialog.ContentTop, then moves the dialog's
    /// position past them. The caller decides through closeAfter whether a choice also runs
    /// IdiomasCerrar.
    /// </summary>
    private static void LanguageGrid(Dialog dialog, ResourceLibrary resources, GameEvents events, bool closeAfter)
    {
        const float Gap = 12, Height = 80, FlagWidth = 54;
        var width = (Inner - Gap) / 2;
        var marks = new List<(string, Image, Node)>();
        for (var i = 0; i < Languages.Length; i++)
        {
            var (lang, name, flag) = Languages[i];
            var x = Dialog.Margin + (i % 2 * (width + Gap));
            // The whole-number division must come before the multiplication, as it yields the row:
            // i = 3 gives row 1 and an offset of 92, in the right-hand column since 3 % 2 is 1.
            var y = dialog.ContentTop + (i / 2 * (Height + Gap));
            var button = Ui.Button(dialog.Card, $"Lang{lang}", x, y, width, Height, Colour.White, name, Theme.Body, Theme.Ink);
            var text = button.Node.Find("Text")!;
            // The button's own text is moved to start at 74, since the flag covers 14 to 68, and
            // is narrowed to end 8 before the button's right edge.
            text.Position = new(FlagWidth + 20, 4);
            text.Size = new(width - FlagWidth - 28, Height - 8);
            Ui.Picture(button.Node, "Flag", resources.Sprite(flag), 14, (Height - 36) / 2, FlagWidth, 36);
            // The tick overhangs the corner, by 6 on the right and 10 at the top. It starts hidden
            // and is handed to LanguageMark along with the button's image.
            var tick = Ui.Picture(button.Node, "Chosen", resources.Sprite("IconTick"), width - 30, -10, 36, 36);
            tick.Hide();
            marks.Add((lang, button.Node.Require<Image>(), tick));
            // lang is declared inside the loop body, so each handler keeps its own code. Reading
            // Languages[i] in the handler would see i after the loop, at 4, which is out of range.
            button.Bind(nameof(GameEvents.SetLang), () => events.SetLang(lang));
            if (closeAfter)
            {
                // Bound after SetLang, so the language is set before the dialog is closed.
                button.Bind(nameof(GameEvents.IdiomasCerrar), events.IdiomasCerrar);
            }
        }

        dialog.Layer.Add(new LanguageMark { Buttons = [.. marks], ChosenEdge = Theme.Right, PlainEdge = Theme.Outline });
        // The buttons were placed by hand, so the dialog has to be told of the 172 units they take
        // (two rows of 80 and a gap of 12); otherwise the next list button would land on top of
        // them.
        dialog.Skip((2 * Height) + Gap);
    }

    /// <summary>
    /// Gives the dialogs' list buttons one look, and returns the caption pair beside the button for
    /// callers that must keep it.
    /// </summary>
    private static (Button, (Node Es, Node En)) ListButton(Dialog dialog, string name, (string Es, string En) caption, Sprite? icon) =>
        dialog.AddListButton(name, caption, icon, Colour.White, Theme.Ink);

    /// <summary>
    /// Each page fills the whole pair from its top left corner, so pages lie on top of one another
    /// and must start hidden; PageTurner shows the one wanted.
    /// </summary>
    private static Node PageText(Node pair, int index, string text)
    {
        var page = Ui.Text(pair, $"Page{index + 1}", text, 0, 0, pair.Size.X, pair.Size.Y, Theme.Body, Theme.Ink).Node;
        page.Hide();
        return page;
    }

    /// <summary>A power-up's name, after its key's badge, and what it does under them.</summary>
    private static void OfferText(Node pair, int row, float rowHeight, float width, float nameLeft, string name, string does)
    {
        // In a row of 84 the name takes 6 to 36 and the description 36 to 78, leaving 6 free at
        // the bottom. The description can start at the left edge because the 30-high badge, also
        // placed at 6, ends where it begins.
        var y = row * rowHeight;
        Ui.Text(pair, $"Name{row + 1}", name, nameLeft, y + 6, width - nameLeft, 30, Theme.Small, Theme.Ink, bold: true, align: TextAlign.Start);
        Ui.Text(pair, $"Does{row + 1}", does, 0, y + 36, width, rowHeight - 42, 19, Theme.SoftInk, align: TextAlign.Start);
    }

    /// <summary>
    /// Taking a FormattableString defers the formatting, so numbers are written the same under any
    /// system culture. The interpolated text must be passed directly: stored in a string first, it
    /// would already be formatted and would not fit this parameter.
    /// </summary>
    private static string Say(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
