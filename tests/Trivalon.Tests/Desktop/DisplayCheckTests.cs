using Trivalon.Desktop.Window;

namespace Trivalon.Tests.Desktop;

public class DisplayCheckTests
{
    [Theory]
    [InlineData(null, "DISPLAY is not set")]
    [InlineData("", "DISPLAY is not set")]
    [InlineData(":98765", "is not running")]
    [InlineData("unix:98765.0", "is not running")]
    [InlineData("otherhost:3", null)] // a display elsewhere is for the window library to reach
    public void A_missing_display_is_named_before_any_window_is_tried(string? display, string? problem)
    {
        // Only Linux needs looking: elsewhere every display passes.
        var expected = OperatingSystem.IsLinux() ? problem : null;

        var found = DisplayCheck.Problem(display);

        if (expected is null)
        {
            Assert.Null(found);
        }
        else
        {
            Assert.Contains(expected, found, StringComparison.Ordinal);
        }
    }
}
