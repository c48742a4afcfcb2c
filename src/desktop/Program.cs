/*
 * Turns the command line into a running game and the outcome into an exit code: 0 after play or
 * help, 2 for a bad command line, 1 when SDL or the file system fails. Play opens the window,
 * starts the runtime, loads scene 0 and hands over to RunFrames, which loops until
 * Device.IsQuitting is set. Unwinding goes in reverse: sound, then the runtime, then the window.
 */
using System.Runtime.InteropServices;

namespace Quillfern.Desktop;

/// <summary>The game in a window.</summary>
internal static class Program
{
    public const string Title = "Ferrowyn";

    private static int Main(string[] arguments)
    {
        try
        {
            var options = WindowOptions.Parse(arguments);
            if (options.WantsHelp)
            {
                Console.Write(WindowOptions.Usage);
            }
            else
            {
                Play(options);
            }

            return 0;
        }
        catch (UsageException failure)
        {
            return failure.Report(WindowOptions.Usage);
        }
        catch (Exception failure) when (failure is SdlException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine(failure.Message);
            return 1;
        }
    }

    private static void Play(WindowOptions options)
    {
        // Comes first because its constructor starts SDL and makes the renderer whose Preload the
        // host is given. Declared outside the try, it is disposed after Runtime.Stop.
        using var window = new GameWindow(options.Size, options.FullScreen);
        Device.SystemLanguage = SystemLanguage() ?? Device.SystemLanguage;
        Log.ErrorWritten += Console.Error.WriteLine;
        Runtime.Start(new Host
        {
            Content = ContentStore.Open(ContentStore.FindFolder()),
            DataFolder = Path.GetFullPath(options.DataFolder ?? DefaultDataFolder()),
            Behaviours = [GameModule.Assembly],
            Preload = window.Renderer.Preload,
        });
        try
        {
            Log.Info($"{Title} {Device.Version}, drawing with {window.Renderer.Name}");
            // Inside the try, so that the stream whose callback calls Audio.Mix is destroyed
            // before Runtime.Stop runs.
            using var sound = new SoundDevice();
            options.Launch.Apply();
            Scenes.Load(0);
            RunFrames(window);
        }
        finally
        {
            Runtime.Stop();
        }
    }

    private static void RunFrames(GameWindow window)
    {
        var events = new EventPump(window);
        var pacer = new FramePacer();
        using var signals = new EndSignals();
        var hasShownScene = false;
        while (!Device.IsQuitting)
        {
            var seconds = pacer.Wait(Device.TargetFrameRate);
            signals.Poll();
            // Before Runtime.Frame, so that input is posted ahead of the frame that follows; what
            // the game then asks of the window is granted before the picture is shown.
            events.Pump();
            Runtime.Frame(seconds);
            window.GrantWishes();
            window.Show();
            // The boot scene is one blank frame; the splash is the first with a picture, which lifts out of black over half a second.
            if (!hasShownScene && Scenes.Active.BuildIndex > 0)
            {
                hasShownScene = true;
                Log.Info(GameWindow.FirstFrameNote);
                Log.Flush();
            }
        }
    }

    private static string DefaultDataFolder() =>
        Path.Combine(
            Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), Title);

    private static unsafe string? SystemLanguage()
    {
        int count;
        var locales = SDL_GetPreferredLocales(&count);
        // Copied into a managed string before SDL_free releases the list. Only the language code
        // is kept: "de" with country "AT" gives "de".
        var language = count > 0 ? PtrToStringUTF8(locales[0]->language) : null;
        SDL_free(locales);
        return language;
    }
}
