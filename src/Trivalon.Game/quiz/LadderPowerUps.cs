using Trivalon.Engine.Scene;
using Trivalon.Game.State;

namespace Trivalon.Game.Quiz;

/// <summary>
/// Sells the ladder screen's two power-ups: three questions ahead, and straight to the sixth. The
/// jumps themselves are free, so without a price and a limit a few presses would win any level:
/// each is sold once a try of the level, at a price from the ladder's table, and only while a
/// question waits for its answer; the jump to the sixth only before the sixth, where it moves the
/// player on rather than back. A button that can no longer be bought (used, too dear, past the
/// sixth, the try over) is greyed, saying why in its price's place while the try goes on; in the
/// few frames while the next question's answers are drawn it stays as it was and a press does
/// nothing, so it does not blink after every right answer. The check runs again at every press,
/// since several presses can land in one frame.
/// </summary>
public sealed class LadderPowerUps : Component
{
    public Answer? Answer;
    public PowerUpSlot? AheadSlot, SixthSlot;

    private bool _aheadUsed, _sixthUsed;

    public bool CanBuyAhead => WhyNotAhead is null;

    public bool CanBuySixth => WhyNotSixth is null;

    private Unsold? WhyNotAhead => WhyNot(LadderRewards.Ahead, _aheadUsed, past: false);

    private Unsold? WhyNotSixth => WhyNot(LadderRewards.Sixth, _sixthUsed, past: Answer is { CurrentQuestionIndex: >= Answer.SixthStep });

    public void BuyAhead()
    {
        if (CanBuyAhead)
        {
            Global.AddReduceCoins(false, LadderRewards.Ahead.Price);
            _aheadUsed = true;
            Answer!.SetSecondPowerUpConfig();
        }
    }

    public void BuySixth()
    {
        if (CanBuySixth)
        {
            Global.AddReduceCoins(false, LadderRewards.Sixth.Price);
            _sixthUsed = true;
            Answer!.SetThirdPowerUpConfig();
        }
    }

    protected override void OnFrame()
    {
        if (Answer is null || (!Answer.QuestionOpen && !Answer.LastroundGameFinished))
        {
            return;
        }

        AheadSlot?.Show(WhyNotAhead);
        SixthSlot?.Show(WhyNotSixth);
    }

    private Unsold? WhyNot(PowerUpOffer offer, bool used, bool past) =>
        Answer is not { QuestionOpen: true } ? Unsold.Resting
            : used ? Unsold.Used
            : past ? Unsold.AlreadyPast
            : Global.Coins < offer.Price ? Unsold.NoCoins : null;
}
