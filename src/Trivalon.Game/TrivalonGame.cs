using Trivalon.Engine;
using Trivalon.Engine.Resources;
using Trivalon.Game.Resources;
using Trivalon.Game.Resources.Clips;
using Trivalon.Game.Resources.Sprites;
using Trivalon.Game.Screens;
using Trivalon.Game.Services;
using Trivalon.Game.State;
using Trivalon.Game.Widgets;

namespace Trivalon.Game;

/// <summary>Puts the game onto an engine: its resources, its screens and the first screen to open.</summary>
public static class TrivalonGame
{
    public const string FirstScreen = "Splash";

    /// <summary>Every text, sprite and clip packed with the game.</summary>
    public static ResourceLibrary CreateResources()
    {
        var library = new ResourceLibrary();
        PackedTexts.Register(library);
        GameSprites.Register(library);
        GameClips.Register(library);
        return library;
    }

    /// <summary>Registers every screen, hands the engine's services to the shared game state and the game's look to the window.</summary>
    public static void Install(GameEngine engine)
    {
        Global.Platform = engine.Services;

        // A new engine brings its own share sheet: the one found under the last engine is forgotten.
        Share.sharePluginClass = null;
        engine.Look = Theme.Host;
        ScreenTable.Register(engine);
    }
}
