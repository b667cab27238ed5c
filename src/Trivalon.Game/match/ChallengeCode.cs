using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Trivalon.Game.Match;

/// <summary>What a code is for: a friend's copy of a match to play, or the friend's result coming back.</summary>
public enum CodeKind
{
    Challenge = 0,
    Reply = 1,
}

/// <summary>
/// A match passed between two computers as a short code to read out, copy or mail: 20 characters in
/// five groups of four, from an alphabet with no look-alikes (no I, L, O or U; an O typed is read as
/// 0, an I or an L as 1), the last one a check character that catches any single wrong character
/// and most swaps. It carries the code's version and kind, the match's seed, its map, a result
/// (right answers and seconds) and a display name of up to eight letters; never an address. Codes
/// are for friends and not secret: anyone can make one, so a code only ever touches its own match.
/// </summary>
public sealed partial record ChallengeCode(CodeKind Kind, uint Seed, int Map, int Points, int Seconds, string Name)
{
    public const int Version = 1;
    public const int Length = 20;
    public const int NameLength = 8;
    public const int MaxPoints = 15;
    public const int MaxSeconds = 127;

    private const string Symbols = "0123456789ABCDEFGHJKMNPQRSTVWXYZ";
    private const string NameLetters = " ABCDEFGHIJKLMNOPQRSTUVWXYZ-Ñ.Ç'";
    private const int DataSymbols = Length - 1;

    // The carried values take 91 bits; the data symbols hold 95, the last 4 always zero.
    private const int Spare = (DataSymbols * 5) - 91;

    /// <summary>The version of the game's codes this one is written in: always the current one, but for a test of what an older game says.</summary>
    public int MadeBy { get; init; } = Version;

    /// <summary>The code as a player reads it: groups of four joined by dashes.</summary>
    public string Text
    {
        get
        {
            var bits = UInt128.Zero;
            Put(ref bits, MadeBy, 3);
            Put(ref bits, (int)Kind, 1);
            Put(ref bits, Seed, 32);
            Put(ref bits, Math.Clamp(Map, 1, 16) - 1, 4);
            Put(ref bits, Math.Clamp(Points, 0, MaxPoints), 4);
            Put(ref bits, Math.Clamp(Seconds, 0, MaxSeconds), 7);
            foreach (var letter in Letters(Name).PadRight(NameLength, ' '))
            {
                Put(ref bits, NameLetters.IndexOf(letter, StringComparison.Ordinal), 5);
            }

            bits <<= Spare;
            var symbols = new int[Length];
            for (var i = DataSymbols - 1; i >= 0; i--)
            {
                symbols[i] = (int)(bits & 31);
                bits >>= 5;
            }

            symbols[^1] = Check(symbols.AsSpan(0, DataSymbols));
            var text = new StringBuilder();
            for (var i = 0; i < Length; i++)
            {
                text.Append(i > 0 && i % 4 == 0 ? "-" : "").Append(Symbols[symbols[i]]);
            }

            return text.ToString();
        }
    }

    /// <summary>The name as a code carries it: capitals without accents (Ñ and Ç kept), other characters left out, at most eight.</summary>
    public static string Letters(string name)
    {
        var plain = new StringBuilder();
        foreach (var c in name.Trim().ToUpperInvariant().Normalize(NormalizationForm.FormD))
        {
            if (c == '\u0303' && plain.Length > 0 && plain[^1] == 'N')
            {
                plain[^1] = 'Ñ';
            }
            else if (c == '\u0327' && plain.Length > 0 && plain[^1] == 'C')
            {
                plain[^1] = 'Ç';
            }
            else if (NameLetters.Contains(c, StringComparison.Ordinal))
            {
                plain.Append(c);
            }
        }

        var letters = plain.ToString().Trim();
        return letters.Length > NameLength ? letters[..NameLength].TrimEnd() : letters;
    }

    /// <summary>
    /// Reads a typed or pasted code; null with the reason when it is not one this game can take. A
    /// pasted message that holds a code in groups (the line it was sent with) gives its last one.
    /// </summary>
    public static ChallengeCode? Read(string typed, out CodeProblem problem)
    {
        if (Grouped().Matches(typed.ToUpperInvariant()) is { Count: > 0 } found)
        {
            typed = found[^1].Value;
        }

        var symbols = new List<int>();
        foreach (var c in typed.ToUpperInvariant())
        {
            if (c is '-' or ' ' or '\t' or '\r' or '\n')
            {
                continue;
            }

            var value = Symbols.IndexOf(c switch { 'O' => '0', 'I' or 'L' => '1', _ => c }, StringComparison.Ordinal);
            if (value < 0)
            {
                problem = CodeProblem.NotACodeCharacter;
                return null;
            }

            symbols.Add(value);
        }

        problem = symbols.Count == 0 ? CodeProblem.Empty
            : symbols.Count != Length ? CodeProblem.WrongLength
            : Check(symbols.ToArray().AsSpan(0, DataSymbols)) != symbols[^1] ? CodeProblem.Typo
            : CodeProblem.None;
        if (problem != CodeProblem.None)
        {
            return null;
        }

        var bits = UInt128.Zero;
        foreach (var value in symbols.Take(DataSymbols))
        {
            bits = (bits << 5) | (uint)value;
        }

        bits >>= Spare;
        var name = new StringBuilder();
        for (var i = NameLength - 1; i >= 0; i--)
        {
            name.Insert(0, NameLetters[(int)Take(ref bits, 5)]);
        }

        var seconds = (int)Take(ref bits, 7);
        var points = (int)Take(ref bits, 4);
        var map = (int)Take(ref bits, 4) + 1;
        var seed = (uint)Take(ref bits, 32);
        var kind = (CodeKind)(int)Take(ref bits, 1);
        var version = (int)Take(ref bits, 3);
        problem = version > Version ? CodeProblem.NewerVersion
            : version < Version || map > State.LevelTable.Maps ? CodeProblem.Typo
            : CodeProblem.None;
        return problem == CodeProblem.None ? new ChallengeCode(kind, seed, map, points, seconds, Shown(name.ToString().Trim())) : null;
    }

    /// <summary>A carried name as the game shows it: "ANA MARIA" reads "Ana Maria".</summary>
    private static string Shown(string letters) =>
        CultureInfo.InvariantCulture.TextInfo.ToTitleCase(letters.ToLowerInvariant());

    [GeneratedRegex("(?<![0-9A-Z])[0-9A-Z]{4}(?:-[0-9A-Z]{4}){3,}(?![0-9A-Z])")]
    private static partial Regex Grouped();

    private static void Put(ref UInt128 bits, long value, int width) => bits = (bits << width) | (UInt128)(ulong)value;

    private static ulong Take(ref UInt128 bits, int width)
    {
        var value = (ulong)(bits & ((UInt128.One << width) - 1));
        bits >>= width;
        return value;
    }

    // Luhn's check over the 32 symbols: every single wrong symbol and nearly every swap of two neighbours changes it.
    private static int Check(ReadOnlySpan<int> symbols)
    {
        var sum = 0;
        var factor = 2;
        for (var i = symbols.Length - 1; i >= 0; i--)
        {
            var added = factor * symbols[i];
            sum += (added / 32) + (added % 32);
            factor = factor == 2 ? 1 : 2;
        }

        return (32 - (sum % 32)) % 32;
    }
}
