using System.Globalization;
using Trivalon.Engine.Graphics;
using Trivalon.Engine.Input;
using Trivalon.Engine.Resources;
using Trivalon.Engine.Scene;
using Trivalon.Engine.UI;
using Trivalon.Game.Menus;
using Trivalon.Game.Quiz;
using Trivalon.Game.Resources.Sprites;
using Trivalon.Game.Services;
using Trivalon.Game.State;
using Trivalon.Game.Widgets;

namespace Trivalon.Game.Screens;

/// <summary>
/// A level's quiz screen: both countdowns, the question card, four answers, the power-ups and the
/// overlays, all above the banner strip at the bottom, which the camera's banner node backs.
/// </summary>
public static class QuizLayout
{
    private static readonly Key[] AnswerKeys = [Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4];

    // The question card, with the feedback card over it, and the answers below; the power-ups follow them.
    private const float CardTop = 270, CardHeight = 248, AnswersTop = CardTop + CardHeight + 10;

    // The top bar, and its way back to the map inside it.
    private const float BarLeft = 16, BarTop = 12, BackLeft = 10, BackTop = 8;

    public static void Build(Screen screen, LevelTuning tuning)
    {
        var root = screen.Root;
        var resources = screen.Engine.Resources;
        var round = Ui.Group(root, "Round");
        var answers = new Answers
        {
            QuestionsAmount = tuning.QuestionsAmount,
            TheFirstQuestion = tuning.FirstId,
            TheLastQuestion = tuning.LastId,
            Target = tuning.Target,
            CoinsWin = tuning.CoinsWin,
            timeLeft = tuning.TimeLeft,
            IncorrectColor = Theme.Wrong,
            CorrectColor = Theme.Right,
        };
        var timer = new Timer { TimeCountSprites = TimeBars(resources) };

        var events = new GameEvents();
        Ui.Background(round, resources.Sprite("QuizBackground"));
        TopBar(round, tuning, answers);
        var flashes = Countdowns(round, resources, answers, timer);
        QuestionBar(round, resources, answers, tuning);
        var shieldHeld = QuestionCard(round, resources, answers);
        AnswerButtons(round, answers);
        PowerUpTrayLayout.Build(round, resources, answers, timer, events, flashes).ShieldHeld = shieldHeld;
        answers.Sounds = Ui.Sounds(round, resources).Node;
        AdsLayout.Camera(round, 0);

        FeedbackOverlay(round, resources, answers);
        answers.Bomb = Ui.Picture(round, "Bomb", resources.Sprite("Explosion"), 150, CardTop + 4, 240, 240);
        answers.Bomb.Hide();
        EndScreens(round, resources, answers, timer, tuning);
        answers.RoundDialog = RoundDialog(round);
        LeaveDialog(round, answers);
        answers.NoLivesDialog = LivesDialog.Build(round);

        round.Add(answers);
        round.Add(timer);
        (events.WinScreen, events.FailScreen, events.FailRestartBtn) = (answers.WinScreen, answers.FailScreen, answers.FailScreen?.Find("Restart"));
        round.Add(events);
        screen.DefaultFocus = () => answers.AnswersBtnText.FirstOrDefault()?.Node.Parent?.Get<Button>();
    }

    /// <summary>
    /// A way back to the map (Esc presses it; it asks first). The feedback card's layer holds a copy
    /// in the top bar's place, since Esc and the clicks go to the topmost layer only.
    /// </summary>
    private static void WayOut(Node parent, float x, float y, Answers answers)
    {
        var back = Ui.Button(parent, "Back", x, y, 130, 60, Theme.Primary, size: Theme.Small);
        back.IsBack = true;
        Ui.Caption(back, "‹ Mapa", "‹ Map", Theme.Small);
        back.Bind(nameof(Answers.AskToLeave), answers.AskToLeave);
        answers.WaysOut = [.. answers.WaysOut, back];
    }

    private static Sprite?[] TimeBars(ResourceLibrary resources) =>
        [.. Enumerable.Range(0, Timer.StartSeconds + 1).Select(i => resources.Sprite($"TimeBar{i}"))];

