using Trivalon.Engine.Scene;
using Trivalon.Game.State;
using Trivalon.Game.Widgets;

namespace Trivalon.Game.Match;

/// <summary>
/// One entry of the rounds list: pressing it makes its match the selected one. Its name and GUID
/// follow the GUID attribute that marks a match in the save file, so they stay.
/// </summary>
public sealed class TurnGUID : Component
{
    public string GUID = "";

    /// <summary>Opened instead of the round when no life is left.</summary>
    public Dialog? NoLivesDialog;

    /// <summary>Selects the match and plays its round.</summary>
    public void EnterGame()
    {
        Global.SelectedGameGUID = GUID;
        if (!LivesDialog.OpenIfNoLives(NoLivesDialog) && LifeClock.CanPlay)
        {
            Engine.LoadScreen(ScreenNames.Questions);
        }
    }

    /// <summary>Selects the match and shows the rounds list again, with it chosen.</summary>
    public void EnterRounds()
    {
        Global.SelectedGameGUID = GUID;
        Engine.LoadScreen(ScreenNames.Rondas);
    }
}
