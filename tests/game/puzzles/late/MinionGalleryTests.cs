/*
 * Checks the minion fights of Scene030 and Scene031 where they are skipped, restarted or hit at
 * the wrong moment, and the ending that follows them. RoofFight starts the second scene at its
 * fight, while Flying and Zoom reduce the state of a fight to two numbers that can be compared in
 * one tuple. Most checks come after Resume, so they test what was saved as well as what was shown.
 */
using Quillfern.Playtest;

namespace Quillfern.Tests;

public sealed class MinionGalleryTests
{
    [Fact]
    public void SkippingEachWaveOnTheStairsOpensItsZoneAndTheZoomSurvivesARestart()
    {
        using var game = new StoryGame("Scene030");
        game.TakeSteps("Arrival", "chest", "darts");

        game.Skip("FirstWave");
        game.Resume();
        // Skipping the first wave leaves the tower at scale 1.2 with its guard gone; the second
        // takes it to 1.4.
        Assert.Equal((1.2f, true, false), (Zoom(game, "Tower"), game.Sees("Movement"), game.Sees("Guard1")));

        // Calls the clock's last action directly, ahead of the steps that mend it, so the clock
        // has to refuse by itself.
        game.Player.Find<S30PZmaster>("Clockwork").FinalInteract();
        Assert.False(game.Sees("SecondWave"), "the clock started before it was mended");

        game.TakeSteps("nightcap", "Axle", "rust", "Start");
        game.Resume();
        game.Skip("SecondWave");
        game.Resume();
        Assert.Equal((1.4f, false, false), (Zoom(game, "Tower"), game.Sees("LeftGate"), game.Sees("Sentry1")));
    }

    [Fact]
    public void ARestartBringsBackTheWholeOfTheCurrentWave()
    {
        using var game = RoofFight();
        // Stops with five of the six raiders flying. The restart must bring back six, and not the
        // first wave's Scout1.
        Chapter12.ThrowUntil(game.Player, "one of the second wave is down", () => game.Sees("Raider6") && Flying(game) == 5);

        game.Resume();

        Assert.Equal((6, 1.2f, false), (Flying(game), Zoom(game, "Scene/View"), game.Sees("Scout1")));
    }

    [Fact]
    public void AMinionWhoseLightIsOutIgnoresDarts()
    {
        using var game = RoofFight();
        Chapter12.ThrowUntil(game.Player, "the last wave comes", () => game.Sees("Shade1"));
        var minion = game.Player.Find<S31MinionTarget>("Shade1");

        game.Player.WaitUntil("its light is out", () => !minion.targetable);
        // Die is called directly because aiming a dart at the right moment would be chancy; a
        // minion that cannot be targeted has to survive it.
        minion.Die();

        Assert.True(game.Sees("Shade1"));
    }

    [Fact]
    public void SkippingTheRoofEndsTheFightWithoutTheAchievement()
    {
        using var game = RoofFight();

        game.Skip("Swarm");
        game.Resume();

        Assert.Equal((0, 1f, true), (Flying(game), Zoom(game, "Scene/View"), game.Sees("Beaten")));
        Assert.NotEqual(AchievementsManager.Earned, AchievementsManager.instance.GetAchievementCount((int)Achievement.PL_KNOCKOUT));
    }

    [Fact]
    public void TheEndingLeadsToTheMenuAndPlayComesBackToTheSunrise()
    {
        using var game = new StoryGame("Scene031");
        game.TakeSteps("Standoff", "Swarm", "Beaten", "Pull");
        game.Player.WaitUntil("the sun is up", () => game.Sees("Needless"));
        AssertTheThemeIsHeard(game);
        game.TakeSteps("Needless", "Farewell");

        game.Do("IntoTheMorning");
        game.Player.WaitUntil("the film is over", () => game.Sees("ButtonPlay"));
        Assert.True(Global.ActiveProfile!.GameFinished);

        // This profile has never been asked for its difficulty, but it has begun, so Play is not the start of a new game.
        game.Do("ButtonPlay");
        game.Player.WaitUntil("the roof is back, by day", () => game.Sees("IntoTheMorning") && game.Sees("DayRoof"));
        AssertTheThemeIsHeard(game);
    }

    /// <summary>It has faded in by the time the sun is up, and is faded in again on a later visit.</summary>
    private static void AssertTheThemeIsHeard(StoryGame game)
    {
        // Leaves time for the fade. The volume is then rounded to two places, so a value a hair
        // below 1 passes.
        game.Run(4.5f);
        var theme = game.Player.Find<AudioSource>("Theme");
        Assert.Equal(("music_00", true, 1), (theme.Clip?.Key, theme.IsPlaying, MathF.Round(theme.Volume, 2)));
    }

    private static StoryGame RoofFight()
    {
        var game = new StoryGame("Scene031");
        game.TakeSteps("Standoff");
        return game;
    }

    /// <summary>
    /// A minion that is hidden, or whose parent is hidden, does not count.
    /// </summary>
    private static int Flying(StoryGame game) => game.Player.All<Minion>().Count(minion => minion.Owner.ActiveInHierarchy);

    /// <summary>
    /// Rounded because the tuples are compared exactly: a scale of 1.2000002 must equal 1.2.
    /// </summary>
    private static float Zoom(StoryGame game, string root) => MathF.Round(game.Player.Find(root).LocalScale.X, 2);
}
