using Trivalon.Engine.Resources;
using Trivalon.Engine.Testing;
using Trivalon.Game;
using Trivalon.Game.State;

namespace Trivalon.Tests;

/// <summary>The real game on the headless test host, with the shared game state back at its start values.</summary>
internal static class GameHost
{
    /// <summary>
    /// One resource library for the whole run: painted sprites, synthesized clips and packed texts
    /// never change once made, so painting them again for every test only costs time. Everything a
    /// test can change (the game state, the data folder, the clock) stays per test.
    /// </summary>
    public static ResourceLibrary Resources { get; } = TrivalonGame.CreateResources();

    public const string StorePage = "https://store.example.org/trivalon-2";
    public const string MoreGamesPage = "https://studio.example.org/games";

    public static TestHost Start(int seed = 1234, bool openSplash = true, TemporaryDataFolder? files = null)
    {
        Global.ResetToStartValues();

        // The game under test is a build that names its pages, so every button of the menu is there.
        (Global.StorePage, Global.MoreGamesPage) = (StorePage, MoreGamesPage);
        var host = new TestHost(Resources, seed, files: files);
        TrivalonGame.Install(host.Engine);
        if (openSplash)
        {
            host.Engine.LoadScreen(TrivalonGame.FirstScreen);
        }

        return host;
    }

    /// <summary>Starts the game and waits on the splash until the first map is on screen.</summary>
    public static TestHost OnFirstMap(int seed = 1234)
    {
        var host = Start(seed);
        host.Advance(3.1);
        Assert.Equal("Map1", host.ScreenName);
        return host;
    }
}
