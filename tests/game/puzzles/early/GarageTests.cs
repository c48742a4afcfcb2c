namespace Quillfern.Tests;

/// <summary>What the walkthrough never does in the garage: offering the crank to the wrong part of the truck, and asking too early.</summary>
public sealed class GarageTests : IDisposable
{
    /// <summary>The crank handle, which the kiosk's stockroom gives.</summary>
    private const int CrankHandle = 1392;

    private readonly StoryGame game = new("Scene005");

    public GarageTests()
    {
        Global.ActiveProfile!.FinishedTutorial = true;
        Progress.UpdateProfile(Global.ActiveProfile);
        Switching.SetStateByID(CrankHandle, States.Enabled);
        game.Resume();
        game.WaitUntilAtRest("Naibour has had her say");
    }

    public void Dispose() => game.Dispose();

    /// <summary>Every part of the truck that the crank is not for says what that part wants, and where the crank goes.</summary>
    [Theory]
    [InlineData("Hub", "garage_hub_miss")]
    [InlineData("Studs", "garage_studs_miss")]
    [InlineData("Tank", "garage_tank_miss")]
    [InlineData("Lamp", "garage_lamp_miss")]
    [InlineData("NotYet", "garage_not_yet")]
    public void TheCrankOfferedToAnotherPartOfTheTruckSaysWhereItGoes(string part, string line)
    {
        if (part == "Studs")
        {
            game.TakeSteps("Hub");
        }

        game.Do("CrankHandle", part);

        Assert.Equal(Vars.read_lok(line), StoryGame.Said);
        Assert.True(game.Sees("CrankHandle"));
    }

    [Fact]
    public void TheTruckAskedAgainSaysWhereTheCrankGoes() =>
        Assert.Equal([Vars.read_lok("garage_truck"), Vars.read_lok("garage_truck_again")], game.AskTwice("body"));
}
