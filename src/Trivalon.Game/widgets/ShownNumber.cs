namespace Trivalon.Game.Widgets;

/// <summary>The number a label shows, so its text is made again only when the number changes.</summary>
public struct ShownNumber
{
    private long? _shown;

    /// <summary>True, once, for each new value: the label's text needs making.</summary>
    public bool Changed(long value)
    {
        if (value == _shown)
        {
            return false;
        }

        _shown = value;
        return true;
    }
}
