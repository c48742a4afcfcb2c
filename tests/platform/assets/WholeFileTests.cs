/*
 * Builds a small content folder for each case, holding one baked file twice, unharmed and harmed,
 * with an index that names both. The store opened on that folder loads the two under the same
 * kind, and CheckWhole has to accept the first and refuse the second.
 */
namespace Quillfern.Tests;

/// <summary>The content check reads sounds, films and fonts whole, and names a file that is cut short or damaged.</summary>
public sealed class WholeFileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("ferrowyn-whole-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData(nameof(AudioClip), "wind_up", "cut", "cut short")]
    [InlineData(nameof(AudioClip), "wind_up", "damaged", "damaged in its page")]
    [InlineData(nameof(VideoClip), "kiosk-advert", "cut", "cut short")]
    [InlineData(nameof(Font), "Londrina", "cut", "cut short")]
    public void AFileThatIsNotWholeIsRefusedByName(string kind, string key, string harm, string problem)
    {
        var baked = HeadlessGame.BakedContent;
        // The index gives the baked file's name by kind and key, so a renamed asset fails here,
        // before anything is harmed.
        var file = Path.Combine(baked.Folder, baked.Index[kind]!.Map[key]!.Map["file"]!.Text);
        var bytes = File.ReadAllBytes(file);
        File.WriteAllBytes(Path.Combine(folder, "whole"), bytes);
        if (harm == "cut")
        {
            // The first third is kept, so the headers at the start of the file can still be read.
            bytes = bytes[..(bytes.Length / 3)];
        }
        else
        {
            // Past the headers, into the pictures or the sound.
            bytes[bytes.Length * 2 / 3] ^= 0x5A;
            bytes[(bytes.Length * 2 / 3) + 1] ^= 0x5A;
        }

        File.WriteAllBytes(Path.Combine(folder, "harmed"), bytes);
        File.WriteAllText(
            Path.Combine(folder, ContentStore.IndexFile),
            $"{{\"{kind}\": {{\"whole\": {{\"file\": \"whole\"}}, \"harmed\": {{\"file\": \"harmed\"}}}}}}");
        var content = ContentStore.Open(folder);

        // The kind serves both as the key in the index and as the name of the engine's class.
        var type = typeof(Asset).Assembly.GetType($"Quillfern.Engine.{kind}")!;
        // The unharmed copy is checked first, to show that the refusal comes from the harm and not
        // from the copying or the index.
        content.Load(type, "whole")!.CheckWhole();
        var refusal = Assert.Throws<InvalidDataException>(() => content.Load(type, "harmed")!.CheckWhole());
        Assert.Contains(Path.Combine(folder, "harmed"), refusal.Message);
        Assert.Contains(problem, refusal.Message);
    }
}
