using Trivalon.Engine.Scene;
using Trivalon.Game.State;

namespace Trivalon.Game.Widgets;

/// <summary>
/// Texts come in pairs of nodes, a Spanish one and an English one; the English node also speaks
/// French and Italian, its labels rewritten in the player's language (<see cref="PairText"/>).
/// The node of the player's language is shown and its twin hidden.
/// </summary>
public static class LanguagePair
{
    public static void Show(Node? spanish, Node? english)
    {
        var language = Global.SelectedLang;
        if (language == "Es")
        {
            spanish?.Show();
            english?.Hide();
            return;
        }

        english?.Show();
        spanish?.Hide();
        english?.Get<PairText>()?.Speak(language);
    }

    /// <summary>
    /// Writes a text the code makes as it goes (a score, a countdown, a name) into a one-label pair,
    /// from its Spanish and English wording with numbered placeholders, and shows the player's language.
    /// </summary>
    public static void Write((Node Es, Node En) pair, (string Es, string En) text, params object[] args)
    {
        pair.En.Require<PairText>().Write(Global.SelectedLang, text, args);
        Show(pair.Es, pair.En);
    }
}
