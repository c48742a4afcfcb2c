namespace Quillfern;

/// <summary>A search in a fixed order: the silhouette of the next thing is shown, a frog greets each find, and at the end a reward falls.</summary>
public sealed class SceneHO001MasterObj : Behaviour
{
    /// <summary>A thing is still to be found while its record is enabled.</summary>
    public List<HopaObject> puzzleList = [];
    public List<SceneObject> shadowList = [];
    public TurnOnOffFrog myAnim = null!;
    public bool timeToPick;
    public SceneObject birdWin_fall = null!;

    /// <summary>Its record is enabled once the reward has been released.</summary>
    public HopaObject birdWin_fall_ho = null!;
    public SceneObject birdParticles_dust = null!;
    public SceneObject myParticle = null!;

    /// <summary>The silhouette being shown.</summary>
    private SceneObject? myListObject;

    private Animator win_fall => birdWin_fall.Require<Animator>();

    private Animator par_dust => birdParticles_dust.Require<Animator>();

    private int Next => puzzleList.FindIndex(thing => Progress.Load(thing.ID).State == States.Enabled);

    /// <summary>Bound to each find.</summary>
    public void nextPuzzle()
    {
        timeToPick = false;
        myListObject?.Require<FadeInOutShadow>().TurnOffShadow();
        myAnim.ChangeShadow();
        myListObject = shadowList.ElementAtOrDefault(Next);
        if (myListObject is null)
        {
            birdWin_fall_ho.TurnOnHopaItem();
            birdHouseWinDrop();
            return;
        }

        myParticle.Show();
        After(1, TurnOffParticleObj);
        After(1.2f, ActivateNextObj);
    }

    public SceneObject? amINextPuzzle() => timeToPick && Next >= 0 ? puzzleList[Next].Owner : null;

    public void birdHouseWinDrop()
    {
        win_fall.ShowAndTrigger("falling_wheel_trigger");
        par_dust.ShowAndTrigger("dustWheel_particles_trigger");
    }

    public void TurnOffParticleObj() => myParticle.Hide();

    public void ActivateNextObj()
    {
        // After a find out of order it is the same silhouette, which may still be fading out: it must start afresh.
        myListObject?.Hide();
        myListObject?.Show();
        timeToPick = true;
    }

    protected override void OnStart()
    {
        shadowList.Append(birdWin_fall).Append(birdParticles_dust).HideAll();
        if (Next >= 0)
        {
            myListObject = shadowList[Next];
            myListObject.Show();
        }
        else if (Progress.Load(birdWin_fall_ho.ID).State == States.Enabled)
        {
            birdHouseWinDrop();
        }
    }
}

/// <summary>The frog that shows the silhouettes in its bubble.</summary>
public sealed class TurnOnOffFrog : Behaviour
{
    private const string Blow = "frogSack";

    public Color myShadowColor;
    public SceneObject ShadowParent = null!;
    public Animator myAnim = null!;

    [SoundKey]
    public string soundString = SoundKeyAttribute.Silent;

    public void ChangeShadow() => StartRoutine(BlowAnew());

    public void TurnOnShadows() => ShadowParent.Show();

    public void TurnOffShadows() => ShadowParent.Hide();

    public void AddSprite(SceneObject go)
    {
        go.Require<FadeInOutShadow>().TurnOffShadow();
        myShadowColor = go.Require<Image>().Color;
    }

    protected override void OnStart()
    {
        myAnim.SetTrigger(Blow);
        TurnOnShadows();
    }

    private IEnumerator BlowAnew()
    {
        yield return Wait.Seconds(0.5f);
        myAnim.SetTrigger("frogSackMirror");
        yield return Wait.Seconds(0.9f);
        myAnim.SetTrigger(Blow);
        SFX.sfx(soundString);
        yield return Wait.Seconds(0.9f);
        TurnOnShadows();
    }
}

/// <summary>A search that is over when all its markers are shown.</summary>
public sealed class SceneHO02Master : Behaviour
{
    public List<SceneObject> goList = [];

    /// <summary>The reward.</summary>
    public HopaObject rod = null!;

    [SoundKey]
    public string rod_box_opened = "puzzle_solved";

    private bool activePuzle = true;

    public void TurnRevardOn()
    {
        SFX.sfx(rod_box_opened);
        rod.TurnOnHopaItem();
        Require<HopaObject>().TurnOffHopaItem();
    }

    protected override void OnFrame()
    {
        if (activePuzle && goList.TrueForAll(static marker => marker.Active))
        {
            activePuzle = false;
            After(1, TurnRevardOn);
        }
    }
}

/// <summary>A thing to find in that search.</summary>
public sealed class SceneHO02Crook : SampleAction
{
    public override void Interact() => Own.TurnOffHopaItem();
}

/// <summary>Puts the inventory bar away for as long as its scene lasts.</summary>
public sealed class Scene039InventoryControler : Behaviour
{
    public void SceneHideInv(Scene previous, Scene next)
    {
        Scenes.ActiveChanged -= SceneHideInv;
        MenuBar.mb.ShowWholeInventory();
    }

    protected override void OnStart()
    {
        Scenes.ActiveChanged += SceneHideInv;
        MenuBar.mb.HideWholeInventory();
    }
}
