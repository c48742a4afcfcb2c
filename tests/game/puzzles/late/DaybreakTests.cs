namespace Quillfern.Tests;

/// <summary>The tower and the roof: their rooms keep up with their close-ups, and what looks as if it could be tapped answers.</summary>
public sealed class DaybreakTests
{
    /// <summary>A step in a close-up takes its part out of the room's picture, or puts one in, and a restart keeps it so.</summary>
    [Theory]
    [InlineData("Scene030", "nightcap", "cabinet-nightcap", null)]
    [InlineData("Scene030", "rust", "cabinet-rust", null)]
    [InlineData("Scene030", "Axle", null, "cabinet-cog")]
    [InlineData("Scene030", "spoon", "winch-spoon", null)]
    [InlineData("Scene030", "frayed", "winch-frayed", "winch-rope")]
    [InlineData("Scene030", "Pan", null, "winch-weights")]
    [InlineData("Scene031", "wire", "wired", null)]
    [InlineData("Scene031", "wax", "sealed", null)]
    public void TheRoomShowsWhatItsCloseUpHasChanged(string scene, string step, string? goes, string? comes)
    {
        using var game = new StoryGame(scene);
        AssertShown(before: true);

        game.TakeSteps(step);
        game.Resume();

        AssertShown(before: false);

        void AssertShown(bool before)
        {
            Assert.True(goes is null || game.Player.Find(goes).ActiveInHierarchy == before, $"{goes} is {(before ? "missing" : "still there")}");
            Assert.True(comes is null || game.Player.Find(comes).ActiveInHierarchy != before, $"{comes} is {(before ? "there too soon" : "missing")}");
        }
    }

    /// <summary>Each after the steps that bring it into reach: on the roof, the fight takes every tap for its darts until it is over.</summary>
    [Theory]
    [InlineData("Scene030", "Teacher", "tower_dorrin")]
    [InlineData("Scene031", "Carried/Staff", "roof_staff", "Standoff", "Swarm", "Beaten")]
    [InlineData("Scene031", "Carried/HandLantern", "roof_dorrin_lantern", "Standoff", "Swarm", "Beaten")]
    public void WhatLooksAsIfItCouldBeTappedAnswers(string scene, string thing, string line, params string[] steps)
    {
        using var game = new StoryGame(scene);
        game.TakeSteps(steps);
        game.WaitUntilAtRest();
        game.Do(thing);
        Assert.Equal(Vars.read_lok(line), StoryGame.Said);
    }

    /// <summary>Once the corkscrew is in, the cork waits for the sunrise to be poured, and the lanterns know when it has been.</summary>
    [Fact]
    public void TheSunriseGoesIntoTheBottleBeforeTheCorkComesOut()
    {
        using var game = new StoryGame("Scene031");
        game.TakeSteps("Standoff", "Swarm", "Beaten", "wire", "wax", "Plug");
        Assert.Equal([Vars.read_lok("roof_cork_wait"), Vars.read_lok("roof_cork_wait_again")], game.AskTwice("Corkscrew"));

        game.Do("Pour");
        game.Do("Emptied/Staff");
        Assert.Equal(Vars.read_lok("roof_staff_empty"), StoryGame.Said);
        game.Do("Emptied/HandLantern");
        Assert.Equal(Vars.read_lok("roof_dorrin_lantern_empty"), StoryGame.Said);
    }
}
