using Trivalon.Engine.Scene;
using Trivalon.Engine.Services;
using Trivalon.Game.State;

namespace Trivalon.Game.Services;

/// <summary>
/// A share card: pressing its node hands the card's headline and text, with an empty subject, to
/// the share class named <see cref="BuildConfig.ShareClassName"/>. On the desktop that class is the
/// engine's share sheet, found again each time a screen with a card is created. Its lower-case names
/// (title, content, sharePluginClass) are the ones the menu layout sets and the game's set-up clears,
/// so they stay.
/// </summary>
public sealed class Share : Component
{
    public string title = "";
    public string content = "";

    /// <summary>The share class, one for every card; set by the first card's screen and kept for the rest of the run.</summary>
    public static IShareSheet? sharePluginClass { get; internal set; }

    protected override void OnCreate() => sharePluginClass = Engine.Services.ShareSheet;

    /// <summary>The press on the card's node.</summary>
    public void OnPress() => CallShare(title, "", content);

    public static void CallShare(string handline, string subject, string text) =>
        (sharePluginClass ?? throw new InvalidOperationException($"No share class \"{BuildConfig.ShareClassName}\" has been found yet."))
            .Share(handline, subject, text);
}
