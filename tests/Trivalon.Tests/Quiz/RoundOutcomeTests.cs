/*
 * Checks how a round on the quiz screen ends: by its last answer, by the level clock, or by the
 * player leaving. The tests play most of a round with AnswerAfter, whose waits decide how much of
 * the level clock is used up, and then bring two events close together, such as a tap and the end
 * of the clock. They compare the card on show, the counts, the coins and the save with what the
 * first outcome should give. A round here has six questions and needs four right, with ten seconds
 * for a question and fifty for the level.
 */
using System.Numerics;
using Trivalon.Engine.Input;
using Trivalon.Engine.Testing;
using Trivalon.Game.Quiz;
using Trivalon.Game.State;
using static Trivalon.Tests.Quiz.QuizPlay;

namespace Trivalon.Tests.Quiz;

/// <summary>How a round ends: the first outcome holds, its card shows it, and nothing lost in between.</summary>
public sealed class RoundOutcomeTests
{
    /// <summary>Answers questions, each after a wait, pressing Continue at once after each; the first <paramref name="right"/> right, the rest wrong.</summary>
    private static void AnswerAfter(TestHost host, int questions, double wait, int right)
    {
        // With five questions and right set to 3, the first three are answered right and the last
        // two wrong. Continue is pressed after the last one too, so stop short of the round's
        // final question, which is followed by an end card.
        for (var i = 0; i < questions; i++)
        {
            WaitForQuestion(host);
            host.Advance(wait);
            Assert.True(host.Press(ButtonFor(host, right: i < right)));
            Assert.True(host.Press("Round/Feedback/Card/Continue"));
        }
    }

    /// <summary>
    /// Restarting a level leaves the screen name as it was, so a restart shows only as one more
    /// load in the log.
    /// </summary>
    private static int Loads(TestHost host, string screen) => host.Log.Lines.Count(l => l == $"Screen loaded: {screen}");

    /// <summary>
    /// When the level's clock runs out, the right answers given decide the round against its goal (four
    /// of six here): reached, it is won with its coins and saved; short, it is lost. Either way no later
    /// answer counts and nothing leaves before the card.
    /// </summary>
    [Theory]
    [InlineData(5, true, true)]
    [InlineData(5, false, true)]
    [InlineData(4, false, true)]
    [InlineData(3, true, false)]
    [InlineData(3, false, false)]
    [InlineData(4, false, true, "Fr", "Temps écoulé\u00A0: objectif atteint\u00A0!")]
    [InlineData(4, false, true, "It", "Tempo scaduto: obiettivo raggiunto!")]
    public void When_the_clock_runs_out_the_goal_decides_and_no_later_answer_counts(int right, bool tapAfterTheClock, bool wins,
        string language = "En", string message = "Time's up: goal reached!")
    {
        using var host = Open(language: language);
        // Coins and save are taken before the round, to show below that a win changes both and a
        // loss neither.
        var coins = Global.Coins;
        var saved = host.Files.ReadAllText("juego.xml");
        // Five answers slowly enough that the sixth question is still open when the clock ends.
        AnswerAfter(host, 5, 8.5, right);
        WaitForQuestion(host);
        // The five waits use 42.5 of the level's fifty seconds, and each stays under a question's
        // ten, so no answer times out on the way. Ten more seconds are enough to see the clock go
        // below zero.
        Assert.True(host.RunUntil(() => Clock(host).tCount < 0, 10));
        Assert.False(host.Press("Round/TopBar/Back"));
        if (tapAfterTheClock)
        {
            // Whether the press lands is left unchecked; the counts below show that it did not
            // matter.
            host.Press(ButtonFor(host, right: true));
        }

        Assert.True(host.RunUntil(() => host.IsShown(wins ? "Round/WinScreen" : "Round/TimeUpScreen"), 3));
        Assert.False(host.IsShown(wins ? "Round/TimeUpScreen" : "Round/WinScreen"));
        // The open sixth question counts neither as right nor as wrong, so the two counts add up
        // to five.
        Assert.Equal((right, 5 - right), (Round(host).Correct, Round(host).Incorrect));
        if (wins)
        {
            // The label is named MsgEn, but it holds the French and Italian texts too.
            Assert.Equal(message, host.Label("Round/WinScreen/Card/MsgEn"));
            Assert.Equal(coins + Round(host).CoinsWin, Global.Coins);
            Assert.NotEqual(saved, host.Files.ReadAllText("juego.xml"));
            Assert.True(host.RunUntil(() => host.ScreenName == "Map1", 3));
            return;
        }

        // Past the sixth question's own time-out and past when a win would have gone to the map.
        host.Advance(8);
        Assert.Equal("Level1-1", host.ScreenName);
        Assert.Equal(coins, Global.Coins);
        Assert.Equal(saved, host.Files.ReadAllText("juego.xml"));
    }

