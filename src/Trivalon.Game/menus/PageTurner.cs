using System.Globalization;
using Trivalon.Engine.Scene;
using Trivalon.Engine.UI;

namespace Trivalon.Game.Menus;

/// <summary>
/// Turns the pages of a text too long for one card: one page shown at a time, in both languages,
/// with the way back hidden on the first page and the way on replaced by the way out on the last.
/// It sits on the dialog's own node, so it sees the dialog close.
/// </summary>
public sealed class PageTurner : Component
{
    public Node[] PagesEs = [];
    public Node[] PagesEn = [];
    public Node? Previous;
    public Node? Next;
    public Node? Done;
    public Label? PageNumber;

    public int Page { get; private set; }

    public void FirstPage() => ShowPage(0);

    public void NextPage() => ShowPage(Page + 1);

    public void PreviousPage() => ShowPage(Page - 1);

    protected override bool RunsWhileOwnNodeHidden => true;

    /// <summary>A closed text opens again at its first page.</summary>
    protected override void OnFrame()
    {
        if (!Node.Shown && Page != 0)
        {
            ShowPage(0);
        }
    }

    private void ShowPage(int page)
    {
        var focused = IsCreated ? Engine.Input.Focused : null;
        Page = Math.Clamp(page, 0, PagesEn.Length - 1);
        for (var i = 0; i < PagesEn.Length; i++)
        {
            PagesEs[i].SetShown(i == Page);
            PagesEn[i].SetShown(i == Page);
        }

        var last = Page == PagesEn.Length - 1;
        Previous?.SetShown(Page > 0);
        Next?.SetShown(!last);
        Done?.SetShown(last);
        // The way on gives way to the way out on the last page (and the way back on the first): the
        // focus ring follows, so Enter and Enter again reads on to the end and closes.
        if (focused is { Node.IsActive: false } && (last ? Done : Next)?.Get<Button>() is { } stay)
        {
            Engine.Input.Focus(stay);
        }

        if (PageNumber is not null)
        {
            PageNumber.Text = string.Create(CultureInfo.InvariantCulture, $"{Page + 1} / {PagesEn.Length}");
        }
    }
}
