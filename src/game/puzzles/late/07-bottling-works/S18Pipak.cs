namespace Quillfern;

/// <summary>The claw ("pipak"): a carriage that rides from the rack's rows down to the machine, and sends its head sideways.</summary>
public sealed class S18Pipak : Behaviour
{
    public const int MachineLevel = 4;

    private const int Middle = -1;
    private const float WorldSpeed = 3;
    private const float ReturnSpeed = 545;
    private const float FallSpeed = 125;
    private const float RaisedPitch = 1.1f;

    /// <summary>The local x beyond which the head is out at the right.</summary>
    private const float FacesHomeFrom = 25;

    /// <summary>A second picture of the carriage, which follows it.</summary>
    public SceneObject duplikat = null!;
    public Sprite midSprite = null!;
    public Sprite flySprite = null!;
    public S18MasinaMaster masinaMaster = null!;
    public HopaObject? Books;
    public int currentRow;

    /// <summary>The column that the head went to; 0 at the loading slot, and -1 in the middle or on the way there.</summary>
    public int currentCol = Middle;
    public List<SceneObject> rowPositions = [];

    /// <summary>The machine's loading slot.</summary>
    public SceneObject flasaPozMasina = null!;

    /// <summary>The head.</summary>
    public SceneObject pipakVrh = null!;
    public S18BottlesMaster bottles = null!;
    public AudioClip pipakMoveHoriz = null!;
    public AudioClip pipakMoveVer = null!;
    [SoundKey]
    public string pipakGrab = "glass_grab";
    [SoundKey]
    public string pipakRelease = "glass_cling";
    public InteractiveAction? fallBooksInteract;

    private bool onLeftSide;
    private bool onRightSide;
    private bool movingVertically;
    private bool movingHorizontally;
    private Routine? headTrip;
    private SceneObject? fallingBottle;

    public bool hasBottleON => HeldBottle != null;

    public bool IsBusy => movingVertically || movingHorizontally;

    private SceneObject? HeldBottle => S18Bottle.In(pipakVrh);

    private AudioSource pipakSource => Require<AudioSource>();

    public void MoveDown() => ChangeRow(1, RaisedPitch);

    public void MoveUp() => ChangeRow(-1, 1);

    public void MoveRight() => MoveSideways(right: true);

    public void MoveLeft() => MoveSideways(right: false);

    public void DropBottle()
    {
        if (IsBusy || currentCol == Middle || HeldBottle is not { } bottle)
        {
            return;
        }

        SFX.sfx(pipakRelease);
        var intoMachine = currentRow == MachineLevel;
        var place = intoMachine ? flasaPozMasina : bottles.GetBottleHolder(currentRow, currentCol)!.Owner;
        var height = place.ToLocal(bottle.Position).Y;
        S18Bottle.Put(bottle, place);
        bottle.AnchoredPosition = new(0, height);
        SetFlasaZaKalupHolderActive(bottle, intoMachine);
        StartRoutine(DropBottleAsync(bottle));
    }

    public void MovePipakToCenterPos()
    {
        currentCol = Middle;
        SendHead(MoveToCenterCoroutine(), RaisedPitch);
        if (HeldBottle is { } bottle)
        {
            SetFlasaZaKalupHolderActive(bottle, false);
        }
    }

    /// <summary>Puts the item inside a bottle, if it has one, in or out of reach of the pointer and the hints.</summary>
    public static void SetFlasaZaKalupHolderActive(SceneObject bottle, bool on)
    {
        if (bottle.GetBelow<KeshitemObject>(includeInactive: true) is not { } item)
        {
            return;
        }

        item.Require<Image>().RaycastTarget = on;
        var gate = item.Owner.Children[0].Require<HopaObject>();
        if (on)
        {
            gate.TurnOnHopaItem();
        }
        else
        {
            gate.TurnOffHopaItem();
        }
    }

    public override void Validate(ContentCheck check) =>
        check.Require(rowPositions.Count == MachineLevel + 1, "it needs a position for each row and for the machine's level");

    /// <summary>The bottles are back in the rack, whatever their items' records remember of the last visit.</summary>
    protected override void OnStart() => bottles.bottles.ForEach(holder => SetFlasaZaKalupHolderActive(holder.Owner, false));

    /// <summary>Shutting the close-up cuts every move short, so each is brought to its end.</summary>
    protected override void OnDisable()
    {
        ArriveAtRow();
        ArriveInMiddle();
        fallingBottle.Live()?.AnchoredPosition = Vector2.Zero;
    }

    private void ChangeRow(int step, float pitch)
    {
        if (IsBusy || currentRow + step is < 0 or > MachineLevel)
        {
            return;
        }

        if (onLeftSide || onRightSide)
        {
            MovePipakToCenterPos();
            return;
        }

        Hum(pipakMoveVer, pitch);
        currentRow += step;
        StartRoutine(MoveVertically());
    }

    private void MoveSideways(bool right)
    {
        if (IsBusy)
        {
            return;
        }

        if (currentRow != MachineLevel)
        {
            ReachIntoRack(right);
        }
        else if (right)
        {
            ReachForBooks();
        }
        else if (masinaMaster.CanBeLoaded)
        {
            ReachIntoMachine();
        }
    }

    private void ReachIntoRack(bool right)
    {
        if (!hasBottleON)
        {
            if (bottles.GetBottle(currentRow, right) is { } bottleTrans)
            {
                (onLeftSide, onRightSide) = (!right, right);
                SendHead(MovePipakTowardsTransform(bottleTrans, take: true, facingRight: right));
            }
        }
        else if (right ? onLeftSide : onRightSide)
        {
            MovePipakToCenterPos();
        }
        else if (!onLeftSide && !onRightSide && bottles.GetFreePosition(currentRow, right) is { } holder)
        {
            (onLeftSide, onRightSide, currentCol) = (!right, right, holder.column);
            SendHead(MovePipakTowardsTransform(holder.Owner));
        }
    }

