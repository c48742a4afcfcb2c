using Quillfern.Bake;

namespace Quillfern.Tests;

/// <summary>
/// A running game whose scene is a few lines of YAML, baked on top of the real content, so that it can use the shared templates, pictures,
/// sounds and the test project's own public behaviours. A test fails if anything logs an error that it leaves in <c>Errors</c>.
/// </summary>
public sealed class Stage : HeadlessGame
{
    /// <summary>The name of the first document, unless it gives its own.</summary>
    public const string SceneName = "Stage";

    public static readonly string RepositoryFolder = Path.GetFullPath(Path.Combine(ContentStore.FindFolder(), "..", ".."));

    private static readonly Lazy<ContentTree> Tree = new(() => ContentTree.Read(Path.Combine(RepositoryFolder, "content"), new Problems()));
    private static readonly Lazy<PictureLibrary> Pictures = new(() => new(Tree.Value.Folder, Path.Combine(RepositoryFolder, "artifacts", "picture-cache")));

    private readonly string scratch;

    private Stage(HeadlessOptions options, string scratch)
        : base(options) => this.scratch = scratch;

    /// <summary>An object by name, active or not.</summary>
    public SceneObject this[string name] =>
        Scenes.Objects(includeInactive: true).Find(candidate => candidate.Name == name) ?? throw new KeyNotFoundException($"No object is called {name}");

    /// <summary>Plays a list of objects on a canvas, up to the end of their first frame.</summary>
    public static Stage OnCanvas(string children, string? items = null, HeadlessOptions? options = null) =>
        Play($"children:\n- name: Canvas\n  Canvas:\n  children:\n{string.Join('\n', children.Split('\n').Select(line => "  " + line))}", items, options);

    /// <summary>Plays the first of some template documents as a scene, up to the end of its first frame.</summary>
    public static Stage Play(string templates, string? items = null, HeadlessOptions? options = null)
    {
        var stage = Prepare(templates, items, options);
        stage.Load(BakedContent.BuildOrder.Count);
        return stage;
    }

    /// <summary>Starts with no scene. The documents are in the catalogue and at the end of the build order; a mistake in them throws.</summary>
    public static Stage Prepare(string templates = "", string? items = null, HeadlessOptions? options = null)
    {
        var (problems, scratch) = (new Problems(), Directory.CreateTempSubdirectory("ferrowyn-stage-").FullName);
        var tree = Tree.Value.With($"test/{SceneName}.yaml", templates).With("test/items.yaml", items ?? "");
        var baker = new Baker(tree, Pictures.Value, [GameModule.Assembly, typeof(Stage).Assembly], problems);
        var content = baker.BakeOnTop(BakedContent, "test", scratch);
        var stage = new Stage((options ?? new()) with { Content = content, Behaviours = [typeof(Stage).Assembly] }, scratch);
        baker.Validate(content);
        if (problems.All.FirstOrDefault() is { } problem)
        {
            stage.Dispose();
            throw problem;
        }

        return stage;
    }

    /// <summary>Every mistake that one bake finds in some files of the folder "test", on top of the real content, by file and line.</summary>
    public static List<ContentException> MistakesIn(params (string File, string Yaml)[] files)
    {
        var (problems, scratch) = (new Problems(), Directory.CreateTempSubdirectory("ferrowyn-stage-").FullName);
        var tree = files.Aggregate(Tree.Value, (tree, file) => tree.With($"test/{file.File}", file.Yaml, problems));
        var baker = new Baker(tree, Pictures.Value, [GameModule.Assembly, typeof(Stage).Assembly], problems);
        var content = baker.BakeOnTop(BakedContent, "test", scratch);
        using (new Stage(new() { Content = content, Behaviours = [typeof(Stage).Assembly] }, scratch))
        {
            baker.Validate(content);
        }

        return [.. problems.All];
    }

    public void Load(string scene) => Load(Runtime.Host.Content.BuildOrder.IndexOf(scene));

    public T Get<T>(string name)
        where T : class => this[name].Require<T>();

    public void Tap(string name) => Tap(this[name]);

    public override void Dispose()
    {
        base.Dispose();
        Directory.Delete(scratch, recursive: true);
        Assert.True(Errors.Count == 0, string.Join('\n', Errors));
    }

    private void Load(int buildIndex)
    {
        Scenes.Load(buildIndex);
        Step();
    }
}
