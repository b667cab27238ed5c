/*
 * Checks how the engine's overlay shares input and time with the screen beneath it.
 * HostWithScreens gives both screens a canvas-wide button that reacts to clicks, Esc and a hotkey,
 * and tests add their own nodes to the overlay after that. Every button writes a note to the
 * shared click list, so the list tells which side took each input and in what order. xUnit makes a
 * new instance of the class per test, which keeps that list apart.
 */
using System.Numerics;
using Trivalon.Engine.Input;
using Trivalon.Engine.Resources;
using Trivalon.Engine.Scene;
using Trivalon.Engine.Testing;
using Trivalon.Engine.UI;

namespace Trivalon.Tests.Engine;

public sealed class OverlayTests
{
    private sealed class Ticker : Component
    {
        public int Frames { get; private set; }
        public int Laters { get; private set; }

        public void Schedule(double seconds) => CallLater(Later, seconds);

        public void Later() => Laters++;

        protected override void OnFrame() => Frames++;
    }

    private readonly List<string> _clicks = [];

    private TestHost HostWithScreens()
    {
        var host = new TestHost(new ResourceLibrary());
        foreach (var name in new[] { "A", "B" })
        {
            host.Engine.RegisterScreen(name, screen =>
            {
                var under = AddButton(screen.Root, "Under", 0, 0, 540, 960, $"{name}.under");
                under.IsBack = true;
                under.Hotkey = Key.Digit1;
                // The text field sits on the button's own node, so a typed letter that slips past
                // a blocking layer would show in its text.
                under.Node.Add(new TextField());
            });
        }

        host.Engine.LoadScreen("A");
        return host;
    }

    private Button AddButton(Node parent, string name, float x, float y, float w, float h, string note)
    {
        var node = parent.AddChild(name);
        node.Position = new Vector2(x, y);
        node.Size = new Vector2(w, h);
        return node.Add(new Button()).Bind("note", () => _clicks.Add(note));
    }

    /// <summary>A full-canvas layer on the overlay that takes every press, with a close button Esc presses.</summary>
    private Node BlockingLayer(TestHost host)
    {
        var layer = host.Engine.Overlay.Root.AddChild("Video");
        layer.Size = host.Engine.CanvasSize;
        layer.IsLayer = true;
        // The image fills the layer and takes the presses that miss the close button, so they do
        // not fall through to the screen.
        layer.Add(new Image { BlocksClicks = true });
        AddButton(layer, "Close", 460, 20, 60, 60, "overlay.close").IsBack = true;
        return layer;
    }

    private static void ClickAt(TestHost host, Vector2 point)
    {
        host.Engine.Input.PointerMoved(point);
        host.Engine.Input.PointerDown();
        host.Engine.Input.PointerUp();
    }

    [Fact]
    public void A_press_on_an_overlay_button_is_not_seen_by_the_screen_button_beneath_it()
    {
        using var host = HostWithScreens();
        AddButton(host.Engine.Overlay.Root, "Over", 100, 100, 200, 100, "over");

        ClickAt(host, new Vector2(200, 150));
        // The overlay button covers x 100 to 300 and y 100 to 200. The first click is inside it;
        // this one is outside and must reach the screen.
        ClickAt(host, new Vector2(400, 800));

        Assert.Equal(["over", "A.under"], _clicks);
    }

    [Fact]
    public void The_overlay_with_its_components_and_their_delayed_calls_outlives_a_screen_load()
    {
        using var host = HostWithScreens();
        var node = host.Engine.Overlay.Root.AddChild("Banner");
        var ticker = node.Add(new Ticker());
        AddButton(node, "Over", 0, 0, 100, 100, "over");
        host.Frames(2);
        ticker.Schedule(1);

        host.Engine.LoadScreen("B");
        // Counted after the load, so the later comparison proves that the ticker still runs under
        // screen B.
        var framesBefore = ticker.Frames;
        // Passes the one-second delay that was set while A was loaded; the call must have run
        // exactly once.
        host.Advance(1.1);

        Assert.Same(node, host.Engine.Overlay.Root.Find("Banner"));
        Assert.Equal(1, ticker.Laters);
        Assert.True(ticker.Frames > framesBefore);
        ClickAt(host, new Vector2(50, 50));
        Assert.Equal(["over"], _clicks);
    }

    [Fact]
    public void Esc_presses_the_back_button_of_a_shown_overlay_layer_and_the_screen_s_once_it_is_hidden()
    {
        using var host = HostWithScreens();
        var layer = BlockingLayer(host);

        host.Key(Key.Escape);
        // The close button only writes its note and leaves the layer showing, so the test hides
        // the layer itself before the second Esc.
        layer.Hide();
        host.Key(Key.Escape);

        Assert.Equal(["overlay.close", "A.under"], _clicks);
    }

    [Fact]
    public void Nothing_of_the_screen_beneath_takes_a_press_a_key_or_a_letter_while_a_blocking_layer_shows()
    {
        using var host = HostWithScreens();
        ClickAt(host, new Vector2(300, 500));
        host.Key(Key.Tab);
        // The click and the Tab gave the screen a chance to hold the focus before the layer came;
        // only what happens after that counts.
        _clicks.Clear();
        BlockingLayer(host);

        ClickAt(host, new Vector2(300, 500));
        host.Key(Key.Digit1);
        host.Engine.Input.TextTyped('x');
        Assert.Empty(_clicks);
        Assert.Null(host.Engine.Input.FocusedField);

        host.Key(Key.Tab);
        // Tab can land only on the layer's close button now, so Enter presses that one and nothing
        // of the screen.
        host.Key(Key.Enter);
        Assert.Equal(["overlay.close"], _clicks);
        Assert.Equal("", host.Screen.Root.Find("Under")!.Require<TextField>().Text);
    }
}