    [Theory]
    [InlineData(true, "Round/WinScreen")]
    [InlineData(false, "Round/FailScreen")]
    public void A_round_decided_a_moment_before_the_clock_ends_keeps_its_outcome(bool won, string card)
    {
        using var host = Open();
        // The waits between questions add to the time used, so the last answer is timed from here
        // and not by adding up the waits.
        var opened = host.Engine.Time;
        for (var i = 0; i < 5; i++)
        {
            WaitForQuestion(host);
            host.Advance(8.5);
            // The winning case has every answer right. The losing one has two right and gets no
            // more, which is below the goal of four.
            Assert.True(host.Press(ButtonFor(host, right: won || i < 2)));
            Assert.True(host.Press("Round/Feedback/Card/Continue"));
        }

        WaitForQuestion(host);
        // Advances only by what is missing to 50.5 seconds after opening, which puts the deciding
        // answer just before the level clock ends.
        host.Advance(opened + 50.5 - host.Engine.Time);
        Assert.True(host.Press(ButtonFor(host, right: won)));
        Assert.True(host.RunUntil(() => host.IsShown(card), 3));
        // The clock's end passes within this second; the time-up card must not replace the one
        // already shown.
        host.Advance(1);
        Assert.False(host.IsShown("Round/TimeUpScreen"));
    }

    [Fact]
    public void Between_the_deciding_answer_and_its_card_the_way_out_is_shut()
    {
        using var host = Open();
        AnswerAfter(host, 5, 0.5, right: 5);
        // The sixth answer decides the round, but its card comes only after a delay. The checks
        // below fall into that gap.
        Answer(host, right: true);
        Assert.False(host.Press("Round/TopBar/Back"));
        host.Key(Key.Escape);
        Assert.False(host.IsShown("Round/LeaveDialog"));
        Assert.Equal("Level1-1", host.ScreenName);

        Assert.True(host.RunUntil(() => host.ScreenName == "Map1", 5));
        // The win was kept: level two is now the stored one.
        Assert.Equal(2, Global.XMLStoredLevelNum);
    }

    [Fact]
    public void No_time_out_comes_under_the_leave_question_and_after_staying_the_last_one_decides_the_win()
    {
        using var host = Open();
        AnswerAfter(host, 5, 0.5, right: 5);
        WaitForQuestion(host);
        Assert.True(host.Press("Round/TopBar/Back"));
        Assert.True(host.IsShown("Round/LeaveDialog"));

        // Under the dialog the sixth question's clock stands still.
        host.Advance(11);
        Assert.Equal(0, Round(host).Incorrect);
        Assert.True(host.IsShown("Round/LeaveDialog"));

        // Back on it, it times out: five right of six still win.
        Assert.True(host.Press("Round/LeaveDialog/Card/Stay"));
        // Only now does the question time out. That makes five right and one wrong, which decides
        // the round as won.
        Assert.True(host.RunUntil(() => Round(host).Incorrect == 1, 11));
        Assert.False(host.Press("Round/LeaveDialog/Card/Leave"));
        Assert.True(host.RunUntil(() => host.ScreenName == "Map1", 5));
        Assert.Equal(2, Global.XMLStoredLevelNum);
    }

    [Fact]
    public void A_late_tap_or_Enter_meant_for_Continue_does_not_restart_the_level_when_the_clock_card_replaces_it()
    {
        using var host = Open();
        // Leaves two right after four answers and about 36 seconds. The fifth answer makes three,
        // one short of the goal, so when the clock ends under the open feedback card the round is
        // lost.
        AnswerAfter(host, 4, 9, right: 2);
        Answer(host, right: true);
        var next = host.Node("Round/Feedback/Card/Continue");
        // The middle of the Continue button, worked out while its card is still up, because the
        // late tap must land there after the card has changed.
        var continueSpot = next.CanvasPosition + (next.Size / 2f);
        Assert.True(host.RunUntil(() => host.IsShown("Round/TimeUpScreen"), 20));
        var loads = Loads(host, "Level1-1");
        var lives = Global.Lives;

        Click(host, continueSpot);
        host.Key(Key.Enter);
        host.Frames(1);
        // Both inputs came too soon after the card appeared, so they must neither load the level
        // again nor cost a life.
        Assert.Equal(loads, Loads(host, "Level1-1"));
        Assert.Equal(lives, Global.Lives);

        // Once the card has settled, Enter presses its default button: play again.
        host.Advance(Answers.CardSettleSeconds);
        host.Key(Key.Enter);
        Assert.Equal(loads + 1, Loads(host, "Level1-1"));
    }

