using Trivalon.Engine.Scene;

namespace Trivalon.Game.Screens;

/// <summary>Shows its node for a moment, then hides it again: a mark that something just happened.</summary>
public sealed class Flash : Component
{
    public double Seconds = 1;

    protected override bool RunsWhileOwnNodeHidden => true;

    public void Show()
    {
        Node.Show();
        CallLater(HideAgain, Seconds);
    }

    private void HideAgain() => Node.Hide();
}
