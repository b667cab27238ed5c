using System.Runtime.CompilerServices;
using System.Xml;
using Trivalon.Engine.Services;
using Trivalon.Game.State;

namespace Trivalon.Game.Banks;

/// <summary>
/// The banks of a data folder, each read once a run into its <see cref="QuestionBank"/> and kept
/// with the file's size and time of last write: a quiz screen takes its bank from here without
/// parsing, and a file changed by hand since is read again. The game's own writes go through
/// <see cref="Change"/>, which keeps the compact form up to date. Kept per folder, so a folder that
/// goes takes its banks with it; the splash's check fills it from another thread, hence the lock.
/// </summary>
public static class BankStore
{
    private static readonly ConditionalWeakTable<IDataFolder, Dictionary<string, Stored>> Folders = [];

    /// <summary>The bank of a file, read now only when it was not read before or has changed since.</summary>
    public static QuestionBank Get(IDataFolder files, string fileName)
    {
        var stamp = Stamp.Of(files, fileName);
        lock (Folders)
        {
            if (BanksOf(files).TryGetValue(fileName, out var stored) && stored.Stamp == stamp)
            {
                return stored.Bank;
            }
        }

        return Keep(files, fileName, stamp, QuestionBank.Read(files.ReadAllText(fileName)));
    }

    /// <summary>Keeps a bank just read from the file's text (the check ahead reads it anyway), as of the file's stamp before the read.</summary>
    public static void KeepRead(IDataFolder files, string fileName, Stamp stamp, string text) =>
        Keep(files, fileName, stamp, QuestionBank.Read(text));

    /// <summary>Reads the file's document, changes it, writes it whole and keeps its compact form as written.</summary>
    public static void Change(IDataFolder files, string fileName, Action<XmlDocument> change)
    {
        var document = XmlFile.Parse(files.ReadAllText(fileName), XmlFile.MaxBankCharacters);
        change(document);
        Write(files, fileName, XmlFile.Format(document), QuestionBank.From(document));
    }

    /// <summary>Writes a bank's whole text and keeps its compact form, read from that text before.</summary>
    public static void Write(IDataFolder files, string fileName, string text, QuestionBank bank)
    {
        files.WriteAllText(fileName, text);
        Keep(files, fileName, Stamp.Of(files, fileName), bank);
    }

    private static QuestionBank Keep(IDataFolder files, string fileName, Stamp stamp, QuestionBank bank)
    {
        lock (Folders)
        {
            BanksOf(files)[fileName] = new Stored(stamp, bank);
        }

        return bank;
    }

    private static Dictionary<string, Stored> BanksOf(IDataFolder files) => Folders.GetValue(files, _ => []);

    /// <summary>What tells a file's versions apart without reading it: its length and time of last write.</summary>
    public readonly record struct Stamp(long Length, DateTime Written)
    {
        public static Stamp Of(IDataFolder files, string fileName)
        {
            var file = new FileInfo(files.PathOf(fileName));
            return file.Exists ? new Stamp(file.Length, file.LastWriteTimeUtc) : default;
        }
    }

    private sealed record Stored(Stamp Stamp, QuestionBank Bank);
}
