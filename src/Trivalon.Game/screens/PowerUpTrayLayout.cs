using System.Globalization;
using Trivalon.Engine.Resources;
using Trivalon.Engine.Scene;
using Trivalon.Engine.Services;
using Trivalon.Engine.UI;
using Trivalon.Game.Menus;
using Trivalon.Game.Quiz;
using Trivalon.Game.Widgets;

namespace Trivalon.Game.Screens;

/// <summary>
/// The row of six power-ups under the answers: each button its key of the row Q W E R T Y, its
/// picture and its price (or, while greyed, why), bound to its operation with that price. It sits
/// just above the banner strip.
/// </summary>
public static class PowerUpTrayLayout
{
    private const float Width = 76, Height = 100, Left = 24, Top = Ui.CanvasHeight - BannerStrip.Height - Height - 10;

    public static PowerUpTray Build(Node round, ResourceLibrary resources, Answers answers, Timer timer, GameEvents events,
        (Flash Question, Flash Round) flashes)
    {
        var tray = Ui.Group(round, "PowerUps", Left, Top, Ui.CanvasWidth - (2 * Left), Height);
        var sales = tray.Add(new PowerUpTray { Answers = answers, Timer = timer });
        var gap = (tray.Size.X - (Width * PowerUpTable.All.Count)) / (PowerUpTable.All.Count - 1);
        var buttons = new List<PowerUpSlot>();
        for (var i = 0; i < PowerUpTable.All.Count; i++)
        {
            var offer = PowerUpTable.All[i];
            var button = Ui.Button(tray, offer.Kind.ToString(), i * (Width + gap), 0, Width, Height, Theme.Paper.WithAlpha(0.9f), radius: 18);
            button.Hotkey = offer.Hotkey;
            button.Node.Find("Text")?.Hide();
            QuizLayout.KeyBadge(button.Node, "Key", offer.Hotkey, 3, 3, 28);
            Ui.Picture(button.Node, "Icon", resources.Sprite(offer.Icon), 34, 8, 38, 38);
            var price = Ui.Pill(button.Node, "Price", resources.Sprite("IconCoin"), 6, 58, 64, 30, Theme.Small, Theme.Ink, alpha: 0f);
            price.Text = offer.Price.ToString(CultureInfo.InvariantCulture);
            var (operation, use) = Operation(offer, answers, timer, events, flashes);
            button.Bind(operation, () =>
            {
                if (sales.CanUse(offer))
                {
                    use();
                }
            });
            // The reason takes the price's place and the full width below the picture: two lines of the smallest text.
            buttons.Add(Slot(offer, button, price, 0, 46, Width, Height - 48));
        }

        sales.Buttons = [.. buttons];
        return sales;
    }

    /// <summary>A power-up button's slot for its seller: the price, and a reason that takes the given place of it while the button is greyed.</summary>
    internal static PowerUpSlot Slot(PowerUpOffer offer, Button button, Label price, float x, float y, float w, float h)
    {
        var reason = Ui.Group(button.Node, "Reason", x, y, w, h, shown: false);
        var (es, en) = Ui.TextPair(reason, "Caption", "", "", 0, 0, w, h, Theme.Small, Theme.Ink, bold: true);
        return new(offer, button, price.Node.Parent!, reason, es.Require<Label>(), en.Require<Label>());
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
