using System.Xml;
using Trivalon.Engine.Services;

namespace Trivalon.Game.State;

/// <summary>
/// Keeps a save within the size the game reads back (<see cref="XmlFile.MaxCharacters"/>): a save
/// past it would be set aside as damaged at the next start. The match list is what grows, so its
/// oldest finished matches go first, then its oldest ones still to play; progress, lives and coins
/// always stay. Each match dropped is told in the log.
/// </summary>
public static class SaveBound
{
    /// <summary>The save's text within the bound; throws <see cref="InvalidDataException"/> when no match is left to drop and it is still past it.</summary>
    public static string Fit(XmlDocument document, IDebugLog log)
    {
        var text = XmlFile.Format(document);
        if (text.Length <= XmlFile.MaxCharacters)
        {
            return text;
        }

        var list = XmlFile.Elements(SavedState.Of(document)).FirstOrDefault();
        var entries = list is null ? [] : XmlFile.Elements(list).ToList();
        var dropOrder = entries.Where(Finished).Concat(entries.Where(e => !Finished(e))).ToList();
        var dropped = 0;
        while (text.Length > XmlFile.MaxCharacters && dropped < dropOrder.Count)
        {
            // Enough of the oldest entries to cover the excess at once, then a fresh measure.
            var excess = text.Length - XmlFile.MaxCharacters;
            for (var freed = 0; freed < excess && dropped < dropOrder.Count; dropped++)
            {
                var entry = dropOrder[dropped];
                freed += entry.OuterXml.Length;
                entry.ParentNode?.RemoveChild(entry);
            }

            text = XmlFile.Format(document);
        }

        log.Warning($"The save file would pass {XmlFile.MaxCharacters} characters: dropped the {dropped} oldest matches " +
            $"({dropOrder.Take(dropped).Count(Finished)} of them finished)");
        return text.Length <= XmlFile.MaxCharacters
            ? text
            : throw new InvalidDataException($"The save file holds {text.Length} characters with no match left to drop, more than {XmlFile.MaxCharacters}.");
    }

    private static bool Finished(XmlElement entry) => entry.GetAttribute("Finished") == "true";
}
