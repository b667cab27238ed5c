using System.Text.RegularExpressions;

namespace Trivalon.Tests.Codebase;

/// <summary>
/// The game's folders stand in layers: each imports only folders below it, so a piece every screen
/// uses never sits beside code that uses everything. The root (the wiring and the screen names) is
/// the one folder every layer may name.
/// </summary>
public sealed partial class FolderLayerTests
{
    private const string RootNamespace = "Trivalon.Game";

    private static readonly string GameFolder = Path.Combine(Repository.Root, "src", "Trivalon.Game");

    [Fact]
    public void No_two_folders_import_each_other_and_no_import_goes_round_in_a_circle()
    {
        var imports = FolderImports();
        var pairs = imports.SelectMany(from => from.Value.Where(to => string.CompareOrdinal(from.Key, to) < 0
                && imports.TryGetValue(to, out var back) && back.Contains(from.Key))
            .Select(to => $"{from.Key} <-> {to}")).ToList();
        Assert.True(pairs.Count == 0, "Folders that import each other: " + string.Join(", ", pairs));
        Assert.True(Cycle(imports) is null, "An import circle: " + string.Join(" -> ", Cycle(imports) ?? []));
    }

    [Fact]
    public void The_layers_read_from_the_bottom_up()
    {
        // The order a reader sees in the README; a folder may import only folders before it.
        string[] layers = ["State", "Banks", "Widgets", "Resources", "Services", "Quiz", "Map", "Wheel", "Match", "Menus", "Screens"];
        var upward = FolderImports()
            .SelectMany(from => from.Value.Where(to => Array.IndexOf(layers, to) >= Array.IndexOf(layers, from.Key)).Select(to => $"{from.Key} -> {to}"))
            .ToList();
        Assert.True(upward.Count == 0, "Imports that point up or sideways: " + string.Join(", ", upward));
        Assert.Equal(layers.Order(StringComparer.Ordinal), FolderImports().Keys.Order(StringComparer.Ordinal));
    }

    /// <summary>
    /// For each folder's namespace (the first part after the game's, so Resources.Sprites is Resources),
    /// the other folders it names: by a using directive, by a full name, or by a type qualified with
    /// its folder's namespace.
    /// </summary>
    private static Dictionary<string, HashSet<string>> FolderImports()
    {
        var files = Directory.GetFiles(GameFolder, "*.cs", SearchOption.AllDirectories)
            .Where(path => !path.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal)
                && !path.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            .Select(path => Code(File.ReadAllText(path)))
            .Select(code => (Folder: FolderOf(NamespaceLine().Match(code).Groups[1].Value), Code: code))
            .ToList();
        var typesOf = files.Where(f => f.Folder is not null)
            .GroupBy(f => f.Folder!)
            .ToDictionary(g => g.Key, g => g.SelectMany(f => TypeDeclaration().Matches(f.Code).Select(m => m.Groups[1].Value)).ToHashSet());

        var imports = typesOf.Keys.ToDictionary(folder => folder, _ => new HashSet<string>());
        foreach (var (folder, code) in files.Where(f => f.Folder is not null))
        {
            foreach (System.Text.RegularExpressions.Match named in FullName().Matches(code))
            {
                imports[folder!].Add(named.Groups[1].Value);
            }

            foreach (var (other, types) in typesOf)
            {
                if (types.Any(type => Regex.IsMatch(code, $@"(?<![\w.]){other}\.{type}\b")))
                {
                    imports[folder!].Add(other);
                }
            }

            imports[folder!].Remove(folder!);
        }

        return imports;
    }

    private static string? FolderOf(string ns) =>
        ns.StartsWith(RootNamespace + ".", StringComparison.Ordinal) ? ns[(RootNamespace.Length + 1)..].Split('.')[0] : null;

    private static List<string>? Cycle(Dictionary<string, HashSet<string>> imports)
    {
        var done = new HashSet<string>();
        var path = new List<string>();

        List<string>? Visit(string folder)
        {
            if (path.Contains(folder))
            {
                return [.. path[path.IndexOf(folder)..], folder];
            }

            if (!done.Add(folder))
            {
                return null;
            }

            path.Add(folder);
            foreach (var next in imports.GetValueOrDefault(folder) ?? [])
            {
                if (Visit(next) is { } cycle)
                {
                    return cycle;
                }
            }

            path.RemoveAt(path.Count - 1);
            return null;
        }

        return imports.Keys.Select(Visit).FirstOrDefault(cycle => cycle is not null);
    }

    /// <summary>The code without its comments and string texts, which may name anything.</summary>
    private static string Code(string source) => CommentOrString().Replace(source, " ");

    [GeneratedRegex(@"//[^\n]*|/\*.*?\*/|@""(?:[^""]|"""")*""|""(?:[^""\\\n]|\\.)*""", RegexOptions.Singleline)]
    private static partial Regex CommentOrString();

    [GeneratedRegex(@"^namespace\s+([\w.]+)\s*;", RegexOptions.Multiline)]
    private static partial Regex NamespaceLine();

    [GeneratedRegex(@"\b(?:class|record|struct|interface|enum)\s+(\w+)")]
    private static partial Regex TypeDeclaration();

    [GeneratedRegex(@"\bTrivalon\.Game\.(\w+)")]
    private static partial Regex FullName();
}
