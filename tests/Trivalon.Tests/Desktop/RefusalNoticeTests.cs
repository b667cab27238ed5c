using System.Numerics;
using Trivalon.Desktop.Refusal;

namespace Trivalon.Tests.Desktop;

/// <summary>The notice of a start the game refuses: its words, wrapped to the window, and what dismisses it.</summary>
public sealed class RefusalNoticeTests
{
    private static float TenEach(string text) => text.Length * 10f;

    private const float Room = RefusalNotice.Width - (2 * RefusalNotice.Padding);

    [Theory]
    [InlineData("The data folder \"/home/ana/.config/Trivalon2\" is in use by another copy of the game")]
    [InlineData("Cannot use the data folder \"/srv/a-very-long-folder-name-with-no-spaces-that-runs-far-past-the-width-of-the-window\": Not a directory")]
    [InlineData("Cannot lock the data folder \"/mnt/ro\": Read-only file system\nSecond line")]
    public void The_message_keeps_every_word_in_order_on_lines_that_fit(string message)
    {
        var lines = new RefusalNotice(message).Lines(TenEach);
        Assert.All(lines, line => Assert.True(TenEach(line) <= Room, line));
        Assert.Equal(message.Replace("\n", "", StringComparison.Ordinal).Replace(" ", "", StringComparison.Ordinal),
            string.Concat(lines).Replace(" ", "", StringComparison.Ordinal));
    }

    public static TheoryData<bool, bool, Vector2?, bool> Presses
    {
        get
        {
            var (at, size) = RefusalNotice.Button(3);
            return new()
            {
                // Enter or Esc, the window closed, a click, dismissed
                { true, false, null, true },
                { false, true, null, true },
                { false, false, at + (size / 2), true },
                { false, false, at - Vector2.One, false },
                { false, false, null, false },
            };
        }
    }

    [Theory]
    [MemberData(nameof(Presses))]
    public void The_button_Enter_Esc_or_closing_the_window_dismiss_it(bool keys, bool close, Vector2? click, bool dismissed) =>
        Assert.Equal(dismissed, RefusalNotice.Dismissed(keys, close, click, 3));

    [Theory]
    [InlineData(null, true)]
    [InlineData("no display (DISPLAY is not set)", false)]
    public void A_window_is_shown_only_where_one_can_open(string? displayProblem, bool window) =>
        Assert.Equal(window, RefusalNotice.WantsWindow(displayProblem));
}
