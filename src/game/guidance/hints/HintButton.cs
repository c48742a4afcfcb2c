namespace Quillfern;

/// <summary>What the two hint buttons share: they fill up, refuse a press until they are full, and then run the search.</summary>
public abstract class HintButton : Behaviour
{
    private const float TextTime = 3;

    public Image mySprite = null!;
    public float timeToFill;
    public Particles? ClickHintParticles;

    /// <summary>Said when the button is pressed before it is full.</summary>
    public Label? myHintText;

    /// <summary>Said when the button is pressed during the tutorial.</summary>
    public Label? myTutorijalBlock;

    /// <summary>Where hints are sold one by one: the offer of coins, and the question whether to pay.</summary>
    public Template? PopUpShop;
    public Template? PopUpCheck;

    /// <summary>Shown while the button is full.</summary>
    public SceneObject? fullAnim;

    [SoundKey]
    public string soundStringHint = "hint";

    [SoundKey]
    public string soundStringMiss = "hint_unavailable";

    [SoundKey]
    public string soundStringFull = "hint_available";

    /// <summary>True while it fills.</summary>
    public bool toggler { get; private set; } = true;

    protected Hint myHint => Require<Hint>();

    /// <summary>The profile's recharge time; negative while no difficulty has been chosen.</summary>
    protected static int ChosenTime => Global.ActiveProfile?.Difficulty.Hint ?? -1;

    /// <summary>The seconds of this fill so far. Asked once in each frame of it.</summary>
    protected abstract float Advance();

    /// <summary>The button's press.</summary>
    public void ResetStartTime()
    {
        if (!Global.ActiveProfile!.FinishedTutorial)
        {
            PlayStaticHintLock();
            return;
        }

        // The first record with ID 0 remembers that a hint was ever asked for.
        Switching.ChangeByID(0, mark => mark.RequiredItemID = 1);
        if (toggler)
        {
            SFX.sfx(soundStringMiss);
            PlayStaticHintText();
        }
        else if (Vars.isStandAlone)
        {
            UseWhenFull();
        }
        else if (InAppGems.HintWorning() && InAppGems.CheckHint())
        {
            HintTriggerDirect();
        }
        else
        {
            (InAppGems.HintWorning() ? PopUpShop : PopUpCheck)?.Instantiate(GameCursor.gc.myCanvas).Show();
        }
    }

    /// <summary>Starts the fill again from empty.</summary>
    public virtual void ShowHintPresed()
    {
        toggler = true;
        mySprite.FillAmount = 0;
        fullAnim?.Hide();
    }

    /// <summary>Searches, whatever the fill and the price.</summary>
    public void HintTriggerDirect()
    {
        SFX.sfx(soundStringHint);
        myHint.Show();
    }

    public void PlayStaticHintLock() => MenuBar.mb.PlayText(myTutorijalBlock, TextTime);

    public void PlayStaticHintText() => MenuBar.mb.PlayText(myHintText, TextTime);

    protected virtual void UseWhenFull() => Search();

    protected int Search()
    {
        SFX.sfx(soundStringHint);
        ClickHintParticles?.Play();
        return myHint.Show();
    }

    protected override void OnEnable() => ShowHintPresed();

    protected override void OnFrame()
    {
        if (toggler && Recharge.Fill(mySprite, Advance(), timeToFill))
        {
            toggler = false;
            fullAnim?.Show();
            SFX.sfx(soundStringFull);
        }
    }
}
