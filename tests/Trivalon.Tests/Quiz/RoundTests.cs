/*
 * Plays whole rounds from the map and checks what they leave behind: the next screen, the level
 * locks, coins, lives and the save file. Most tests enter a level through InLevel, which can first
 * rewrite the save to open a later level, and then answer with the QuizPlay helpers. Others write
 * their own question bank before pressing the level, since the bank has to be in place when the
 * level opens. One test repeats a single question hundreds of times to measure how evenly the
 * answers are shuffled.
 */
using Trivalon.Engine.Input;
using Trivalon.Engine.Testing;
using Trivalon.Engine.UI;
using Trivalon.Game.Quiz;
using Trivalon.Game.State;
using static Trivalon.Tests.Quiz.QuizPlay;

namespace Trivalon.Tests.Quiz;

/// <summary>
/// Entering by the level's button, and not with QuizPlay.Open, puts the spent life and the level
/// locks under test too.
/// </summary>
public sealed class RoundTests
{
    [Fact]
    public void A_new_player_wins_level_one_and_comes_back_to_the_map_with_level_two_open()
    {
        using var host = GameHost.OnFirstMap();
        var coins = Global.Coins;
        var lives = Global.Lives;
        Assert.True(host.Press("LevelContent1/Level1"));
        Assert.Equal("Level1-1", host.ScreenName);
        var answers = Round(host);
        for (var i = 0; i < answers.QuestionsAmount; i++)
        {
            Answer(host, right: true);
            // The last answer decides the round, so there is no Continue to press after it.
            if (i + 1 < answers.QuestionsAmount)
            {
                Assert.True(host.Press("Round/Feedback/Card/Continue"));
            }
        }

        var decided = host.Engine.Time;
        Assert.True(host.RunUntil(() => host.ScreenName == "Map1", 5));
        // The way from the deciding answer to the map takes 3.2 seconds; the 0.02 on both sides
        // allows for the length of a frame.
        Assert.InRange(host.Engine.Time - decided, 3.2 - 0.02, 3.2 + 0.02);
        Assert.False(host.Node("LevelContent1/Level2").Require<Trivalon.Game.Map.Level>().Locked);
        Assert.True(host.Node("LevelContent1/Level3").Require<Trivalon.Game.Map.Level>().Locked);
        Assert.Equal(coins + 3, Global.Coins);
        // The life is spent on entering the level, and a win does not give it back.
        Assert.Equal(lives - 1, Global.Lives);
        var saved = host.Files.ReadAllText("juego.xml");
        Assert.Contains("level=\"2\"", saved);
        Assert.Contains($"coins=\"{coins + 3}\"", saved);
        Assert.Contains($"lives=\"{lives - 1}\"", saved);
        Assert.Contains("Screen loaded: Level1-1", host.Log.Lines);
    }

    /// <summary>
    /// Enters a level from the map as a player does. For a level other than the first it edits the
    /// saved position and loads the map again, so that the button is open. The replacement needs
    /// the exact text of a fresh save; if that is not found the save stays as it was, the level
    /// stays locked and the press below fails.
    /// </summary>
    private static TestHost InLevel(int map = 1, int level = 1, int seed = 1234)
    {
        var host = GameHost.OnFirstMap(seed);
        if (map != 1 || level != 1)
        {
            host.Files.WriteAllText("juego.xml", host.Files.ReadAllText("juego.xml")
                .Replace("map=\"1\" level=\"1\"", $"map=\"{map}\" level=\"{level}\""));
            host.Engine.LoadScreen("Map1");
            host.Frames(1);
        }

        Assert.True(host.Press($"LevelContent1/Level{level}"));
        Assert.Equal($"Level{map}-{level}", host.ScreenName);
        return host;
    }

    [Fact]
    public void A_lost_round_shows_the_fail_screen_and_saves_nothing_but_the_spent_life()
    {
        using var host = InLevel();
        // Taken after entering, when the spent life is already saved, so an equal file later means
        // that the loss itself wrote nothing.
        var before = host.Files.ReadAllText("juego.xml");
        var answers = Round(host);
        for (var i = 0; i < answers.QuestionsAmount; i++)
        {
            Answer(host, right: i == 0);
            if (i + 1 < answers.QuestionsAmount)
            {
                host.Key(Key.Enter);
            }
        }

        var decided = host.Engine.Time;
        Assert.True(host.RunUntil(() => host.IsShown("Round/FailScreen"), 5));
        // The fail card comes 2.2 seconds after the last answer, again within 0.02.
        Assert.InRange(host.Engine.Time - decided, 2.2 - 0.02, 2.2 + 0.02);
        Assert.Contains("GoToRounds", host.Log.Lines);
        Assert.Equal(before, host.Files.ReadAllText("juego.xml"));
        Assert.Equal("Level1-1", host.ScreenName);

        // Until the card has settled it ignores presses, so Restart is pressed only after that
        // time.
        host.Advance(Answers.CardSettleSeconds);
        Assert.True(host.Press("Round/FailScreen/Card/Restart"));
        Assert.Equal("Level1-1", host.ScreenName);
        Assert.Contains($"lives=\"{Global.Lives}\"", host.Files.ReadAllText("juego.xml"));
    }

