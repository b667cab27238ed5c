using Trivalon.Engine.Scene;

namespace Trivalon.Game.Widgets;

/// <summary>
/// Shows its node for a moment, then hides it again: a mark that something just happened. Shown
/// again before its time is up, it stays the whole moment from then.
/// </summary>
public sealed class Flash : Component
{
    public double Seconds = 1;

    protected override bool RunsWhileOwnNodeHidden => true;

    /// <summary>Shows the mark, with a new text when one is given.</summary>
    public void Show(string? text = null)
    {
        if (text is not null && Node.Get<Engine.UI.Label>() is { } label)
        {
            label.Text = text;
        }

        Node.Show();
        StopRoutine(HideLater);
        StartRoutine(HideLater);
    }

    private IEnumerable<Wait> HideLater()
    {
        yield return Wait.For(Seconds);
        Node.Hide();
    }
}
