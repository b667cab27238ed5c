using Trivalon.Engine.Graphics;
using Trivalon.Engine.Scene;

namespace Trivalon.Engine.UI;

public enum TextAlign
{
    Start,
    Centre,
    End,
}

/// <summary>Text drawn inside its node's rectangle.</summary>
public sealed class Label : Component
{
    public string Text { get; set; } = "";
    public float FontSize { get; set; } = 28f;
    public Colour Colour { get; set; } = Colour.Black;
    public bool Bold { get; set; }
    public TextAlign Align { get; set; } = TextAlign.Centre;
    public TextAlign VerticalAlign { get; set; } = TextAlign.Centre;

    /// <summary>Breaks the text into lines at spaces to fit the node's width.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>Makes the text smaller, down to <see cref="MinFontSize"/>, until it fits the node.</summary>
    public bool ShrinkToFit { get; set; } = true;

    public float MinFontSize { get; set; } = 12f;

    /// <summary>A soft dark copy drawn just below the text, for text over pictures.</summary>
    public bool Shadow { get; set; }
}
