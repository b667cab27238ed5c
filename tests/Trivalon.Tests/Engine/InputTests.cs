/*
 * Checks that input state tied to one screen is dropped when another is loaded. Screens A and B
 * have the same button in the same place, so a press or focus carried over from A would show as a
 * click on one of them.
 */
using System.Numerics;
using Trivalon.Engine.Input;
using Trivalon.Engine.Resources;
using Trivalon.Engine.Testing;
using Trivalon.Engine.UI;

namespace Trivalon.Tests.Engine;

public sealed class InputTests
{
    [Fact]
    public void A_press_and_the_focus_do_not_outlive_their_screen()
    {
        var clicks = new List<string>();
        using var host = new TestHost(new ResourceLibrary());
        foreach (var name in new[] { "A", "B" })
        {
            host.Engine.RegisterScreen(name, screen =>
            {
                var node = screen.Root.AddChild("Button");
                node.Size = new Vector2(540, 960);
                node.Add(new Button()).Bind("note", () => clicks.Add(name));
            });
        }

        host.Engine.LoadScreen("A");
        var input = host.Engine.Input;
        input.PointerMoved(new Vector2(100, 100));
        input.PointerDown();
        input.KeyPressed(Key.Tab);
        Assert.NotNull(input.Pressed);
        Assert.NotNull(input.Focused);

        host.Engine.LoadScreen("B");
        Assert.Null(input.Pressed);
        Assert.Null(input.Focused);
        // This release belongs to the press begun on A, and Enter has no focused button to act on,
        // so neither may add a click.
        input.PointerUp();
        input.KeyPressed(Key.Enter);

        Assert.Empty(clicks);
        // The pointer has not moved since A, yet B's button under (100, 100) is already hovered.
        Assert.NotNull(input.Hovered);
    }
}
