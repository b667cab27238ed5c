using System.Xml;
using Trivalon.Game.State;

namespace Trivalon.Game.Banks;

/// <summary>
/// A bank file read once into what the quiz screens take from it: its "lastAnswered", how many nodes
/// its root holds and its questions in file order. Reading stops at the first node that is not a
/// question with a numeric id (or at a root with no numeric "lastAnswered"); that fault is kept and
/// thrown by a selection once it walks past the questions before it, as a walk of the file would.
/// </summary>
public sealed class QuestionBank
{
    private readonly bool _faultAtRoot;

    private QuestionBank(int lastAnswered, int nodeCount, List<BankEntry> entries, Exception? fault, bool faultAtRoot = false)
    {
        _faultAtRoot = faultAtRoot;
        LastAnswered = lastAnswered;
        NodeCount = nodeCount;
        Entries = entries;
        Fault = fault;
    }

    public int LastAnswered { get; }
    public int NodeCount { get; }
    public IReadOnlyList<BankEntry> Entries { get; }
    public Exception? Fault { get; }

    /// <summary>Reads a bank's text; text that is not a bank within the bounds is a bank that fails at once.</summary>
    public static QuestionBank Read(string text)
    {
        try
        {
            return From(XmlFile.Parse(text, XmlFile.MaxBankCharacters));
        }
        catch (Exception ex) when (ex is XmlException or InvalidDataException)
        {
            return new QuestionBank(0, 0, [], ex, faultAtRoot: true);
        }
    }

    public static QuestionBank From(XmlDocument document)
    {
        XmlElement root;
        int lastAnswered;
        try
        {
            root = XmlFile.Root(document);
            lastAnswered = XmlFile.IntAttribute(root, "lastAnswered");
        }
        catch (Exception ex) when (ex is InvalidDataException or FormatException)
        {
            return new QuestionBank(0, 0, [], ex, faultAtRoot: true);
        }

        var entries = new List<BankEntry>(root.ChildNodes.Count);
        foreach (XmlNode node in root.ChildNodes)
        {
            try
            {
                var id = XmlFile.IntAttribute(node, "id");
                entries.Add(Entry(node, id));
            }
            catch (Exception ex) when (ex is InvalidDataException or FormatException)
            {
                return new QuestionBank(lastAnswered, root.ChildNodes.Count, entries, ex);
            }
        }

        return new QuestionBank(lastAnswered, root.ChildNodes.Count, entries, null);
    }

    /// <summary>Throws when not even the root could be read: a selection then takes nothing.</summary>
    public void ThrowIfUnreadable()
    {
        if (_faultAtRoot)
        {
            throw Fault!;
        }
    }

    /// <summary>Throws the fault that ended the reading, once a selection has taken what stood before it.</summary>
    public void ThrowIfFaulted()
    {
        if (Fault is not null)
        {
            throw Fault;
        }
    }

    private static BankEntry Entry(XmlNode node, int id)
    {
        var idText = node.Attributes!["id"]!.Value;
        var answered = node.Attributes["answered"]?.Value;
        try
        {
            return new BankEntry(id, idText, answered, BankQuestion.Read(node, withPicture: true), null);
        }
        catch (Exception ex) when (ex is InvalidDataException or FormatException)
        {
            return new BankEntry(id, idText, answered, null, ex);
        }
    }
}
