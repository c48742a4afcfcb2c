namespace Quillfern;

/// <summary>The crane: a carriage on a short track, beyond whose ends the scenery scrolls instead, and a telescopic arm.</summary>
public sealed class S10Magnet : Behaviour
{
    private const float TrackLeft = -390, TrackRight = 500;
    private const float ScrollLeft = -207, ScrollRight = 107;
    private const float LowPitch = 0.8f;
    private const float ResetSpeed = 1.25f;

    /// <summary>How far each sliding segment rises above the one before it.</summary>
    private static readonly float[] Headroom = [10, 10, -35];

    /// <summary>Each plane's share of the scrolling.</summary>
    private static readonly float[] Parallax = [1, 1, 0.75f, 0.55f];

    public AudioClip verticalSFX = null!;
    public AudioClip horizontalSFX = null!;

    /// <summary>The arm's tubes ("cev") from the top. They are siblings, and the first is fixed.</summary>
    public SceneObject cev1 = null!, cev2 = null!, cev3 = null!, cev4 = null!;

    /// <summary>The planes: the floor with the loose parts, the middle distance, the far distance and the clouds.</summary>
    public SceneObject midPlan = null!, srednjiPlan = null!, zadnjiPlan = null!, oblaci = null!;

    /// <summary>World units a second.</summary>
    public float horizontalSpeed = 2, verticalSpeed = 2;

    /// <summary>The overlap of two segments at full stretch.</summary>
    public float offset = 40;

    private SceneObject[] arm = [];
    private SceneObject[] planes = [];
    private Vector3[] startPos = [];
    private AudioSource mySFX = null!;
    private float lerpF;

    /// <summary>What the stick asks for.</summary>
    public StickDirection Request { get; set; }

    public bool botMovementEnabled { get; set; } = true;

    /// <summary>The arm is rising by itself, whatever the stick says.</summary>
    public bool movingTopFixed { get; private set; }

    public void MoveTopFixed() => (botMovementEnabled, movingTopFixed) = (false, true);

    /// <summary>Slides the scenery back to where it began, once a visit.</summary>
    public void ResetPositions()
    {
        if (IsRunning)
        {
            StartRoutine(SlideBack());
        }
    }

    protected override void OnCreate()
    {
        mySFX = Require<AudioSource>();
        arm = [cev1, cev2, cev3, cev4];
        planes = [midPlan, srednjiPlan, zadnjiPlan, oblaci];
        startPos = Array.ConvertAll(planes, plane => plane.LocalPosition);
    }

    protected override void OnFrame()
    {
        switch (movingTopFixed ? StickDirection.Up : Request)
        {
            case StickDirection.Right:
                Travel(1, Owner.LocalPosition.X < TrackRight, midPlan.LocalPosition.X > ScrollLeft, LowPitch);
                break;
            case StickDirection.Left:
                Travel(-1, Owner.LocalPosition.X > TrackLeft, midPlan.LocalPosition.X < ScrollRight, 1);
                break;
            case StickDirection.Down when botMovementEnabled:
                Telescope(-1, LowPitch);
                break;
            case StickDirection.Up:
                movingTopFixed &= Telescope(1, 1);
                break;
            default:
                mySFX.Stop();
                break;
        }
    }

    private void Travel(int way, bool hasTrack, bool hasScenery, float pitch)
    {
        var step = Vector3.UnitX * way * horizontalSpeed * Time.Delta;
        if (hasTrack)
        {
            Owner.Translate(step);
        }
        else if (hasScenery)
        {
            for (var i = 0; i < planes.Length; i++)
            {
                planes[i].Translate(-step * Parallax[i]);
            }
        }
        else
        {
            mySFX.Stop();
            return;
        }

        Hum(horizontalSFX, pitch);
    }

    /// <summary>Each segment with room left moves a step and takes those below it along. False once none has any.</summary>
    private bool Telescope(int way, float pitch)
    {
        var steps = 0;
        var above = cev1.LocalPosition.Y;
        for (var i = 1; i < arm.Length; i++)
        {
            var y = arm[i].LocalPosition.Y;
            var hasRoom = way > 0 ? y <= above + Headroom[i - 1] : y >= above - arm[i - 1].Size.Y + offset;
            steps += hasRoom ? 1 : 0;
            arm[i].Translate(Vector3.UnitY * way * steps * verticalSpeed * Time.Delta);
            above = y;
        }

        if (steps > 0)
        {
            Hum(verticalSFX, pitch);
        }
        else
        {
            mySFX.Stop();
        }

        return steps > 0;
    }

    private void Hum(AudioClip clip, float pitch)
    {
        if (mySFX.Clip != clip)
        {
            mySFX.Clip = clip;
        }

        mySFX.Pitch = pitch;
        if (!mySFX.IsPlaying)
        {
            mySFX.Play();
        }
    }

