/*
 * Looks up the wording for a refused code and keeps no state: MatchJoin.Join passes in the reason
 * it got from ChallengeCode.Read or ChallengeBook.Take, then writes each half of the returned pair
 * to its own label.
 */
namespace Trivalon.Game.Match;

/// <summary>What the join screen says about each code it cannot take, in Spanish and English.</summary>
public static class CodeMessages
{
    /// <summary>
    /// Both languages come back together, so the caller need not choose one. The last arm takes
    /// None and any value without its own arm, giving two empty strings: a new CodeProblem member
    /// left out here still compiles, but blanks the join screen's message. The WrongLength texts
    /// spell out the length (five groups of four, 20), so they must change with the code format.
    /// </summary>
    public static (string Es, string En) Of(CodeProblem problem) => problem switch
    {
        CodeProblem.Empty => ("Escribe o pega un código.", "Type or paste a code."),
        CodeProblem.NotACodeCharacter => ("Eso no es un código del juego: solo lleva letras y cifras.",
            "That is not a code of the game: codes hold only letters and digits."),
        CodeProblem.WrongLength => ("Un código tiene 20 letras y cifras, en cinco grupos de cuatro; a este le faltan o le sobran.",
            "A code has 20 letters and digits, in five groups of four; this one has too few or too many."),
        CodeProblem.Typo => ("Parece que hay una errata: revisa el código carácter a carácter.",
            "There seems to be a typo: check the code character by character."),
        CodeProblem.NewerVersion => ("Este código es de una versión más nueva del juego: actualízalo para unirte.",
            "This code was made by a newer version of the game: update it to join."),
        CodeProblem.UnknownMatch => ("Esta respuesta es de una partida que no está en este equipo.",
            "This reply is for a match that is not on this computer."),
        CodeProblem.AlreadyPlayed => ("Ya jugaste esta partida: cada partida se juega una vez.",
            "You have already played this match: each match is played once."),
        CodeProblem.AlreadyRecorded => ("La respuesta de esta partida ya está anotada.", "This match's reply is already recorded."),
        CodeProblem.OwnReply => ("Este es tu propio código de respuesta: envíaselo a quien te retó.",
            "This is your own reply code: send it to the friend who challenged you."),
        _ => ("", ""),
    };
}
