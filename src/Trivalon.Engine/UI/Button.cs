using Trivalon.Engine.Input;
using Trivalon.Engine.Scene;

namespace Trivalon.Engine.UI;

/// <summary>
/// A pressable node. The image on the same node is its background. A click is a release over the
/// same button that took the press, while the button is interactable.
/// </summary>
public sealed class Button : Component
{
    private readonly List<(string Name, Action Call)> _bindings = [];

    public bool Interactable { get; set; } = true;

    /// <summary>Whether the window draws it faded while it cannot be pressed; off for a button that shows why in its own way (a lock).</summary>
    public bool FadesWhenOff { get; set; } = true;

    /// <summary>Esc presses it (a back or close button).</summary>
    public bool IsBack { get; set; }

    /// <summary>A key that presses it directly while its layer is the topmost one.</summary>
    public Key Hotkey { get; set; }

    public IReadOnlyList<(string Name, Action Call)> Bindings => _bindings;

    /// <summary>Binds an operation, by its name for the log, to the button's click.</summary>
    public Button Bind(string name, Action call)
    {
        _bindings.Add((name, call));
        return this;
    }

    /// <summary>Whether a press would reach the operations now.</summary>
    public bool CanPress => Interactable && Node.IsActive;
}
