using Trivalon.Engine.Graphics;
using Trivalon.Engine.Scene;
using Trivalon.Engine.UI;
using Trivalon.Game.State;

namespace Trivalon.Game.Quiz;

/// <summary>
/// Keeps the quiz screen's power-up buttons honest on every frame: a button can be pressed only
/// when the player can pay for it and it would do something now. None works between questions or
/// once the round is decided; more time on the level's clock not while it is full; two answers
/// away once a question; a skip only with a question to go to, and not after two answers were
/// taken away (they would stay away, maybe over the right answer); the shield once a round, and
/// once held it wears a ring and a badge on the question card.
/// </summary>
public sealed class PowerUpTray : Component
{
    public Answers? Answers;
    public Timer? Timer;
    public (PowerUpOffer Offer, Button Button)[] Buttons = [];
    public Node? ShieldHeld;
    public Colour HeldEdge, PlainEdge;

    protected override void OnFrame()
    {
        var answers = Answers ?? throw new InvalidOperationException("The power-up tray needs the round.");
        foreach (var (offer, button) in Buttons)
        {
            button.Interactable = Global.Coins >= offer.Price && WouldAct(offer.Kind, answers);
        }

        ShieldHeld?.SetShown(answers.ThirdPowerUpUsed);
        if (Buttons.FirstOrDefault(b => b.Offer.Kind == PowerUp.Shield).Button?.Node.Get<Image>() is { } shield)
        {
            shield.BorderColour = answers.ThirdPowerUpUsed ? HeldEdge : PlainEdge;
            shield.BorderWidth = answers.ThirdPowerUpUsed ? 4 : 2;
        }
    }

    private bool WouldAct(PowerUp kind, Answers answers) =>
        answers.QuestionOpen && kind switch
        {
            PowerUp.RoundTime => Timer is { tCount: < Timer.StartSeconds },
            PowerUp.RemoveTwo => answers.CanRemoveTwo,
            PowerUp.Skip => answers.CanSkip && answers.CanRemoveTwo,
            PowerUp.Shield => !answers.ThirdPowerUpUsed,
            _ => true,
        };
}
