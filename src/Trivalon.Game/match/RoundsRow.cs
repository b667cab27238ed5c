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
    public Label? MapEs, MapEn, At, StateEs, StateEn;
    public Image? Background;
    public TurnGUID Entry = null!;

    /// <summary>Shows a match as the list's row of this number (1 the newest), named after it.</summary>
    public void Show(MatchEntry match, int number, bool selected)
    {
        Node.Name = $"Match{number}";
        SetText(MapEs, $"Mapa {match.MapText}");
        SetText(MapEn, $"Map {match.MapText}");
        SetText(At, match.At);
        SetText(StateEs, match.Finished ? $"Terminada\n{match.Points} aciertos" : "Por jugar");
        SetText(StateEn, match.Finished ? $"Finished\n{match.Points} right" : "To play");
        var stateColour = match.Finished ? Theme.Right : Theme.Primary;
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

        (Entry.GUID, Entry.Position, Entry.Finished) = (match.GUID, match.Position, match.Finished);
    }

    private static void SetText(Label? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }
}
