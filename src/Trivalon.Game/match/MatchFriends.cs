using Trivalon.Engine.Scene;
using Trivalon.Engine.UI;
using Trivalon.Game.State;
using Trivalon.Game.Widgets;

namespace Trivalon.Game.Match;

/// <summary>
/// The players of this computer: names added here are kept in the save file; two to four of them,
/// picked in their order of play, take turns at one match on the player's map.
/// </summary>
public sealed class MatchFriends : Component
{
    public TextField? NameField;
    public Button? AddBtn, PlayBtn;

    /// <summary>One button per player slot; a player's button picks or drops them.</summary>
    public List<Button> Slots = [];
    public Node? SaveNotice;

    private readonly List<string> _picked = [];
    private IReadOnlyList<string> _players = [];

    public IReadOnlyList<string> Picked => _picked;

    protected override void OnReady()
    {
        Refresh();
        if (NameField is not null)
        {
            Engine.Input.Focus(NameField);
        }
    }

    public void NameChanged()
    {
        if (AddBtn is not null)
        {
            AddBtn.Interactable = MatchPlayers.Bounded(NameField?.Text ?? "") != "" && _players.Count < MatchPlayers.MaxPlayers;
        }
    }

    public void AddPlayer()
    {
        var name = MatchPlayers.Bounded(NameField?.Text ?? "");
        try
        {
            if (MatchPlayers.AddPlayer(Engine.Services.Files, name) && _picked.Count < MatchPlayers.MaxTurns)
            {
                _picked.Add(name);
            }
        }
        catch (Exception ex) when (SaveProblem.IsSaveFailure(ex))
        {
            Engine.Services.Log.Warning($"A player could not be added: {ex.Message}");
            SaveNotice?.Show();
        }

        if (NameField is not null)
        {
            NameField.Text = "";
        }

        Refresh();
    }

    /// <summary>Picks a player for the next match, or drops one already picked; at most four.</summary>
    public void Toggle(int slot)
    {
        if (slot >= _players.Count)
        {
            return;
        }

        var name = _players[slot];
        if (!_picked.Remove(name) && _picked.Count < MatchPlayers.MaxTurns)
        {
            _picked.Add(name);
        }

        Refresh();
    }

    /// <summary>A new match for the picked players in turns, then the first player's turn.</summary>
    public void PlayInTurns()
    {
        if (_picked.Count < MatchPlayers.MinTurns)
        {
            return;
        }

        Global.GameType = "Amigos";
        try
        {
            MatchBook.NewLocalMatch(Engine.Services.Files, Engine.Services.Random, _picked, Global.MapNum, Engine.Services.Clock.Now);
        }
        catch (Exception ex) when (SaveProblem.IsSaveFailure(ex))
        {
            Engine.Services.Log.Warning($"The match could not be saved: {ex.Message}");
            SaveNotice?.Show();
            return;
        }

        Engine.LoadScreen(ScreenNames.MatchTurn);
    }

    private void Refresh()
    {
        _players = MatchPlayers.Players(Engine.Services.Files, Engine.Services.Log);
        for (var i = 0; i < Slots.Count; i++)
        {
            var slot = Slots[i];
            slot.Node.SetShown(i < _players.Count);
            if (i >= _players.Count)
            {
                continue;
            }

            var place = _picked.IndexOf(_players[i]);
            slot.Node.Find("Text")!.Require<Label>().Text = place < 0 ? _players[i] : $"{place + 1}. {_players[i]}";
            var image = slot.Node.Require<Image>();
            image.Colour = place < 0 ? Theme.Card : Theme.Gold;
        }

        if (PlayBtn is not null)
        {
            PlayBtn.Interactable = _picked.Count >= MatchPlayers.MinTurns;
        }

        NameChanged();
    }
}
