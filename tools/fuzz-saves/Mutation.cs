using System.Text.RegularExpressions;

namespace Trivalon.Tools.FuzzSaves;

/// <summary>One change to a file's text, of the kinds a damaged disk or a hand edit makes, and what it was.</summary>
internal static partial class Mutation
{
    private static readonly string[] OddValues =
        ["", "-1", "0", "2147483648", "-2147483649", "abc", " 7 ", "true", "True", "1e3", "en", "EN", " De ", "../juego", "\u202E", "\uFFFF", new('9', 400)];

    private const string OddCharacters = "<>\"&= x\0\uFFFE\u202E";

    private static readonly string[] Kinds = ["flip a character", "delete a stretch", "copy a stretch", "cut the end", "odd value", "drop an attribute"];

    /// <summary>Changes the text once; half the changes fall in its first <paramref name="focus"/> characters, the part a level reads first.</summary>
    public static (string Text, string What) Apply(string text, int focus, Random random)
    {
        var kind = Kinds[random.Next(Kinds.Length)];
        var at = random.Next(Math.Max(1, random.Next(2) == 0 ? Math.Min(focus, text.Length) : text.Length));
        var length = Math.Min(random.Next(1, 64), text.Length - at);
        var changed = kind switch
        {
            "flip a character" => text.Remove(at, Math.Min(1, text.Length - at)).Insert(at, $"{OddCharacters[random.Next(OddCharacters.Length)]}"),
            "delete a stretch" => text.Remove(at, length),
            "copy a stretch" => text.Insert(random.Next(text.Length + 1), text.Substring(at, length)),
            "cut the end" => text[..at],
            "odd value" => ReplaceOne(AttributeValue(), text, at, random, m => $"{m.Groups[1].Value}=\"{OddValues[random.Next(OddValues.Length)]}\""),
            _ => ReplaceOne(Attribute(), text, at, random, _ => ""),
        };
        return (changed, $"{kind} at {at}");
    }

    /// <summary>Replaces one match of the pattern: the first at or after the place drawn, else one drawn from them all.</summary>
    private static string ReplaceOne(Regex pattern, string text, int at, Random random, Func<Match, string> replacement)
    {
        var matches = pattern.Matches(text);
        if (matches.Count == 0)
        {
            return text;
        }

        var match = matches.FirstOrDefault(m => m.Index >= at) ?? matches[random.Next(matches.Count)];
        return string.Concat(text.AsSpan(0, match.Index), replacement(match), text.AsSpan(match.Index + match.Length));
    }

    [GeneratedRegex("([A-Za-z]+)=\"[^\"]*\"")]
    private static partial Regex AttributeValue();

    [GeneratedRegex(" [A-Za-z]+=\"[^\"]*\"")]
    private static partial Regex Attribute();
}
