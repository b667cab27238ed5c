using Trivalon.Engine.Scene;
using Trivalon.Game.Widgets;

namespace Trivalon.Game.Quiz;

/// <summary>The round dialog of the quiz screens: a count from 3 to 0 at "Image (1)/Image/Text" before the screen starts again.</summary>
public static class RoundIndicator
{
    public const string CounterPath = "Image (1)/Image/Text";

    /// <summary>Shows the dialog with its count starting afresh.</summary>
    public static void Open(Node? dialog)
    {
        var shown = dialog ?? throw new InvalidOperationException("The round dialog is not set.");
        (shown.Find(CounterPath) ?? throw new InvalidOperationException("The round dialog has no counter."))
            .Require<Counter>().counter = 4;
        shown.Show();
    }
}
