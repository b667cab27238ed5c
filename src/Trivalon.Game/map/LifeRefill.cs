using Trivalon.Engine.Scene;
using Trivalon.Game.State;

namespace Trivalon.Game.Map;

/// <summary>On a map, gives back the lives that came due, when the map opens and whenever the next one comes.</summary>
public sealed class LifeRefill : Component
{
    protected override void OnReady() => LifeClock.GiveBack();

    protected override void OnFrame() => LifeClock.GiveBack();
}
