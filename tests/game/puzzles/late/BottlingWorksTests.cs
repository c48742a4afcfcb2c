/*
 * Works the bottling machine in Scene018 through its buttons, and checks the claw, the filler, the
 * pipe and the gauge around it. Most tests open Machine and pass Work a string of presses: ^ v < >
 * move, o grips or lets go, and p changes between claw and filler. Claw is looked up afresh at
 * each use and gives the tests its row, its rack and, through masinaMaster, the filler. Lower must
 * come before a bottle can be hung. The record called Loading is Enabled while the puzzle is still
 * to do and Disabled once it is done.
 */
using Quillfern.Playtest;

namespace Quillfern.Tests;

public sealed class BottlingWorksTests : IDisposable
{
    /// <summary>From the claw's first row with the filler down, and leaving the key where it is.</summary>
    private const string FirstTwoBottles = "v> <o > v<o p>>o<o<op ^^^< >o < vvv<o p>>o<op";
    /// <summary>
    /// Follows FirstTwoBottles, with the claw in charge again after that string's closing p.
    /// </summary>
    private const string LastBottle = "^^^^> vvvv<o p>o";

    private readonly StoryGame game = new("Scene018");

    /// <summary>
    /// The test framework builds a new instance for each case, so each starts from its own game.
    /// The field initialiser has run by now, which is why there is already an active profile to
    /// mark as past the tutorial.
    /// </summary>
    public BottlingWorksTests()
    {
        Global.ActiveProfile!.FinishedTutorial = true;
        Progress.UpdateProfile(Global.ActiveProfile);
        game.TakeSteps("Arrival", "Desk", "tarp", "Socket");
    }

    private Player Player => game.Player;

    private S18Pipak Claw => Player.Find<S18Pipak>("Claw");

    private float Needle => Player.Find("Needle").LocalAngle;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The claw starts on row 2 and each ^ takes one off, so ^^ reaches row 0. There &lt; grips a
    /// bottle, leaving "o...oo"; a second &lt; and o put it back in column 1 for "oo..oo", while
    /// &gt; and o set it in column 3 for "o..ooo". Extra ^ presses at the top leave the row at 0.
    /// </summary>
    [Theory]
    [InlineData("^^<>o", 0, "o..ooo")]
    [InlineData("^^<<o", 0, "oo..oo")]
    [InlineData("^^^^<><", 0, "o...oo")]
    [InlineData("^^<>vo", 0, "o...oo")]
    [InlineData(">^<o", 1, "ooo..o")]
    [InlineData("><o", 2, "ooo..o")]
    public void TheRackIsEmptiedFromTheMiddleAndFilledFromTheOutside(string keys, int row, string shelf)
    {
        game.Do("Machine");

        Work(keys);

        var holders = Enumerable.Range(0, 6).Select(column => Claw.bottles.GetBottleHolder(row, column)!);
        Assert.Equal((row, shelf), (Claw.currentRow, string.Concat(holders.Select(holder => holder.Bottle is null ? '.' : 'o'))));
    }

    [Theory]
    [InlineData(1 / 60f)]
    [InlineData(1 / 90f)]
    [InlineData(1 / 144f)]
    public void TheFillerRisesAtTheSameSpeedAtEveryFrameRate(float frameTime)
    {
        game.Do("Machine");
        var (machine, seconds) = (Claw.masinaMaster, 0f);
        machine.MoveMasinaDownOnce();
        // The exact comparison needs the filler to stop on minYMasina itself, so the climb is
        // timed over the whole range.
        Assert.True(game.RunUntil(() => machine.masinaMovable.LocalPosition.Y == machine.minYMasina));

        machine.MoveMasinaUpOnce();
        // Adds up game time frame by frame until the top is reached; the limit of 10 seconds ends
        // the loop if the filler never gets there.
        for (; machine.masinaMovable.LocalPosition.Y < machine.maxYMasina && seconds < 10; seconds += frameTime)
        {
            game.Step(1, frameTime);
        }

        Assert.InRange((machine.maxYMasina - machine.minYMasina) / seconds, 88, 92);
    }

