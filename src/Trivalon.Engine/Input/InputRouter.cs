using System.Numerics;
using Trivalon.Engine.Scene;
using Trivalon.Engine.UI;

namespace Trivalon.Engine.Input;

/// <summary>
/// Turns pointer and key events into button presses. The topmost click target under the pointer
/// takes a press, the engine's overlay before the active screen; a click is the release over that
/// same button. Keyboard focus moves with Tab among the interactable buttons of the topmost layer
/// (the last shown node marked as a layer, the overlay's before the screen's), and a screen opens
/// with no focus. Esc, Enter and the hotkeys go to that layer only, and typing reaches a text field
/// only while no overlay layer stands over its screen.
/// <para>
/// A click counts only on the screen where it began, and a screen takes none in its first
/// <see cref="SettleSeconds"/>: the second click of a double click on the button that opened it,
/// or a tap meant for what stood there a moment ago, belongs to no one. The window sets
/// <see cref="PlayerSettleSeconds"/>; the headless host clicks as a script does, with no settle,
/// unless a test asks for one.
/// </para>
/// </summary>
public sealed class InputRouter
{
    /// <summary>Longer than a double click's second press takes, shorter than a player's look at a new screen.</summary>
    public const double PlayerSettleSeconds = 0.45;

    private readonly GameEngine _engine;
    private Button? _pressed;
    private Button? _focused;
    private TextField? _field;

    internal InputRouter(GameEngine engine) => _engine = engine;

    /// <summary>How long a newly loaded screen takes no click.</summary>
    public double SettleSeconds { get; set; }

    /// <summary>Where the pointer last was, in canvas coordinates.</summary>
    public Vector2 PointerPosition { get; private set; } = new(-1, -1);

    public Button? Hovered => HitTest(PointerPosition) is Button { CanPress: true } b ? b : null;

    public Button? Pressed
    {
        get
        {
            ForgetReplacedScreens();
            return _pressed is { CanPress: true } ? _pressed : null;
        }
    }

    public Button? Focused
    {
        get
        {
            ForgetReplacedScreens();
            if (_focused is not null && !(TopLayer() is { } layer && IsFocusable(_focused, layer)))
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
            ForgetReplacedScreens();
            return _field is { Node.IsActive: true } && _field.Node.Screen == TopLayer()?.Screen ? _field : null;
        }
    }

    public void PointerMoved(Vector2 canvasPoint) => PointerPosition = canvasPoint;

    /// <summary>Puts the focus ring on a button, as when the button it stood on gives way to another.</summary>
    public void Focus(Button button)
    {
        ForgetReplacedScreens();
        _focused = button;
    }

    /// <summary>Puts the typing into a field, as a click on it would: a screen opens its one field ready to type in.</summary>
    public void Focus(TextField field)
    {
        ForgetReplacedScreens();
        _field = field;
        _focused = null;
    }

    public void PointerDown()
    {
        ForgetReplacedScreens();
        var target = HitTest(PointerPosition);
        if (target is not null && IsSettling(target.Node.Screen))
        {
            _pressed = null;
            return;
        }

        _pressed = target as Button;
        _field = target is Component c ? c.Node.Get<TextField>() : null;
        if (_field is not null)
        {
            // Typing goes to the field now: a space must not also press the button the focus ring was on.
            _focused = null;
        }
    }

    public void PointerUp()
    {
        ForgetReplacedScreens();
        var pressed = _pressed;
        _pressed = null;
        if (pressed is { CanPress: true } && HitTest(PointerPosition) == pressed)
        {
            Click(pressed);
        }
    }

    public void KeyPressed(Key key, bool shift = false)
    {
        ForgetReplacedScreens();
        switch (key)
        {
            case Key.Tab:
                MoveFocus(shift ? -1 : 1);
                break;
            case Key.Backspace:
                FocusedField?.Backspace();
                break;
            case Key.Delete:
                FocusedField?.Delete();
                break;
            case Key.Left or Key.Right:
                FocusedField?.Move(key == Key.Left ? -1 : 1, shift);
                break;
            case Key.Home:
                FocusedField?.Home(shift);
                break;
            case Key.End:
                FocusedField?.End(shift);
                break;
            case Key.SelectAll:
                FocusedField?.SelectAll();
                break;
            case Key.Paste when FocusedField is { } field:
                field.Paste(_engine.Services.Clipboard.GetText());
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
            _engine.Run(button, name, call);
            if (button.Node.Screen is { IsDiscarded: true })
            {
                break;
            }
        }

        return true;
    }

    /// <summary>The node taking a press at this point: a button, a text field, a blocking image, or nothing.</summary>
    public Component? HitTest(Vector2 point) =>
        HitTest(_engine.Overlay, point) ?? (_engine.Active is { } screen ? HitTest(screen, point) : null);

    /// <summary>The topmost layer: the last active node marked as a layer, the overlay's first, or the screen's root.</summary>
    public Node? TopLayer() => LastLayer(_engine.Overlay) ?? (_engine.Active is { } screen ? LastLayer(screen) ?? screen.Root : null);

    private static Node? LastLayer(Screen screen)
    {
        var nodes = screen.AllNodes();
        for (var i = nodes.Count - 1; i >= 0; i--)
        {
            if (nodes[i] is { IsLayer: true, IsActive: true } layer)
            {
                return layer;
            }
        }

        return null;
    }

    private static Component? HitTest(Screen screen, Vector2 point)
    {
        var nodes = screen.AllNodes();
        for (var i = nodes.Count - 1; i >= 0; i--)
        {
            var node = nodes[i];
            if (!node.IsActive || !node.Contains(point))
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

    public IReadOnlyList<Button> FocusableButtons()
    {
        var layer = TopLayer();
        if (layer is null)
        {
            return [];
        }

        return layer.Descendants().Prepend(layer)
            .Select(n => n.Get<Button>())
            .OfType<Button>()
            .Where(b => IsFocusable(b, layer))
            .ToList();
    }

    /// <summary>
    /// Whether Tab can reach the button in the layer: it can be pressed, it is its node's button, and
    /// its node stands in the layer with no other layer between them.
    /// </summary>
    private static bool IsFocusable(Button button, Node layer)
    {
        if (!button.CanPress || button.Node.Get<Button>() != button)
        {
            return false;
        }

        for (var n = button.Node; n is not null; n = n.Parent)
        {
            if (n == layer)
            {
                return true;
            }

            if (n.IsLayer)
            {
                return false;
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
            var layer = TopLayer();
            var preferred = (layer?.DefaultFocus ?? layer?.Screen?.DefaultFocus)?.Invoke();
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

    /// <summary>Forgets the press, the focus and the text field of a screen that has been replaced.</summary>
    private void ForgetReplacedScreens()
    {
        if (IsDiscarded(_pressed))
        {
            _pressed = null;
        }

        if (IsDiscarded(_focused))
        {
            _focused = null;
        }

        if (IsDiscarded(_field))
        {
            _field = null;
        }
    }

    /// <summary>Whether the active screen was loaded too recently to take a click; the overlay always takes one.</summary>
    private bool IsSettling(Screen? screen) => screen is not null && screen == _engine.Active && _engine.Time - screen.LoadedAt < SettleSeconds;

    private static bool IsDiscarded(Component? component) => component?.Node.Screen is { IsDiscarded: true };
}
