using Trivalon.Engine.Scene;
using Trivalon.Game.Quiz;
using Trivalon.Game.State;

namespace Trivalon.Game.Match;

/// <summary>
/// On the match quiz screen: once the round is decided, by its answers or by the clock, the
/// selected match records it as finished, with the right answers and the moment.
/// </summary>
public sealed class MatchRound : Component
{
    public Answers? Round;

    private bool _recorded;

    /// <summary>
    /// Keeps the level a match round goes in with to one the player has open on the map: entered
    /// from the rounds list, the round carries whatever level was last chosen, perhaps on an earlier
    /// map, and a win would record it as progress on this one.
    /// </summary>
    public static void SelectOpenLevel()
    {
        var open = Math.Clamp(Global.XMLStoredLevelNum, 1, LevelTable.LevelsPerMap);
        Global.SelectedLevel = Math.Clamp(Global.SelectedLevel, 1, open);
        Global.isLastLevelnMap = Global.SelectedLevel == LevelTable.LevelsPerMap;
    }

    protected override void OnFrame()
    {
        if (_recorded || Round is not { LastroundGameFinished: true } round)
        {
            return;
        }

        // Once only, even if the save fails: the round is over either way.
        _recorded = true;
        var log = Engine.Services.Log;
        if (Global.SelectedGameGUID == "")
        {
            log.Info("No match selected; the round is not recorded");
        }
        else
        {
            Record(round.Correct);
        }
    }

    private void Record(int points)
    {
        var log = Engine.Services.Log;
        try
        {
            if (!MatchFile.RecordResult(Engine.Services.Files, points, Engine.Services.Clock.Now))
            {
                log.Warning($"No match {Global.SelectedGameGUID} in {Global.SaveFileName}; the round is not recorded");
            }
        }
        catch (Exception ex) when (SaveProblem.IsSaveFailure(ex))
        {
            log.Warning($"The round of match {Global.SelectedGameGUID} could not be recorded: {ex.Message}");
        }
    }
}
