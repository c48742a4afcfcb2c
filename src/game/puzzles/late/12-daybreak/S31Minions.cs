namespace Quillfern;

/// <summary>The shooting ("pucanje") on the roof: three waves, each seen from closer than the last.</summary>
public sealed class S31MasterPucanje : Behaviour
{
    private const int Done = 3;
    private const float ZoomPerWave = 0.2f;

    [SoundKey]
    public string sfxSwarm = SoundKeyAttribute.Silent;

    public List<SceneObject> minionsStage1 = [], minionsStage2 = [], minionsStage3 = [];

    /// <summary>Its animator has the triggers "zoom1" to "zoom3", one for the end of each wave.</summary>
    public SceneObject sceneRoot = null!;
    public InteractiveAction finalAction = null!;

    private List<SceneObject>[] Waves => [minionsStage1, minionsStage2, minionsStage3];

    public void MinionHit()
    {
        using var batch = Database.Batch();
        while (this.SavedStage < Done && !Waves[this.SavedStage].Exists(minion => minion.Active))
        {
            Reach(this.SavedStage + 1);
            if (this.SavedStage == Done)
            {
                finalAction.Interact();
            }
            else
            {
                SFX.sfx(sfxSwarm);
            }
        }
    }

    /// <summary>For the skip button and the auto-play, which do without the final action.</summary>
    public void SkipWaves()
    {
        if (this.SavedStage < Done)
        {
            Reach(Done);
        }
    }

    /// <summary>Starts the saved wave afresh.</summary>
    public void CheckMinions()
    {
        ShowWave();
        if (this.SavedStage < Done)
        {
            sceneRoot.LocalScale = new(1 + ZoomPerWave * this.SavedStage);
            SFX.sfx(sfxSwarm);
        }
    }

    protected override void OnStart() => CheckMinions();

    private void Reach(int wave)
    {
        this.SavedStage = wave;
        ShowWave();
        var animator = sceneRoot.Require<Animator>();
        animator.Enabled = true;
        animator.SetTrigger($"zoom{wave}");
    }

    private void ShowWave()
    {
        foreach (var (wave, minions) in Waves.Index())
        {
            minions.ForEach(minion => minion.Active = wave == this.SavedStage);
        }
    }
}

/// <summary>A minion on the roof. Its animation says when it can be hit.</summary>
public sealed class S31MinionTarget : Minion
{
    public S31MasterPucanje kadar = null!;
    public bool targetable;

    public override void Die()
    {
        if (targetable)
        {
            Burst(kadar);
            kadar.MinionHit();
        }
    }
}

/// <summary>Lets the music play on through the next change of scene.</summary>
public sealed class S31DontChangeMusic : Behaviour
{
    public void DisableChangeMusic() => SoundControl.instance.changeChapterMusic = false;
}
