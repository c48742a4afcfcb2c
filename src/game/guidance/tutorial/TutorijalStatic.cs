namespace Quillfern;

/// <summary>
/// The tutorial: leads through a list of records with an arrow, and meanwhile admits the pointer to the next object alone.
/// It sees only the objects below the cursor's canvas.
/// </summary>
public sealed class TutorijalStatic : Behaviour
{
    /// <summary>The State of an examinable item that has been examined.</summary>
    private const int Examined = 7;

    /// <summary>The step that carries an item out of a close-up.</summary>
    private const int CarryOutStep = 13;

    /// <summary>The steps: record IDs in order. A step is done when its record is disabled or used.</summary>
    public List<int> tutorijalObjects = [];

    /// <summary>Step IDs and the numbers of their texts, for an arrow on the step's own object.</summary>
    public List<int> tutorijalText = [];
    public List<int> textList = [];

    /// <summary>The same for an arrow on the item that the step needs.</summary>
    public List<int> tutorijalReqText = [];
    public List<int> textReqList = [];

    /// <summary>The same for an arrow on the hot spot of the step's close-up.</summary>
    public List<int> tutorijalZoomText = [];
    public List<int> textZoomList = [];

    /// <summary>The step whose item must be examined first, and the number of the text that says so.</summary>
    public int eyeObject;
    public int eyeText;

    /// <summary>The arrow, with a <see cref="TutorijalPointer"/>.</summary>
    public SceneObject tutorijalArrow = null!;

    /// <summary>The ID of a record that is enabled while the tutorial runs.</summary>
    public int myTutorijalObj;

    /// <summary>The newest controller.</summary>
    public static TutorijalStatic TC { get; private set; } = null!;

    /// <summary>True while the tutorial is not running.</summary>
    public bool tutorijalBool { get; private set; } = true;

    private static List<HopaObject> hopaObjects => GameCursor.gc.myCanvas.GetAllBelow<HopaObject>(includeInactive: true);

    private IEnumerable<DatabaseItem> PendingSteps =>
        tutorijalObjects.Select(id => Progress.Load(id)).Where(step => step.State is not (States.Disabled or States.Used));

    private TutorijalPointer Texts => tutorijalArrow.Require<TutorijalPointer>();

    /// <summary>The tutorial's gate: whether the object with an ID may act now.</summary>
    public static bool Admits(int id) => !Vars.tutorijal || TC.NextTutorijalObject() == id;

    public static ZoomTarget? RekurzivniTransform(SceneObject myTrans) => Hint.RekurzivniTransform(myTrans);

    /// <summary>The ID of the one object that may act now; 0 while an item waits to be examined, and at the end.</summary>
    public int NextTutorijalObject()
    {
        if (CurrentStep() is not var (step, thing))
        {
            SetRunning(false);
            LoadPlayerNames.curentSave?.TurnOffTutorijal();

            // No press will ask for it any more, and until it has run the profile's tutorial stays unfinished.
            After(0, MoveArrow);
            return 0;
        }

        if (IsPlus(step))
        {
            return step.ID;
        }

        if (ClosedHotSpot(thing) is { } hotSpot)
        {
            return hotSpot.ID;
        }

        var item = thing.IsRunning ? RequiredItems(step).FirstOrDefault() : null;
        return item is null ? step.ID : IsUnexamined(item) ? 0 : item.ID;
    }

    /// <summary>Puts the arrow on what the current step needs next, or ends the tutorial.</summary>
    public void MoveArrow()
    {
        if (CurrentStep() is not var (step, thing))
        {
            Log.Info("end of tutorijal");
            Switch(false);
        }
        else if (!IsPlus(step) && ClosedHotSpot(thing) is { } hotSpot)
        {
            PointAt(hotSpot.Owner, TextOf(step.ID, tutorijalZoomText, textZoomList));
        }
        else if (step is { Type: (int)HopaObjectType.Interactable, RequiredItemID: not 0 })
        {
            PointAtUse(step, thing);
        }
        else
        {
            PointAt(thing.Owner, TextOf(step.ID, tutorijalText, textList));
        }
    }

    public void MoveTutorijalArrow()
    {
        if (!tutorijalBool)
        {
            After(0.1f, MoveArrow);
        }
    }

    public void TurnOnTutorijalArrow()
    {
        SwitchAndRecord(true);
        MoveArrow();
    }

    public void TurnOffTutorijalArrow() => SwitchAndRecord(false);

