using Trivalon.Engine.Scene;
using Trivalon.Engine.Services;
using Trivalon.Game.State;

namespace Trivalon.Game.Services;

/// <summary>
/// A share card: pressing its node hands the <see cref="Invitation"/>, the same as the menu's share
/// button sends, to the share class named <see cref="BuildConfig.ShareClassName"/>. On the desktop
/// that class is the engine's share sheet, found again each time a screen with a card is created.
/// Its lower-case name sharePluginClass is the one the game's set-up clears, so it stays.
/// </summary>
public sealed class Share : Component
{
    /// <summary>The share class, one for every card; set by the first card's screen and kept for the rest of the run.</summary>
    public static IShareSheet? sharePluginClass { get; internal set; }

    protected override void OnCreate() => sharePluginClass = Engine.Services.ShareSheet;

    /// <summary>The press on the card's node; a press in the very frame the card is first shown finds the class itself.</summary>
    public void OnPress() => Invitation.Send(sharePluginClass ??= Engine.Services.ShareSheet);
}
