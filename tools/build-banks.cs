// Builds the four packed question banks from the question sources in tools/questions/*.json.
// Run from the repository root: dotnet run tools/build-banks.cs
// Each source entry holds one question in all four languages, so the same question always
// stands under the same id in every bank.
using System.Text;
using System.Text.Json;
using System.Xml;

// Ordinal order makes the result independent of the file system's listing and the machine's
// culture. The later sort by id is stable, so entries sharing an id keep this order.
var sources = Directory.GetFiles("tools/questions", "*.json").Order(StringComparer.Ordinal).ToList();
// Clone frees each entry from its document, and ToList parses the sources once for all four banks.
var entries = sources
    .SelectMany(path => JsonDocument.Parse(File.ReadAllText(path)).RootElement.EnumerateArray().Select(e => e.Clone()))
    .OrderBy(e => e.GetProperty("id").GetInt32())
    .ToList();

foreach (var (code, key) in new[] { ("Es", "es"), ("En", "en"), ("Fr", "fr"), ("It", "it") })
{
    // Fixed line ends and UTF-8 without a byte order mark give the same bytes on each platform.
    var settings = new XmlWriterSettings
    {
        Indent = true,
        IndentChars = "  ",
        NewLineChars = "\n",
        OmitXmlDeclaration = true,
        Encoding = new UTF8Encoding(false),
    };
    var path = $"src/Trivalon.Game/Resources/Texts/Questions{code}.xml";
    // The writer must be closed before the final line break is appended, or the file would still
    // be open and unfinished.
    using (var writer = XmlWriter.Create(path, settings))
    {
        writer.WriteStartElement("questions");
        writer.WriteAttributeString("lastAnswered", "0");
        foreach (var entry in entries)
        {
            var text = entry.GetProperty(key);
            writer.WriteStartElement("question");
            writer.WriteAttributeString("id", entry.GetProperty("id").GetInt32().ToString(System.Globalization.CultureInfo.InvariantCulture));
            writer.WriteAttributeString("answered", "false");
            writer.WriteElementString("Title", text.GetProperty("title").GetString());
            // A JSON null means no picture and leaves out both elements; a missing "image"
            // property throws.
            if (entry.GetProperty("image").GetString() is { } image)
            {
                writer.WriteElementString("image", image);
                writer.WriteElementString("titleimage", text.GetProperty("titleimage").GetString());
            }

            // The right answer always comes first, so whatever shows the answers cannot count on
            // the bank for a mixed order.
            Answer(writer, "true", text.GetProperty("right").GetString()!);
            foreach (var wrong in text.GetProperty("wrong").EnumerateArray())
            {
                Answer(writer, "false", wrong.GetString()!);
            }

            writer.WriteEndElement();
        }

        writer.WriteEndElement();
    }

    File.AppendAllText(path, "\n");
    Console.WriteLine($"{path}: {entries.Count} questions");
}

static void Answer(XmlWriter writer, string correct, string text)
{
    writer.WriteStartElement("answer");
    writer.WriteAttributeString("correct", correct);
    // WriteString escapes markup characters, so an answer may contain < or &.
    writer.WriteString(text);
    writer.WriteEndElement();
}
