/*
 * Drives the menu screen through a TestHost and checks what is then shown, stored or loaded. Most
 * tests start from OnMenu, which sets the language and loads the menu, then either press a button
 * by its node path or run a GameEvents method through the engine. Global is static state that
 * outlives a screen, while juego.xml and the preferences are read back through the host. Labels
 * and language pairs are read after Frames, since a change reaches them on a later frame. Two
 * tests register small screens of their own, to run MenuEvents and GameEvents with just a few
 * fields set.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;
using Trivalon.Engine.Input;
using Trivalon.Engine.Scene;
using Trivalon.Engine.Testing;
using Trivalon.Game.Menus;
using Trivalon.Game.Screens;
using Trivalon.Game.State;
using Trivalon.Game.Widgets;
using Trivalon.Tests.Quiz;

namespace Trivalon.Tests.Menus;

/// <summary>The menu screen: its dialogs, the language, the sound switch, the launch count and the ways in and out.</summary>
public sealed partial class MenuTests
{
    /// <summary>
    /// The language is set and saved before the menu loads, so the screen is built with it already
    /// chosen. The before hook runs between that save and the load, for state the menu must find as
    /// it opens. The caller owns the returned host and disposes it.
    /// </summary>
    private static TestHost OnMenu(string language = "En", Action<TestHost>? before = null)
    {
        var host = GameHost.OnFirstMap();
        Global.SelectedLang = language;
        Global.SaveLang();
        before?.Invoke(host);
        host.Engine.LoadScreen("Menu");
        host.Frames(2);
        return host;
    }

    /// <summary>
    /// Looks in the screen that is current at the time of the call, so a result kept from before a
    /// load or restart belongs to the old screen and must be fetched again.
    /// </summary>
    private static GameEvents Events(TestHost host) => host.Screen.Root.Require<GameEvents>();

    private static int SavedLaunches(TestHost host) => int.Parse(SavedAttribute(host, "inicios"), System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Reads the file itself and not Global, so a match shows that the value was written out. A
    /// missing file, element or attribute throws and so fails the test.
    /// </summary>
    private static string SavedAttribute(TestHost host, string name) =>
        XDocument.Parse(host.Files.ReadAllText("juego.xml")).Root!.Element("partida")!.Attribute(name)!.Value;

    /// <summary>
    /// The count is compared as a difference from the value after the first load, both in memory
    /// and in the save. Two restarts give start + 2; going on to Map1 and then Level1-1 gives start
    /// + 4.
    /// </summary>
    [Fact]
    public void Every_creation_of_a_screen_with_the_menu_buttons_counts_a_launch_reloads_included()
    {
        using var host = OnMenu();
        var start = Global.Inicios;
        Assert.Equal(start, SavedLaunches(host));

        // Restart replaces the screen, so Events is looked up afresh for each run; the frame after
        // it lets the new screen come up before the next one.
        host.Engine.Run(Events(host), "Restart", Events(host).Restart);
        host.Frames(1);
        host.Engine.Run(Events(host), "Restart", Events(host).Restart);
        host.Frames(1);
        Assert.Equal((start + 2, start + 2), (Global.Inicios, SavedLaunches(host)));

        host.Key(Key.Escape);
        host.Frames(1);
        Assert.Equal("Map1", host.ScreenName);
        host.Press("LevelContent1/Level1");
        host.Frames(1);
        Assert.Equal("Level1-1", host.ScreenName);
        Assert.Equal((start + 4, start + 4), (Global.Inicios, SavedLaunches(host)));
    }

    /// <summary>
    /// The stored value is an "off" flag: 1 means silent, while 0 or no key means sound on. The
    /// tuples read on button, off button, sound mark, and the button on show names the present
    /// state, so pressing SoundOnButton turns the sound off.
    /// </summary>
    [Fact]
    public void The_sound_switch_reads_nothing_stored_as_on_and_each_press_stores_once()
    {
        using var host = OnMenu();
        Assert.Equal((true, false, true), (host.IsShown("SoundOnButton"), host.IsShown("SoundOffButton"), host.IsShown("Sound")));

        // Turning the sound on when it is already on must store nothing, so the key is still
        // absent afterwards.
        host.Engine.Run(Events(host), "MusicaActivada", Events(host).MusicaActivada);
        Assert.False(host.Preferences.HasKey(Sounds.SwitchKey));

        Assert.True(host.Press("SoundOnButton"));
        Assert.Equal((1, 1), (host.Preferences.GetInt(Sounds.SwitchKey), host.Preferences.Writes));
        Assert.Equal((false, true, false), (host.IsShown("SoundOnButton"), host.IsShown("SoundOffButton"), host.IsShown("Sound")));
        // The same holds the other way: a second "off" leaves the write count at 1 and the buttons
        // as they were.
        host.Engine.Run(Events(host), "MusicaDesactivada", Events(host).MusicaDesactivada);
        Assert.Equal(1, host.Preferences.Writes);
        Assert.Equal((false, true, false), (host.IsShown("SoundOnButton"), host.IsShown("SoundOffButton"), host.IsShown("Sound")));

        // A screen opened while the sound is off shows it off from the start.
        host.Engine.LoadScreen("Menu");
        host.Frames(1);
        Assert.Equal((false, true, false), (host.IsShown("SoundOnButton"), host.IsShown("SoundOffButton"), host.IsShown("Sound")));
        Assert.True(host.Press("SoundOffButton"));
        Assert.Equal(0, host.Preferences.GetInt(Sounds.SwitchKey));
        Assert.Equal((true, false, true), (host.IsShown("SoundOnButton"), host.IsShown("SoundOffButton"), host.IsShown("Sound")));
    }

    /// <summary>
    /// The last argument tells whether Settings gives way to the dialog it opens. Settings itself
    /// and the coins dialog leave it on show; the other three hide it.
    /// </summary>
    [Theory]
    [InlineData("Ajustes", "Settings", false)]
    [InlineData("Settings/Card/BotonIdioma", "Languages", true)]
    [InlineData("Settings/Card/BotonTutorial", "Tutorial", true)]
    [InlineData("Settings/Card/BtnPowerUp", "PowerUps", true)]
    [InlineData("Settings/Card/BtnCoins", "CoinsDlg", false)]
    public void Opening_a_dialog_from_the_settings_hides_them_only_for_languages_tutorial_and_power_ups(string button, string dialog,
        bool hidesSettings)
    {
        using var host = OnMenu();
        // The other buttons sit inside the Settings card, so it has to be open before they can be
        // pressed.
        if (button != "Ajustes")
        {
            host.Press("Ajustes");
        }

        Assert.True(host.Press(button));
        Assert.True(host.IsShown(dialog));
        Assert.Equal(!hidesSettings, host.IsShown("Settings"));
    }

    [Fact]
    public void The_language_dialog_toggles_and_each_time_closes_the_tutorial_coins_and_power_ups()
    {
        using var host = OnMenu();
        var events = Events(host);
        foreach (var expected in new[] { true, false })
        {
            // The three dialogs are shown again on each pass because the pass before hid them;
            // this proves that the closing half of the toggle hides them too. OpenLangDlg is run
            // directly, as an open dialog would take a press meant for the menu behind it.
            events.Tutorial!.Show();
            events.CoinsDlg!.Show();
            events.PowerUps!.Show();
            host.Engine.Run(events, "OpenLangDlg", events.OpenLangDlg);
            Assert.Equal(expected, host.IsShown("LanguageDlg"));
            Assert.False(host.IsShown("Tutorial") || host.IsShown("CoinsDlg") || host.IsShown("PowerUps"));
        }
    }

    [Fact]
    public void A_new_language_reaches_every_label_of_the_screen_next_frame_its_dialogs_included()
    {
        using var host = OnMenu("En");
        host.Press("Ajustes");
        host.Press("Settings/Card/BotonIdioma");
        Assert.True(host.IsShown("Languages/Card/BodyEn"));

        // The choice, its save and the closing of the dialog take effect with the press; the
        // captions of the screen follow on the next frame.
        Assert.True(host.Press("Languages/Card/LangEs"));
        Assert.Equal("Es", Global.SelectedLang);
        Assert.Equal("Es", SavedAttribute(host, "lang"));
        Assert.False(host.IsShown("Languages"));
        host.Frames(1);
        foreach (var pair in new[] { "Niveles/PlayText", "BtnMoreGames/Caption", "BtnShare/Caption", "BtnRateUs/Caption", "Tagline", "Ajustes/Caption" })
        {
            Assert.True(host.IsShown(pair + "Es"), pair);
            Assert.False(host.IsShown(pair + "En"), pair);
        }

        // A language now shows at once everywhere, so a dialog open as it changes follows with the rest of the screen.
        var events = Events(host);
        host.Engine.Run(events, "IdiomasAbrir", events.IdiomasAbrir);
        Assert.True(host.IsShown("Languages/Card/BodyEs"));
        // There are two nodes per text but four languages: the Es node serves Spanish, and the En
        // node carries the text of whichever other language is chosen. French is therefore read
        // from nodes whose names end in En.
        host.Engine.Run(events, "SetLang", () => events.SetLang("Fr"));
        host.Frames(1);
        Assert.Equal(("Jouer", "Langue"), (host.Label("Niveles/PlayTextEn"), host.Label("Languages/Card/TitleEn")));
        Assert.True(host.IsShown("Languages/Card/BodyEn"));
        Assert.False(host.IsShown("Languages/Card/BodyEs"));
        Assert.Equal("Réglages", host.Label("Settings/Card/TitleEn"));
        // Going from French to English keeps the same nodes on show and changes just their text,
        // so this checks that the English wording comes back after a translation has replaced it.
        host.Engine.Run(events, "SetLang", () => events.SetLang("En"));
        host.Frames(1);
        Assert.Equal(("Play", "Language"), (host.Label("Niveles/PlayTextEn"), host.Label("Languages/Card/TitleEn")));
    }

    /// <summary>
    /// The questions are compared exactly, so the French row needs the no-break space before its
    /// question mark.
    /// </summary>
    [Theory]
    [InlineData("Es", "¿A qué país pertenece esta bandera?")]
    [InlineData("En", "Which country does this flag belong to?")]
    [InlineData("Fr", "À quel pays appartient ce drapeau\u00a0?")]
    [InlineData("It", "A quale Paese appartiene questa bandiera?")]
    public void Each_language_is_saved_and_the_next_level_asks_from_its_bank(string lang, string firstQuestion)
    {
        using var host = OnMenu();
        host.Press("Language");
        Assert.True(host.Press($"LanguageDlg/Card/Lang{lang}"));
        Assert.False(host.IsShown("LanguageDlg"));
        Assert.Equal(lang, SavedAttribute(host, "lang"));

        host.Press("Niveles");
        host.Frames(1);
        Assert.True(host.Press("LevelContent1/Level1"));
        QuizPlay.WaitForQuestion(host);
        Assert.Equal(firstQuestion, QuizPlay.Round(host).QuestionCaption!.Text);

        // Started again on the same folder, the game speaks the language chosen.
        Global.ResetToStartValues();
        // Global was reset just before, so the second host can learn the language only from the
        // save file it shares with the first.
        var again = new TestHost(GameHost.Resources, files: host.Files);
        Trivalon.Game.TrivalonGame.Install(again.Engine);
        again.Engine.LoadScreen("Map1");
        Assert.Equal(lang, Global.SelectedLang);
    }

    [Theory]
    [InlineData("Es")]
    [InlineData("En")]
    [InlineData("Fr")]
    [InlineData("It")]
    public void Every_bilingual_text_shows_exactly_one_language_on_every_kind_of_screen(string lang)
    {
        using var host = OnMenu(lang);
        foreach (var screen in new[] { "Menu", "Map1", "Level1-1", "Ending" })
        {
            host.Engine.LoadScreen(screen);
            host.Frames(2);
            // Shown is read from the nodes themselves, so pairs inside closed dialogs are checked
            // as well. The first check wants exactly one of the two shown, the second wants it to
            // be Es for Spanish alone: with "It", Es is hidden and En is shown.
            var pairs = host.Screen.Root.Require<LanguageTexts>().Pairs;
            Assert.All(pairs, pair => Assert.True(pair.Es.Shown != pair.En.Shown, $"{screen}: {pair.Es}"));
            Assert.All(pairs, pair => Assert.True(pair.Es.Shown == (lang == "Es"), $"{screen}: {pair.Es}"));
        }
    }

    [Fact]
    public void A_dialog_takes_every_click_and_Esc_closes_the_topmost_first_then_leaves_for_the_map()
    {
        using var host = OnMenu();
        host.Press("Ajustes");
        Assert.False(host.Press("SoundOnButton"));
        Assert.False(host.Press("Coins"));
        // Press returning false is not enough, so this also checks that neither the sound flag nor
        // the coins dialog behind Settings changed.
        Assert.Equal((0, false), (host.Preferences.GetInt(Sounds.SwitchKey), host.IsShown("CoinsDlg")));

        host.Press("Settings/Card/BtnCoins");
        var coins = host.Node("CoinsDlg");
        // The topmost dialog holds the keyboard too: each button that can take focus must lie
        // under CoinsDlg, although Settings is still open beneath it.
        Assert.All(host.Engine.Input.FocusableButtons(), b => Assert.Contains(coins, Ancestors(b.Node)));
        // Each Esc undoes one layer: coins, then Settings, then the menu gives way to Map1, from
        // where a further Esc returns to the menu.
        host.Key(Key.Escape);
        Assert.Equal((false, true), (host.IsShown("CoinsDlg"), host.IsShown("Settings")));
        host.Key(Key.Escape);
        Assert.False(host.IsShown("Settings"));
        host.Key(Key.Escape);
        host.Frames(1);
        Assert.Equal("Map1", host.ScreenName);

        host.Key(Key.Escape);
        host.Frames(1);
        Assert.Equal("Menu", host.ScreenName);
    }

    [Fact]
    public void More_games_opens_the_configured_page_and_quit_asks_the_host_to_close()
    {
        using var host = OnMenu();
        host.Press("BtnMoreGames");
        Assert.Equal([GameHost.MoreGamesPage], host.Browser.Opened);
        // Checked between the two presses, so that the quit request can come only from the Quit
        // button.
        Assert.False(host.Engine.QuitRequested);
        host.Press("Quit");
        Assert.True(host.Engine.QuitRequested);
    }

    [Theory]
    [InlineData("Ladder", "Ladder")]
    [InlineData("Matches", "EnterEmail")]
    [InlineData("Wheel", "Wheel")]
    public void The_mode_tiles_ask_for_their_screens(string tile, string screen)
    {
        using var host = OnMenu();
        Assert.True(host.Press(tile));
        host.Frames(1);
        // Either log line proves that the tile asked for the right screen, so the test passes
        // whether or not that screen is registered. The Matches tile leads to EnterEmail.
        Assert.Contains(host.Log.Lines, line => line == $"Screen loaded: {screen}" || line == $"No screen named \"{screen}\"; staying on \"Menu\"");
    }

    [Fact]
    public void The_coin_badge_and_dialog_show_the_coins_as_they_change()
    {
        using var host = OnMenu();
        host.Press("Coins");
        Assert.True(host.IsShown("CoinsDlg"));
        Global.AddReduceCoins(true, 7);
        host.Frames(1);
        // The expected number is taken from Global after the change, so the test does not depend
        // on how many coins the game starts with.
        var coins = Global.Coins.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal((coins, coins), (host.Label("Coins/Count"), host.Label("CoinsDlg/Card/Count/Count")));
        Assert.Matches(CoinsPerMap(), host.Label("CoinsDlg/Card/BodyEn"));
    }

    [Fact]
    public void The_tutorial_turns_its_pages_in_step_in_both_languages_and_starts_again_from_the_first()
    {
        using var host = OnMenu();
        host.Press("Ajustes");
        host.Press("Settings/Card/BotonTutorial");
        host.Frames(1);
        var turner = host.Node("Tutorial").Require<PageTurner>();
        Assert.Equal((false, true, false), (host.IsShown("Tutorial/Card/Previous"), host.IsShown("Tutorial/Card/Next"), host.IsShown("Tutorial/Card/Done")));
        // One press fewer than there are pages reaches the last one. Page counts from 0 and the
        // node names from 1, so with four pages three presses give Page 3 and the node Page4.
        for (var i = 1; i < TutorialText.Pages.Count; i++)
        {
            host.Press("Tutorial/Card/Next");
        }

        Assert.Equal(TutorialText.Pages.Count - 1, turner.Page);
        Assert.True(host.IsShown($"Tutorial/Card/TextTutorialEn/Page{TutorialText.Pages.Count}"));
        // The Spanish text is not on show while English is chosen, so its page is checked by its
        // own Shown flag; both languages must turn together.
        Assert.True(host.Node($"Tutorial/Card/TextTutorialEs/Page{TutorialText.Pages.Count}").Shown);
        Assert.Equal((false, true), (host.IsShown("Tutorial/Card/Next"), host.IsShown("Tutorial/Card/Done")));
        host.Press("Tutorial/Card/Done");
        Assert.False(host.IsShown("Tutorial"));
        host.Frames(1);

        host.Press("Language");
        host.Press("LanguageDlg/Card/BotonTutorial");
        // The tutorial was left on its last page, so 0 here shows that opening it again, this time
        // from the language dialog, goes back to the first.
        Assert.Equal((false, true, 0), (host.IsShown("LanguageDlg"), host.IsShown("Tutorial"), turner.Page));
    }

    [Fact]
    public void A_screen_with_the_small_menu_shows_the_sound_mark_but_leaves_its_buttons_as_laid_out()
    {
        using var host = GameHost.Start(openSplash: false);
        host.Preferences.SetInt(Sounds.SwitchKey, 1);
        Global.SelectedLang = "Es";
        // Filled in by the screen builder below, so it can be used only after LoadScreen has run.
        MenuEvents events = null!;
        host.Engine.RegisterScreen("Small", screen =>
        {
            var root = screen.Root;
            var (coins, _) = MenuDialogs.Coins(root, screen.Engine.Resources);
            events = root.Add(new MenuEvents
            {
                SoundOnButton = Ui.Group(root, "On"),
                SoundOffButton = Ui.Group(root, "Off"),
                Sound = Ui.Group(root, "Mark"),
                CoinsDlg = coins.Layer,
                TextCoinsEs = coins.Body.Es,
                TextCoinsEn = coins.Body.En,
            });
        });
        host.Engine.LoadScreen("Small");
        host.Frames(1);
        // With the sound stored as off, loading hides the mark but leaves both buttons shown; they
        // change only once MusicaActivada runs further down.
        Assert.Equal((true, true, false), (host.IsShown("On"), host.IsShown("Off"), host.IsShown("Mark")));

        host.Engine.Run(events, "OpenCoinsDlg", events.OpenCoinsDlg);
        Assert.Equal((true, true, false), (host.IsShown("CoinsDlg"), host.IsShown("CoinsDlg/Card/BodyEs"), host.IsShown("CoinsDlg/Card/BodyEn")));
        host.Engine.Run(events, "CloseCoins", events.CloseCoins);
        host.Engine.Run(events, "MusicaActivada", events.MusicaActivada);
        Assert.Equal((0, true, true, false), (host.Preferences.GetInt(Sounds.SwitchKey), host.IsShown("On"), host.IsShown("Mark"), host.IsShown("Off")));
        host.Engine.Run(events, "Menu", events.Menu);
        // The screen has changed by now, so this CoinsDlg is the menu's own dialog, closed as the
        // menu opens, and not the one built above.
        Assert.Equal(("Menu", false), (host.ScreenName, host.IsShown("CoinsDlg")));
    }

    /// <summary>
    /// Walks from the parent up to the root, leaving out the node itself, so a node does not count
    /// as being inside itself.
    /// </summary>
    private static IEnumerable<Node> Ancestors(Node node)
    {
        for (var n = node.Parent; n is not null; n = n.Parent)
        {
            yield return n;
        }
    }

    [Fact]
    public void Without_its_screens_texts_the_menu_component_keeps_its_own_pairs_in_step()
    {
        using var host = GameHost.Start(openSplash: false);
        Global.SelectedLang = "Es";
        GameEvents events = null!;
        host.Engine.RegisterScreen("Bare", screen =>
        {
            // Each pair starts the wrong way round for Spanish, with En shown and Es hidden, so a
            // later swap can only be the component's doing.
            var root = screen.Root;
            (Node, Node) Pair(string name) => (Ui.Group(root, name + "Es", shown: false), Ui.Group(root, name + "En"));
            events = root.Add(new GameEvents { Settings = Ui.Group(root, "Settings", shown: false) });
            (events.PlayTextEs, events.PlayTextEn) = Pair("Play");
            (events.BtnMoreGamesEs, events.BtnMoreGamesEn) = Pair("More");
            (events.BotonIdiomaEs, events.BotonIdiomaEn) = Pair("Idioma");
        });
        host.Engine.LoadScreen("Bare");
        Assert.Equal((false, false), (host.IsShown("PlayEs"), host.IsShown("IdiomaEs")));
        host.Frames(2);
        Assert.Equal((true, false, true, false), (host.IsShown("PlayEs"), host.IsShown("PlayEn"), host.IsShown("MoreEs"), host.IsShown("MoreEn")));
        // The frames put the Play and More pairs right, but the Idioma pair waits until
        // AjustesAbrir opens the settings.
        Assert.False(host.IsShown("IdiomaEs"));
        host.Engine.Run(events, "AjustesAbrir", events.AjustesAbrir);
        Assert.Equal((true, true, false), (host.IsShown("Settings"), host.IsShown("IdiomaEs"), host.IsShown("IdiomaEn")));
    }

    [Fact]
    public void The_tutorial_reads_to_the_end_and_closes_with_Enter_alone()
    {
        using var host = OnMenu();
        host.Press("Ajustes");
        host.Press("Settings/Card/BotonTutorial");
        host.Frames(1);
        host.Key(Key.Tab);
        host.Key(Key.Tab);
        Assert.Equal(host.Node("Tutorial/Card/Next"), host.Engine.Input.Focused?.Node);
        // As many Enters as pages: all but the last turn a page, and the last presses Done. This
        // works only if focus moves to Done when Next disappears on the final page.
        for (var i = 0; i < TutorialText.Pages.Count; i++)
        {
            host.Key(Key.Enter);
        }

        Assert.False(host.IsShown("Tutorial"));
    }

    /// <summary>
    /// The numbers in the text agree with each other: 3 on map 1 plus 2 for each of the nine maps
    /// after it makes 21 on map 10. The pattern is not anchored, so other words may stand around
    /// it.
    /// </summary>
    [GeneratedRegex(@"3 on map 1 and 2 more on each map after it, up to 21 on map 10")]
    private static partial Regex CoinsPerMap();
}
