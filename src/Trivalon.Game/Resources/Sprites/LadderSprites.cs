using System.Globalization;
using Trivalon.Engine.Resources;

namespace Trivalon.Game.Resources.Sprites;

/// <summary>
/// The ladder screen's locker bar, ten segments drawn like the quiz's question bar:
/// "LadderLockers0" to "LadderLockers9" for the segments filled so far, and "10", the full bar of a
/// finished level.
/// </summary>
public static class LadderSprites
{
    public const int Segments = 10;
    public const string FullBar = "10";

    public static string LockerName(int filled) => "LadderLockers" + filled.ToString(CultureInfo.InvariantCulture);

    internal static void Register(ResourceLibrary library)
    {
        for (var filled = 0; filled < Segments; filled++)
        {
            var name = LockerName(filled);
            var lit = filled;
            library.AddSprite(name, () => QuizSprites.Bar(Segments, lit).ToSprite(name));
        }

        library.AddSprite(FullBar, () => QuizSprites.Bar(Segments, Segments).ToSprite(FullBar));
    }
}
