using System.Diagnostics;

namespace Quillfern.Tests;

/// <summary>The real content, played by the real program. A process holds one game, so each run is a child process.</summary>
public class ChapterTests
{
    private static readonly SemaphoreSlim Cores = new(Math.Max(1, Environment.ProcessorCount / 2));

    // The first test that needs one starts them all, so that they run side by side.
    private static readonly Lazy<Dictionary<int, Task<(int ExitCode, string Output)>>> Walks =
        new(() => Walkthrough.All.ToDictionary(notes => notes.Chapter, notes => Task.Run(() => Run($"walk --chapter {notes.Chapter}"))));

    public static TheoryData<int> WithWalkthroughs => [.. Walkthrough.All.Select(notes => notes.Chapter)];

    [Theory]
    [MemberData(nameof(WithWalkthroughs))]
    public async Task TheWalkthroughFinishesItsChapter(int chapter)
    {
        var (exitCode, output) = await Walks.Value[chapter];

        Assert.True(exitCode == 0, output);
    }

    [Theory]
    [InlineData("hints")]
    [InlineData("walk --restarts --store sqlite")]
    public async Task TheWorkshopCanBeFinishedInOtherWays(string verb)
    {
        var (exitCode, output) = await Run($"{verb} --chapter {Chapters.Workshop}");

        Assert.True(exitCode == 0, output);
    }

    [Theory]
    [InlineData("walk --chapter 99")]
    [InlineData("hints --store paper")]
    [InlineData("stroll")]
    public async Task AnUnknownWordGetsTheUsage(string arguments)
    {
        var (exitCode, output) = await Run(arguments);

        Assert.Equal(2, exitCode);
        Assert.Contains("Usage:", output);
    }

    private static async Task<(int ExitCode, string Output)> Run(string arguments)
    {
        await Cores.WaitAsync();
        try
        {
            var program = typeof(Walkthrough).Assembly.Location;
            var start = new ProcessStartInfo("dotnet", $"\"{program}\" {arguments}")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            using var process = Process.Start(start)!;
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