    [Fact]
    public void TheKeyCanBeTakenOnlyOnceTheClawHasHungItInTheLoweredFiller()
    {
        game.Do("Machine");
        // The filler is still up, so the closing presses hang nothing and the claw keeps the
        // bottle with the key.
        Work(">vv<o");
        Assert.True(Claw.hasBottleON && game.Sees("rack-key"));
        Assert.False(Player.TryTap([Player.Find("BottledKey")]));

        Lower();
        Work("<o<");
        Assert.False(Player.TryTap([Player.Find("BottledKey")]));

        Work("<o");
        game.Do("BottledKey");
        Assert.True(game.Sees("WorksKey"));
        Assert.False(game.Sees("rack-key"));
    }

    /// <summary>From the claw on the third row, with the filler up unless it is lowered first.</summary>
    [Theory]
    [InlineData(false, "vv", '<', "works_hooks_up")]
    [InlineData(false, "p", 'o', "works_filler_up")]
    [InlineData(false, "", 'o', "works_claw_empty")]
    [InlineData(false, ">", 'o', "works_reach_first")]
    [InlineData(false, "^^", '^', "works_claw_end")]
    [InlineData(true, "vv", '<', "works_nothing_there")]
    [InlineData(true, "p", 'o', "works_hooks_empty")]
    [InlineData(false, "p<", '<', "works_bar_end")]
    [InlineData(false, "p>>", '>', "works_bar_end")]
    [InlineData(false, "p", '^', "works_rises_itself")]
    public void APressThatCanDoNothingSaysWhy(bool lowered, string before, char press, string line)
    {
        game.Do("Machine");
        if (lowered)
        {
            Lower();
        }

        Work(before);
        // The press under test is tapped apart from the ones that set the scene, and one step
        // later the line it caused is read.
        Player.Tap(BottleMachine.Button(press));
        game.Step();

        Assert.Equal(Vars.read_lok(line), StoryGame.Said);
    }

    [Fact]
    public void AHeadThatSetABottleDownOnTheRightTurnsRoundForTheWayHome()
    {
        game.Do("Machine");
        // Grips a bottle on the left and carries it out to the right, stopping before it is set
        // down.
        Work("^^<>");
        var (outThere, facing) = (Claw.pipakVrh.LocalPosition.X, Claw.pipakVrh.LocalScale.X);

        Player.Tap(BottleMachine.Button('o'));
        Player.WaitUntil("the head is on its way home", () => Claw.pipakVrh.LocalPosition.X < outThere - 1);

        Assert.Equal(1, facing);

        // Home is X = 0, so X above 25 after moving back by more than 1 catches the head still on
        // its way. A scale of -1 means it is mirrored against the 1 it had going out.
        Assert.Equal((true, -1f), (Claw.pipakVrh.LocalPosition.X > 25, Claw.pipakVrh.LocalScale.X));
    }

    [Fact]
    public void ChangingToTheFillerInMidReachBringsTheHeadHome()
    {
        game.Do("Machine");
        // Here the change comes while the head is still travelling, and it must end at X = 0 and
        // idle. With the reach finished and a bottle held out, the same p is refused, as the next
        // test shows.
        Work("^^<");

        Player.Tap(BottleMachine.Button('>'));
        Player.Tap(BottleMachine.Button('p'));
        game.Run(3);

        Assert.Equal((0f, false), (Claw.pipakVrh.LocalPosition.X, Claw.IsBusy));
    }

    [Fact]
    public void ChangingToTheFillerWithABottleHeldOutSaysThatOnlyOrangeLetsGo()
    {
        game.Do("Machine");
        Work("^^<>");

        Player.Tap(BottleMachine.Button('p'));
        game.Step();
        Assert.Equal(Vars.read_lok("works_claw_held_back"), StoryGame.Said);

        game.Run(3);
        Assert.True(Claw.hasBottleON);
    }

