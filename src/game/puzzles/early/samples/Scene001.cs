/*
 * Carries out single clicks on scene objects, chiefly by turning on what comes next and often by
 * removing the clicked object. The pocket knife has more state: its stage is kept in a saved
 * record, its angles are rebuilt from that stage whenever it is enabled, and toggleCheck holds
 * clicks back while a tool turns. The torn paper waits for no click; it looks at its pieces in
 * each frame and, once they all show, invokes its button.
 */
namespace Quillfern;

/// <summary>A box that opens to show what is in it.</summary>
public sealed class Scene001BoxClick : SampleAction
{
    public HopaObject? turnOffGO1;
    public HopaObject? turnOnGO1;
    public HopaObject? turnOnGO2;
    public HopaObject? turnOnGO3;
    public TutorijalStaticNew? newTutorijal;

    public override void Interact()
    {
        Array.ForEach([turnOnGO1, turnOnGO2, turnOnGO3], inside => Force(inside, on: true));
        turnOffGO1.Live()?.TurnOffHopaItem();
        After(0.1f, WaitCoroutine);
        Vanish();
    }

    public void WaitCoroutine() => newTutorijal.Live()?.MoveHintArrow();
}

/// <summary>A keyhole that stays in view once it has been used.</summary>
public sealed class Scene001BoxKey : SampleAction
{
    public HopaObject nextGO = null!;
    public Label? helpText;

    public override void Interact()
    {
        nextGO.TurnOnHopaItem();
        // Used rather than turned off: the keyhole stays in view, and PlayHintText, which asks for
        // Enabled, falls silent.
        Switching.SetStateByID(Own.ID, States.Used);
        if (itemState != 0)
        {
            // The record that itemState names stops waiting for an item; an itemState of 0 means
            // there is no record to change.
            Switching.ChangeByID(itemState, record => record.RequiredItemID = 0);
        }
    }

    public void PlayHintText()
    {
        if (helpText != null && StateOf(Own) == States.Enabled)
        {
            MenuBar.mb.hbText.Text = helpText.Text;
            MenuBar.mb.hintBar.Show();
            MenuBar.mb.hintBar.Require<CloseHint>().HintSet();
        }
    }
}

public sealed class Scene001Cork : SampleAction
{
    public HopaObject nextGO = null!;

    public override void Interact()
    {
        Force(nextGO, on: true);
        Vanish();
    }
}

public sealed class Scene001CutBush : SampleAction
{
    public HopaObject nextGO = null!;

    public override void Interact()
    {
        nextGO.TurnOnHopaItem();
        Own.TurnOffHopaItem();
    }
}

public sealed class Scene001LightBush : SampleAction
{
    public HopaObject nextGO = null!;
    public HopaObject secondGO = null!;

    public override void Interact()
    {
        nextGO.TurnOnHopaItem();
        secondGO.TurnOnHopaItem();
        GameCursor.gc.TurnOffImage();
    }
}

public sealed class Scene001Lighter : SampleAction
{
    public HopaObject nextGO = null!;

    public override void Interact()
    {
        nextGO.TurnOnHopaItem();
        GameCursor.gc.TurnOffImage();
        Own.TurnOffHopaItem();
    }
}

/// <summary>Shows two objects and hides two; nothing is saved.</summary>
public sealed class Scene001Lock : SampleAction
{
    public SceneObject? goToDisable01;
    public SceneObject? goToDisable02;
    public SceneObject? goToEnable01;
    public SceneObject? goToEnable02;

    public override void Interact()
    {
        goToEnable01?.Show();
        goToEnable02?.Show();
        goToDisable01?.Hide();
        goToDisable02?.Hide();
    }
}

/// <summary>An action that does nothing, for a use target that only needs to accept its item.</summary>
public sealed class Scene001Rod : SampleAction;

/// <summary>A pocket knife: each click folds one tool away and the next out. The record itemState keeps which is out.</summary>
public sealed class Scene001Knife : SampleAction
{
    /// <summary>
    /// Stage 0 is closed, 1 has myCanOpener out, 2 myKnife and 3 myCork. A merely enabled record
    /// counts as stage 0.
    /// </summary>
    private const int Stages = 4;
    private const float Speed = 500;

    public SceneObject myCork = null!;
    public SceneObject myCanOpener = null!;
    public SceneObject myKnife = null!;

    [SoundKey] public string pocketKnife_open = SoundKeyAttribute.Silent;
    [SoundKey] public string pocketKnife_switch = SoundKeyAttribute.Silent;
    [SoundKey] public string pocketKnife_close = SoundKeyAttribute.Silent;

    /// <summary>True while no tool is turning.</summary>
    private bool toggleCheck = true;

    public override void Interact() => SetKnife();

    public void Init()
    {
        // A null stage, from a record outside the cycle, leaves all three tools folded at 0.
        var stage = StageOf(itemState, Stages);
        (myCanOpener.LocalAngle, myKnife.LocalAngle, myCork.LocalAngle) = (stage == 1 ? 180 : 0, stage == 2 ? 180 : 0, stage == 3 ? -90 : 0);
        // A turn that was cut short never got to set this back, and clicks would stay ignored.
        toggleCheck = true;
    }

    public void SetKnife()
    {
        if (!toggleCheck || StageOf(itemState, Stages) is not { } stage)
        {
            return;
        }

        SFX.sfx(stage == 0 ? pocketKnife_open : stage == Stages - 1 ? pocketKnife_close : pocketKnife_switch);
        // The turn is chosen by the stage before the click. From 1, myCanOpener folds to 0 and
        // then myKnife swings to 180; from 3, myCork goes from -90 to 360, which looks the same as
        // folded.
        StartRoutine(stage switch
        {
            0 => PositivCounter(180, myCanOpener),
            1 => NegativCounter(0, myCanOpener, 180, myKnife),
            2 => NegativCounter(0, myKnife, -90, myCork),
            _ => PositivCounter(360, myCork),
        });
        // The stage moves on at once, not when the turn ends, so a knife put away in mid-turn
        // comes back at its new stage. After stage 3 comes (3 + 1) % 4 = 0, closed.
        ToggleKnife();
    }

    public void ToggleKnife() => Advance(itemState, Stages);

    /// <summary>Also mends a turn that was cut short when the knife was put away.</summary>
    protected override void OnEnable() => Init();

    private IEnumerator PositivCounter(float angle, SceneObject tool)
    {
        toggleCheck = false;
        yield return TurningTile.Turn(tool, angle, Speed);
        toggleCheck = true;
    }

    private IEnumerator NegativCounter(float angle, SceneObject tool, float nextAngle, SceneObject nextTool)
    {
        yield return PositivCounter(angle, tool);
        yield return PositivCounter(nextAngle, nextTool);
    }
}

/// <summary>Watches the pieces of a torn paper and, once they are all shown, presses its own button.</summary>
public sealed class Scene001WoodboxPaper : SampleAction
{
    public List<SceneObject> CheckerList = [];

    [SoundKey]
    public string puzzle_Fin = "puzzle_solved";

    /// <summary>
    /// Cleared at the first finish, or the sound and the delayed call would repeat in each frame
    /// until the pieces are hidden.
    /// </summary>
    private bool oneChack = true;

    public void FinishPuzzle()
    {
        CheckerList.HideAll();
        Require<Button>().OnClick.Invoke();
    }

    protected override void OnFrame()
    {
        // An empty list counts as complete, since TrueForAll is then true.
        if (oneChack && CheckerList.TrueForAll(static piece => piece.Active))
        {
            oneChack = false;
            SFX.sfx(puzzle_Fin);
            After(0.5f, FinishPuzzle);
        }
    }
}
