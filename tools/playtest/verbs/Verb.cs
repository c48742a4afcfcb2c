namespace Quillfern.Playtest;

/// <summary>Play cannot go on; the message says where and why.</summary>
public sealed class StuckException(string message) : Exception(message);

/// <summary>One command of the play tester. It fails when it gets stuck or anything logs an error, and prints a summary last.</summary>
internal abstract class Verb(string name, string purpose, params string[] operandNames)
{
    private readonly List<string> problems = [];

    public string Name => name;

    public string Help => $"{string.Join(' ', [name, .. operandNames])}: {purpose}\n{AddOptions(new OptionSet()).Help}\n";

    protected PlayOptions Options { get; } = new();

    /// <summary>Whether it passed.</summary>
    public bool Execute(IEnumerable<string> arguments)
    {
        var operands = AddOptions(Options.AddTo(new OptionSet())).Parse(arguments, operandNames);
        string summary;
        try
        {
            summary = Run(operands);
        }
        catch (Exception failure) when (failure is StuckException or ContentException or SdlException or IOException)
        {
            Fail(failure.Message);
            summary = "stopped";
        }

        Console.WriteLine($"{name}: {summary}; {(problems.Count == 0 ? "passed" : $"FAILED with {problems.Count} problem(s)")}");
        return problems.Count == 0;
    }

    /// <summary>Its options beyond those of every verb.</summary>
    protected virtual OptionSet AddOptions(OptionSet options) => options;

    /// <summary>Does the work and says in a few words what was done.</summary>
    protected abstract string Run(IReadOnlyList<string> operands);

    /// <summary>The platform with no scene yet. Its errors fail the verb, across restarts too.</summary>
    protected HeadlessGame StartGame(IRenderer? renderer = null, Action? beforeFrame = null)
    {
        var options = Options.Headless;
        return new HeadlessGame(options with
        {
            Setup = Watch + options.Setup,
            Preload = renderer is null ? null : renderer.Preload,
            BeforeFrame = beforeFrame,
        });

        void Watch() => Log.ErrorWritten += error => Fail($"[{Scenes.Active.Name}] {error}");
    }

    /// <summary>Reports a problem, once however often it recurs, and carries on.</summary>
    protected void Fail(string problem)
    {
        if (!problems.Contains(problem))
        {
            problems.Add(problem);
            Console.Error.WriteLine(problem);
        }
    }
}
