using Trivalon.Engine.Scene;
using Trivalon.Engine.UI;

namespace Trivalon.Game.Quiz;

/// <summary>A power-up's button as its seller shows it: on sale with its price, or greyed with why in the price's place.</summary>
public sealed record PowerUpSlot(PowerUpOffer Offer, Button Button, Node Price, Node Reason, Label ReasonEs, Label ReasonEn)
{
    /// <summary>On sale when <paramref name="why"/> is null; otherwise greyed, saying why unless the row rests.</summary>
    public void Show(Unsold? why)
    {
        Button.Interactable = why is null;
        var says = why is { Says: true };
        Price.SetShown(!says);
        Reason.SetShown(says);
        if (says)
        {
            ReasonEs.Text = why!.Es;
            ReasonEn.Text = why.En;
        }
    }
}
