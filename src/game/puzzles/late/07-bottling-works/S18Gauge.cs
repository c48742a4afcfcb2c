namespace Quillfern;

/// <summary>The gauge: its needle ("kazaljka") climbs while the button is held, and sinks when it is let go.</summary>
public sealed class S18PuzzleButton : Behaviour
{
    public const float Full = 180;

    private const float Rest = 2;
    private const float DegreesPerLight = 40;

    public SceneObject KazaljkaPivot = null!;
    public float rotateSpeed = 110;
    public InteractiveAction finalAction = null!;

    /// <summary>The lights; the last marks the full gauge.</summary>
    public List<SceneObject> animFillBottles = [];
    public float defaultPitch = 0.7f;

    /// <summary>The pitch that the rising sound starts from.</summary>
    public float pitchChangeValue;
    [SoundKey]
    public string successSFX = "success";
    [SoundKey]
    public string lightOn = "beep";

    private int currentBottleIndex = -1;
    private float currentPitch;
    private bool moveForward;

    /// <summary>The needle is being thrown back.</summary>
    public bool kazaljkaRestart { get; set; }

    /// <summary>Once full, it stays full.</summary>
    public bool IsFull => KazaljkaPivot.LocalAngle >= Full;

    private AudioSource mySource => Require<AudioSource>();

    public void GoForward() => moveForward = Require<HopaObject>().State != States.Used && !kazaljkaRestart;

    public void StopMovingForward() => moveForward = false;

    public void resetPitch()
    {
        (currentPitch, mySource.Pitch) = (pitchChangeValue, defaultPitch);
        mySource.Stop();
    }

    protected override void OnStart() => resetPitch();

    protected override void OnDisable() => StopMovingForward();

    protected override void OnFrame()
    {
        if (IsFull)
        {
            return;
        }

        if (moveForward)
        {
            Turn(rotateSpeed);
            if (!mySource.IsPlaying)
            {
                mySource.Play();
            }
        }
        else if (KazaljkaPivot.LocalAngle > Rest && !kazaljkaRestart)
        {
            Turn(-rotateSpeed / 2);
        }
        else
        {
            resetPitch();
        }

        ShowLights((int)(KazaljkaPivot.LocalAngle / DegreesPerLight));
        if (IsFull)
        {
            resetPitch();
            animFillBottles[^1].Show();
            this.Solve(successSFX, finalAction);
        }
    }

    private void Turn(float speed)
    {
        // Below 0 the angle would read as nearly 360, which is more than full.
        KazaljkaPivot.LocalAngle = Math.Clamp(KazaljkaPivot.LocalAngle + speed * Time.Delta, 0, Full);
        mySource.Pitch = currentPitch += Math.Sign(speed) * Time.Delta;
    }

    private void ShowLights(int count)
    {
        if (count == currentBottleIndex)
        {
            return;
        }

        currentBottleIndex = count;
        for (var light = 0; light < animFillBottles.Count; light++)
        {
            animFillBottles[light].Active = light < count;
            if (light < count)
            {
                SFX.sfx(lightOn);
            }
        }
    }
}

/// <summary>What throws the needle back when the two touch.</summary>
public sealed class S18KazaljkaCollider : Behaviour, ITriggerEnterHandler
{
    private const float ThrowSpeed = 100;
    private const float Lowest = 1.4f;
    private const int FadeFrames = 51;
    private const float FailLineSeconds = 4;

    public S18PuzzleButton moveButton = null!;
    public SceneObject kazaljkaPivot = null!;
    public Image kazaljkaImage = null!;

    /// <summary>The flashing sign.</summary>
    public SceneObject animXindicator = null!;
    [SoundKey]
    public string failSFX = "ping_low";

    /// <summary>Says why the needle went back, which the sign alone does not.</summary>
    public Label? failLine;

    public void OnTriggerEnter(Collider other)
    {
        if (!moveButton.kazaljkaRestart && !moveButton.IsFull)
        {
            moveButton.StopMovingForward();
            StartRoutine(MoveKazaljkaTill0());
        }
    }

    private IEnumerator MoveKazaljkaTill0()
    {
        moveButton.kazaljkaRestart = animXindicator.Active = true;
        SFX.sfx(failSFX);
        MenuBar.mb.PlayText(failLine, FailLineSeconds);
        moveButton.resetPitch();
        try
        {
            for (var frame = 0; kazaljkaPivot.LocalAngle >= 1.5f; frame++)
            {
                kazaljkaPivot.LocalAngle = Math.Clamp(kazaljkaPivot.LocalAngle - ThrowSpeed * Time.Delta, Lowest, S18PuzzleButton.Full);
                kazaljkaImage.Alpha = Math.Abs(frame % (2 * FadeFrames) - FadeFrames) / (float)FadeFrames;
                yield return null;
            }
        }
        finally
        {
            // Also when the close-up is shut half-way, or the button would stay dead.
            (kazaljkaPivot.LocalAngle, kazaljkaImage.Color) = (Lowest, Color.White);
            moveButton.kazaljkaRestart = animXindicator.Active = false;
        }
    }
}

/// <summary>The lever ("poluga") that bounces up and down across the needle's way.</summary>
public sealed class S18Poluga : Behaviour
{
    private const float Acceleration = 1.5f;

    public float minYLocal;
    public float maxYLocal;
    public int ySign = 1;

    /// <summary>In world units a second.</summary>
    public float maxSpeed = 2;

    /// <summary>The moving part.</summary>
    public SceneObject rectTransform = null!;

    private float polugaSpeed;

    protected override void OnCreate() => ySign = Chance.Range(0, 2) == 0 ? -1 : ySign;

    protected override void OnDisable() => polugaSpeed = 0;

    protected override void OnFrame()
    {
        Accelerate();
        VerticalMovement();
    }

    private void Accelerate() => polugaSpeed = Maths.MoveTowards(polugaSpeed, maxSpeed, Acceleration * Time.Delta);

    private void VerticalMovement()
    {
        rectTransform.Translate(new(0, ySign * polugaSpeed * Time.Delta, 0));
        var y = rectTransform.LocalPosition.Y;
        ySign = y < minYLocal ? 1 : y > maxYLocal ? -1 : ySign;
    }
}
