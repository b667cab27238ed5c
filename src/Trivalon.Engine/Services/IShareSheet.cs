namespace Trivalon.Engine.Services;

/// <summary>
/// Offers a text to the player's sharing apps. Nothing comes back: whether the player shared it is
/// never known to the game. Every share reaches the player, even one asked for while another sheet
/// is still open.
/// </summary>
public interface IShareSheet
{
    /// <summary>Shows the sheet under <paramref name="headline"/> with a subject and a text to pass on.</summary>
    void Share(string headline, string subject, string text);
}
