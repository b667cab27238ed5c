namespace Trivalon.Game.Match;

/// <summary>
/// The line a code goes out with, in the player's language: what it is and where to enter it. It
/// goes on the share sheet under the invitation's title and subject.
/// </summary>
public static class CodeInvitation
{
    public static string Text(ChallengeCode code, string language) => (code.Kind, language) switch
    {
        (CodeKind.Challenge, "Es") =>
            $"¡Te reto a una partida de Trivalon 2! En Partidas › Mis partidas › Unirse a un reto, escribe este código: {code.Text}",
        (CodeKind.Challenge, _) =>
            $"I challenge you to a match of Trivalon 2! In Matches › My matches › Join a challenge, enter this code: {code.Text}",
        (_, "Es") =>
            $"Ya jugué tu reto de Trivalon 2. En Partidas › Mis partidas › Unirse a un reto, escribe mi respuesta: {code.Text}",
        _ =>
            $"I played your Trivalon 2 challenge. In Matches › My matches › Join a challenge, enter my reply: {code.Text}",
    };
}
