using Trivalon.Engine.Scene;

namespace Trivalon.Engine.UI;

/// <summary>
/// An editable one-line text with a caret and a selection (from <see cref="Anchor"/> to
/// <see cref="Caret"/>). The label on the same node draws it. Every edit by the player (typing,
/// pasting, deleting) that changes the text runs the bound operations, as a press runs a button's,
/// each guarded by the engine. Positions never fall inside a character that comes in two halves.
/// </summary>
public sealed class TextField : Component
{
    private readonly List<(string Name, Action Call)> _bindings = [];
    private string _text = "";
    private char? _pendingHalf;

    /// <summary>The text; setting it puts the caret at its end with nothing selected.</summary>
    public string Text
    {
        get => _text;
        set
        {
            _text = value;
            Caret = Anchor = value.Length;
            _pendingHalf = null;
        }
    }

    public string Placeholder { get; set; } = "";
    public int MaxLength { get; set; } = 64;

    /// <summary>Where typing goes in, between two characters.</summary>
    public int Caret { get; private set; }

    /// <summary>The other end of the selection; the same as <see cref="Caret"/> when nothing is selected.</summary>
    public int Anchor { get; private set; }

    /// <summary>
    /// The first character drawn when the text is wider than the field; kept by whatever draws it, so
    /// a long text scrolls only as far as the caret needs.
    /// </summary>
    public int ScrollStart { get; set; }

    public bool HasSelection => Caret != Anchor;

    public (int Start, int End) Selection => (Math.Min(Caret, Anchor), Math.Max(Caret, Anchor));

    /// <summary>Binds an operation, by its name for the log, to every change the player makes.</summary>
    public TextField Bind(string name, Action call)
    {
        _bindings.Add((name, call));
        return this;
    }

    /// <summary>
    /// Types a character at the caret, over the selection. A character beyond the first 65,536 comes
    /// as two halves, one call each: the first is held until the second comes, and kept only with
    /// room for both, so the text never holds half a character (which no save file can store). Nor
    /// does it take a noncharacter (U+FFFE, U+FFFF and their kin), which no address can hold: the
    /// field stays as it was.
    /// </summary>
    public void Type(char character)
    {
        if (char.IsHighSurrogate(character))
        {
            _pendingHalf = character;
            return;
        }

        var typed = char.IsLowSurrogate(character) ? (_pendingHalf is { } high ? $"{high}{character}" : "") : character.ToString();
        _pendingHalf = null;
        if (typed.Length > 0 && !char.IsControl(character) && !IsNoncharacter(char.ConvertToUtf32(typed, 0)))
        {
            Insert(typed);
        }
    }

    /// <summary>
    /// Puts a pasted text in at the caret, over the selection, as much as fits: its line breaks and
    /// other controls, noncharacters and halves of characters left out.
    /// </summary>
    public void Paste(string text)
    {
        var kept = new System.Text.StringBuilder(text.Length);
        for (var i = 0; i < text.Length; i++)
        {
            var whole = char.IsSurrogatePair(text, i) ? 2 : 1;
            if ((whole == 2 || !char.IsControl(text[i]) && !char.IsSurrogate(text[i])) && !IsNoncharacter(char.ConvertToUtf32(text, i)))
            {
                kept.Append(text, i, whole);
            }

            i += whole - 1;
        }

        Insert(kept.ToString());
    }

    private static bool IsNoncharacter(int codepoint) => (codepoint & 0xFFFE) == 0xFFFE || codepoint is >= 0xFDD0 and <= 0xFDEF;

    /// <summary>Takes away the selection, or the character before the caret.</summary>
    public void Backspace() => Erase(-1);

    /// <summary>Takes away the selection, or the character after the caret.</summary>
    public void Delete() => Erase(1);

    /// <summary>Moves the caret a character left (-1) or right (1); with <paramref name="select"/> the selection grows, without it a selection collapses to its side.</summary>
    public void Move(int direction, bool select)
    {
        if (HasSelection && !select)
        {
            Place(direction < 0 ? Selection.Start : Selection.End, false);
            return;
        }

        Place(Step(Caret, direction), select);
    }

    public void Home(bool select) => Place(0, select);

    public void End(bool select) => Place(_text.Length, select);

    public void SelectAll()
    {
        Anchor = 0;
        Caret = _text.Length;
    }

    private void Place(int position, bool select)
    {
        Caret = Math.Clamp(position, 0, _text.Length);
        if (!select)
        {
            Anchor = Caret;
        }
    }

    private void Insert(string typed)
    {
        var (start, end) = Selection;
        var room = MaxLength - (_text.Length - (end - start));
        if (typed.Length > room)
        {
            typed = typed[..Math.Max(0, room)];
            if (typed.Length > 0 && char.IsHighSurrogate(typed[^1]))
            {
                typed = typed[..^1];
            }
        }

        if (typed.Length == 0 && start == end)
        {
            return;
        }

        _text = _text[..start] + typed + _text[end..];
        Caret = Anchor = start + typed.Length;
        Changed();
    }

    private void Erase(int direction)
    {
        var (start, end) = HasSelection ? Selection : direction < 0 ? (Step(Caret, -1), Caret) : (Caret, Step(Caret, 1));
        if (start == end)
        {
            return;
        }

        _text = _text[..start] + _text[end..];
        Caret = Anchor = start;
        Changed();
    }

    /// <summary>The position one character away, both halves of one that came in two taken as one.</summary>
    private int Step(int from, int direction)
    {
        var to = Math.Clamp(from + direction, 0, _text.Length);
        return to > 0 && to < _text.Length && char.IsSurrogatePair(_text[to - 1], _text[to]) ? Math.Clamp(to + direction, 0, _text.Length) : to;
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
