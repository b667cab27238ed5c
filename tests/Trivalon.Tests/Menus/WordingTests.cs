/*
 * Walks the whole game's texts, one language at a time, and checks their wording, typography and
 * fit. EveryScreen loads each registered screen and then builds the overlay; Pairs and Labels pick
 * out the matching Spanish and English labels. Texts composed while playing are not on a freshly
 * loaded screen, so the Written table supplies them with their box and long sample values.
 * Problems are gathered and reported together, so one run names every text that needs work.
 */
using System.Text.RegularExpressions;
using Trivalon.Desktop.Platform;
using Trivalon.Desktop.Rendering;
using Trivalon.Engine.Scene;
using Trivalon.Engine.UI;
using Trivalon.Game.State;
using Trivalon.Game.Widgets;

namespace Trivalon.Tests.Menus;

/// <summary>
/// Every text in all four languages: each pair of every screen (and of the desktop's overlay) has
/// its French and Italian wording, the wording reads as French and Italian readers expect, and
/// every text fits its box in every language, uncut and not shrunk out of its place in the layout.
/// </summary>
public sealed partial class WordingTests
{
    [Fact]
    public void Every_text_pair_of_every_screen_and_of_the_overlay_has_its_French_and_Italian_wording()
    {
        // Sorted, and free of repeats when the same pair occurs twice on one screen.
        var missing = new SortedSet<string>(StringComparer.Ordinal);
        // One language is enough here, because the Spanish and English labels are both present in
        // the node tree whichever is selected.
        foreach (var (where, screen) in EveryScreen("En"))
        {
            foreach (var (es, en) in Pairs(screen).SelectMany(pair => Labels(pair)))
            {
                if (!Wording.Has(es.Text, en.Text))
                {
                    missing.Add($"{where}: (\"{es.Text}\", \"{en.Text}\")");
                }
            }
        }

        // These are looked up as templates, with {0} still in place of the value.
        foreach (var (where, _, text, _) in Written.Where(w => !Wording.Has(w.Text.Es, w.Text.En)))
        {
            missing.Add($"{where}, written as it goes: (\"{text.Es}\", \"{text.En}\")");
        }

        Assert.True(missing.Count == 0, "No French or Italian wording for:\n" + string.Join("\n", missing));
    }

    [Theory]
    [InlineData("Fr", "Mapa 3", "Map 3", "Carte 3")]
    [InlineData("It", "Nivel 2-7", "Level 2-7", "Livello 2-7")]
    [InlineData("Fr", "12 de 10 correctas, 7 necesarias", "12 of 10 right, 7 needed", "Bonnes réponses\u00A0: 12 sur 10 (7 requises)")]
    [InlineData("It", "Sin entrada {x} 5", "No entry {x} 5", "No entry {x} 5")]
    public void A_text_s_numbers_fill_its_wording_and_a_text_with_none_reads_as_its_English(string language, string es, string en, string expected)
    {
        // Split takes the numbers out of the text to find the wording and Say puts them back, so
        // "Mapa 3" and "Map 3" find one entry for all maps. In the last case there is no entry, so
        // the English returns with its 5, and the {x} must come through untouched.
        var (key, numbers) = Wording.Split(es, en);
        Assert.Equal(expected, Wording.Say(language, key, numbers));
    }

    [Fact]
    public void The_wording_keeps_its_placeholders_and_French_typography()
    {
        foreach (var (es, en, fr, it) in Wording.Entries)
        {
            // English is the measure. Sorting lets a translation move its placeholders about,
            // while a missing, extra or repeated one still fails.
            var holes = Placeholder().Matches(en).Select(m => m.Value).Order().ToList();
            // English is left out of this list, so its own texts may keep the straight apostrophe.
            foreach (var (language, text) in new[] { ("Es", es), ("Fr", fr), ("It", it) })
            {
                Assert.True(holes.SequenceEqual(Placeholder().Matches(text).Select(m => m.Value).Order()), $"{language} placeholders of \"{en}\": \"{text}\"");
                Assert.False(text.Contains('\''), $"{language} wants the curly apostrophe: \"{text}\"");
            }

            Assert.False(BareFrenchMark().IsMatch(fr), $"French wants a no-break space before ? ! : ; and inside « »: \"{fr}\"");
        }
    }

