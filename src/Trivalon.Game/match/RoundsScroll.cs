using System.Numerics;
using Trivalon.Engine.Scene;
using Trivalon.Engine.UI;

namespace Trivalon.Game.Match;

/// <summary>
/// Scrolls the rounds list when it holds more matches than fit: a window of <see cref="Visible"/>
/// rows, moved a page at a time (one row of the last page stays in sight) by the two arrows, which
/// show only when there is somewhere to go.
/// </summary>
public sealed class RoundsScroll : Component
{
    public List<Node> Rows = [];
    public int Visible = 1;
    public float Top;
    public float Step;
    public Button? Up, Down;

    /// <summary>The row the list opens at (the selected match's), kept in the window.</summary>
    public int StartAt;

    public int First { get; private set; }

    public void ScrollUp() => ShowFrom(First - Math.Max(1, Visible - 1));

    public void ScrollDown() => ShowFrom(First + Math.Max(1, Visible - 1));

    protected override void OnReady() => ShowFrom(StartAt - Visible + 1);

    private void ShowFrom(int first)
    {
        var focused = IsCreated ? Engine.Input.Focused : null;
        First = Math.Clamp(first, 0, Math.Max(0, Rows.Count - Visible));
        for (var i = 0; i < Rows.Count; i++)
        {
            var row = Rows[i];
            row.SetShown(i >= First && i < First + Visible);
            row.Position = new Vector2(row.Position.X, Top + ((i - First) * Step));
        }

        Up?.Node.SetShown(First > 0);
        Down?.Node.SetShown(First + Visible < Rows.Count);

        // An arrow that hides at the end of the list hands the focus ring to the other one, so the keys go on working.
        if (focused is { Node.IsActive: false } && (focused == Down ? Up : Down) is { CanPress: true } other)
        {
            Engine.Input.Focus(other);
        }
    }
}
