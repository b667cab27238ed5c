using System.Diagnostics.CodeAnalysis;
using Trivalon.Engine.Scene;
using Trivalon.Game.State;

namespace Trivalon.Game.Services;

/// <summary>
/// The share and rate buttons: sharing offers the game's fixed subject and text on the share sheet
/// at the end of the frame, in every language alike; rating opens the game's page in the store.
/// OnAndroidTextSharingClick is the name the menu layout binds and the log reports, so it stays.
/// </summary>
public sealed class ShareAndRate : Component
{
    public const string ChooserTitle = "Share Via";

    private readonly string subject = "Trivalon 2";
    private readonly string body = "Download Now!";

    /// <summary>Each press starts a sharing of its own; leaving the screen before the frame ends shares nothing.</summary>
    public void OnAndroidTextSharingClick() => StartRoutine(ShareAndroidText);

    /// <summary>There is no second platform's sheet to open: the press changes nothing.</summary>
    [SuppressMessage("Performance", "CA1822", Justification = "An operation of this component, bound by its layout.")]
    public void OniOSTextSharingClick()
    {
    }

    /// <summary>The store's details page of the game; the package identifier goes into the address as it is.</summary>
    public void RateUs() => AddressOpener.Open(Engine, "https://" + BuildConfig.StoreHost + "/store/apps/details?id=" + BuildConfig.PackageId);

    private IEnumerable<Wait> ShareAndroidText()
    {
        yield return Wait.EndOfFrame;
        Engine.Services.ShareSheet.Share(ChooserTitle, subject, body);
    }
}
