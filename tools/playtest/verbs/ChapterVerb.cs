namespace Quillfern.Playtest;

/// <summary>A verb that plays one chapter, or from the first start through every chapter that has a walkthrough.</summary>
internal abstract class ChapterVerb(string name, string purpose) : Verb(name, purpose)
{
    private Session? session;

    /// <summary>Where the picture of a failure is saved.</summary>
    protected virtual string PictureFolder => Path.Combine(ContentStore.FindFolder(), "..", "playtest");

    /// <summary>Plays a chapter from its first scene to its end, and says in a few words how it went.</summary>
    protected abstract string Play(Session session, Walkthrough? walkthrough);

    protected sealed override string Run(IReadOnlyList<string> operands)
    {
        var walkthroughs = Walkthrough.All;
        var played = new List<int>();
        var outcome = "";
        try
        {
            foreach (var chapter in Options.Chapter is { } only ? [only] : walkthroughs.Select(notes => notes.Chapter).Where(IsInStory))
            {
                if (Options.Chapter is null && chapter == Chapters.Bonus && !Menus.OffersBonus)
                {
                    continue;
                }

                outcome = $"chapter {chapter}, {PlayChapter(chapter, walkthroughs.Find(notes => notes.Chapter == chapter))}";
                played.Add(chapter);
                if (Options.Chapter is null)
                {
                    Console.WriteLine(outcome);
                }
            }
        }
        finally
        {
            EndSession();
        }

        return played.Count switch
        {
            0 => throw new StuckException("No chapter has a walkthrough."),
            1 => outcome,
            _ => $"chapters {string.Join(", ", played)}",
        };
    }

    private static bool IsInStory(int chapter) => chapter <= Chapters.Bonus;

    private string PlayChapter(int chapter, Walkthrough? walkthrough)
    {
        var followsOn = session is { IsAtEdgeOfContent: false } && session.Chapter == chapter - 1;
        if (!followsOn)
        {
            EndSession();
            session = new Session(new HeadlessGame(Options.Headless), Fail);
        }

        try
        {
            session!.Ending = walkthrough?.Ending ?? session.Ending;
            session.Begin(chapter, jump: !followsOn && (chapter > 1 || Options.Chapter is not null));
            return Play(session, walkthrough);
        }
        catch (Exception failure) when (failure is StuckException or InvalidOperationException)
        {
            var picture = Path.GetFullPath(Path.Combine(PictureFolder, $"{chapter:00}-stuck-{Name}.png"));
            session!.SavePicture(picture);
            var lines = Session.Situation().Append($"picture: {picture}").Select(line => $"\n  {line}");
            throw new StuckException($"Stuck in chapter {chapter}: {failure.Message}{string.Concat(lines)}");
        }
    }

    private void EndSession()
    {
        session?.Dispose();
        session?.Game.Dispose();
        session = null;
    }
}

internal sealed class WalkVerb() : ChapterVerb("walk", "follows the walkthroughs, by pointer events alone")
{
    private WalkSettings settings = new();

    protected override string PictureFolder => settings.ShotFolder ?? base.PictureFolder;

    protected override OptionSet AddOptions(OptionSet options) => options
        .Flag("--restarts", "quits and starts again after each step", () => settings = settings with { Restarts = true })
        .Text("--shots", "DIR", "saves a picture after each step", folder => settings = settings with { ShotFolder = folder });

    protected override string Play(Session session, Walkthrough? walkthrough)
    {
        (walkthrough ?? throw new StuckException("it has no walkthrough")).Walk(session, settings);
        return $"{walkthrough.StepsTaken} steps";
    }
}

internal sealed class HintsVerb() : ChapterVerb("hints", "lets the game's own auto-play finish")
{
    protected override string Play(Session session, Walkthrough? walkthrough) => $"{new AutoPlay(session).Finish():0} s of auto-play";
}

internal sealed class MonkeyVerb() : ChapterVerb("monkey", "taps and drags at random; then the auto-play must still finish")
{
    private int taps = 2000;

    protected override OptionSet AddOptions(OptionSet options) =>
        options.Number("--taps", "N", "in each chapter (default: 2000)", 0, count => taps = count);

    protected override string Play(Session session, Walkthrough? walkthrough) =>
        $"{new Monkey(session, Options.Seed).Play(taps)} taps and {new AutoPlay(session).Finish():0} s of auto-play";
}
