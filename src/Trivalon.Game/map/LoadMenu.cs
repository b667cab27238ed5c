using Trivalon.Engine.Scene;
using Trivalon.Game.State;

namespace Trivalon.Game.Map;

/// <summary>
/// The map loader of a screen that stays put: it collects level buttons from two containers. Its
/// name is the one the log reports the ladder map's loader under, and LevelContent is named after
/// the node of level buttons the layout hands it, so they stay. Its rungs open by the ladder's own
/// progress, never by the map's.
/// </summary>
public sealed class LoadMenu : MapLoader
{
    public Node? LevelContent;

    protected override int OpenUpTo => Global.LadderRung;

    protected override void CollectLevels()
    {
        FillLevels();
        FillLevels1();
    }

    protected override bool AfterStateLoad(bool won, int previousMap, int lastMap)
    {
        if (won)
        {
            Global.MapNum = lastMap;
        }

        return true;
    }

    private void FillLevels() => FillFrom(LevelContent);
}
