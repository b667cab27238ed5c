using System.Globalization;
using Trivalon.Engine.Scene;
using Trivalon.Engine.UI;

namespace Trivalon.Game.Widgets;

/// <summary>Counts down once a second on its own label, from 3 to 0, when its node is first shown.</summary>
public sealed class Counter : Component
{
    public int counter = 4;

    protected override void OnReady()
    {
        counter = 4;
        Show();
        CountDown();
    }

    public void CountDown()
    {
        if (counter <= 0)
        {
            return;
        }

        counter--;
        Show();
        CallLater(CountDown, 1);
    }

    private void Show() => Node.Require<Label>().Text = counter.ToString(CultureInfo.InvariantCulture);
}
