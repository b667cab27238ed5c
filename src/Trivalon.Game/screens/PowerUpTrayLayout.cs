using System.Globalization;
using Trivalon.Engine.Input;
using Trivalon.Engine.Resources;
using Trivalon.Engine.Scene;
using Trivalon.Engine.UI;
using Trivalon.Game.Menu;
using Trivalon.Game.Quiz;

namespace Trivalon.Game.Screens;

/// <summary>
/// The row of six power-ups under the answers: each button its picture and its price, bound to its
/// operation with that price, and pressed by a key of the row Q W E R T Y.
/// </summary>
public static class PowerUpTrayLayout
{
    private const float Top = 844, Width = 76, Height = 100, Left = 24;
    private static readonly Key[] Keys = [Key.Q, Key.W, Key.E, Key.R, Key.T, Key.Y];

    public static PowerUpTray Build(Node round, ResourceLibrary resources, Answers answers, GameEvents events, (Flash Question, Flash Round) flashes)
    {
        var tray = Ui.Group(round, "PowerUps", Left, Top, Ui.CanvasWidth - (2 * Left), Height);
        var gap = (tray.Size.X - (Width * PowerUpTable.All.Count)) / (PowerUpTable.All.Count - 1);
        var buttons = new List<(PowerUpOffer, Button)>();
        for (var i = 0; i < PowerUpTable.All.Count; i++)
        {
            var offer = PowerUpTable.All[i];
            var button = Ui.Button(tray, offer.Kind.ToString(), i * (Width + gap), 0, Width, Height, Theme.Paper.WithAlpha(0.9f), radius: 18);
            button.Hotkey = Keys[i];
            button.Node.Find("Text")?.Hide();
            Ui.Picture(button.Node, "Icon", resources.Sprite(offer.Icon), 12, 6, 52, 52);
            var price = Ui.Pill(button.Node, "Price", resources.Sprite("IconCoin"), 6, 62, 64, 32, Theme.Small, Theme.Ink, alpha: 0f);
            price.Text = offer.Price.ToString(CultureInfo.InvariantCulture);
            Bind(button, offer, answers, events, flashes);
            buttons.Add((offer, button));
        }

        return tray.Add(new PowerUpTray { Answers = answers, Buttons = [.. buttons], HeldEdge = Theme.Gold, PlainEdge = Theme.Outline });
    }

    private static void Bind(Button button, PowerUpOffer offer, Answers answers, GameEvents events, (Flash Question, Flash Round) flashes)
    {
        var price = offer.Price;
        switch (offer.Kind)
        {
            case PowerUp.QuestionTime:
                button.Bind(nameof(Answers.PowerUpFirst), () => answers.PowerUpFirst(price));
                button.Bind(nameof(Flash.Show), flashes.Question.Show);
                break;
            case PowerUp.RoundTime:
                button.Bind(nameof(GameEvents.PowerUpFirst), () => events.PowerUpFirst(price));
                button.Bind(nameof(Flash.Show), flashes.Round.Show);
                break;
            case PowerUp.Bomb:
                button.Bind(nameof(Answers.PowerUpSecond), () => answers.PowerUpSecond(price));
                break;
            case PowerUp.RemoveTwo:
                button.Bind(nameof(Answers.PowerUpThird), () => answers.PowerUpThird(price));
                break;
            case PowerUp.Skip:
                button.Bind(nameof(GameEvents.PowerUpSecond), () => events.PowerUpSecond(price));
                break;
            case PowerUp.Shield:
                button.Bind(nameof(GameEvents.PowerUpThird), () => events.PowerUpThird(price));
                break;
        }
    }
}
