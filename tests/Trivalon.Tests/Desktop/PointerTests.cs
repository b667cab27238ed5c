using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Trivalon.Desktop.Window;
using Trivalon.Engine.Resources;
using Trivalon.Engine.Testing;
using Trivalon.Engine.UI;

namespace Trivalon.Tests.Desktop;

public sealed class PointerTests
{
    private static readonly string[] PlacedBy = ["InitWindow", "PollInputEvents"];

    /// <summary>A 1080 x 960 window: the canvas at its own size with 270-pixel bars either side.</summary>
    private static readonly Letterbox Wide = Letterbox.Fit(new Vector2(540, 960), new Vector2(1080, 960));

    private static TestHost HostWithButtons(List<string> clicks)
    {
        var host = new TestHost(new ResourceLibrary());
        host.Engine.RegisterScreen("A", screen =>
        {
            foreach (var (name, y) in new[] { ("top", 0f), ("bottom", 500f) })
            {
                var node = screen.Root.AddChild(name);
                node.Position = new Vector2(0, y);
                node.Size = new Vector2(540, 100);
                node.Add(new Button()).Bind("note", () => clicks.Add(name));
            }
        });
        host.Engine.LoadScreen("A");
        return host;
    }

    [Fact]
    public void Presses_and_releases_between_two_frames_each_count_where_they_happened()
    {
        var clicks = new List<string>();
        using var host = HostWithButtons(clicks);
        var queue = new PointerQueue();

        // Two quick clicks, then a press on one button released over the other, all in one frame.
        queue.Add(true, new Vector2(300, 50));
        queue.Add(false, new Vector2(300, 50));
        queue.Add(true, new Vector2(500, 550));
        queue.Add(false, new Vector2(500, 550));
        queue.Add(true, new Vector2(300, 50));
        queue.Add(false, new Vector2(300, 550));
        queue.HandTo(host.Engine.Input, Wide);

        Assert.Equal(["top", "bottom"], clicks);
        Assert.Equal(new Vector2(30, 550), host.Engine.Input.PointerPosition);

        // Handed over once only.
        queue.HandTo(host.Engine.Input, Wide);
        Assert.Equal(2, clicks.Count);
    }

    [Fact]
    public void A_click_on_the_bars_beside_the_canvas_misses_the_button_at_the_canvas_edge()
    {
        var clicks = new List<string>();
        using var host = HostWithButtons(clicks);
        var queue = new PointerQueue();

        queue.Add(true, new Vector2(265, 50));
        queue.Add(false, new Vector2(265, 50));
        queue.HandTo(host.Engine.Input, Wide);

        Assert.Empty(clicks);
    }

    [Fact]
    public void The_window_library_hidden_in_raylib_is_found_only_where_its_file_agrees_with_memory()
    {
        if (!OperatingSystem.IsLinux() || RuntimeInformation.ProcessArchitecture != Architecture.X64)
        {
            return;
        }

        var library = NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null);
        var exports = PlacedBy.ToDictionary(name => name, name => NativeLibrary.GetExport(library, name));
        var file = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");

        var found = ElfSymbols.Locate(file, exports, ["glfwSetMouseButtonCallback"]);
        var misplaced = ElfSymbols.Locate(file, new Dictionary<string, nint>(exports) { ["InitWindow"] = exports["InitWindow"] + 16 }, ["glfwSetMouseButtonCallback"]);
        var unknown = ElfSymbols.Locate(file, exports, ["glfwNoSuchFunction"]);

        Assert.NotNull(found);
        Assert.NotEqual(0, found["glfwSetMouseButtonCallback"]);
        Assert.Null(misplaced);
        Assert.Null(unknown);
        Assert.Null(ElfSymbols.Read("not a library"u8, ["InitWindow"]));
    }
}
