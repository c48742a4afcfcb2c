namespace Quillfern;

/// <summary>
/// The rhythm lock of the door ("vrata"). Each of seven lamps wants a tap, or a press held until it is full; then it reddens, and the
/// finger must lift before it is red. One slip puts them all out.
/// </summary>
public sealed class S10VrataMaster : HeldWidget
{
    private const float FillRate = 1.3f;
    private const float TapPitchStep = 0.2f;

    public SceneObject handNotPressed = null!;
    public SceneObject handPressed = null!;

    /// <summary>The lamps in order. The first child of each is its glow.</summary>
    public Image[] pieces = [];

    /// <summary>The green of a lit lamp, out of 255.</summary>
    public float maxColorIntensity = 150;

    /// <summary>The green that a lamp loses in a second.</summary>
    public float intensityScaler = 350;

    /// <summary>The sound of a tap lamp.</summary>
    public AudioSource kalimba = null!;
    public float pitchspeed = 0.2f;
    public float newPitch;

    [SoundKey]
    public string clapping = "clap", passAudio = "ping_low", FailAudio = "locked";

    private float intensity;

    /// <summary>A press that has not failed is in progress.</summary>
    private bool tapped;

    public int currentPiece { get; private set; }

    public bool puzzleFinished => currentPiece == pieces.Length;

    /// <summary>Whether the current lamp ("lampica") wants a tap.</summary>
    public bool onTapLampica => currentPiece is 0 or 2 or 4 or 5;

    protected override NavCursorStates Look => NavCursorStates.Action;

    private Image Lamp => pieces[currentPiece];

    private bool IsFilling => !onTapLampica && Lamp.FillAmount < 1;

    private AudioSource fillAudio => Require<AudioSource>();

    private AchievementTrigger achievementTrigger => Require<AchievementTrigger>();

    protected override void OnGrab()
    {
        if (puzzleFinished)
        {
            return;
        }

        SetPressed(true);
        SFX.sfx(clapping);
        Shine(maxColorIntensity);
        if (onTapLampica)
        {
            kalimba.Pitch += newPitch + TapPitchStep;
            kalimba.Play();
        }
        else
        {
            Lamp.FillAmount = 0;
        }
    }

    protected override void OnHeld()
    {
        if (!tapped)
        {
            return;
        }

        if (IsFilling)
        {
            Fill();
            return;
        }

        Shine(intensity - Time.Delta * intensityScaler);
        if (intensity <= 0)
        {
            Fail();
        }
    }

    protected override void OnLetGo()
    {
        if (!tapped)
        {
            return;
        }

        if (IsFilling)
        {
            Log.Info("podignuto");
            Fail();
        }
        else
        {
            Pass();
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        SetPressed(false);
    }

    private void SetPressed(bool down)
    {
        (tapped, handPressed.Active, handNotPressed.Active) = (down, down, !down);
        fillAudio.Stop();
    }

    private void Shine(float green)
    {
        intensity = green;
        Lamp.Color = Color.FromBytes((int)(maxColorIntensity - green), (int)green, 0);
    }

    private void Fill()
    {
        Lamp.FillAmount += Time.Delta * FillRate;
        fillAudio.Pitch += Time.Delta * pitchspeed;
        if (!fillAudio.IsPlaying)
        {
            fillAudio.Play();
        }
    }

    private void Pass()
    {
        SetPressed(false);
        Shine(maxColorIntensity);
        Lamp.Owner.Children[0].Show();
        SFX.sfx(passAudio);
        currentPiece++;
        if (puzzleFinished)
        {
            achievementTrigger.CheckAndActivateAchievements();
            this.RunAction();
            GameCursor.gc.DefaultCursor(NavCursorDirection.Up);
        }
    }

    private void Fail()
    {
        SetPressed(false);
        achievementTrigger.SetAchievementFail(0);
        SFX.sfx(FailAudio);
        (fillAudio.Pitch, kalimba.Pitch, currentPiece) = (1, 1, 0);
        foreach (var lamp in pieces)
        {
            lamp.Color = Color.Black;
            lamp.Owner.Children[0].Hide();
        }
    }
}
