using System.Globalization;
using Trivalon.Engine.Scene;
using Trivalon.Engine.UI;
using Trivalon.Game.State;

namespace Trivalon.Game.Map;

/// <summary>
/// A rung's best run of right answers in a row, as "7/10" beside a star; hidden until the rung has
/// one. Read once the loader has loaded the save, so it shows what the file holds.
/// </summary>
public sealed class RungBest : Component
{
    public int Rung = 1;
    public Label? Count;

    protected override void OnReady()
    {
        var best = Rung >= 1 && Rung <= Global.LadderBest.Length ? Global.LadderBest[Rung - 1] : 0;
        Node.SetShown(best > 0);
        if (Count is not null)
        {
            Count.Text = $"{best.ToString(CultureInfo.InvariantCulture)}/{LadderProgress.Rungs.ToString(CultureInfo.InvariantCulture)}";
        }
    }
}
