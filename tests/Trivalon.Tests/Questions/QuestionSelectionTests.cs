/*
 * Exercises the selection rules on banks written as XML strings: a level's window of ids, random
 * choice among unanswered questions, and sequential choice after the last answered id. Q builds
 * one question, Bank wraps questions in a root, and QuestionBank.Read parses the text. Where a
 * selection writes to its bank, Change applies the edit to a new parse of the text and records the
 * result, so no file is needed. The last two tests do use a folder, because they check what is
 * opened or rewritten there.
 */
using System.Xml;
using Trivalon.Engine.Services;
using Trivalon.Engine.Testing;
using Trivalon.Game.Banks;
using Trivalon.Game.Quiz;
using Trivalon.Game.State;

namespace Trivalon.Tests.Questions;

public sealed class QuestionSelectionTests
{
    /// <summary>
    /// The extra markup goes in after the first Title and before the answers, so a Title passed in
    /// it is the second one of its question. Q("1") gives title T1, right answer R1 and wrong
    /// answers a, b and c.
    /// </summary>
    private static string Q(string id, string answered = "false", string extra = "") =>
        $"<q id=\"{id}\" answered=\"{answered}\"><Title>T{id}</Title>{extra}<answer correct=\"false\">a</answer>" +
        $"<answer correct=\"true\">R{id}</answer><answer correct=\"false\">b</answer><answer correct=\"false\">c</answer></q>";

    private static string Bank(string questions, string root = "<bank lastAnswered=\"0\">") => $"{root}{questions}</bank>";

    private static List<BankQuestion> ForLevel(string data, int first, int last)
    {
        var into = new List<BankQuestion>();
        QuestionSelection.ForLevel(QuestionBank.Read(data), first, last, into, q => q, withPicture: true);
        return into;
    }

    [Fact]
    public void A_level_gets_its_id_window_both_ends_included_in_file_order()
    {
        // With the window 3 to 6, ids 9 and 2 drop out and 5, 3, 4, 6 stay as the file has them;
        // sorting by id would fail the test.
        var data = Bank(Q("5") + Q("3") + Q("9") + Q("4") + Q("2") + Q("6"));
        Assert.Equal([5, 3, 4, 6], ForLevel(data, 3, 6).Select(q => q.Id));
        Assert.Empty(ForLevel(data, 20, 30));
    }

    [Fact]
    public void A_question_keeps_its_answers_and_picture_and_absent_parts_stay_absent()
    {
        // Question 1 holds two titles, T1 from Q and then "Later title", and the later one must
        // win. Question 2 has neither a title nor a wrong answer, and both must read as null, not
        // as an empty text or list.
        var data = Bank(
            Q("1", extra: "<image>flag_fr</image><titleimage>A hint</titleimage><Title>Later title</Title>") +
            "<q id=\"2\" answered=\"false\"><image>flag_it</image><answer correct=\"true\">Only</answer><note>ignored</note></q>");
        var (first, second) = (ForLevel(data, 1, 2)[0], ForLevel(data, 1, 2)[1]);
        Assert.Equal(("Later title", "flag_fr", "A hint", "R1"), (first.Title, first.Image, first.TitleImage, first.TrueAnswer));
        Assert.Equal(["a", "b", "c"], first.FalseAnswers);
        Assert.Null(second.TitleImage);
        Assert.Null(second.Title);
        Assert.Null(second.FalseAnswers);
    }

    [Theory]
    [InlineData("<?xml version=\"1.0\"?><bank lastAnswered=\"0\"><q id=\"1\" answered=\"false\" /></bank>")]
    [InlineData("<!-- before --><bank lastAnswered=\"0\"><q id=\"1\" answered=\"false\" /></bank>")]
    public void A_declaration_or_a_comment_before_the_banks_root_is_passed_over(string data) =>
        Assert.Single(ForLevel(data, 1, 1));

