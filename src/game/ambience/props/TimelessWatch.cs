namespace Quillfern;

/// <summary>Turns the watch on at the start of a scene if its record says so.</summary>
public sealed class TimelesWatch : Behaviour
{
    public HopaObject myHo = null!;

    protected override void OnStart()
    {
        if (myHo.Record.State == States.Enabled)
        {
            myHo.TurnOnHopaItem();
        }
    }
}

/// <summary>Fires a trigger when it starts.</summary>
public sealed class TimelesWatchAnim : Behaviour
{
    public Animator myAnim = null!;

    [AnimatorTrigger(nameof(myAnim))]
    public string myAnimString = "";

    protected override void OnStart() => myAnim.SetTrigger(myAnimString);
}

/// <summary>Runs its object's click action once, as soon as the five records of the watch's puzzle are all in State 1.</summary>
public sealed class TimelesWatchPuzzle : Behaviour
{
    public int id01;
    public int id02;
    public int id03;
    public int id04;
    public int id05;

    /// <summary>Set until it has run.</summary>
    public bool turnoff = true;

    private const int WatchScene = 10001;

    protected override void OnFrame()
    {
        if (turnoff && IsDone(id01) && IsDone(id02) && IsDone(id03) && IsDone(id04) && IsDone(id05))
        {
            turnoff = false;
            Require<InteractiveAction>().Interact();
        }
    }

    private static bool IsDone(int id) => DatabaseItem.Load(id, WatchScene).State == States.Enabled;
}

/// <summary>The watch's button: a remark until the watch's record is in State 1; from then on it shines, and opens the puzzle.</summary>
public sealed class TimelesWatchStart : Behaviour
{
    public HopaObject myTimelessWatch = null!;
    public SceneObject myShining = null!;
    public Template myTimelessPuzzle = null!;

    private bool checker;

    public void ButtonClick()
    {
        if (checker)
        {
            myTimelessPuzzle.Instantiate(GameCursor.gc.myCanvas, Vector3.Zero);
        }
        else
        {
            Require<PlayInfoText>().PlayStaticHintText();
        }
    }

    protected override void OnFrame()
    {
        if (!checker && myTimelessWatch.Record.State == States.Enabled)
        {
            checker = true;
            myShining.Show();
        }
    }
}

/// <summary>A follow-up that waits for a clip to end and then runs the click action that is tagged for the watch.</summary>
public sealed class TimelessWatchAA : AdditionalAction
{
    public Animator anim = null!;
    public AnimationClip clip = null!;

    private const string Tag = "TimelessWatchTag";

    public override void Interact() => WaitTag().Forget();

    public async Task WaitTag()
    {
        await Awaiter.WaitForMyClip(anim, clip);
        ActivateTag();
    }

    public void ActivateTag() =>
        Scenes.FindAll<InteractiveAction>(includeInactive: true).Find(action => action.Owner.Tag == Tag)?.Interact();
}
