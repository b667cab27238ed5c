using Trivalon.Engine.Scene;
using Trivalon.Game.State;

namespace Trivalon.Game.Quiz;

/// <summary>
/// Sells the quiz screen's power-ups only when the player can pay and the power-up would do
/// something now, checked again at every press (several presses can land in one frame), and shows
/// which ones are on sale by greying the others on every frame, each greyed one saying why in place
/// of its price. None sells between questions or once the round is decided (the whole tray rests
/// then, prices in sight); more time on the level's clock not while it is full; two answers away
/// once a question; a skip only with a question to spare, and not while two answers are away (they
/// would stay away, maybe over the right answer); neither of those two in the question's last
/// <see cref="LastSeconds"/> seconds, too late to help; the shield once a round, and once held it
/// shows a badge by the question.
/// </summary>
public sealed class PowerUpTray : Component
{
    /// <summary>The question's last seconds, in which a skip or two answers away come too late to help.</summary>
    public const int LastSeconds = 2;

    public Answers? Answers;
    public Timer? Timer;
    public PowerUpSlot[] Buttons = [];
    public Node? ShieldHeld;

    public bool CanUse(PowerUpOffer offer) => WhyNot(offer) is null;

    /// <summary>Why the power-up is not on sale now, or null when it is: what it would do comes first, then the price.</summary>
    public Unsold? WhyNot(PowerUpOffer offer) =>
        Answers is not { QuestionOpen: true } answers ? Unsold.Resting
            : Unhelpful(offer.Kind, answers) ?? (Global.Coins < offer.Price ? Unsold.NoCoins : null);

    protected override void OnFrame()
    {
        foreach (var slot in Buttons)
        {
            slot.Show(WhyNot(slot.Offer));
        }

        ShieldHeld?.SetShown(Answers?.ThirdPowerUpUsed ?? false);
    }

    private Unsold? Unhelpful(PowerUp kind, Answers answers) => kind switch
    {
        PowerUp.RoundTime when Timer is not { tCount: < Timer.StartSeconds } => Unsold.ClockFull,
        PowerUp.RemoveTwo when !answers.CanRemoveTwo => Unsold.Used,
        PowerUp.Skip when !answers.CanSkip => Unsold.NoSpare,
        PowerUp.Skip when !answers.CanRemoveTwo => Unsold.TwoGone,
        PowerUp.RemoveTwo or PowerUp.Skip when answers.timeLeft <= LastSeconds => Unsold.TooLate,
        PowerUp.Shield when answers.ThirdPowerUpUsed => Unsold.Held,
        _ => null,
    };
}
