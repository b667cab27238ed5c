using Trivalon.Engine.Scene;
using Trivalon.Game.State;

namespace Trivalon.Game.Widgets;

/// <summary>
/// The dialog a screen opens instead of a level when no life is left: it says, in both languages,
/// when the next life comes, counts down to it and closes once a life is back.
/// </summary>
public static class LivesDialog
{
    public const string NodeName = "LivesDialog";

    public static Dialog Build(Node parent)
    {
        var dialog = Dialog.Build(parent, NodeName, ("Sin vidas", "Out of lives"), ("", ""), height: 360);
        dialog.Layer.Add(new NextLifeCountdown { Body = dialog.Body });
        dialog.AddButton("Ok", ("Vale", "OK"), Theme.Primary, "Close", dialog.Layer.Hide);
        return dialog;
    }

    /// <summary>
    /// The check before a level starts: gives back any life that came due, then opens the dialog if
    /// none is left. True when it opened, and the level must not start.
    /// </summary>
    public static bool OpenIfNoLives(Dialog? dialog)
    {
        if (dialog is null)
        {
            return false;
        }

        LifeClock.GiveBack();
        if (LifeClock.CanPlay)
        {
            return false;
        }

        dialog.Layer.Show();
        dialog.Layer.Get<NextLifeCountdown>()?.Refresh();
        return true;
    }
}
