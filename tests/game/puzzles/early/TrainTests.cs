/*
 * Plays the railway scene from an opened shed: the constructor takes the steps through Arrival and
 * Power, taps Shed and lets it settle, and each test goes on from there. A test that wants the
 * station closes the shed's view first, and one that resumes taps Shed again before it looks at
 * the trains.
 */
namespace Quillfern.Tests;

public sealed class TrainTests : IDisposable
{
    private readonly StoryGame game = new("Scene013");

    public TrainTests()
    {
        game.TakeSteps("Arrival", "Power");
        game.Do("Shed");
        game.Run(4);
    }

    public void Dispose() => game.Dispose();

    /// <summary>The station's close-up shuts once its rail and gem are taken; tapped again, the station still has a word to say.</summary>
    [Fact]
    public void TheStationAnswersOnceItsCloseUpHasDoneItsWork()
    {
        game.Close();
        game.Do("Gap", "Station", "front", "StationGem", "rail", "StationDone");
        Assert.Equal((Vars.read_lok("railway_station_done"), false), (StoryGame.Said, game.Sees("StationView")));
    }

    [Fact]
    public void APartOnTheWrongShadowGoesBack()
    {
        game.Do("Loose11", "Place12/Slot");

        Assert.True(game.Sees("Loose11") && game.Sees("Place12/Slot"));
    }

    /// <summary>
    /// Each part gets its own list of positions over 270 steps. The highest Y less the lowest is
    /// its whole travel, from 2 to 4 with a little room for rounding, and a single distinct X means
    /// that it never moves sideways.
    /// </summary>
    [Fact]
    public void ThePartsBobOnTheirTray()
    {
        var parts = Scenes.Find<random_moveXorY>()!.floatingItems;
        var places = parts.ConvertAll(_ => new List<Vector3>());
        for (var i = 0; i < 270; i++)
        {
            game.Step();
            parts.ForEach(part => places[parts.IndexOf(part)].Add(part.LocalPosition));
        }

        Assert.Equal(4, parts.Count);
        Assert.All(places, place => Assert.InRange(place.Max(at => at.Y) - place.Min(at => at.Y), 2, 4.01f));
        Assert.All(places, place => Assert.Single(place.Select(at => at.X).Distinct()));
    }

    /// <summary>
    /// The resume comes right after the fourth part, before the filled train can leave, so the
    /// change to the second has to be made up on return.
    /// </summary>
    [Fact]
    public void ATrainThatIsLeftJustAsItFillsStillMakesWayForTheNext()
    {
        game.TakeSteps("Place11/Slot", "Place12/Slot", "Place13/Slot", "Place14/Slot");
        game.Resume();
        game.Do("Shed");
        game.Run(6);

        Assert.Equal(1, game.RecordOf("Trains").RequiredItemID);
        Assert.True(game.Sees("Train2") && game.Sees("Loose21") && !game.Sees("Train1"));
    }

    [Fact]
    public void EachTrainHomeTurnsALampOfTheSignalGreen()
    {
        game.TakeSteps("Place11/Slot", "Place12/Slot", "Place13/Slot", "Place14/Slot");
        game.Run(6);
        game.Resume();
        game.Run(3);

        Assert.Equal((true, false, false), (game.Sees("signal-green1"), game.Sees("signal-green2"), game.Sees("signal-green")));
    }

    [Fact]
    public void ASkipLiftsTheGateAndLeavesNoSlotForTheHints()
    {
        game.Skip("Trains");
        game.Run(8);

        Assert.True(game.Sees("Onward"));
        Assert.DoesNotContain(Progress.LoadEnabledItems(13), record => record.Name == "Slot");
    }
}
