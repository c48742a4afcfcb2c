/*
 * Checks that events are appended to one file across a restart, with the name last on each line,
 * and that a failed write makes Send return false.
 */
namespace Quillfern.Tests;

public sealed class AnalyticsTests
{
    [Fact]
    public void EventsAreAppendedToAFileAndOneThatCannotBeWrittenIsReportedAsUnsent()
    {
        using var game = new BareGame();
        var file = DataFiles.PathOf(AnalyticsFile.FileName);
        Assert.True(Analytics.Send("first"));
        game.Restart();
        Assert.True(Analytics.Send("second"));
        Assert.Equal(["first", "second"], File.ReadLines(file).Select(line => line.Split(' ')[^1]));

        // A directory under the file's name makes the append fail.
        File.Delete(file);
        Directory.CreateDirectory(file);
        Assert.False(Analytics.Send("third"));
    }
}
