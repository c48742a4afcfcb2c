/*
 * Bakes a content folder into "content" under the artifacts folder, or stops early when nothing
 * has changed. A stamp of the files' paths, sizes and times and of the code's module IDs is
 * compared with the one saved after the last bake without mistakes. Mistakes are gathered during
 * the bake and printed together at its end. The exit code is 2 for wrong arguments, 1 for
 * mistakes, and 0 when baked or up to date.
 */
using System.Diagnostics;
using System.Text;
using Quillfern;
using Quillfern.Bake;

if (args is not [var contentFolder, var artifactsFolder])
{
    Console.Error.WriteLine("usage: Bake CONTENT-FOLDER ARTIFACTS-FOLDER");
    return 2;
}

var clock = Stopwatch.StartNew();
var outputFolder = Path.Combine(artifactsFolder, "content");
var stampFile = Path.Combine(artifactsFolder, "content.stamp");
Directory.CreateDirectory(outputFolder);
// Held until the program ends. A run that waited here compares stamps only afterwards, so it can
// use what the other run just baked.
using var turn = TakeTurn(Path.Combine(artifactsFolder, "content.lock"));
// Taken before the content is read, so a file saved during the bake makes the next run's stamp
// differ.
var stamp = Stamp();
if (File.Exists(stampFile) && File.ReadAllText(stampFile) == stamp && File.Exists(Path.Combine(outputFolder, ContentStore.IndexFile)))
{
    return 0;
}

// Without this, a failed bake could pass for a finished one once the content is put back as it
// was.
File.Delete(stampFile);
var problems = new Problems();
var pictures = new PictureLibrary(contentFolder, Path.Combine(artifactsFolder, "picture-cache"));
pictures.Painting += key => Console.WriteLine($"painting {key}");
var baker = new Baker(ContentTree.Read(contentFolder, problems), pictures, [GameModule.Assembly], problems)
{
    CacheFile = Path.Combine(artifactsFolder, "content-cache.json"),
};
baker.BakeInto(outputFolder);
foreach (var problem in problems.All)
{
    // The form that MSBuild and editors recognise.
    var (file, line, column) = problem.Place;
    var place = column > 0 ? $"{line},{column}" : $"{line}";
    Console.Error.WriteLine($"{Path.Combine(contentFolder, file)}({place}): error BAKE: {problem.Problem}");
}

if (problems.Any)
{
    return 1;
}

File.WriteAllText(stampFile, stamp);
Console.WriteLine($"baked the content in {clock.Elapsed.TotalSeconds:0.0} s");
return 0;

// Changes whenever a content file does, or the code that reads it.
string Stamp() => Hash.Of(Encoding.UTF8.GetBytes(string.Join('\n',
    new DirectoryInfo(contentFolder).EnumerateFiles("*", SearchOption.AllDirectories)
        .Select(file => $"{file.FullName} {file.Length} {file.LastWriteTimeUtc.Ticks}")
        .Order(StringComparer.Ordinal)
        .Concat(new[] { typeof(Baker), typeof(GameModule), typeof(Runtime) }.Select(type => $"{type.Module.ModuleVersionId}")))));

// Two builds may run at once, say an editor's and a terminal's.
static FileStream TakeTurn(string lockFile)
{
    for (var tries = 0; ; tries++)
    {
        try
        {
            return new FileStream(lockFile, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException) when (tries < 3000)
        {
            // 3000 waits of 200 ms are about ten minutes; after that the exception is let through.
            Thread.Sleep(200);
        }
    }
}
