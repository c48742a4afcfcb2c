/*
 * Checks how settings and other data files reach the disk and survive damage, failed writes and
 * restarts. Settings are changed in memory and written when the frame ends, so tests step the game
 * before looking at the file and restart it to read the values back. Files are written under a
 * temporary name first, and unreadable ones are set aside under a suffix.
 */
namespace Quillfern.Tests;

public sealed class StorageTests : IDisposable
{
    private readonly Stage game = Stage.Prepare();

    private string SettingsPath => DataFiles.PathOf(Settings.FileName);

    public void Dispose() => game.Dispose();

    [Fact]
    public void SettingsReachTheDiskAtTheEndOfTheirFrameAndSurviveARestart()
    {
        Settings.SetInt("coins", 7);
        Settings.SetFloat("level", -12.5f);
        // The string set next replaces this number, so GetInt must later fall back to its default
        // of -1.
        Settings.SetInt("name", 1);
        Settings.SetString("name", "蒂莉 \"T\"");
        Settings.SetInt("gone", 1);
        Settings.Delete("gone");
        Assert.False(File.Exists(SettingsPath));
        game.Step();
        Assert.True(File.Exists(SettingsPath));

        game.Restart();
        Assert.Equal((7, -12.5f, "蒂莉 \"T\""), (Settings.GetInt("coins"), Settings.GetFloat("level"), Settings.GetString("name")));
        Assert.Equal(-1, Settings.GetInt("name", -1));
        Assert.False(Settings.Has("gone"));

        // With the file gone, setting the value it already has shows that an unchanged setting
        // causes no write.
        File.Delete(SettingsPath);
        Settings.SetInt("coins", 7);
        game.Step();
        Assert.False(File.Exists(SettingsPath));
    }

    [Theory]
    [InlineData("")]
    [InlineData("""{"ints": {"coins": 7""")]
    [InlineData("""{"ints": {"coins": "seven"}}""")]
    [InlineData("""{"ints": null}""")]
    [InlineData("null")]
    public void ADamagedSettingsFileIsSetAsideAndDefaultsApply(string damaged)
    {
        // The first set-aside name is already taken, so the damaged file must go to the name
        // ending in 2 and leave the earlier one alone.
        File.WriteAllText(SettingsPath + DataFiles.SetAsideSuffix, "an earlier casualty");
        File.WriteAllText(SettingsPath, damaged);
        // This has to be the first read of the settings, as the damaged file is found only when
        // they are loaded.
        Assert.Equal(10, Settings.GetInt("coins", 10));
        Settings.SetInt("coins", 3);
        game.Restart();

        Assert.Equal(3, Settings.GetInt("coins"));
        Assert.Equal("an earlier casualty", File.ReadAllText(SettingsPath + DataFiles.SetAsideSuffix));
        Assert.Equal(damaged, File.ReadAllText(SettingsPath + DataFiles.SetAsideSuffix + "2"));
    }

    [Fact]
    public void SettingsThatCannotBeWrittenAreReportedOnceAndWrittenAtShutdown()
    {
        // A directory under the temporary name blocks every attempt. Ten frames pass, yet one
        // error is expected.
        var obstacle = Directory.CreateDirectory(SettingsPath + DataFiles.TemporarySuffix);
        Settings.SetInt("coins", 7);
        game.Step(10);
        Assert.StartsWith($"Cannot write {SettingsPath}", Assert.Single(game.Errors));
        game.Errors.Clear();

        obstacle.Delete();
        game.Restart();
        Assert.Equal(7, Settings.GetInt("coins"));
    }

    [Fact]
    public void AWriteThatFailsHalfWayLeavesTheOldFile()
    {
        Assert.True(DataFiles.WriteText("saves/one", "old"));
        // The callback fails after two bytes have been flushed. The old text must remain, and the
        // single file in the folder shows that the temporary one was removed.
        Assert.False(DataFiles.Write("saves/one", file =>
        {
            file.Write("ne"u8);
            file.Flush();
            throw new IOException("No space left on device");
        }));

        Assert.Equal("old", DataFiles.ReadText("saves/one"));
        Assert.Single(Directory.GetFiles(DataFiles.PathOf("saves")));
        Assert.Contains("No space left", Assert.Single(game.Errors));
        game.Errors.Clear();
    }

    [Fact]
    public void NothingIsWrittenOutsideTheDataFolder() =>
        Assert.All(
            ["../escaped", "/tmp/escaped", game.DataFolder + "-sibling/escaped"],
            name => Assert.Throws<ArgumentException>(() => DataFiles.WriteText(name, "")));
}
