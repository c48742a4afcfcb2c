namespace Quillfern.Engine;

/// <summary>Diagnostic lines. All go to a size-capped file in the data folder; hosts show the errors.</summary>
public static class Log
{
    public const string FileName = "ferrowyn.log";
    internal const int MaxBytes = 512 * 1024;

    private static string path = "";
    private static StreamWriter? file;

    public static event Action<string>? Written;

    public static event Action<string>? ErrorWritten;

    public static void Info(object? line) => Write(line?.ToString() ?? "null");

    /// <summary>Something that should never happen in play: tests and the play tester fail on it.</summary>
    public static void Error(string line)
    {
        Write("ERROR " + line);
        Flush();
        ErrorWritten?.Invoke(line);
    }

    public static void Error(Exception failure, Behaviour? source = null) =>
        Error(source is null ? failure.ToString() : $"{source.Owner.Path} ({source.GetType().Name}): {failure}");

    /// <summary>Calls each listener; one that fails is logged and does not stop the others.</summary>
    public static void Guard(Action? listeners)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
        {
            try
            {
                listener();
            }
            catch (Exception failure)
            {
                Error(failure, listener.Target as Behaviour);
            }
        }
    }

    internal static void Open(string folder)
    {
        path = Path.Combine(folder, FileName);
        Attempt(() =>
        {
            Directory.CreateDirectory(folder);
            file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite));
        });
    }

    internal static void Close()
    {
        Attempt(() => file?.Dispose());
        file = null;
    }

    public static void Flush() => Attempt(() => file?.Flush());

    private static void Write(string line)
    {
        Written?.Invoke(line);
        if (file is not { } open)
        {
            return;
        }

        Attempt(() =>
        {
            open.WriteLine($"{Time.Date:HH:mm:ss} {line}");
            if (open.BaseStream.Position > MaxBytes)
            {
                open.Dispose();
                File.Move(path, path + ".old", overwrite: true);
                Open(Path.GetDirectoryName(path)!);
            }
        });
    }

    /// <summary>A log that cannot be written must not stop the game, which plays on without one.</summary>
    private static void Attempt(Action fileWork)
    {
        try
        {
            fileWork();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            file = null;
            Console.Error.WriteLine($"The log cannot be written: {failure.Message}");
        }
    }
}