    /// <summary>Called by an item close-up that removes itself, whose objects the arrow must leave.</summary>
    public void DestroyInList(SceneObject go)
    {
        if (!tutorijalBool)
        {
            // They are destroyed only at the end of the frame.
            go.SetParent(null);
            MoveArrow();
        }
    }

    public override void Validate(ContentCheck check)
    {
        check.RequireParallel(tutorijalText, textList, "tutorijalText and textList");
        check.RequireParallel(tutorijalReqText, textReqList, "tutorijalReqText and textReqList");
        check.RequireParallel(tutorijalZoomText, textZoomList, "tutorijalZoomText and textZoomList");
    }

    protected override void OnCreate() => TC = this;

    protected override void OnStart()
    {
        var first = Global.ActiveProfile!.FinishedTutorial ? null : PendingSteps.FirstOrDefault();
        SwitchAndRecord(first is not null);
        if (first is not null)
        {
            ShowText(TextOf(first.ID, tutorijalText, textList));
            MoveTutorijalArrow();
        }
    }

    protected override void OnFrame()
    {
        if (!tutorijalBool && Input.PointerPressed)
        {
            After(0.5f, MoveArrow);
        }
    }

    // The gate must not stay shut in a scene, or for a profile, that has no tutorial.
    protected override void OnDestroy() => Vars.tutorijal &= !ReferenceEquals(TC, this);

    private static bool IsPlus(DatabaseItem step) => step.Type == (int)HopaObjectType.Plus;

    private static bool IsUnexamined(HopaObject item) =>
        item is KeshEyeObject { activeImage: true } && Progress.Load(item.ID).State != Examined;

    private static ZoomZone? ClosedHotSpot(HopaObject thing) =>
        RekurzivniTransform(thing.Owner) is { IsRunning: false } closeUp ? closeUp.ZoomZone.Live() : null;

    private static IEnumerable<HopaObject> RequiredItems(DatabaseItem step) =>
        hopaObjects.Where(item => step.RequiredItemID != 0 && item.ID == step.RequiredItemID && item.IsRunning);

    private static int? TextOf(int step, List<int> steps, List<int> texts) =>
        steps.IndexOf(step) is >= 0 and var place ? texts[place] : null;

    /// <summary>The first pending step that has an object; a plus item counts only while it is in the bar.</summary>
    private (DatabaseItem Step, HopaObject Thing)? CurrentStep()
    {
        var things = hopaObjects;
        foreach (var step in PendingSteps)
        {
            if (things.Find(thing => thing.ID == step.ID && (thing.IsRunning || !IsPlus(step))) is { } thing)
            {
                return (step, thing);
            }
        }

        return null;
    }

    private void PointAtUse(DatabaseItem step, HopaObject target)
    {
        // A slot shows no picture while its item is held.
        var inBar = RequiredItems(step)
            .FirstOrDefault(item => item is not (KeshInventoryItem { activeImage: false } or KeshEyeObject { activeImage: false }));
        switch (inBar)
        {
            case KeshEyeObject eye when IsUnexamined(eye):
                PointAt(eye.Require<InitiateImage>().eyeIcon, step.ID == eyeObject ? eyeText : null);
                break;
            case KeshEyeObject eye:
                PointAt(eye.Owner, null);
                break;
            case { } item:
                PointAt(item.Owner, TextOf(step.ID, tutorijalReqText, textReqList));
                break;
            case null when step.ID == CarryOutStep && GameCursor.gc.InteractWithObject() && Scenes.Find("ZZCloser(Clone)") is { } closer:
                PointAt(closer, null);
                break;
            default:
                PointAt(target.Owner, TextOf(step.ID, tutorijalText, textList));
                break;
        }
    }

    private void PointAt(SceneObject target, int? text)
    {
        tutorijalArrow.Position = target.Position;
        tutorijalArrow.MoveToFront();
        ShowText(text);
    }

    private void ShowText(int? text)
    {
        if (tutorijalText.Count == 0)
        {
            return;
        }

        if (text is { } number)
        {
            Texts.ShowText(number);
        }
        else
        {
            Texts.HideText();
        }
    }

    private void SetRunning(bool running) => (tutorijalBool, Vars.tutorijal) = (!running, running);

    private void Switch(bool on)
    {
        SetRunning(on);
        tutorijalArrow.Active = on;
        Global.ActiveProfile!.FinishedTutorial = !on;
        Progress.UpdateProfile(Global.ActiveProfile);
    }

    private void SwitchAndRecord(bool on)
    {
        Switch(on);
        if (myTutorijalObj != 0)
        {
            Switching.SetStateByID(myTutorijalObj, on ? States.Enabled : States.Disabled);
        }
    }
}