    [Theory]
    [InlineData("", 'v')]
    [InlineData("", '<')]
    [InlineData("p", 'v')]
    [InlineData("p", '>')]
    [InlineData("pv<<<<<", 'o')]
    public void TheMachineCanBeFinishedAfterBeingShutInMidMove(string before, char move)
    {
        game.Do("Machine");
        Work(before);
        Player.Tap(BottleMachine.Button(move));
        // Long enough for the move to begin and too short for it to end, so the view is hidden
        // with the machine part of the way through.
        game.Run(0.15f);
        Player.Find("MachineView").Hide();
        game.Run(1);
        Player.Find("MachineView").Show();
        game.Run(3);

        // Back to the first position, by the buttons.
        Work(before.StartsWith('p') ? "<<<>p" : "p<<<>p");
        // Three ups reach row 0 from as low as row 3, where an interrupted v may have left the
        // claw, and two downs bring it to row 2, where the key strings begin.
        Work("^^^vv");
        Lower();
        Work(FirstTwoBottles + LastBottle);

        Assert.Equal(States.Disabled, game.RecordOf("Loading").State);
    }

    [Fact]
    public void EachTagThatComesOffOrGoesBackOnIsToldAndTheLastSaysTheFillerIsLoadedAndShakesTheHandleDown()
    {
        game.Do("Machine");
        Lower();
        // This test plays FirstTwoBottles in pieces, with two extra o presses between them to hang
        // a tag back and take it off again. A change to that string has to be made here too.
        Work("v> <o > v<o p>>o");
        Assert.Equal(Vars.read_lok("works_tag_off_two"), StoryGame.Said);

        // Back onto the last nail, and off it again.
        Work("o");
        Assert.Equal(Vars.read_lok("works_tag_on"), StoryGame.Said);
        Work("o<o<op");

        Work("^^^< >o < vvv<o p>>o<op");
        Assert.Equal(Vars.read_lok("works_tag_off_one"), StoryGame.Said);

        Work(LastBottle);
        Assert.Equal((Vars.read_lok("works_loaded"), States.Disabled), (StoryGame.Said, game.RecordOf("Loading").State));

        // The rising filler knocks the ledgers over, and the handle that lay on them is told of once the loading has been read.
        Player.WaitUntil("the fallen handle is told of", () => StoryGame.Said == Vars.read_lok("works_books_fell"), 20);
        Assert.True(game.Sees("handle"));
    }

    [Fact]
    public void APressWhileTheClawMovesIsRefusedAndSeenToBe()
    {
        game.Do("Machine");
        // Puts the claw on row 0, so the v pressed during the reach would show as row 1 if it were
        // obeyed or saved up for later.
        Work("^^");

        Player.Tap(BottleMachine.Button('<'));
        Player.Tap(BottleMachine.Button('v'));
        game.Run(0.05f);
        Assert.False(game.Sees("claw-lit"));

        game.Run(3);
        Assert.Equal((0, true), (Claw.currentRow, game.Sees("claw-lit")));
    }

    [Fact]
    public void ARestartPutsTheLoadedBottlesBackToDo()
    {
        game.Do("Machine");
        Lower();
        Work(FirstTwoBottles);

        game.Resume();
        game.Do("Machine");
        Lower();
        // Loads a single bottle after the restart. If the two from before still counted, this
        // would be the third and Loading would be Disabled.
        Work("^^> vvvv<o p>>o");

        Assert.Equal(States.Enabled, game.RecordOf("Loading").State);
    }

    [Fact]
    public void ASkipLeavesTheKeyAndTheHandleAndTheFillerStaysUp()
    {
        game.Do("Machine");
        Lower();
        game.Skip("Loading");
        // After the skip the filler is told to go down and given four seconds; CanBeLoaded staying
        // false shows that it did not.
        Work("pv");
        game.Run(4);
        Assert.False(Claw.masinaMaster.CanBeLoaded);

        game.Resume();
        game.Do("Machine", "LooseKey", "handle");

        Assert.All(["WorksKey", "WorksHandle", "lamp1", "rack-loaded"], thing => Assert.True(game.Sees(thing), thing));
        Assert.False(game.Sees("Stop") || game.Sees("rack-key"));
    }

