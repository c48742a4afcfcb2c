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
        foreach (var file in tree.WithExtension(".yaml"))
        {
            problems.Attempt(() => tree.Add(file, File.ReadAllText(Path.Combine(folder, file)), problems));
        }

        return tree;
    }

    public static bool Matches(string pattern, string name) => FileSystemName.MatchesSimpleExpression(pattern, name, ignoreCase: false);

    /// <summary>This tree and one more file, which need not exist.</summary>
    public ContentTree With(string file, string yaml)
    {
        var tree = new ContentTree(folder, files);
        tree.documents.AddRange(documents);
        tree.Add(file, yaml);
        return tree;
    }

    public IEnumerable<string> WithExtension(string extension) => files.Where(file => file.EndsWith(extension, StringComparison.Ordinal));

    /// <summary>The documents of a role; "" for templates.</summary>
    public IEnumerable<Node> Documents(string role) => documents.Where(entry => entry.Role == role).Select(entry => entry.Document);

    /// <summary>The entries of every map of a role.</summary>
    public IEnumerable<KeyValuePair<string, Node>> Entries(string role) => Documents(role).OfType<MapNode>().SelectMany(map => map.Entries);

    private void Add(string file, string yaml, Problems? problems = null)
    {
        var role = Array.Find(Roles, role => Path.GetFileNameWithoutExtension(file).Split('.')[^1] == role) ?? "";
        foreach (var document in Yaml.Documents(yaml, file, problems))
        {
            documents.Add((role, file, role == "build-order" ? document : document.Map));
        }
    }
}
