using System.Diagnostics;

namespace Quillfern.Playtest;

/// <summary>Measures each scene as it stands at its start, idle.</summary>
internal sealed class BenchVerb() : Verb("bench", "frame time, allocation, load time and memory, scene by scene")
{
    private const int LogicFrames = 450;
    private const int DrawnFrames = 20;
    private const float SettlingTime = 3;
    private const double Megabyte = 1 << 20;

    protected override string Run(IReadOnlyList<string> operands)
    {
        using var game = StartGame();
        using var renderer = new OffscreenRenderer(Screen.Size);
        Chapters.AddWorkshop();
        game.BootToMenu();
        Console.WriteLine($"Drawn at {Screen.Width}x{Screen.Height} with {renderer.Renderer.Name}; loading includes the first picture.");
        Console.WriteLine($"{"scene",-24}{"logic ms",10}{"bytes/frame",13}{"load ms",10}{"draw ms",10}{"heap MB",10}{"process MB",12}");
        var results = Runtime.Host.Content.BuildOrder.Where(Runtime.Host.Content.Has<Template>).Where(IsWanted)
            .Select(scene => Measure(game, renderer, scene)).ToList();
        return results.Count == 0
            ? throw new StuckException("There is no scene to measure.")
            : $"{results.Count} scenes, at worst {results.Max(result => result.Logic):0.000} ms of logic and "
                + $"{results.Max(result => result.Bytes)} bytes a frame, {results.Max(result => result.Load):0} ms to load";
    }

    private static double Milliseconds(Action work, int times = 1)
    {
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < times; i++)
        {
            work();
        }

        return watch.Elapsed.TotalMilliseconds / times;
    }

    private static (double Logic, long Bytes, double Load) Measure(HeadlessGame game, OffscreenRenderer renderer, string scene)
    {
        var load = Milliseconds(() =>
        {
            Scenes.Load(scene);
            game.Step();
            renderer.Capture();
        });
        game.Run(SettlingTime);
        renderer.Capture();

        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var logic = Milliseconds(() => game.Step(), LogicFrames);
        var bytes = (GC.GetAllocatedBytesForCurrentThread() - allocated) / LogicFrames;

        // Drawing is queued: only reading a picture back waits for it.
        var draw = Milliseconds(renderer.Draw, DrawnFrames) + Milliseconds(() => renderer.Capture()) / DrawnFrames;
        var heap = GC.GetTotalMemory(forceFullCollection: true);
        Console.WriteLine($"{scene,-24}{logic,10:0.000}{bytes,13}{load,10:0}{draw,10:0.0}"
            + $"{heap / Megabyte,10:0}{Environment.WorkingSet / Megabyte,12:0}");
        return (logic, bytes, load);
    }

    private bool IsWanted(string scene) => Options.Chapter switch
    {
        // The boot and the splash are over before they could be measured.
        null => Runtime.Host.Content.BuildOrder.IndexOf(scene) >= StoryEntry.MenuPosition,
        int chapter => Global.ChapterScenes[chapter].Exists(number => scene == Chapters.SceneName(number)),
    };
}
