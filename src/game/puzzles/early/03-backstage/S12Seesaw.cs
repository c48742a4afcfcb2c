namespace Quillfern;

/// <summary>
/// The seesaw ("klackalica") with its handle ("rucka"). Each strike of a stop slides that side's door a step; the stops take turns.
/// Its saved stage is the side struck last.
/// </summary>
public sealed class S12RuckaController : Behaviour
{
    private const int Neither = 0, Left = 1, Right = 2;

    public SceneObject leviCollider = null!, desniCollider = null!;
    public S12KlackalicaDoor leftDoor = null!, rightDoor = null!;

    [SoundKey]
    public string klackaLeftSFX = "squeaky_metal", klackaRightSFX = "squeaky_metalLow";

    private DatabaseItem dbi => Require<HopaObject>().Record;

    private bool IsSolved => dbi.State == States.Disabled;

    public void LeviColliderHit() => Strike(Left, leftDoor, klackaLeftSFX);

    public void DesniColliderHit() => Strike(Right, rightDoor, klackaRightSFX);

    public void SetCollidersActive()
    {
        var last = dbi.RequiredItemID;
        leviCollider.Active = last != Left;
        desniCollider.Active = last is Neither or Left;
    }

    public void CheckFinish()
    {
        if (!IsSolved && leftDoor.CorrectPosition() && rightDoor.CorrectPosition())
        {
            leftDoor.Require<HopaObject>().TurnOffHopaItem();
            rightDoor.Require<HopaObject>().TurnOffHopaItem();
            this.RunAction();
        }
    }

    protected override void OnEnable()
    {
        if (IsSolved)
        {
            Owner.Hide();
        }

        SetCollidersActive();
    }

    private void Strike(int side, S12KlackalicaDoor door, string sound)
    {
        if (IsSolved)
        {
            return;
        }

        using var batch = Database.Batch();
        this.SavedStage = side;
        SFX.sfx(sound);
        door.IncreasePosition();
        SetCollidersActive();
    }
}

/// <summary>One of the seesaw's doors. Its first child is the panel, and its saved stage the number of steps that this has slid.</summary>
public sealed class S12KlackalicaDoor : Behaviour
{
    private const float Speed = 150;

    public bool left;
    public S12RuckaController controller = null!;
    public float offset = 70;
    public int maxPos = 4;

    [SoundKey]
    public string doorslide = "slide_item";

    private SceneObject childRectTrans => Owner.Children[0];

    private int Steps => Require<HopaObject>().Record.RequiredItemID;

    public bool CorrectPosition() => Steps >= maxPos;

    public void SetPosition() => PlacePanel(offset * Steps);

    public void IncreasePosition()
    {
        if (CorrectPosition())
        {
            return;
        }

        this.SavedStage = Steps + 1;
        SFX.sfx(doorslide);
        StopRoutines();
        StartRoutine(Slide(offset * (Steps - 1), offset * Steps));
    }

    /// <summary>The last slide may have been cut short by closing the close-up or quitting, so the finish is checked here too.</summary>
    protected override void OnEnable()
    {
        SetPosition();
        After(0, controller.CheckFinish);
    }

    private void PlacePanel(float travel) => childRectTrans.LocalPosition = new Vector3(left ? -travel : travel, 0, 0);

    private IEnumerator Slide(float travel, float next)
    {
        while ((travel += Speed * Time.Delta) < next)
        {
            PlacePanel(travel);
            yield return null;
        }

        PlacePanel(next);
        controller.CheckFinish();
    }
}

/// <summary>The stop at one end of the beam.</summary>
public sealed class S12TopCollider : Behaviour, IContactEnterHandler
{
    private const string Handle = "RuckaCollider";

    public bool left;
    public S12RuckaController controller = null!;

    public void OnContactEnter(Contact contact)
    {
        if (contact.Other.Owner.Name == Handle)
        {
            (left ? controller.LeviColliderHit : (Action)controller.DesniColliderHit)();
        }
    }
}

/// <summary>The beam: it dips on the side that the handle has been slid to.</summary>
public sealed class S12KlackalicaPivot : Behaviour
{
    private const float LeftEnd = -363.7f, RightEnd = 278, Tilt = 7;

    public SceneObject ruckaSlotAfter = null!;

    private float angle => ruckaSlotAfter.LocalPosition.X.Remap(LeftEnd, RightEnd, Tilt, -Tilt);

    protected override void OnFrame() => Owner.LocalAngle = angle;
}
