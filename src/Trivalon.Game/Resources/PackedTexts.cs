/*
 * Hands the XML texts embedded in the assembly as "Texts." plus a name to the resource library,
 * each with a factory that reads it when called.
 */
using System.Reflection;
using Trivalon.Engine.Resources;

namespace Trivalon.Game.Resources;

/// <summary>The XML texts packed into the game: the default save file and the four question banks.</summary>
public static class PackedTexts
{
    public static readonly string[] Names = ["Game", "QuestionsEs", "QuestionsEn", "QuestionsFr", "QuestionsIt"];

    public static void Register(ResourceLibrary library)
    {
        var assembly = typeof(PackedTexts).Assembly;
        foreach (var name in Names)
        {
            // A text missing from the build is passed over without an error, and this check lets
            // Read treat the stream as present.
            if (assembly.GetManifestResourceInfo($"Texts.{name}") is not null)
            {
                library.AddText(name, () => Read(assembly, name));
            }
        }
    }

    private static string Read(Assembly assembly, string name)
    {
        using var stream = assembly.GetManifestResourceStream($"Texts.{name}")!;
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
