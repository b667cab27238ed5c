using System.Text;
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
/// every text fits its box in every language.
/// </summary>
public sealed partial class WordingTests
{
    private static readonly string[] Languages = ["Es", "En", "Fr", "It"];

    private static readonly Lazy<(GameFont Regular, GameFont Bold)> Fonts = new(() => (
        GameFont.Load(Path.Combine(AppContext.BaseDirectory, "Fonts", "DejaVuSans.ttf")),
        GameFont.Load(Path.Combine(AppContext.BaseDirectory, "Fonts", "DejaVuSans-Bold.ttf"))));

    [Fact]
    public void Every_text_pair_of_every_screen_and_of_the_overlay_has_its_French_and_Italian_wording()
    {
        var missing = new SortedSet<string>(StringComparer.Ordinal);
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

        Assert.True(missing.Count == 0, "No French or Italian wording for:\n" + string.Join("\n", missing));
    }

    [Fact]
    public void The_wording_keeps_its_placeholders_and_French_typography()
    {
        foreach (var (es, en, fr, it) in Wording.Entries)
        {
            var holes = Placeholder().Matches(en).Select(m => m.Value).Order().ToList();
            foreach (var (language, text) in new[] { ("Es", es), ("Fr", fr), ("It", it) })
            {
                Assert.True(holes.SequenceEqual(Placeholder().Matches(text).Select(m => m.Value).Order()), $"{language} placeholders of \"{en}\": \"{text}\"");
                Assert.False(text.Contains('\''), $"{language} wants the curly apostrophe: \"{text}\"");
            }

            Assert.False(BareFrenchMark().IsMatch(fr), $"French wants a no-break space before ? ! : ; and inside « »: \"{fr}\"");
        }
    }

    [Theory]
    [InlineData("Es")]
    [InlineData("En")]
    [InlineData("Fr")]
    [InlineData("It")]
    public void Every_text_of_every_screen_fits_its_box_uncut(string language)
    {
        var layout = new TextLayout();
        var cut = new List<string>();
        foreach (var (where, screen) in EveryScreen(language))
        {
            var otherLanguage = Pairs(screen).Select(pair => language == "Es" ? pair.En : pair.Es).ToHashSet();
            foreach (var node in screen.AllNodes().Where(n => n.Get<Label>() is { Text.Length: > 0 } && !Ancestors(n).Any(otherLanguage.Contains)))
            {
                var label = node.Require<Label>();
                var font = label.Bold ? Fonts.Value.Bold : Fonts.Value.Regular;
                var block = layout.Layout(font, label.Text, label.FontSize, label.MinFontSize, label.Wrap, label.ShrinkToFit, node.Size.X, node.Size.Y);
                var drawn = block.Lines.SelectMany(line => line.Glyphs);
                var written = label.Text.EnumerateRunes().Where(r => !Rune.IsWhiteSpace(r) && !Rune.IsControl(r)).Select(r => font.GlyphOf(r.Value));
                if (!drawn.SequenceEqual(written))
                {
                    cut.Add($"{where}: {node} ({node.Size.X} x {node.Size.Y}) \"{label.Text}\"");
                }
            }
        }

        Assert.True(cut.Count == 0, $"Cut in {language}:\n" + string.Join("\n", cut));
    }

    /// <summary>Every registered screen, then the overlay with the desktop's banner, video and share sheet, in <paramref name="language"/>.</summary>
    private static IEnumerable<(string Where, Screen Screen)> EveryScreen(string language)
    {
        using var host = GameHost.Start(openSplash: false);
        foreach (var name in host.Engine.ScreenNames.ToList())
        {
            // A screen that reads the save file takes its language from there; each screen is looked at in the one asked for.
            Global.SelectedLang = language;
            host.Engine.LoadScreen(name);
            Global.SelectedLang = language;
            host.Frames(1);
            Assert.Equal(language, Global.SelectedLang);
            yield return (name, host.Screen);
        }

        var overlay = host.Engine.Overlay.Root;
        HouseBannerStrip.Build(overlay, 7);
        HouseVideoPlayer.Build(overlay, 6);
        ShareSheetDialog.Build(overlay);
        host.Frames(1);
        yield return ("Overlay", host.Engine.Overlay);
    }

    private static List<(Node Es, Node En)> Pairs(Screen screen) => screen.Root.Get<LanguageTexts>()?.Pairs ?? [];

    /// <summary>The labels of a pair matched as the game matches them: in the same place of both nodes.</summary>
    private static IEnumerable<(Label Es, Label En)> Labels((Node Es, Node En) pair) =>
        OwnLabels(pair.Es).Zip(OwnLabels(pair.En));

    private static IEnumerable<Label> OwnLabels(Node node) => new[] { node }.Concat(node.Descendants()).Select(n => n.Get<Label>()).OfType<Label>();

    private static IEnumerable<Node> Ancestors(Node node)
    {
        for (var n = node; n is not null; n = n.Parent)
        {
            yield return n;
        }
    }

    [GeneratedRegex(@"\{\d+\}")]
    private static partial Regex Placeholder();

    [GeneratedRegex(@"(^|[^\u00A0\u202F\d}])[?!:;»]|«[^\u00A0\u202F]")]
    private static partial Regex BareFrenchMark();
}
