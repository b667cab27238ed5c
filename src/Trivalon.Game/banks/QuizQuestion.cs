namespace Trivalon.Game.Banks;

/// <summary>
/// What every quiz screen plays of a question: its id, its text, its answers and, for some, a
/// picture with a hint ("Which country does this flag belong to?" asks about its picture, so every
/// screen that asks it shows the picture). Each screen's own question record is this one. Its
/// lower-case fields follow the bank file's names for what they hold (id, title, image, titleimage),
/// so they stay.
/// </summary>
public abstract class QuizQuestion
{
    public int id;
    public string? title;
    public string? TrueAnswer;
    public List<string>? FalseAnswers;
    public string? image;
    public string? titleimage;

    protected QuizQuestion(BankQuestion question)
    {
        id = question.Id;
        title = question.Title;
        TrueAnswer = question.TrueAnswer;
        FalseAnswers = question.FalseAnswers;
        image = question.Image;
        titleimage = question.TitleImage;
    }

    /// <summary>The right answer first, then the wrong ones in file order.</summary>
    public List<string> OptionList() => [TrueAnswer ?? "", .. FalseAnswers ?? []];
}