    /// <summary>
    /// Sends a raw pointer press to a point. Unlike host.Press, which names a button, it reaches
    /// whatever lies there at that moment.
    /// </summary>
    private static void Click(TestHost host, Vector2 at)
    {
        host.Engine.Input.PointerMoved(at);
        host.Engine.Input.PointerDown();
        host.Engine.Input.PointerUp();
    }

    /// <summary>
    /// Language, right answers, label path and text. French and Italian use the label named
    /// ScoreEn; Spanish has its own.
    /// </summary>
    public static TheoryData<string, int, string, string> Scores => new()
    {
        { "En", 6, "Round/WinScreen/Card/ScoreEn", "6 of 6 right, 4 needed" },
        { "Es", 1, "Round/FailScreen/Card/ScoreEs", "1 de 6 correctas, 4 necesarias" },
        { "En", 0, "Round/TimeUpScreen/Card/ScoreEn", "0 of 6 right, 4 needed" },
        { "Fr", 6, "Round/WinScreen/Card/ScoreEn", "Bonnes réponses\u00A0: 6 sur 6 (4 requises)" },
        { "It", 1, "Round/FailScreen/Card/ScoreEn", "Risposte giuste: 1 su 6 (4 richieste)" },
    };

    [Theory]
    [MemberData(nameof(Scores))]
    public void The_end_cards_show_the_score_against_the_goal(string language, int right, string scorePath, string expected)
    {
        using var host = Open(language: language);
        var answers = Round(host);
        // Zero right means that nothing is answered and the clock runs out, which brings up the
        // time-up card. Otherwise the whole round is played, to a win with six right or a fail
        // with one.
        if (right > 0)
        {
            for (var i = 0; i < answers.QuestionsAmount; i++)
            {
                Answer(host, right: i < right);
                // Enter presses Continue between questions. After the last answer the end card
                // comes by itself.
                if (i + 1 < answers.QuestionsAmount)
                {
                    host.Key(Key.Enter);
                }
            }
        }

        // Cuts the path before "/Card": Round/WinScreen/Card/ScoreEn gives Round/WinScreen, the
        // node to wait for.
        var card = scorePath[..scorePath.IndexOf("/Card", StringComparison.Ordinal)];
        // Sixty seconds cover a level clock that runs down from the start, as in the row with no
        // right answers.
        Assert.True(host.RunUntil(() => host.IsShown(card), 60));
        Assert.True(host.IsShown(scorePath));
        Assert.Equal(expected, host.Label(scorePath));
    }

    [Fact]
    public void Esc_asks_before_leaving_and_leaving_takes_the_player_to_the_map()
    {
        using var host = Open();
        WaitForQuestion(host);
        Assert.True(host.IsShown("Round/TopBar/TargetCaptionEn"));
        Assert.Equal("Goal", host.Label("Round/TopBar/TargetCaptionEn"));

        host.Key(Key.Escape);
        Assert.True(host.IsShown("Round/LeaveDialog"));
        Assert.Equal("If you leave now, the try is lost.", host.Label("Round/LeaveDialog/Card/BodyEn"));
        host.Key(Key.Escape);
        Assert.False(host.IsShown("Round/LeaveDialog"));
        host.Key(Key.Escape);
        // Enter on the dialog closes it and stays in the level, so a stray Enter cannot lose the
        // try.
        host.Key(Key.Enter);
        Assert.False(host.IsShown("Round/LeaveDialog"));
        Assert.Equal("Level1-1", host.ScreenName);

        Assert.True(host.Press("Round/TopBar/Back"));
        Assert.True(host.Press("Round/LeaveDialog/Card/Leave"));
        Assert.Equal("Map1", host.ScreenName);
    }

    [Fact]
    public void Esc_on_the_feedback_card_asks_before_leaving_as_on_a_question()
    {
        using var host = Open();
        Answer(host, right: false);
        Assert.True(host.IsShown("Round/Feedback"));
        host.Key(Key.Escape);
        Assert.True(host.IsShown("Round/LeaveDialog"));
        host.Key(Key.Escape);
        Assert.False(host.IsShown("Round/LeaveDialog"));
        // Closing the dialog brings back the same feedback, with the right answer still on it, and
        // Continue goes on from there.
        Assert.True(host.IsShown("Round/Feedback/Card/RightAnswer"));
        Assert.True(host.Press("Round/Feedback/Card/Continue"));
        Assert.Equal(1, Round(host).CurrentQuestionIndex);

        Answer(host, right: true);
        host.Key(Key.Tab);
        // Tab finds Continue first on the feedback card, not the Back button that would ask about
        // leaving.
        Assert.Equal(host.Node("Round/Feedback/Card/Continue"), host.Engine.Input.Focused?.Node);
        Assert.True(host.Press("Round/Feedback/Back"));
        Assert.True(host.Press("Round/LeaveDialog/Card/Leave"));
        Assert.Equal("Map1", host.ScreenName);
    }
}
