using Trivalon.Engine.Scene;
using Trivalon.Engine.UI;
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

    private static readonly Unsold Resting = new("", ""), NoCoins = new("Sin monedas", "No coins"), TooLate = new("Muy tarde", "Too late"),
        ClockFull = new("Reloj lleno", "Clock full"), Used = new("Ya usado", "Used"), TwoGone = new("Dos fuera", "Two gone"),
        NoSpare = new("Sin reserva", "No spare"), Held = new("Activo", "Active");

    public Answers? Answers;
    public Timer? Timer;
    public Slot[] Buttons = [];
    public Node? ShieldHeld;

    /// <summary>Why a power-up is not on sale, as its button says it; <see cref="Resting"/> says nothing.</summary>
    public sealed record Unsold(string Es, string En);

    /// <summary>A power-up's button, its price, and the reason shown instead of the price while it is greyed.</summary>
    public sealed record Slot(PowerUpOffer Offer, Button Button, Node Price, Node Reason, Label ReasonEs, Label ReasonEn);

    public bool CanUse(PowerUpOffer offer) => WhyNot(offer) is null;

    /// <summary>Why the power-up is not on sale now, or null when it is: what it would do comes first, then the price.</summary>
    public Unsold? WhyNot(PowerUpOffer offer) =>
        Answers is not { QuestionOpen: true } answers ? Resting : Unhelpful(offer.Kind, answers) ?? (Global.Coins < offer.Price ? NoCoins : null);

    protected override void OnFrame()
    {
        foreach (var slot in Buttons)
        {
            var why = WhyNot(slot.Offer);
            slot.Button.Interactable = why is null;
            var says = why is { Es.Length: > 0 };
            slot.Price.SetShown(!says);
            slot.Reason.SetShown(says);
            if (says)
            {
                slot.ReasonEs.Text = why!.Es;
                slot.ReasonEn.Text = why.En;
            }
        }

        ShieldHeld?.SetShown(Answers?.ThirdPowerUpUsed ?? false);
    }

    private Unsold? Unhelpful(PowerUp kind, Answers answers) => kind switch
    {
        PowerUp.RoundTime when Timer is not { tCount: < Timer.StartSeconds } => ClockFull,
        PowerUp.RemoveTwo when !answers.CanRemoveTwo => Used,
        PowerUp.Skip when !answers.CanSkip => NoSpare,
        PowerUp.Skip when !answers.CanRemoveTwo => TwoGone,
        PowerUp.RemoveTwo or PowerUp.Skip when answers.timeLeft <= LastSeconds => TooLate,
        PowerUp.Shield when answers.ThirdPowerUpUsed => Held,
        _ => null,
    };
}
