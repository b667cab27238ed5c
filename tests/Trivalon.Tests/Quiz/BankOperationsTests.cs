/*
 * Calls the random and the sequential pick, and both ways of recording the last answered question,
 * on an open quiz screen, then checks the bank file in the host's folder. The picks run on level
 * 1-5, whose window is ids 33 to 40, with banks that hold none of these. The list of questions
 * therefore contains only what the called method put there.
 */
using System.Globalization;
using Trivalon.Game.State;
using static Trivalon.Tests.Quiz.QuizPlay;

namespace Trivalon.Tests.Quiz;

/// <summary>
/// The quiz screen's other ways to pick questions and to record the last one answered: no step of a
/// round calls them, a layout may bind them.
/// </summary>
public sealed class BankOperationsTests
{
    /// <summary>Questions with the given ids, each marked answered or not; level 1-5's own window holds none of those used here.</summary>
    private static string Bank(string lastAnswered, params (int Id, bool Answered)[] questions) =>
        $"<bank lastAnswered=\"{lastAnswered}\">" + string.Concat(questions.Select(q => string.Create(CultureInfo.InvariantCulture,
            $"<q id=\"{q.Id}\" answered=\"{(q.Answered ? "true" : "false")}\"><Title>T{q.Id}</Title><answer correct=\"true\">R{q.Id}</answer>" +
            $"<answer correct=\"false\">a</answer><answer correct=\"false\">b</answer><answer correct=\"false\">c</answer></q>"))) + "</bank>";

    private static (int, bool)[] Ids(int from, int count, bool answered = false) =>
        [.. Enumerable.Range(from, count).Select(id => (id, answered))];

    [Fact]
    public void Random_choice_with_exactly_a_rounds_worth_left_takes_them_all_and_marks_them_in_the_bank()
    {
        // Six questions are open, exactly a round on the first map, and question 200 is already
        // answered. After the pick the file must hold seven marks: the six new ones and the old
        // one.
        using var host = Open(level: 5, bank: Bank("0", [.. Ids(100, 6), (200, true)]));
        var answers = Round(host);
        answers.getXMLdata();
        Assert.Equal(Enumerable.Range(100, 6), answers.preguntas.Select(q => q.id).Order());
        var saved = host.Files.ReadAllText("QuestionsEn.xml");
        Assert.Equal(7, saved.Split("answered=\"true\"").Length - 1);
        Assert.Empty(answers.NoAnsweredQuestions);
    }

    [Fact]
    public void Random_choice_with_one_too_few_left_clears_every_mark_and_opens_the_level_afresh()
    {
        // Five open questions are one short of a round.
        using var host = Open(level: 5, bank: Bank("0", [.. Ids(100, 5), (200, true)]));
        // Read after the screen is open, so the difference checked below is the life taken by the
        // second opening alone.
        var lives = Global.Lives;
        Round(host).getXMLdata();
        Assert.Contains("NoAnsweredQuestions.Count 5", host.Log.Lines);
        Assert.DoesNotContain("answered=\"true\"", host.Files.ReadAllText("QuestionsEn.xml"));
        // One line comes from Open and one from the restart.
        Assert.Equal(2, host.Log.Lines.Count(l => l == "Screen loaded: Level1-5"));
        Assert.Equal(lives - 1, Global.Lives);
        // The round is looked up again because the level was loaded afresh, and the new screen's
        // list is the one to check.
        Assert.Empty(Round(host).preguntas);
    }

    [Fact]
    public void Sequential_choice_at_the_reset_point_resets_the_bank_and_still_takes_the_questions_after_the_old_value()
    {
        // Twenty questions and six a round: "lastAnswered" 8 is the reset point. Level 1-5's own
        // window holds none of them.
        using var host = Open(level: 5, bank: Bank("8", Ids(9, 20)));
        var answers = Round(host);
        answers.getXMLdataOldVersion();
        Assert.Equal(Enumerable.Range(9, 6), answers.preguntas.Select(q => q.id));
        // The round keeps the old value it picked by, 8, while the file already says 0. That 8 is
        // twenty questions less two rounds of six.
        Assert.Equal(8, answers.lastquestion);
        Assert.StartsWith("<bank lastAnswered=\"0\">", host.Files.ReadAllText("QuestionsEn.xml"));
        // Skips the lines logged while the screen opened, then expects these three one after
        // another.
        Assert.Equal(["lastquestion 8", "QuestionsCount 20", "saved "], host.Log.Lines.SkipWhile(l => !l.StartsWith("lastquestion", StringComparison.Ordinal)).Take(3));
    }

    [Fact]
    public void The_last_answered_question_is_written_to_the_bank_of_the_players_language_only()
    {
        using var host = Open(language: "Es");
        // Taken before the save, to show that the other language's file stays the same to the
        // letter.
        var english = host.Files.ReadAllText("QuestionsEn.xml");
        Round(host).SaveXMLLastQuestion(42);
        Assert.Contains("lastAnswered=\"42\"", host.Files.ReadAllText("QuestionsEs.xml"));
        Assert.Equal(english, host.Files.ReadAllText("QuestionsEn.xml"));
    }

    [Fact]
    public void The_clocks_older_marker_adds_ten_to_a_bank_without_a_language_and_fails_where_there_is_none()
    {
        using var host = Open();
        var timer = Clock(host);
        // With no Questions.xml the call must throw, and must neither create the file nor log a
        // success.
        Assert.Throws<FileNotFoundException>(timer.SaveXMLLastQuestion);
        Assert.False(host.Files.Exists("Questions.xml"));
        Assert.DoesNotContain("Last Question Saved", host.Log.Lines);

        // The same clock is used again once the file exists, and 5 becomes 15.
        host.Files.WriteAllText("Questions.xml", Bank("5", Ids(1, 2)));
        timer.SaveXMLLastQuestion();
        Assert.StartsWith("<bank lastAnswered=\"15\">", host.Files.ReadAllText("Questions.xml"));
        Assert.Contains("Last Question Saved", host.Log.Lines);
    }
}
