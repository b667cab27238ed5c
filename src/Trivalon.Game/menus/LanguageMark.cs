using Trivalon.Engine.Graphics;
using Trivalon.Engine.Scene;
using Trivalon.Engine.UI;
using Trivalon.Game.State;

namespace Trivalon.Game.Menus;

/// <summary>Marks the button of the language being played, so the player sees what is chosen.</summary>
public sealed class LanguageMark : Component
{
    public (string Lang, Image Face, Node Tick)[] Buttons = [];
    public Colour ChosenEdge;
    public Colour PlainEdge;

    /// <summary>It sits on its dialog's own node and keeps the mark right while the dialog is closed, so it opens right.</summary>
    protected override bool RunsWhileOwnNodeHidden => true;

    protected override void OnFrame()
    {
        foreach (var (lang, face, tick) in Buttons)
        {
            var chosen = lang == Global.SelectedLang;
            tick.SetShown(chosen);
            face.BorderColour = chosen ? ChosenEdge : PlainEdge;
            face.BorderWidth = chosen ? 4 : 2;
        }
    }
}
