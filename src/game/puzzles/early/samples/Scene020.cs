namespace Quillfern;

/// <summary>A bundle of straw that gives up what is hidden in it.</summary>
public sealed class Scene020StrawBundle : SampleAction
{
    public HopaObject? turnOnGO1;
    public HopaObject? turnOnGO2;
    public Animator? myAnimator;

    /// <summary>The inventory item that turnOnGO1 becomes at once; 0 for none.</summary>
    public int requiredInt;

    /// <summary>A plus item that then waits for nothing more; 0 for none.</summary>
    public int plusInt;
    public int plusScene;

    [AnimatorTrigger(nameof(myAnimator))]
    public string myAnimTrigger = "";
    public float myDelay = 1;

    public override void Interact()
    {
        using var batch = Database.Batch();
        turnOnGO2?.SetState(States.Disabled);
        turnOnGO2?.Owner.Hide();
        if (turnOnGO1 != null)
        {
            myAnimator.ShowAndTrigger(myAnimTrigger);
            turnOnGO1.SetState(States.Enabled);
            if (requiredInt > 0)
            {
                MenuBar.mb.CreateInventoryItemOnPosition(requiredInt);
                turnOnGO1.SaveInteract();
            }

            if (plusInt > 0)
            {
                DatabaseItem.Change(plusInt, plusScene, plus => plus.RequiredItemID = 0);
            }

            After(myDelay, DeleyCall);
        }

        Own.TurnOffHopaItem();
    }

    public void DeleyCall() => ShowAndPress(turnOnGO1!);
}

/// <summary>A piece of wood that each click turns by a third. The record itemState keeps how far.</summary>
public sealed class Scene021WoodPice : SampleAction
{
    private const int Stages = 3;
    private const float Third = 120;

    public SceneObject woodPick = null!;

    public override void Interact() => SetWindow();

    public void Init() => woodPick.LocalAngle += Third * (StageOf(itemState, Stages) ?? 0);

    public void SetWindow()
    {
        Log.Info("Rintam Celi dan i noc");
        Log.Info(Progress.Load(itemState).State);
        if (StageOf(itemState, Stages) is not null)
        {
            ToggleKnife();
            woodPick.LocalAngle += Third;
        }
    }

    public void ToggleKnife()
    {
        Advance(itemState, Stages);
        Log.Info(Progress.Load(itemState).State);
    }

    protected override void OnStart() => Init();
}
