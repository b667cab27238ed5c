using System.Numerics;
using Trivalon.Engine.Input;

namespace Trivalon.Desktop.Window;

/// <summary>
/// The left mouse button's presses and releases since the last frame, in order, each with where the
/// pointer was in the window at that moment, so a click that went down and up between two frames
/// lands where it was made.
/// </summary>
internal sealed class PointerQueue
{
    private readonly List<(bool Down, Vector2 At)> _edges = [];

    public void Add(bool down, Vector2 windowPoint) => _edges.Add((down, windowPoint));

    /// <summary>Hands the presses and releases to the router in order, through the letterbox, and forgets them.</summary>
    public void HandTo(InputRouter input, Letterbox box)
    {
        foreach (var (down, at) in _edges)
        {
            input.PointerMoved(box.ToCanvas(at));
            if (down)
            {
                input.PointerDown();
            }
            else
            {
                input.PointerUp();
            }
        }

        _edges.Clear();
    }
}
