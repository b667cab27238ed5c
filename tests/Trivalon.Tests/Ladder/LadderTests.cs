/*
 * Plays the ladder as a player does, from the rung map through the ten questions to the win or
 * lose screen and back. The tests press nodes by path and move the host's time on, then read the
 * captions, colours, coins and screen name, along with the indexes of the answer controller. Most
 * of the timing matters: an answer closes the question, the next one is drawn later, and a win
 * pays first and returns to the ladder afterwards. Some tests call the controller's jump methods
 * directly, to check that it refuses them without help from a greyed button.
 */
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
    /// <summary>How often the replay of rung 3 was paid: the rung most tests here play, with the ladder open to the top.</summary>
    private static int CoinPayments(TestHost host) => host.Log.Lines.Count(l => l == $"Reward earned global{ReplayOfThree}");

    /// <summary>
    /// Taken from the table, so the log line counted above and the coin sums expected below follow
    /// a change of pay together.
    /// </summary>
    private static readonly int ReplayOfThree = LadderRewards.Pay(3, firstWin: false);

    /// <summary>
    /// The colour belongs to the image on each label's parent, the button itself, and not to the
    /// label.
    /// </summary>
    private static Colour[] Backgrounds(TestHost host) =>
        [.. Controller(host).AnswersBtnText.Select(l => l.Node.Parent!.Require<Image>().Colour)];

    [Fact]
    public void The_ladder_map_opens_its_rungs_up_to_the_saved_level_and_each_rung_its_own_screen()
    {
        // Saved level 4 opens rungs 1 to 4; rung 5 is the first locked one and is used below to
        // show that a press is refused.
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
        // The press on rung 4 has left the ladder, so it is loaded again before its Menu button
        // can be tried.
        host.Engine.LoadScreen(ScreenNames.Ladder);
        Assert.True(host.Press("Header/Menu"));
        Assert.Equal(ScreenNames.Menu, host.ScreenName);
    }

    /// <summary>The banks' picture questions ask about their picture ("Which country does this flag belong to?"): the rung shows it.</summary>
    [Fact]
    public void A_question_that_asks_about_its_picture_shows_it_and_one_without_gives_its_text_the_card()
    {
        // The ladder's own questions ask about no picture: rung 1 here starts with the shipped bank's first flag question.
        var shipped = new System.Xml.XmlDocument();
        shipped.LoadXml(GameHost.Resources.Text("QuestionsEn")!);
        // A clone is needed because ReplaceChild moves a node that is already in the tree: the
        // bank would lose its question 1, and the new id would be set on the original.
        var flag = (System.Xml.XmlElement)shipped.DocumentElement!.SelectSingleNode("question[@id='1']")!.CloneNode(true);
        flag.SetAttribute("id", $"{LevelTable.LadderFirstId}");
        // The flag question takes the place as well as the id of the ladder's first question, so
        // file order still makes it the first one asked.
        var first = shipped.DocumentElement.SelectSingleNode($"question[@id='{LevelTable.LadderFirstId}']")!;
        shipped.DocumentElement.ReplaceChild(flag, first);
        using var host = Open(level: 1, bank: shipped.OuterXml);
        WaitForQuestion(host);
        var answer = Controller(host);
        // The picture and the text beside it are set together for a question with an image.
        Assert.Equal(("flag_fr", "Its capital lies on the Seine"), (answer.Foto?.Sprite?.Name, answer.QuestionWithImage?.Text));

        Tap(host, right: true);
        WaitForQuestion(host);
        // Both must be emptied again, or the flag of the first question would stay beside the
        // second.
        Assert.Equal((null, ""), (answer.Foto?.Sprite?.Name, answer.QuestionWithImage?.Text));
    }

    [Fact]
    public void A_rung_asks_its_block_of_ten_ids_in_file_order()
    {
        // Rung 3 is the third block of ten of the ladder's own ids.
        var at = LevelTable.LadderFirstId - 1;
        // Numbers are counted from the ladder's first id, and rung 3 owns 21 to 30. The 3, 31, 20
        // and 40 belong to other rungs and are mixed in to be left out.
        int[] inFile = [25, 3, 21, 30, 31, 22, 20, 29, 23, 28, 24, 27, 26, 40];
        // The same list without those four, in unchanged order: sorting by id would put 21 first
        // instead of 25.
        int[] ofRung = [25, 21, 30, 22, 29, 23, 28, 24, 27, 26];
        int[] ids = [.. inFile.Select(i => at + i)];
        using var host = Open(level: 3, bank: Bank(ids));
        host.Frames(1);
        int[] block = [.. ofRung.Select(i => at + i)];
        Assert.Equal(block, Controller(host).preguntas.Select(q => q.id));
        var asked = new List<string>();
        for (var i = 0; i < 10; i++)
        {
            WaitForQuestion(host);
            asked.Add(Caption(host));
            Tap(host, right: true);
        }

        // The list held by the controller was checked above; this checks that the screen shows the
        // questions in that order too.
        Assert.Equal(block.Select(id => $"Question {id - at}"), asked);
    }

    /// <summary>A mistake no longer brings the first question back at once: the player reads the right answer and goes on with Continue.</summary>
    [Fact]
    public void A_wrong_answer_on_the_seventh_question_shows_the_right_one_and_Continue_brings_back_the_first_with_an_empty_bar()
    {
        using var host = Open();
        for (var i = 0; i < 6; i++)
        {
            Tap(host, right: true);
        }

        WaitForQuestion(host);
        // Six right answers give index 6, which is caption 21 + 6 = 27, a bar at step 6 and the
        // number 7 for the player, who counts from one.
        Assert.Equal(("Question 27", LadderSprites.LockerName(6), "Question 7 of 10"), (Caption(host), Bar(host), host.Label("Ladder/ProgressEn")));
        // Both buttons are looked up while the question is open, because the checks after the
        // press are about these same two nodes.
        var wrong = ButtonFor(host, right: false);
        var right = ButtonFor(host, right: true);
        Assert.True(host.Press(wrong));
        var answer = Controller(host);
        // One answer closes the question, which is why the second tap further down cannot count.
        Assert.False(answer.QuestionOpen);
        Assert.Equal((Theme.Wrong, Theme.Right), (host.Node(wrong).Require<Image>().Colour, host.Node(right).Require<Image>().Colour));
        Assert.True(host.IsShown("Ladder/Feedback/Card/IsIncorrect/CaptionEn"));
        Assert.Equal(("Back to the first question", "Right 27"),
            (host.Label("Ladder/Feedback/Card/IsIncorrect/CaptionEn"), host.Label("Ladder/Feedback/Card/IsIncorrect/RightAnswer")));

        // The card waits for the player, with the question and its coloured answers in sight; an answer tapped now counts for nothing.
        host.Advance(3);
        Assert.Equal(("Question 27", Theme.Wrong), (Caption(host), host.Node(wrong).Require<Image>().Colour));
        host.Press(right);
        // The index stays at 6 while the card is up; going back to the first question is left to
        // Continue.
        Assert.Equal(6, answer.CurrentQuestionIndex);

        // Enter works as a press on Continue here, so the card can be left from the keyboard.
        host.Key(Trivalon.Engine.Input.Key.Enter);
        host.Frames(1);
        Assert.False(host.IsShown("Ladder/Feedback"));
        // Continue clears the index, the bar and the caption at once, while the first question is
        // drawn only later; between the two, nothing may be left of question 27.
        Assert.Equal(("", LadderSprites.LockerName(0), 0, 0), (Caption(host), Bar(host), answer.CurrentQuestionIndex, answer.CurrentLockerIndex));
        Assert.All(Backgrounds(host), c => Assert.Equal(Colour.White, c));
        WaitForQuestion(host);
        Assert.Equal(("Question 21", "Question 1 of 10"), (Caption(host), host.Label("Ladder/ProgressEn")));
    }

    /// <summary>A right answer stays in sight, green, a moment before it leaves; the buttons turn white as the next question is drawn.</summary>
    [Fact]
    public void A_right_answer_is_seen_green_with_its_sound_and_then_leaves_the_screen_at_once()
    {
        using var host = Open();
        WaitForQuestion(host);
        var path = ButtonFor(host, right: true);
        Assert.True(host.Press(path));
        Assert.Equal(Theme.Right, host.Node(path).Require<Image>().Colour);
        Assert.True(host.IsShown("Ladder/Feedback/Card/IsCorrect"));
        // A right answer moves on by itself, so its card offers no Continue.
        Assert.False(host.IsShown("Ladder/Feedback/Card/Continue"));
        Assert.Contains("PlayerRespond", host.Audio.Clips);
        // Stops 0.05 seconds short of the change; the second step of 0.05 then reaches it exactly,
        // which pins the moment from both sides.
        host.Advance(Answer.RightAnswerSeconds - 0.05);
        Assert.Equal(("Question 21", Theme.Right), (Caption(host), host.Node(path).Require<Image>().Colour));

        // The moment the next order's drawing begins, nothing of the answered question stays to be tapped.
        host.Advance(0.05);
        Assert.False(Controller(host).QuestionAllocated);
        Assert.Equal("", Caption(host));
        // The button nodes are switched off, and not merely emptied of text, so there is nothing
        // to tap until the next question is drawn.
        Assert.All(Controller(host).AnswersBtnText, l => Assert.False(l.Node.Parent!.IsActive));
        Assert.All(Backgrounds(host), c => Assert.Equal(Colour.White, c));
        WaitForQuestion(host);
        Assert.Equal(("Question 22", "Question 2 of 10"), (Caption(host), host.Label("Ladder/ProgressEn")));
    }

    [Fact]
    public void A_press_before_the_next_question_is_drawn_does_nothing()
    {
        // Fifty coins pay for either jump, so a refusal here can only come from the question not
        // being open.
        using var host = Open(coins: 50);
        Tap(host, right: true);
        var answer = Controller(host);
        Assert.False(answer.QuestionOpen);
        host.Press("Ladder/Answers/Answer1");
        host.Press("Ladder/PowerUps/Ahead");
        // Calls both jumps past their buttons: the controller itself has to refuse while no
        // question is open.
        host.Engine.Run(answer, "jumps", () =>
        {
            answer.SetSecondPowerUpConfig();
            answer.SetThirdPowerUpConfig();
        });
        // Index 1 is the result of the one right answer; any press that got through would have
        // moved it or taken coins.
        Assert.Equal((1, 1, 50), (answer.CurrentQuestionIndex, answer.CurrentLockerIndex, Global.Coins));
        WaitForQuestion(host);
        Assert.Equal("Question 22", Caption(host));
    }

    /// <summary>A rung pays what the ladder's table says, and its win moves the ladder's own rung, never the map's level.</summary>
    [Fact]
    public void Ten_right_answers_pay_the_first_climb_a_moment_later_open_the_next_rung_and_go_back_to_the_ladder()
    {
        // With the saved level equal to the rung played, this is a first climb, which pays more
        // than a replay and opens rung 4.
        using var host = Open(level: 3, savedLevel: 3);
        var coins = Global.Coins;
        for (var i = 0; i < 10; i++)
        {
            Tap(host, right: true);
        }

        Assert.Equal(LadderSprites.FullBar, Bar(host));
        // The clock stops with the tenth answer; left running, it could end the round in the wait
        // before the win screen.
        Assert.True(Clock(host).StopWatch);
        // Nothing is paid after 1.15 seconds, but it is after 1.25, so the payment falls between
        // the two.
        host.Advance(1.15);
        Assert.Equal(coins, Global.Coins);
        host.Advance(0.1);
        var firstClimb = LadderRewards.Pay(3, firstWin: true);
        Assert.Equal(coins + firstClimb, Global.Coins);
        Assert.True(host.IsShown("Ladder/WinScreen"));
        Assert.True(host.IsShown("Ladder/WinScreen/Card/MsgEn"));
        Assert.Equal($"+{firstClimb}", host.Label("Ladder/WinScreen/Card/Prize/Count"));
        var save = host.Files.ReadAllText("juego.xml");
        // The win writes the ladder's rung only: the map's level is still 3 while the ladder goes
        // to 4.
        Assert.Contains("level=\"3\"", save, StringComparison.Ordinal);
        Assert.Contains("ladder=\"4\"", save, StringComparison.Ordinal);
        Assert.Equal((3, 4), (Global.XMLStoredLevelNum, Global.LadderRung));

        // Counted from the tenth answer, the rung is still up at 3.15 seconds and the ladder is
        // back at 3.3. The other win tests advance 3.3 seconds in one step for this reason.
        host.Advance(1.9);
        Assert.Equal(ScreenNames.LadderScreen(3), host.ScreenName);
        host.Advance(0.15);
        Assert.Equal(ScreenNames.Ladder, host.ScreenName);
        // The log has one line for each payment, so a win handled twice would show here even if
        // the coins were set only once.
        Assert.Equal(1, host.Log.Lines.Count(l => l == $"Reward earned global{firstClimb}"));
        host.Frames(1);
        Assert.False(host.Node(RungPath(4)).Require<Level>().Locked);
        Assert.True(host.IsShown($"{RungPath(3)}/Done"));
        Assert.True(host.IsShown($"{RungPath(4)}/Ring"));
    }

    /// <summary>
    /// A jump adds three to the index but stops at 9, the last question: 4 gives 7 and 6 gives 9,
    /// both still to be answered. From 7 the sum is 10, past the end, so the index stays at 9 and
    /// the rung is won; from 9 it does not move at all.
    /// </summary>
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
        // The new question is in place as soon as the jump is bought, without the wait that
        // follows a right answer.
        Assert.Equal((landsOn, landsOn, $"Question {21 + landsOn}"), (answer.CurrentQuestionIndex, answer.CurrentLockerIndex, Caption(host)));
        Assert.Equal(50 - LadderRewards.Ahead.Price, Global.Coins);
        Assert.Equal(finishes, answer.LastroundGameFinished);
        // Landing on 9 looks different in the two cases: the bar stands at step 9 when the
        // question is still to be answered and is full when the jump finished the rung.
        Assert.Equal(finishes ? LadderSprites.FullBar : LadderSprites.LockerName(landsOn), Bar(host));
        if (!finishes)
        {
            return;
        }

        // Pressing again (bought or not) within the moment before the win schedules no second one.
        host.Engine.Run(answer, "jump", answer.SetSecondPowerUpConfig);
        // Long enough for the win and the return to the ladder, so a second win scheduled by the
        // extra call would have paid by now.
        host.Advance(3.3);
        Assert.Equal(ScreenNames.Ladder, host.ScreenName);
        Assert.Equal(1, CoinPayments(host));
        Assert.Equal(50 - LadderRewards.Ahead.Price + ReplayOfThree, Global.Coins);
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
        // The result is not checked, since what matters is that neither this press nor the jump
        // after it leads to another payment.
        host.Press("Ladder/Answers/Answer1");
        host.Engine.Run(answer, "jump", answer.SetSecondPowerUpConfig);
        Assert.Equal(LadderSprites.FullBar, Bar(host));
        host.Advance(3.3);
        // The coins are the 50 from the start plus one replay: the refused jump took no price and
        // the win paid once.
        Assert.Equal((ScreenNames.Ladder, 1, 50 + ReplayOfThree), (host.ScreenName, CoinPayments(host), Global.Coins));
    }

    [Fact]
    public void Each_jump_is_sold_once_a_try_at_its_price_and_greyed_when_it_cannot_be_bought()
    {
        var cheapest = Math.Min(LadderRewards.Ahead.Price, LadderRewards.Sixth.Price);
        // One coin less than the cheaper jump makes both unaffordable. This host is closed before
        // the next one opens, because both use the static Global.
        using (var poor = Open(coins: cheapest - 1))
        {
            WaitForQuestion(poor);
            poor.Frames(1);
            Assert.False(poor.Press("Ladder/PowerUps/Ahead"));
            Assert.False(poor.Press("Ladder/PowerUps/Sixth"));
            Assert.Equal((cheapest - 1, 0), (Global.Coins, Controller(poor).CurrentQuestionIndex));
        }

        // Twenty coins cover both jumps, so each later refusal comes from the jump having been
        // used.
        using var host = Open(coins: 20);
        var answer = Controller(host);
        WaitForQuestion(host);
        host.Frames(1);
        Assert.True(host.Press("Ladder/PowerUps/Sixth"));
        Assert.Equal((Answer.SixthStep, 20 - LadderRewards.Sixth.Price), (answer.CurrentQuestionIndex, Global.Coins));
        host.Frames(1);
        Assert.False(host.Node("Ladder/PowerUps/Sixth").Require<Button>().Interactable);
        Assert.True(host.Press("Ladder/PowerUps/Ahead"));
        // From index 5 the jump ahead lands on 8, short of finishing the rung, so there is still a
        // question to answer wrongly below.
        Assert.Equal(Answer.SixthStep + Answer.JumpSteps, answer.CurrentQuestionIndex);
        host.Frames(1);
        Assert.False(host.Node("Ladder/PowerUps/Ahead").Require<Button>().Interactable);

        // Used once, neither comes back after a wrong answer sends the player down again.
        Assert.True(host.Press(ButtonFor(host, right: false)));
        Assert.True(host.Press("Ladder/Feedback/Card/Continue"));
        WaitForQuestion(host);
        host.Frames(1);
        Assert.False(host.Press("Ladder/PowerUps/Ahead"));
        Assert.False(host.Press("Ladder/PowerUps/Sixth"));
        // Back at index 0 with only the two earlier prices gone: the refused presses cost nothing.
        Assert.Equal((0, 20 - LadderRewards.Sixth.Price - LadderRewards.Ahead.Price), (answer.CurrentQuestionIndex, Global.Coins));
    }

    [Fact]
    public void The_jump_to_the_sixth_is_not_sold_from_the_sixth_on()
    {
        using var host = Open(coins: 50);
        // Five right answers reach index 5, the sixth question itself, where the jump would gain
        // nothing; 50 coins rule out the price as the reason.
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
    [InlineData("En", 1, 0, "No coins", "No coins")]
    [InlineData("Es", 1, 0, "Sin monedas", "Sin monedas")]
    [InlineData("En", 20, -1, "", "Used")]
    [InlineData("En", 20, Answer.SixthStep, "", "Already past")]
    [InlineData("Es", 20, Answer.SixthStep, "", "Ya pasada")]
    public void A_greyed_jump_says_why_in_place_of_its_price(string language, int coins, int rightAnswers, string ahead, string sixth)
    {
        // An empty expected text means that the jump is still on sale. A count of -1 stands for
        // buying the jump to the sixth instead of answering.
        using var host = Open(coins: coins, language: language);
        WaitForQuestion(host);
        host.Frames(1);
        if (rightAnswers < 0)
        {
            // W buys the jump to the sixth. The player then stands on the sixth question, yet the
            // reason expected is "Used": having been bought comes before being already past.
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
            // Exactly one of price and reason may be visible, whichever jump is asked about.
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
        // Sets the flag directly, without buying anything, so only its effect on a wrong answer is
        // tested.
        answer.ThirdPowerUpUsed = true;
        for (var i = 0; i < 8; i++)
        {
            Tap(host, right: true);
        }

        WaitForQuestion(host);
        var path = ButtonFor(host, right: false);
        Assert.True(host.Press(path));
        // The mistake at index 8 leads to index 5, caption 21 + 5 = 26, with the question there at
        // once and no card to close first.
        Assert.Equal(("Question 26", LadderSprites.LockerName(Answer.SixthStep)), (Caption(host), Bar(host)));
        Assert.Equal(Colour.White, host.Node(path).Require<Image>().Colour);
    }

    [Fact]
    public void When_the_clock_runs_out_nothing_counts_and_the_lose_screen_offers_another_try_or_the_way_back()
    {
        using var host = Open();
        Tap(host, right: true);
        WaitForQuestion(host);
        // Stops when the count falls below zero, before the lose screen appears, to reach the
        // short gap in which the answers can still be pressed.
        Assert.True(host.RunUntil(() => Clock(host).tCount < 0, 55));
        var answer = Controller(host);
        Assert.True(host.Press(ButtonFor(host, right: true)));
        // The button took the press, but the index is still the 1 from before: an answer after the
        // end of time is not counted.
        Assert.Equal(1, answer.CurrentQuestionIndex);
        Assert.True(host.RunUntil(() => host.IsShown("Ladder/LoseScreen"), 1.3));
        Assert.True(host.IsShown("Ladder/LoseScreen/Card/MsgEn"));

        // A tap meant for the answer that stood where "Try again" is now is lost; once the card has settled it counts.
        Assert.False(host.Press("Ladder/LoseScreen/Card/Restart"));
        Assert.Equal(ScreenNames.LadderScreen(3), host.ScreenName);
        host.Advance(QuizRound.CardSettleSeconds);
        Assert.True(host.Press("Ladder/LoseScreen/Card/Restart"));
        // Another try loads the same screen again, so the name cannot tell the two apart; the
        // missing lose screen on the next line does.
        Assert.Equal(ScreenNames.LadderScreen(3), host.ScreenName);
        Assert.False(host.IsShown("Ladder/LoseScreen"));
        // The new try has its own clock, and this waits for it to run out as well.
        Assert.True(host.RunUntil(() => host.IsShown("Ladder/LoseScreen"), 55));
        host.Advance(QuizRound.CardSettleSeconds);
        Assert.True(host.Press("Ladder/LoseScreen/Card/Back"));
        Assert.Equal(ScreenNames.Ladder, host.ScreenName);
    }

    /// <summary>A tap meant for an answer as the time ends finds no way of the clock's card: its buttons stand below every answer.</summary>
    [Fact]
    public void The_clock_cards_buttons_stand_clear_of_the_answers()
    {
        using var host = Open();
        WaitForQuestion(host);
        // Y grows downwards, so position plus height is a button's lower edge and the largest such
        // value belongs to the lowest answer.
        var lowestAnswer = Controller(host).AnswersBtnText.Max(l => l.Node.Parent!.CanvasPosition.Y + l.Node.Parent!.Size.Y);
        Assert.True(host.RunUntil(() => host.IsShown("Ladder/LoseScreen"), 52));
        foreach (var way in new[] { "Restart", "Back" })
        {
            var top = host.Node($"Ladder/LoseScreen/Card/{way}").CanvasPosition.Y;
            Assert.True(top > lowestAnswer, $"{way} at {top}, the answers down to {lowestAnswer}");
        }

        // The answers must refuse presses both while the card settles and after it, so one is
        // tried on each side of the wait.
        Assert.False(host.Press("Ladder/Answers/Answer3"));
        host.Advance(QuizRound.CardSettleSeconds);
        Assert.False(host.Press("Ladder/Answers/Answer4"));
        Assert.Equal(ScreenNames.LadderScreen(3), host.ScreenName);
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
        // The lose screen is not up yet, so the message nodes' own Shown flags are read; the win
        // messages are checked with IsShown once their screen is open.
        Assert.Equal((spanish, english), (host.Node("Ladder/LoseScreen/Card/MsgEs").Shown, host.Node("Ladder/LoseScreen/Card/MsgEn").Shown));
        for (var i = 0; i < 10; i++)
        {
            Tap(host, right: true);
        }

        Assert.True(host.RunUntil(() => host.IsShown("Ladder/WinScreen"), 1.3));
        Assert.Equal((spanish, english), (host.IsShown("Ladder/WinScreen/Card/MsgEs"), host.IsShown("Ladder/WinScreen/Card/MsgEn")));
    }

    [Theory]
    [InlineData("Fr", "Question 2 sur 10")]
    [InlineData("It", "Domanda 2 di 10")]
    public void The_question_number_speaks_the_players_language_as_it_changes(string language, string second)
    {
        using var host = Open(language: language);
        // The first question is answered so that the number has to change: the language must hold
        // for the rewritten text, not only for the one first shown.
        Tap(host, right: true);
        WaitForQuestion(host);
        // The label is ProgressEn in every language; its text is what changes, and not which node
        // is read.
        Assert.Equal(second, host.Label("Ladder/ProgressEn"));
    }
}
