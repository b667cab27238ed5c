using System.Globalization;
using System.Xml;
using Trivalon.Engine.Services;
using Trivalon.Game.State;

namespace Trivalon.Game.Banks;

/// <summary>
/// The ways a quiz screen picks its questions from the bank text it read when it was created. Each
/// appends to the screen's list and stops where the bank fails; what was appended before stays.
/// </summary>
public static class QuestionSelection
{
    /// <summary>
    /// Every question whose id lies in the level's window (both ends included), in file order; the
    /// children of questions outside it are never read. Returns the bank's "lastAnswered".
    /// </summary>
    public static int ForLevel<T>(string data, int first, int last, List<T> into, Func<BankQuestion, T> make, bool withPicture)
    {
        var root = Root(data);
        var lastAnswered = XmlFile.IntAttribute(root, "lastAnswered");
        foreach (XmlNode question in root.ChildNodes)
        {
            var id = XmlFile.IntAttribute(question, "id");
            if (id >= first && id <= last)
            {
                into.Add(make(BankQuestion.Read(question, withPicture)));
            }
        }

        return lastAnswered;
    }

    /// <summary>
    /// Picks <paramref name="amount"/> unanswered questions at random and marks them answered in the
    /// file, saving after each mark. With too few left it clears every mark and asks for a fresh start
    /// (<paramref name="restart"/>). Returns the bank's "lastAnswered".
    /// </summary>
    public static int Unanswered<T>(
        string data, int amount, List<T> into, List<T> unanswered, Func<BankQuestion, T> make,
        IRandom random, Action<XmlDocument> save, IDebugLog log, Action restart)
        where T : QuizQuestion
    {
        var document = XmlFile.Parse(data);
        var root = Root(document);
        var lastAnswered = XmlFile.IntAttribute(root, "lastAnswered");
        foreach (XmlNode question in root.ChildNodes)
        {
            XmlFile.IntAttribute(question, "id");
            if (!bool.Parse(XmlFile.Attribute(question, "answered")))
            {
                unanswered.Add(make(BankQuestion.Read(question, withPicture: false)));
            }
        }

        if (unanswered.Count < amount)
        {
            log.Info($"NoAnsweredQuestions.Count {unanswered.Count}");
            foreach (XmlNode question in root.ChildNodes)
            {
                XmlFile.Set(question, "answered", "false");
                save(document);
            }

            restart();
            return lastAnswered;
        }

        while (into.Count < amount)
        {
            var chosen = unanswered[random.Range(0, unanswered.Count)];
            into.Add(chosen);
            var idText = chosen.id.ToString(CultureInfo.InvariantCulture);
            foreach (XmlNode question in root.ChildNodes)
            {
                if (question.Attributes?["id"]?.Value == idText)
                {
                    XmlFile.Set(question, "answered", "true");
                    save(document);
                }
            }

            unanswered.Remove(chosen);
        }

        return lastAnswered;
    }

    /// <summary>
    /// The questions after the last answered one, in file order, up to <paramref name="amount"/>.
    /// Near the end of the bank "lastAnswered" goes back to 0 in the file for the next time.
    /// </summary>
    public static int AfterLastAnswered<T>(string data, int amount, List<T> into, Func<BankQuestion, T> make, Action<XmlDocument> save, IDebugLog log)
    {
        var document = XmlFile.Parse(data);
        var root = Root(document);
        var lastAnswered = XmlFile.IntAttribute(root, "lastAnswered");
        var count = root.ChildNodes.Count;
        log.Info($"lastquestion {lastAnswered}");
        log.Info($"QuestionsCount {count}");
        if (lastAnswered >= count - (2 * amount))
        {
            XmlFile.Set(root, "lastAnswered", "0");
            save(document);
            log.Info("saved ");
        }

        foreach (XmlNode question in root.ChildNodes)
        {
            if (into.Count >= amount)
            {
                break;
            }

            var id = XmlFile.IntAttribute(question, "id");
            if (id > lastAnswered && id <= lastAnswered + amount)
            {
                into.Add(make(BankQuestion.Read(question, withPicture: false)));
            }
        }

        return lastAnswered;
    }

    /// <summary>Writes the last answered question into the language's bank file, read afresh.</summary>
    public static void SaveLastAnswered(IDataFolder files, string fileName, int lastAnswered)
    {
        var document = XmlFile.Parse(files.ReadAllText(fileName));
        XmlFile.Set(Root(document), "lastAnswered", lastAnswered);
        files.WriteAllText(fileName, XmlFile.Format(document));
    }

    private static XmlElement Root(string data) => Root(XmlFile.Parse(data));

    private static XmlElement Root(XmlDocument document) => XmlFile.Root(document);
}
