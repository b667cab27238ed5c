/*
 * Reads the four packed question banks and checks them as data, with no game running. Load turns a
 * bank's XML into Shipped records, and the tests look at layout, completeness, text lengths and
 * agreement between languages. The per-bank tests run once for each entry of Languages, while the
 * last one loads all four and takes the English bank as the measure for the others.
 */
using System.Xml;
using Trivalon.Game.State;

namespace Trivalon.Tests.Questions;

/// <summary>The four shipped banks: complete, aligned across languages, and fit for the screen.</summary>
public sealed class BankContentTests
{
    // Every level's window of ids, one after another from 1, then the ladder's rungs.
    private static readonly int QuestionCount = LevelTable.LastId;

    /// <summary>
    /// Each entry is also the ending of a resource name, as in QuestionsEs.
    /// </summary>
    private static readonly string[] Languages = ["Es", "En", "Fr", "It"];
    private static readonly Trivalon.Engine.Resources.ResourceLibrary Resources = GameHost.Resources;

    /// <summary>
    /// Image and TitleImage are null when the question has no such element, whereas a missing title
    /// becomes an empty text and is caught by the length check. An answer marked neither "true" nor
    /// "false" lands in neither array, so the count of right or wrong answers gives it away.
    /// </summary>
    private sealed record Shipped(int Id, string Answered, string Title, string? Image, string? TitleImage, string[] Right, string[] Wrong);

    private static (XmlElement Root, List<Shipped> Questions) Load(string language)
    {
        var text = Resources.Text($"Questions{language}") ?? throw new InvalidOperationException($"Questions{language} is not packed.");
        // The root element must be the document's first node: anything else there, such as an XML
        // declaration, makes the cast throw.
        var root = (XmlElement)XmlFile.Parse(text).FirstChild!;
        var questions = root.ChildNodes.Cast<XmlElement>().Select(q => new Shipped(
            int.Parse(q.GetAttribute("id"), System.Globalization.CultureInfo.InvariantCulture),
            q.GetAttribute("answered"),
            q["Title"]?.InnerText ?? "",
            q["image"]?.InnerText,
            q["titleimage"]?.InnerText,
            [.. q.GetElementsByTagName("answer").Cast<XmlElement>().Where(a => a.GetAttribute("correct") == "true").Select(a => a.InnerText)],
            [.. q.GetElementsByTagName("answer").Cast<XmlElement>().Where(a => a.GetAttribute("correct") == "false").Select(a => a.InnerText)]))
            .ToList();
        return (root, questions);
    }

    public static TheoryData<string> Banks => new(Languages);

    /// <summary>A missing bank is written as it is packed, so it must already be laid out as the game writes its files.</summary>
    [Theory]
    [MemberData(nameof(Banks))]
    public void Each_bank_is_packed_as_the_game_writes_it(string language)
    {
        var text = Resources.Text($"Questions{language}")!;
        // Parsing and formatting again must give the same text, character for character, with
        // exactly one line break at the end.
        Assert.Equal(XmlFile.Format(XmlFile.Parse(text, XmlFile.MaxBankCharacters)) + "\n", text);
    }

    [Theory]
    [MemberData(nameof(Banks))]
    public void Each_bank_holds_every_id_once_with_one_right_and_three_distinct_wrong_answers(string language)
    {
        var (root, questions) = Load(language);
        // With this 0 and every question's "false", a shipped bank carries no progress of a
        // player.
        Assert.Equal("0", root.GetAttribute("lastAnswered"));
        // The sequences are compared in order, so a gap, a repeated id or two questions swapped
        // all fail.
        Assert.Equal(Enumerable.Range(1, QuestionCount), questions.Select(q => q.Id));
        var problems = new List<string>();
        foreach (var q in questions)
        {
            var answers = q.Right.Concat(q.Wrong).ToList();
            if (q.Answered != "false" || q.Right.Length != 1 || q.Wrong.Length != 3)
            {
                problems.Add($"{q.Id}: answered {q.Answered}, {q.Right.Length} right, {q.Wrong.Length} wrong");
            }

            // Case and outer spaces are ignored: "Roma" and " roma" count as the same answer.
            // Blank answers are refused as well.
            if (answers.Select(a => a.Trim().ToUpperInvariant()).Distinct().Count() != answers.Count || answers.Any(string.IsNullOrWhiteSpace))
            {
                problems.Add($"{q.Id}: answers not distinct");
            }

            // The limits are inclusive, so a title of 100 characters passes and one of 101 does
            // not. Without a TitleImage the comparison with null is false and the question passes.
            if (q.Title.Length is 0 or > 100 || answers.Any(a => a.Length > 24) || q.TitleImage?.Length > 44)
            {
                problems.Add($"{q.Id}: too long for the screen");
            }

            // The ¿ may stand anywhere in the title, since in Spanish the question can begin in
            // the middle of a sentence.
            if (language == "Es" && q.Title.EndsWith('?') && !q.Title.Contains('¿'))
            {
                problems.Add($"{q.Id}: Spanish question without ¿");
            }

            // Looks at the title only, and needs a character before the mark. Unlike the pattern
            // in WordingTests it makes no exception for digits, so a title with "12:30" would be
            // reported.
            if (language == "Fr" && System.Text.RegularExpressions.Regex.IsMatch(q.Title, @"[^\u00A0\u202F][?!:;]"))
            {
                problems.Add($"{q.Id}: French punctuation without its space");
            }
        }

        Assert.Empty(problems);
    }

    [Fact]
    public void The_same_question_stands_under_the_same_id_with_the_same_picture_in_every_bank()
    {
        var banks = Languages.ToDictionary(l => l, l => Load(l).Questions);
        var english = banks["En"];
        foreach (var language in Languages)
        {
            // Compares id and picture pairwise and in order; a question without a picture must
            // have none in any language.
            Assert.Equal(english.Select(q => (q.Id, q.Image)), banks[language].Select(q => (q.Id, q.Image)));
            // The caption is translated, so it is only required to be there, not to be equal.
            Assert.All(banks[language].Where(q => q.Image is not null), q => Assert.False(string.IsNullOrWhiteSpace(q.TitleImage)));
        }

        var pictured = english.Where(q => q.Image is not null).ToList();
        Assert.True(pictured.Count >= 24, $"{pictured.Count} picture questions");
        // Checking the English names is enough, because the loop above has shown that the other
        // banks use the same ones.
        Assert.All(pictured, q => Assert.True(Resources.HasSprite(q.Image!), $"no sprite {q.Image}"));
    }
}
