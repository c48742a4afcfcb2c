using System.Reflection;

namespace Quillfern.Headless;

public sealed record HeadlessOptions
{
    /// <summary>By default, the build's baked content.</summary>
    public ContentStore? Content { get; init; }

    /// <summary>By default, a temporary folder that goes with the game.</summary>
    public string? DataFolder { get; init; }

    public int Seed { get; init; } = 1;

    /// <summary>Assemblies with further behaviours.</summary>
    public IReadOnlyList<Assembly> Behaviours { get; init; } = [];

    /// <summary>Runs at every start, before the first frame: the place of the launch options.</summary>
    public Action? Setup { get; init; }

    /// <summary>A renderer's <see cref="Host.Preload"/>. With it, loads take real time, and runs no longer repeat exactly.</summary>
    public Func<IReadOnlyList<Texture>, Task>? Preload { get; init; }

    /// <summary>Runs before every frame, where a window's loop reads its events and the system's signals.</summary>
    public Action? BeforeFrame { get; init; }
}

/// <summary>The game without a window, on a clock of its own: far faster than real time, and exactly repeatable. One at a time.</summary>
public class HeadlessGame : IDisposable
{
    public const float FrameTime = 1 / 90f;

    private static readonly Lazy<ContentStore> Baked = new(() => ContentStore.Open(ContentStore.FindFolder()));

    private readonly HeadlessOptions options;
    private readonly SynchronizationContext? outerContext = SynchronizationContext.Current;

    /// <summary>Starts the platform with no scene; <c>Scenes.Load(0)</c> then boots the game.</summary>
    public HeadlessGame(HeadlessOptions? options = null)
    {
        this.options = options ?? new();
        DataFolder = this.options.DataFolder ?? Directory.CreateTempSubdirectory("ferrowyn-").FullName;
        Start();
    }

    public static ContentStore BakedContent => Baked.Value;

    public string DataFolder { get; }

    /// <summary>The date that the game sees. Frames advance it; set it to skip hours.</summary>
    public DateTimeOffset Date { get; set; } = new(2030, 6, 3, 9, 0, 0, TimeSpan.Zero);

    /// <summary>Every error logged, across restarts.</summary>
    public List<string> Errors { get; } = [];

    /// <summary>Shuts down as a closed process would, without asking the game, and starts afresh on the same data folder with no scene.</summary>
    public void Restart()
    {
        Runtime.Stop();
        Start();
    }

    public void Step(int frames = 1, float frameTime = FrameTime)
    {
        for (var i = 0; i < frames; i++)
        {
            options.BeforeFrame?.Invoke();
            Date += TimeSpan.FromSeconds(frameTime);
            Runtime.Frame(frameTime);
        }
    }

    public void Run(float seconds) => Step((int)MathF.Ceiling(seconds / FrameTime));

    /// <summary>Runs until a condition holds; false when it still does not after the given time.</summary>
    public bool RunUntil(Func<bool> condition, float seconds = 10)
    {
        for (var left = seconds; left > 0 && !condition(); left -= FrameTime)
        {
            Step();
        }

        return condition();
    }

    /// <summary>The screen point at the middle of an object's rectangle.</summary>
    public static Vector2 PointOn(SceneObject target) => Camera.WorldToScreen(target.WorldBounds.Centre.WithZ(0));

    public void MoveTo(Vector2 screen)
    {
        Input.PostMove(screen);
        Step();
    }

    public void Press(Vector2 screen)
    {
        MoveTo(screen);
        Input.PostButton(screen, true);
        Step();
    }

    public void Release()
    {
        Input.PostButton(Input.PointerPosition, false);
        Step();
    }

    public void Tap(Vector2 screen)
    {
        Press(screen);
        Release();
    }

    public void Tap(SceneObject target) => Tap(PointOn(target));

    /// <summary>Moves the pointer in a straight line, held or not.</summary>
    public void Glide(Vector2 to, int frames = 20)
    {
        var from = Input.PointerPosition;
        for (var i = 1; i <= frames; i++)
        {
            MoveTo(Maths.Lerp(from, to, i / (float)frames));
        }
    }

    public void Drag(Vector2 from, Vector2 to, int frames = 20)
    {
        Press(from);
        Glide(to, frames);
        Release();
    }

    public void Type(string text)
    {
        Input.PostText(text);
        Step();
    }

    public void Strike(Key key)
    {
        Input.PostKey(key, true);
        Step();
        Input.PostKey(key, false);
        Step();
    }

    public virtual void Dispose()
    {
        Runtime.Stop();
        SynchronizationContext.SetSynchronizationContext(outerContext);
        if (options.DataFolder is null)
        {
            Directory.Delete(DataFolder, recursive: true);
        }

        GC.SuppressFinalize(this);
    }

    private void Start()
    {
        FreshStart.Restore();
        Log.ErrorWritten += Errors.Add;
        Runtime.Start(new Host
        {
            Content = options.Content ?? BakedContent,
            DataFolder = DataFolder,
            Behaviours = [GameModule.Assembly, .. options.Behaviours],
            Seed = options.Seed,
            Clock = () => Date,
            Preload = options.Preload,
        });
        options.Setup?.Invoke();
    }
}
