namespace Quillfern;

/// <summary>A button that presses the bottle, once the bottle is there and nothing is in its way.</summary>
public sealed class Scene003Bottle_ButtonClick : SampleAction
{
    public HopaObject bottle = null!;
    public HopaObject obstacle = null!;

    public override void Interact()
    {
        if (StateOf(bottle) == States.Enabled && StateOf(obstacle) == States.Disabled)
        {
            bottle.Press();
        }
    }
}

/// <summary>A slot that takes three coins, counted in its own record, and then takes an obstacle away.</summary>
public sealed class Scene003PuzzleCoin : SampleAction
{
    private const int Coins = 3;

    public HopaObject obstacle = null!;
    public HopaObject? timer;
    public Animator? myAnim;

    [AnimatorTrigger(nameof(myAnim))]
    public string myAnimString = "";

    private int? CoinsIn => StageOf(Own.ID, Coins + 1);

    public override void Interact()
    {
        GameCursor.gc.FakeCursorDecreaseCoins();
        if (CoinsIn is null or Coins)
        {
            return;
        }

        Advance(Own.ID, Coins + 1);
        myAnim.Live()?.SetTrigger(myAnimString);
        if (CoinsIn == Coins)
        {
            Force(obstacle, on: false);
            timer.Live()?.TurnOnHopaItem();
            Owner.Hide();
        }
    }
}

/// <summary>Takes one object away and, after a second's animation, shows and presses another.</summary>
public sealed class Scene003Rod : SampleAction
{
    public HopaObject? turnOnGO1;
    public HopaObject? turnOnGO2;
    public SceneObject? myAnimator;

    public override void Interact()
    {
        Force(turnOnGO2, on: false);
        if (turnOnGO1 != null)
        {
            myAnimator?.Show();
            Switching.SetStateByID(turnOnGO1.ID, States.Enabled);
            After(1, DeleyCall);
        }
    }

    public void DeleyCall()
    {
        turnOnGO1!.Load();
        ShowAndPress(turnOnGO1);
    }
}
