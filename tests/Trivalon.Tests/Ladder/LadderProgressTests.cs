/*
 * Checks how the ladder's open rungs and best runs travel between the save, the static Global and
 * the rungs on screen. Each test starts a host on a save text or on a rung, plays or loads
 * screens, then compares the flags from OpenRungs, the save file's text and the nodes shown.
 * Progress on the map and progress on the ladder are moved separately, so that a leak from one to
 * the other shows.
 */
using Trivalon.Engine.Input;
using Trivalon.Game;
using Trivalon.Game.State;
using static Trivalon.Tests.Ladder.LadderPlay;

namespace Trivalon.Tests.Ladder;

/// <summary>The ladder's own progress in the save: its open rungs and best runs, apart from the map's level.</summary>
public sealed class LadderProgressTests
{
    /// <summary>
    /// Builds the expected flags for ten rungs: UpTo(4) is four times true, then six times false.
    /// </summary>
    private static bool[] UpTo(int rung) => [.. Enumerable.Range(1, 10).Select(i => i <= rung)];

    /// <summary>A save from before the ladder kept its own progress keeps every rung its map progress opened.</summary>
    [Theory]
    [InlineData(1, 4, 4)]
    [InlineData(3, 1, 1)]
    [InlineData(2, 10, 10)]
    [InlineData(LevelTable.Maps + 1, 1, 10)]
    public void An_old_save_without_the_ladders_rung_opens_the_rungs_its_level_opened(int map, int level, int open)
    {
        // The saved level alone decides while a map is unfinished, so map 3 at level 1 opens one
        // rung; a map number past the last one means all maps are won and opens all ten.
        using var host = OnLadder(Trivalon.Tests.State.SaveText.Of(map, level, lives: 5, lang: "En"));
        Assert.Equal(UpTo(open), OpenRungs(host));
        Assert.True(host.IsShown($"{RungPath(open)}/Ring"));
        // Rung 1 counts as done only once a later rung is open.
        Assert.Equal(open > 1, host.IsShown($"{RungPath(1)}/Done"));
    }

    [Fact]
    public void Once_the_save_holds_its_rung_the_maps_progress_neither_opens_nor_closes_rungs()
    {
        using (var host = OnLadder(Trivalon.Tests.State.SaveText.Of(1, 4, lives: 5, lang: "En")))
        {
            // Winning levels of the map, then its last level and with it the next map.
            Global.SaveXMLPartidaActual(7, passMap: false);
            // The ladder's 4 comes from the level held before this win; taken after it, the rung
            // would follow the map to 8.
            Assert.Contains("ladder=\"4\"", host.Files.ReadAllText(Global.SaveFileName), StringComparison.Ordinal);
            host.Engine.LoadScreen(ScreenNames.Ladder);
            host.Frames(1);
            Assert.Equal((1, 8), (Global.MapNum, Global.XMLStoredLevelNum));
            Assert.Equal(UpTo(4), OpenRungs(host));

            Global.SaveXMLPartidaActual(10, passMap: true);
            host.Engine.LoadScreen(ScreenNames.Ladder);
            host.Frames(1);
            Assert.Equal((2, 1), (Global.MapNum, Global.XMLStoredLevelNum));
            Assert.Equal(UpTo(4), OpenRungs(host));
        }

        // Map 3 at level 9 would open nine rungs if the map still counted; the attribute's 2
        // decides.
        using var later = OnLadder(SaveWithLadder(3, 9, "ladder=\"2\""));
        Assert.Equal(UpTo(2), OpenRungs(later));
    }

    [Fact]
    public void Unreadable_ladder_attributes_are_told_and_the_rest_is_kept()
    {
        // The unreadable rung falls back to level 3. In the best runs "z" becomes 0 in its own
        // place, so 6 still belongs to rung 3, and the seven missing entries are 0.
        using var host = OnLadder(SaveWithLadder(1, 3, "ladder=\"x\" ladderBest=\"4 z 6\""));
        Assert.Equal(UpTo(3), OpenRungs(host));
        Assert.Equal([4, 0, 6, 0, 0, 0, 0, 0, 0, 0], Global.LadderBest);
        Assert.Contains(host.Log.Lines, l => l.Contains("ladder rung \"x\"", StringComparison.Ordinal));
        Assert.Contains(host.Log.Lines, l => l.Contains("best run \"z\" on rung 2", StringComparison.Ordinal));
    }

    [Fact]
    public void A_rungs_best_run_is_kept_shown_on_the_ladder_and_never_lowered()
    {
        using var host = Open(level: 3);
        for (var i = 0; i < 4; i++)
        {
            Tap(host, right: true);
        }

        // The mistake ends a run of four; the second run is left after two, which must not replace
        // the 4.
        Tap(host, right: false);
        Assert.True(host.Press("Ladder/Feedback/Card/Continue"));
        Tap(host, right: true);
        Tap(host, right: true);
        host.Key(Key.Escape);
        Assert.True(host.Press("Ladder/LeaveDialog/Card/Leave"));
        host.Frames(1);

        Assert.Equal(ScreenNames.Ladder, host.ScreenName);
        Assert.Contains("ladderBest=\"0 0 4 0 0 0 0 0 0 0\"", host.Files.ReadAllText(Global.SaveFileName), StringComparison.Ordinal);
        Assert.True(host.IsShown($"{RungPath(3)}/Best"));
        Assert.Equal("4/10", host.Label($"{RungPath(3)}/Best/Count"));
        Assert.False(host.IsShown($"{RungPath(2)}/Best"));
    }

    [Fact]
    public void A_full_disk_never_holds_a_climb_up_it_still_reaches_its_card_and_the_way_back()
    {
        using var host = Open(level: 3, savedLevel: 3);
        // The disk fills only after the rung is open, so the writes that fail are those made while
        // climbing and winning.
        host.Files.DiskFull = true;
        for (var i = 0; i < 10; i++)
        {
            Tap(host, right: true);
        }

        Assert.True(host.RunUntil(() => host.IsShown("Ladder/WinScreen"), 1.3));
        host.Advance(2.1);
        Assert.Equal(ScreenNames.Ladder, host.ScreenName);
    }
}
