using Trivalon.Engine.Scene;
using Trivalon.Engine.UI;
using Trivalon.Game.State;

namespace Trivalon.Game.Quiz;

/// <summary>
/// Sells the quiz screen's power-ups only when the player can pay and the power-up would do
/// something now, checked again at every press (several presses can land in one frame), and shows
/// which ones are on sale by greying the others on every frame. None sells between questions or
/// once the round is decided; more time on the level's clock not while it is full; two answers
/// away once a question; a skip only with a question to spare, and not while two answers are away
/// (they would stay away, maybe over the right answer); the shield once a round, and once held it
/// shows a badge by the question.
/// </summary>
public sealed class PowerUpTray : Component
{
    public Answers? Answers;
    public Timer? Timer;
    public (PowerUpOffer Offer, Button Button)[] Buttons = [];
    public Node? ShieldHeld;

    public bool CanUse(PowerUpOffer offer) => Global.Coins >= offer.Price && WouldAct(offer.Kind);

    protected override void OnFrame()
    {
        foreach (var (offer, button) in Buttons)
        {
            button.Interactable = CanUse(offer);
        }

        ShieldHeld?.SetShown(Answers?.ThirdPowerUpUsed ?? false);
    }

    private bool WouldAct(PowerUp kind) =>
        Answers is { QuestionOpen: true } answers && kind switch
        {
            PowerUp.RoundTime => Timer is { tCount: < Timer.StartSeconds },
            PowerUp.RemoveTwo => answers.CanRemoveTwo,
            PowerUp.Skip => answers.CanSkip && answers.CanRemoveTwo,
            PowerUp.Shield => !answers.ThirdPowerUpUsed,
            _ => true,
        };
}
