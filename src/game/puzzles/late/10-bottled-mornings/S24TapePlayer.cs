namespace Quillfern;

/// <summary>The tape player. It is named after the tape of the fire room, whose lamps it watches over.</summary>
public sealed class S24FireMaster : Behaviour
{
    private const int GemTape = 1, FireTape = 2, NoiseTape = 4;
    private const int NoTape = 0;

    public S24EjectAnim ejectAnimControl = null!;
    public HopaObject playButton = null!;
    public HopaObject pauseButton = null!;
    public HopaObject unplugVHS = null!;

    /// <summary>Each tape's picture. The last is nothing but the noise, which also lies over the others.</summary>
    public SceneObject[] animations = [];

    /// <summary>Each tape's use target.</summary>
    public HopaObject[] interactables = [];
    public HopaObject[] indicatorLamps = [];
    public HopaObject bscObj_firePuzzleFinished = null!;

    /// <summary>On while the story needs the gem tape ("kaseta": cassette).</summary>
    public HopaObject BASICOBJECT_CheckZaGemKasetu = null!;
    public Button closeZoomZone = null!;

    /// <summary>The number of the tape that is in, from 1.</summary>
    private int Inserted
    {
        get => this.SavedStage;
        set => this.SavedStage = value;
    }

    private SceneObject? Picture => animations.ElementAtOrDefault(Inserted - 1);

    private AudioSource? ClipNoise => animations[NoiseTape].GetBelow<AudioSource>(includeInactive: true);

    private RawImageTiling? RawTile => animations[NoiseTape].GetBelow<RawImageTiling>(includeInactive: true);

    /// <summary>Makes it usable without the hints pointing at it.</summary>
    public static void ActivateHO(HopaObject ho)
    {
        ho.TurnOnHopaItem();
        ho.SetState(States.Used);
    }

    public void InsertVHS(int id) => Inserted = id;

    public void PlayVHS()
    {
        Picture?.Show();
        RunPicture(speed: 1);
        PlayNoise();
        unplugVHS.TurnOffHopaItem();
        OfferPause();
    }

    public void PauseVHS()
    {
        RunPicture(speed: 0);
        PauseNoise();
        ActivateHO(playButton);
        unplugVHS.TurnOnHopaItem();
        pauseButton.TurnOffHopaItem();
    }

    public void UnplugVHS()
    {
        new[] { playButton, pauseButton, unplugVHS }.TurnOffAll();
        if (Picture is not { } picture)
        {
            return;
        }

        picture.Hide();
        animations[NoiseTape].Hide();
        ejectAnimControl.SetAnim(Inserted - 1);
        Inserted = NoTape;
        ActivateInteractables();
    }

    public void ActivateInteractables()
    {
        foreach (var tape in Enumerable.Range(0, NoiseTape + 1).Except([GemTape, FireTape]))
        {
            ActivateHO(interactables[tape]);
        }

        ActivateGemInteract();
        ActivateFireInteract();
    }

    public void ActivateGemInteract()
    {
        if (BASICOBJECT_CheckZaGemKasetu.State == States.Enabled)
        {
            interactables[GemTape].TurnOnHopaItem();
        }
        else
        {
            ActivateHO(interactables[GemTape]);
        }
    }

    public void ActivateFireInteract()
    {
        if (Array.Exists(indicatorLamps, lamp => lamp.State == States.Disabled))
        {
            interactables[FireTape].TurnOnHopaItem();
            return;
        }

        if (bscObj_firePuzzleFinished.State == States.Disabled)
        {
            bscObj_firePuzzleFinished.TurnOnHopaItem();
        }

        ActivateHO(interactables[FireTape]);
        closeZoomZone.OnClick.Invoke();
    }

    public void PlayNoise()
    {
        animations[NoiseTape].Show();
        ClipNoise?.Play();
        RawTile?.Enabled = true;
    }

    public void PauseNoise()
    {
        ClipNoise?.Stop();
        RawTile?.Enabled = false;
    }

    public override void Validate(ContentCheck check) =>
        check.Require(animations.Length > NoiseTape && interactables.Length > NoiseTape, "it needs five pictures and five use targets");

    protected override void OnStart()
    {
        if (Picture is { } picture)
        {
            playButton.TurnOffHopaItem();
            picture.Show();
            OfferPause();
        }
    }

    private void RunPicture(float speed) => Picture?.Get<Animator>()?.SetFloat("AnimSpeed", speed);

    private void OfferPause()
    {
        if (pauseButton.State != States.Enabled)
        {
            ActivateHO(pauseButton);
        }
    }
}

/// <summary>Slides a tape ("kaseta") out of the player and puts it back on its shelf.</summary>
public sealed class S24EjectAnim : Behaviour
{
    /// <summary>The two pictures of each tape on its way out.</summary>
    public SceneObject[] kasetaA = [], kasetaB = [];
    public Animator kasetaEjectAnimator = null!;
    public AnimationClip ejectClip = null!;
    public HopaObject[] movableKasete = [];

    /// <summary>On while the fire tape is in, so that hints may point into its picture.</summary>
    public HopaObject holderZaFireHint = null!;
    public ZoomTarget myZoomZone = null!;

    public static Task AnimWait(Animator anim, AnimationClip clip) => AnimationSteps.WaitFor(anim, clip);

    public void SetAnim(int idKasete)
    {
        for (var tape = 0; tape < kasetaA.Length; tape++)
        {
            kasetaA[tape].Active = kasetaB[tape].Active = tape == idKasete;
        }

        kasetaEjectAnimator.SetTrigger("ejectVHS");
        myZoomZone.SetBlocker(ejectClip.Length);
        holderZaFireHint.TurnOffHopaItem();
        AnimWait(kasetaEjectAnimator, ejectClip).Forget();
        TurnVHSAfterAnim(idKasete).Forget();
    }

    public async Task TurnVHSAfterAnim(int idKasete)
    {
        // Saved at once, so that quitting while it slides out does not lose the tape.
        movableKasete[idKasete].SetState(States.Enabled);
        await Wait.RealSeconds(ejectClip.Length);
        movableKasete[idKasete].Live()?.TurnOnHopaItem();
    }
}

/// <summary>Passes a button of the tape player, or the insertion of the tape <see cref="id"/>, on to it.</summary>
public sealed class S24VHSControl : AdditionalAction
{
    public S24FireMaster master = null!;
    public bool unplug, play, pause, insert;
    public int id;

    public override void Interact()
    {
        if (unplug)
        {
            master.UnplugVHS();
        }

        if (play)
        {
            master.PlayVHS();
        }

        if (pause)
        {
            master.PauseVHS();
        }

        if (insert)
        {
            master.InsertVHS(id);
        }
    }
}
