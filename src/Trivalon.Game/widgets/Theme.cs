using Trivalon.Engine.Graphics;

namespace Trivalon.Game.Widgets;

/// <summary>The game's colours and text sizes, in one place.</summary>
public static class Theme
{
    public static readonly Colour Ink = Colour.Hex("#1f2140");
    public static readonly Colour SoftInk = Colour.Hex("#5b5f86");
    public static readonly Colour Paper = Colour.Hex("#ffffff");
    public static readonly Colour Card = Colour.Hex("#fbfaff");
    public static readonly Colour Primary = Colour.Hex("#6c5ce7");
    public static readonly Colour PrimaryDark = Colour.Hex("#4b3fc2");
    public static readonly Colour Gold = Colour.Hex("#f5b700");
    public static readonly Colour Right = Colour.Hex("#30a46c");
    public static readonly Colour Wrong = Colour.Hex("#e5484d");
    public static readonly Colour Shade = Colour.Hex("#0d0f2bb8");
    public static readonly Colour Bar = Colour.Hex("#1f2140cc");
    public static readonly Colour Locked = Colour.Hex("#9aa0b8");
    public static readonly Colour Outline = Colour.Hex("#1f214033");
    public static readonly Colour Disabled = Colour.Hex("#808080");
    public static readonly Colour FocusRing = Colour.Hex("#ffd23f");
    public static readonly Colour FocusEdge = Colour.Hex("#14163a99");
    public static readonly Colour TextShadow = Colour.Hex("#05051473");
    public static readonly Colour Backdrop = Colour.Hex("#2a2c63");
    public static readonly Colour LetterboxBars = Colour.Hex("#06070e");

    public const float Title = 44f;
    public const float Heading = 34f;
    public const float Body = 28f;
    public const float Small = 22f;
    public const float Radius = 22f;

    /// <summary>The window's part of the look: hover in the game's violet, the focus ring, the bars.</summary>
    public static readonly HostLook Host = new(Primary, Disabled, FocusRing, FocusEdge, TextShadow, Backdrop, LetterboxBars, Small);
}
