using Trivalon.Game.State;

namespace Trivalon.Game.Map;

/// <summary>
/// The map loader that also sends the player on to the screen of the saved map. Its name is the one
/// the log reports a map screen's loader under, so it stays.
/// </summary>
public sealed class LoadGameData : MapLoader
{
    protected override void CollectLevels() => FillLevels1();

    protected override bool AfterStateLoad(bool won, int previousMap, int lastMap)
    {
        var here = ScreenNames.MapNumber(Engine.ActiveScreenName);
        if (won)
        {
            // Every map is open: the player stays on the map shown, and comes back to it from a level.
            Global.MapNum = here ?? lastMap;
            if (!Global.NewMapReached)
            {
                return true;
            }

            Global.NewMapReached = false;
            Engine.Services.Log.Warning("Last Map Reached");
            if (previousMap != lastMap)
            {
                return true;
            }

            Engine.LoadScreen(ScreenNames.Ending);
            return false;
        }

        var target = ScreenNames.MapScreen(Global.MapNum);
        if (Engine.ActiveScreenName == target)
        {
            return true;
        }

        if (Engine.ScreenExists(target))
        {
            Engine.LoadScreen(target);
            return false;
        }

        Engine.Services.Log.Warning($"The saved map {Global.MapNum} has no screen; staying on \"{Engine.ActiveScreenName}\"");
        Global.MapNum = here ?? 1;
        return true;
    }
}
