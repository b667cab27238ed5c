using System.Xml;
using Trivalon.Desktop.Rendering;
using Trivalon.Engine.UI;
using Trivalon.Game.Quiz;
using Trivalon.Game.Widgets;

namespace Trivalon.Tests.Questions;

/// <summary>
/// Every question of the four shipped banks fits the quiz screen as the window lays it out: its title
/// in the question card (smaller beside a picture), each answer on its button, whole and at no less
/// than two thirds of the size the layout gives them.
/// </summary>
public sealed class BankFitTests
{
    [Theory]
    [InlineData("Es")]
    [InlineData("En")]
    [InlineData("Fr")]
    [InlineData("It")]
    public void Every_title_and_answer_fits_the_quiz_screen(string language)
    {
        using var host = Quiz.QuizPlay.Open();
        var answers = host.Node("Round").Require<Answers>();
        var caption = answers.QuestionCaption!;
        var answer = answers.AnswersBtnText[0];
        var card = host.Node("Round/QuestionCard").Require<QuestionCardFit>();

        var document = new XmlDocument();
        document.LoadXml(GameHost.Resources.Text($"Questions{language}")!);
        var layout = new TextLayout();
        var cut = new List<string>();
        foreach (XmlElement question in document.DocumentElement!.ChildNodes.OfType<XmlElement>())
        {
            var id = question.GetAttribute("id");
            var titleBox = question["image"] is null ? card.WithoutPicture : card.WithPicture;
            Check(layout, caption, question["Title"]!.InnerText, titleBox, $"{id} title", cut);
            foreach (XmlElement option in question.GetElementsByTagName("answer"))
            {
                Check(layout, answer, option.InnerText, answer.Node.Size, $"{id} answer", cut);
            }
        }

        Assert.True(cut.Count == 0, $"Too long for the screen in {language}:\n" + string.Join("\n", cut));
    }

    private static void Check(TextLayout layout, Label style, string text, System.Numerics.Vector2 box, string where, List<string> cut)
    {
        if (TextFit.Problem(layout, style, text, box) is { } problem)
        {
            cut.Add($"{where} {problem}");
        }
    }
}
