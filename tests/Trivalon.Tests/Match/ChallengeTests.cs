/*
 * Plays a challenge through its whole course on hosts that stand for separate computers, and then
 * checks the codes that are refused. Hosts exchange nothing but text: the code or the shared
 * message goes out, the reply code comes back, and the challenger's save file carries the match
 * over to a later start. Name sets the display name that a code carries, and Use pastes a code on
 * the join screen and returns the message shown. Hosts in the first test follow one another, each
 * disposed before the next starts, because the game's Global state is static.
 */
using Trivalon.Engine.Input;
using Trivalon.Engine.Testing;
using Trivalon.Engine.UI;
using Trivalon.Game.Match;

namespace Trivalon.Tests.Match;

/// <summary>A challenge between two computers: a code out, the same match played from it, a reply code back.</summary>
public sealed class ChallengeTests
{
    private const string CodeField = "Card/CodeBox/Code";

    /// <summary>
    /// The field is emptied first because typing adds to what it holds. Saving must lead back to
    /// StartGame, and a refused name would fail there.
    /// </summary>
    private static void Name(TestHost host, string name)
    {
        MatchTests.Open(host, "DisplayName");
        host.Node("Card/NameBox/Name").Require<TextField>().Text = "";
        host.Type("Card/NameBox/Name", name);
        Assert.True(host.Press("Card/SaveName"));
        host.Frames(1);
        Assert.Equal("StartGame", host.ScreenName);
    }

    /// <summary>
    /// Goes through the clipboard and the paste key as a player would, and requires the field to
    /// keep the pasted text whole, even a full message. The returned label serves for success and
    /// refusal alike.
    /// </summary>
    private static string Use(TestHost host, string code)
    {
        MatchTests.Open(host, "JoinChallenge");
        host.Clipboard.Text = code;
        host.Key(Key.Paste);
        Assert.Equal(code, host.Node(CodeField).Require<TextField>().Text);
        Assert.True(host.Press("Card/JoinBtn"));
        return host.Label("Card/MessageEn");
    }

    [Fact]
    public void Two_computers_play_one_match_from_a_code_with_the_same_questions_and_orders_and_both_see_who_won()
    {
        // Declared outside the blocks, as these are all that outlives the first two hosts.
        string challengerSave, code;
        (string Headline, string Subject, string Text) shared;
        List<string> asked;
        using (var ana = MatchTests.On("GameType", map: 3, level: 2))
        {
            Name(ana, "Ana");
            MatchTests.Open(ana, "GameType");
            Assert.True(ana.Press("Aleatorio"));
            Assert.True(ana.Press("Rows/Match1"));
            ana.Frames(1);
            // Right on the even indexes: of the 8 questions, 0, 2, 4 and 6 are right, which gives
            // the 4 points seen in the later scores.
            asked = MatchPlay.Play(ana, right: i => i % 2 == 0);
            ana.Advance(1);
            Assert.False(ana.IsShown("MatchCard/Card/Code"));
            Assert.True(ana.Press("MatchCard/Card/Challenge"));
            code = ana.Label("MatchCard/Card/Code");
            shared = Assert.Single(ana.ShareSheet.Shared);
            Assert.Contains($"Join a challenge, enter this code: {code}", shared.Text, StringComparison.Ordinal);
            // The shared text must not carry an e-mail address.
            Assert.DoesNotContain("@", shared.Text, StringComparison.Ordinal);
            // Taken after the challenge was made, since the third host has to recognise the reply
            // from this file alone.
            challengerSave = ana.Files.ReadAllText("juego.xml");
        }

        string reply;
        // Map and seed both differ from the challenger's, so equal questions in equal button order
        // can come only from the code.
        using (var ben = MatchTests.On("StartGame", map: 1, seed: 99))
        {
            Name(ben, "Ben");
            // The whole message, pasted as it came, gives its code.
            Assert.Equal("Ana's challenge on map 3: 4 right. Your turn!", Use(ben, shared.Text));
            Assert.True(ben.Press("Play"));
            ben.Frames(1);
            Assert.Equal("Questions", ben.ScreenName);
            Assert.Equal(asked, MatchPlay.Play(ben, right: _ => true));
            ben.Advance(1);
            Assert.Equal("You 8 – 4 Ana", ben.Label("MatchCard/Card/TitleEn"));
            reply = ben.Label("MatchCard/Card/Code");
            Assert.True(ben.IsShown("MatchCard/Card/Reply"));

            // The match is in Ben's list, played once: its own code does not play it again.
            MatchTests.Open(ben, "Rondas");
            Assert.Equal(("vs Ana", "Won 8–4"), (ben.Label("Rows/Match1/AgainstEn"), ben.Label("Rows/Match1/StateEn")));
            Assert.Equal(CodeMessages.Of(CodeProblem.AlreadyPlayed).En, Use(ben, code));
            Assert.Equal(CodeMessages.Of(CodeProblem.OwnReply).En, Use(ben, reply));
        }

        using var back = MatchTests.On("StartGame", save: challengerSave);
        MatchTests.Open(back, "Rondas");
        Assert.Equal(("Solo", "Waiting for a reply"), (back.Label("Rows/Match1/AgainstEn"), back.Label("Rows/Match1/StateEn")));
        // The same result seen from the other side: 8 – 4 for the one who replied is 4–8 here.
        Assert.Equal("Recorded: Lost 4–8 against Ben.", Use(back, reply));
        MatchTests.Open(back, "Rondas");
        Assert.Equal(("vs Ben", "Lost 4–8"), (back.Label("Rows/Match1/AgainstEn"), back.Label("Rows/Match1/StateEn")));
    }

