namespace Trivalon.Game.Questions;

/// <summary>
/// What every quiz screen plays of a question: its id, its text and its answers. Each screen's own
/// question record builds on it: the quiz screen's adds the picture, the ladder's adds nothing.
/// </summary>
public abstract class QuizQuestion
{
    public int id;
    public string? title;
    public string? TrueAnswer;
    public List<string>? FalseAnswers;

    protected QuizQuestion(BankQuestion question)
    {
        id = question.Id;
        title = question.Title;
        TrueAnswer = question.TrueAnswer;
        FalseAnswers = question.FalseAnswers;
    }

    /// <summary>The right answer first, then the wrong ones in file order.</summary>
    public List<string> OptionList() => [TrueAnswer ?? "", .. FalseAnswers ?? []];
}
