/*
 * Times whole launches of the game's program as child processes, then measures scenes in this
 * process, in a window of the same size. Run takes the median launch, plays up to the main menu,
 * and hands each wanted scene in build order to Measure, which prints a row and returns the
 * figures that the closing summary takes its maxima from. Frames go through Screening.Play, which
 * paces, pumps events, steps the game and shows the picture; the one exception is the settling
 * time, which Measure runs without the window loop.
 */
using System.Diagnostics;

namespace Quillfern.Playtest;

/// <summary>Measures the launch, and then each scene as it runs from its start, idle, in a real window at the game's own pace.</summary>
internal sealed class BenchVerb() : Verb("bench", "launch, load and frame times, allocation and memory, in a real window (needs a display)")
{
    private const int Launches = 3;
    private const float SettlingTime = 3;
    private const double Megabyte = 1 << 20;

    private static readonly Vector2 WindowSize = new(1280, 720);
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <summary>
    /// Must be at least 1: Measure divides by it, and Percentile picks an element from arrays of
    /// this length.
    /// </summary>
    private int frames = 180;

    protected override OptionSet AddOptions(OptionSet options) =>
        options.Number("--frames", "N", "measured in each scene (default: 180)", 1, count => frames = count);

    protected override string Run(IReadOnlyList<string> operands)
    {
        using var window = new GameWindow(WindowSize, fullScreen: false);
        // The middle of three launches, so one slow start, such as a first one from a cold disk,
        // does not set the figure.
        var launch = Percentile([.. Enumerable.Range(0, Launches).Select(_ => TimeLaunch())], 50);
        using var game = StartGame(window.Renderer);
        var screening = new Screening(game, window);
        Chapters.AddWorkshop();
        Scenes.Load(0);
        screening.PlayUntil(() => Scenes.Active.Name == LoadNextScene.MainMenu);
        Console.WriteLine($"Drawn at {Screen.Width}x{Screen.Height} with {window.Renderer.Name}. Times are in milliseconds.");
        Console.WriteLine($"{"scene",-24}{"load",8}{"logic",8}{"frame",8}{"95%",8}{"CPU",8}{"bytes",8}{"+others",9}{"MB",8}");
        // ToList makes the measuring happen here, once. Left lazy, each Max below would play all
        // the scenes again.
        var results = Runtime.Host.Content.BuildOrder.Where(Runtime.Host.Content.Has<Template>).Where(IsWanted)
            .Select(scene => Measure(game, screening, scene)).ToList();
        // The empty case has to be caught first, since Max throws on an empty list. Each maximum
        // is taken by itself, so the worst figures may come from different scenes.
        return results.Count == 0
            ? throw new StuckException("There is no scene to measure.")
            : $"first frame {launch:0} ms after launch; {results.Count} scenes, at worst {results.Max(result => result.Load):0} ms to load, "
                + $"{results.Max(result => result.Frame):0.0} ms a frame with {results.Max(result => result.Logic):0.000} ms of logic and "
                + $"{results.Max(result => result.Bytes)} bytes; {Process.GetCurrentProcess().PeakWorkingSet64 / Megabyte:0} MB at the peak";
    }

    /// <summary>
    /// Rounds the position down: of 180 values, 95 gives 180 * 95 / 100 = 171, the 172nd smallest,
    /// and 50 of 3 gives 1, the middle one. Needs at least one value and a percent below 100.
    /// </summary>
    private static double Percentile(double[] values, int percent) => values.Order().ElementAt(values.Length * percent / 100);

