using System.Numerics;
using Trivalon.Desktop.Window;
using Trivalon.Game.Widgets;

namespace Trivalon.Tests.Desktop;

public class LetterboxTests
{
    private static readonly Vector2 Canvas = new(540, 960);

    [Theory]
    [InlineData(1000, 960, 1f, 230, 0)] // wide: bars left and right
    [InlineData(540, 1920, 1f, 0, 480)] // tall: bars above and below
    [InlineData(1080, 1920, 2f, 0, 0)] // the canvas's own shape: no bars
    [InlineData(270, 480, 0.5f, 0, 0)]
    public void The_canvas_fills_the_tighter_direction_and_sits_centred(float width, float height, float scale, float left, float top)
    {
        var box = Letterbox.Fit(Canvas, new Vector2(width, height));

        Assert.Equal(scale, box.Scale, 4);
        Assert.Equal(new Vector2(left, top), box.Offset);
        Assert.Equal(Canvas * scale, new Vector2(box.Area.Width, box.Area.Height));
    }

    [Fact]
    public void Window_and_canvas_points_map_both_ways_and_the_bars_lie_outside_the_canvas()
    {
        var box = Letterbox.Fit(Canvas, new Vector2(1600, 960));
        var point = new Vector2(123.5f, 777f);

        Assert.Equal(point, box.ToCanvas(box.ToWindow(point)));
        Assert.True(box.ToCanvas(new Vector2(10, 500)).X < 0);
        Assert.True(box.ToCanvas(new Vector2(1590, 500)).X > Canvas.X);
    }

    [Fact]
    public void A_window_shrunk_to_nothing_keeps_a_usable_mapping()
    {
        var box = Letterbox.Fit(Canvas, Vector2.Zero);

        Assert.True(box.Scale > 0);
        Assert.True(float.IsFinite(box.ToCanvas(Vector2.Zero).X));
    }

    [Fact]
    public void The_smallest_window_any_shape_keeps_the_smallest_text_readable_and_no_smaller_would()
    {
        var smallest = WindowSetup.SmallestWindow(Canvas, Theme.Host.SmallestText);

        foreach (var window in new[] { smallest, smallest with { Y = 2000 }, smallest with { X = 2000 } })
        {
            Assert.True(Letterbox.Fit(Canvas, window).Scale * Theme.Small >= WindowSetup.ReadablePixels - 1e-3f, $"{window}");
        }

        Assert.True(Letterbox.Fit(Canvas, smallest - new Vector2(0, 2)).Scale * Theme.Small < WindowSetup.ReadablePixels);
    }
}
