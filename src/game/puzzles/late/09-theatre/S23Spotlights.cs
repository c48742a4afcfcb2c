namespace Quillfern;

/// <summary>A spotlight. It has a child for each aim, whose second child is the beam. Its record keeps aim and light.</summary>
public sealed class S23Reflektor : Behaviour
{
    public const int Aims = 3;
    private const float FadeSpeed = 5;

    public int correctPos;
    public S23ReflektorMaster master = null!;

    private DatabaseItem dbi => Require<HopaObject>().Record;

    public int GetState() => dbi.RequiredItemID;

    public bool CorrectPos() => GetState() == correctPos;

    public void ChangeState(int stateId)
    {
        this.SavedStage = stateId;
        ActivateCorrectReflector();
    }

    public void ActivateCorrectReflector()
    {
        var record = dbi;
        foreach (var (index, aim) in Owner.Children.Index())
        {
            aim.Active = index == record.RequiredItemID;
            BeamOf(aim).Active = record.RequiredSceneID != 0;
        }

        master.CheckAll();
    }

    public void TurnTheLightsOn() => Light(1, FadeLightIn);

    public void TurnTheLightsOff() => Light(0, FadeLightOut);

    public override void Validate(ContentCheck check) => check.Require(correctPos is >= 0 and < Aims, "correctPos is not one of its aims");

    protected override void OnStart()
    {
        if (dbi.State != States.Disabled)
        {
            ActivateCorrectReflector();
        }
    }

    private static SceneObject BeamOf(SceneObject aim) => aim.Children[1];

    private static IEnumerator FadeLightIn(CanvasGroup canvasGr)
    {
        canvasGr.Owner.Show();
        yield return canvasGr.FadeAtSpeed(0, 1, FadeSpeed);
    }

    private static IEnumerator FadeLightOut(CanvasGroup canvasGr)
    {
        yield return canvasGr.FadeAtSpeed(1, 0, FadeSpeed);
        canvasGr.Owner.Hide();
    }

    private void Light(int lit, Func<CanvasGroup, IEnumerator> fade)
    {
        this.SavedFlag = lit;
        foreach (var aim in Owner.Children)
        {
            StartRoutine(fade(BeamOf(aim).Require<CanvasGroup>()));
        }
    }
}

/// <summary>Lights the spotlights while it is on, and offers the final action for as long as all of them are aimed right.</summary>
public sealed class S23ReflektorMaster : Behaviour
{
    public S23Reflektor[] reflektori = [];
    public HopaObject finalAction = null!;

    /// <summary>"The pointer at the handles": on while there is aiming left to do.</summary>
    public HopaObject pokazivacNaRucice = null!;

    /// <summary>The way out of the scene. The puzzle can be solved only while that is still to come.</summary>
    public HopaObject actionLoadScene = null!;

    /// <summary>The record of the action that opens the curtain ("zavesa").</summary>
    private readonly TriggerItems dbiFinalZavesaAction = new() { ID = 136, scene_ID = 23 };

    private HopaObject myHO => Require<HopaObject>();

    public void CheckAll()
    {
        if (myHO.Record.State != States.Enabled)
        {
            return;
        }

        var wayOut = actionLoadScene.Record.State;
        if (!Array.TrueForAll(reflektori, spotlight => spotlight.CorrectPos()))
        {
            Log.Info("<color=red>INCORRECT REFLEKTORI</color>");
            dbiFinalZavesaAction.SetState(States.Disabled);
            finalAction.TurnOffHopaItem();
            if (wayOut != States.Enabled)
            {
                pokazivacNaRucice.TurnOnHopaItem();
            }
        }
        else if (wayOut == States.Pending)
        {
            dbiFinalZavesaAction.SetState(States.Enabled);
            finalAction.TurnOnHopaItem();
            pokazivacNaRucice.TurnOffHopaItem();
            Log.Info("<color=green>Correct reflektori!</color>");
        }
    }

    protected override void OnEnable()
    {
        if (myHO.State == States.Enabled)
        {
            Array.ForEach(reflektori, spotlight => spotlight.TurnTheLightsOn());

            // They may have been aimed in the dark.
            CheckAll();
        }
    }

    protected override void OnDisable()
    {
        if (myHO.State == States.Disabled)
        {
            Array.ForEach(reflektori, spotlight => spotlight.TurnTheLightsOff());
        }
    }
}

/// <summary>The handle ("rucka") that aims a spotlight. Left alone, it glides to the rest place of the spotlight's aim.</summary>
public sealed class S23DragRucka : AxisSlider
{
    public NavCursorStates cursorState = NavCursorStates.Take;
    public SceneObject[] snapPositons = [];
    public S23Reflektor reflektor = null!;

    [SoundKey]
    public string SFXchangeState = "metal_slideinplace";

    protected override NavCursorStates Look => cursorState;

    /// <summary>Its level is the spotlight's aim, so that it also follows a skip.</summary>
    private int nivo => reflektor.SavedStage;

    public override void Validate(ContentCheck check) =>
        check.Require(snapPositons.Length == S23Reflektor.Aims, "each aim needs a rest place");

    protected override void OnEnable() => Owner.Position = snapPositons[reflektor.GetState()].Position;

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!dragging)
        {
            Owner.Position = Maths.MoveTowards(Owner.Position, snapPositons[nivo].Position, dragSpeed * Time.Delta);
        }
    }

    protected override void OnSlid()
    {
        var level = Math.Clamp((int)Height.Remap(minYLocal, maxYLocal, 0, S23Reflektor.Aims), 0, S23Reflektor.Aims - 1);
        if (level != nivo)
        {
            reflektor.ChangeState(level);
            SFX.sfx(SFXchangeState);
        }
    }
}

/// <summary>Repeats the aims of the lit spotlights in another view.</summary>
public sealed class S23FinalReflektorActivator : Behaviour
{
    private const int FirstSpotlight = 94, Theatre = 23;

    public SceneObject reflektor1 = null!, reflektor2 = null!, reflektor3 = null!;

    public static void SetTurnedLightOn(SceneObject reflektor, DatabaseItem reflektorDbi)
    {
        reflektor.DisableChildren();
        reflektor.Children[reflektorDbi.RequiredItemID].Show();
    }

    public void SetupLights()
    {
        foreach (var (index, copy) in new[] { reflektor1, reflektor2, reflektor3 }.Index())
        {
            var record = DatabaseItem.Load(FirstSpotlight + index, Theatre);
            copy.Active = record.RequiredSceneID != 0;
            SetTurnedLightOn(copy, record);
        }
    }

    protected override void OnEnable() => SetupLights();
}
