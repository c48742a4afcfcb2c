using System.IO.Enumeration;

namespace Quillfern.Bake;

/// <summary>The content folder's files, sorted into their roles by name. Paths are relative to the folder, with forward slashes.</summary>
public sealed class ContentTree(string folder, IReadOnlyList<string> files)
{
    /// <summary>A file called "texts.yaml" or "anything.texts.yaml" has the role "texts". Every other YAML file holds templates.</summary>
    private static readonly string[] Roles = ["texts", "items", "records", "assets", "build-order", "film", "guide"];

    private readonly List<(string Role, string File, Node Document)> documents = [];

    public string Folder => folder;

    public IReadOnlyList<string> Files => files;

    public static ContentTree Read(string folder, Problems problems)
    {
        var files = Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(folder, file).Replace('\\', '/'))
            .Order(StringComparer.Ordinal)
            .ToList();
        var tree = new ContentTree(folder, files);
        var yaml = tree.WithExtension(".yaml").ToList();
        var read = new List<(string Role, string File, Node Document)>[yaml.Count];
        Parallel.For(0, yaml.Count, i => problems.Attempt(() => read[i] = Parse(yaml[i], File.ReadAllText(Path.Combine(folder, yaml[i])), problems)));
        tree.documents.AddRange(read.Where(documents => documents is not null).SelectMany(documents => documents));
        return tree;
    }

    public static bool Matches(string pattern, string name) => FileSystemName.MatchesSimpleExpression(pattern, name, ignoreCase: false);

    /// <summary>This tree and one more file, which need not exist. Without <paramref name="problems"/>, a mistake in its YAML throws.</summary>
    public ContentTree With(string file, string yaml, Problems? problems = null)
    {
        var tree = new ContentTree(folder, files);
        tree.documents.AddRange(documents);
        tree.documents.AddRange(Parse(file, yaml, problems));
        return tree;
    }

    public IEnumerable<string> WithExtension(string extension) => files.Where(file => file.EndsWith(extension, StringComparison.Ordinal));

    /// <summary>The documents of a role; "" for templates.</summary>
    public IEnumerable<Node> Documents(string role) => documents.Where(entry => entry.Role == role).Select(entry => entry.Document);

    /// <summary>The entries of every map of a role.</summary>
    public IEnumerable<KeyValuePair<string, Node>> Entries(string role) => Documents(role).OfType<MapNode>().SelectMany(map => map.Entries);

    private static List<(string Role, string File, Node Document)> Parse(string file, string yaml, Problems? problems = null)
    {
        var role = Array.Find(Roles, role => Path.GetFileNameWithoutExtension(file).Split('.')[^1] == role) ?? "";
        return [.. Yaml.Documents(yaml, file, problems).Select(document => (role, file, role == "build-order" ? document : document.Map))];
    }
}
