using System.Xml.Linq;
using Trivalon.Engine.Input;
using Trivalon.Engine.Testing;

namespace Trivalon.Tests.Match;

/// <summary>Friends at one computer: players kept in the save file, a match in turns, its scoreboard; and a save from before matches had opponents.</summary>
public sealed class TurnsTests
{
    private static void Add(TestHost host, string name)
    {
        host.Type("Card/NameBox/Name", name);
        host.Key(Key.Enter);
    }

    [Fact]
    public void Two_to_four_players_at_one_computer_play_the_same_match_in_turns_and_it_ends_on_a_scoreboard()
    {
        using var host = MatchTests.On("FBFriendsList", map: 2);
        Assert.False(host.Press("PlayInTurns"));
        foreach (var name in new[] { "Ana", "Ben", "Cai", "ana", "Dan", "Eva" })
        {
            Add(host, name);
        }

        // A name already there is not added twice; the first four added are picked, in their order; a press drops or picks one.
        Assert.Equal(["1. Ana", "2. Ben", "3. Cai", "4. Dan", "Eva"], Enumerable.Range(1, 5).Select(i => host.Label($"Card/Player{i}/Text")));
        Assert.False(host.IsShown("Card/Player6"));
        Assert.True(host.Press("Card/Player3"));
        Assert.True(host.Press("Card/Player4"));
        Assert.True(host.Press("Card/Player1"));
        Assert.True(host.Press("Card/Player1"));
        Assert.Equal(["Ben", "Ana"], host.Screen.Root.Require<Trivalon.Game.Match.MatchFriends>().Picked);
        Assert.True(host.Press("PlayInTurns"));
        host.Frames(1);

        var played = new List<List<string>>();
        foreach (var (name, right) in new[] { ("Ben", 3), ("Ana", 5) })
        {
            Assert.Equal(("MatchTurn", $"{name}'s turn"), (host.ScreenName, host.Label("Card/TurnEn")));
            Assert.True(host.Press("Card/Play"));
            host.Frames(1);
            played.Add(MatchPlay.Play(host, right: i => i < right));
            host.Advance(1);
            if (name == "Ben")
            {
                Assert.Equal("Now Ana plays", host.Label("MatchCard/Card/Next/CaptionEn"));
                Assert.False(host.IsShown("MatchCard/Card/Challenge"));
                Assert.True(host.Press("MatchCard/Card/Next"));
                host.Frames(1);
            }
        }

        Assert.Equal(played[0], played[1]);
        Assert.Equal("Scoreboard", host.Label("MatchCard/Card/TitleEn"));
        Assert.StartsWith("1. Ana: 5 (", host.Label("MatchCard/Card/DetailEn"), StringComparison.Ordinal);
        Assert.Contains("\n2. Ben: 3 (", host.Label("MatchCard/Card/DetailEn"), StringComparison.Ordinal);

        MatchTests.Open(host, "Rondas");
        Assert.Equal(("Ben, Ana", "Ana won (5)"), (host.Label("Rows/Match1/AgainstEn"), host.Label("Rows/Match1/StateEn")));
        var players = MatchTests.State(host).Element("jugadores")!.Elements().Select(e => e.Attribute("name")!.Value);
        Assert.Equal(["Ana", "Ben", "Cai", "Dan", "Eva"], players);
    }

    /// <summary>A save written before matches had opponents loads as it is: its matches are solo, its selection comes back from nothing.</summary>
    [Fact]
    public void An_older_save_loads_unchanged_with_its_matches_shown_as_solo()
    {
        var entries = MatchTests.Entry("11111111-2222-4333-8444-555555555555", finished: true, points: 6) + MatchTests.Entry("legacy-id", map: 2);
        using var host = MatchTests.On("Rondas", entries: entries);
        var before = host.Files.ReadAllText("juego.xml");
        Assert.Equal(("Solo", "Your turn"), (host.Label("Rows/Match1/AgainstEn"), host.Label("Rows/Match1/StateEn")));
        Assert.Equal(("Solo", "6 right"), (host.Label("Rows/Match2/AgainstEn"), host.Label("Rows/Match2/StateEn")));
        MatchTests.Open(host, "StartGame");
        Assert.Equal(before, host.Files.ReadAllText("juego.xml"));

        // Picking a match keeps it, and only that is added, so it is still selected after a restart.
        MatchTests.Open(host, "Rondas");
        Assert.True(host.Press("Rows/Match2"));
        Trivalon.Game.State.Global.SelectedGameGUID = "";
        MatchTests.Open(host, "Rondas");
        Assert.Equal(Trivalon.Game.Widgets.Theme.Gold, host.Node("Rows/Match2").Require<Trivalon.Engine.UI.Image>().BorderColour);
        var state = XDocument.Parse(host.Files.ReadAllText("juego.xml")).Root!.Element("partida")!;
        Assert.Equal("11111111-2222-4333-8444-555555555555", state.Attribute("selectedmatch")!.Value);
    }
}
