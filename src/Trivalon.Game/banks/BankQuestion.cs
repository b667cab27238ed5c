using System.Xml;
using Trivalon.Game.State;

namespace Trivalon.Game.Banks;

/// <summary>
/// One question element as read from a bank file: its id, texts, picture and answers. Both quiz
/// screens build their own question records from it.
/// </summary>
public sealed record BankQuestion(int Id, string? Title, string? TitleImage, string? Image, string? TrueAnswer, List<string>? FalseAnswers)
{
    /// <summary>
    /// Reads a question element: the id, then every child in order; a later child of the same name
    /// replaces an earlier one. The list of wrong answers exists only once a wrong answer was read.
    /// </summary>
    public static BankQuestion Read(XmlNode element, bool withPicture)
    {
        var id = XmlFile.IntAttribute(element, "id");
        string? title = null, titleImage = null, image = null, trueAnswer = null;
        List<string>? falseAnswers = null;
        foreach (XmlNode child in element.ChildNodes)
        {
            switch (child.Name)
            {
                case "Title":
                    title = child.InnerText;
                    break;
                case "titleimage" when withPicture:
                    titleImage = child.InnerText;
                    break;
                case "image" when withPicture:
                    image = child.InnerText;
                    break;
                case "answer":
                    var correct = XmlFile.Attribute(child, "correct");
                    if (correct == "true")
                    {
                        trueAnswer = child.InnerText;
                    }
                    else if (correct == "false")
                    {
                        (falseAnswers ??= []).Add(child.InnerText);
                    }

                    break;
            }
        }

        return new BankQuestion(id, title, titleImage, image, trueAnswer, falseAnswers);
    }
}
