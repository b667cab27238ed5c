using System.Numerics;
using Trivalon.Engine.Scene;
using Trivalon.Engine.UI;

namespace Trivalon.Engine.Input;

/// <summary>
/// Turns pointer and key events into button presses. The topmost click target under the pointer
/// takes a press; a click is the release over that same button. Keyboard focus moves with Tab among
/// the interactable buttons of the topmost layer (the last shown node marked as a layer), and a
/// screen opens with no focus.
/// </summary>
public sealed class InputRouter
{
    private readonly GameEngine _engine;
    private Screen? _screen;
    private Button? _pressed;
    private Button? _focused;
    private TextField? _field;

    internal InputRouter(GameEngine engine) => _engine = engine;

    public Vector2 Pointer { get; private set; } = new(-1, -1);

    public Button? Hovered => HitTest(Pointer) is Button { CanPress: true } b ? b : null;

    public Button? Pressed
    {
        get
        {
            ForgetPreviousScreen();
            return _pressed is { CanPress: true } ? _pressed : null;
        }
    }

    public Button? Focused
    {
        get
        {
            ForgetPreviousScreen();
            if (_focused is not null && !FocusableButtons().Contains(_focused))
            {
                _focused = null;
            }

            return _focused;
        }
    }

    public TextField? FocusedField
    {
        get
        {
            ForgetPreviousScreen();
            return _field is { Node.IsActive: true } ? _field : null;
        }
    }

    public void PointerMoved(Vector2 canvasPoint) => Pointer = canvasPoint;

    /// <summary>Puts the focus ring on a button, as when the button it stood on gives way to another.</summary>
    public void Focus(Button button)
    {
        ForgetPreviousScreen();
        _focused = button;
    }

    public void PointerDown()
    {
        ForgetPreviousScreen();
        var target = HitTest(Pointer);
        _pressed = target as Button;
        _field = target is Component c ? c.Node.Get<TextField>() : null;
    }

    public void PointerUp()
    {
        ForgetPreviousScreen();
        var pressed = _pressed;
        _pressed = null;
        if (pressed is { CanPress: true } && HitTest(Pointer) == pressed)
        {
            Click(pressed);
        }
    }

    public void KeyPressed(Key key, bool shift = false)
    {
        ForgetPreviousScreen();
        switch (key)
        {
            case Key.Tab:
                MoveFocus(shift ? -1 : 1);
                break;
            case Key.Backspace:
                FocusedField?.Backspace();
                break;
            case Key.Enter or Key.Space when Focused is { } focused:
                Click(focused);
                break;
            case Key.Escape:
                PressFirst(b => b.IsBack);
                break;
            case not Key.None:
                PressFirst(b => b.Hotkey == key);
                break;
        }
    }

    public void TextTyped(char character) => FocusedField?.Type(character);

    /// <summary>Presses a button as a click would, if it can be pressed.</summary>
    public bool Click(Button button)
    {
        if (!button.CanPress)
        {
            return false;
        }

        foreach (var (name, call) in button.Bindings.ToList())
        {
            if (!_engine.Run(button, name, call))
            {
                break;
            }
        }

        return true;
    }

    /// <summary>The node taking a press at this point: a button, a text field, a blocking image, or nothing.</summary>
    public Component? HitTest(Vector2 point)
    {
        if (_engine.Active is not { } screen)
        {
            return null;
        }

        foreach (var node in screen.AllNodes().Where(n => n.IsActive).Reverse())
        {
            if (!node.Contains(point))
            {
                continue;
            }

            if (node.Get<Button>() is { } button)
            {
                return button;
            }

            if (node.Get<TextField>() is { } field)
            {
                return field;
            }

            if (node.Get<Image>() is { BlocksClicks: true } blocker)
            {
                return blocker;
            }
        }

        return null;
    }

    /// <summary>The topmost layer: the last active node marked as a layer, or the screen's root.</summary>
    public Node? TopLayer() =>
        _engine.Active?.AllNodes().LastOrDefault(n => n.IsLayer && n.IsActive) ?? _engine.Active?.Root;

    public IReadOnlyList<Button> FocusableButtons()
    {
        var layer = TopLayer();
        if (layer is null)
        {
            return [];
        }

        return layer.Descendants().Prepend(layer)
            .Where(n => n.IsActive && !IsInsideOtherLayer(n, layer))
            .Select(n => n.Get<Button>())
            .OfType<Button>()
            .Where(b => b.CanPress)
            .ToList();
    }

    private static bool IsInsideOtherLayer(Node node, Node layer)
    {
        for (var n = node; n is not null && n != layer; n = n.Parent)
        {
            if (n.IsLayer)
            {
                return true;
            }
        }

        return false;
    }

    private void MoveFocus(int step)
    {
        var buttons = FocusableButtons();
        if (buttons.Count == 0)
        {
            _focused = null;
            return;
        }

        var current = Focused;
        if (current is null)
        {
            var preferred = _engine.Active?.DefaultFocus?.Invoke();
            _focused = preferred is not null && buttons.Contains(preferred) ? preferred : buttons[step > 0 ? 0 : ^1];
            return;
        }

        var index = buttons.ToList().IndexOf(current);
        _focused = buttons[((index + step) % buttons.Count + buttons.Count) % buttons.Count];
    }

    private void PressFirst(Func<Button, bool> match)
    {
        if (FocusableButtons().FirstOrDefault(match) is { } button)
        {
            Click(button);
        }
    }

    /// <summary>Forgets the press, the focus and the text field of a screen that is no longer active.</summary>
    private void ForgetPreviousScreen()
    {
        if (_engine.Active != _screen)
        {
            _screen = _engine.Active;
            _pressed = null;
            _focused = null;
            _field = null;
        }
    }
}
