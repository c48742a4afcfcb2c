namespace Quillfern;

/// <summary>The study of the map: presses a button once every clue on it is done and the marker has gone.</summary>
public sealed class S1MapaAnaliza : AdditionalAction
{
    public List<HopaObject> interactables = [];
    public SceneObject marker = null!;
    public Button finalButton = null!;

    public override void Interact()
    {
        if (interactables.TrueForAll(clue => clue.State == States.Disabled) && !marker.Active)
        {
            finalButton.OnClick.Invoke();
        }
    }
}

/// <summary>Turns the green button on once all the listed records are enabled.</summary>
public sealed class S1ActivateGreenButton : Behaviour
{
    public TriggerItems[] ItemObjectsToCheck = [];

    public void ActivateButton()
    {
        if (Array.TrueForAll(ItemObjectsToCheck, item => item.Load().State == States.Enabled))
        {
            DatabaseItem.Change(54, 2, button => button.State = States.Enabled);
            Require<PlayInfoText>().PlayStaticHintText();
            Callouts.HeldBy("GREENBUTTONHOLDER")?.TurnOnHopaItem();
        }
    }
}

/// <summary>Shows a line for a while, and then runs its object's click action.</summary>
public sealed class S1BlockerMiniShowBack : Behaviour
{
    public float delayTime = 3;
    public Label helpText = null!;

    protected override void OnEnable()
    {
        if (Require<HopaObject>().State == States.Enabled)
        {
            StartRoutine(SpeakThenAct());
        }
    }

    private IEnumerator SpeakThenAct()
    {
        for (var frame = 0; frame < 5; frame++)
        {
            yield return null;
        }

        yield return PuzzleRules.Undisturbed(Speak());
        this.RunAction();
    }

    private IEnumerator Speak()
    {
        PlayText.ShowFor(helpText.Text, delayTime, typed: true);
        yield return Wait.Seconds(delayTime);
    }
}

/// <summary>Keeps a callout out of sight while an item's close-up is open.</summary>
public sealed class S1EyeButton : Behaviour
{
    protected override void OnEnable() => Callouts.Veil(Callouts.OpenTheBox);

    protected override void OnDestroy() => Callouts.Unveil(Callouts.OpenTheBox);
}

/// <summary>The hook ("kuka") has been put in: the tutorial moves on.</summary>
public sealed class S1InsertKuka : AdditionalAction
{
    private const string Callout = "ACTION_Tutorial14";

    public override void Interact()
    {
        Callouts.TurnOff(Callout);
        Callouts.TurnOff("BASICOBJECT_BlockerS2");
        Callouts.HeldBy("Tutorial16Holder")?.Owner.ShowSaved();
    }

    protected override void OnEnable() => Callouts.Veil(Callout);

    protected override void OnDestroy() => Callouts.Unveil(Callout);
}

/// <summary>"The end of the animation": takes the open close-up's closer away and enables a record in the yard.</summary>
public sealed class S1KrajAnimacijeMarker : AdditionalAction
{
    public override void Interact()
    {
        Scenes.Find<ZzClose>()?.Owner.Hide();
        DatabaseItem.Change(120, 2, marker => (marker.RequiredItemID, marker.State) = (3, States.Enabled));
    }
}

/// <summary>"Switch on at the end": bound to the end of an animation.</summary>
public sealed class S1UkljuciNaKraju : Behaviour
{
    public HopaObject[] turnOn = [];
    public HopaObject[] turnOff = [];

    /// <summary>Names in the VAList of the hot spot that opened this close-up.</summary>
    public string[] turnOffstring = [];

    private ZoomZone? zoomZona => VAManipulation.tscaleInParent(Owner)?.ZoomZone;

    public void TurnOnOffAtEnd()
    {
        Array.ForEach(turnOn, each => Log.Info($"Turn on: {each.Owner.Name}"));
        turnOn.TurnOnAll();
        turnOff.TurnOffAll();
        Array.ForEach(turnOffstring, name => Callouts.Listed(zoomZona, name)?.TurnOffHopaItem());
    }
}

/// <summary>Reaches the first chapter's callouts and other named objects from templates that cannot refer to them. A missing one is passed over.</summary>
internal static class Callouts
{
    public const string OpenTheBox = "ACTION_Tutorial09";

    /// <summary>A hidden object cannot be found by name, so it waits as the first child of a holder that can.</summary>
    public static HopaObject? HeldBy(string holder) => Scenes.Find(holder) is { Children: [var first, ..] } ? first.Get<HopaObject>() : null;

    public static HopaObject? Listed(ZoomZone? hotSpot, string name) => hotSpot?.VAList.FirstOrDefault(each => each != null && each.Owner.Name == name);

    public static void TurnOff(string name) => Scenes.Find(name)?.Get<HopaObject>()?.TurnOffHopaItem();

    public static void Veil(string name) => Scenes.Find(name)?.Get<CanvasGroup>()?.Alpha = 0;

    public static void Unveil(string name)
    {
        if (Scenes.Find(name) is { } callout && callout.Get<HopaObject>() is { State: not States.Disabled })
        {
            callout.Get<CanvasGroup>()?.Alpha = 1;
        }
    }
}
