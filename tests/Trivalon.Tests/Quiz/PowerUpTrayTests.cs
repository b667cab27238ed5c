/*
 * Checks what the power-up tray shows the player: whether a button can be pressed, the price or
 * the reason on it, its key and its place in the row. OnQuestion brings a level to its first
 * question with a set purse and language. A test then changes the round by key or by hand, runs a
 * frame so that the tray follows, and reads the buttons through OnSale and Reason. The last two
 * tests look at the keys on the ladder screen and in the power-ups dialog.
 */
using Trivalon.Engine.Input;
using Trivalon.Engine.Testing;
using Trivalon.Engine.UI;
using Trivalon.Game.Quiz;
using Trivalon.Game.State;
using static Trivalon.Tests.Quiz.QuizPlay;
using LadderPlay = Trivalon.Tests.Ladder.LadderPlay;

namespace Trivalon.Tests.Quiz;

/// <summary>What the tray tells the player: when a power-up is not on sale and why, and the key that buys each one.</summary>
public sealed class PowerUpTrayTests
{
    /// <summary>
    /// Takes away more coins than the game starts with and then adds the wanted number, so prices
    /// can be checked against an exact purse. The language is passed to Open because it has to be
    /// chosen before the screen loads.
    /// </summary>
    private static TestHost OnQuestion(int coins, string language = "En")
    {
        var host = Open(language: language);
        Global.AddReduceCoins(false, 999);
        Global.AddReduceCoins(true, coins);
        WaitForQuestion(host);
        host.Frames(1);
        return host;
    }

    /// <summary>
    /// Reads the button as the last frame left it, so run a frame after changing the round by hand.
    /// </summary>
    private static bool OnSale(TestHost host, PowerUp kind) => host.Node($"Round/PowerUps/{kind}").Require<Button>().CanPress;

    /// <summary>The reason a greyed button shows in the player's language, or "" while it shows its price.</summary>
    private static string Reason(TestHost host, PowerUp kind, string language = "En")
    {
        var button = $"Round/PowerUps/{kind}";
        // Price and reason share the button, and exactly one of them may be on show; both or
        // neither fails here, before a caption is read.
        Assert.NotEqual(host.IsShown($"{button}/Price"), host.IsShown($"{button}/Reason"));
        return host.IsShown($"{button}/Reason") ? host.Label($"{button}/Reason/Caption{language}") : "";
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(2, false)]
    [InlineData(1, false)]
    public void A_skip_or_two_away_is_not_sold_in_the_questions_last_two_seconds(int secondsLeft, bool sold)
    {
        using var host = OnQuestion(20);
        var answers = Round(host);
        answers.timeLeft = secondsLeft;
        host.Frames(1);
        // The limit lies between three seconds and two. QuestionTime stays on sale on both sides
        // of it, which shows that the tray as a whole has not closed.
        Assert.Equal((sold, sold, true), (OnSale(host, PowerUp.Skip), OnSale(host, PowerUp.RemoveTwo), OnSale(host, PowerUp.QuestionTime)));
        Assert.Equal(sold ? "" : "Too late", Reason(host, PowerUp.Skip));
        Assert.Equal(sold ? "" : "Too late", Reason(host, PowerUp.RemoveTwo));

        // Their keys, pressed all the same, buy nothing; a skip that is sold takes the seconds left on to the next question.
        host.Key(Key.T);
        // With three seconds left the skip costs 4, leaving 16, and the next question starts with
        // the same three seconds. With two or one left nothing moves.
        Assert.Equal((sold ? 1 : 0, sold ? 20 - 4 : 20, secondsLeft), (answers.CurrentQuestionIndex, Global.Coins, answers.timeLeft));
        host.Key(Key.R);
        // After the sold skip the next question still has three seconds, so R is sold too: 16 - 3
        // = 13, and two of the four answers stay.
        Assert.Equal(sold ? 20 - 4 - 3 : 20, Global.Coins);
        Assert.Equal(sold ? 2 : 4, answers.AnswersBtnText.Count(l => l.Node.Parent!.Shown));
    }

    [Fact]
    public void A_skip_sold_in_the_third_to_last_second_leaves_the_next_question_on_show_until_its_own_time_out()
    {
        using var host = OnQuestion(20);
        var answers = Round(host);
        answers.timeLeft = 3;
        host.Frames(1);
        host.Key(Key.T);
        Assert.Equal(1, answers.CurrentQuestionIndex);
        // The skipped-to question has the three seconds carried over. At 1.9 it must still be open
        // and uncounted, and the 1.5 seconds allowed below then cover its time-out.
        host.Advance(1.9);
        Assert.Equal((0, 0, true), (answers.Correct, answers.Incorrect, answers.QuestionOpen));
        Assert.True(host.RunUntil(() => answers.Incorrect == 1, 1.5));
    }

