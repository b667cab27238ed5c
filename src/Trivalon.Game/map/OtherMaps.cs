using Trivalon.Engine.Scene;

namespace Trivalon.Game.Map;

/// <summary>Once the whole game is won, the ways from one map to the others, each bound with its map number.</summary>
public sealed class OtherMaps : Component
{
    public void GotoMapScreen(int Map) => Engine.LoadScreen(ScreenNames.MapScreen(Map));
}
