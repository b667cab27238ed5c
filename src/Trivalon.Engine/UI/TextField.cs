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

    /// <summary>
    /// Adds a typed character. A character beyond the first 65,536 comes as two halves, one call
    /// each: the first is kept only with room for both, the second only after the first, so the text
    /// never holds half a character (which no save file can store). Nor does it take a noncharacter
    /// (U+FFFE, U+FFFF and their kin), which no address can hold: the field stays as it was.
    /// </summary>
    public void Type(char character)
    {
        var pending = Text.Length > 0 && char.IsHighSurrogate(Text[^1]);
        if (char.IsLowSurrogate(character) ? !pending : char.IsControl(character) || Text.Length >= MaxLength - (char.IsHighSurrogate(character) ? 1 : 0))
        {
            return;
        }

        if (IsNoncharacter(char.IsLowSurrogate(character) ? char.ConvertToUtf32(Text[^1], character) : character))
        {
            Text = char.IsLowSurrogate(character) ? Text[..^1] : Text;
            return;
        }

        Text = (pending && !char.IsLowSurrogate(character) ? Text[..^1] : Text) + character;
        if (!char.IsHighSurrogate(character))
        {
            Changed();
        }
    }

    private static bool IsNoncharacter(int codepoint) => (codepoint & 0xFFFE) == 0xFFFE || codepoint is >= 0xFDD0 and <= 0xFDEF;

    /// <summary>Takes away the last character, both halves of one that came in two.</summary>
    public void Backspace()
    {
        if (Text.Length > 0)
        {
            Text = Text[..^(Text.Length > 1 && char.IsSurrogatePair(Text[^2], Text[^1]) ? 2 : 1)];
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
