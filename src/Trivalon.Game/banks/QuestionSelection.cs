using System.Xml;
using Trivalon.Engine.Services;
using Trivalon.Game.State;

namespace Trivalon.Game.Banks;

/// <summary>
/// The ways a quiz screen picks its questions from its bank's compact form, with no parsing. Each
/// appends to the screen's list and stops where the bank fails; what was appended before stays. A
/// pick that changes the file hands its change to <c>change</c>, which writes it once (the game's is
/// <see cref="BankStore.Change"/>).
/// </summary>
public static class QuestionSelection
{
    /// <summary>
    /// Every question whose id lies in the level's window (both ends included), in file order; a
    /// question outside it that cannot be read does not matter. Returns the bank's "lastAnswered".
    /// </summary>
    public static int ForLevel<T>(QuestionBank bank, int first, int last, List<T> into, Func<BankQuestion, T> make, bool withPicture)
    {
        bank.ThrowIfUnreadable();
        foreach (var entry in bank.Entries)
        {
            if (entry.Id >= first && entry.Id <= last)
            {
                into.Add(make(entry.Play(withPicture)));
            }
        }

        bank.ThrowIfFaulted();
        return bank.LastAnswered;
    }

    /// <summary>
    /// Picks <paramref name="amount"/> unanswered questions at random and marks them answered in the
    /// file, in one write. With too few left it clears every mark and asks for a fresh start
    /// (<paramref name="restart"/>). Returns the bank's "lastAnswered".
    /// </summary>
    public static int Unanswered<T>(
        QuestionBank bank, int amount, List<T> into, List<T> unanswered, Func<BankQuestion, T> make,
        IRandom random, Action<Action<XmlDocument>> change, IDebugLog log, Action restart)
        where T : QuizQuestion
    {
        bank.ThrowIfUnreadable();
        foreach (var entry in bank.Entries)
        {
            if (!entry.IsAnswered())
            {
                unanswered.Add(make(entry.Play(withPicture: false)));
            }
        }

        bank.ThrowIfFaulted();
        if (unanswered.Count < amount)
        {
            log.Info($"NoAnsweredQuestions.Count {unanswered.Count}");
            change(document =>
            {
                foreach (XmlNode question in XmlFile.Root(document).ChildNodes)
                {
                    XmlFile.Set(question, "answered", "false");
                }
            });
            restart();
            return bank.LastAnswered;
        }

        var marked = new HashSet<string>();
        while (into.Count < amount)
        {
            var chosen = unanswered[random.Range(0, unanswered.Count)];
            into.Add(chosen);
            marked.Add(XmlFile.Decimal(chosen.id));
            unanswered.Remove(chosen);
        }

        change(document =>
        {
            foreach (XmlNode question in XmlFile.Root(document).ChildNodes)
            {
                if (question.Attributes?["id"]?.Value is { } id && marked.Contains(id))
                {
                    XmlFile.Set(question, "answered", "true");
                }
            }
        });
        return bank.LastAnswered;
    }

    /// <summary>
    /// The questions after the last answered one, in file order, up to <paramref name="amount"/>.
    /// Near the end of the bank "lastAnswered" goes back to 0 in the file for the next time.
    /// </summary>
    public static int AfterLastAnswered<T>(QuestionBank bank, int amount, List<T> into, Func<BankQuestion, T> make, Action<Action<XmlDocument>> change, IDebugLog log)
    {
        bank.ThrowIfUnreadable();
        var lastAnswered = bank.LastAnswered;
        log.Info($"lastquestion {lastAnswered}");
        log.Info($"QuestionsCount {bank.NodeCount}");
        if (lastAnswered >= bank.NodeCount - (2 * amount))
        {
            change(document => XmlFile.Set(XmlFile.Root(document), "lastAnswered", "0"));
            log.Info("saved ");
        }

        foreach (var entry in bank.Entries)
        {
            if (into.Count >= amount)
            {
                return lastAnswered;
            }

            if (entry.Id > lastAnswered && entry.Id <= lastAnswered + amount)
            {
                into.Add(make(entry.Play(withPicture: false)));
            }
        }

        if (into.Count < amount)
        {
            bank.ThrowIfFaulted();
        }

        return lastAnswered;
    }

    /// <summary>Writes the last answered question into the language's bank file.</summary>
    public static void SaveLastAnswered(IDataFolder files, string fileName, int lastAnswered) =>
        BankStore.Change(files, fileName, document => XmlFile.Set(XmlFile.Root(document), "lastAnswered", lastAnswered));
}