    private static void TopBar(Node round, LevelTuning tuning, Answers answers)
    {
        var bar = Ui.Panel(round, "TopBar", BarLeft, BarTop, 508, 76, Theme.Bar);
        WayOut(bar, BackLeft, BackTop, answers);
        Ui.TextPair(bar, "LevelTitle", $"Nivel {tuning.Map}-{tuning.Level}", $"Level {tuning.Map}-{tuning.Level}",
            150, 4, 230, 68, Theme.Heading, Theme.Paper, bold: true);
        answers.TargetText = Ui.Pill(bar, "TargetBadge", round.Screen!.Engine.Resources.Sprite("IconStar"), 390, 4, 108, 44);
        Ui.TextPair(bar, "TargetCaption", "Meta", "Goal", 390, 48, 108, 24, Theme.Small, Theme.Gold, bold: true);
    }

    /// <summary>The screen's clock: its seconds and its bar, one sprite of the bar's for each second left.</summary>
    internal static void OverallClock(Node parent, float y, Timer timer)
    {
        var overall = Ui.Group(parent, "Overall", 16, y, 508, 36);
        timer.Time = Ui.Text(overall, "Time", "50", 0, 0, 60, 36, Theme.Body, Theme.Paper, bold: true, shadow: true);
        var bar = Ui.Group(overall, "TimeBar", 66, 4, 440, 28);
        timer.TimeBar = bar.Add(new Image { HideWithoutSprite = true });
    }

    /// <summary>Both clocks and the counts beside them; returns the "+10" marks that light up on a clock given more time.</summary>
    private static (Flash Question, Flash Round) Countdowns(Node round, ResourceLibrary resources, Answers answers, Timer timer)
    {
        OverallClock(round, 96, timer);

        var clock = Ui.Panel(round, "Clock", 220, 138, 100, 100, Theme.Paper, radius: 50);
        clock.Get<Image>()!.BorderColour = Theme.Gold;
        clock.Get<Image>()!.BorderWidth = 8;
        answers.Clock = clock;
        answers.countdownText = Ui.Text(clock, "Seconds", "10", 0, 0, 100, 100, 52, Theme.Ink, bold: true);

        // Stacked beside the clock, each wide enough for a two-digit count clear of its icon.
        answers.CorrectText = Ui.Pill(round, "Right", resources.Sprite("IconTick"), 24, 138, 150, 46, alpha: 0.55f);
        answers.IncorrectText = Ui.Pill(round, "Wrong", resources.Sprite("IconCross"), 24, 192, 150, 46, alpha: 0.55f);
        var coins = Ui.Pill(round, "Coins", resources.Sprite("IconCoin"), 366, 138, 150, 46, alpha: 0.55f);
        coins.Node.Add(new CoinsLevel { CoinsTxtNivel = coins });
        var progress = Ui.Panel(round, "Progress", 366, 192, 150, 46, Theme.Ink.WithAlpha(0.55f), radius: 23);
        answers.RemainingQuestions = Ui.Text(progress, "Count", "0 / 0", 0, 0, 150, 46, Theme.Body, Theme.Paper, bold: true);

        return (PlusTen(round, "QuestionPlusTen", 296, 130), PlusTen(round, "RoundPlusTen", 4, 128));
    }

    private static Flash PlusTen(Node round, string name, float x, float y)
    {
        var mark = Ui.Text(round, name, "+10", x, y, 72, 34, Theme.Body, Theme.Gold, bold: true, shadow: true).Node;
        mark.Hide();
        return mark.Add(new Flash());
    }

