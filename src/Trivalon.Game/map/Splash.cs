using Trivalon.Engine.Scene;
using Trivalon.Game.Banks;
using Trivalon.Game.Resources.Sprites;
using Trivalon.Game.State;

namespace Trivalon.Game.Map;

/// <summary>
/// The first screen: after three seconds it opens the map the game state points at. Meanwhile the
/// pictures and sounds of that map, the quiz and the menus are made ahead, the question banks
/// checked (and made, on a first start) and a saved date in another machine's form learnt on worker
/// threads, so the first map and the first quiz open at once; the flags wait until a question shows
/// one, the other maps' backgrounds until their map shows. That work starts once the splash is on
/// show, so none of it (painting, writes to disk) competes with opening the window.
/// GotoMapScreenGlobalMap is the name its delayed call runs under in the log, so it stays.
/// </summary>
public sealed class Splash : Component
{
    private const string MapBackgroundPrefix = "MapBackground";

    // A couple of frames: the window has opened and drawn the splash by then.
    private const double WorkAheadAfterSeconds = 0.02;

    protected override void OnReady()
    {
        CallLater(GotoMapScreenGlobalMap, 3);
        CallLater(WorkAhead, WorkAheadAfterSeconds);
    }

    private void WorkAhead()
    {
        var map = $"{MapBackgroundPrefix}{Global.MapNum}";
        Engine.Resources.PrepareAhead(name => !name.StartsWith(FlagSprites.NamePrefix, StringComparison.Ordinal)
            && (!name.StartsWith(MapBackgroundPrefix, StringComparison.Ordinal) || name == map));
        DateTimeText.LearnAheadFor(() => SavedState.StoredLiveDate(Engine.Services.Files));
        BankCheckAhead.Start(Engine.Services.Files, BankFile.Languages, Global.SelectedLang, MapLoader.PackedBank(Engine.Resources), Engine.Services.Log);
    }

    public void GotoMapScreenGlobalMap() => Engine.LoadScreen(ScreenNames.MapScreen(Global.MapNum));
}
