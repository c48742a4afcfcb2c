using System.Reflection;
using System.Text;

namespace Quillfern.Bake;

/// <summary>Turns the content folder into what the game loads, and proves that all of it will load.</summary>
public sealed class Baker(ContentTree tree, PictureLibrary pictures, IReadOnlyList<Assembly> behaviours, Problems problems)
{
    private const string InitialRecords = "HopaSave";

    private readonly BehaviourTypes types = new(behaviours);
    private readonly Output output = new();
    private readonly RecordBook records = new(problems);
    private readonly List<(string Key, MapNode Data)> templates = [];
    private readonly List<BakeCache.Entry?> bakedEntries = [];

    /// <summary>Where a bake remembers what it made, so that the next bake into the same folder redoes only what has changed.</summary>
    public string? CacheFile { get; init; }

    /// <summary>The keys of the templates that this bake made anew, rather than taking them from the last.</summary>
    public List<string> Rebaked { get; } = [];

    public void BakeInto(string folder)
    {
        var library = new TemplateLibrary(tree, problems);
        var texts = new TextTable(tree, problems);
        new GuideBook(tree, problems).AddTo(texts, output);
        var buildOrder = ReadBuildOrder(library);
        AddFiles();
        List<MapNode> documents = [.. library.Standalone(buildOrder), .. EffectTemplates(library)];
        var cache = CacheFile is null ? null : BakeCache.Open(CacheFile);
        Compile(library, documents, _ => true, cache is null ? null : (cache, Everything(buildOrder, documents), folder));
        AddText("languages", texts.ToXml());
        AddText(InitialRecords, records.ToJson());

        // Even after a mistake, what did bake is checked, so that one bake reports every mistake that it can.
        var index = output.Write(folder);
        index["scenes"] = new ListNode(buildOrder.Select(name => Nodes.Of(name)), default);
        output.Prune(folder);
        File.WriteAllBytes(Path.Combine(folder, ContentStore.IndexFile), NodeJson.Write(index));
        var content = new ContentStore(folder, index);
        Runtime.Start(new Host { Content = content, DataFolder = Path.Combine(folder, "..", "obj"), Behaviours = behaviours });
        try
        {
            Validate(content);
        }
        finally
        {
            Runtime.Stop();
        }

        if (cache is not null && !problems.Any)
        {
            cache.Save(bakedEntries.OfType<BakeCache.Entry>(), key => BakeCache.StampOf(TemplateFile(folder, key)));
        }
    }

    /// <summary>
    /// Bakes only the tree's files in one subfolder, on top of content baked earlier: how a test gets a scene of its own. Their templates
    /// join the end of the build order, and their records replace any of the same key.
    /// </summary>
    public ContentStore BakeOnTop(ContentStore baked, string subfolder, string scratchFolder)
    {
        bool IsNew(Node node) => node.Source.File.StartsWith(subfolder + "/", StringComparison.Ordinal);
        var library = new TemplateLibrary(tree, problems);
        Compile(library, [.. library.Standalone([]).Where(IsNew)], IsNew);
        AddText(InitialRecords, records.ToJson(baked.Load<TextAsset>(InitialRecords)!.Text));
        var added = output.Write(scratchFolder);
        foreach (var details in added.Entries.Values.SelectMany(kind => kind.Map.Entries.Values).Select(entry => entry.Map))
        {
            details["file"] = Nodes.Of(Path.Combine(scratchFolder, details.Required("file").Text));
        }

        added["scenes"] = new ListNode([.. baked.Index.Required("scenes").Items, .. templates.Select(template => Nodes.Of(template.Key))], default);
        return new ContentStore(baked.Folder, Nodes.Merge(baked.Index, added).Map);
    }

    /// <summary>Builds each template as the game will, and lets each behaviour check itself. The platform must be running on this content.</summary>
    public void Validate(ContentStore content)
    {
        var textKeys = tree.Entries("texts").Select(text => text.Key).ToHashSet();
        var isAuthors = OutsideSharedTemplates();
        foreach (var (_, data) in templates)
        {
            problems.Attempt(() =>
            {
                var binder = new Engine.Binder(content, types) { OnProblem = problems.Add };
                binder.Build(data);
                var usedAt = UseSites(data, isAuthors);
                foreach (var (behaviour, fields) in binder.Built)
                {
                    problems.Attempt(() => new ContentCheck(content, textKeys, fields, usedAt.GetValueOrDefault(fields), isAuthors).Run(behaviour));
                }
            });
        }
    }

    /// <summary>
    /// For each behaviour's fields in a template's data, where the author wrote its object: the object itself, unless a shared template
    /// made it, and then the nearest object above it that the author wrote.
    /// </summary>
    private static Dictionary<MapNode, Source> UseSites(MapNode template, Func<Source, bool> isAuthors)
    {
        var sites = new Dictionary<MapNode, Source>();
        Visit(template, template.Source);
        return sites;

        void Visit(MapNode node, Source above)
        {
            var site = isAuthors(node.Source) ? node.Source : above;
            foreach (var fields in node["behaviours"]?.Map.Entries.Values.OfType<MapNode>() ?? [])
            {
                sites[fields] = site;
            }

            foreach (var child in node["children"]?.Items ?? [])
            {
                Visit(child.Map, site);
            }
        }
    }

