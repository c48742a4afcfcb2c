/*
 * Runs the play tester's commands as child processes and judges them by exit code and output. Runs
 * is lazy and starts a task for every entry of Commands at once; each theory case then awaits the
 * task stored under its own command. Misspelt commands go straight to Run instead. Both ways share
 * the Cores semaphore, which limits how many processes are alive together.
 */
using System.Diagnostics;

namespace Quillfern.Tests;

/// <summary>The real content, played by the real program. A process holds one game, so each run is a child process.</summary>
public class ChapterTests
{
    /// <summary>
    /// Half the processors, but at least one, since a semaphore with no places would block every
    /// run.
    /// </summary>
    private static readonly SemaphoreSlim Cores = new(Math.Max(1, Environment.ProcessorCount / 2));

    /// <summary>The longest first.</summary>
    private static readonly string[] Commands =
    [
        "walk --edition DunmarchCE --store sqlite",
        "walk --edition DunmarchCE --store json",
        "kill --times 20 --store sqlite",
        "kill --times 20 --store json",
        .. Walkthrough.All.Select(notes => $"walk --chapter {notes.Chapter}"),
        $"hints --chapter {Chapters.Workshop}",
        $"walk --restarts --store sqlite --chapter {Chapters.Workshop}",
        "leave --chapter 2 --taps 400 --times 3 --store sqlite",
    ];

    // The first test that needs one starts them all, so that they run side by side.
    private static readonly Lazy<Dictionary<string, Task<(int ExitCode, string Output)>>> Runs =
        new(() => Commands.ToDictionary(command => command, command => Task.Run(() => Run(command))));

    /// <summary>
    /// The strings are also the keys of Runs, so a command listed twice would make ToDictionary
    /// throw.
    /// </summary>
    public static TheoryData<string> EveryCommand => [.. Commands];

    [Theory]
    [MemberData(nameof(EveryCommand))]
    public async Task ThePlayTesterPasses(string command)
    {
        var (exitCode, output) = await Runs.Value[command];

        // The output is passed as the message, so a failing case shows what the child process
        // printed.
        Assert.True(exitCode == 0, output);
    }

    [Theory]
    [InlineData("walk --chapter 99")]
    [InlineData("hints --store paper")]
    [InlineData("stroll")]
    [InlineData("leave --times 2")]
    public async Task AnUnknownWordGetsTheUsage(string arguments)
    {
        var (exitCode, output) = await Run(arguments);

        // Exit code 2 stands for a command line that was not understood, as opposed to 0 for a
        // pass.
        Assert.Equal(2, exitCode);
        Assert.Contains("Usage:", output);
    }

    private static async Task<(int ExitCode, string Output)> Run(string arguments)
    {
        await Cores.WaitAsync();
        try
        {
            // The play tester's assembly is started through the dotnet host; the quotes allow for
            // spaces in its path.
            var program = typeof(Walkthrough).Assembly.Location;
            var start = new ProcessStartInfo("dotnet", $"\"{program}\" {arguments}")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            using var process = Process.Start(start)!;
            // Both streams are read at once and before waiting for the exit: a child blocked on a
            // full pipe would never end. Error text comes first in the joined output.
            var output = await Task.WhenAll(process.StandardError.ReadToEndAsync(), process.StandardOutput.ReadToEndAsync());
            await process.WaitForExitAsync();
            return (process.ExitCode, string.Concat(output));
        }
        finally
        {
            Cores.Release();
        }
    }
}
