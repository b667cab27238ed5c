using Trivalon.Engine.Scene;
using Trivalon.Engine.UI;
using Trivalon.Game.Services;
using Trivalon.Game.Widgets;

namespace Trivalon.Desktop.Platform;

/// <summary>
/// The share sheet's dialog, "Share Via" in every language as the chooser it stands for: the headline
/// (unless it is that same title), the subject and the text as its body, and three ways out: copy
/// the text (with a short "copied" mark), write it as an e-mail in the mail program (the subject, or
/// the headline when there is none, as the mail's subject), or cancel (the close button and Esc do
/// too). Shares offered while it is open wait their turn.
/// </summary>
internal sealed class ShareSheetDialog : Component
{
    public const string NodeName = "ShareSheet";
    public const double CopiedSeconds = 2;

    private readonly Queue<SharedText> _waiting = new();
    private Dialog _dialog = null!;
    private Flash _copied = null!;

    /// <summary>The share on show, or null while the sheet is closed.</summary>
    public SharedText? Showing { get; private set; }

    public static ShareSheetDialog Build(Node overlay)
    {
        const float Height = 460, BodyHeight = 230;
        var dialog = Dialog.Build(overlay, NodeName, ("", ""), ("", ""), Height, BodyHeight);
        var sheet = dialog.Layer.Add(new ShareSheetDialog { _dialog = dialog });
        var copied = Ui.Group(dialog.Card, "Copied", Dialog.Margin, Dialog.BodyTop + BodyHeight + 4, Dialog.Width - (2 * Dialog.Margin), 32, shown: false);
        Ui.TextPair(copied, "Text", "Copiado", "Copied", 0, 0, copied.Size.X, copied.Size.Y, Theme.Body, Theme.Right, bold: true);
        sheet._copied = copied.Add(new Flash { Seconds = CopiedSeconds });
        dialog.AddButton("Copy", ("Copiar", "Copy"), Theme.Primary, nameof(Copy), sheet.Copy);
        dialog.AddButton("Email", ("Correo", "E-mail"), Theme.Right, nameof(Email), sheet.Email);
        dialog.AddButton("Cancel", ("Cancelar", "Cancel"), Theme.Locked, nameof(Cancel), sheet.Cancel);
        dialog.Close.Bind(nameof(Cancel), sheet.Cancel);
        return sheet;
    }

    /// <summary>
    /// The mail to write: subject and body percent-escaped, line breaks as the mail's own CR LF, and
    /// no recipient (the player picks one).
    /// </summary>
    public static string MailAddress(string subject, string body) =>
        $"mailto:?subject={Escape(subject)}&body={Escape(body)}";

    /// <summary>Shows the share now if the sheet is free, else once the shares before it are done.</summary>
    public void Offer(SharedText share)
    {
        _waiting.Enqueue(share);
        if (Showing is null)
        {
            ShowNext();
        }
    }

    public void Copy()
    {
        if (Showing is { } share)
        {
            Engine.Services.Clipboard.SetText(share.Text);
            _copied.Show();
        }
    }

    public void Email()
    {
        if (Showing is { } share)
        {
            Cancel();
            AddressOpener.Open(Engine, MailAddress(share.Subject.Length > 0 ? share.Subject : share.Headline, share.Text));
        }
    }

    /// <summary>Closes the sheet; the next share waiting, if any, takes its place.</summary>
    public void Cancel()
    {
        Showing = null;
        _dialog.Layer.Hide();
        ShowNext();
    }

    private static string Escape(string text) => Uri.EscapeDataString(text.ReplaceLineEndings("\r\n"));

    private void ShowNext()
    {
        if (!_waiting.TryDequeue(out var share))
        {
            return;
        }

        Showing = share;
        SetBoth(_dialog.Title, ShareAndRate.ChooserTitle);
        string[] parts = [share.Headline == ShareAndRate.ChooserTitle ? "" : share.Headline, share.Subject, share.Text];
        SetBoth(_dialog.Body, string.Join("\n\n", parts.Where(part => part.Length > 0).Distinct()));
        _copied.Node.Hide();
        _dialog.Layer.Show();
        Screen.BringToFront(_dialog.Layer);
        LanguageTexts.ShowIn(_dialog.Layer);
    }

    private static void SetBoth((Node Es, Node En) pair, string text)
    {
        pair.Es.Require<Label>().Text = text;
        pair.En.Require<Label>().Text = text;
    }
}
