/*
 * Gets the auto-play past a hidden-object scene or a puzzle without solving it. Both actions do
 * their own work first and then pass on to an optional AutoClickAction. The hidden-object one also
 * schedules two later steps, the reward's click after 0.1 and its own switch-off after 0.2, so its
 * work is not over when Interact returns.
 */
namespace Quillfern;

/// <summary>Takes the auto-play past a hidden-object scene: switches what finishing it would, and presses the reward.</summary>
public sealed class AutoHintHOskip : AdditionalAction
{
    public List<HopaObject> TurnOn = [];
    public List<HopaObject> TurnOff = [];
    public List<int> TurnOnNumber = [];
    public List<int> TurnOnNumberScene = [];
    public List<int> TurnOffNumber = [];
    public List<int> TurnOffNumberScene = [];
    public Button? myButton;
    public AutoClickAction? myAutoClick;

    public override void Interact()
    {
        // On goes before off, so a record that both pairs of lists name ends Disabled.
        Records.TurnOnAndShow(TurnOn);
        Records.SetStates(TurnOnNumber, TurnOnNumberScene, States.Enabled);
        TurnOff.TurnOffAll();
        Records.SetStates(TurnOffNumber, TurnOffNumberScene, States.Disabled);
        myButton?.Owner.Show();
        After(0.1f, InvButton);
        After(0.2f, TOthisObj);
        myAutoClick?.Interact();
    }

    public void InvButton()
    {
        if (myButton != null)
        {
            myButton.Get<HopaObject>()?.TurnOnHopaItem();
            myButton.Owner.Show();
            myButton.OnClick.Invoke();
        }
    }

    /// <summary>Turns this action's own object off.</summary>
    public void TOthisObj() => Require<HopaObject>().TurnOffHopaItem();

    public override void Validate(ContentCheck check)
    {
        // SetStates pairs the lists with Zip, which stops at the shorter one: with three IDs and
        // two scenes, the third record would silently keep its state.
        check.RequireParallel(TurnOnNumber, TurnOnNumberScene, "TurnOnNumber and TurnOnNumberScene");
        check.RequireParallel(TurnOffNumber, TurnOffNumberScene, "TurnOffNumber and TurnOffNumberScene");
    }
}

/// <summary>Takes the auto-play past a puzzle by skipping it.</summary>
public sealed class AutoHintPuzzlePass : AdditionalAction
{
    public PuzzleMaster? myMaster;
    public AutoClickAction? myAutoClick;

    public override void Interact()
    {
        myMaster?.SkipPuzzle();
        myAutoClick?.Interact();
    }
}
