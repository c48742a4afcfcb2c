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

    public void BakeInto(string folder)
    {
        var library = new TemplateLibrary(tree, problems);
        var texts = new TextTable(tree, problems);
        new GuideBook(tree, problems).AddTo(texts, output);
        var buildOrder = ReadBuildOrder(library);
        AddFiles();
        Compile(library, [.. library.Standalone(buildOrder), .. EffectTemplates(library)], _ => true);
        AddText("languages", texts.ToXml());
        AddText(InitialRecords, records.ToJson());
        if (problems.Any)
        {
            return;
        }

        var index = output.Write(folder);
        index["scenes"] = new ListNode(buildOrder.Select(name => Nodes.Of(name)), default);
        output.Prune(folder);
        File.WriteAllBytes(Path.Combine(folder, ContentStore.IndexFile), NodeJson.Write(index));
        var content = new ContentStore(folder, index);
        Runtime.Start(new Host { Content = content, DataFolder = Path.Combine(folder, "..", "obj"), Behaviours = behaviours });
        Validate(content);
        Runtime.Stop();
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
        foreach (var (_, data) in templates)
        {
            problems.Attempt(() =>
            {
                var binder = new Engine.Binder(content, types);
                binder.Build(data);
                foreach (var (behaviour, fields) in binder.Built)
                {
                    problems.Attempt(() => new ContentCheck(content, textKeys, fields).Run(behaviour));
                }
            });
        }
    }

    private void Compile(TemplateLibrary library, List<MapNode> documents, Func<Node, bool> isWanted)
    {
        var expander = new Expander(library, types);
        var drafts = new List<(string Key, Draft Root)>();
        documents.ForEach(document => problems.Attempt(() => drafts.Add((TemplateLibrary.KeyOf(document), expander.ExpandDocument(document)))));

        var items = new ItemShelf(tree, pictures, output, problems);
        items.Declare(records, isWanted);
        foreach (var (name, declaration) in tree.Entries("records"))
        {
            problems.Attempt(() => records.Declare(name, declaration.Map, isWanted: isWanted(declaration)));
        }

        drafts.ForEach(draft => records.DeclareAll(draft.Root, types));
        pictures.PaintAhead(drafts.SelectMany(draft => Placer.PicturesOf(draft.Root, pictures)));
        items.Paint(isWanted);

        var compiled = new (string Key, MapNode Data)[drafts.Count];
        Parallel.For(0, drafts.Count, i => problems.Attempt(() =>
        {
            var (key, root) = drafts[i];
            compiled[i] = (key, new Finisher(types, pictures, records, output).Finish(root));
            output.AddBytes(nameof(Template), key, ".json", NodeJson.Write(compiled[i].Data), root.Source);
        }));
        templates.AddRange(compiled.Where(template => template.Data is not null));
    }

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

    /// <summary>Each sound in an "effects" folder gets a template of its own name that plays it.</summary>
    private IEnumerable<MapNode> EffectTemplates(TemplateLibrary library) =>
        from file in tree.WithExtension(".ogg")
        where file.Contains("/effects/") && library.Names.Contains("SoundEffect")
        let source = new Source(file, 1)
        let name = Nodes.Of(Path.GetFileNameWithoutExtension(file), source)
        select Nodes.Map(source, ("name", name), ("use", Nodes.Of("SoundEffect", source)), ("clip", name));

    private void AddText(string key, string text) => output.AddBytes(nameof(TextAsset), key, ".txt", Encoding.UTF8.GetBytes(text), default);
}
