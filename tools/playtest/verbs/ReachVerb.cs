/*
 * Runs the walk and the hints verbs in this same process while a handler on Behaviour.Attached
 * collects the type of each behaviour that attaches. The game assembly's behaviour types are then
 * grouped by source folder and split by whether they were collected, sit in a workshop template,
 * or neither. The handler comes off before the workshop's templates are built, so nothing built
 * there can count as story.
 */
namespace Quillfern.Playtest;

/// <summary>
/// Walks the whole game and lets the auto-play finish it, noting every behaviour that they create; then lists, folder by folder of the
/// game's code, which behaviours the story uses and which only the workshop's rooms carry.
/// </summary>
internal sealed class ReachVerb() : Verb("reach", "lists per folder which behaviours a whole-game walk and the auto-play create, and which only the workshop does")
{
    /// <summary>
    /// Compared with the first segment of a folder's path only, so "ambience/x" counts and
    /// "x/ambience" does not.
    /// </summary>
    private const string Ambience = "ambience";

    protected override string Run(IReadOnlyList<string> operands)
    {
        // Holds exact runtime types, each once however often it attaches; a base class is not
        // counted through its subclass.
        var created = new HashSet<Type>();
        void Note(Behaviour behaviour) => created.Add(behaviour.GetType());
        Behaviour.Attached += Note;
        try
        {
            // The edition with every chapter.
            string[] arguments = ["--edition", nameof(Platform.DunmarchCE), "--store", Options.Launch.Store.ToString().ToLowerInvariant()];
            foreach (Verb verb in new ChapterVerb[] { new WalkVerb(), new HintsVerb() })
            {
                if (!verb.Execute(arguments))
                {
                    // The inner verb keeps its problems in its own list, so its failure has to be
                    // repeated here for this verb to fail. The next verb and the listing still
                    // run.
                    Fail($"The {verb.Name} failed, so what it would have reached is missing.");
                }
            }
        }
        finally
        {
            // The event is static and would go on calling the handler after this run, even one
            // that ended in an exception.
            Behaviour.Attached -= Note;
        }

        var game = GameModule.Assembly;
        var all = new BehaviourTypes([game]).All.Where(type => type.Assembly == game).ToList();
        var workshop = WorkshopBehaviours();
        var folders = SourceFolders.Of(game);
        foreach (var folder in all.GroupBy(type => folders.GetValueOrDefault(type, "?")).OrderBy(group => group.Key, StringComparer.Ordinal))
        {
            // With five types in a folder and three of them created, the line reads "3 of 5", and
            // the other two are shared out between the two lists below.
            var (story, rest) = (folder.Where(created.Contains).ToList(), folder.Where(type => !created.Contains(type)).ToList());
            Console.WriteLine($"{folder.Key}: {story.Count} of {folder.Count()} in the story");
            Print("only in the workshop", rest.Where(workshop.Contains));
            Print("in neither", rest.Where(type => !workshop.Contains(type)));
        }

        var ambience = all.Where(type => folders.GetValueOrDefault(type, "").Split('/')[0] == Ambience).ToList();
        return $"{all.Count(created.Contains)} of the game's {all.Count} behaviours are created in the story, "
            + $"{ambience.Count(created.Contains)} of the {ambience.Count} of the scene ambience";
    }

    private static void Print(string what, IEnumerable<Type> types)
    {
        var names = types.Select(type => type.Name).Order(StringComparer.Ordinal).ToList();
        if (names.Count > 0)
        {
            Console.WriteLine($"  {what}: {string.Join(", ", names)}");
        }
    }

    /// <summary>What the templates of the workshop's scenes carry: the rooms numbered in no chapter, and those named after it.</summary>
    private static HashSet<Type> WorkshopBehaviours()
    {
        using var game = new HeadlessGame();
        var content = Runtime.Host.Content;
        var story = Global.ChapterScenes.Values.SelectMany(scenes => scenes).Select(Chapters.SceneName).ToHashSet();
        // The test for a template comes before the load, which is why the load's result is taken
        // as not null. Behaviours are gathered from the whole tree of each template, not from its
        // root alone.
        return [.. content.BuildOrder
            .Where(name => name.StartsWith("Workshop", StringComparison.Ordinal) || (name.StartsWith("Scene", StringComparison.Ordinal) && !story.Contains(name)))
            .Where(content.Has<Template>)
            .SelectMany(name => content.Load<Template>(name)!.Build().Tree())
            .SelectMany(node => node.Behaviours)
            .Select(behaviour => behaviour.GetType())];
    }
}
