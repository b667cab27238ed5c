using Trivalon.Engine.Graphics;
using Trivalon.Engine.Scene;

namespace Trivalon.Engine.UI;

/// <summary>
/// A sprite, or with no sprite a coloured rounded panel, filling its node. As a click target it takes
/// the pointer's presses, so whatever lies beneath it never sees them.
/// </summary>
public sealed class Image : Component
{
    public Sprite? Sprite { get; set; }

    /// <summary>Multiplies the sprite's colours; the panel's colour when there is no sprite.</summary>
    public Colour Colour { get; set; } = Colour.White;

    /// <summary>Draw nothing when there is no sprite (a picture slot rather than a panel).</summary>
    public bool HideWithoutSprite { get; set; }

    public float CornerRadius { get; set; }
    public Colour BorderColour { get; set; } = Colour.Transparent;
    public float BorderWidth { get; set; }

    /// <summary>Keep the sprite's proportions inside the node instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }

    public bool BlocksClicks { get; set; }
}
