namespace Trivalon.Game.Match;

/// <summary>Why a typed code cannot be taken, each with the message the join screen gives.</summary>
public enum CodeProblem
{
    None,
    Empty,
    NotACodeCharacter,
    WrongLength,
    Typo,
    NewerVersion,
    UnknownMatch,
    AlreadyPlayed,
    AlreadyRecorded,
    OwnReply,
}