    /// <summary>The question bar under the clocks: a segment for each question the level holds, lit as they are used.</summary>
    private static void QuestionBar(Node round, ResourceLibrary resources, Answers answers, LevelTuning tuning)
    {
        var total = tuning.QuestionsAmount + LevelTable.Spares;
        answers.Lockers = [.. Enumerable.Range(1, total).Select(used => resources.Sprite(QuizSprites.LockerName(total, used)))];
        var bar = Ui.Picture(round, "LockersBar", resources.Sprite(QuizSprites.LockerName(total, 0)), 24, CardTop - 24, QuizSprites.BarWidth,
            QuizSprites.BarHeight, keepAspect: false);
        answers.LockersBar = bar.Require<Image>();

        // Over each segment, a tick or a cross once its question is answered: the bar tells right from wrong by shape.
        const float MarkSize = 22;
        answers.BarMarks = [.. Enumerable.Range(0, total).Select(i =>
        {
            var x = QuizSprites.SegmentLeft(total, i) + ((QuizSprites.SegmentWidth(total) - MarkSize) / 2);
            var mark = Ui.Group(bar, $"Mark{i + 1}", x, (QuizSprites.BarHeight - MarkSize) / 2, MarkSize, MarkSize);
            Ui.Picture(mark, "Tick", resources.Sprite("IconTick"), 0, 0, MarkSize, MarkSize).Hide();
            Ui.Picture(mark, "Cross", resources.Sprite("IconCross"), 0, 0, MarkSize, MarkSize).Hide();
            return mark;
        })];
    }

    /// <summary>
    /// The question card both quiz screens show: the question, its picture and the picture's hint,
    /// the question taking the whole card when there is no picture.
    /// </summary>
    internal static (Node Card, Label Caption, Image Picture, Label Hint) QuestionCard(Node parent, float top, float height)
    {
        var card = Ui.Card(parent, "QuestionCard", 24, top, 492, height);
        var caption = Ui.Text(card, "Caption", "", 20, 10, 452, 110, Theme.Heading, Theme.Ink, bold: true);
        var picture = Ui.Picture(card, "Image", null, 20, 126, 180, 112).Require<Image>();
        card.Add(new QuestionCardFit { Caption = caption, Picture = picture, WithPicture = new(452, 110), WithoutPicture = new(452, height - 20) });
        var hint = Ui.Text(card, "PictureText", "", 214, 126, 262, 112, Theme.Body, Theme.SoftInk);
        return (card, caption, picture, hint);
    }

    /// <summary>The question card of a level; returns the shield's badge on the card's corner.</summary>
    private static Node QuestionCard(Node round, ResourceLibrary resources, Answers answers)
    {
        var (card, caption, _, hint) = QuestionCard(round, CardTop, CardHeight);
        (answers.QuestionCaption, answers.QuestionWithImage) = (caption, hint);
        answers.HiddenWhilePaused = [card, .. answers.HiddenWhilePaused];
        var name = Ui.Text(card, "PictureName", "", 0, 0, 0, 0);
        name.Node.Hide();
        answers.FotoText = name;

        // Inside the card's corner, clear of the question bar above it.
        var shield = Ui.Picture(round, "ShieldHeld", resources.Sprite("IconShield"), 474, CardTop + 4, 40, 40);
        shield.Hide();
        return shield;
    }

    private static void AnswerButtons(Node round, Answers answers)
    {
        var labels = AnswerButtons(round, AnswersTop, 56, 64, nameof(Answers.getAnswerApproval), answers.getAnswerApproval);
        answers.AnswersBtnText = labels;
        answers.options = labels;
        answers.HiddenWhilePaused = [.. answers.HiddenWhilePaused, labels[0].Node.Parent!.Parent!];
    }

    /// <summary>
    /// The four answer buttons both quiz screens ask with, keys 1 to 4, each pressing the screen's
    /// judge with its own label; returns the labels in button order.
    /// </summary>
    internal static Label[] AnswerButtons(Node parent, float top, float height, float step, string judgeName, Action<Label> judge)
    {
        var panel = Ui.Group(parent, "Answers", 24, top, 492, ((AnswerKeys.Length - 1) * step) + height);
        var resources = parent.Screen!.Engine.Resources;
        var labels = new Label[AnswerKeys.Length];
        for (var k = 0; k < AnswerKeys.Length; k++)
        {
            var button = Ui.Button(panel, $"Answer{k + 1}", 0, k * step, 492, height, Colour.White, textColour: Theme.Ink, radius: 20);
            button.Hotkey = AnswerKeys[k];
            var label = button.Node.Find("Text")!.Get<Label>()!;
            label.Node.Position = new(64, 4);
            label.Node.Size = new(412, height - 8);
            KeyBadge(button.Node, "Key", AnswerKeys[k], 12, (height - 40) / 2, 40);
            AnswerMark(button.Node, resources, 12, (height - 40) / 2, 40);
            button.Bind(nameof(Sounds.BtnClickSnd), () => Sounds.On(parent.Screen!).BtnClickSnd());
            button.Bind(judgeName, () => judge(label));
            labels[k] = label;
        }

        return labels;
    }

