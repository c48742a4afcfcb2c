namespace Quillfern;

/// <summary>The can platform's red button.</summary>
public sealed class Scene002CanDrop : SampleAction
{
    public InteractiveAction CanDrop = null!;
    public Button? myGameObj;

    /// <summary>The button's pressed picture.</summary>
    public SceneObject redB = null!;

    public override void Interact()
    {
        CanDrop.RedButtonActive();
        myGameObj?.OnClick.Invoke();
        redB.Show();
        After(0.5f, WaitForIt);
    }

    public void WaitForIt() => redB.Hide();
}

/// <summary>The can platform's blue button.</summary>
public sealed class Scene002CanMover : SampleAction
{
    public InteractiveAction BlueButtonActive = null!;

    /// <summary>The button's pressed picture.</summary>
    public SceneObject blueB = null!;

    public override void Interact()
    {
        BlueButtonActive.Interact();
        blueB.Show();
        After(0.5f, WaitForIt);
    }

    public void WaitForIt() => blueB.Hide();
}

/// <summary>A switch that turns two objects on, and a third only while the second is in play.</summary>
public sealed class Scene002CarSwitch : SampleAction
{
    public HopaObject? turnOnGO1;
    public HopaObject turnOnGO2 = null!;
    public HopaObject? turnOnGO3;
    public HopaObject? turnOnGO4;
    public Animator? myAnim;

    [AnimatorTrigger(nameof(myAnim))]
    public string myAnimString = "";

    public override void Interact()
    {
        Force(turnOnGO1, on: true);
        Force(turnOnGO4, on: true);
        if (turnOnGO3 != null && StateOf(turnOnGO2) != States.Disabled)
        {
            Force(turnOnGO3, on: true);
            myAnim.Live()?.SetTrigger(myAnimString);
        }

        Vanish();
    }
}

/// <summary>A window that clicks take through four pictures. The record itemState keeps which shows.</summary>
public sealed class Scene002Window : SampleAction
{
    private const int Stages = 4;

    public List<SceneObject> WindowList = [];

    public override void Interact() => SetWindow();

    public void Init()
    {
        WindowList.HideAll();
        if (StageOf(itemState, Stages) is { } stage)
        {
            WindowList[stage].Show();
        }
    }

    public void SetWindow()
    {
        ToggleKnife();
        Init();
        GameCursor.gc.SetNewCursor(NavCursorStates.Action);
    }

    public void ToggleKnife() => Advance(itemState, Stages);

    protected override void OnStart() => Init();
}
