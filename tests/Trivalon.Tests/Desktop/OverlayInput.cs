using Trivalon.Engine.Scene;
using Trivalon.Engine.Testing;
using Trivalon.Engine.UI;

namespace Trivalon.Tests.Desktop;

/// <summary>Finds and clicks the nodes of the engine's overlay, as the test host does for a screen's.</summary>
internal static class OverlayInput
{
    public static Node OverlayNode(this TestHost host, string path) =>
        host.Engine.Overlay.Root.Find(path) ?? throw new InvalidOperationException($"No node \"{path}\" on the overlay.");

    /// <summary>Clicks the middle of an overlay node; true when a button there took the click.</summary>
    public static bool PressOverlay(this TestHost host, string path)
    {
        var node = host.OverlayNode(path);
        var middle = node.CanvasPosition + (node.Size / 2f);
        var takesIt = host.Engine.Input.HitTest(middle) is Button { CanPress: true } target && target.Node == node;
        host.Engine.Input.PointerMoved(middle);
        host.Engine.Input.PointerDown();
        host.Engine.Input.PointerUp();
        return takesIt;
    }

    /// <summary>The text of the label on an overlay node.</summary>
    public static string OverlayLabel(this TestHost host, string path) => host.OverlayNode(path).Require<Label>().Text;
}