    private IEnumerator SlideBack()
    {
        var from = Array.ConvertAll(planes, plane => plane.LocalPosition);
        while (lerpF <= 1)
        {
            lerpF += Time.Delta * ResetSpeed;
            for (var i = 0; i < planes.Length; i++)
            {
                planes[i].LocalPosition = Maths.Lerp(from[i], startPos[i], lerpF);
            }

            yield return null;
        }
    }
}

public enum StickDirection
{
    None,
    Left,
    Right,
    Up,
    Down,
}

/// <summary>The crane's stick. It leans the way that the pointer has gone since the press, and stays so until the release.</summary>
public sealed class S10Joystick : HeldWidget
{
    public SceneObject forwardStick = null!, downStick = null!, leftStick = null!, rightStick = null!, midStick = null!;
    public S10Magnet magnet = null!;
    public AudioClip clickClip = null!;

    /// <summary>The dead zone, in screen pixels.</summary>
    public float minThreshold = 20;

    private Vector2 click;

    private AudioSource joystickSFX => Require<AudioSource>();

    protected override void OnGrab()
    {
        click = Input.PointerPosition;
        joystickSFX.PlayOneShot(clickClip);
    }

    protected override void OnHeld()
    {
        var pull = Input.PointerPosition - click;
        var (across, along) = (Math.Abs(pull.X), Math.Abs(pull.Y));
        if (across > along && across > minThreshold)
        {
            Lean(pull.X < 0 ? StickDirection.Left : StickDirection.Right);
        }
        else if (along > across && along > minThreshold)
        {
            Lean(pull.Y < 0 ? StickDirection.Down : StickDirection.Up);
        }
    }

    protected override void OnLetGo() => Lean(StickDirection.None);

    protected override void OnDisable()
    {
        base.OnDisable();
        Lean(StickDirection.None);
    }

    private void Lean(StickDirection way)
    {
        magnet.Request = way;
        midStick.Active = way == StickDirection.None;
        leftStick.Active = way == StickDirection.Left;
        rightStick.Active = way == StickDirection.Right;
        forwardStick.Active = way == StickDirection.Up;
        downStick.Active = way == StickDirection.Down;
    }
}

/// <summary>The magnet's field: a trigger that draws loose parts to <see cref="pullTarget"/>.</summary>
public sealed class S10MagnetPull : Behaviour, ITriggerStayHandler
{
    private const int MachineLayer = 8;

    public SceneObject pullTarget = null!;

    /// <summary>How fast the keyboard moves the field away from its magnet, in world units a second.</summary>
    public float verticalSpeed = 100, horizontalSpeed = 100;

    public void OnTriggerStay(Collider other)
    {
        if (other.Get<S10Pullable>() is { AnswersToMagnet: true } part)
        {
            part.StartPulling(pullTarget);
        }
    }

    protected override void OnStart() => Physics.IgnoreLayers(MachineLayer, MachineLayer);

    protected override void OnFrame() =>
        Owner.Translate(new Vector3(Input.Axis("Horizontal") * horizontalSpeed, Input.Axis("Vertical") * verticalSpeed, 0) * Time.Delta);
}

/// <summary>The magnet's face: a trigger that holds whatever is drawn into it until the release button is pressed.</summary>
public sealed class S10PullDestination : Behaviour, ITriggerEnterHandler, ITriggerExitHandler
{
    private const float ButtonRest = 1;

    public S10Magnet magnet = null!;

    /// <summary>The release button ("desno": on the right).</summary>
    public Button desnoButton = null!;

    [SoundKey]
    public string marble = "marble_bounce";

    public List<S10Pullable> pulled { get; } = [];

    public void OnTriggerEnter(Collider other)
    {
        if (other.Get<S10Pullable>() is not { } part)
        {
            return;
        }

        part.hitTheTrigger = true;
        if (part.moveToTarget)
        {
            SFX.sfx(marble);
            part.StopOnMagnet(Owner);
            pulled.Add(part);
            magnet.MoveTopFixed();
        }
    }

    public void OnTriggerExit(Collider other)
    {
        if (other.Get<S10Pullable>() is { } part)
        {
            part.hitTheTrigger = false;
            if (part is { pullable: true, IsOnMagnet: false })
            {
                part.ResetParent();
            }
        }
    }

    public void Demagnetize()
    {
        if (magnet.movingTopFixed)
        {
            return;
        }

        desnoButton.Owner.Hide();
        magnet.botMovementEnabled = true;
        pulled.ForEach(part => part.FallDown());
        pulled.Clear();
        After(ButtonRest, ReactivateButton);
    }

    public void ReactivateButton() => desnoButton.Owner.Show();

    protected override void OnStart() => desnoButton.OnClick.Add(Demagnetize);
}
