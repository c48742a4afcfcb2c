/*
 * Finishes the work of close-ups at awkward moments and checks that the scene and the saved
 * records still agree. The tests put hot spots and their views into the two-room stage, open a
 * view by its hot spot and shut it by the ZzClose object. Work is done by a tap while the view can
 * still be hit, and by calling Interact directly once it is shut. The results are read through
 * Shows for what is on the scene and through DatabaseItem.Load for what was stored.
 */
namespace Quillfern.Tests;

/// <summary>A close-up's work may be finished behind its back: as it shuts, while it is shut, or in a visit saved before.</summary>
public sealed class CloseUpTests
{
    // The stove's close-up is done with when its grate is; the flame then waits for the stove. The box's lid waits for its catch.
    private const string Objects = """
        - {name: Stove, use: HotSpot, id: 900031, at: [400, -300], size: 200}
        - use: CloseUp
          of: Stove
          until: Grate
          children: [{name: Grate, use: Action, id: 900032, picture: wrench.svg, size: 200}]
        - {name: Lit, use: When, id: 900033, after: Stove, delay: 1, turnOn: Flame}
        - {name: Flame, use: Shown, id: 900034, picture: teapot.svg, size: 100, at: [0, -400]}
        - {name: Box, use: HotSpot, id: 900041, at: [-400, 300], size: 200}
        - use: CloseUp
          of: Box
          until: [Catch, Lid]
          children:
            - {name: Catch, use: Action, id: 900042, picture: wrench.svg, size: 200, at: [-300, 0]}
            - {name: Opened, use: When, id: 900043, after: Catch, delay: 1, turnOn: Lid}
            - {name: Lid, use: Action, id: 900044, state: 2, picture: teapot.svg, size: 200, at: [300, 0]}
        """;

    /// <summary>
    /// Goes by the list of shown objects, so something hidden and something destroyed both give
    /// false, and neither makes the lookup throw.
    /// </summary>
    private static bool Shows(string name) => Scenes.Objects().Exists(shown => shown.Name == name);

    /// <summary>
    /// When the grate is finished: while the view still shrinks, after it has shut, or only in the
    /// stored record, with the room left and entered again.
    /// </summary>
    public enum Moment
    {
        AsItShuts,
        WhileShut,
        InAnEarlierVisit,
    }

