namespace Quillfern;

/// <summary>Keeps its object through scene changes. A unique one gives way to an earlier object of the same name.</summary>
public sealed class DontDestroyOnLoadObj : Behaviour
{
    public bool unique;
    public bool firstObject;

    protected override void OnStart()
    {
        if (unique && !firstObject && Scenes.Find(Owner.Name) is { } first && first != Owner)
        {
            Owner.Destroy();
        }
        else
        {
            firstObject |= unique;
            Owner.KeepAcrossScenes();
        }
    }
}

/// <summary>Destroys its object some seconds after it starts.</summary>
public sealed class destroy_invoke : Behaviour
{
    public float delayDestroyTime;

    protected override void OnStart() => Owner.DestroyAfter(delayDestroyTime);
}

public sealed class Destroyer : Behaviour
{
    public void KillThisGO() => Owner.Destroy();
}

public sealed class UseShovel : Behaviour
{
    public SceneObject myShovel = null!;

    public void DeactivateShovel() => myShovel.Hide();
}

public sealed class CloseObject : Behaviour
{
    public SceneObject obj = null!;

    public void CloseObj() => obj.Hide();
}

public sealed class GO_set_active : Behaviour
{
    public SceneObject myGO = null!;

    public void Activate() => myGO.Show();

    public void Deactivate() => myGO.Hide();
}

/// <summary>Hides its object some seconds after each time that it is shown.</summary>
public sealed class DelayedDisable : Behaviour
{
    public float delay;

    protected override void OnEnable() => StartRoutine(HideLater());

    private IEnumerator HideLater()
    {
        yield return Wait.Seconds(delay);
        Owner.Hide();
    }
}

/// <summary>Marks a key ("kljuc").</summary>
public sealed class kljuc : Behaviour;

/// <summary>Marks a toggle, to no effect.</summary>
public sealed class ToggleEventLisener : Behaviour
{
    public override void Validate(ContentCheck check) => check.Require(Get<Toggle>() is not null, "it needs a Toggle");
}
