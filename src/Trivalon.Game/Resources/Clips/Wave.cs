namespace Trivalon.Game.Resources.Clips;

/// <summary>The shape of an oscillator's cycle, from the softest to the brightest.</summary>
public enum Wave
{
    Sine,
    Triangle,
    Square,
    Saw,

    /// <summary>Mostly triangle with a touch of square: mellow, with a horn-like edge.</summary>
    Reed,
}
