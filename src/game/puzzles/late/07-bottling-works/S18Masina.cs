namespace Quillfern;

/// <summary>The machine ("masina"): it sinks to be loaded, and its red bar ("sipka") picks two nails to swap.</summary>
public sealed class S18MasinaMaster : Behaviour
{
    public const int LastPosition = 3;

    /// <summary>Units a second. The body is heavy: it never moves faster than this, whatever its speed is set to.</summary>
    public const float BodyTopSpeed = 90;

    public int redPosition;
    public SceneObject redSipka = null!;
    public float redSipkaSpeed = 310;
    public float maxYMasina = -300;
    public float minYMasina = -469;
    public float verticalSpeed = 150;

    /// <summary>Set from the start of a rise to the end of a lowering.</summary>
    public bool masinaVertical;
    public AudioClip moveVert = null!;
    public AudioClip slideHoriz = null!;
    public S18AnimIzmenaNaMasini izmenaAnim = null!;
    public SceneObject masinaMovable = null!;

    /// <summary>Runs each time that the machine starts to sink.</summary>
    public InteractiveAction? svitac9HolderInteract;

    private Routine? moveVertically;
    private Routine? slide;
    private bool? lowered;

    public bool CanBeLoaded => !masinaVertical && !izmenaAnim.IsSwapping;

    /// <summary>Whether the red bar stands over a bottle, on either of its two nails.</summary>
    public bool BarHasBottle => izmenaAnim.HasBottle(redPosition);

    private AudioSource mySource => Require<AudioSource>();

    private float BarGoal => 150 * redPosition - 1150;

    public void MoveMasinaLeftOnce() => Slide(-1);

    public void MoveMasinaRightOnce() => Slide(1);

    public void MoveMasinaDownOnce()
    {
        if (!izmenaAnim.IsDone)
        {
            svitac9HolderInteract?.Interact();
            MoveBody(down: true);
        }
    }

    public void MoveMasinaUpOnce()
    {
        masinaVertical = true;
        MoveBody(down: false);
    }

    public void SwitchFlaseNaMasini()
    {
        if (!masinaVertical)
        {
            izmenaAnim.SwitchPos(redPosition);
        }
    }

    /// <summary>Takes up whatever the shutting of the close-up cut short.</summary>
    protected override void OnEnable()
    {
        redSipka.LocalPosition = redSipka.LocalPosition with { X = BarGoal };
        if (lowered is { } down)
        {
            MoveBody(down);
        }
    }

    private void Slide(int step)
    {
        if (redPosition + step is >= 0 and <= LastPosition)
        {
            redPosition += step;
            slide?.Stop();
            slide = StartRoutine(MoveRedSipka());
        }
    }

    private void MoveBody(bool down)
    {
        lowered = down;
        moveVertically?.Stop();
        moveVertically = Owner.ActiveInHierarchy ? StartRoutine(down ? MoveBot() : MoveTop()) : null;
    }

    private IEnumerator MoveRedSipka() => Glide(redSipka, redSipka.LocalPosition with { X = BarGoal }, redSipkaSpeed, slideHoriz);

    private IEnumerator MoveBot()
    {
        yield return GlideBody(minYMasina);
        masinaVertical = false;
    }

    private IEnumerator MoveTop()
    {
        yield return GlideBody(maxYMasina);
        Log.Info("OVO OVDE JE KRAJNJI INTERAKT BASIC!!!");
    }

    private IEnumerator GlideBody(float y) =>
        Glide(masinaMovable, masinaMovable.LocalPosition with { Y = y }, Math.Min(verticalSpeed, BodyTopSpeed), moveVert);

    private IEnumerator Glide(SceneObject part, Vector3 goal, float speed, AudioClip sound)
    {
        mySource.Clip = sound;
        if (!mySource.IsPlaying)
        {
            mySource.Play();
        }

        while (Vector3.Distance(part.LocalPosition, goal) > 0.01f)
        {
            part.LocalPosition = Maths.MoveTowards(part.LocalPosition, goal, speed * Time.Delta);
            yield return null;
        }

        part.LocalPosition = goal;
        mySource.Stop();
    }
}

/// <summary>The frames of the swap at one position of the bar. A frame's two children mark where the two nails stand.</summary>
public sealed class SekvenceZaS18Anim
{
    public List<SceneObject> Sekvenca = [];
}

/// <summary>
/// "The exchange on the machine": swaps the bottles of two nails ("ekseri"). A full bottle ("puna flasa") counts as loaded, and its
/// movable is off, once it has been swapped away from the last nail. When all are loaded, its object's click action runs.
/// </summary>
public sealed class S18AnimIzmenaNaMasini : Behaviour
{
    private const float FrameSeconds = 0.1f;
    private const float TagLineSeconds = 4;

    public List<SekvenceZaS18Anim> sekvence = [];