    /// <summary>Texts the code writes as it goes, each in its box on one screen, with the longest values it takes.</summary>
    private static readonly (string Screen, string Pair, (string Es, string En) Text, object[] Args)[] Written =
    [
        ("Level1-1", "Round/WinScreen/Card/Score", ("{0} de {1} correctas, {2} necesarias", "{0} of {1} right, {2} needed"), [10, 10, 10]),
        ("Level1-1", "Round/WinScreen/Card/Msg", ("¡Tiempo! Objetivo cumplido", "Time's up: goal reached!"), []),
        ("Level1-1", $"Round/{LivesDialog.NodeName}/Card/Body",
            ("Te has quedado sin vidas. La próxima llega en {0}.", "You are out of lives. The next one comes in {0}."), ["10:00"]),
        .. Enum.GetValues<SaveProblemKind>().SelectMany(kind => new[]
        {
            ("Map1", "SaveProblemNotice/Text", new SaveProblem(kind).Text, Array.Empty<object>()),
            ("Map1", "BankResetNotice/Text", new SaveProblem(kind).QuestionsText, Array.Empty<object>()),
        }),
        ("Map1", "BankResetNotice/Text", ("Las preguntas ({0}) no se podían usar: se guardaron aparte y se han vuelto a crear.",
            "The questions ({0}) could not be used: they were kept aside and made afresh."), ["Es, En, Fr, It"]),
        ("EnterEmail", "SaveNotice/Text", ("No se pudo guardar: el archivo guardado falta o está dañado.",
            "This could not be saved: the save file is missing or damaged."), []),
        ("EnterEmail", "ContinueAs/Caption", ("Seguir como {0}", "Continue as {0}"), ["maria.fernanda.rodriguez@correo.es"]),
        ("StartGame", "Match/Selected", ("Partida elegida: {0}, mapa {1}, {2}", "Chosen match: {0}, map {1}, {2}"),
            ["contra Maria Fernanda", "4", "Esperando respuesta"]),
        ("StartGame", "Friends/Name", ("Tu nombre en los retos: {0}", "Your name in challenges: {0}"), ["Maria Fernanda Rodriguez"]),
        ("MatchTurn", "Card/Turn", ("Turno de {0}", "{0}'s turn"), ["Maria Fernanda Rodriguez"]),
        ("MatchTurn", "Card/Hand", ("Pasa el ordenador a {0}; los demás, no miréis.", "Hand the computer to {0}; everyone else, look away."), ["Maria Fernanda Rodriguez"]),
        ("MatchTurn", "Card/Play/Caption", ("Soy {0}: jugar", "I am {0}: play"), ["Maria Fernanda Rodriguez"]),
        ("Overlay", $"{HouseVideoPlayer.NodeName}/Countdown", ("Recompensa en {0} s", "Reward in {0} s"), [30]),
        ("Overlay", $"{HouseVideoPlayer.NodeName}/Countdown", ("¡Recompensa conseguida! Ya puedes cerrar", "Reward earned! You can close it now"), []),
    ];

    [Theory]
    [InlineData("Es")]
    [InlineData("En")]
    [InlineData("Fr")]
    [InlineData("It")]
    public void Every_text_of_every_screen_fits_its_box_uncut(string language)
    {
        var layout = new TextLayout();
        var cut = new List<string>();
        // Notes the problem instead of asserting at once, so that a single run lists every cut
        // text in this language.
        void Check(string where, Node node)
        {
            var label = node.Require<Label>();
            if (TextFit.Problem(layout, label, label.Text, node.Size) is { } problem)
            {
                cut.Add($"{where}: {node} {problem}");
            }
        }

        foreach (var (where, screen) in EveryScreen(language))
        {
            // Nodes of the pair's other half are not measured. French and Italian are shown in the
            // English node, so for En, Fr and It it is the Spanish half that is left out.
            var otherLanguage = Pairs(screen).Select(pair => language == "Es" ? pair.En : pair.Es).ToHashSet();
            // Ancestors begins with the node itself, so both a label that is half of a pair and
            // one deeper inside it are skipped. Labels outside any pair are measured in each
            // language.
            foreach (var node in screen.AllNodes().Where(n => n.Get<Label>() is { Text.Length: > 0 } && !Ancestors(n).Any(otherLanguage.Contains)))
            {
                Check(where, node);
            }

            // Done after the walk over the screen, because Write replaces the text of the labels
            // it is given.
            foreach (var (_, path, text, args) in Written.Where(w => w.Screen == where))
            {
                // The table gives the path without its language ending: "Card/Turn" stands for the
                // nodes "Card/TurnEs" and "Card/TurnEn".
                var pair = (Es: screen.Root.Find(path + "Es")!, En: screen.Root.Find(path + "En")!);
                LanguagePair.Write(pair, text, args);
                Check(where, language == "Es" ? pair.Es : pair.En);
            }
        }

        Assert.True(cut.Count == 0, $"Cut in {language}:\n" + string.Join("\n", cut));
    }