    [Theory]
    [InlineData("<bank><q id=\"1\" answered=\"false\" /></bank>", 0)]
    [InlineData("<bank lastAnswered=\"0\"><q id=\"1\" answered=\"false\"><answer correct=\"true\">x</answer></q><q answered=\"false\" /><q id=\"3\" /></bank>", 1)]
    [InlineData("<bank lastAnswered=\"0\"><q id=\"1\" answered=\"false\" /><q id=\"x2\" /></bank>", 1)]
    [InlineData("<bank lastAnswered=\"0\"><q id=\"1\" answered=\"false\" /><!-- note --><q id=\"3\" /></bank>", 1)]
    [InlineData("<bank lastAnswered=\"0\"><q id=\"1\"><answer>no flag</answer></q></bank>", 0)]
    public void A_broken_bank_fails_the_selection_at_that_node_keeping_what_came_before(string data, int kept)
    {
        // The test owns the list, so it can count what was added before the exception. Read runs
        // before ForLevel is entered, so the rows that keep 1 also show that a bad later node must
        // not fail the reading itself: question 1 is delivered first, and the error comes when the
        // selection reaches the bad node.
        var into = new List<BankQuestion>();
        Assert.ThrowsAny<Exception>(() => QuestionSelection.ForLevel(QuestionBank.Read(data), 1, 10, into, q => q, withPicture: true));
        Assert.Equal(kept, into.Count);
    }

    [Fact]
    public void A_bank_with_a_doctype_is_refused()
    {
        var data = "<!DOCTYPE bank [<!ENTITY x \"boom\">]><bank lastAnswered=\"0\"><q id=\"1\" answered=\"false\">&x;</q></bank>";
        Assert.Throws<XmlException>(() => ForLevel(data, 1, 1));
    }

    private sealed class Unanswered
    {
        public List<Answers.Questions> Chosen { get; } = [];
        public List<Answers.Questions> Left { get; } = [];
        /// <summary>
        /// One entry for each change the selection makes, holding the whole bank text after it, so
        /// the number of entries is the number of writes.
        /// </summary>
        public List<string> Saves { get; } = [];
        public int Restarts { get; private set; }

        public void Run(string data, int amount, RecordingLog log, int seed = 7) =>
            QuestionSelection.Unanswered(QuestionBank.Read(data), amount, Chosen, Left, Answers.Questions.From, new SeededRandom(seed),
                Change(data, Saves), log, () => Restarts++);
    }

    /// <summary>A change applied to the bank's text and the text it makes recorded, as the game writes it.</summary>
    private static Action<Action<XmlDocument>> Change(string data, List<string> saves) => change =>
    {
        // Parsed from the starting text on each call, so changes do not build up: a mark made by
        // one call is missing from the text the next call saves.
        var document = XmlFile.Parse(data);
        change(document);
        saves.Add(XmlFile.Format(document));
    };

    // The marks of one pick go to the file in one write, not one write a mark.
    [Fact]
    public void Random_choice_takes_unanswered_questions_and_marks_each_in_the_file()
    {
        var log = new RecordingLog();
        var pick = new Unanswered();
        // Questions 1, 3 and 5 are open, just the three asked for, since "TRUE" counts as answered
        // too. The split below counts lower-case marks only: the one on question 2 and the three
        // new ones make 4, while question 4 keeps its capitals and is not counted.
        pick.Run(Bank(Q("1") + Q("2", "true") + Q("3") + Q("4", "TRUE") + Q("5")), 3, log);
        Assert.Equal([1, 3, 5], pick.Chosen.Select(q => q.id).Order());
        Assert.Equal(4, Assert.Single(pick.Saves).Split("answered=\"true\"").Length - 1);
        Assert.Equal(0, pick.Restarts);
    }

