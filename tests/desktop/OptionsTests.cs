/*
 * Checks that WindowOptions.Parse turns command-line words into window and launch options, and
 * that a bad line throws a UsageException whose message holds the fault.
 */
namespace Quillfern.Tests;

public sealed class OptionsTests
{
    [Fact]
    public void OptionsAreReadInAnyOrder()
    {
        var options = WindowOptions.Parse(["--fullscreen", "--data-dir", "my saves", "--language", "ger", "--size", "800x600", "--store", "sqlite"]);
        Assert.Equal(new LaunchOptions { Language = "ger", Store = StoreKind.Sqlite }, options.Launch);
        Assert.Equal((true, "my saves", new Vector2(800, 600)), (options.FullScreen, options.DataFolder, options.Size));
    }

    /// <summary>
    /// The line is split at spaces. In "--data-dir --fullscreen" the second word must be read as an
    /// option, not as the folder's name.
    /// </summary>
    [Theory]
    [InlineData("--sound", "--sound")]
    [InlineData("play", "play")]
    [InlineData("--size", "needs a value")]
    [InlineData("--data-dir --fullscreen", "needs a value")]
    [InlineData("--language ita", "ita")]
    [InlineData("--edition 1", "--edition")]
    [InlineData("--size 800", "800")]
    [InlineData("--size 0x600", "0x600")]
    [InlineData("--size 99999x600", "99999x600")]
    public void ABadCommandLineIsRefusedWithItsFault(string line, string fault) =>
        Assert.Contains(fault, Assert.Throws<UsageException>(() => WindowOptions.Parse(line.Split(' '))).Message);
}
