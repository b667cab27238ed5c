/*
 * Makes the save file unwritable just before a win and checks that play carries on and the player
 * learns why nothing was stored. Break causes one of three faults, and Faults pairs each with the
 * words the notice must use. The two theories play a quiz level and a ladder rung up to the win
 * card, then wait for the change of screen that follows without a press. The last test calls
 * Global directly, where the exception does reach the caller.
 */
using Trivalon.Engine.Testing;
using Trivalon.Game.State;
using Trivalon.Tests.Ladder;
using static Trivalon.Tests.Quiz.QuizPlay;

namespace Trivalon.Tests.State;

/// <summary>A save the disk will not take never traps a won round: its card, its way back and the map's notice follow.</summary>
public sealed class SaveFailureTests
{
    public enum Fault
    {
        DiskFull,
        Refused,
        FolderInPlace,
    }

    private static void Break(TemporaryDataFolder files, Fault fault)
    {
        switch (fault)
        {
            case Fault.DiskFull:
                files.DiskFull = true;
                break;
            case Fault.Refused:
                files.WritesRefused = true;
                break;
            case Fault.FolderInPlace:
                // The file has to go first, because a folder cannot be created under a name that a
                // file holds.
                File.Delete(files.PathOf("juego.xml"));
                Directory.CreateDirectory(files.PathOf("juego.xml"));
                break;
        }
    }

    public static TheoryData<Fault, string> Faults => new()
    {
        { Fault.DiskFull, "the disk is full" },
        { Fault.Refused, "the system does not let the game change its save file" },
        { Fault.FolderInPlace, "a folder stands where the save file goes" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_won_level_shows_its_card_and_goes_back_to_a_map_that_keeps_the_win_and_says_why_it_was_not_saved(Fault fault, string words)
    {
        using var host = Open(bank: Bank(8));
        // Done only once the round is open, so that the level starts normally and the failing
        // writes fall within the round.
        Break(host.Files, fault);
        for (var i = 0; i < Round(host).QuestionsAmount; i++)
        {
            Answer(host, right: true);
            // Continue is pressed between questions only; after the last right answer the win card
            // comes up without it.
            if (i + 1 < Round(host).QuestionsAmount)
            {
                Assert.True(host.Press("Round/Feedback/Card/Continue"));
            }
        }

        Assert.True(host.RunUntil(() => host.IsShown("Round/WinScreen"), 2));
        Assert.True(host.Node("Round/TopBar/Back").Require<Trivalon.Engine.UI.Button>().Interactable);
        Assert.True(host.RunUntil(() => host.ScreenName == "Map1", 3));
        host.Frames(1);
        // Level 2 is open although the disk refused the save, so the win holds for the rest of
        // this run.
        Assert.False(host.Node("LevelContent1/Level2").Require<Trivalon.Game.Map.Level>().Locked);
        Assert.True(host.IsShown("SaveProblemNotice"));
        Assert.Contains(words, host.Label("SaveProblemNotice/TextEn"), StringComparison.Ordinal);
        Assert.Contains("No se pudo guardar", host.Label("SaveProblemNotice/TextEs"), StringComparison.Ordinal);
    }

    [Theory]
    [MemberData(nameof(Faults))]
    public void The_top_of_a_rung_shows_its_card_and_goes_back_to_the_ladder(Fault fault, string words)
    {
        using var host = LadderPlay.Open(level: 3);
        Break(host.Files, fault);
        var rung = LadderPlay.Controller(host);
        // Taps right answers until the controller reports the last set won, so the test does not
        // depend on how many a rung asks for.
        while (!rung.WonLastSetInvoked)
        {
            LadderPlay.Tap(host, right: true);
        }

        Assert.True(host.RunUntil(() => host.IsShown("Ladder/WinScreen"), 2));
        Assert.True(host.RunUntil(() => host.ScreenName == Trivalon.Game.ScreenNames.Ladder, 3));
        host.Frames(1);
        Assert.Contains(words, host.Label("SaveProblemNotice/TextEn"), StringComparison.Ordinal);
    }

    [Fact]
    public void A_save_that_fails_twice_is_told_once_with_the_first_reason()
    {
        using var host = GameHost.Start(openSplash: false);
        host.Files.WriteAllText("juego.xml", SaveText.Of());
        host.Files.WritesRefused = true;
        // The refusal is recorded as NotAllowed, and the full disk that follows must not replace
        // it.
        Assert.Throws<UnauthorizedAccessException>(() => Global.AddReduceCoins(true, 1));
        host.Files.WritesRefused = false;
        host.Files.DiskFull = true;
        Assert.Throws<IOException>(() => Global.AddReduceCoins(true, 1));
        Assert.Equal(SaveProblemKind.NotAllowed, Global.SaveFailure?.Kind);
    }
}
