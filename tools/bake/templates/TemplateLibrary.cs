namespace Quillfern.Bake;

/// <summary>Every template document, by its name: its "name" entry or else its file's.</summary>
internal sealed class TemplateLibrary
{
    private readonly List<MapNode> documents;
    private readonly OrderedDictionary<string, MapNode> byName = [];
    private readonly HashSet<string> used;
    private readonly HashSet<MapNode> included;

    public TemplateLibrary(ContentTree tree, Problems problems)
    {
        documents = [.. tree.Documents("").Cast<MapNode>()];
        var maps = documents.SelectMany(document => document.Everything()).OfType<MapNode>().ToList();
        used = [.. maps.Select(map => map["use"]).OfType<Scalar>().Select(name => name.Text)];
        included = [.. maps.Select(map => map["include"]).OfType<Scalar>().SelectMany(pattern => Matching(pattern.Text))];
        foreach (var document in documents.Where(document => !included.Contains(document)))
        {
            if (!byName.TryAdd(NameOf(document), document))
            {
                problems.Add(document.Error($"the template \"{NameOf(document)}\" is also at {byName[NameOf(document)].Source}"));
            }
        }
    }

    public ICollection<string> Names => byName.Keys;

    public static string NameOf(MapNode document) => (document["name"] as Scalar)?.Text ?? Path.GetFileNameWithoutExtension(document.Source.File);

    public static string KeyOf(MapNode document) => document["key"]?.Text ?? NameOf(document);

    public MapNode Find(Node name) => byName.GetValueOrDefault(name.Text) ?? throw name.Error($"there is no template \"{name.Text}\"{Spelling.Hint(name.Text, byName.Keys)}");

    /// <summary>The documents of the files that match a pattern, in the order of their paths.</summary>
    public IEnumerable<MapNode> Matching(string pattern) => documents.Where(document => ContentTree.Matches(pattern, document.Source.File));

    /// <summary>Those that go into the catalogue: the scenes, those with a key, and those that are no part of another.</summary>
    public IEnumerable<MapNode> Standalone(List<string> scenes) =>
        byName.Where(entry => scenes.Contains(entry.Key) || entry.Value["key"] is not null
                || (!entry.Value.Entries.ContainsKey("params") && !used.Contains(entry.Key)))
            .Select(entry => entry.Value);
}
