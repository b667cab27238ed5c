/*
 * Checks what the power-ups do to a running quiz round and to the player's coins, on a headless
 * host. OnQuestion opens a level with an exact purse and stops once the first question is up; a
 * test then acts in one of two ways. Use calls the power-up's own method with its table price and
 * so goes past the tray button, while host.Press and host.Key go through the tray and its
 * refusals. Results are read from the round's components, from the static Global and from the
 * juego.xml save. Global outlives a host, so OnQuestion sets the purse anew.
 */
using System.Text.RegularExpressions;
using Trivalon.Engine.Input;
using Trivalon.Engine.Testing;
using Trivalon.Engine.UI;
using Trivalon.Game.Menus;
using Trivalon.Game.Quiz;
using Trivalon.Game.State;
using static Trivalon.Tests.Quiz.QuizPlay;

namespace Trivalon.Tests.Quiz;

/// <summary>The six power-ups: what each does for its price, what a price the player cannot pay does, and the tray that sells them.</summary>
public sealed partial class PowerUpTests
{
    /// <summary>
    /// Empties the purse before filling it, so the balance is exactly the given coins whatever the
    /// opened game started with. This rests on a removal of 999 stopping at zero: the totals
    /// checked later, such as 40 - 3, come out only then.
    /// </summary>
    private static TestHost OnQuestion(int coins)
    {
        var host = Open();
        Global.AddReduceCoins(false, 999);
        Global.AddReduceCoins(true, coins);
        WaitForQuestion(host);
        host.Frames(1);
        return host;
    }

    private static GameEvents Events(TestHost host) => host.Node("Round").Require<GameEvents>();