    /// <summary>The tick and the cross a marked answer shows over its key badge, on a white disc that reads on either colour.</summary>
    private static void AnswerMark(Node button, ResourceLibrary resources, float x, float y, float size)
    {
        var mark = Ui.Panel(button, QuizRound.MarkName, x, y, size, size, Theme.Paper, radius: size / 2);
        mark.Hide();
        var inset = size * 0.1f;
        Ui.Picture(mark, "Tick", resources.Sprite("IconTick"), inset, inset, size - (2 * inset), size - (2 * inset));
        Ui.Picture(mark, "Cross", resources.Sprite("IconCross"), inset, inset, size - (2 * inset), size - (2 * inset));
    }

    /// <summary>A round badge with the key that presses a button, so every way in from the keyboard is in sight.</summary>
    internal static void KeyBadge(Node parent, string name, Key key, float x, float y, float size)
    {
        var badge = Ui.Panel(parent, name, x, y, size, size, Theme.Primary, radius: size / 2);
        var caption = key is >= Key.Digit1 and <= Key.Digit4 ? ((key - Key.Digit1) + 1).ToString(CultureInfo.InvariantCulture) : key.ToString();
        Ui.Text(badge, "Text", caption, 0, 0, size, size, Theme.Small, Theme.Paper, bold: true);
    }

    private static void FeedbackOverlay(Node round, ResourceLibrary resources, Answers answers)
    {
        var overlay = Ui.Layer(round, "Feedback");
        answers.PrincipalScreen = overlay;

        // Clear rather than dimmed: the marked answers under it stay as readable as the card.
        overlay.Require<Image>().Colour = Colour.Transparent;
        // The card covers the question card only, so the tapped button's colour stays in sight.
        var card = Ui.Card(overlay, "Card", 40, CardTop, 460, CardHeight);
        // A right answer reveals nothing more, so its mark sits lower, in the middle of the card.
        answers.IsCorrect = Mark(card, "IsCorrect", resources.Sprite("IconTick"), ("¡Correcto!", "Right!"), Theme.Right, top: 40);
        answers.IsIncorrect = Mark(card, "IsIncorrect", resources.Sprite("IconCross"), ("¡Incorrecto!", "Wrong!"), Theme.Wrong);
        answers.ClockIcon = Mark(card, "ClockIcon", resources.Sprite("IconClock"), ("¡Se acabó el tiempo!", "Out of time!"), Theme.Wrong);

        var reveal = Ui.Group(card, "RightAnswer", 20, 104, 420, 72, shown: false);
        Ui.TextPair(reveal, "Caption", "La respuesta correcta era", "The right answer was", 0, 0, 420, 26, Theme.Small, Theme.SoftInk);
        answers.CorrectAnswerText = Ui.Text(reveal, "Answer", "", 0, 26, 420, 46, Theme.Heading, Theme.Right, bold: true);
        answers.CorrectAnswerReveal = reveal;

        answers.FeedbackContinue = ContinueButton(card, 180, 56, nameof(Answers.PANTALLAFUNCION), answers.PANTALLAFUNCION);

        // After Continue, so the first Tab on the card lands on the way on.
        WayOut(overlay, BarLeft + BackLeft, BarTop + BackTop, answers);
    }

