using Trivalon.Engine.Graphics;
using Trivalon.Engine.Scene;
using Trivalon.Engine.UI;
using Trivalon.Game.Widgets;

namespace Trivalon.Game.Match;

/// <summary>
/// One row of the rounds list, standing for whichever match of the list's window it is given: its
/// map and date, how it stands, a gold edge when it is the selected one.
/// </summary>
public sealed class RoundsRow : Component
{
    public Label? AgainstEs, AgainstEn, MapEs, MapEn, StateEs, StateEn;
    public Image? Background;
    public TurnGUID Entry = null!;

    /// <summary>Shows a match as the list's row of this number (1 the newest), named after it.</summary>
    public void Show(MatchStanding match, int number, bool selected)
    {
        Node.Name = $"Match{number}";
        var entry = match.Entry;
        (string Es, string En) against = match.Against, state = match.State;
        SetText(AgainstEs, against.Es);
        SetText(AgainstEn, against.En);
        SetText(StateEs, state.Es);
        SetText(StateEn, state.En);
        LanguagePair.Show(AgainstEs?.Node, AgainstEn?.Node);
        LanguagePair.Show(StateEs?.Node, StateEn?.Node);
        if (MapEs is not null && MapEn is not null)
        {
            // The moment reads as the machine writes it, so it fills a placeholder rather than being taken for numbers.
            LanguagePair.Write((MapEs.Node, MapEn.Node), ("Mapa {0} · {1}", "Map {0} · {1}"), entry.MapText, entry.At);
        }
        var stateColour = !entry.Finished ? Theme.Primary : match.Outcome < 0 ? Theme.Wrong : Theme.Right;
        foreach (var label in new[] { StateEs, StateEn })
        {
            if (label is not null)
            {
                label.Colour = stateColour;
            }
        }

        if (Background is not null)
        {
            Background.BorderColour = selected ? Theme.Gold : Colour.Transparent;
            Background.BorderWidth = selected ? 5 : 0;
        }

        (Entry.GUID, Entry.Position, Entry.Finished, Entry.TakesTurns) = (match.GUID, entry.Position, entry.Finished, match.Kind == MatchStanding.Local);
    }

    private static void SetText(Label? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }
}
