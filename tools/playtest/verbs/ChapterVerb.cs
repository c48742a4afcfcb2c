namespace Quillfern.Playtest;

/// <summary>A verb that plays one chapter, or the whole game from its first start, in one sitting.</summary>
internal abstract class ChapterVerb(string name, string purpose) : Verb(name, purpose)
{
    /// <summary>Whether the first chapter is taken up where the data folder's profile stands, through Play.</summary>
    protected bool Resumes { get; set; }

    /// <summary>Where the picture of a failure is saved.</summary>
    protected virtual string PictureFolder => Path.Combine(ContentStore.FindFolder(), "..", "playtest");

    /// <summary>Plays a chapter from its first scene to its end, and says in a few words how it went.</summary>
    protected abstract string Play(Session session, Walkthrough walkthrough);

    /// <summary>What is left to do in the main menu, once the last ending of the whole game is over.</summary>
    protected virtual string Conclude(Session session) => "the whole game";

    protected sealed override string Run(IReadOnlyList<string> operands)
    {
        using var game = new HeadlessGame(Options.Headless);
        using var session = new Session(game, Fail);
        try
        {
            if (Options.Chapter is { } only)
            {
                return PlayChapter(session, only);
            }

            for (var chapter = 1; chapter <= (Menus.OffersBonus ? Chapters.Bonus : Chapters.Last); chapter++)
            {
                Console.WriteLine(PlayChapter(session, chapter));
            }

            session.Menus.SitThroughEnding();
            return Conclude(session);
        }
        catch (Exception failure) when (failure is StuckException or InvalidOperationException)
        {
            throw session.Stuck(failure, Path.Combine(PictureFolder, $"{session.Chapter:00}-stuck-{Name}.png"));
        }
    }

    private string PlayChapter(Session session, int chapter)
    {
        var walkthrough = Walkthrough.All.Single(notes => notes.Chapter == chapter);
        session.Ending = walkthrough.Ending ?? session.Ending;
        if (Resumes && chapter == (Options.Chapter ?? 1))
        {
            session.Resume(chapter);
        }
        else
        {
            session.Begin(chapter, jump: Options.Chapter is not null);
        }

        return $"chapter {chapter}, {Play(session, walkthrough)}";
    }
}

internal sealed class WalkVerb() : ChapterVerb("walk", "follows the walkthroughs, by pointer events alone")
{
    private const double Megabyte = 1 << 20;

    private readonly List<double> memory = [];
    private WalkSettings settings = new();
    private bool measuresMemory;

    protected override string PictureFolder => settings.ShotFolder ?? base.PictureFolder;

    protected override OptionSet AddOptions(OptionSet options) => options
        .Flag("--restarts", "quits and starts again after each step", () => settings = settings with { Restarts = true })
        .Text("--shots", "DIR", "saves a picture after each step", folder => settings = settings with { ShotFolder = folder })
        .Flag("--memory", "gives the memory in use at the end of each chapter", () => measuresMemory = true);

    protected override string Play(Session session, Walkthrough walkthrough)
    {
        walkthrough.Walk(session, settings);
        return measuresMemory ? $"{walkthrough.StepsTaken} steps, {MeasureMemory()}" : $"{walkthrough.StepsTaken} steps";
    }

    /// <summary>The process's memory once what the chapter left behind has been collected.</summary>
    private string MeasureMemory()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        using var process = System.Diagnostics.Process.GetCurrentProcess();
        memory.Add(process.WorkingSet64 / Megabyte);
        return $"{memory[^1]:0} MB in use, {GC.GetTotalMemory(forceFullCollection: false) / Megabyte:0} MB of it by objects";
    }

    protected override string Conclude(Session session)
    {
        new ExtrasVisit(session.Player).BuyEveryCollectable();

        // It counts only if it is still there at the next start.
        session.RestartToMenu();
        foreach (var gap in Completion.Gaps())
        {
            Fail(gap);
        }

        var measured = memory.Count > 1 ? $"; {memory.Min():0} to {memory.Max():0} MB in use after each chapter" : "";
        return $"the whole game, for {Completion.Summary}{measured}";
    }
}

internal sealed class HintsVerb() : ChapterVerb("hints", "lets the game's own auto-play finish")
{
    protected override OptionSet AddOptions(OptionSet options) => options.Flag("--resume",
        "goes into play through Play, on the profile of --data-dir, and finishes the chapter that it is in", () => Resumes = true);

    protected override string Play(Session session, Walkthrough walkthrough) => $"{new AutoPlay(session).Finish():0} s of auto-play";
}

internal sealed class MonkeyVerb() : ChapterVerb("monkey", "taps and drags at random; then the auto-play must still finish")
{
    private int taps = 2000;

    protected override OptionSet AddOptions(OptionSet options) =>
        options.Number("--taps", "N", "in each chapter (default: 2000)", 0, count => taps = count);

    protected override string Play(Session session, Walkthrough walkthrough) =>
        $"{new Monkey(session, Options.Seed).Play(taps)} taps and {new AutoPlay(session).Finish():0} s of auto-play";
}
