using Trivalon.Engine;
using Trivalon.Engine.Scene;
using Trivalon.Engine.Services;
using Trivalon.Game.Widgets;

namespace Trivalon.Game.Services;

/// <summary>
/// The one way the game opens an address (a web page, a mail to write). When the address is not one
/// the game opens, or the machine has nothing to open it with, a notice over the screen says so for
/// a few seconds; the game goes on either way.
/// </summary>
public static class AddressOpener
{
    /// <summary>The notice's node on the engine's overlay.</summary>
    public const string NoticeNode = "OpenNotice";

    public const double NoticeSeconds = 4;

    private const float NoticeWidth = 500, NoticeHeight = 116, NoticeTop = 124;

    public static void Open(GameEngine engine, string address)
    {
        if (!engine.Services.Browser.Open(address))
        {
            ShowNotice(engine.Overlay.Root, address);
        }
    }

    private static void ShowNotice(Node overlay, string address)
    {
        var notice = overlay.Find(NoticeNode) ?? BuildNotice(overlay);
        var (text, host) = Describe(address);
        LanguagePair.Write(Ui.NoticeText(notice), text, host);
        Screen.BringToFront(notice);
        notice.Require<Flash>().Show();
    }

    /// <summary>Under the screens' header bars, where the maps show their own notices, clear of the buttons that open addresses.</summary>
    private static Node BuildNotice(Node overlay)
    {
        var notice = Ui.Notice(overlay, NoticeNode, ("", ""), (Ui.CanvasWidth - NoticeWidth) / 2, NoticeTop, NoticeWidth, NoticeHeight,
            Theme.Wrong.WithAlpha(0.94f));
        notice.Add(new Flash { Seconds = NoticeSeconds });
        return notice;
    }

    /// <summary>What went wrong, with numbered placeholders, and the host it names, if any.</summary>
    private static ((string Es, string En) Text, string Host) Describe(string address) => WebAddress.Parse(address) switch
    {
        { Scheme: "mailto" } => (("No se pudo abrir el programa de correo.", "Could not open the mail program."), ""),
        { } page => (("No se pudo abrir {0}.", "Could not open {0}."), page.Host),
        null => (("No se pudo abrir esa dirección.", "Could not open that address."), ""),
    };
}