    /// <summary>The way on from both quiz screens' feedback cards: Enter presses it, with the button's click.</summary>
    internal static Node ContinueButton(Node card, float top, float height, string operation, Action onward)
    {
        var next = Ui.Button(card, "Continue", 100, top, 260, height, Theme.Primary);
        next.Hotkey = Key.Enter;
        Ui.Caption(next, "Continuar", "Continue");
        next.Bind(nameof(Sounds.BtnClickSnd), () => Sounds.On(card.Screen!).BtnClickSnd());
        next.Bind(operation, onward);
        return next.Node;
    }

    private static Node Mark(Node card, string name, Sprite? icon, (string Es, string En) caption, Colour colour, float top = 8)
    {
        var mark = Ui.Group(card, name, 0, top, 460, 96, shown: false);
        Ui.Picture(mark, "Icon", icon, 206, 0, 48, 48);
        Ui.TextPair(mark, "Caption", caption.Es, caption.En, 20, 50, 420, 46, Theme.Title, colour, bold: true);
        return mark;
    }

    /// <summary>The win card, the fail card and the clock's card, each with the round's score.</summary>
    private static void EndScreens(Node round, ResourceLibrary resources, Answers answers, Timer timer, LevelTuning tuning)
    {
        var win = EndCards.Win(round, resources, ("¡Nivel superado!", "Level complete!"), tuning.CoinsWin);
        (answers.WinScreen, answers.MsgWinEs, answers.MsgWinEn) = (win.Layer, win.MessageEs, win.MessageEn);
        var again = new CardWay("Restart", ("Jugar otra vez", "Play again"), nameof(Answers.Restart), answers.Restart);
        var map = new CardWay("GoToMap", ("Volver al mapa", "Back to the map"), nameof(Answers.GoToMap), answers.GoToMap);
        var fail = EndCards.Lose(round, "FailScreen", resources.Sprite("IconCross"), ("No has llegado al objetivo", "Not enough right answers"),
            again, map);
        (answers.FailScreen, answers.MsgLooseEs, answers.MsgLooseEn) = (fail.Layer, fail.MessageEs, fail.MessageEn);
        var timeUp = EndCards.Lose(round, "TimeUpScreen", resources.Sprite("IconClock"), ("¡Se acabó el tiempo!", "Time's up!"), again, map);
        timer.FailScreen = timeUp.Layer;
        answers.ScoreLines.AddRange([(win.LineEs, win.LineEn), (fail.LineEs, fail.LineEn), (timeUp.LineEs, timeUp.LineEn)]);
    }

    /// <summary>Asked before leaving a round on its way: the try, and the life it took, are lost.</summary>
    private static void LeaveDialog(Node round, Answers answers) =>
        answers.LeaveDialog = LeaveDialog(round, ("¿Salir del nivel?", "Leave the level?"), nameof(Answers.GoToMap), answers.GoToMap);

    /// <summary>The question both quiz screens ask before a player leaves on the way: stay (Enter) or leave.</summary>
    internal static Node LeaveDialog(Node parent, (string Es, string En) title, string leaveName, Action leave)
    {
        var dialog = Dialog.Build(parent, "LeaveDialog", title, ("Si sales ahora, se pierde este intento.", "If you leave now, the try is lost."),
            height: 340);
        dialog.AddButton("Stay", ("Seguir", "Play on"), Theme.Primary, "Close", dialog.Layer.Hide).Hotkey = Key.Enter;
        dialog.AddButton("Leave", ("Salir", "Leave"), Theme.Wrong, leaveName, leave);
        return dialog.Layer;
    }

    /// <summary>The round dialog both quiz screens show before they start again, with its count.</summary>
    internal static Node RoundDialog(Node round)
    {
        var dialog = Ui.Layer(round, "RoundDialog");
        var card = Ui.Card(dialog, "Image (1)", 90, 340, 360, 260);
        Ui.TextPair(card, "Caption", "Siguiente ronda en", "Next round in", 20, 20, 320, 60, Theme.Body, Theme.Ink, bold: true);
        var circle = Ui.Panel(card, "Image", 120, 96, 120, 120, Theme.Primary, radius: 60);
        Ui.Text(circle, "Text", "4", 0, 0, 120, 120, 64, Theme.Paper, bold: true).Node.Add(new Counter());
        return dialog;
    }
}
