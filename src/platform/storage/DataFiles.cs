using System.Text;

namespace Quillfern.Engine;

/// <summary>
/// Whole files in the private data folder, named relative to it or by a full path inside it. A failure is logged and reported by the
/// result; it never leaves half a file in place of a whole one.
/// </summary>
public static class DataFiles
{
    public const string TemporarySuffix = ".tmp";
    public const string SetAsideSuffix = ".damaged";

    /// <exception cref="ArgumentException">The name leads out of the data folder.</exception>
    public static string PathOf(string name)
    {
        var folder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(Device.DataFolder)) + Path.DirectorySeparatorChar;
        var path = Path.GetFullPath(name, folder);
        return path.StartsWith(folder, StringComparison.Ordinal)
            ? path
            : throw new ArgumentException($"\"{name}\" is outside the data folder", nameof(name));
    }

    public static bool Exists(string name) => File.Exists(PathOf(name));

    /// <summary>The file's text; none when it is missing or cannot be read.</summary>
    public static string? ReadText(string name)
    {
        string? text = null;
        return Exists(name) && Attempt("read", name, path => text = File.ReadAllText(path)) ? text : null;
    }

    public static bool WriteText(string name, string text) => WriteBytes(name, Encoding.UTF8.GetBytes(text));

    public static bool WriteBytes(string name, byte[] bytes) => Write(name, file => file.Write(bytes));

    /// <summary>Creates or replaces a file. The old one stands until the new one is wholly on the disk.</summary>
    public static bool Write(string name, Action<Stream> fill) => Attempt("write", name, path =>
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var temporary = path + TemporarySuffix;
        try
        {
            using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write))
            {
                fill(file);
                file.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
        }
        finally
        {
            if (File.Exists(temporary))
            {
                File.Delete(temporary);
            }
        }
    });

    /// <summary>A missing file counts as deleted.</summary>
    public static bool Delete(string name) => !Exists(name) || Attempt("delete", name, File.Delete);

    /// <summary>Renames a damaged file out of the way, where somebody may yet rescue it. Earlier ones are kept too.</summary>
    public static bool SetAside(string name) => Attempt("set aside", name, path =>
    {
        var aside = path + SetAsideSuffix;
        for (var copy = 2; Path.Exists(aside); copy++)
        {
            aside = path + SetAsideSuffix + copy;
        }

        File.Move(path, aside);
        Log.Info($"{path} is damaged and has been set aside as {Path.GetFileName(aside)}");
    });

    private static bool Attempt(string verb, string name, Action<string> work)
    {
        var path = PathOf(name);
        try
        {
            work(path);
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Cannot {verb} {path}: {failure.Message}");
            return false;
        }
    }
}