    [Fact]
    public void Every_answer_lands_on_every_button_about_equally_often_and_never_twice()
    {
        using var host = InLevel();
        var answers = Round(host);
        // The same question is drawn again and again, longer than the round's own clock would allow.
        host.Node("Round").Require<Timer>().StopWatch = true;
        // One row for each answer in the question's own order, one column for each button.
        var counts = new int[4, 4];
        const int questions = 400;
        for (var n = 0; n < questions; n++)
        {
            Assert.True(host.RunUntil(() => answers.QuestionAllocated, 2));
            var options = answers.preguntas[answers.CurrentQuestionIndex].OptionList();
            var shown = answers.AnswersBtnText.Select(l => l.Text).ToList();
            // Four different texts mean that each question adds one to each row and each column.
            // The totals are therefore fixed at 400, which leaves (4 - 1) × (4 - 1) = 9 cells free
            // to vary.
            Assert.Equal(4, shown.Distinct().Count());
            for (var k = 0; k < 4; k++)
            {
                counts[options.IndexOf(shown[k]), k]++;
            }

            // Put the same question up again with a fresh permutation, before its clock runs out.
            answers.timeLeft = Answers.QuestionSeconds;
            // Makes the loop wait until the question is put up again.
            answers.QuestionAllocated = false;
            // The order is kept as long as this list is filled; emptying it is what brings a new
            // draw.
            answers.randomAswersList.Clear();
        }

        // A fair shuffle puts each answer on each button 100 times in 400. A cell with 120 would
        // add 20² / 100 = 4 to the sum.
        var expected = questions / 4.0;
        var chiSquare = 0.0;
        foreach (var observed in counts)
        {
            chiSquare += Math.Pow(observed - expected, 2) / expected;
        }

        // 9 degrees of freedom: 27.9 is the 0.1% point, so a fair shuffle fails this once in a thousand seeds.
        Assert.True(chiSquare < 27.9, $"chi-square {chiSquare:F1}");
    }

    [Fact]
    public void The_last_level_of_a_map_moves_the_player_to_the_next_maps_screen()
    {
        using var host = InLevel(map: 1, level: 10);
        Assert.True(Global.isLastLevelnMap);
        var answers = Round(host);
        for (var i = 0; i < answers.QuestionsAmount; i++)
        {
            Answer(host, right: true);
            if (i + 1 < answers.QuestionsAmount)
            {
                host.Key(Key.Enter);
            }
        }

        Assert.True(host.RunUntil(() => host.ScreenName == "Map2", 5));
        Assert.Equal((2, 1), (Global.MapNum, Global.XMLStoredLevelNum));
        // The way leads over Map1. Lines before the level's own load are skipped, because the map
        // was already loaded during the set-up.
        Assert.Contains("Screen loaded: Map1", host.Log.Lines.SkipWhile(l => l != "Screen loaded: Level1-10"));
    }

    [Fact]
    public void Keys_one_to_four_answer_and_the_first_tab_lands_on_the_first_answer()
    {
        using var host = InLevel();
        var answers = Round(host);
        Assert.True(host.RunUntil(() => answers.QuestionAllocated, 2));
        host.Key(Key.Tab);
        Assert.Equal(host.Node("Round/Answers/Answer1").Get<Button>(), host.Engine.Input.Focused);
        host.Key(Key.Digit3);
        // Which button is right depends on the shuffle, so the sum of both counts shows that one
        // answer was taken.
        Assert.Equal(1, answers.Correct + answers.Incorrect);
        Assert.Null(host.Engine.Input.Focused);
        host.Key(Key.Digit2);
        // The second digit comes after the question is answered and must not count again.
        Assert.Equal(1, answers.Correct + answers.Incorrect);
        host.Key(Key.Enter);
        Assert.False(host.IsShown("Round/Feedback"));
    }

    [Fact]
    public void A_round_whose_questions_run_out_is_decided_instead_of_waiting()
    {
        using var host = GameHost.OnFirstMap();
        // A well-formed bank with no questions: the level opens, finds nothing to ask and ends as
        // a loss with a warning.
        host.Files.WriteAllText("QuestionsEn.xml", "<bank lastAnswered=\"0\"></bank>");
        Assert.True(host.Press("LevelContent1/Level1"));
        Assert.True(host.RunUntil(() => host.IsShown("Round/FailScreen"), 5));
        Assert.Contains(host.Log.Warnings, l => l.StartsWith("Out of questions", StringComparison.Ordinal));
    }

    [Fact]
    public void A_bank_cut_off_mid_question_keeps_the_level_closed()
    {
        using var host = GameHost.OnFirstMap();
        // The text breaks off inside a tag, so it is not valid XML. Unlike an empty bank, it keeps
        // the player on the map with a notice.
        host.Files.WriteAllText("QuestionsEn.xml", "<bank lastAnswered=\"0\"><q id=\"1\"");
        host.Press("LevelContent1/Level1");
        host.Frames(2);
        Assert.Equal("Map1", host.ScreenName);
        Assert.True(host.IsShown("BankNotice"));
    }

    [Fact]
    public void A_question_with_fewer_answers_than_buttons_hides_the_spare_buttons()
    {
        using var host = GameHost.OnFirstMap();
        host.Files.WriteAllText("QuestionsEn.xml",
            "<bank lastAnswered=\"0\"><q id=\"1\" answered=\"false\"><Title>Two only</Title>" +
            "<answer correct=\"true\">Yes</answer><answer correct=\"false\">No</answer></q></bank>");
        Assert.True(host.Press("LevelContent1/Level1"));
        var answers = Round(host);
        Assert.True(host.RunUntil(() => answers.QuestionAllocated, 2));
        // Collects the texts of the shown buttons only, so a spare button left on show would add a
        // third entry. They are sorted before comparing because the shuffle decides their places.
        var shown = Enumerable.Range(1, 4).Where(k => host.IsShown($"Round/Answers/Answer{k}")).Select(k => host.Label($"Round/Answers/Answer{k}/Text"));
        Assert.Equal(["No", "Yes"], shown.Order());
    }
}