    /// <summary>
    /// Whether a place lies outside the shared templates, the documents with parameters: in a scene, say, or in a close-up written for
    /// one, or in a data file.
    /// </summary>
    private Func<Source, bool> OutsideSharedTemplates()
    {
        var byFile = tree.Documents("").OfType<MapNode>().GroupBy(document => document.Source.File).ToDictionary(
            file => file.Key,
            file => file.Select(document => (document.Source.Line, IsShared: document.Entries.ContainsKey("params"))).OrderBy(document => document.Line).ToList());
        return place => place.Line > 0
            && !(byFile.TryGetValue(place.File, out var documents) && documents.FindLast(document => document.Line <= place.Line).IsShared);
    }

    /// <summary>
    /// Expands, checks and finishes the documents. Given <paramref name="reuse"/>, a document whose inputs are as they were at the last bake
    /// into the same folder is taken from that bake instead.
    /// </summary>
    private void Compile(TemplateLibrary library, List<MapNode> documents, Func<Node, bool> isWanted, (BakeCache Cache, string Everything, string Folder)? reuse = null)
    {
        var count = documents.Count;
        var keys = documents.Select(TemplateLibrary.KeyOf).ToList();
        var kept = new BakeCache.Entry?[count];
        var keptPictures = new List<(string Key, Picture Picture)>[count];
        if (reuse is var (cache, everything, folder))
        {
            Parallel.For(0, count, i =>
            {
                if (cache.Find(keys[i]) is { } entry && entry.Everything == everything
                    && entry.Inputs.All(input => BakeCache.StampOf(Path.Combine(tree.Folder, input.Key)) == input.Value)
                    && BakeCache.StampOf(TemplateFile(folder, keys[i])) == entry.Made && cache.PicturesOf(entry) is { } shown)
                {
                    (kept[i], keptPictures[i]) = (entry, shown);
                }
            });
        }

        var expanders = new Expander[count];
        var roots = new Draft?[count];
        void Expand(IEnumerable<int> which) => Parallel.ForEach(which, i => problems.Attempt(() =>
            roots[i] = (expanders[i] = new Expander(library, types, problems)).ExpandDocument(documents[i])));
        Expand(Enumerable.Range(0, count).Where(i => kept[i] is null));

        var items = new ItemShelf(tree, pictures, output, problems);
        items.Declare(records, isWanted);
        foreach (var (name, declaration) in tree.Entries("records"))
        {
            problems.Attempt(() => records.Declare(name, declaration.Map, isWanted: isWanted(declaration)));
        }

        foreach (var record in kept.OfType<BakeCache.Entry>().SelectMany(entry => entry.ReadRecords()))
        {
            problems.Attempt(() => records.Declare(record));
        }

        var declared = new List<DeclaredRecord>[count];
        for (var i = 0; i < count; i++)
        {
            declared[i] = roots[i] is { } root ? records.DeclareAll(root, types) : [];
        }

        // A kept document to which the records now answer otherwise is baked after all. Its own records are declared already, as they were.
        var asked = Enumerable.Range(0, count).Where(i => kept[i] is { } entry && entry.Asked.Exists(question => records.Answer(question) != question.Answer)).ToList();
        asked.ForEach(i => kept[i] = null);
        Expand(asked);
        asked.Where(i => roots[i] is not null).ToList().ForEach(i => declared[i] = records.DeclareAll(roots[i]!, types));
        Rebaked.AddRange(Enumerable.Range(0, count).Where(i => kept[i] is null).Select(i => keys[i]));

        var facts = new List<StoryFact>[count];
        for (var i = 0; i < count; i++)
        {
            facts[i] = kept[i]?.Facts ?? (roots[i] is { } root && isWanted(documents[i]) ? StoryRules.FactsOf(root, keys[i], types) : []);
        }

        StoryRules.Check(facts.SelectMany(found => found), problems);
        pictures.PaintAhead(roots.OfType<Draft>().SelectMany(root => Placer.PicturesOf(root, pictures)));
        items.Paint(isWanted);

        var compiled = new MapNode?[count];
        var finishers = new Finisher[count];
        Parallel.For(0, count, i => problems.Attempt(() =>
        {
            if (kept[i] is { } entry)
            {
                output.AddKept(nameof(Template), keys[i], ".json", entry.Place);
                foreach (var (key, picture) in keptPictures[i])
                {
                    output.AddPicture(key, picture, entry.Place);
                }
            }
            else if (roots[i] is { } root)
            {
                compiled[i] = (finishers[i] = new Finisher(types, pictures, records, output, problems)).Finish(root);
                output.AddBytes(nameof(Template), keys[i], ".json", NodeJson.Write(compiled[i]!), root.Source);
            }
        }));
        templates.AddRange(Enumerable.Range(0, count).Where(i => compiled[i] is not null).Select(i => (keys[i], compiled[i]!)));

        if (reuse is var (_, stamp, _))
        {
            for (var i = 0; i < count; i++)
            {
                bakedEntries.Add(kept[i] ?? (compiled[i] is null ? null : BakeCache.Entry.Of(keys[i], stamp,
                    expanders[i].Inputs.ToDictionary(input => input, input => BakeCache.StampOf(Path.Combine(tree.Folder, input))),
                    roots[i]!.Source, declared[i], facts[i], finishers[i].Asked, finishers[i].Pictures)));
            }
        }
    }