    /// <summary>Starts the game's own program on an empty data folder, and watches its log.</summary>
    private static double TimeLaunch()
    {
        // A fresh folder for each launch, so a log from an earlier one cannot end the wait.
        var folder = Directory.CreateTempSubdirectory("ferrowyn-");
        var program = Path.ChangeExtension(typeof(GameWindow).Assembly.Location, OperatingSystem.IsWindows() ? "exe" : null);
        var watch = Stopwatch.StartNew();
        using var process = Process.Start(program, ["--data-dir", folder.FullName, "--size", $"{WindowSize.X}x{WindowSize.Y}"]);
        try
        {
            // Enumerating by name yields nothing until the log exists, so the first rounds need no
            // check for a missing file.
            while (!folder.EnumerateFiles(Log.FileName).Any(HasFirstFrame))
            {
                Thread.Sleep(process.HasExited || watch.Elapsed > Patience ? throw new StuckException("The game shows no frame.") : 5);
            }

            return watch.Elapsed.TotalMilliseconds;
        }
        finally
        {
            // The process must be gone before the folder is deleted, as Windows refuses to delete
            // a log that is still open.
            process.Kill();
            process.WaitForExit();
            folder.Delete(recursive: true);
        }

        static bool HasFirstFrame(FileInfo log)
        {
            // The game still has the log open for writing, so the reader must share both reading
            // and writing.
            using var reader = new StreamReader(log.Open(FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
            return reader.ReadToEnd().Contains(GameWindow.FirstFrameNote, StringComparison.Ordinal);
        }
    }

    private (double Load, double Logic, double Frame, long Bytes) Measure(HeadlessGame game, Screening screening, string scene)
    {
        // Started before Load, so work done inside that call counts too. The end is only noticed
        // between frames, so the load time includes whole paced frames.
        var watch = Stopwatch.StartNew();
        var loading = Scenes.Load(scene);
        screening.PlayUntil(() => loading.IsDone);
        var load = watch.Elapsed.TotalMilliseconds;

        // The fade is shown, since the window frees the last scene during it; the rest of the wait is skipped.
        var faded = Time.Real + 0.5;
        screening.PlayUntil(() => Time.Real > faded);
        game.Run(SettlingTime);
        // This frame's times are dropped, which keeps the first wait after the settling run out of
        // the figures.
        screening.Play();

        // Allocated before the counters are read, so that the arrays do not count as the game's
        // bytes.
        var (logicTimes, frameTimes) = (new double[frames], new double[frames]);
        var busy = Environment.CpuUsage.TotalTime;
        var (allocated, allocatedByAll) = (GC.GetAllocatedBytesForCurrentThread(), GC.GetTotalAllocatedBytes(precise: true));
        for (var i = 0; i < frames; i++)
        {
            (logicTimes[i], frameTimes[i]) = screening.Play();
        }

        // Whole-number division: fewer bytes in total than frames shows as 0. The counters are
        // read before the sorting and printing below, which allocate.
        var bytes = (GC.GetAllocatedBytesForCurrentThread() - allocated) / frames;
        var bytesByAll = (GC.GetTotalAllocatedBytes(precise: true) - allocatedByAll) / frames;
        // Processor time of all the process's threads, so it can exceed the frame time.
        var processor = (Environment.CpuUsage.TotalTime - busy).TotalMilliseconds / frames;
        var (logic, frame) = (Percentile(logicTimes, 50), Percentile(frameTimes, 50));
        Console.WriteLine($"{scene,-24}{load,8:0}{logic,8:0.000}{frame,8:0.0}{Percentile(frameTimes, 95),8:0.0}{processor,8:0.0}"
            + $"{bytes,8}{bytesByAll,9}{Environment.WorkingSet / Megabyte,8:0}");
        return (load, logic, frame, bytes);
    }

    private bool IsWanted(string scene) => Options.Chapter switch
    {
        // The boot and the splash are over before they could be measured.
        null => Runtime.Host.Content.BuildOrder.IndexOf(scene) >= StoryEntry.MenuPosition,
        int chapter => Global.ChapterScenes[chapter].Exists(number => scene == Chapters.SceneName(number)),
    };

    /// <summary>The window's frame loop, with a stopwatch.</summary>
    private sealed class Screening(HeadlessGame game, GameWindow window)
    {
        private readonly EventPump events = new(window);
        private readonly FramePacer pacer = new();

        /// <summary>Plays a frame. Gives the milliseconds of its logic, and of all of it from the events to the presented picture.</summary>
        public (double Logic, double Frame) Play()
        {
            // The wait comes before the first timestamp, so idling for the frame rate is not
            // counted as part of the frame.
            var seconds = pacer.Wait(Device.TargetFrameRate);
            var start = Stopwatch.GetTimestamp();
            events.Pump();
            var pumped = Stopwatch.GetTimestamp();
            game.Step(1, seconds);
            var logic = Stopwatch.GetElapsedTime(pumped);
            window.Show();
            return (logic.TotalMilliseconds, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        /// <summary>
        /// Tests the condition before each frame, so one that already holds plays none. Gives up
        /// once Patience has passed in real time, or when the game is quitting.
        /// </summary>
        public void PlayUntil(Func<bool> condition)
        {
            for (var watch = Stopwatch.StartNew(); !condition(); Play())
            {
                if (watch.Elapsed > Patience || Device.IsQuitting)
                {
                    throw new StuckException($"The game does not get beyond {Scenes.Active.Name}.");
                }
            }
        }
    }
}
