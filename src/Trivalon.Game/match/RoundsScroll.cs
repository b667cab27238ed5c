using System.Numerics;
using Trivalon.Engine.Scene;
using Trivalon.Engine.UI;

namespace Trivalon.Game.Match;

/// <summary>
/// Scrolls the rounds list when it holds more matches than fit: a window of <see cref="Visible"/>
/// rows, moved a page at a time (one row of the last page stays in sight) by the two arrows, which
/// show only when there is somewhere to go. Only the rows on screen exist: each one is given the
/// match it stands for as the window moves, so a list of any length costs the same to show and to
/// keep on screen.
/// </summary>
public sealed class RoundsScroll : Component
{
    /// <summary>The rows on screen, as many as fit or as there are matches.</summary>
    public List<Node> Rows = [];

    /// <summary>Every match of the list, newest first.</summary>
    public IReadOnlyList<MatchStanding> Matches = [];

    /// <summary>The selected match's place in <see cref="Matches"/>, or -1; the list opens with it in the window.</summary>
    public int Selected = -1;

    public int Visible = 1;
    public float Top;
    public float Step;
    public Button? Up, Down;

    public int First { get; private set; }

    public void ScrollUp() => ShowFrom(First - Math.Max(1, Visible - 1));

    public void ScrollDown() => ShowFrom(First + Math.Max(1, Visible - 1));

    protected override void OnReady() => ShowFrom(Selected - Visible + 1);

    private void ShowFrom(int first)
    {
        var focused = IsCreated ? Engine.Input.Focused : null;
        First = Math.Clamp(first, 0, Math.Max(0, Matches.Count - Visible));
        for (var i = 0; i < Rows.Count; i++)
        {
            var row = Rows[i];
            var index = First + i;
            row.SetShown(index < Matches.Count);
            row.Position = new Vector2(row.Position.X, Top + (i * Step));
            if (index < Matches.Count)
            {
                row.Require<RoundsRow>().Show(Matches[index], index + 1, index == Selected);
            }
        }

        Up?.Node.SetShown(First > 0);
        Down?.Node.SetShown(First + Visible < Matches.Count);

        // An arrow that hides at the end of the list hands the focus ring to the other one, so the keys go on working.
        if (focused is { Node.IsActive: false } && (focused == Down ? Up : Down) is { CanPress: true } other)
        {
            Engine.Input.Focus(other);
        }
    }
}