    [Theory]
    [InlineData(Moment.AsItShuts)]
    [InlineData(Moment.WhileShut)]
    [InlineData(Moment.InAnEarlierVisit)]
    public void ACloseUpFinishedBehindItsBackClosesForGoodAndWhatWaitsForItFollows(Moment moment)
    {
        using var stage = TwoRooms.Enter(Objects);
        stage.Tap("Stove");
        stage.Run(1);
        Assert.True(stage["StoveView"].ActiveInHierarchy);
        stage.Tap(Scenes.Find<ZzClose>()!.Owner);
        switch (moment)
        {
            case Moment.AsItShuts:
                // A single step, so that the view has begun to shut but its grate can still be
                // tapped.
                stage.Step();
                Assert.True(stage["StoveView"].ActiveInHierarchy, "it is still shrinking");
                stage.Tap("Grate");
                break;
            case Moment.WhileShut:
                stage.Run(1);
                // Nothing in a shut view can be tapped, so the action is called directly.
                stage.Get<InteractiveAction>("Grate").Interact();
                break;
            case Moment.InAnEarlierVisit:
                stage.Run(1);
                // Only the record changes and no action runs. Coming back to the hall must then be
                // enough for the close-up to find its work done.
                DatabaseItem.Change(900032, 90, grate => grate.State = States.Disabled);
                stage.Load(TwoRooms.Store);
                stage.Load(TwoRooms.Hall);
                break;
        }

        // Longer than the delay of 1 that Lit waits after the stove, so the flame has had time to
        // appear.
        stage.Run(2);

        Assert.Equal((false, false, 0), (Shows("StoveView"), Shows("Stove"), DatabaseItem.Load(900032, 90).State));
        // The chain is grate, then stove, then flame: the finished grate must also have ended the
        // hot spot that its view belongs to.
        Assert.Equal((States.Disabled, States.Disabled), (DatabaseItem.Load(900032, 90).State, DatabaseItem.Load(900031, 90).State));
        Assert.True(Shows("Flame"), "the flame follows");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AWhenInACloseUpThatShutsDuringItsDelayOrBeforeItsTurnStillActs(bool doneWhileShut)
    {
        using var stage = TwoRooms.Enter(Objects);
        // Chest and grate are done with first, so that the hint asked for at the end has only the
        // box left to lead to.
        stage.Get<HopaObject>("Chest").TurnOffHopaItem();
        stage.Get<InteractiveAction>("Grate").Interact();
        stage.Tap("Box");
        stage.Run(1);
        // With true, the catch is finished after the view has shut, so the delay begins behind its
        // back. With false, the catch is tapped in the open view, which is closed at once, so the
        // delay of 1 is cut across.
        if (doneWhileShut)
        {
            stage.Tap(Scenes.Find<ZzClose>()!.Owner);
            stage.Run(1);
            stage.Get<InteractiveAction>("Catch").Interact();
        }
        else
        {
            stage.Tap("Catch");
            stage.Tap(Scenes.Find<ZzClose>()!.Owner);
        }

        stage.Run(2);
        Assert.False(Shows("BoxView"));
        // The lid starts in state 2 and must be Enabled in its record, though its view was shut
        // when the delay ran out.
        Assert.Equal(States.Enabled, DatabaseItem.Load(900044, 90).State);

        // The hint leads back in, to the lid that the catch let go.
        Scenes.Find<Hint>()!.Show();
        Assert.Equal(["Box"], [.. Scenes.Find<Hint>()!.PointedAt.Select(thing => thing.Name)]);
    }

    [Fact]
    public void AWhenThatIsDueWhenTheSceneIsLeftHappensOnTheWayOut()
    {
        using var stage = TwoRooms.Enter(Objects);
        stage.Get<InteractiveAction>("Grate").Interact();
        // Only a tenth of the delay passes before the door is tapped, so the flame is still due
        // when the room is left.
        stage.Run(0.1f);
        stage.Tap("Door");
        Assert.True(stage.RunUntil(() => Scenes.Active.Name == TwoRooms.Store, 3));

        // Read while in the other room, which shows that the change was stored on leaving and not
        // made up for on return.
        Assert.Equal(States.Enabled, DatabaseItem.Load(900034, 90).State);
        stage.Load(TwoRooms.Hall);
        stage.Run(1);
        Assert.True(Shows("Flame"));
    }

    [Fact]
    public void AnItemThatReachesItsTargetAfterTheCloseUpHasShutGoesBack()
    {
        using var stage = TwoRooms.Enter("""
            - {name: Safe, use: HotSpot, id: 900051, at: [400, -300], size: 200}
            - use: CloseUp
              of: Safe
              until: Lock
              children: [{name: Lock, use: UseTarget, id: 900052, item: TestKey, want: false, picture: suitcase.svg, size: 300}]
            """);
        // The record is changed before the hall is loaded again, so that the key's slot is there
        // to be tapped.
        DatabaseItem.Change(900900, 0, key => key.State = States.Enabled);
        stage.Load(TwoRooms.Hall);
        stage.Run(1);
        stage.Tap("Safe");
        stage.Run(1);
        stage.Tap(Scenes.Find<ZzClose>()!.Owner);
        // After one step the view is still shrinking: the lock can take the tap, but the key
        // arrives when the view is gone.
        stage.Step();
        stage.Tap(Scenes.FindAll<InventorySlot>().Find(slot => slot.Name == "TestKey")!.Owner);
        stage.Tap("Lock");
        stage.Run(2);

        Assert.False(Shows("SafeView"));
        // Neither side may have changed: the lock still waits and the key can still be used.
        Assert.Equal(States.Enabled, DatabaseItem.Load(900052, 90).State);
        Assert.Equal(States.Enabled, DatabaseItem.Load(900900, 0).State);
    }
}