    /// <summary>
    /// Reads the first coins attribute in the save file. With no match the group is empty and
    /// int.Parse throws, so a save without coins fails the test instead of reading as zero.
    /// </summary>
    private static int SavedCoins(TestHost host) => int.Parse(SavedCoinsText().Match(host.Files.ReadAllText("juego.xml")).Groups[1].Value,
        System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Runs a power-up as its tray button does, with its price from the one table.</summary>
    private static void Use(TestHost host, PowerUp kind)
    {
        var price = PowerUpTable.Of(kind).Price;
        var answers = Round(host);
        var events = Events(host);
        // The discard arm stands for the shield. A new PowerUp value would land there too, so give
        // it an arm of its own.
        Action run = kind switch
        {
            PowerUp.QuestionTime => () => answers.PowerUpFirst(price),
            PowerUp.Bomb => () => answers.PowerUpSecond(price),
            PowerUp.RemoveTwo => () => answers.PowerUpThird(price),
            PowerUp.RoundTime => () => events.PowerUpFirst(price),
            PowerUp.Skip => () => events.PowerUpSecond(price),
            _ => () => events.PowerUpThird(price),
        };
        host.Engine.Run(answers, kind.ToString(), run);
    }

    /// <summary>What a power-up can change: the coins, the clocks, the counts, the question on show, the shield, the buttons shown.</summary>
    private static string State(TestHost host)
    {
        var answers = Round(host);
        // One digit per answer button, in button order: 1100 means that the last two are hidden.
        // The digits have no spaces between them, so they stay one field when a test splits the
        // state.
        var shown = string.Join("", answers.AnswersBtnText.Select(l => l.Node.Parent!.Shown ? "1" : "0"));
        return $"{Global.Coins} {answers.timeLeft} {Clock(host).tCount} {answers.Correct}/{answers.Incorrect} q{answers.CurrentQuestionIndex} " +
            $"{answers.ThirdPowerUpUsed} {shown}";
    }

    /// <summary>
    /// Taken from the enum, so a new power-up joins both theories that use it without an edit here.
    /// </summary>
    public static TheoryData<PowerUp> Kinds => [.. Enum.GetValues<PowerUp>()];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void With_coins_equal_to_the_price_it_acts_and_leaves_none_saved(PowerUp kind)
    {
        using var host = OnQuestion(PowerUpTable.Of(kind).Price);
        // Below the level clock's limit of fifty, so that RoundTime has room to change something.
        Clock(host).tCount = 30;
        var before = State(host);
        Use(host, kind);
        // Coins are the first field of State, and [1..] drops them. The payment alone would make
        // the two states differ, so only the rest can show that the power-up acted.
        Assert.NotEqual(before.Split(' ')[1..], State(host).Split(' ')[1..]);
        Assert.Equal((0, 0), (Global.Coins, SavedCoins(host)));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_price_the_player_cannot_pay_changes_nothing_at_all(PowerUp kind)
    {
        // One coin short is the nearest case to a sale. Use still calls the method, so the refusal
        // has to come from the power-up itself and not from a greyed button.
        using var host = OnQuestion(PowerUpTable.Of(kind).Price - 1);
        Clock(host).tCount = 30;
        var (before, file, sounds) = (State(host), host.Files.ReadAllText("juego.xml"), host.Audio.Clips.Count);
        Use(host, kind);
        host.Frames(1);
        Assert.Equal((before, file, sounds), (State(host), host.Files.ReadAllText("juego.xml"), host.Audio.Clips.Count));
        // The tray refuses as well, once the frame above has let it catch up with the purse.
        Assert.False(host.Press($"Round/PowerUps/{kind}"));
    }

    [Theory]
    [InlineData(PowerUp.QuestionTime, 3, 13)]
    [InlineData(PowerUp.RoundTime, 45, 50)]
    [InlineData(PowerUp.RoundTime, 20, 30)]
    public void More_time_adds_ten_seconds_and_the_level_clock_stops_at_fifty(PowerUp kind, int from, int to)
    {
        using var host = OnQuestion(20);
        var answers = Round(host);
        if (kind == PowerUp.QuestionTime)
        {
            answers.timeLeft = from;
        }
        else
        {
            Clock(host).tCount = from;
        }

        Use(host, kind);
        // The question clock goes from 3 to 13. The level clock goes from 20 to 30, but from 45 it
        // stops at 50 and not 55.
        Assert.Equal(to, kind == PowerUp.QuestionTime ? answers.timeLeft : Clock(host).tCount);
        Assert.Equal(kind == PowerUp.QuestionTime ? ["MoreTimeSound"] : [], host.Audio.Clips);
    }

    [Fact]
    public void The_bomb_on_the_last_question_one_short_of_the_goal_wins_the_round()
    {
        using var host = OnQuestion(20);
        var answers = Round(host);
        // The goal is four of six here, so this makes three right and two wrong: five answered and
        // one to go. The bomb's right answer is then both the last and the deciding one.
        answers.Correct = answers.Target - 1;
        answers.Incorrect = answers.QuestionsAmount - answers.Target;
        Use(host, PowerUp.Bomb);
        Assert.True(host.IsShown("Round/Bomb"));
        Assert.Contains("BombSound", host.Audio.Clips);
        // The bomb has left the screen by 1.05 seconds while the win is still pending; 0.2 seconds
        // later the win has been set off. The two short steps pin that order.
        host.Advance(1.05);
        Assert.False(host.IsShown("Round/Bomb"));
        Assert.False(answers.WonLastSetInvoked);
        host.Advance(0.2);
        Assert.True(answers.WonLastSetInvoked);
    }

    [Fact]
    public void The_bomb_mid_round_counts_the_question_and_the_round_goes_on_from_the_feedback()
    {
        using var host = OnQuestion(20);
        var answers = Round(host);
        // Set away from ten, so that the ten read after the bomb proves the question clock was put
        // back.
        answers.timeLeft = 4;
        Use(host, PowerUp.Bomb);
        Assert.Equal((1, 0, 10), (answers.Correct, answers.Incorrect, answers.timeLeft));
        Assert.True(host.IsShown("Round/Feedback/Card/IsCorrect") && host.IsShown("Round/Bomb"));
        Assert.True(host.Press("Round/Feedback/Card/Continue"));
        WaitForQuestion(host);
        Assert.Equal(1, answers.CurrentQuestionIndex);
    }

    [Fact]
    public void Two_wrong_answers_go_first_in_button_order_and_stay_gone_through_a_skip()
    {
        using var host = OnQuestion(40);
        var answers = Round(host);
        var truth = answers.preguntas[0].TrueAnswer;
        // The removal is not random: it takes the first two options whose text is not the right
        // answer, so the buttons can be named beforehand.
        var expected = answers.options.Where(o => o.Text != truth).Take(2).Select(o => o.Node.Parent!).ToList();

        Use(host, PowerUp.RemoveTwo);
        Assert.All(expected, b => Assert.False(b.Shown));
        Assert.Equal(2, answers.options.Count(o => !o.Node.Parent!.Shown));
        Assert.Equal(["LaserSound", "LaserSound"], host.Audio.Clips);
        Assert.Equal(40 - 3, Global.Coins);

        Use(host, PowerUp.RemoveTwo);
        // A second direct call hides nothing more, yet charges three coins and plays two sounds
        // again. It is the tray that keeps a player from buying this twice.
        Assert.Equal((2, 40 - 6, 4), (answers.options.Count(o => !o.Node.Parent!.Shown), Global.Coins, host.Audio.Clips.Count));

        // The tray would refuse a skip with two answers gone, so Use is needed to reach this
        // state. The skip keeps the seconds left, the answer order and the hidden buttons.
        var (order, clock) = (answers.randomAswersList.ToList(), answers.timeLeft);
        Use(host, PowerUp.Skip);
        Assert.Equal((1, clock), (answers.CurrentQuestionIndex, answers.timeLeft));
        Assert.Equal(order, answers.randomAswersList);
        Assert.All(expected, b => Assert.False(b.Shown));
    }

    [Fact]
    public void The_shield_ignores_wrong_answers_and_counts_right_ones()
    {
        using var host = OnQuestion(20);
        var answers = Round(host);
        Use(host, PowerUp.Shield);
        host.Frames(1);
        Assert.True(host.IsShown("Round/ShieldHeld"));
        // The press itself is accepted, but it adds to neither count and opens no feedback, so the
        // same question can still be answered.
        Assert.True(host.Press(ButtonFor(host, right: false)));
        Assert.Equal((0, 0, false), (answers.Correct, answers.Incorrect, host.IsShown("Round/Feedback")));
        Assert.True(host.Press(ButtonFor(host, right: true)));
        Assert.Equal((1, 0), (answers.Correct, answers.Incorrect));
    }

    [Fact]
    public void A_skip_shows_the_next_question_on_the_bar_and_with_none_left_charges_nothing()
    {
        using var host = OnQuestion(20);
        var answers = Round(host);
        var bar = host.Node("Round/LockersBar").Require<Image>();
        Assert.Same(answers.Lockers[0], bar.Sprite);
        Use(host, PowerUp.Skip);
        Assert.Equal((1, 16, answers.Lockers[1]), (answers.CurrentQuestionIndex, Global.Coins, bar.Sprite));
        Assert.Equal((0, 0), (answers.Correct, answers.Incorrect));

        // Moves the round to its last question, where a skip has nothing to go to. The purse stays
        // at 16, which is 20 less the one skip of 4.
        answers.CurrentQuestionIndex = answers.preguntas.Count - 1;
        Use(host, PowerUp.Skip);
        Assert.Equal((answers.preguntas.Count - 1, 16), (answers.CurrentQuestionIndex, Global.Coins));
    }

    [Fact]
    public void Coins_spent_are_saved_at_once_and_not_given_back_when_the_round_is_lost()
    {
        using var host = OnQuestion(20);
        Use(host, PowerUp.QuestionTime);
        Assert.Equal(18, SavedCoins(host));
        // Ends the level clock with no right answer, so the round is lost. The 18 coins are what
        // 20 less the price of 2 left.
        Clock(host).tCount = 0;
        Assert.True(host.RunUntil(() => host.IsShown("Round/TimeUpScreen"), 5));
        Assert.Equal((18, 18), (Global.Coins, SavedCoins(host)));
    }

    [Fact]
    public void The_tray_sells_only_what_would_act_now_and_its_keys_press_it()
    {
        using var host = OnQuestion(20);
        host.Key(Key.Q);
        Assert.Equal((18, 20), (Global.Coins, Round(host).timeLeft));
        Assert.True(host.IsShown("Round/QuestionPlusTen"));

        Assert.True(host.Press("Round/PowerUps/RemoveTwo"));
        // The buttons take up a new state on the next frame, so one is run before asking what they
        // refuse.
        host.Frames(1);
        Assert.False(host.Press("Round/PowerUps/RemoveTwo"));
        Assert.False(host.Press("Round/PowerUps/Skip"));
        Assert.True(host.Press("Round/PowerUps/Shield"));
        host.Frames(1);
        Assert.False(host.Press("Round/PowerUps/Shield"));
        // Only the three sales were charged, 2 + 3 + 6; the refused presses cost nothing.
        Assert.Equal(20 - 2 - 3 - 6, Global.Coins);

        // Clock full, or the question answered: nothing sells.
        Clock(host).tCount = 50;
        host.Frames(1);
        Assert.False(host.Press("Round/PowerUps/RoundTime"));
        Assert.True(host.Press(ButtonFor(host, right: true)));
        host.Frames(1);
        Assert.All(Enum.GetValues<PowerUp>(), kind => Assert.False(host.Node($"Round/PowerUps/{kind}").Require<Button>().CanPress));
    }

    [Fact]
    public void Skips_stop_where_the_round_would_run_short_of_questions()
    {
        using var host = OnQuestion(20);
        var answers = Round(host);
        for (var i = 0; i < 3; i++)
        {
            host.Key(Key.T);
            host.Frames(1);
        }

        // Of three presses two sell, 20 - 2 × 4 = 12. The third is refused although 12 coins would
        // pay for it, because the questions left, with the one on show, just fill a whole round.
        Assert.Equal((2, 12), (answers.CurrentQuestionIndex, Global.Coins));
        Assert.False(host.Node("Round/PowerUps/Skip").Require<Button>().CanPress);
        Assert.Equal(answers.QuestionsAmount, answers.preguntas.Count - answers.CurrentQuestionIndex);
    }

    [Fact]
    public void Presses_that_land_in_one_frame_are_each_checked_when_they_run()
    {
        using var host = OnQuestion(20);
        host.Key(Key.Y);
        host.Key(Key.Y);
        host.Key(Key.R);
        host.Key(Key.R);
        host.Key(Key.T);
        // No frame runs between the keys, so the buttons cannot have greyed yet. The second Y and
        // the second R still buy nothing, and T is refused because two answers are gone: 20 - 6 -
        // 3 = 11.
        Assert.Equal(20 - 6 - 3, Global.Coins);

        // The answer that decides the round, then a power-up key before the next frame: nothing more is sold.
        var answers = Round(host);
        answers.Correct = answers.QuestionsAmount - 1;
        Assert.True(host.Press(ButtonFor(host, right: true)));
        host.Key(Key.E);
        host.Key(Key.Q);
        Assert.Equal((20 - 9, answers.QuestionsAmount), (Global.Coins, answers.Correct));
    }

    /// <summary>
    /// Captures the digits of a coins attribute; SavedCoins turns them into a number.
    /// </summary>
    [GeneratedRegex("coins=\"(\\d+)\"")]
    private static partial Regex SavedCoinsText();
}
