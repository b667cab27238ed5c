namespace Trivalon.Engine.Graphics;

/// <summary>A colour as red, green, blue and alpha, each from 0 to 1.</summary>
public readonly record struct Colour(float R, float G, float B, float A = 1f)
{
    public static readonly Colour White = new(1f, 1f, 1f);
    public static readonly Colour Black = new(0f, 0f, 0f);
    public static readonly Colour Grey = new(0.5f, 0.5f, 0.5f);
    public static readonly Colour Transparent = new(0f, 0f, 0f, 0f);

    /// <summary>Parses "#rrggbb" or "#rrggbbaa".</summary>
    public static Colour Hex(string hex)
    {
        var s = hex.TrimStart('#');
        if (s.Length is not (6 or 8))
        {
            throw new FormatException($"Not a colour: {hex}");
        }

        float Part(int i) => Convert.ToInt32(s.Substring(i * 2, 2), 16) / 255f;
        return new Colour(Part(0), Part(1), Part(2), s.Length == 8 ? Part(3) : 1f);
    }

    /// <summary>How light the colour looks, from 0 (black) to 1 (white).</summary>
    public float Luminance => (0.2126f * R) + (0.7152f * G) + (0.0722f * B);

    /// <summary>The WCAG 2.1 contrast ratio with <paramref name="other"/>, from 1 (the same lightness) to 21 (black on white); alpha is left out.</summary>
    public double ContrastWith(Colour other)
    {
        var (a, b) = (RelativeLuminance, other.RelativeLuminance);
        return (Math.Max(a, b) + 0.05) / (Math.Min(a, b) + 0.05);
    }

    /// <summary>The lightness the WCAG contrast rule reads, from the linear (not gamma-encoded) channels.</summary>
    public double RelativeLuminance => (0.2126 * Linear(R)) + (0.7152 * Linear(G)) + (0.0722 * Linear(B));

    /// <summary>The grey of the same <see cref="RelativeLuminance"/>, so a greyed colour keeps its contrast with what it stands on.</summary>
    public Colour ToGrey()
    {
        var l = RelativeLuminance;
        var v = (float)(l <= 0.0031308 ? l * 12.92 : (1.055 * Math.Pow(l, 1 / 2.4)) - 0.055);
        return new Colour(v, v, v, A);
    }

    public Colour WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>Mixes towards <paramref name="other"/> by <paramref name="t"/> (0 keeps this colour).</summary>
    public Colour Lerp(Colour other, float t) =>
        new(R + ((other.R - R) * t), G + ((other.G - G) * t), B + ((other.B - B) * t), A + ((other.A - A) * t));

    /// <summary>Shifts towards the colour <paramref name="other"/> by <paramref name="amount"/>, keeping this alpha.</summary>
    public Colour Towards(Colour other, float amount) => Lerp(other.WithAlpha(A), amount);

    /// <summary>Shifts towards black by <paramref name="amount"/>, keeping the alpha.</summary>
    public Colour Darker(float amount) => Towards(Black, amount);

    private static double Linear(float v) => v <= 0.04045 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);

    /// <summary>Shifts towards white by <paramref name="amount"/>, keeping the alpha.</summary>
    public Colour Lighter(float amount) => Towards(White, amount);
}