    private void ReachForBooks()
    {
        if (hasBottleON && currentCol != Middle)
        {
            MovePipakToCenterPos();
        }
        else if (!hasBottleON && Books != null && Books.State == States.Enabled)
        {
            SendHead(MovePipakTowardsTransform(Books.Owner, facingRight: true, books: true));
        }
    }

    private void ReachIntoMachine()
    {
        var loaded = S18Bottle.In(flasaPozMasina);
        if (hasBottleON && loaded is null)
        {
            (onLeftSide, currentCol) = (true, 0);
            SendHead(MovePipakTowardsTransform(flasaPozMasina));
        }
        else if (!hasBottleON && loaded is not null)
        {
            SendHead(MovePipakTowardsTransform(loaded, take: true));
        }
    }

    /// <summary>A new trip replaces the one under way: two at once would leave the head stranded.</summary>
    private void SendHead(IEnumerator trip, float pitch = 1)
    {
        headTrip?.Stop();
        Hum(pipakMoveHoriz, pitch);
        movingHorizontally = true;
        headTrip = StartRoutine(trip);
    }

    private IEnumerator MoveVertically()
    {
        movingVertically = true;
        while (!Approach(Owner, rowPositions[currentRow].Position))
        {
            duplikat.Position = Owner.Position;
            yield return null;
        }

        ArriveAtRow();
        pipakSource.Stop();
    }

    private IEnumerator MovePipakTowardsTransform(SceneObject target, bool take = false, bool facingRight = false, bool books = false)
    {
        ShowHead(flySprite, facingRight);
        do
        {
            yield return null;
        }
        while (!Approach(pipakVrh, new(target.Position.X, rowPositions[currentRow].Position.Y, pipakVrh.Position.Z)));

        headTrip = null;
        pipakSource.Stop();
        if (take)
        {
            SFX.sfx(pipakGrab);
            S18Bottle.Put(target, pipakVrh);
            pipakVrh.Require<Image>().Alpha = 0;
        }

        if (books)
        {
            Log.Info("OVDE OKINUTI ANIMACIJU PADANJA KNJIGA!");
            fallBooksInteract?.Interact();
        }

        if (take || books)
        {
            MovePipakToCenterPos();
        }

        // Cleared last, so the buttons answer while the head is on its way back.
        movingHorizontally = false;
    }

    private IEnumerator MoveToCenterCoroutine()
    {
        // From the right it comes home facing the way that it went, whichever way it faced out there.
        if (pipakVrh.LocalPosition.X > FacesHomeFrom)
        {
            pipakVrh.LocalScale = pipakVrh.LocalScale with { X = -1 };
        }

        while (pipakVrh.LocalPosition.Length() > 0.01f)
        {
            pipakVrh.LocalPosition = Maths.MoveTowards(pipakVrh.LocalPosition, Vector3.Zero, ReturnSpeed * Time.Delta);
            yield return null;
        }

        ArriveInMiddle();
        pipakSource.Stop();
    }

    private IEnumerator DropBottleAsync(SceneObject bottle)
    {
        fallingBottle = bottle;
        pipakVrh.Require<Image>().Color = Color.White;
        MovePipakToCenterPos();
        while (bottle.AnchoredPosition != Vector2.Zero)
        {
            bottle.AnchoredPosition = Maths.MoveTowards(bottle.AnchoredPosition, Vector2.Zero, FallSpeed * Time.Delta);
            yield return null;
        }
    }

    /// <summary>One frame's way towards a point of the world; true on arrival.</summary>
    private static bool Approach(SceneObject part, Vector3 goal)
    {
        part.Position = Maths.MoveTowards(part.Position, goal, WorldSpeed * Time.Delta);
        return Vector3.Distance(part.Position, goal) <= 0.01f;
    }

    /// <summary>The carriage, its double and the row positions are siblings.</summary>
    private void ArriveAtRow()
    {
        duplikat.LocalPosition = Owner.LocalPosition = rowPositions[currentRow].LocalPosition;
        movingVertically = false;
    }

    private void ArriveInMiddle()
    {
        (pipakVrh.LocalPosition, currentCol) = (Vector3.Zero, Middle);
        onLeftSide = onRightSide = movingHorizontally = false;

        // The resting head is drawn the same both ways, so it keeps whichever it came home with.
        var image = pipakVrh.Require<Image>();
        image.Sprite = midSprite;
        image.SetNativeSize();
    }

    private void ShowHead(Sprite picture, bool facingRight)
    {
        var image = pipakVrh.Require<Image>();
        image.Sprite = picture;
        image.SetNativeSize();
        pipakVrh.LocalScale = new(facingRight ? -1 : 1, 1, 1);
    }

    private void Hum(AudioClip clip, float pitch)
    {
        if (!pipakSource.IsPlaying)
        {
            (pipakSource.Clip, pipakSource.Pitch) = (clip, pitch);
            pipakSource.Play();
        }
    }
}

/// <summary>The cable from the claw's carriage to its head.</summary>
public sealed class S18Line : Behaviour
{
    public SceneObject pipakVrh = null!;

    private LineRenderer lineRenderer = null!;

    protected override void OnCreate()
    {
        lineRenderer = Require<LineRenderer>();
        lineRenderer.PointCount = 2;
    }

    protected override void OnFrame()
    {
        lineRenderer.Points[0] = new(0, 3, 0);
        lineRenderer.Points[1] = new(pipakVrh.LocalPosition.X, pipakVrh.LocalPosition.Y + 1, 0);
    }
}
