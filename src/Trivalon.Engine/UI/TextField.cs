using Trivalon.Engine.Scene;

namespace Trivalon.Engine.UI;

/// <summary>
/// An editable one-line text. The label on the same node draws it. Every edit by the player (a
/// typed character, a backspace) that changes the text runs the bound operations, as a press runs a
/// button's, each guarded by the engine.
/// </summary>
public sealed class TextField : Component
{
    private readonly List<(string Name, Action Call)> _bindings = [];

    public string Text { get; set; } = "";
    public string Placeholder { get; set; } = "";
    public int MaxLength { get; set; } = 64;

    /// <summary>Binds an operation, by its name for the log, to every change the player makes.</summary>
    public TextField Bind(string name, Action call)
    {
        _bindings.Add((name, call));
        return this;
    }

    public void Type(char character)
    {
        if (!char.IsControl(character) && Text.Length < MaxLength)
        {
            Text += character;
            Changed();
        }
    }

    public void Backspace()
    {
        if (Text.Length > 0)
        {
            Text = Text[..^1];
            Changed();
        }
    }

    private void Changed()
    {
        if (Node?.Screen is not { } screen)
        {
            return;
        }

        foreach (var (name, call) in _bindings.ToList())
        {
            if (!screen.Engine.Run(this, name, call))
            {
                break;
            }
        }
    }
}