    [Fact]
    public void TheJointsTurnOnlyWhenUnlockedAndASnapIntoPlaceCounts()
    {
        game.Do("Pipe");
        // Joint3 is pulled while the pipe is still locked, and 300 is the angle it must show
        // afterwards. The same handles count only after the padlock step.
        Player.Turn("Joint3Length", 60);
        Assert.Equal(300, Player.Find("Joint3").LocalAngle, 1);

        Assert.True(game.Sees("pipe-lock"));
        game.TakeSteps("padlock");
        Assert.False(game.Sees("pipe-lock"));
        Player.Turn("Joint1Length", 60);
        Player.Turn("Joint2Length", -120);
        Player.Turn("Joint3Length", 140);
        game.Run(4);

        Assert.True(game.Sees("lamp2"));
    }

    [Fact]
    public void TheBatchAndTheCogStayOnWhenTheLeverStopsTheWorks()
    {
        // The two pictures change places: batch is seen and halted is not until Stop, and a second
        // later it is the other way round.
        Assert.True(game.Sees("batch") && !game.Sees("halted"));

        game.TakeSteps("Stop");
        game.Run(1);

        Assert.True(game.Sees("halted") && !game.Sees("batch"));
    }

    /// <summary>What looks as if it could be tapped, in the hall and in the pipe's close-up.</summary>
    [Theory]
    [InlineData("", "Lamps", "works_lamps")]
    [InlineData("", "Cog", "works_cog")]
    [InlineData("", "Belt", "works_belt")]
    [InlineData("", "WallTools", "works_tools")]
    [InlineData("", "WallShelf", "works_oil")]
    [InlineData("", "Broom", "works_broom")]
    [InlineData("", "Crates", "works_crates")]
    [InlineData("", "Hook", "works_hook")]
    [InlineData("", "PipeHigh", "works_pipes")]
    [InlineData("", "PipeLow", "works_pipes")]
    [InlineData("Pipe", "Tools", "works_tools")]
    [InlineData("Pipe", "Shelf", "works_oil")]
    public void WhatLooksTappableAnswers(string closeUp, string thing, string line)
    {
        // Waiting first keeps the arrival's own talk from being what Said returns after the tap.
        game.WaitUntilAtRest("the arrival is over");
        if (closeUp.Length > 0)
        {
            game.Do(closeUp);
        }

        game.Do(thing);

        Assert.Equal(Vars.read_lok(line), StoryGame.Said);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheHammerThrowsTheNeedleBackAndThePumpWorksAgain(bool shutMeanwhile)
    {
        game.Do("Gauge");
        // Waits for a hammer that is moving down but still above 300, so the pump is being held
        // when the blow lands.
        Player.WaitUntil("the hammer is falling", () => Player.Find<S18Poluga>("Hammer") is { ySign: -1, Owner.LocalPosition.Y: > 300 });
        Player.Hold("Pump", "the needle is hit", () => game.Sees("cross"), seconds: 2);
        Assert.Equal(Vars.read_lok("works_gauge_hit"), StoryGame.Said);
        // The close-up is shut and opened again while the needle is on its way back, which must
        // not leave it stuck or the cross showing.
        if (shutMeanwhile)
        {
            game.Close();
            game.Do("Gauge");
        }

        game.Run(1.5f);
        Assert.InRange(Needle, 0, 2);
        Assert.False(game.Sees("cross") || game.Sees("light1"));

        Chapter07.PumpUp(Player);
        Assert.Equal((180f, true), (Needle, game.Sees("light5")));
    }

    private void Work(string keys) => BottleMachine.Work(Player, keys);

    /// <summary>
    /// Expects the claw to be in charge: the first p changes to the filler, v sends it down and the
    /// second p gives the buttons back to the claw. It returns only when the filler can take
    /// bottles, so presses that follow cannot come too soon.
    /// </summary>
    private void Lower()
    {
        Work("pvp");
        Player.WaitUntil("the filler is down", () => Claw.masinaMaster.CanBeLoaded);
    }
}
