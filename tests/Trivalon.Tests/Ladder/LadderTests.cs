using Trivalon.Engine.Graphics;
using Trivalon.Engine.Testing;
using Trivalon.Engine.UI;
using Trivalon.Game;
using Trivalon.Game.Map;
using Trivalon.Game.Quiz;
using Trivalon.Game.Resources.Sprites;
using Trivalon.Game.State;
using Trivalon.Game.Widgets;
using static Trivalon.Tests.Ladder.LadderPlay;

namespace Trivalon.Tests.Ladder;

/// <summary>The ladder: its map, a rung's ten questions in a row, the win, the clock and the two jumps on sale.</summary>
public sealed class LadderTests
{
    private static int CoinPayments(TestHost host) => host.Log.Lines.Count(l => l == $"Reward earned global{Answer.WinCoins}");

    private static Colour[] Backgrounds(TestHost host) =>
        [.. Controller(host).AnswersBtnText.Select(l => l.Node.Parent!.Require<Image>().Colour)];

    [Fact]
    public void The_ladder_map_opens_its_rungs_up_to_the_saved_level_and_each_rung_its_own_screen()
    {
        using var host = OnLadder(savedLevel: 4);
        var loader = host.Screen.Root.Require<LoadMenu>();
        Assert.Equal([.. Enumerable.Range(1, 10).Select(i => $"Level{i}")], loader.Levels.Select(n => n.Name));
        Assert.Equal([false, false, false, false, true, true, true, true, true, true],
            Enumerable.Range(1, 10).Select(i => host.Node(RungPath(i)).Require<Level>().Locked));
        Assert.True(host.IsShown($"{RungPath(5)}/Lock"));
        Assert.False(host.Press(RungPath(5)));
        Assert.Equal(ScreenNames.Ladder, host.ScreenName);

        Assert.True(host.Press(RungPath(4)));
        Assert.Equal((ScreenNames.LadderScreen(4), 4, false), (host.ScreenName, Global.SelectedLevel, Global.isLastLevelnMap));
        host.Engine.LoadScreen(ScreenNames.Ladder);
        Assert.True(host.Press("Header/Menu"));
        Assert.Equal(ScreenNames.Menu, host.ScreenName);
    }

    /// <summary>The banks' picture questions ask about their picture ("Which country does this flag belong to?"): the rung shows it.</summary>
    [Fact]
    public void A_question_that_asks_about_its_picture_shows_it_and_one_without_gives_its_text_the_card()
    {
        using var host = Open(level: 1, bank: GameHost.Resources.Text("QuestionsEn"));
        WaitForQuestion(host);
        var answer = Controller(host);
        Assert.Equal(("flag_fr", "Its capital lies on the Seine"), (answer.Foto?.Sprite?.Name, answer.QuestionWithImage?.Text));

        Tap(host, right: true);
        WaitForQuestion(host);
        Assert.Equal((null, ""), (answer.Foto?.Sprite?.Name, answer.QuestionWithImage?.Text));
    }

    [Fact]
    public void A_rung_asks_its_block_of_ten_ids_in_file_order()
    {
        int[] ids = [25, 3, 21, 30, 31, 22, 20, 29, 23, 28, 24, 27, 26, 40];
        using var host = Open(level: 3, bank: Bank(ids));
        host.Frames(1);
        int[] block = [25, 21, 30, 22, 29, 23, 28, 24, 27, 26];
        Assert.Equal(block, Controller(host).preguntas.Select(q => q.id));
        var asked = new List<string>();
        for (var i = 0; i < 10; i++)
        {
            WaitForQuestion(host);
            asked.Add(Caption(host));
            Tap(host, right: true);
        }

        Assert.Equal(block.Select(id => $"Question {id}"), asked);
    }

