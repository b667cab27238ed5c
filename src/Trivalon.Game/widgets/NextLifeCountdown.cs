using Trivalon.Engine.Scene;
using Trivalon.Game.State;

namespace Trivalon.Game.Widgets;

/// <summary>
/// The body of the out-of-lives dialog: when the next life comes, counted down in both languages.
/// Once a life is back the dialog closes by itself.
/// </summary>
public sealed class NextLifeCountdown : Component
{
    public (Node Es, Node En)? Body;

    private ShownNumber _shownSeconds;

    protected override void OnFrame() => Refresh();

    /// <summary>Brings the message up to date at once, as the dialog opens, and then every frame.</summary>
    public void Refresh()
    {
        LifeClock.GiveBack();
        if (LifeClock.CanPlay)
        {
            Node.Hide();
            return;
        }

        var until = LifeClock.OfGame.UntilNext ?? TimeSpan.Zero;
        if (!_shownSeconds.Changed((long)Math.Ceiling(until.TotalSeconds)))
        {
            return;
        }

        if (Body is { } body)
        {
            LanguagePair.Write(body, ("Te has quedado sin vidas. La próxima llega en {0}.", "You are out of lives. The next one comes in {0}."),
                LifeClock.Format(until));
        }
    }
}
