using Trivalon.Engine.Graphics;

namespace Trivalon.Game.Widgets;

/// <summary>
/// The game's colours and text sizes, in one place. Every text stands at 4.5:1 or more against what
/// it is drawn on (3:1 from 24 bold or 32 regular), and every button's face or edge at 3:1 against
/// what is behind it: the contrast walk over every screen holds them to it.
/// </summary>
public static class Theme
{
    public static readonly Colour Ink = Colour.Hex("#1f2140");
    public static readonly Colour SoftInk = Colour.Hex("#5b5f86");
    public static readonly Colour Paper = Colour.Hex("#ffffff");
    public static readonly Colour Card = Colour.Hex("#fbfaff");
    public static readonly Colour Primary = Colour.Hex("#6c5ce7");
    public static readonly Colour PrimaryDark = Colour.Hex("#4b3fc2");
    public static readonly Colour Gold = Colour.Hex("#f5b700");

    /// <summary>A face for the newest open level: the gold darkened until its white number reads on it.</summary>
    public static readonly Colour Newest = Colour.Hex("#a35f00");
    public static readonly Colour Right = Colour.Hex("#1e7a4c");
    public static readonly Colour Wrong = Colour.Hex("#c8283a");
    public static readonly Colour Shade = Colour.Hex("#0d0f2bb8");
    public static readonly Colour Bar = Colour.Hex("#1f2140cc");
    public static readonly Colour Locked = Colour.Hex("#6b7088");
    public static readonly Colour Outline = Colour.Hex("#1f214033");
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

    /// <summary>Ink or paper, whichever reads better on <paramref name="face"/>: a caption's colour, and a button's edge.</summary>
    public static Colour On(Colour face) => face.ContrastWith(Ink) >= face.ContrastWith(Paper) ? Ink : Paper;

    /// <summary>The window's part of the look: hover in the game's violet, the focus ring, the bars.</summary>
    public static readonly HostLook Host = new(Primary, FocusRing, FocusEdge, TextShadow, Backdrop, LetterboxBars, Small);
}
