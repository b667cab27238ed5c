using System.Xml;
using Trivalon.Engine.Services;

namespace Trivalon.Game.Banks;

/// <summary>The question bank file of a language: "Questions" + code + ".xml" in the data folder.</summary>
public static class BankFile
{
    /// <summary>The language codes of the four banks.</summary>
    public static readonly string[] Languages = ["Es", "En", "Fr", "It"];

    /// <summary>The language a new game starts in, and the one a save's unknown code falls back to.</summary>
    public const string DefaultLanguage = "En";

    /// <summary>The bank's own spelling of a language code read regardless of case and surrounding spaces; null when it names no bank.</summary>
    public static string? Known(string code)
    {
        var trimmed = code.Trim();
        return Languages.FirstOrDefault(language => string.Equals(language, trimmed, StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>
    /// The file name for a language code. The code comes from the save file, so anything but plain
    /// letters is refused before a path is formed: a bad code fails like a missing file.
    /// </summary>
    public static string NameFor(string languageCode, IDebugLog log)
    {
        if (languageCode.Length == 0 || !languageCode.All(char.IsAsciiLetter))
        {
            log.Warning($"Refused the question bank of the language code \"{languageCode}\": not a plain language code");
            throw new FileNotFoundException($"No question bank for the language code \"{languageCode}\".");
        }

        return $"Questions{languageCode}.xml";
    }

    /// <summary>The language's bank in its compact form, read from the file only the first time or after it changed.</summary>
    public static QuestionBank Read(IDataFolder files, string languageCode, IDebugLog log) =>
        BankStore.Get(files, NameFor(languageCode, log));

    /// <summary>Changes the language's bank file and writes it whole.</summary>
    public static void Change(IDataFolder files, string languageCode, Action<XmlDocument> change, IDebugLog log) =>
        BankStore.Change(files, NameFor(languageCode, log), change);
}
