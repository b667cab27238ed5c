using System.Globalization;
using Trivalon.Engine.Input;
using Trivalon.Engine.Resources;
using Trivalon.Engine.Scene;
using Trivalon.Engine.UI;
using Trivalon.Game.Quiz;
using Trivalon.Game.Resources.Sprites;
using Trivalon.Game.Widgets;

namespace Trivalon.Game.Screens;

/// <summary>
/// A ladder level's screen: the overall clock, the locker bar, the question, four answers, the two
/// power-ups on sale, and the win screen, the clock's lose screen and the dialogs over them.
/// </summary>
public static class LadderLayout
{
    public static void Build(Screen screen, int level)
    {
        var root = screen.Root;
        var resources = screen.Engine.Resources;
        var ladder = Ui.Group(root, "Ladder");

        // The tints are read the other way round (a right answer takes Incorrect, a wrong one Correct),
        // so Incorrect holds the green and Correct the red.
        var answer = new Answer
        {
            Correct = Theme.Wrong,
            Incorrect = Theme.Right,
            Lockers = [.. Enumerable.Range(0, LadderSprites.Segments).Select(filled => resources.Sprite(LadderSprites.LockerName(filled)))],
        };
        var timer = new Timer { TimeCountSprites = [.. TimeBarSprites.Names.Select(resources.Sprite)] };

        Ui.Background(ladder, resources.Sprite("QuizBackground"));
        TopBar(ladder, level, answer);
        QuizLayout.OverallClock(ladder, 104, timer);
        answer.LockersBar = Ui.Picture(ladder, "LockersBar", answer.Lockers[0], 24, 152, QuizSprites.BarWidth, QuizSprites.BarHeight,
            keepAspect: false).Require<Image>();
        (var card, answer.QuestionCaption, answer.Foto, answer.QuestionWithImage) = QuizLayout.QuestionCard(ladder, 176, 250);
        AnswerButtons(ladder, answer);
        answer.HiddenWhilePaused = [card, answer.AnswersBtnText[0].Node.Parent!.Parent!];
        PowerUps(ladder, resources, answer);
        Ui.Sounds(ladder, resources);

        EndScreens(ladder, resources, answer, timer);
        answer.RoundDialog = QuizLayout.RoundDialog(ladder);
        answer.LeaveDialog = LeaveDialog(ladder, answer);
        answer.NoLivesDialog = LivesDialog.Build(ladder);

        ladder.Add(answer);
        ladder.Add(timer);
        screen.DefaultFocus = () => answer.AnswersBtnText.FirstOrDefault()?.Node.Parent?.Get<Button>();
    }

    /// <summary>The way back to the ladder (Esc presses it; it asks first), the level's name and the coins.</summary>
    private static void TopBar(Node ladder, int level, Answer answer)
    {
        var bar = Ui.Panel(ladder, "TopBar", 16, 16, 508, 80, Theme.Bar);
        var back = Ui.Button(bar, "Back", 10, 10, 150, 60, Theme.Primary, size: Theme.Small);
        back.IsBack = true;
        Ui.Caption(back, "‹ Escalera", "‹ Ladder", Theme.Small);
        back.Bind(nameof(Answer.AskToLeave), answer.AskToLeave);
        var number = level.ToString(CultureInfo.InvariantCulture);
        Ui.TextPair(bar, "LevelTitle", $"Escalón {number}", $"Rung {number}", 166, 6, 200, 68, Theme.Heading, Theme.Paper, bold: true);
        var coins = Ui.Pill(bar, "Coins", ladder.Screen!.Engine.Resources.Sprite("IconCoin"), 372, 10, 126, 60);
        coins.Wrap = false;
        coins.Node.Add(new CoinsLevel { CoinsTxtNivel = coins });
    }

    private static void AnswerButtons(Node ladder, Answer answer) =>
        answer.AnswersBtnText = QuizLayout.AnswerButtons(ladder, 434, 64, 74, nameof(Answer.getAnswerApproval), answer.getAnswerApproval);

    private static void PowerUps(Node ladder, ResourceLibrary resources, Answer answer)
    {
        var row = Ui.Group(ladder, "PowerUps", 24, 740, 492, 100);
        var sales = row.Add(new LadderPowerUps { Answer = answer });
        sales.AheadSlot = PowerUpButton(row, "Ahead", 0, resources, LadderPowerUps.Ahead, ("Tres preguntas más adelante", "Three questions ahead"), Key.Q);
        sales.AheadSlot.Button.Bind(nameof(LadderPowerUps.BuyAhead), sales.BuyAhead);
        sales.SixthSlot = PowerUpButton(row, "Sixth", 252, resources, LadderPowerUps.Sixth, ("Directo a la sexta", "Straight to the sixth"), Key.W);
        sales.SixthSlot.Button.Bind(nameof(LadderPowerUps.BuySixth), sales.BuySixth);
    }

    private static PowerUpSlot PowerUpButton(Node row, string name, float x, ResourceLibrary resources, PowerUpOffer offer,
        (string Es, string En) caption, Key key)
    {
        var button = Ui.Button(row, name, x, 0, 240, 100, Theme.Paper.WithAlpha(0.9f), radius: 18);
        button.Hotkey = key;
        button.Node.Find("Text")?.Hide();
        QuizLayout.KeyBadge(button.Node, "Key", key, 6, 6, 28);
        Ui.Picture(button.Node, "Icon", resources.Sprite(offer.Icon), 20, 30, 52, 52);
        Ui.TextPair(button.Node, "Caption", caption.Es, caption.En, 76, 4, 156, 58, Theme.Small, Theme.Ink, bold: true);
        var price = Ui.Pill(button.Node, "Price", resources.Sprite("IconCoin"), 76, 62, 96, 32, Theme.Small, Theme.Ink, alpha: 0f);
        price.Text = offer.Price.ToString(CultureInfo.InvariantCulture);
        return PowerUpTrayLayout.Slot(offer, button, price, 76, 62, 156, 32);
    }

    /// <summary>The win card and the clock's lose card, whose ways on are try again (the default) and back to the ladder.</summary>
    private static void EndScreens(Node ladder, ResourceLibrary resources, Answer answer, Timer timer)
    {
        var win = EndCards.Win(ladder, resources, ("¡Escalón superado!", "Rung climbed!"), Answer.WinCoins,
            ("Diez seguidas sin un fallo", "Ten in a row without a mistake"));
        (answer.WinScreen, answer.MsgWinEs, answer.MsgWinEn) = (win.Layer, win.MessageEs, win.MessageEn);
        var lose = EndCards.Lose(ladder, "LoseScreen", resources.Sprite("IconClock"), ("¡Se acabó el tiempo!", "Time's up!"),
            new CardWay("Restart", ("Intentar de nuevo", "Try again"), nameof(Answer.Restart), answer.Restart),
            new CardWay("Back", ("Volver a la escalera", "Back to the ladder"), nameof(Answer.GotoLadderMap), answer.GotoLadderMap),
            ("Vuelve a empezar desde la primera pregunta.", "Start again from the first question."));
        (answer.MsgLooseEs, answer.MsgLooseEn) = (lose.MessageEs, lose.MessageEn);
        timer.FailScreen = lose.Layer;
    }

    /// <summary>Asked before leaving a rung on its way: the try, and the life it took, are lost.</summary>
    private static Node LeaveDialog(Node ladder, Answer answer) =>
        QuizLayout.LeaveDialog(ladder, ("¿Salir del escalón?", "Leave the rung?"), nameof(Answer.GotoLadderMap), answer.GotoLadderMap);
}
