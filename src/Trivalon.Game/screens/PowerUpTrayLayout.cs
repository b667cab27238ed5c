using System.Globalization;
using Trivalon.Engine.Input;
using Trivalon.Engine.Resources;
using Trivalon.Engine.Scene;
using Trivalon.Engine.Services;
using Trivalon.Engine.UI;
using Trivalon.Game.Menus;
using Trivalon.Game.Quiz;
using Trivalon.Game.Widgets;

namespace Trivalon.Game.Screens;

/// <summary>
/// The row of six power-ups under the answers: each button its picture and its price, bound to its
/// operation with that price, and pressed by a key of the row Q W E R T Y. It sits just above the
/// banner strip.
/// </summary>
public static class PowerUpTrayLayout
{
    private const float Width = 76, Height = 84, Left = 24, Top = Ui.CanvasHeight - BannerStrip.Height - Height - 10;
    private static readonly Key[] Keys = [Key.Q, Key.W, Key.E, Key.R, Key.T, Key.Y];

    public static PowerUpTray Build(Node round, ResourceLibrary resources, Answers answers, Timer timer, GameEvents events,
        (Flash Question, Flash Round) flashes)
    {
        var tray = Ui.Group(round, "PowerUps", Left, Top, Ui.CanvasWidth - (2 * Left), Height);
        var sales = tray.Add(new PowerUpTray { Answers = answers, Timer = timer });
        var gap = (tray.Size.X - (Width * PowerUpTable.All.Count)) / (PowerUpTable.All.Count - 1);
        var buttons = new List<(PowerUpOffer, Button)>();
        for (var i = 0; i < PowerUpTable.All.Count; i++)
        {
            var offer = PowerUpTable.All[i];
            var button = Ui.Button(tray, offer.Kind.ToString(), i * (Width + gap), 0, Width, Height, Theme.Paper.WithAlpha(0.9f), radius: 18);
            button.Hotkey = Keys[i];
            button.Node.Find("Text")?.Hide();
            Ui.Picture(button.Node, "Icon", resources.Sprite(offer.Icon), 15, 4, 46, 46);
            var price = Ui.Pill(button.Node, "Price", resources.Sprite("IconCoin"), 6, 52, 64, 28, Theme.Small, Theme.Ink, alpha: 0f);
            price.Text = offer.Price.ToString(CultureInfo.InvariantCulture);
            var (operation, use) = Operation(offer, answers, timer, events, flashes);
            button.Bind(operation, () =>
            {
                if (sales.CanUse(offer))
                {
                    use();
                }
            });
            buttons.Add((offer, button));
        }

        sales.Buttons = [.. buttons];
        return sales;
    }

    /// <summary>The operation a power-up's button runs, with the price in its binding, and what it shows after.</summary>
    private static (string Name, Action Use) Operation(PowerUpOffer offer, Answers answers, Timer timer, GameEvents events,
        (Flash Question, Flash Round) flashes)
    {
        var price = offer.Price;
        void QuestionTime()
        {
            answers.PowerUpFirst(price);
            flashes.Question.Show();
        }

        void RoundTime()
        {
            var before = timer.tCount;
            events.PowerUpFirst(price);
            flashes.Round.Show(string.Create(CultureInfo.InvariantCulture, $"+{timer.tCount - before}"));
        }

        return offer.Kind switch
        {
            PowerUp.QuestionTime => (nameof(Answers.PowerUpFirst), QuestionTime),
            PowerUp.RoundTime => (nameof(GameEvents.PowerUpFirst), RoundTime),
            PowerUp.Bomb => (nameof(Answers.PowerUpSecond), () => answers.PowerUpSecond(price)),
            PowerUp.RemoveTwo => (nameof(Answers.PowerUpThird), () => answers.PowerUpThird(price)),
            PowerUp.Skip => (nameof(GameEvents.PowerUpSecond), () => events.PowerUpSecond(price)),
            _ => (nameof(GameEvents.PowerUpThird), () => events.PowerUpThird(price)),
        };
    }
}
