namespace Quillfern;

/// <summary>A thing that a tap sends flying to a fixed place in the scene, where it turns other objects on.</summary>
public class KeshTranslateObject : TranslateObject
{
    /// <summary>Cleared by the first tap.</summary>
    public bool ActionReady = true;

    /// <summary>Turned off by the tap, like <see cref="copy2Object"/>.</summary>
    public HopaObject? copyObject;

    public HopaObject? copy2Object;

    /// <summary>Turned on when it arrives, before <see cref="turnHO"/>.</summary>
    public HopaObject? destinationObj;

    /// <summary>Shown while it waits in State 1.</summary>
    public SceneObject? particleObject;

    public SceneObject? myHintParticle;

    /// <summary>Its shadow.</summary>
    public SceneObject? shadownObject;

    [SoundKey]
    public string soundString = SoundKeyAttribute.Silent;

    public List<HopaObject> turnHO = [];

    public KeshTranslateObject() => cursorState = NavCursorStates.Main;

    private MoveMeParabolic myParabolic => Require<MoveMeParabolic>();

    public override void Interact()
    {
        if (!TutorialAllows || !ActionReady)
        {
            return;
        }

        SFX.sfx(soundString);
        ActionReady = false;
        particleObject.Live()?.Hide();
        ResetCursor();
        copyObject.Live()?.TurnOffHopaItem();
        copy2Object.Live()?.TurnOffHopaItem();
        State = States.Disabled;
        Owner.LiftOutOfScene(ItemPictures.BuiltIn(Name));
        myParabolic.MoveStart(null);
        myHintParticle.Live()?.Hide();
        shadownObject.Live()?.Hide();
        Get<InteractiveAction>()?.Interact();
        Save();
    }

    /// <summary>The flight calls this on arrival.</summary>
    public override void TurnOffHopaItem()
    {
        destinationObj.Live()?.TurnOnHopaItem();
        turnHO.TurnOnAll();
        base.TurnOffHopaItem();
    }

    public override void Validate(ContentCheck check)
    {
        base.Validate(check);
        check.Require(Get<MoveMeParabolic>()?.destination != null, "it needs a MoveMeParabolic with a destination");
    }

    protected override void OnStart()
    {
        base.OnStart();
        ShowSparkle(myHintParticle);
        if (Record.State == States.Enabled)
        {
            particleObject?.Show();
        }
    }
}
