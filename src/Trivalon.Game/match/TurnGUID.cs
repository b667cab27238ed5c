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

    /// <summary>The entry's place in the match list, which tells apart entries an edited file gave one identifier.</summary>
    public int Position = -1;

    /// <summary>A finished match shows its result when pressed; one still to play opens its round.</summary>
    public bool Finished;

    /// <summary>A match of friends at this computer: its entry opens the next player's turn rather than the round.</summary>
    public bool TakesTurns;

    /// <summary>Opened instead of the round when no life is left.</summary>
    public Dialog? NoLivesDialog;

    /// <summary>What the entry's button does: the round of a match still to play, the result of a finished one.</summary>
    public void Press()
    {
        if (Finished)
        {
            EnterRounds();
        }
        else
        {
            EnterGame();
        }
    }

    /// <summary>Selects the match and plays its round.</summary>
    public void EnterGame()
    {
        Select();
        if (TakesTurns)
        {
            Engine.LoadScreen(ScreenNames.MatchTurn);
        }
        else if (!LivesDialog.OpenIfNoLives(NoLivesDialog) && LifeClock.CanPlay)
        {
            Engine.LoadScreen(ScreenNames.Questions);
        }
    }

    /// <summary>Selects the match and shows the rounds list again, with it chosen.</summary>
    public void EnterRounds()
    {
        Select();
        Engine.LoadScreen(ScreenNames.Rondas);
    }

    private void Select() => MatchBook.Select(Engine.Services.Files, Engine.Services.Log, GUID, Position);
}
