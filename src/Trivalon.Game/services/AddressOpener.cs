using Trivalon.Engine;

namespace Trivalon.Game.Services;

/// <summary>The one way the game opens an address (a web page, a mail to write).</summary>
public static class AddressOpener
{
    public static void Open(GameEngine engine, string address) => engine.Services.Browser.Open(address);
}
