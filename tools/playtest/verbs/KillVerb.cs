using System.Diagnostics;

namespace Quillfern.Playtest;

/// <summary>Kills a process that is saving, over and over on one data folder, and reads what each death has left.</summary>
internal sealed class KillVerb() : Verb("kill", "kills a saving game at random moments; every profile must stay whole")
{
    private int times = 200;

    protected override OptionSet AddOptions(OptionSet options) =>
        options.Number("--times", "N", "how often (default: 200)", 1, count => times = count);

    protected override string Run(IReadOnlyList<string> operands)
    {
        using var game = StartGame();
        var random = new Random(Options.Seed);
        var (saved, midWrite) = (0, 0);
        for (var kill = 1; kill <= times; kill++)
        {
            // The next process must have the files to itself: no open database, and no settings waiting to be written.
            game.Restart();
            saved = KillWhileSaving(game.DataFolder, random.NextDouble() * 2);
            var files = Directory.GetFiles(game.DataFolder).Select(file => Path.GetFileName(file)).ToList();
            midWrite += files.Exists(file => file.EndsWith(DataFiles.TemporarySuffix) || file.EndsWith("-journal")) ? 1 : 0;
            game.Restart();
            if (SaveRounds.Faults(saved).ToList() is [_, ..] faults)
            {
                throw new StuckException($"After kill {kill}: {Session.List(faults)}\n  the folder held: {Session.List(files)}");
            }
        }

        return $"{times} kills in {saved} rounds of saving, {midWrite} of them leaving a write unfinished";
    }

    /// <summary>Gives the last round that the process reported as saved.</summary>
    private int KillWhileSaving(string folder, double rounds)
    {
        string[] arguments = [typeof(KillVerb).Assembly.Location, "churn", "--store", $"{Options.Launch.Store}", "--data-dir", folder];
        using var saver = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
        // Measured in rounds, the moments spread over all that it does, however slow the machine.
        saver.StandardOutput.ReadLine();
        var start = Stopwatch.GetTimestamp();
        var timed = saver.StandardOutput.ReadLine();
        Thread.Sleep(Stopwatch.GetElapsedTime(start) * rounds);
        var gaveUp = saver.HasExited;
        saver.Kill();
        saver.WaitForExit();
        var last = saver.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries).LastOrDefault(timed);
        return !gaveUp && int.TryParse(last, out var round) ? round : throw new StuckException($"The saver ended by itself: {last}");
    }
}

/// <summary>The victim of <see cref="KillVerb"/>.</summary>
internal sealed class ChurnVerb() : Verb("churn", "saves for a minute, printing each round's number: the process that \"kill\" kills")
{
    protected override string Run(IReadOnlyList<string> operands)
    {
        using var game = StartGame();
        Log.ErrorWritten += _ => Environment.Exit(1);
        Database.OpenWithProfile();
        for (var running = Stopwatch.StartNew(); running.Elapsed.TotalMinutes < 1;)
        {
            Console.WriteLine(SaveRounds.SaveNext(game));
            SaveRounds.ChangeGuest();
        }

        return "nobody killed it";
    }
}
