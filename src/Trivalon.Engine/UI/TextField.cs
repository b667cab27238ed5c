using Trivalon.Engine.Scene;

namespace Trivalon.Engine.UI;

/// <summary>An editable one-line text. The label on the same node draws it.</summary>
public sealed class TextField : Component
{
    public string Text { get; set; } = "";
    public string Placeholder { get; set; } = "";
    public int MaxLength { get; set; } = 64;

    public void Type(char character)
    {
        if (!char.IsControl(character) && Text.Length < MaxLength)
        {
            Text += character;
        }
    }

    public void Backspace()
    {
        if (Text.Length > 0)
        {
            Text = Text[..^1];
        }
    }
}