    /// <summary>A nail's first child is the place for its bottle.</summary>
    public List<SceneObject> Ekseri = [];
    public List<SceneObject> puneFlase = [];
    public S18MasinaMaster master = null!;
    [SoundKey]
    public string switchSFX = "clawgrab";

    /// <summary>Said as a tag comes off, by the number of tags still on: the first for one, and so on. The last is the click action's.</summary>
    public List<Label> tagOffLines = [];

    /// <summary>Said when a bottle that had lost its tag comes back onto the last nail.</summary>
    public Label? tagOnLine;

    private int swaps;

    public bool IsSwapping => swaps > 0;

    public bool IsDone => Get<HopaObject>()?.State == States.Disabled;

    /// <summary>Whether either nail of the pair at this position of the bar holds a bottle.</summary>
    public bool HasBottle(int position) =>
        Ekseri.Skip(position).Take(2).Any(nail => S18Bottle.In(nail.Children[0]) is not null);

    public void SwitchPos(int position)
    {
        SFX.sfx(switchSFX);
        StartRoutine(SwitchPosCoroutine(position));
    }

    /// <summary>The bottles start in the rack on every visit, so none counts as loaded any more.</summary>
    public void EnableMovablesIfNeeded()
    {
        if (puneFlase is [var first, ..] && first.Require<HopaObject>().State != States.Disabled)
        {
            puneFlase.ForEach(bottle => MovableOf(bottle).TurnOnHopaItem());
        }
    }

    /// <summary>"Check for full bottles": a bottle has left the last nail, or come onto it.</summary>
    public void ProveraZaPuneFlase(SceneObject bottle, bool takingDown)
    {
        if (!puneFlase.Contains(bottle))
        {
            return;
        }

        var movable = MovableOf(bottle);
        var wasOn = movable.State == States.Enabled;
        if (takingDown)
        {
            movable.TurnOffHopaItem();
        }
        else
        {
            movable.TurnOnHopaItem();
        }

        var tagsOn = puneFlase.Count(full => MovableOf(full).State == States.Enabled);
        if (wasOn != !takingDown)
        {
            MenuBar.mb.PlayText(takingDown ? tagOffLines.ElementAtOrDefault(tagsOn - 1) : tagOnLine, TagLineSeconds);
        }

        ProveraZaFinalniInterakt();
    }

    /// <summary>"Check for the final action".</summary>
    public void ProveraZaFinalniInterakt()
    {
        if (!puneFlase.Exists(bottle => MovableOf(bottle).State == States.Enabled))
        {
            this.RunAction();
            Log.Info("SVE FLASE POSTAVLJENE KAKO TREBA");
            master.MoveMasinaUpOnce();
        }
    }

    public override void Validate(ContentCheck check) =>
        check.Require((sekvence.Count, Ekseri.Count) == (4, 5), "it needs four swaps and five nails");

    protected override void OnStart() => EnableMovablesIfNeeded();

    /// <summary>A swap that is cut short is called off, and its nails go back.</summary>
    protected override void OnDisable()
    {
        swaps = 0;
        for (var position = 0; position < sekvence.Count; position++)
        {
            ShowFrame(position, sekvence[position].Sekvenca[^1]);
        }
    }

    private static KeshMovableObject MovableOf(SceneObject bottle) => bottle.GetBelow<KeshMovableObject>(includeInactive: true)!;

    private IEnumerator SwitchPosCoroutine(int position)
    {
        swaps++;
        var frames = sekvence[position].Sekvenca;
        foreach (var frame in frames.Skip(1))
        {
            yield return Wait.Seconds(FrameSeconds);
            ShowFrame(position, frame);
        }

        swaps--;
        if (frames.Count > 1)
        {
            Exchange(position);
        }
    }

    private void ShowFrame(int position, SceneObject frame)
    {
        sekvence[position].Sekvenca.ForEach(each => each.Active = each == frame);
        for (var side = 0; side < 2; side++)
        {
            // Not by way of the world: a close-up that has shut is scaled to nothing. Frames and nails share a parent.
            Ekseri[position + side].LocalPosition = frame.LocalPosition + frame.Children[side].LocalPosition;
        }
    }

    private void Exchange(int position)
    {
        var (leftPlace, rightPlace) = (Ekseri[position].Children[0], Ekseri[position + 1].Children[0]);
        var (left, right) = (S18Bottle.In(leftPlace), S18Bottle.In(rightPlace));
        Move(left, rightPlace, takingDown: false);
        Move(right, leftPlace, takingDown: true);

        void Move(SceneObject? bottle, SceneObject place, bool takingDown)
        {
            if (bottle is null)
            {
                return;
            }

            S18Bottle.Put(bottle, place);
            if (position == S18MasinaMaster.LastPosition)
            {
                ProveraZaPuneFlase(bottle, takingDown);
            }
        }
    }
}
