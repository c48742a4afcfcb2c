namespace Quillfern.Playtest;

/// <summary>
/// One player's sitting with one installation of the game: it lasts across chapters and restarts, and watches for faults.
/// </summary>
public sealed class Session : IDisposable
{
    private const string BonusOutro = "CEChapterOutroCutScene";
    private const float Glance = 0.25f;

    /// <summary>Seconds without a change that count as rest: longer than the game's usual chains of delayed steps.</summary>
    private const float QuietTime = 1.25f;

    /// <summary>After this many seconds, whatever still changes is taken for ambience.</summary>
    private const float RestlessTime = 10;
    private const float LongestScene = 180;

    private readonly Action<string> report;
    private OffscreenRenderer? renderer;
    private bool reachedGoal;

    /// <summary><paramref name="report"/> is told of every fault that does not stop play.</summary>
    public Session(HeadlessGame game, Action<string> report)
    {
        (Game, this.report) = (game, report);
        Player = new Player(game);
        Menus = new Menus(this);
        Watch();
    }

    public HeadlessGame Game { get; }

    public Player Player { get; }

    public Menus Menus { get; }

    public int Chapter { get; private set; }

    public bool IsChapterOver => reachedGoal || (Goal is null && Ending());

    /// <summary>How a chapter without a next scene ends.</summary>
    public Func<bool> Ending { get; set; } = () => Global.ActiveProfile is { GameFinished: true };

    /// <summary>The scene that follows the chapter.</summary>
    private string? Goal => Chapter switch
    {
        > 0 and < Chapters.Last => Chapters.FirstScene(Chapter + 1),
        Chapters.Bonus => BonusOutro,
        _ => null,
    };

    /// <summary>
    /// Goes to a chapter's first scene: on from where play stands if it leads there, and otherwise by the developer's jump.
    /// </summary>
    public void Begin(int chapter, bool jump)
    {
        var first = Chapters.FirstScene(chapter);
        (Chapter, reachedGoal) = (chapter, false);
        if (jump)
        {
            Game.EnterScene(first);
        }
        else if (chapter == 1)
        {
            Game.BootToMenu();
            Menus.Play();
        }
        else if (chapter == Chapters.Bonus)
        {
            Menus.PlayBonus();
        }

        Player.WaitUntil($"{first} begins", () => Scenes.Active.Name == first, LongestScene);
        Rest();
    }

    /// <summary>Waits until nothing is loading, flying or blocking, and nothing has changed for a moment.</summary>
    public void Rest()
    {
        var seen = Snapshot.Take();
        for (float waited = 0, quiet = 0; quiet < QuietTime; waited += Glance)
        {
            Game.Run(Glance);
            var (now, busy) = (Snapshot.Take(), Sight.Busy);
            if (busy is not null && waited > LongestScene)
            {
                throw new StuckException($"the game does not come to rest: {busy}");
            }

            quiet = busy is null && (now == seen || waited > RestlessTime) ? quiet + Glance : 0;
            seen = now;
        }

        ReadScreen();
    }

    /// <summary>Takes up, in its main menu, a chapter that another process of the game has left.</summary>
    public void TakeUp(int chapter) => (Chapter, reachedGoal) = (chapter, false);

    /// <summary>Starts the game on the profile that the data folder holds, and goes into play through Play, wherever that leads.</summary>
    public void Resume(int chapter)
    {
        TakeUp(chapter);
        Game.BootToMenu();
        Menus.Play();
        Player.WaitUntil("play resumes", () => !Scenes.IsLoading && !Sight.InMainMenu && !Sight.InCutscene, LongestScene);
        Rest();
    }

    /// <summary>Quits, starts the game again and goes on through Play.</summary>
    public void Restart()
    {
        var scene = Scenes.Active.Name;
        RestartToMenu();
        Menus.Play();
        Player.WaitUntil("the cutscene is over", () => Scenes.Active.Name == scene || !Sight.InCutscene, LongestScene);
        if (Scenes.Active.Name != scene)
        {
            throw new StuckException($"the game was left in {scene}, but Play resumes in {Scenes.Active.Name}");
        }

        Rest();
    }

    public void RestartToMenu()
    {
        Menus.Quit();
        Game.Restart();
        Watch();
        Game.BootToMenu();
    }

    public void ReadScreen()
    {
        foreach (var fault in Sight.LabelFaults())
        {
            report(fault);
        }
    }

    public void SavePicture(string path) => (renderer ??= new OffscreenRenderer(Screen.Size)).SavePng(path);

    /// <summary>The report of a failure that stops play: where and why, how things stand, and a picture of the screen.</summary>
    public StuckException Stuck(Exception failure, string picture)
    {
        picture = Path.GetFullPath(picture);
        SavePicture(picture);
        var lines = Situation().Append($"picture: {picture}").Select(line => $"\n  {line}");
        return new StuckException($"Stuck in chapter {Chapter}: {failure.Message}{string.Concat(lines)}");
    }

    /// <summary>How things stand, for the report of a failure.</summary>
    public static IEnumerable<string> Situation()
    {
        yield return $"scene: {Scenes.Active.Name}";
        var items = Sight.Slots.Select(slot => $"{slot.Name} ({(slot.State == States.Used ? "silhouette" : $"State {slot.State}")})");
        yield return $"bar: {List(items)}";
        yield return $"open close-ups: {List(Sight.OpenCloseUps.Select(closeUp => closeUp.Owner.Name))}";
        string?[] oddities =
        [
            Sight.Busy,
            Sight.Held is { } held ? $"{held.Name} is held" : null,
            Sight.PopUp is { } popUp ? $"{popUp.Path} lies over the scene" : null,
            Time.Scale == 0 ? "the game is paused" : null,
            Global.ActiveProfile is { FinishedTutorial: false } ? "the tutorial is unfinished, so most things ignore taps" : null,
            ZoomTarget.disablingZoomZone ? null : "ZoomTarget.disablingZoomZone is cleared, so no close-up closes",
            MenuBar.mb.Live() is { hintBar.Active: true } bar ? $"the message bar says \"{bar.hbText.Text}\"" : null,
        ];
        foreach (var oddity in oddities.OfType<string>())
        {
            yield return oddity;
        }
    }

    public static string List(IEnumerable<string> items) => string.Join(", ", items.DefaultIfEmpty("nothing"));

    /// <summary>Lets go of the pictures that were decoded for drawing.</summary>
    public void Dispose() => renderer = null;

    /// <summary>Play knows only the story's scenes.</summary>
    private static void OfferWorkshopToPlay()
    {
        var rooms = Global.ChapterScenes[Chapters.Workshop];
        var play = Scenes.Find<PlayBtnSceneManagerControler>();
        play?.ActiveSceneList.AddRange(rooms);
        play?.SceneForLoad.AddRange(rooms.Select(Chapters.SceneName));
    }

    // A restart forgets all this.
    private void Watch()
    {
        Chapters.AddWorkshop();
        Scenes.Loaded += _ => OfferWorkshopToPlay();
        Scenes.Loaded += scene => reachedGoal |= scene.Name == Goal;
        Catalogue.Missed += (kind, key) => report($"[{Scenes.Active.Name}] The catalogue has no {kind.Name} \"{key}\"");
        Log.ErrorWritten += error => report($"[{Scenes.Active.Name}] {error}");
        _ = new MessageWatch(report);
    }
}
