namespace Trivalon.Engine.Graphics;

/// <summary>
/// What the game's window draws on its own, in the game's colours: the hover of buttons, the keyboard's focus ring, the shadow under text, what shows behind and beside the
/// canvas; and the game's smallest text size, which sets how small the window may get while that
/// text stays readable. The game sets it on the engine when it is installed.
/// </summary>
/// <param name="HoverTint">What a near-white button takes a shade of under the pointer (a darker one is lightened instead).</param>
/// <param name="FocusRing">The ring and glow around the focused button.</param>
/// <param name="FocusEdge">The thin edge inside the ring, so it shows on light backgrounds too.</param>
/// <param name="TextShadow">The shadow under text that asks for one.</param>
/// <param name="Backdrop">What shows where a screen draws nothing.</param>
/// <param name="Bars">The bars beside (or above and below) the canvas.</param>
/// <param name="SmallestText">The smallest text size a screen uses, in canvas units.</param>
public sealed record HostLook(Colour HoverTint, Colour FocusRing, Colour FocusEdge, Colour TextShadow, Colour Backdrop, Colour Bars, float SmallestText)
{
    /// <summary>Plain greys, for an engine whose game has not said otherwise.</summary>
    public static readonly HostLook Plain = new(
        HoverTint: Colour.Black, FocusRing: Colour.White, FocusEdge: Colour.Black.WithAlpha(0.6f),
        TextShadow: Colour.Black.WithAlpha(0.45f), Backdrop: Colour.Black, Bars: Colour.Black, SmallestText: 16f);
}
