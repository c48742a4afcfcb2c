/*
 * Starts each edition once without saved data, goes through the menu to chapter 1, and checks that
 * the edition and scene are right and no problem was reported.
 */
namespace Quillfern.Tests;

public class EditionTests
{
    /// <summary>
    /// Taken from the enum, so a new platform is tested without a change here.
    /// </summary>
    public static TheoryData<Platform> Editions => [.. Enum.GetValues<Platform>()];

    [Theory]
    [MemberData(nameof(Editions))]
    public void AFirstStartLeadsThroughTheMenuIntoTheFirstScene(Platform edition)
    {
        List<string> problems = [];
        using var game = new HeadlessGame(new() { Setup = new LaunchOptions { Edition = edition }.Apply });
        using var session = new Session(game, problems.Add);
        session.Begin(1, jump: false);

        Assert.Equal((edition, 1), (Vars.currentPlatform, Global.CurrentSceneID));
        Assert.Empty(problems);
    }
}
