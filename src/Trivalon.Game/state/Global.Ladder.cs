namespace Trivalon.Game.State;

/// <summary>The ladder's part of the game state and the save operations that keep it, apart from the map's progress.</summary>
public static partial class Global
{
    /// <summary>The ladder's highest open rung, one past the top once all are climbed; its map loads it.</summary>
    public static int LadderRung;

    /// <summary>Each rung's best run of right answers in a row, the first rung's first; its map loads it.</summary>
    public static readonly int[] LadderBest = new int[LadderProgress.Rungs];

    /// <summary>Records a climbed rung: the next one opens. The map's level and map stay as they are.</summary>
    public static void SaveLadderRung(int rung)
    {
        var state = Rewrite(state => LadderProgress.SetOpenRung(state, Math.Max(LadderProgress.OpenRung(state, Platform.Log), rung + 1)));
        LadderRung = LadderProgress.OpenRung(state, Platform.Log);
    }

    /// <summary>Records a run on a rung when it is the best there yet.</summary>
    public static void SaveLadderBest(int rung, int run)
    {
        var index = rung - 1;
        if (index < 0 || index >= LadderBest.Length || run <= LadderBest[index])
        {
            return;
        }

        LadderBest[index] = run;
        Rewrite(state =>
        {
            var best = LadderProgress.Best(state, Platform.Log);
            best[index] = Math.Max(best[index], run);
            LadderProgress.SetBest(state, best);
        });
    }

    /// <summary>Loads the ladder's progress from the save's state element.</summary>
    public static void LoadLadder(System.Xml.XmlElement state)
    {
        LadderRung = LadderProgress.OpenRung(state, Platform.Log);
        LadderProgress.Best(state, Platform.Log).CopyTo(LadderBest, 0);
    }
}