    [Fact]
    public void Random_choice_never_marks_a_leading_zero_id_and_marks_both_of_two_equal_ids()
    {
        var pick = new Unanswered();
        // Asking for three out of three takes every question, so the marks do not depend on the
        // seed: 007 must still read false, and both questions with id 8 must read true.
        pick.Run(Bank(Q("007") + Q("8") + Q("8")), 3, new RecordingLog());
        var final = pick.Saves[^1];
        Assert.Contains("id=\"007\" answered=\"false\"", final);
        Assert.Equal(2, final.Split("id=\"8\" answered=\"true\"").Length - 1);
    }

    // Clearing every mark is one write too.
    [Fact]
    public void Random_choice_with_one_question_too_few_clears_every_mark_and_starts_again()
    {
        var log = new RecordingLog();
        var pick = new Unanswered();
        // Only 1 and 3 are open, one fewer than asked for. Nothing may be chosen, the mark on
        // question 2 goes, and the restart callback runs once.
        pick.Run(Bank(Q("1") + Q("2", "true") + Q("3")), 3, log);
        Assert.Empty(pick.Chosen);
        Assert.Equal(1, pick.Restarts);
        Assert.DoesNotContain("answered=\"true\"", Assert.Single(pick.Saves));
        Assert.Contains("NoAnsweredQuestions.Count 2", log.Lines);
    }

    [Fact]
    public void Sequential_choice_takes_the_ids_after_the_last_answered_and_resets_near_the_end()
    {
        var questions = string.Concat(Enumerable.Range(1, 10).Select(i => Q($"{i}")));
        var bank = Bank(questions, "<bank lastAnswered=\"6\">");
        var log = new RecordingLog();
        var into = new List<BankQuestion>();
        var saves = new List<string>();
        // The value 6 is ten questions less two rounds of two, and here the bank is reset to 0.
        // The pick still goes by the old value and takes 7 and 8.
        QuestionSelection.AfterLastAnswered(QuestionBank.Read(bank), 2, into, q => q, Change(bank, saves), log);
        Assert.Equal([7, 8], into.Select(q => q.Id));
        Assert.Equal(["lastquestion 6", "QuestionsCount 10", "saved "], log.Lines);
        Assert.Contains("lastAnswered=\"0\"", Assert.Single(saves));

        saves.Clear();
        into.Clear();
        // One below that point, 5 gives questions 6 and 7 and must cause no write at all.
        QuestionSelection.AfterLastAnswered(QuestionBank.Read(Bank(questions, "<bank lastAnswered=\"5\">")), 2, into, q => q, Change(bank, saves), log);
        Assert.Equal([6, 7], into.Select(q => q.Id));
        Assert.Empty(saves);
    }

    [Theory]
    [InlineData("../x")]
    [InlineData("Es/../../y")]
    [InlineData("..\\Es")]
    [InlineData("")]
    [InlineData("E s")]
    public void A_language_code_that_is_not_plain_letters_opens_nothing(string code)
    {
        using var folder = new TemporaryDataFolder();
        var log = new RecordingLog();
        Assert.Throws<FileNotFoundException>(() => BankFile.Read(folder, code, log));
        Assert.Single(log.Warnings);
        // The empty folder shows that a refused code leaves no file or directory behind, besides
        // the exception and the single warning.
        Assert.Empty(Directory.GetFileSystemEntries(folder.Root));
    }

    [Fact]
    public void Saving_the_last_answered_question_rewrites_only_that_value()
    {
        using var folder = new TemporaryDataFolder();
        folder.WriteAllText("QuestionsEn.xml", Bank(Q("1")));
        QuestionSelection.SaveLastAnswered(folder, "QuestionsEn.xml", 42);
        var saved = folder.ReadAllText("QuestionsEn.xml");
        Assert.StartsWith("<bank lastAnswered=\"42\">", saved);
        // The question is compared through its parsed right answer, so the saved file may be laid
        // out differently as long as it reads the same.
        Assert.Equal(ForLevel(Bank(Q("1")), 1, 1)[0].TrueAnswer, ForLevel(saved, 1, 1)[0].TrueAnswer);
    }
}
