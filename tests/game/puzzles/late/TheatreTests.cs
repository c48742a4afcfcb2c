/*
 * Plays the theatre scene through a StoryGame and checks its puzzles by what is on screen, what is
 * said and what is recorded. A test first brings the scene to its puzzle with TakeSteps, then acts
 * through Do, Skip or the player's own taps and drags. Where Resume stands in the middle of a
 * test, the checks after it show that progress outlives a restart. The constructor and Dispose
 * bracket each case, because xUnit builds a new instance for every one.
 */
using Quillfern.Playtest;

namespace Quillfern.Tests;

public sealed class TheatreTests : IDisposable
{
    private const string MultiTool = S23MultiScrewdriver.ItemName;

    private readonly StoryGame game = new("Scene023");

    /// <summary>
    /// The field initialiser has already built the game when this body runs. The wait holds the
    /// test back until the arrival's record is Disabled, so that no test acts while the arrival is
    /// still playing.
    /// </summary>
    public TheatreTests()
    {
        Global.ActiveProfile!.FinishedTutorial = true;
        Progress.UpdateProfile(Global.ActiveProfile);
        game.Player.WaitUntil("the arrival is over", () => game.RecordOf("Arrival").State == States.Disabled);
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Both ways must end with the whole poster shown and the pieces gone. The achievements tell
    /// them apart: mending by hand earns both, skipping earns neither.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ThePosterEarnsItsAchievementsOnlyByHand(bool skipped)
    {
        game.TakeSteps("Scene/Frame");
        game.Do("Playbill");

        if (skipped)
        {
            game.Skip("Poster");
        }
        else
        {
            Chapter09.MendPoster(game.Player);
            game.Run(3);
        }

        Assert.Equal((true, false), (game.Sees("whole"), game.Sees("Pieces")));
        Assert.Equal((!skipped, !skipped), (Earned(Achievement.PL_ART_FAN_I), Earned(Achievement.PL_ART_FAN_II)));
    }

    [Fact]
    public void APieceIsPinnedJustWhileItLiesInItsPlace()
    {
        game.TakeSteps("Scene/Frame");
        game.Do("Playbill");
        var pieces = game.Player.All<S23PosterPiece>().ToList();
        // A pin is found as the first child of its piece, so this check depends on the order of
        // the children in the content.
        void AssertPinsShowPlaces() =>
            Assert.Equal(pieces.Select(piece => piece.IsInPlace), pieces.Select(piece => piece.Owner.Children[0].ActiveInHierarchy));

        AssertPinsShowPlaces();
        var stray = pieces.First(piece => !piece.IsInPlace);
        game.Player.Tap(stray);
        // Two taps swap two pieces. The second tap goes to the piece that lies on the stray's
        // correct position, so the swap brings the stray home.
        game.Player.Tap(pieces.First(piece => piece.currentPos == stray.correctPos));
        Assert.True(stray.IsInPlace);
        AssertPinsShowPlaces();

        game.Player.Tap(stray);
        // Any other piece lies on a different position, so swapping with it is sure to take the
        // stray out of its place again.
        game.Player.Tap(pieces.First(piece => piece != stray));
        Assert.False(stray.IsInPlace);
        AssertPinsShowPlaces();
    }

    /// <summary>
    /// The scrap box gives the same message twice; the other three things have a plainer one for
    /// the second tap.
    /// </summary>
    [Theory]
    [InlineData("Frame", "theatre_frame", "theatre_frame_again")]
    [InlineData("fuse-door", "theatre_door", "theatre_door_again")]
    [InlineData("trunk", "theatre_trunk", "theatre_trunk_again")]
    [InlineData("scrap-box", "theatre_scrap_not_yet", "theatre_scrap_not_yet")]
    public void WhatIsNotReadySaysWhereItsNeedLiesAndMorePlainlyWhenAskedAgain(string thing, string first, string again)
    {
        var said = new List<string>();
        for (var tap = 0; tap < 2; tap++)
        {
            game.Do(thing);
            // The message can carry this tag inside its text, so it is taken out before the
            // comparison with the plain translation.
            said.Add(MenuBar.mb.hbText.Text.Replace("<alpha=#00>", ""));
            game.Run(5);
        }

        Assert.Equal([Vars.read_lok(first), Vars.read_lok(again)], said);
    }

    [Fact]
    public void OnlyCounterpartsGoAndTheyStayGone()
    {
        game.TakeSteps("trunk");
        // The key is tapped twice to show that a prop is no counterpart of itself, and the bee and
        // the cheese do not match either. The teapot and the teacup do, so those two must be
        // missing after the restart.
        game.Do("Props", "Prop-key", "Prop-key", "Prop-bee", "Prop-cheese", "Prop-teapot", "Prop-teacup");

        game.Resume();
        game.Do("Props");

        string[] tapped = ["key", "bee", "cheese", "teapot", "teacup"];
        Assert.Equal(["key", "bee", "cheese"], tapped.Where(thing => game.Sees($"Prop-{thing}")));
        game.Skip("Pairs");
        Assert.True(game.Sees("driver"));
    }

    [Fact]
    public void TheMultiToolCutsOnlyWithItsBladeAndDoesNotHoldUpTheHints()
    {
        game.TakeSteps("Scene/Frame", "hat");
        // The tool is used before its grip has been touched, so the trunk must still be there.
        game.Do("coat", "pocket-tool", MultiTool, "trunk");
        Assert.True(game.Sees("trunk"));

        Examine(MultiTool);
        // Four taps on the grip bring the tool to its blade. That setting has to survive the
        // restart, since the tool is not examined again before it cuts.
        game.Do("grip", "grip", "grip", "grip");
        game.Resume();
        game.Run(1);
        Scenes.Find<Hint>()!.Show();
        Assert.Contains(game.Player.Find("trunk"), Scenes.Find<Hint>()!.PointedAt);

        game.Do(MultiTool, "trunk");
        Assert.Equal((false, true), (game.Sees("trunk"), game.Sees(MultiTool)));
    }

    [Fact]
    public void EachScrewNeedsItsBitAndTheLidNeedsBoth()
    {
        game.TakeSteps("trunk", "Pairs");
        game.Do("Props", "driver");
        game.Close();
        Examine("BitScrewdriver");
        game.Do("spare2");
        game.Close();

        // With the second bit fitted, screw2 comes out and leaves hole2, while screw1 holds. One
        // screw is enough to keep the boards on.
        game.Do("Prompter", "BitScrewdriver", "screw1", "BitScrewdriver", "screw2");

        Assert.Equal(["screw1", "hole2", "Boards"], new[] { "screw1", "screw2", "hole1", "hole2", "Boards" }.Where(game.Sees));
    }

    [Fact]
    public void ALitLampSurvivesARestartAndTheSkipLightsTheRest()
    {
        game.TakeSteps("fuse-door", "SwitchboardView/Container/Viewer/View/Holder", "Lamp2");

        game.Resume();
        game.Do("Switchboard");
        Assert.Equal(["lit2"], new[] { "lit1", "lit2", "lit3" }.Where(game.Sees));

        game.Skip("Fuses");
        game.Run(3);
        Assert.True(game.Sees("footlights"));
    }

    [Fact]
    public void TheCordIsFreeOnlyWhileEverySpotlightIsLitAndRight()
    {
        Chapter09.Aim(game.Player, 1, 2);
        Chapter09.Aim(game.Player, 2, 0);
        Chapter09.Aim(game.Player, 3, 1);
        // The spotlights are aimed right but have no power yet. Switching it on must free the cord
        // without a new aim.
        Assert.False(game.Sees("Pull"));

        game.TakeSteps("PowerOnStep");
        Assert.True(game.Sees("Pull"));

        Chapter09.Aim(game.Player, 2, 1);
        Assert.False(game.Sees("Pull"));

        game.Skip("Aim");
        Assert.True(game.Sees("Pull"));
        // The skip has to move the faders too: the second handle ends at Rest0, the setting 0 that
        // was right for it above.
        Assert.Equal(game.Player.Find("Fader2/Rest0").Position.Y, game.Player.Find("Fader2/Handle").Position.Y, 0.01f);
    }

    [Fact]
    public void TheCordCanBePulledAsWellAsTapped()
    {
        game.TakeSteps("PowerOnStep");
        game.Skip("Aim");
        // From its middle to well below its tassel, where a release is no tap.
        game.Player.DragBy("Pull", right: 0, up: -520);
        game.Run(1);

        Assert.Equal(States.Disabled, game.RecordOf("Pull").State);
    }

    private static bool Earned(Achievement achievement) =>
        AchievementsManager.instance.GetAchievementCount((int)achievement) == AchievementsManager.Earned;

    private void Examine(string item)
    {
        // Single makes the test fail if the item is missing from the inventory or is held in two
        // slots.
        game.Player.Tap(Scenes.FindAll<InventorySlot>().Single(slot => slot.Name == item).Require<InitiateImage>().eyeIcon);
        game.Run(2);
    }
}