    /// <summary>Each code that cannot be taken gets its own message and leaves the save file exactly as it was.</summary>
    [Fact]
    public void A_bad_code_says_what_is_wrong_and_changes_nothing()
    {
        // The first eight digits are the seed used in the last two cases below; that is how a code
        // finds its match in the save.
        const string played = "0badc0de-0000-4000-8000-000000000001";
        // The extra attributes give the match a recorded opponent, so a reply to it is one too
        // many.
        using var host = MatchTests.On("StartGame",
            entries: MatchTests.Entry(played, finished: true, points: 4).Replace(" />", " opponent=\"Ana\" theirpoints=\"3\" theirtime=\"20\" />", StringComparison.Ordinal));
        var valid = new ChallengeCode(CodeKind.Reply, 0x12345678, 1, 3, 30, "Ben").Text;
        // Index 4 is the first dash, so index 5 is the first symbol of the second group. Choosing
        // between A and B makes sure that the symbol really changes.
        var typo = valid[..5] + (valid[5] == 'A' ? 'B' : 'A') + valid[6..];
        var cases = new (string Code, CodeProblem Problem)[]
        {
            (typo, CodeProblem.Typo),
            (valid[..^2], CodeProblem.WrongLength),
            ((new ChallengeCode(CodeKind.Challenge, 1, 1, 0, 0, "") with { MadeBy = 2 }).Text, CodeProblem.NewerVersion),
            (valid, CodeProblem.UnknownMatch),
            (new ChallengeCode(CodeKind.Challenge, 0x0badc0de, 1, 5, 10, "Ana").Text, CodeProblem.AlreadyPlayed),
            (new ChallengeCode(CodeKind.Reply, 0x0badc0de, 1, 5, 10, "Ana").Text, CodeProblem.AlreadyRecorded),
        };
        // The whole file is compared after each case, and the cases share one host, so a change
        // left by any refusal would show.
        var before = host.Files.ReadAllText("juego.xml");
        foreach (var (code, problem) in cases)
        {
            Assert.Equal(CodeMessages.Of(problem).En, Use(host, code));
            Assert.False(host.IsShown("Play"));
            Assert.Equal(before, host.Files.ReadAllText("juego.xml"));
        }

        Assert.Contains(host.Log.Lines, l => l == "A code was refused: NewerVersion");
    }
}
