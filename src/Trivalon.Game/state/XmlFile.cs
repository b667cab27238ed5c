using System.Globalization;
using System.Text;
using System.Xml;

namespace Trivalon.Game.State;

/// <summary>
/// Reading and writing the game's XML files as whole documents: parsed without insignificant
/// whitespace and with DTDs refused, saved indented by two spaces with the nodes and attribute order
/// kept, and with no declaration when the document had none.
/// </summary>
public static class XmlFile
{
    /// <summary>The most characters the save file can hold; a save is a few thousand.</summary>
    public const int MaxCharacters = 4 * 1024 * 1024;

    /// <summary>The most characters a question bank can hold: a shipped bank is half a million, a large pack of a player's many times that.</summary>
    public const int MaxBankCharacters = 64 * 1024 * 1024;

    /// <summary>The deepest nesting a file of the game can have; saves and banks go three or four deep.</summary>
    public const int MaxDepth = 16;

    private static XmlReaderSettings ReadSettings(int maxCharacters) => new()
    {
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
        IgnoreWhitespace = true,
        MaxCharactersInDocument = maxCharacters,
    };

    /// <summary>
    /// The document of a text that is well-formed and within the game's bounds of size and nesting;
    /// anything else throws <see cref="XmlException"/>, and the file counts as damaged. A file past
    /// the bounds would otherwise grow without end at its next indented save.
    /// </summary>
    public static XmlDocument Parse(string text, int maxCharacters = MaxCharacters)
    {
        Check(text, maxCharacters);
        var document = new XmlDocument { PreserveWhitespace = false, XmlResolver = null };
        using var reader = Reader(text, maxCharacters);
        document.Load(reader);
        return document;
    }

    /// <summary>Whether the text is a well-formed document within the bounds, without building it.</summary>
    public static bool IsWellFormed(string text, int maxCharacters = MaxCharacters)
    {
        try
        {
            Check(text, maxCharacters);
            return true;
        }
        catch (XmlException)
        {
            return false;
        }
    }

    /// <summary>A forward-only reader over the text with the game's settings, for checks that need no document.</summary>
    public static XmlReader Reader(string text, int maxCharacters = MaxCharacters) =>
        XmlReader.Create(new StringReader(text.TrimStart('\uFEFF')), ReadSettings(maxCharacters));

    /// <summary>Why a text is too large for its bound ("N characters, more than the bound of M"), or null when it fits.</summary>
    public static string? TooLarge(string text, int maxCharacters) =>
        text.Length > maxCharacters ? $"{text.Length} characters, more than the bound of {maxCharacters}" : null;

    private static void Check(string text, int maxCharacters)
    {
        if (TooLarge(text, maxCharacters) is { } size)
        {
            throw new XmlException($"The file is too large: {size}.");
        }

        using var reader = Reader(text, maxCharacters);
        while (reader.Read())
        {
            if (reader.Depth > MaxDepth)
            {
                throw new XmlException($"The file is nested more than {MaxDepth} deep.");
            }
        }
    }

    public static string Format(XmlDocument document)
    {
        var settings = new XmlWriterSettings
        {
            Indent = true,
            IndentChars = "  ",
            NewLineChars = "\n",
            Encoding = new UTF8Encoding(false),
            OmitXmlDeclaration = document.FirstChild is not XmlDeclaration,
        };
        using var buffer = new MemoryStream();
        using (var writer = XmlWriter.Create(buffer, settings))
        {
            document.Save(writer);
        }

        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>The document's root element; a declaration, comments or whitespace before it do not count.</summary>
    public static XmlElement Root(XmlDocument document) =>
        document.DocumentElement ?? throw new InvalidDataException("The document has no root element.");

    /// <summary>The root's first child element: where the game keeps the state it changes.</summary>
    public static XmlElement FirstChildOfRoot(XmlDocument document) =>
        Elements(Root(document)).FirstOrDefault()
        ?? throw new InvalidDataException("The root element has no child element.");

    /// <summary>The child elements of a node in document order, comments and other nodes skipped.</summary>
    public static IEnumerable<XmlElement> Elements(XmlNode node) => node.ChildNodes.OfType<XmlElement>();

    public static string Attribute(XmlNode node, string name) =>
        node.Attributes?[name]?.Value ?? throw new InvalidDataException($"Attribute \"{name}\" is missing on <{node.Name}>.");

    public static int IntAttribute(XmlNode node, string name) => ParseInt(Attribute(node, name));

    /// <summary>Changes an attribute that exists; the game never adds attributes of its own.</summary>
    public static void Set(XmlNode node, string name, string value)
    {
        var attribute = node.Attributes?[name] ?? throw new InvalidDataException($"Attribute \"{name}\" is missing on <{node.Name}>.");
        attribute.Value = value;
    }

    public static void Set(XmlNode node, string name, int value) => Set(node, name, Decimal(value));

    /// <summary>A signed 32-bit decimal, as .NET reads one in the invariant culture (spaces around it allowed).</summary>
    public static int ParseInt(string text) =>
        IsInt(text, out var value) ? value : throw new FormatException($"\"{text}\" is not a whole number.");

    public static bool IsInt(string text, out int value) => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    public static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
