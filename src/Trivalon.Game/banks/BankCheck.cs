using System.Globalization;
using System.Xml;
using Trivalon.Game.State;

namespace Trivalon.Game.Banks;

/// <summary>
/// Whether a bank holds what the levels need, not only well-formed XML: a numeric "lastAnswered",
/// nothing but questions under its root, each with a numeric id and a right answer, every answer
/// saying whether it is right, and every id the level table asks for. A bank that fails would leave
/// levels without questions, or with one no answer wins (and cost a life each).
/// </summary>
public static class BankCheck
{
    /// <summary>The highest id any level reads.</summary>
    public static int LastId { get; } = LevelTable.All.Max(level => level.LastId);

    /// <summary>What keeps the bank from being played, or null when nothing does. Reads forward only, with no document: once for the bounds, once for the questions and their answers.</summary>
    public static string? Problem(string text)
    {
        if (XmlFile.TooLarge(text, XmlFile.MaxBankCharacters) is { } size)
        {
            return $"it is too large: {size}";
        }

        if (!XmlFile.IsWellFormed(text, XmlFile.MaxBankCharacters))
        {
            return "it is not well-formed XML within the game's bounds";
        }

        using var reader = XmlFile.Reader(text, XmlFile.MaxBankCharacters);
        if (reader.MoveToContent() != XmlNodeType.Element)
        {
            return "it has no root element";
        }

        if (!IsNumber(reader.GetAttribute("lastAnswered")))
        {
            return "its \"lastAnswered\" is missing or not a number";
        }

        var ids = new HashSet<int>();
        if (!reader.IsEmptyElement)
        {
            reader.Read();
            while (reader.NodeType != XmlNodeType.EndElement)
            {
                if (reader.NodeType != XmlNodeType.Element || !IsNumber(reader.GetAttribute("id")))
                {
                    return $"something other than a question with a numeric id stands among the questions ({reader.NodeType} {reader.Name})";
                }

                var id = int.Parse(reader.GetAttribute("id")!, NumberStyles.Integer, CultureInfo.InvariantCulture);
                if (AnswerProblem(reader, id) is { } problem)
                {
                    return problem;
                }

                ids.Add(id);
            }
        }

        var missing = Enumerable.Range(1, LastId).FirstOrDefault(id => !ids.Contains(id));
        return missing == 0 ? null : $"question {missing} is missing";
    }

    /// <summary>
    /// Reads a question through to its end: every answer must carry "correct" (the quiz screen cannot
    /// read one without it) and one of them must be the right one.
    /// </summary>
    private static string? AnswerProblem(XmlReader reader, int id)
    {
        var right = false;
        if (!reader.IsEmptyElement)
        {
            var depth = reader.Depth;
            reader.Read();
            while (reader.Depth > depth)
            {
                if (reader.NodeType == XmlNodeType.Element && reader.Name == "answer")
                {
                    var correct = reader.GetAttribute("correct");
                    if (correct is null)
                    {
                        return $"an answer of question {id} does not say whether it is right";
                    }

                    right |= correct == "true";
                }

                if (reader.NodeType == XmlNodeType.Element)
                {
                    reader.Skip();
                }
                else
                {
                    reader.Read();
                }
            }
        }

        reader.Read();
        return right ? null : $"question {id} has no right answer";
    }

    private static bool IsNumber(string? text) => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out _);
}
