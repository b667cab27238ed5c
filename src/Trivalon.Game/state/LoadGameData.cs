namespace Trivalon.Game.State;

/// <summary>The map loader that also sends the player on to the screen of the saved map.</summary>
public sealed class LoadGameData : MapLoader
{
    protected override void CollectLevels() => FillLevels1();

    protected override void AfterStateLoad()
    {
        var target = ScreenNames.MapScreen(Global.MapNum);
        if (Engine.ActiveScreenName == target)
        {
            return;
        }

        if (Engine.ScreenExists(target))
        {
            Engine.LoadScreen(target);
            return;
        }

        Global.ReachedMap(Global.MapNum - 1, Levels.Count);
        Engine.Services.Log.Warning("Last Map Reached");
    }
}
