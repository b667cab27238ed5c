namespace Trivalon.Game.Banks;

/// <summary>
/// One question of a <see cref="QuestionBank"/>: its id as written (a selection marks the file by
/// that text), its "answered" flag as written (null when absent) and what it plays, or why its
/// insides cannot be read, which only fails a selection that takes it.
/// </summary>
public sealed record BankEntry(int Id, string IdText, string? Answered, BankQuestion? Question, Exception? Fault)
{
    /// <summary>The question as read, with or without its picture; throws what kept it from being read.</summary>
    public BankQuestion Play(bool withPicture)
    {
        if (Fault is not null)
        {
            throw Fault;
        }

        return withPicture ? Question! : Question! with { Image = null, TitleImage = null };
    }

    /// <summary>The "answered" flag read as the game always has (True or False in any case); throws when absent or neither.</summary>
    public bool IsAnswered() =>
        bool.Parse(Answered ?? throw new InvalidDataException($"Attribute \"answered\" is missing on question {IdText}."));
}
