using System.Diagnostics.CodeAnalysis;
using Trivalon.Engine.Scene;
using Trivalon.Game.State;

namespace Trivalon.Game.Services;

/// <summary>
/// The share and rate buttons: sharing offers the <see cref="Invitation"/> on the share sheet at the
/// end of the frame; rating opens the game's page in the store, whose button shows only when the
/// build names the page.
/// OnAndroidTextSharingClick is the name the menu layout binds and the log reports, so it stays.
/// </summary>
public sealed class ShareAndRate : Component
{
    public const string ChooserTitle = Invitation.SheetTitle;

    /// <summary>Each press starts a sharing of its own; leaving the screen before the frame ends shares nothing.</summary>
    public void OnAndroidTextSharingClick() => StartRoutine(ShareAndroidText);

    /// <summary>There is no second platform's sheet to open: the press changes nothing.</summary>
    [SuppressMessage("Performance", "CA1822", Justification = "An operation of this component, bound by its layout.")]
    public void OniOSTextSharingClick()
    {
    }

    /// <summary>The game's page in the store, as the build names it.</summary>
    public void RateUs() => AddressOpener.Open(Engine, Global.StorePage);

    private IEnumerable<Wait> ShareAndroidText()
    {
        yield return Wait.EndOfFrame;
        Invitation.Send(Engine.Services.ShareSheet);
    }
}
