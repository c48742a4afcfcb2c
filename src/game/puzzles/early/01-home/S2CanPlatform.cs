namespace Quillfern;

/// <summary>
/// A platform that clicks drive to and fro through six positions, under a chute from which the red button drops a can. The can lands at two
/// of the positions; carried to the last one, it locks the machine.
/// </summary>
public sealed class Interact_PlatformButtons : InteractiveAction
{
    private const int LastPosition = 5;

    /// <summary>Set by a state hook when the landing animation has ended.</summary>
    public static bool AnimationState;

    /// <summary>Set by state hooks when a miss has ended, so that another may start.</summary>
    public static bool Candrop_miss1;
    public static bool Candrop_miss2;

    public SceneObject startpos = null!;
    public SceneObject canpos = null!;
    public HopaObject RedButton = null!;
    public HopaObject BlueButton = null!;

    /// <summary>The falling can.</summary>
    public SceneObject can2_drop = null!;

    /// <summary>The can standing on the platform.</summary>
    public HopaObject CanReplacement = null!;

    /// <summary>Its record is enabled once the machine is done.</summary>
    public HopaObject realCam = null!;
    public SceneObject platformFinal = null!;
    public SceneObject platformOld = null!;
    public HopaObject platformTreePosition = null!;
    public List<string> PlatformTriggers = [];
    public List<string> Canmiss_triggers = [];

    [SoundKey] public string can_release = "can_release";
    [SoundKey] public string can_miss = "can_miss";
    [SoundKey] public string can_drop = "can_drop";
    [SoundKey] public string platform_forward = "can_Mech_forward";
    [SoundKey] public string platform_back = "can_Mech_back";
    [SoundKey] public string can_opener = "can_open";
    [SoundKey] public string puzzle_solved = "puzzle_solved";

    /// <summary>The platform's position; -1 before its first step.</summary>
    private int PlatformCounter = -1;
    private bool canHasDropped;
    private bool platformLocked;
    private int randomplayMissCan;

    private bool canCanDrop => PlatformCounter is 1 or 3;

    private bool IsDelivered => PlatformCounter == LastPosition && canHasDropped;

    private Animator Machine => Require<Animator>();

    public override void Interact()
    {
        // On the way out the can falls in front of the platform, on the way back behind it.
        can2_drop.SiblingIndex = PlatformCounter is >= 0 and <= 2 ? 9 : 8;
        if (platformLocked)
        {
            PlatformCounter = LastPosition;
        }
        else
        {
            PlatformCounter = (PlatformCounter + 1) % (LastPosition + 1);
            SFX.sfx(PlatformCounter > 2 ? platform_back : platform_forward);
        }

        if (IsDelivered)
        {
            Lock();
        }

        Machine.SetTrigger(PlatformTriggers[PlatformCounter]);
    }

    public override void RedButtonActive()
    {
        can2_drop.Active = !canHasDropped;
        if (canHasDropped)
        {
            RedButton.Owner.Hide();
        }
        else if (canCanDrop)
        {
            Machine.SetTrigger("can_drop");
            canHasDropped = true;
        }
        else
        {
            if (Candrop_miss1 || Candrop_miss2)
            {
                Machine.SetTrigger(Canmiss_triggers[randomplayMissCan]);
            }

            Candrop_miss1 = Candrop_miss2 = false;
            randomplayMissCan = 1 - randomplayMissCan;
        }
    }

    public void ChangePlatformObject()
    {
        if (IsDelivered)
        {
            ShowDelivery();
            platformFinal.Show();
            platformOld.Hide();
        }
    }

    public void MovePlatformForwardFX() => SFX.sfx(platform_forward);

    public void MovePlatformBackFX() => SFX.sfx(platform_back);

    public void CanReleaseFX() => SFX.sfx(can_release);

    public void MissCanFX() => SFX.sfx(can_miss);

    public void HitCanFX() => SFX.sfx(can_drop);

    public void canOpenerFX() => SFX.sfx(can_opener);

    public void PuzzleSolvedFX() => SFX.sfx(puzzle_solved);

    public override void Validate(ContentCheck check)
    {
        check.Require(PlatformTriggers.Count == LastPosition + 1 && Canmiss_triggers.Count == 2, "the platform needs six position triggers and two for a miss");
        check.Require(PlatformTriggers.Concat(Canmiss_triggers).Append("can_drop").All(Machine.HasTrigger), "the platform's animator lacks one of its triggers");
    }

    protected override void OnEnable()
    {
        if (Progress.Load(realCam.ID).State == States.Enabled)
        {
            canHasDropped = platformLocked = true;
            return;
        }

        Candrop_miss1 = Candrop_miss2 = true;
        canpos.LocalPosition = startpos.LocalPosition;
        if (canHasDropped)
        {
            CanReplacement.Owner.Show();
        }
    }

    protected override void OnStart()
    {
        can2_drop.Hide();
        can2_drop.SiblingIndex--;
        Candrop_miss1 = Candrop_miss2 = true;
    }

    protected override void OnFrame()
    {
        if (AnimationState)
        {
            AnimationState = false;
            can2_drop.Hide();
            CanReplacement.Owner.Show();
        }
    }

    private void ShowDelivery()
    {
        CanReplacement.TurnOnHopaItem();
        realCam.TurnOnHopaItem();
    }

    private void Lock()
    {
        platformLocked = true;
        ShowDelivery();
        RedButton.TurnOffHopaItem();
        BlueButton.TurnOffHopaItem();
        platformTreePosition.TurnOnHopaItem();
        Require<PlayInfoText>().PlayStaticHintText();
    }
}

public sealed class Candrop_miss1 : StateHook
{
    protected override void OnStateExit(Animator animator) => Interact_PlatformButtons.Candrop_miss1 = true;
}

public sealed class Candrop_miss2 : StateHook
{
    protected override void OnStateExit(Animator animator) => Interact_PlatformButtons.Candrop_miss2 = true;
}

/// <summary>Bound to the ends of a can's fall.</summary>
public sealed class DropCan : Behaviour
{
    public RedButton myButton = null!;
    public SceneObject FallingCan = null!;

    private bool toggle;

    /// <summary>The can has missed: in the next frame the button is armed again.</summary>
    public void EventOff() => toggle = true;

    public void CanCatched()
    {
        FallingCan.Hide();
        Owner.Hide();
    }

    protected override void OnFrame()
    {
        if (toggle)
        {
            (myButton.ToggleDroping, toggle) = (true, false);
            FallingCan.Hide();
        }
    }
}
