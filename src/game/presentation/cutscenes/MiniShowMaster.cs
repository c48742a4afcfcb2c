/*
 * Plays frames in order beneath a black sheet, with the current index kept in a record so that a
 * strip can be resumed. On start it resumes that frame, or goes to the closing action if the index
 * is past the last. After that the frames drive it through FadeToNextKadar, which advances the
 * index, darkens the sheet, puts the old frame away and brings in the next through ShowKadar and
 * Adopt.
 */
namespace Quillfern;

/// <summary>Runs a comic strip ("mini show") frame by frame ("kadar"). The current frame is its record's RequiredItemID.</summary>
public sealed class MiniShowMaster : Behaviour
{
    private const int RunningFlagID = 68;
    private const int FlagsSceneID = 500;
    private const float BlackPause = 0.5f;
    private const float EndingDelay = 2.5f;

    /// <summary>The black sheet between frames. Its first child is the text panel.</summary>
    public Image fadeAwayImage = null!;

    /// <summary>The frames, when they are objects of the scene.</summary>
    public List<SceneObject> kadrovi = [];

    /// <summary>Its click action runs at the end.</summary>
    public HopaObject actionLoadNext = null!;

    public float fadeSpeed = 1.5f;

    /// <summary>The progress dots, one for each line.</summary>
    public List<SceneObject> Indikacije = [];

    /// <summary>Makes the frames from <see cref="kadroviAdressables"/>, one at a time, under <see cref="kadarParent"/>.</summary>
    public bool useAddressables;

    public List<AssetReference<Template>> kadroviAdressables = [];
    public SceneObject? kadarParent;

    private SceneObject? shown;

    /// <summary>The label that lines are typed into.</summary>
    public Label mainTextRef { get; private set; } = null!;

    public int currentKadar => myHO.Record.RequiredItemID;

    internal SceneObject TextPanel => fadeAwayImage.Owner.Children[0];

    private HopaObject myHO => Require<HopaObject>();

    private bool IsOver => currentKadar >= (useAddressables ? kadroviAdressables.Count : kadrovi.Count);

    /// <summary>
    /// The index moves on before the fade, so a strip reopened in mid-fade resumes at the next
    /// frame. With three frames, a call at index 2 makes it 3, IsOver turns true and EndingDelay
    /// replaces the caller's delay.
    /// </summary>
    public void FadeToNextKadar(float delay)
    {
        myHO.ChangeRecord(record => record.RequiredItemID++);
        StartRoutine(IsOver ? FinalAction(EndingDelay) : FadeInAndOut(delay));
    }

    protected override void OnCreate() =>
        mainTextRef = Scenes.Objects(includeInactive: true).First(candidate => candidate.Tag == "MiniShowTextRef").Require<Label>();

    protected override void OnStart()
    {
        MarkRunning(States.Enabled);
        kadrovi.ForEach(frame => frame.Hide());
        // A template frame takes time to load, so the sheet starts black to cover the gap.
        if (IsOver || useAddressables)
        {
            Darken(1);
        }

        // An index above 0 proves that the frame was reached, so Resume may switch it in even if
        // its own record isn't enabled yet.
        StartRoutine(IsOver ? FinalAction(BlackPause) : ShowKadar(frame => frame.Resume(wasReached: currentKadar > 0)));
    }

    private static void MarkRunning(int state) => DatabaseItem.Change(RunningFlagID, FlagsSceneID, flag => flag.State = state);

    private void Darken(float alpha) => fadeAwayImage.Color = Color.Black.WithAlpha(alpha);

    private IEnumerator FadeInAndOut(float delay)
    {
        // The sheet catches clicks until the next frame begins its first line, which clears this.
        fadeAwayImage.RaycastTarget = true;
        yield return Wait.Seconds(delay);
        yield return FadeSheet(1);
        if (useAddressables)
        {
            Catalogue.ReleaseInstance(shown!);
        }
        else
        {
            shown!.Hide();
        }

        yield return Wait.Seconds(BlackPause);
        yield return ShowKadar(frame => frame.TurnKadarOn());
    }

    private IEnumerator ShowKadar(Action<MiniShowKadar> begin)
    {
        if (useAddressables)
        {
            var load = Catalogue.Instantiate(kadroviAdressables[currentKadar].Key, kadarParent, made => Adopt(made, begin));
            yield return Wait.Until(() => load.IsDone);
        }
        else
        {
            Adopt(kadrovi[currentKadar], begin);
        }

        yield return FadeSheet(0);
    }

    private void Adopt(SceneObject frame, Action<MiniShowKadar> begin)
    {
        shown = frame;
        if (useAddressables)
        {
            (frame.LocalScale, frame.LocalPosition) = (Vector3.One, Vector3.Zero);
        }

        var kadar = frame.Require<MiniShowKadar>();
        // Set before Show, because the frame's start-up reads master for the progress dots.
        kadar.master = this;
        frame.Show();
        begin(kadar);
    }

    private IEnumerator FadeSheet(float target)
    {
        // The last step lands exactly on the target, which ends the loop; a fadeSpeed of 0 would
        // never get there. At 1.5, a full fade takes about 0.67 seconds.
        while (fadeAwayImage.Alpha != target)
        {
            yield return Wait.EndOfFrame;
            Darken(Maths.MoveTowards(fadeAwayImage.Alpha, target, Time.Delta * fadeSpeed));
        }
    }

    private IEnumerator FinalAction(float delay)
    {
        yield return Wait.Seconds(delay);
        MarkRunning(States.Disabled);
        actionLoadNext.Require<InteractiveAction>().Interact();
    }
}