    /// <summary>A greyed power-up says why on its button, in both languages; one that is sold shows its price.</summary>
    [Theory]
    [InlineData("no coins", PowerUp.Shield, "No coins", "Sin monedas")]
    [InlineData("clock full", PowerUp.RoundTime, "Clock full", "Reloj lleno")]
    [InlineData("two away", PowerUp.RemoveTwo, "Used", "Ya usado")]
    [InlineData("two away", PowerUp.Skip, "Two gone", "Dos fuera")]
    [InlineData("no spare", PowerUp.Skip, "No spare", "Sin reserva")]
    [InlineData("shield held", PowerUp.Shield, "Active", "Activo")]
    [InlineData("last seconds", PowerUp.Skip, "Too late", "Muy tarde")]
    public void A_greyed_power_up_shows_why_in_both_languages(string state, PowerUp kind, string english, string spanish)
    {
        foreach (var (language, reason) in new[] { ("En", english), ("Es", spanish) })
        {
            // Five coins are one short of the shield's price of 6 but pay for QuestionTime, which
            // has to stay on sale below. Forty keeps money from being the reason in the other
            // states.
            using var host = OnQuestion(state == "no coins" ? 5 : 40, language);
            var answers = Round(host);
            // Thirty leaves room on the level clock, so a full clock is a reason only in the state
            // that asks for it.
            Clock(host).tCount = state == "clock full" ? Timer.StartSeconds : 30;
            switch (state)
            {
                case "two away":
                    host.Key(Key.R);
                    break;
                case "no spare":
                    // On the last question there is nothing to skip to.
                    answers.CurrentQuestionIndex = answers.preguntas.Count - 1;
                    break;
                case "shield held":
                    host.Key(Key.Y);
                    break;
                case "last seconds":
                    answers.timeLeft = 2;
                    break;
            }

            host.Frames(1);
            Assert.False(OnSale(host, kind));
            Assert.Equal(reason, Reason(host, kind, language));
            // QuestionTime is the control: in the same state it is still sold and shows its price,
            // so the reason belongs to the one button and not to the tray.
            Assert.True(OnSale(host, PowerUp.QuestionTime));
            Assert.Equal("", Reason(host, PowerUp.QuestionTime, language));
        }
    }

    [Fact]
    public void Between_questions_the_resting_tray_shows_its_prices_and_no_reasons()
    {
        using var host = OnQuestion(0);
        // The empty purse gives a reason while the question is open. Once it is answered the
        // buttons stay shut but go back to their prices.
        Assert.Equal("No coins", Reason(host, PowerUp.Bomb));
        Answer(host, right: true);
        host.Frames(1);
        Assert.All(Enum.GetValues<PowerUp>(), kind =>
        {
            Assert.False(OnSale(host, kind));
            Assert.Equal("", Reason(host, kind));
        });
    }

    [Fact]
    public void Every_power_up_shows_the_key_that_buys_it_and_the_answers_theirs()
    {
        using var host = OnQuestion(40);
        var kinds = PowerUpTable.All.Select(offer => offer.Kind).ToList();
        // The kinds come in table order, so this checks the key labels and that order at once.
        Assert.Equal(["Q", "W", "E", "R", "T", "Y"], kinds.Select(kind => host.Label($"Round/PowerUps/{kind}/Key/Text")));
        Assert.All(kinds, kind => Assert.True(host.IsShown($"Round/PowerUps/{kind}/Key")));
        Assert.Equal(["1", "2", "3", "4"], Enumerable.Range(1, 4).Select(i => host.Label($"Round/Answers/Answer{i}/Key/Text")));

        // Left to right as the keys run: the row is the table's order.
        var left = kinds.Select(kind => host.Node($"Round/PowerUps/{kind}").CanvasPosition.X).ToList();
        Assert.Equal(left.Order(), left);
        // The label is only text; this compares the key that the button really answers to with the
        // table's.
        Assert.Equal(PowerUpTable.All.Select(offer => offer.Hotkey),
            kinds.Select(kind => host.Node($"Round/PowerUps/{kind}").Require<Button>().Hotkey));
    }

    [Fact]
    public void The_ladder_shows_the_keys_of_its_two_jumps()
    {
        using var host = LadderPlay.Open(coins: 20);
        Assert.Equal(("Q", "W"), (host.Label("Ladder/PowerUps/Ahead/Key/Text"), host.Label("Ladder/PowerUps/Sixth/Key/Text")));
        Assert.Equal(["1", "2", "3", "4"], Enumerable.Range(1, 4).Select(i => host.Label($"Ladder/Answers/Answer{i}/Key/Text")));
        LadderPlay.WaitForQuestion(host);
        host.Frames(1);
        host.Key(Key.W);
        // The full name tells the type Answer from the Answer method that the static import of
        // QuizPlay brings in.
        Assert.Equal(Trivalon.Game.Quiz.Answer.SixthStep, LadderPlay.Controller(host).CurrentQuestionIndex);
    }

    [Fact]
    public void The_power_ups_dialog_lists_them_in_the_trays_order_with_their_keys()
    {
        using var host = GameHost.OnFirstMap();
        host.Engine.LoadScreen("Menu");
        host.Frames(2);
        Assert.True(host.Press("Ajustes"));
        Assert.True(host.Press("Settings/Card/BtnPowerUp"));
        var offers = PowerUpTable.All;
        var rows = offers.Select(offer => host.Node($"PowerUps/Card/{offer.Kind}Icon").CanvasPosition.Y).ToList();
        Assert.Equal(rows.Order(), rows);
        // Sorted heights alone would let two rows lie on top of each other, so the heights must
        // differ as well.
        Assert.Equal(rows.Count, rows.Distinct().Count());
        Assert.Equal(["Q", "W", "E", "R", "T", "Y"], offers.Select(offer => host.Label($"PowerUps/Card/{offer.Kind}Key/Text")));
    }
}
