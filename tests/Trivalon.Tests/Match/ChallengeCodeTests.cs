/*
 * Checks a challenge code in both directions: Text turns a ChallengeCode into dashed symbols, and
 * Read turns typed text back into an equal record or into null with a CodeProblem. The round trip
 * covers names and times that are cut to fit. The other tests damage a valid text or pass in
 * something else, and check which problem is reported.
 */
using Trivalon.Game.Match;

namespace Trivalon.Tests.Match;

/// <summary>The challenge code: what it carries, how it reads, and each way a typed code goes wrong.</summary>
public sealed class ChallengeCodeTests
{
    private static readonly ChallengeCode Sample = new(CodeKind.Challenge, 0xDEADBEEF, 10, 9, 47, "Ana María");

    [Theory]
    [InlineData(CodeKind.Challenge, 0u, 1, 0, 0, "", "")]
    [InlineData(CodeKind.Reply, uint.MaxValue, 10, 15, 127, "Ñoño Çelik-o'b", "Ñoño Çel")]
    [InlineData(CodeKind.Challenge, 0x12345678u, 4, 6, 500, "  ana  ", "Ana")]
    [InlineData(CodeKind.Reply, 7u, 3, 5, 31, "<b>&\"x", "Bx")]
    public void A_code_carries_its_match_result_and_name_and_reads_back_from_any_typing(
        CodeKind kind, uint seed, int map, int points, int seconds, string name, string shown)
    {
        var code = new ChallengeCode(kind, seed, map, points, seconds, name);
        var text = code.Text;
        // Five groups of four symbols, without I, L, O and U.
        Assert.Matches("^([0-9A-HJKMNP-TV-Z]{4}-){4}[0-9A-HJKMNP-TV-Z]{4}$", text);

        // Lower case, spaces for dashes, O for 0 and I or L for 1 are read as the player meant them.
        var typed = text.ToLowerInvariant().Replace('-', ' ').Replace('0', 'o').Replace('1', 'l');
        var read = ChallengeCode.Read($"  {typed}\n", out var problem);
        Assert.Equal(CodeProblem.None, problem);
        // What does not fit is cut, not refused: 500 seconds come back as MaxSeconds, and the long
        // name keeps its first eight characters, "Ñoño Çel". Spaces around a name and signs such
        // as angle brackets are dropped, and the first letter becomes a capital.
        Assert.Equal(code with { Seconds = Math.Min(seconds, ChallengeCode.MaxSeconds), Name = shown }, read);
    }

    [Fact]
    public void Every_single_wrong_character_and_a_swap_of_two_neighbours_is_caught()
    {
        var text = Sample.Text.Replace("-", "", StringComparison.Ordinal);
        const string symbols = "0123456789ABCDEFGHJKMNPQRSTVWXYZ";
        for (var i = 0; i < text.Length; i++)
        {
            // Each of the 20 places is tried with the 31 other symbols. Any problem will do here,
            // while a swap must be reported as a typo.
            foreach (var other in symbols.Where(c => c != text[i]))
            {
                ChallengeCode.Read(text[..i] + other + text[(i + 1)..], out var problem);
                Assert.NotEqual(CodeProblem.None, problem);
            }

            // Swapping two equal neighbours would give the same valid text, so such pairs are
            // skipped.
            if (i + 1 < text.Length && text[i] != text[i + 1])
            {
                ChallengeCode.Read(text[..i] + text[i + 1] + text[i] + text[(i + 2)..], out var swapped);
                Assert.Equal(CodeProblem.Typo, swapped);
            }
        }
    }

    [Theory]
    [InlineData("", CodeProblem.Empty)]
    [InlineData(" - ", CodeProblem.Empty)]
    [InlineData("ABCD-EFGH", CodeProblem.WrongLength)]
    [InlineData("juan@correo.es", CodeProblem.NotACodeCharacter)]
    [InlineData("ABCD-EFGH-JKMN-PQRS-TVWU", CodeProblem.NotACodeCharacter)]
    public void A_text_that_is_no_code_says_what_is_wrong(string typed, CodeProblem expected)
    {
        // Foreign characters are reported before a wrong length: the address has both faults, and
        // the last text has the right length but ends in U.
        Assert.Null(ChallengeCode.Read(typed, out var problem));
        Assert.Equal(expected, problem);
        Assert.NotEqual("", CodeMessages.Of(problem).En);
    }

    [Fact]
    public void A_code_from_a_newer_version_and_one_that_is_too_long_are_refused_each_with_its_reason()
    {
        // Text is computed from the changed record, so nothing but the version is out of order.
        Assert.Null(ChallengeCode.Read((Sample with { MadeBy = ChallengeCode.Version + 1 }).Text, out var newer));
        Assert.Equal(CodeProblem.NewerVersion, newer);
        Assert.Null(ChallengeCode.Read(Sample.Text + "2", out var longer));
        Assert.Equal(CodeProblem.WrongLength, longer);
    }
}
