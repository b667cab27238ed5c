using Trivalon.Engine;
using Trivalon.Engine.Services;

namespace Trivalon.Desktop.Platform;

/// <summary>
/// The desktop's share sheet: the game's own "Share Via" dialog on the overlay, offering to copy the
/// text or to send it by e-mail. The sheet is shown on the frame loop, from the next frame; a share
/// asked for while one is open waits its turn and opens when the player leaves the first, so every
/// share reaches the player.
/// </summary>
internal sealed class DesktopShareSheet(Func<GameEngine> engine) : IShareSheet
{
    private ShareSheetDialog? _dialog;

    public void Share(string headline, string subject, string text) =>
        engine().Services.FrameQueue.Post(this, nameof(Share),
            () => (_dialog ??= ShareSheetDialog.Build(engine().Overlay.Root)).Offer(new SharedText(headline, subject, text)));
}

/// <summary>One share: the sheet's headline, the subject of the text and the text to pass on.</summary>
internal sealed record SharedText(string Headline, string Subject, string Text);
