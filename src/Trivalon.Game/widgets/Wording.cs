using System.Globalization;
using System.Text.RegularExpressions;

namespace Trivalon.Game.Widgets;

/// <summary>
/// Every text of the game in the player's language. The layouts and the code write a text as its
/// Spanish and English pair; the French and Italian wording is looked up by that pair in
/// <see cref="WordingTable"/>. Numbers in a text stand as numbered placeholders ("Mapa {0}"), so
/// "Map 3" and "Map 7" find one entry; the English text's numbers, in their order, fill them.
/// </summary>
public static partial class Wording
{
    private static readonly Dictionary<(string Es, string En), (string Fr, string It)> Table =
        WordingTable.Entries.ToDictionary(entry => (entry.Es, entry.En), entry => (French(entry.Fr), entry.It));

    /// <summary>Every entry, French typography applied, for the checks on the wording itself.</summary>
    public static IEnumerable<(string Es, string En, string Fr, string It)> Entries =>
        Table.Select(entry => (entry.Key.Es, entry.Key.En, entry.Value.Fr, entry.Value.It));

    /// <summary>
    /// A text whose Spanish and English are the same (a name, an address, the text a player shares)
    /// reads alike in every language and needs no entry.
    /// </summary>
    public static bool IsNeutral(string spanish, string english) => spanish == english;

    /// <summary>True when the pair (a wording with placeholders, or a text whose numbers are taken as them) has its French and Italian.</summary>
    public static bool Has(string spanish, string english) =>
        IsNeutral(spanish, english) || Table.ContainsKey((spanish, english)) || Table.ContainsKey(Split(spanish, english).Key);

    /// <summary>The pair's numbers taken out: the key to look it up by, and the English text's numbers.</summary>
    public static ((string Es, string En) Key, object[] Numbers) Split(string spanish, string english) =>
        ((Placeholders(spanish), Placeholders(english)), [.. Number().Matches(english).Select(m => m.Value)]);

    /// <summary>
    /// The text in <paramref name="language"/> ("Es", "En", "Fr", "It"), <paramref name="args"/> in
    /// its placeholders. A pair with no entry reads in English: a gap in the table never blanks a text.
    /// </summary>
    public static string Say(string language, (string Es, string En) text, params object[] args)
    {
        var wording = language switch
        {
            "Es" => text.Es,
            "Fr" when Table.TryGetValue(text, out var other) => other.Fr,
            "It" when Table.TryGetValue(text, out var other) => other.It,
            _ => text.En,
        };
        return string.Format(CultureInfo.InvariantCulture, wording, args);
    }

    /// <summary>The text as a format: its numbers as {0}, {1}..., and any brace of its own doubled, so a text with no entry formats back to itself.</summary>
    private static string Placeholders(string text)
    {
        var index = 0;
        return Number().Replace(text.Replace("{", "{{", StringComparison.Ordinal).Replace("}", "}}", StringComparison.Ordinal), _ => $"{{{index++}}}");
    }

    /// <summary>
    /// French punctuation as a French reader expects it: a no-break space before ? ! : ; and inside
    /// « », so the mark never starts a line. The table is written with plain spaces there.
    /// </summary>
    private static string French(string text) =>
        FrenchSpace().Replace(text, match => match.Value.Replace(' ', '\u00A0'));

    [GeneratedRegex(@"\d+")]
    private static partial Regex Number();

    [GeneratedRegex(@" [?!:;»]|« ")]
    private static partial Regex FrenchSpace();
}