    /// <summary>Every registered screen, then the overlay with the desktop's banner, video and share sheet, in <paramref name="language"/>.</summary>
    private static IEnumerable<(string Where, Screen Screen)> EveryScreen(string language)
    {
        // The host lives only as long as the caller keeps enumerating, and each step loads the
        // next screen. A caller must therefore finish with one screen before asking for the next,
        // and must not collect them in a list.
        using var host = GameHost.Start(openSplash: false);
        foreach (var name in host.Engine.ScreenNames.ToList())
        {
            // A screen that reads the save file takes its language from there; each screen is looked at in the one asked for.
            Global.SelectedLang = language;
            host.Engine.LoadScreen(name);
            // Set again because loading may have put the saved language in its place. The
            // assertion then makes sure it also held through the frame, or the caller would be
            // measuring the wrong texts.
            Global.SelectedLang = language;
            host.Frames(1);
            Assert.Equal(language, Global.SelectedLang);
            yield return (name, host.Screen);
        }

        // Built once the last screen has been yielded, in the language that is still selected from
        // the loop.
        var overlay = host.Engine.Overlay.Root;
        HouseBannerStrip.Build(overlay, 7);
        HouseVideoPlayer.Build(overlay, 6);
        ShareSheetDialog.Build(overlay);
        host.Frames(1);
        yield return ("Overlay", host.Engine.Overlay);
    }

    /// <summary>
    /// A screen without LanguageTexts gives an empty list: it adds no pairs to check, though its
    /// labels are still measured for fit.
    /// </summary>
    private static List<(Node Es, Node En)> Pairs(Screen screen) => screen.Root.Get<LanguageTexts>()?.Pairs ?? [];

    /// <summary>The labels of a pair matched as the game matches them: in the same place of both nodes.</summary>
    private static IEnumerable<(Label Es, Label En)> Labels((Node Es, Node En) pair) =>
        OwnLabels(pair.Es).Zip(OwnLabels(pair.En));

    /// <summary>
    /// The node's own label comes first and those below it follow in tree order. That order has to
    /// be stable, as Labels joins the two halves by position.
    /// </summary>
    private static IEnumerable<Label> OwnLabels(Node node) => new[] { node }.Concat(node.Descendants()).Select(n => n.Get<Label>()).OfType<Label>();

    /// <summary>
    /// Starts with the node itself and climbs to the root, whose parent is null.
    /// </summary>
    private static IEnumerable<Node> Ancestors(Node node)
    {
        for (var n = node; n is not null; n = n.Parent)
        {
            yield return n;
        }
    }

    /// <summary>
    /// Matches numbered holes such as {0}; {x} is ordinary text to it.
    /// </summary>
    [GeneratedRegex(@"\{\d+\}")]
    private static partial Regex Placeholder();

    /// <summary>
    /// Finds a closing mark at the start of the text or after anything but a no-break space, a
    /// digit or a closing brace, and an opening « without a no-break space after it. "Oui?" and
    /// "Oui ?" with a plain space both match, while "12:30" and "{0}:" pass.
    /// </summary>
    [GeneratedRegex(@"(^|[^\u00A0\u202F\d}])[?!:;»]|«[^\u00A0\u202F]")]
    private static partial Regex BareFrenchMark();
}
