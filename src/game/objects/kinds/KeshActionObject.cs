namespace Quillfern;

/// <summary>A thing whose tap runs its click action.</summary>
public class KeshActionObject : ActionObject
{
    [SoundKey]
    public string soundString = SoundKeyAttribute.Silent;

    public SceneObject? myHintParticle;

    /// <summary>What the auto-play runs in place of a tap.</summary>
    public AdditionalAction? hintAA;

    public bool spendEnergy = true;

    /// <summary>With <see cref="carOn"/> and <see cref="carRunning"/>, the state of the truck that its engine sound follows.</summary>
    public static bool carStart { get; set; }

    public static bool carOn { get; set; }

    public static bool carRunning { get; set; }

    public override void Interact()
    {
        if (Global.ActiveProfile is not { FinishedTutorial: true } || !EnergyGate.Pass(spendEnergy))
        {
            return;
        }

        ResetCursor();
        if (Get<InteractiveAction>() is { } action)
        {
            myHintParticle.Live()?.Show();
            SFX.sfx(soundString);
            action.Interact();
        }
    }

    public void AutoHint()
    {
        if (hintAA != null)
        {
            hintAA.Interact();
        }
        else
        {
            Press();
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        ShowSparkle(myHintParticle);
    }
}
