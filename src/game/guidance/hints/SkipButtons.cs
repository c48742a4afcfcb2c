namespace Quillfern;

/// <summary>
/// A puzzle's skip button. The record of the persistent object beside it is in State 4 while it fills and in State 5 once it is ready.
/// </summary>
public sealed class SkipPuzzleControler : Behaviour
{
    public Image mySprite = null!;

    /// <summary>Shown when the skip is ready.</summary>
    public SceneObject? myGameObj;

    /// <summary>Turned off when the skip is used.</summary>
    public HopaObject myActionObj = null!;

    /// <summary>Turned off half a second later.</summary>
    public HopaObject? myDummyObj;
    public PuzzleMaster? myMaster;

    /// <summary>The message bar and its text. Unset, they are the in-game canvas's.</summary>
    public SceneObject? hintBar;
    public Label? hbText;

    /// <summary>Said after the skip.</summary>
    public Label? helpText;

    /// <summary>Said when it is pressed too early.</summary>
    public Label? myHintText;

    private SkipCharge charge = null!;

    public void Interact()
    {
        if (!charge.TryUse())
        {
            PlayMyHintText();
            return;
        }

        myActionObj.TurnOffHopaItem();
        myMaster.Live()?.SkipPuzzle();
        Get<InteractiveAction>()?.Interact();
        After(SkipCharge.Aftermath, TurnOffDummy);
        Owner.Hide();
    }

    public void TurnOffDummy()
    {
        myDummyObj.Live()?.TurnOffHopaItem();
        PlayHintText();
    }

    public void PlayMyHintText() => SkipCharge.Say(myHintText, hintBar, hbText);

    public void PlayHintText() => SkipCharge.Say(helpText, hintBar, hbText);

    /// <summary>A skip must end its own puzzle: through the puzzle's controller where it has one, or else through its click action.</summary>
    public override void Validate(ContentCheck check)
    {
        var controller = myActionObj.Get<PuzzleMaster>();
        check.Require(
            controller is null || myMaster == controller,
            $"the skip of {myActionObj.Name} must have its {controller?.GetType().Name} as its master, or skipping never ends the puzzle");
        check.Require(
            myMaster is not null || Get<InteractiveAction>() is not null,
            $"the skip of {myActionObj.Name} has neither a master nor a click action, so skipping never ends the puzzle");
    }

    protected override void OnCreate() => charge = new SkipCharge(() => Require<HopaObject>().Record, mySprite, myGameObj);

    protected override void OnEnable() => charge.Restart();

    protected override void OnFrame() => charge.Advance();
}

/// <summary>A click action that recharges like a skip button and then switches what is listed on it.</summary>
public sealed class FilingTimeOrbs : InteractiveAction
{
    public Image mySprite = null!;

    /// <summary>Shown, with its record enabled.</summary>
    public SceneObject? turnOnGO2;

    /// <summary>Turned off, with its record disabled.</summary>
    public SceneObject? turnOnGO3;

    /// <summary>Turned on.</summary>
    public HopaObject? turnOnGO4;

    /// <summary>Turned off half a second later.</summary>
    public HopaObject? turnOnGO5;

    /// <summary>Turned off.</summary>
    public HopaObject? turnOnGO6;

    /// <summary>Shown, with its record enabled, after <see cref="otherAction"/>.</summary>
    public HopaObject? turnOnGO7;
    public SceneObject? turnOffG08;

    /// <summary>These two are turned off last.</summary>
    public HopaObject? turnOnGO9;
    public HopaObject? turnOnGO10;
    public InteractiveAction? otherAction;
    public SceneObject? myGameObj;
    public SceneObject? hintBar;
    public Label? hbText;
    public Label? helpText;
    public Label? myHintText;

    private SkipCharge charge = null!;

    public override void Interact()
    {
        if (!charge.TryUse())
        {
            PlayMyHintText();
            return;
        }

        Switch(turnOnGO2, true);
        turnOnGO3?.Require<HopaObject>().TurnOffHopaItem();
        Switch(turnOnGO3, false);
        turnOnGO4?.TurnOnHopaItem();
        turnOnGO6?.TurnOffHopaItem();
        otherAction?.Interact();
        Switch(turnOnGO7?.Owner, true);
        turnOffG08?.Hide();
        turnOnGO9?.TurnOffHopaItem();
        turnOnGO10?.TurnOffHopaItem();
        Get<AdditionalAction>()?.Interact();
        After(SkipCharge.Aftermath, TurnOffDummy);
    }

    public void TurnOffDummy()
    {
        turnOnGO5.Live()?.TurnOffHopaItem();
        PlayHintText();
    }

    public void PlayMyHintText() => SkipCharge.Say(myHintText, hintBar, hbText);

    public void PlayHintText() => SkipCharge.Say(helpText, hintBar, hbText);

    protected override void OnCreate() => charge = new SkipCharge(() => Progress.Load(Require<HopaObject>().ID), mySprite, myGameObj);

    protected override void OnEnable() => charge.Restart();

    protected override void OnFrame() => charge.Advance();

    private static void Switch(SceneObject? thing, bool on)
    {
        if (thing != null)
        {
            Switching.SetStateByID(thing.Require<HopaObject>().ID, on ? States.Enabled : States.Disabled);
            thing.Active = on;
        }
    }
}

/// <summary>A skip's recharge, by the profile's difficulty, and its one use.</summary>
internal sealed class SkipCharge(Func<DatabaseItem> record, Image fill, SceneObject? readyMark)
{
    /// <summary>Seconds from a skip to its last step.</summary>
    public const float Aftermath = 0.5f;

    private const int Filling = (int)HopaObjectState.State01;
    private const int Ready = (int)HopaObjectState.State02;

    private Recharge recharge;
    private float timeToFill;
    private bool oneClick = true;

    /// <summary>Puts a text on the message bar, which keeps its portrait and its visible time, or longer if the text needs it to be read.</summary>
    public static void Say(Label? text, SceneObject? bar, Label? barText)
    {
        if (text != null)
        {
            (barText ?? MenuBar.mb.hbText).Text = text.Text;
            bar ??= MenuBar.mb.hintBar;
            bar.Show();
            var closer = bar.Require<CloseHint>();
            closer.HintSet(PlayText.TimeToRead(text.Text, closer.visibleTime, typed: false));
        }
    }

    public void Restart()
    {
        timeToFill = Global.ActiveProfile!.Difficulty.SkipPuzzle;
        recharge.Start(record().State == Filling);
        if (!recharge.IsFilling)
        {
            fill.FillAmount = 1;
            readyMark?.Show();
        }
    }

    public void Advance()
    {
        if (recharge.Completes(fill, timeToFill))
        {
            readyMark?.Show();
            var stored = record();
            stored.State = Ready;
            DatabaseItem.Save(stored);
        }
    }

    public bool TryUse()
    {
        if (!oneClick || record().State != Ready)
        {
            return false;
        }

        oneClick = false;
        return true;
    }
}
