using System.Globalization;

namespace Quillfern;

/// <summary>Presses another button.</summary>
public class Interact_InvokeButton : InteractiveAction
{
    public Button myButton = null!;

    public override void Interact() => myButton.OnClick.Invoke();
}

/// <summary>Fires a trigger and turns its own object off.</summary>
public class SimpleInteract : InteractiveAction
{
    public Animator myAnimator = null!;

    [AnimatorTrigger(nameof(myAnimator))]
    public string trigerString = "";

    public override void Interact()
    {
        myAnimator.SetTrigger(trigerString);
        Require<HopaObject>().TurnOffHopaItem();
    }
}

/// <summary>Raises a counter record, fills in a label's pattern at certain counts, and turns its own object off.</summary>
public class SkipInteract : InteractiveAction
{
    /// <summary>The ID of the counter record.</summary>
    public int cardID;

    /// <summary>What is being counted; the first that is set holds.</summary>
    public bool Hint, puzzle, hidden;

    public Label myAchivmentText = null!;

    [SoundKey]
    public string soundString = SoundKeyAttribute.Silent;

    public override void Interact()
    {
        SFX.sfx(soundString);
        var counter = ColectablesCount.Counter(cardID);
        if (NumberAt(++counter.RequiredItemID) is { } number)
        {
            myAchivmentText.Text = string.Format(CultureInfo.InvariantCulture, myAchivmentText.Text, number, number == "" ? "" : "s");
        }

        DatabaseItem.Save(counter);
        Require<HopaObject>().TurnOffHopaItem();
    }

    private string? NumberAt(int count) => (Hint, puzzle, hidden, count) switch
    {
        (true, _, _, 1) or (_, true, _, 1) or (_, _, true, 1) => "",
        (true, _, _, 3) => "4 ",
        (true, _, _, 6) => "7",
        (false, true, _, 4) => "16 ",
        (false, true, _, 10) => "32",
        (false, false, true, 6) => "6 ",
        (false, false, true, 12) => "11",
        _ => null,
    };
}

/// <summary>What the auto-play runs to pass a puzzle or a hidden-object scene.</summary>
public class AutoClickAction : Behaviour
{
    public int itemState;

    public virtual void Interact()
    {
    }
}

public class ACAonOff : AutoClickAction
{
    public List<HopaObject> TurnOn = [];
    public List<HopaObject> TurnOff = [];

    public override void Interact()
    {
        TurnOn.TurnOnAll();
        TurnOff.TurnOffAll();
    }
}
