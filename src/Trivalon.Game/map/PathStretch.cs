using Trivalon.Engine.Graphics;
using Trivalon.Engine.Scene;
using Trivalon.Engine.UI;

namespace Trivalon.Game.Map;

/// <summary>The stepping stones up to a level: bright once the level is open, faint while the road runs through its lock.</summary>
public sealed class PathStretch : Component
{
    public Level? To;
    public Image[] Stones = [];
    public Colour Open, Closed;

    protected override void OnFrame()
    {
        var colour = (To ?? throw new InvalidOperationException("A stretch of path needs the level it leads to.")).Locked ? Closed : Open;
        foreach (var stone in Stones)
        {
            stone.Colour = colour;
        }
    }
}