    private static string TemplateFile(string folder, string key) => Path.Combine(folder, Output.FileOf(nameof(Template), key, ".json"));

    /// <summary>
    /// A stamp of what any document may look at beyond its own files and the records: the code, the pictures, sounds and fonts, the names
    /// of the files, texts, templates and listed assets, and the build order. When it changes, everything is baked again.
    /// </summary>
    private string Everything(List<string> buildOrder, List<MapNode> documents) => Hash.Of(Encoding.UTF8.GetBytes(string.Join('\n', [
        .. behaviours.Append(typeof(Baker).Assembly).Append(typeof(Runtime).Assembly).Select(assembly => $"{assembly.ManifestModule.ModuleVersionId}"),
        .. tree.Files.Select(file => file.EndsWith(".yaml", StringComparison.Ordinal) ? file : $"{file} {BakeCache.StampOf(Path.Combine(tree.Folder, file))}"),
        .. tree.Entries("texts").Select(text => text.Key),
        .. tree.Entries("assets").Select(asset => $"{asset.Key} {asset.Value.Text}"),
        .. buildOrder,
        .. documents.Select(TemplateLibrary.KeyOf),
    ])));

    /// <summary>An entry may be a pattern such as "Scene*", or empty to leave a position unused.</summary>
    private List<string> ReadBuildOrder(TemplateLibrary library)
    {
        var order = new List<string>();
        foreach (var entry in tree.Documents("build-order").SelectMany(document => document.Items))
        {
            var names = library.Names.Where(name => ContentTree.Matches(entry.Text, name)).Except(order).Order(StringComparer.Ordinal).ToList();
            if (!entry.IsNull && !entry.Text.Contains('*') && names.Count == 0)
            {
                problems.Add(entry.Error($"there is no scene \"{entry.Text}\""));
            }

            order.AddRange(entry.IsNull ? [""] : names);
        }

        return order;
    }

    /// <summary>Sounds and videos go by their file's name; anything else that code asks for by key is listed in an assets file.</summary>
    private void AddFiles()
    {
        foreach (var (extension, kind) in new[] { (".ogg", "AudioClip"), (".webp", "VideoClip") })
        {
            foreach (var file in tree.WithExtension(extension))
            {
                var name = Path.GetFileNameWithoutExtension(file);
                var hasSound = extension == ".webp" && tree.Files.Contains(Path.ChangeExtension(file, ".ogg"));
                var details = Nodes.Map(new Source(file, 1), ("sound", hasSound ? Nodes.Of(name) : null));
                problems.Attempt(() => output.AddFile(kind, name, Path.Combine(tree.Folder, file), details));
            }
        }

        Parallel.ForEach(tree.Entries("assets"), entry => problems.Attempt(() => AddListedAsset(entry.Key, entry.Value)));
    }

    private void AddListedAsset(string key, Node file)
    {
        if (PictureName.IsOne(file.Text))
        {
            output.AddPicture(key, pictures.Get(pictures.Resolve(file)), file.Source);
            return;
        }

        var path = Path.Combine(tree.Folder, Path.GetDirectoryName(file.Source.File)!, file.Text);
        if (!File.Exists(path))
        {
            throw file.Error($"there is no file \"{file.Text}\" beside this one");
        }

        switch (Path.GetExtension(path))
        {
            case ".ttf" or ".otf":
                output.AddFile("Font", key, path, new MapNode(file.Source));
                break;
            case ".jpg" or ".png":
                output.AddPicture(key, Picture.OfFile(path), file.Source);
                break;
            default:
                output.AddBytes(nameof(TextAsset), key, ".txt", File.ReadAllBytes(path), file.Source);
                break;
        }
    }

    /// <summary>
    /// Each sound in an "effects" folder gets a template of its own name that plays it; one in "effects/loops" plays on until it is
    /// destroyed or its scene ends.
    /// </summary>
    private IEnumerable<MapNode> EffectTemplates(TemplateLibrary library) =>
        from file in tree.WithExtension(".ogg")
        where file.Contains("/effects/") && library.Names.Contains("SoundEffect")
        let source = new Source(file, 1)
        let name = Nodes.Of(Path.GetFileNameWithoutExtension(file), source)
        let loops = Nodes.Of(file.Contains("/effects/loops/") ? "true" : "false", source)
        select Nodes.Map(source, ("name", name), ("use", Nodes.Of("SoundEffect", source)), ("clip", name), ("loop", loops));

    private void AddText(string key, string text) => output.AddBytes(nameof(TextAsset), key, ".txt", Encoding.UTF8.GetBytes(text), default);
}
