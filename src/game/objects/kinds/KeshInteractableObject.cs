namespace Quillfern;

/// <summary>"Texts for interacting": what a use target says on the message bar. Any may be left out.</summary>
public sealed class TekstoviZaInteract
{
    /// <summary>On a tap with an empty hand.</summary>
    public Label? clickText;

    /// <summary>On the taps with an empty hand after the first: where to look, more plainly.</summary>
    public Label? againText;

    /// <summary>When another item is used on it.</summary>
    public Label? missText;

    /// <summary>When its item is used on it in the wrong state.</summary>
    public Label? failText;

    public Label? correctText;
}

/// <summary>A use target: runs its click action when the item that it requires is used on it, then says what becomes of the item.</summary>
public class KeshInteractableObject : InteractableObject
{
    private const float TextSeconds = 5;

    /// <summary>The state in which it accepts its item.</summary>
    public HopaObjectState interactableObjState = HopaObjectState.Enabled;

    /// <summary>The item's other uses: it is not consumed until all these records are off.</summary>
    public List<TriggerItems> interactGroup = [];

    public TekstoviZaInteract tekstovi = new();

    /// <summary>Plays when it refuses.</summary>
    public Animator? myAnim;

    [AnimatorTrigger(nameof(myAnim))]
    public string myAnimString = "";

    public SceneObject? myHintParticle;

    [SoundKey]
    public string soundString = SoundKeyAttribute.Silent;

    public bool energSpend = true;

    /// <summary>The comic-strip frame that counts it among its tasks.</summary>
    [RunTime]
    public MiniShowKadar? miniShowKadar;

    /// <summary>Its first answer has been given in this visit: by itself, or by its want.</summary>
    private bool asked;

    protected override bool AnswersTaps => false;

    private bool ItemIsStillNeeded => interactGroup.Exists(use => use.Load().State != States.Disabled);

    public override void ClickInteract(int hObSt)
    {
        AutoClickController.acc.Live()?.Setitext($"{(HopaObjectState)hObSt} {interactableObjState}");
        if (!EnergyGate.Pass(energSpend))
        {
            SendItemBack();
        }
        else if (!Accepts(hObSt))
        {
            Refuse(tekstovi.failText);
            SendItemBack();
        }
        else if (mIS == MovableInventoryState.Disabled && ItemIsStillNeeded)
        {
            SendItemBack();
            Interact();
        }
        else
        {
            Interact();
            GameCursor.gc.FakeCurcorAction(mIS);
        }
    }

    /// <summary>The successful use.</summary>
    public override void Interact()
    {
        if (Get<InteractiveAction>() is { } action)
        {
            myHintParticle.Live()?.Show();
            MenuBar.mb.PlayText(tekstovi.correctText, TextSeconds);
            SFX.sfx(soundString);
            action.Interact();
        }
    }

    public override void ClickMiss() => Refuse(tekstovi.missText);

    /// <summary>For its button: the answer to a tap with an empty hand. The tap that uses an item clicks the button too.</summary>
    public void ClickClick()
    {
        if (!GameCursor.gc.InteractWithObject())
        {
            Refuse(asked && tekstovi.againText != null ? tekstovi.againText : tekstovi.clickText);
            asked = true;
        }
    }

    /// <summary>For its want, which answers the first tap in its place.</summary>
    public void Answered() => asked = true;

    /// <summary>The auto-play's use of a slot or a movable: free, and with no need to have examined an eye item.</summary>
    public void HintAutoClick(SceneObject localGO)
    {
        var held = localGO.Require<HopaObject>();
        var record = held.Record;
        if (!Accepts(record.State) && record.Type != (int)HopaObjectType.Eye)
        {
            return;
        }

        if (mIS == MovableInventoryState.Disabled && !ItemIsStillNeeded)
        {
            if (record.SceneID == 0)
            {
                MenuBar.mb.RemoveInventoriObj(record.ID);
            }
            else
            {
                held.TurnOffHopaItem();
            }
        }

        Interact();
    }

    public override void TurnOffHopaItem()
    {
        base.TurnOffHopaItem();
        miniShowKadar.Live()?.CheckIfKadarFinished();
    }

    private static void SendItemBack() => GameCursor.gc.FakeCurcorAction(MovableInventoryState.Return);

    private bool Accepts(int state) => interactableObjState == HopaObjectState.AlwaysOpen || state == (int)interactableObjState;

    private void Refuse(Label? text)
    {
        myAnim.Live()?.SetTrigger(myAnimString);
        MenuBar.mb.PlayText(text, TextSeconds);
    }
}
