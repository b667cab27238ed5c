using Trivalon.Engine.Graphics;
using Trivalon.Engine.Resources;

namespace Trivalon.Game.Resources.Sprites;

/// <summary>
/// The quiz's countdown bar, one sprite for each second of the 50-second clock: TimeBar0 is
/// full and TimeBar50 an empty track.
/// </summary>
public static class TimeBarSprites
{
    public const int Steps = 50;
    public const int Width = 440;
    public const int Height = 28;

    // The fill sits this far inside the track.
    private const float Inset = 3f;

    private static readonly Colour Track = Colour.Hex("#1e2244");
    private static readonly Colour Green = Colour.Hex("#37d67a");
    private static readonly Colour Amber = Colour.Hex("#ffb020");
    private static readonly Colour Red = Colour.Hex("#ff4d4d");

    public static IEnumerable<string> Names => Enumerable.Range(0, Steps + 1).Select(i => $"TimeBar{i}");

    internal static void Register(ResourceLibrary library)
    {
        for (var i = 0; i <= Steps; i++)
        {
            var step = i;
            library.AddSprite($"TimeBar{step}", () => Draw(step).ToSprite($"TimeBar{step}"));
        }
    }

    /// <summary>The share of the bar still filled after <paramref name="step"/> seconds.</summary>
    private static float Left(int step) => (Steps - step) / (float)Steps;

    /// <summary>Green while more than half is left, amber below that, red for the last fifth.</summary>
    private static Colour FillColour(float left) => left > 0.5f ? Green : left > 0.2f ? Amber : Red;

    private static SpriteCanvas Draw(int step)
    {
        var canvas = new SpriteCanvas(Width, Height);
        canvas.FillRoundBox(0, 0, Width, Height, Height / 2f, Track);

        // A darker inner lip along the top makes the track look sunk into the panel.
        canvas.FillRoundBox(1.5f, 1.5f, Width - 3f, Height - 5f, (Height - 3f) / 2f, Track.Darker(0.3f));
        canvas.FillRoundBox(1.5f, 3f, Width - 3f, Height - 4.5f, (Height - 3f) / 2f, Track.Lighter(0.04f));

        var left = Left(step);
        if (left <= 0f)
        {
            return canvas;
        }

        var colour = FillColour(left);
        float x = Inset, y = Inset, height = Height - (2 * Inset);
        var width = (Width - (2 * Inset)) * left;
        var radius = height / 2f;
        canvas.FillRoundBox(x, y, width, height, radius, colour.Darker(0.18f));
        canvas.FillRoundBox(x, y, width, height - 3f, radius, colour);

        // The highlight runs along the top, kept inside the round ends.
        var shine = width - height;
        if (shine > 0f)
        {
            canvas.FillRoundBox(x + (radius * 0.8f), y + 2.5f, shine + (radius * 0.4f), 3.5f, 1.75f, Colour.White.WithAlpha(0.5f));
        }

        return canvas;
    }
}
