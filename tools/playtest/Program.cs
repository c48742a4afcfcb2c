/*
 * Runs the verb named by the first argument with the remaining ones, and turns its result into the
 * exit code: 0 for true, 1 for false. A UsageException, thrown here or by the verb, is reported
 * together with the usage text instead.
 */
namespace Quillfern.Playtest;

/// <summary>Plays the real game without a window.</summary>
internal static class Program
{
    private static Verb[] Verbs =>
    [
        new CheckVerb(), new WalkVerb(), new HintsVerb(), new MonkeyVerb(), new LeaveVerb(), new SitVerb(), new KillVerb(), new ChurnVerb(),
        new ShotVerb(), new GuideVerb(), new BenchVerb(), new ReachVerb(),
    ];

    private static string Usage =>
        $"Usage: Playtest VERB [options]\n\n{string.Concat(Verbs.Select(verb => verb.Help))}"
        + $"Every verb takes:\n{new PlayOptions().AddTo(new OptionSet()).Help}";

    private static int Main(string[] arguments)
    {
        try
        {
            var name = arguments.FirstOrDefault() ?? throw new UsageException("A verb is missing.");
            // Names must match exactly, case included, and the first match wins.
            var verb = Array.Find(Verbs, verb => verb.Name == name) ?? throw new UsageException($"Unknown verb \"{name}\".");
            return verb.Execute(arguments.Skip(1)) ? 0 : 1;
        }
        catch (UsageException failure)
        {
            return failure.Report(Usage);
        }
    }
}
