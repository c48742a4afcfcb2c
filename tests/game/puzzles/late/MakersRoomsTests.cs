using Quillfern.Playtest;

namespace Quillfern.Tests;

public sealed class HippoPegTests : IDisposable
{
    private readonly StoryGame game = new("Scene015");

    public HippoPegTests()
    {
        game.TakeSteps("Arrival", "Gums");
        game.Do("Jaw");
    }

    private string Card => new[] { "pattern1", "pattern2", "pattern3" }.Single(game.Sees);

    public void Dispose() => game.Dispose();

    [Fact]
    public void OnlyTheCardThatIsShownCountsAndItIsResumed()
    {
        Chapter06.SetPegs(game.Player, 1);
        Assert.Equal("pattern1", Card);

        Chapter06.SetPegs(game.Player, 0);
        game.Resume();
        game.Do("Jaw");

        Assert.Equal("pattern2", Card);
    }

    [Theory]
    [InlineData("peg-moon", 800, 200)]
    [InlineData("peg-leaf", 2000, 900)]
    public void APegKeepsToItsSlotAndStopsAtItsEnd(string name, int x, int y)
    {
        var peg = game.Player.Find<S15Pipci>(name);

        game.Player.Press(name);
        game.Player.MoveTo((x, y), 1);

        Assert.InRange(Vector3.Distance(peg.Owner.Position, peg.SnapPozicije[^1].Position), 0, 0.45f);
        game.Player.Release();
        Assert.Equal(3, peg.currentPos);
    }

    [Fact]
    public void ADragThatIsCutShortPutsThePegBack()
    {
        var peg = game.Player.Find("peg-star");
        var rest = peg.LocalPosition;
        game.Player.Press("peg-star");
        game.Player.MoveTo("star3", 0.5f);

        game.Player.Find<KeshScaleAnimatedZZ>("JawView").CloseZZ();
        game.Run(1);
        game.Release();
        game.Do("Jaw");

        Assert.InRange(Vector3.Distance(rest, peg.LocalPosition), 0, 1);
    }

    [Fact]
    public void SkippingMakesHerSmile()
    {
        game.Skip("Smile");

        Assert.True(game.Sees("grin") && game.Sees("Squint"));
    }

    [Fact]
    public void WhenSheRollsAwayTheSwanIsWoundBackUpOutOfHerWay()
    {
        game.Close();
        game.TakeSteps("Winch", "Wind", "Smile", "Squint");
        game.Run(3);

        Assert.Equal((true, false, false), (game.Sees("swan-up"), game.Sees("swan-low"), game.Sees("swan-high")));
    }

    [Fact]
    public void TheGlassesStayOnTheSwanUntilItIsDown()
    {
        game.Close();
        game.TakeSteps("Wind", "glasses-swan");
        Assert.False(game.Sees("glasses"));

        game.Run(3);
        game.Do("glasses-swan");

        Assert.True(game.Sees("glasses"));
    }
}

public sealed class NotYetTests : IDisposable
{
    private StoryGame? game;

    public void Dispose() => game?.Dispose();

    [Theory]
    [InlineData("Scene015", new[] { "Arrival" }, "Gums", "carousel_gums", "carousel_gums_again")]
    [InlineData("Scene015", new[] { "Arrival" }, "Winch", "carousel_winch", "carousel_winch_again")]
    [InlineData("Scene016", new[] { "Entering" }, "Frame", "office_frame", "office_frame_again")]
    [InlineData("Scene016", new[] { "Entering" }, "NightLight", "office_night_light", "office_night_light_again")]
    [InlineData("Scene015", new[] { "Arrival" }, "sliver", "carousel_sliver_not_yet", "carousel_sliver_not_yet")]
    [InlineData("Scene016", new[] { "Entering", "Unhook", "Keypad" }, "safe-shard", "office_shard_not_yet", "office_shard_not_yet")]
    public void WhatIsNotReadySaysWhatItWaitsForAndMorePlainlyWhenAskedAgain(string scene, string[] steps, string thing, string first,
        string again)
    {
        game = new(scene);
        game.TakeSteps(steps);
        if (thing == "safe-shard")
        {
            game.Do("Safe");
        }

        Assert.Equal([Vars.read_lok(first), Vars.read_lok(again)], game.AskTwice(thing));
    }

    [Fact]
    public void TheShardInTheSafeCanBeTakenOnceTheMirrorHasBeenSeen()
    {
        game = new("Scene016");
        game.TakeSteps("Entering", "Unhook", "Keypad");
        game.Do("Frame", "Safe", "safe-shard");

        Assert.False(game.Player.Sees("safe-shard"));
    }
}

public sealed class OfficeTests : IDisposable
{
    private readonly StoryGame game = new("Scene016");

    public OfficeTests() => game.TakeSteps("Entering", "Unhook", "Frame");

    private string Placed => string.Concat("123456".Where(piece => game.Sees($"set{piece}")));

    private string Loose => string.Concat("123456".Where(piece => game.Sees($"loose{piece}")));

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheSafeOpensOnTheLastFourDigits()
    {
        game.Do("Safe", "Key7", "Key7", "Key9", "Key4", "Key7");
        Assert.Equal(("7947", false), (game.Player.Read("Display"), game.Sees("safe-shard")));

        game.Do("Key2");

        Assert.True(game.Sees("safe-shard"));
    }

    [Fact]
    public void APieceSetTooLatePrisesOutThoseAboveItAndTheMirrorCanStillBeMended()
    {
        game.Do("Mirror");
        Insert("613524");
        Assert.Equal(("124", "356", false), (Placed, Loose, game.Sees("IntoMirror")));

        game.Resume();
        game.Do("Mirror");
        Assert.Equal(("124", "356"), (Placed, Loose));

        Insert("61352");
        Assert.True(game.Sees("IntoMirror"));
    }

    [Theory]
    [InlineData("Safe", "Keypad", "safe-shard")]
    [InlineData("Mirror", "Mending", "IntoMirror")]
    public void SkippingGivesWhatSolvingWould(string hotSpot, string puzzle, string reward)
    {
        game.Do(hotSpot);

        game.Skip(puzzle);

        Assert.True(game.Sees(reward));
    }

    private void Insert(string pieces) => game.Do([.. pieces.SelectMany(piece => new[] { $"loose{piece}", $"gap{piece}" })]);
}
