using Trivalon.Engine.Services;
using Trivalon.Game.State;

namespace Trivalon.Game.Services;

/// <summary>
/// The one invitation every share button sends: a line in the player's language and, when the
/// build names one, the game's store page, so a friend knows where to find it.
/// </summary>
public static class Invitation
{
    public const string Subject = "Trivalon 2";

    /// <summary>The title of the sheet the invitation is offered on.</summary>
    public const string SheetTitle = "Share Via";

    public static string Text(string language)
    {
        var line = language switch
        {
            "Es" => "¿Cuánto sabes? Juega conmigo a Trivalon 2, el juego de preguntas.",
            "Fr" => "Tu en sais combien\u00a0? Joue avec moi à Trivalon\u00a02, le jeu de quiz.",
            "It" => "Quanto ne sai? Gioca con me a Trivalon 2, il gioco a quiz.",
            _ => "How much do you know? Play Trivalon 2 with me, the trivia game.",
        };
        return Global.StorePage == "" ? line : $"{line} {Global.StorePage}";
    }

    public static void Send(IShareSheet sheet) => sheet.Share(SheetTitle, Subject, Text(Global.SelectedLang));
}
