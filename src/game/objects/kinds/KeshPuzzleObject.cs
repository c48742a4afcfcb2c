namespace Quillfern;

/// <summary>Stands for a puzzle: <see cref="Interact"/> is its being solved, which unlocks what comes next.</summary>
public class KeshPuzzleObject : PuzzleObject
{
    [SoundKey]
    public string soundString = SoundKeyAttribute.Silent;

    /// <summary>Played on solving when there is no click action.</summary>
    [SoundKey]
    public string soundStringSolved = SoundKeyAttribute.Silent;

    /// <summary>Turned off once it is solved; <see cref="copyObjectGO"/> and <see cref="shadownObject"/> are hidden.</summary>
    public HopaObject? copyObjectHO;

    public SceneObject? copyObjectGO;

    /// <summary>Enabled and shown once it is solved.</summary>
    public HopaObject? nextTargetEnableObject;

    /// <summary>Its button is unlocked once this puzzle is solved.</summary>
    public HopaObject? nextPuzzleEnableObject;

    public SceneObject? shadownObject;
    public Template? myParticle;

    public override void Interact()
    {
        if (Get<InteractiveAction>() is { } action)
        {
            action.Interact();
        }
        else
        {
            SFX.sfx(soundStringSolved);
        }

        Save();
        Unlock(nextTargetEnableObject);
    }

    public override void PlaySound() => SFX.sfx(soundString);

    public void PlayParticle() => myParticle?.Instantiate(Owner.Parent, Owner.Position).DestroyAfter(1);

    protected override void OnCreate()
    {
        base.OnCreate();
        if (Record.State == States.Disabled)
        {
            // Solved on an earlier visit: a next target that has been dealt with since is not brought back.
            Unlock(nextTargetEnableObject is { } next && next.Record.State is States.Enabled or States.Pending ? next : null);
        }
    }

    private void Unlock(HopaObject? target)
    {
        copyObjectHO.Live()?.TurnOffHopaItem();
        copyObjectGO.Live()?.Hide();
        shadownObject.Live()?.Hide();
        if (target != null)
        {
            target.SetState(States.Enabled);
            target.Owner.Show();
        }

        nextPuzzleEnableObject.Live()?.Require<Button>().Interactable = true;
    }
}
