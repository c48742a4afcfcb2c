namespace Quillfern.Tests;

/// <summary>The bakery's rooms say where each need lies, and show what their close-ups have changed.</summary>
public sealed class BakeryTests
{
    /// <summary>
    /// Shaken bare, the grate asks for coal at once, so the lumps can be taken, and asked again says where they are; a flame brought too soon
    /// is told to wait for them, not turned away.
    /// </summary>
    [Fact]
    public void TheBareGrateAsksForCoalAndAFlameTooSoonIsToldToWait()
    {
        using var game = new StoryGame("Scene037");
        game.Player.WaitUntil("Tiliska has had her say", () => !game.Sees("Arrival"), 60);
        game.Do("Firebox", "Riddle");
        game.Run(1);
        Assert.Equal(Vars.read_lok("boiler_riddled"), StoryGame.Said);
        Assert.Equal(Vars.read_lok("boiler_grate_again"), game.AskTwice("Grate")[0]);
        game.Close();
        game.Do("coal");
        game.Run(2);
        Assert.True(game.Sees("BakeryCoal"), "the lump has not gone into the bar");

        DatabaseItem.Change(13909, 0, lamp => lamp.State = States.Enabled);
        game.Resume();
        game.Do("Firebox", "LitMoonLamp", "Grate");
        Assert.Equal(Vars.read_lok("boiler_grate_early"), StoryGame.Said);
    }

    /// <summary>Taken in hand, the belt says where it goes; dragged from its hook onto the pulleys, it goes on as a tap would put it.</summary>
    [Fact]
    public void TheBeltSaysWhereItGoesAndCanBeDraggedOn()
    {
        using var game = new StoryGame("Scene038");
        game.Do("Gearbox", "belt");
        Assert.Equal(Vars.read_lok("waiter_belt"), StoryGame.Said);
        game.Player.Tap("rust");
        game.Run(2);

        game.Player.Drag("belt", "Pulleys");
        game.Run(2);

        Assert.True(game.Player.Find("belted").ActiveInHierarchy);
    }

    /// <summary>The room shows what was done in its close-ups and puzzles: the ash shaken out, the pipes laid, the biscuits spent.</summary>
    [Fact]
    public void TheRoomsShowWhatTheirCloseUpsHaveChanged()
    {
        using (var boiler = new StoryGame("Scene037"))
        {
            Assert.Equal((true, true, false), (Shows(boiler, "room-ashes"), Shows(boiler, "board-tangled"), Shows(boiler, "board-laid")));
            boiler.TakeSteps("Riddle", "Pipes");
            Assert.Equal((false, false, true), (Shows(boiler, "room-ashes"), Shows(boiler, "board-tangled"), Shows(boiler, "board-laid")));
        }

        using var lift = new StoryGame("Scene038");
        lift.TakeSteps("Jar");
        Assert.True(Shows(lift, "stocked"));
        lift.Player.Find<KeshitemObject>("cork").Interact();
        lift.Run(3);
        Assert.False(Shows(lift, "stocked"));

        static bool Shows(StoryGame game, string layer) => game.Player.Find(layer).ActiveInHierarchy;
    }

    /// <summary>Once Mumbel has given up his night-light, Naibour is pleased with him, and is so still when the shop is visited again.</summary>
    [Fact]
    public void NaibourStaysPleasedOnceMumbelHasGivenUpHisNightLight()
    {
        using var game = new StoryGame("Scene035");
        game.TakeSteps("AskMumbel");
        game.Resume();
        game.Run(2);
        Assert.True(Below(game.Player.Find("Naibour")).First(part => part.Name == "happy").Active);

        static IEnumerable<SceneObject> Below(SceneObject thing) => thing.Children.SelectMany(child => Below(child).Prepend(child));
    }

    /// <summary>What looks as if it could be tapped answers, in the rooms and in their close-ups.</summary>
    [Theory]
    [InlineData("Scene037", "", "Shovel", "boiler_shovel")]
    [InlineData("Scene037", "", "Bucket", "boiler_bucket")]
    [InlineData("Scene037", "", "OilCan", "boiler_oil")]
    [InlineData("Scene037", "Firebox", "AshPan", "boiler_ash_pan")]
    [InlineData("Scene037", "Firebox", "Thermometer", "boiler_thermometer")]
    [InlineData("Scene036", "Pegs", "Whisk", "passage_whisk")]
    [InlineData("Scene038", "Gearbox", "IdleGears", "waiter_gears")]
    [InlineData("Scene038", "Gearbox", "DryCan", "waiter_oil")]
    [InlineData("Scene038", "Gearbox", "Screw", "waiter_screw")]
    public void WhatLooksTappableAnswers(string scene, string closeUp, string thing, string says)
    {
        using var game = new StoryGame(scene);
        game.WaitUntilAtRest();
        game.Do([.. new[] { closeUp, thing }.Where(step => step.Length > 0)]);
        Assert.Equal(Vars.read_lok(says), StoryGame.Said);
    }
}