    [Fact]
    public void A_wrong_answer_on_the_seventh_question_shows_the_first_again_at_once_with_an_empty_bar()
    {
        using var host = Open();
        for (var i = 0; i < 6; i++)
        {
            Tap(host, right: true);
        }

        WaitForQuestion(host);
        Assert.Equal(("Question 27", LadderSprites.LockerName(6)), (Caption(host), Bar(host)));
        var order = Controller(host).AnswersBtnText.Select(l => l.Text.Replace("27", "21", StringComparison.Ordinal)).ToList();
        Assert.True(host.Press(ButtonFor(host, right: false)));

        // No frame has run: the first question is back with the answer order of the one just failed.
        var answer = Controller(host);
        Assert.Equal(("Question 21", LadderSprites.LockerName(0), 0, 0), (Caption(host), Bar(host), answer.CurrentQuestionIndex, answer.CurrentLockerIndex));
        Assert.Equal(order, answer.AnswersBtnText.Select(l => l.Text));
        Assert.True(answer.QuestionOpen);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Every_answer_tints_its_button_green_when_right_red_when_wrong_and_all_turn_white_a_fifth_of_a_second_later(bool right)
    {
        using var host = Open();
        WaitForQuestion(host);
        var path = ButtonFor(host, right);
        Assert.True(host.Press(path));
        Assert.Equal(right ? Theme.Right : Theme.Wrong, host.Node(path).Require<Image>().Colour);
        host.Advance(0.15);
        Assert.Contains(Backgrounds(host), c => c != Colour.White);
        host.Advance(0.1);
        Assert.All(Backgrounds(host), c => Assert.Equal(Colour.White, c));
    }

    [Fact]
    public void A_press_before_the_next_question_is_drawn_does_nothing()
    {
        using var host = Open(coins: 50);
        Tap(host, right: true);
        var answer = Controller(host);
        Assert.False(answer.QuestionOpen);
        host.Press("Ladder/Answers/Answer1");
        host.Press("Ladder/PowerUps/Ahead");
        host.Engine.Run(answer, "jumps", () =>
        {
            answer.SetSecondPowerUpConfig();
            answer.SetThirdPowerUpConfig();
        });
        Assert.Equal((1, 1, 50), (answer.CurrentQuestionIndex, answer.CurrentLockerIndex, Global.Coins));
        WaitForQuestion(host);
        Assert.Equal("Question 22", Caption(host));
    }

    [Fact]
    public void Ten_right_answers_pay_one_coin_a_moment_later_and_go_back_to_the_ladder_two_seconds_after()
    {
        using var host = Open(level: 3, savedLevel: 3);
        var coins = Global.Coins;
        for (var i = 0; i < 10; i++)
        {
            Tap(host, right: true);
        }

        Assert.Equal(LadderSprites.FullBar, Bar(host));
        Assert.True(Clock(host).StopWatch);
        host.Advance(1.15);
        Assert.Equal(coins, Global.Coins);
        host.Advance(0.1);
        Assert.Equal(coins + 1, Global.Coins);
        Assert.True(host.IsShown("Ladder/WinScreen"));
        Assert.True(host.IsShown("Ladder/WinScreen/Card/MsgEn"));
        Assert.Contains("level=\"4\"", host.Files.ReadAllText("juego.xml"), StringComparison.Ordinal);

        host.Advance(1.9);
        Assert.Equal(ScreenNames.LadderScreen(3), host.ScreenName);
        host.Advance(0.15);
        Assert.Equal(ScreenNames.Ladder, host.ScreenName);
        Assert.Equal(1, CoinPayments(host));
    }

    [Theory]
    [InlineData(4, 7, false)]
    [InlineData(6, 9, false)]
    [InlineData(7, 9, true)]
    [InlineData(9, 9, true)]
    public void The_jump_ahead_goes_three_questions_on_and_from_the_eighth_finishes_the_rung(int answered, int landsOn, bool finishes)
    {
        using var host = Open(coins: 50);
        for (var i = 0; i < answered; i++)
        {
            Tap(host, right: true);
        }

        WaitForQuestion(host);
        host.Frames(1);
        Assert.True(host.Press("Ladder/PowerUps/Ahead"));
        var answer = Controller(host);
        Assert.Equal((landsOn, landsOn, $"Question {21 + landsOn}"), (answer.CurrentQuestionIndex, answer.CurrentLockerIndex, Caption(host)));
        Assert.Equal(50 - LadderPowerUps.Ahead.Price, Global.Coins);
        Assert.Equal(finishes, answer.LastroundGameFinished);
        Assert.Equal(finishes ? LadderSprites.FullBar : LadderSprites.LockerName(landsOn), Bar(host));
        if (!finishes)
        {
            return;
        }

        // Pressing again (bought or not) within the moment before the win schedules no second one.
        host.Engine.Run(answer, "jump", answer.SetSecondPowerUpConfig);
        host.Advance(3.3);
        Assert.Equal(ScreenNames.Ladder, host.ScreenName);
        Assert.Equal(1, CoinPayments(host));
        Assert.Equal(50 - LadderPowerUps.Ahead.Price + Answer.WinCoins, Global.Coins);
    }

    [Fact]
    public void After_the_tenth_right_answer_neither_an_answer_nor_a_jump_schedules_a_second_win()
    {
        using var host = Open(coins: 50);
        for (var i = 0; i < 10; i++)
        {
            Tap(host, right: true);
        }

        var answer = Controller(host);
        host.Press("Ladder/Answers/Answer1");
        host.Engine.Run(answer, "jump", answer.SetSecondPowerUpConfig);
        Assert.Equal(LadderSprites.FullBar, Bar(host));
        host.Advance(3.3);
        Assert.Equal((ScreenNames.Ladder, 1, 51), (host.ScreenName, CoinPayments(host), Global.Coins));
    }

    [Fact]
    public void Each_jump_is_sold_once_a_try_at_its_price_and_greyed_when_it_cannot_be_bought()
    {
        var cheapest = Math.Min(LadderPowerUps.Ahead.Price, LadderPowerUps.Sixth.Price);
        using (var poor = Open(coins: cheapest - 1))
        {
            WaitForQuestion(poor);
            poor.Frames(1);
            Assert.False(poor.Press("Ladder/PowerUps/Ahead"));
            Assert.False(poor.Press("Ladder/PowerUps/Sixth"));
            Assert.Equal((cheapest - 1, 0), (Global.Coins, Controller(poor).CurrentQuestionIndex));
        }

        using var host = Open(coins: 20);
        var answer = Controller(host);
        WaitForQuestion(host);
        host.Frames(1);
        Assert.True(host.Press("Ladder/PowerUps/Sixth"));
        Assert.Equal((Answer.SixthStep, 20 - LadderPowerUps.Sixth.Price), (answer.CurrentQuestionIndex, Global.Coins));
        host.Frames(1);
        Assert.False(host.Node("Ladder/PowerUps/Sixth").Require<Button>().Interactable);
        Assert.True(host.Press("Ladder/PowerUps/Ahead"));
        Assert.Equal(Answer.SixthStep + Answer.JumpSteps, answer.CurrentQuestionIndex);
        host.Frames(1);
        Assert.False(host.Node("Ladder/PowerUps/Ahead").Require<Button>().Interactable);

        // Used once, neither comes back after a wrong answer sends the player down again.
        Assert.True(host.Press(ButtonFor(host, right: false)));
        host.Frames(1);
        Assert.False(host.Press("Ladder/PowerUps/Ahead"));
        Assert.False(host.Press("Ladder/PowerUps/Sixth"));
        Assert.Equal((0, 20 - LadderPowerUps.Sixth.Price - LadderPowerUps.Ahead.Price), (answer.CurrentQuestionIndex, Global.Coins));
    }

    [Fact]
    public void The_jump_to_the_sixth_is_not_sold_from_the_sixth_on()
    {
        using var host = Open(coins: 50);
        for (var i = 0; i < Answer.SixthStep; i++)
        {
            Tap(host, right: true);
        }

        WaitForQuestion(host);
        host.Frames(1);
        Assert.False(host.Press("Ladder/PowerUps/Sixth"));
        Assert.Equal(50, Global.Coins);
    }

    /// <summary>A greyed jump says why in its price's place, in both languages; one on sale shows its price.</summary>
    [Theory]
    [InlineData("En", 3, 0, "No coins", "No coins")]
    [InlineData("Es", 3, 0, "Sin monedas", "Sin monedas")]
    [InlineData("En", 20, -1, "", "Used")]
    [InlineData("En", 20, Answer.SixthStep, "", "Already past")]
    [InlineData("Es", 20, Answer.SixthStep, "", "Ya pasada")]
    public void A_greyed_jump_says_why_in_place_of_its_price(string language, int coins, int rightAnswers, string ahead, string sixth)
    {
        using var host = Open(coins: coins, language: language);
        WaitForQuestion(host);
        host.Frames(1);
        if (rightAnswers < 0)
        {
            host.Key(Trivalon.Engine.Input.Key.W);
        }

        for (var i = 0; i < rightAnswers; i++)
        {
            Tap(host, right: true);
        }

        WaitForQuestion(host);
        host.Frames(1);
        string Reason(string jump)
        {
            var button = $"Ladder/PowerUps/{jump}";
            Assert.NotEqual(host.IsShown($"{button}/Price"), host.IsShown($"{button}/Reason"));
            return host.IsShown($"{button}/Reason") ? host.Label($"{button}/Reason/Caption{language}") : "";
        }

        Assert.Equal((ahead, sixth), (Reason("Ahead"), Reason("Sixth")));
    }

    [Fact]
    public void With_the_third_power_up_held_a_wrong_answer_goes_to_the_sixth_question_untinted()
    {
        using var host = Open();
        var answer = Controller(host);
        answer.ThirdPowerUpUsed = true;
        for (var i = 0; i < 8; i++)
        {
            Tap(host, right: true);
        }

        WaitForQuestion(host);
        var path = ButtonFor(host, right: false);
        Assert.True(host.Press(path));
        Assert.Equal(("Question 26", LadderSprites.LockerName(Answer.SixthStep)), (Caption(host), Bar(host)));
        Assert.Equal(Colour.White, host.Node(path).Require<Image>().Colour);
    }

    [Fact]
    public void When_the_clock_runs_out_nothing_counts_and_the_lose_screen_offers_another_try_or_the_way_back()
    {
        using var host = Open();
        Tap(host, right: true);
        WaitForQuestion(host);
        Assert.True(host.RunUntil(() => Clock(host).tCount < 0, 55));
        var answer = Controller(host);
        Assert.True(host.Press(ButtonFor(host, right: true)));
        Assert.Equal(1, answer.CurrentQuestionIndex);
        Assert.True(host.RunUntil(() => host.IsShown("Ladder/LoseScreen"), 1.3));
        Assert.True(host.IsShown("Ladder/LoseScreen/Card/MsgEn"));

        // A tap meant for the answer that stood where "Try again" is now is lost; once the card has settled it counts.
        Assert.False(host.Press("Ladder/LoseScreen/Card/Restart"));
        Assert.Equal(ScreenNames.LadderScreen(3), host.ScreenName);
        host.Advance(QuizRound.CardSettleSeconds);
        Assert.True(host.Press("Ladder/LoseScreen/Card/Restart"));
        Assert.Equal(ScreenNames.LadderScreen(3), host.ScreenName);
        Assert.False(host.IsShown("Ladder/LoseScreen"));
        Assert.True(host.RunUntil(() => host.IsShown("Ladder/LoseScreen"), 55));
        host.Advance(QuizRound.CardSettleSeconds);
        Assert.True(host.Press("Ladder/LoseScreen/Card/Back"));
        Assert.Equal(ScreenNames.Ladder, host.ScreenName);
    }

    [Theory]
    [InlineData("Es", true, false)]
    [InlineData("En", false, true)]
    [InlineData("Fr", false, true)]
    [InlineData("It", false, true)]
    public void The_win_and_lose_messages_follow_Spanish_and_English_and_stay_as_laid_out_otherwise(string language, bool spanish, bool english)
    {
        using var host = Open(language: language);
        host.Frames(1);
        Assert.Equal((spanish, english), (host.Node("Ladder/LoseScreen/Card/MsgEs").Shown, host.Node("Ladder/LoseScreen/Card/MsgEn").Shown));
        for (var i = 0; i < 10; i++)
        {
            Tap(host, right: true);
        }

        Assert.True(host.RunUntil(() => host.IsShown("Ladder/WinScreen"), 1.3));
        Assert.Equal((spanish, english), (host.IsShown("Ladder/WinScreen/Card/MsgEs"), host.IsShown("Ladder/WinScreen/Card/MsgEn")));
    }
}
