using System.Numerics;

namespace Trivalon.Desktop.Refusal;

/// <summary>
/// What the player sees when the game will not start (a data folder it cannot use, one another copy
/// holds): the line printed on the console, also shown in a small window with a button to close it.
/// Everything here is decided without a window; <see cref="RefusalWindow"/> only draws it.
/// </summary>
internal sealed class RefusalNotice(string message)
{
    public const float Width = 560, Padding = 24, TextSize = 20, LineGap = 6, ButtonWidth = 140, ButtonHeight = 44;

    public const string ButtonCaption = "OK";

    public string Message { get; } = message;

    /// <summary>Whether the notice gets a window too: only where one can open (on Linux, a display must be running).</summary>
    public static bool WantsWindow(string? displayProblem) => displayProblem is null;

    /// <summary>The message broken into lines that fit the window, a word at a time; a word longer than a line is cut.</summary>
    public IReadOnlyList<string> Lines(Func<string, float> measure)
    {
        var lines = new List<string>();
        var room = Width - (2 * Padding);
        foreach (var paragraph in Message.Replace("\r", "", StringComparison.Ordinal).Split('\n'))
        {
            var line = "";
            foreach (var word in paragraph.Split(' '))
            {
                var candidate = line.Length == 0 ? word : $"{line} {word}";
                if (measure(candidate) <= room)
                {
                    line = candidate;
                    continue;
                }

                if (line.Length > 0)
                {
                    lines.Add(line);
                }

                line = word;
                while (measure(line) > room && line.Length > 1)
                {
                    var cut = Cut(line, measure, room);
                    lines.Add(line[..cut]);
                    line = line[cut..];
                }
            }

            lines.Add(line);
        }

        return lines;
    }

    /// <summary>The window's height for this many lines: the text, then the button under it.</summary>
    public static float Height(int lines) => (2 * Padding) + (lines * (TextSize + LineGap)) + Padding + ButtonHeight;

    /// <summary>The button's place, centred under the text.</summary>
    public static (Vector2 TopLeft, Vector2 Size) Button(int lines) =>
        (new Vector2((Width - ButtonWidth) / 2, Height(lines) - Padding - ButtonHeight), new Vector2(ButtonWidth, ButtonHeight));

    /// <summary>Whether the notice is done with: its button clicked, Enter or Esc pressed, or the window closed.</summary>
    public static bool Dismissed(bool enterOrEscape, bool closeAsked, Vector2? clickedAt, int lines)
    {
        var (topLeft, size) = Button(lines);
        var onButton = clickedAt is { } at && at.X >= topLeft.X && at.Y >= topLeft.Y && at.X <= topLeft.X + size.X && at.Y <= topLeft.Y + size.Y;
        return enterOrEscape || closeAsked || onButton;
    }

    private static int Cut(string line, Func<string, float> measure, float room)
    {
        var cut = line.Length - 1;
        while (cut > 1 && measure(line[..cut]) > room)
        {
            cut--;
        }

        return cut;
    }
}
