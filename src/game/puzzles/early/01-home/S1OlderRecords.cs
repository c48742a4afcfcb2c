namespace Quillfern;

/// <summary>The older record puzzle: silent, and its result is an object that appears ("ploca": record).</summary>
public sealed class S1RecordMaster : RecordStack
{
    public HopaObject record1 = null!;
    public HopaObject record2 = null!;
    public HopaObject record3 = null!;
    public HopaObject[] actionsR1 = [];
    public HopaObject[] actionsR2 = [];
    public HopaObject[] actionsR3 = [];
    public HopaObject itemPloca = null!;

    /// <summary>One check finishes as many records as line up.</summary>
    public void Check()
    {
        (HopaObject Record, HopaObject[] Rings, HopaObject[] Next)[] stages =
            [(record1, actionsR1, actionsR2), (record2, actionsR2, actionsR3), (record3, actionsR3, [itemPloca])];
        while (currentRecord <= LastRecord && LineUp(stages[currentRecord].Rings))
        {
            var (record, rings, next) = stages[currentRecord];
            if (currentRecord > 0)
            {
                Array.ForEach(rings, ring => ring.SetState(States.Used));
            }

            next.TurnOnAll();
            StartRoutine(PuzzleRules.Undisturbed(FadeAway(record)));
            this.SavedStage++;
        }
    }

    /// <summary>A record is counted before its fade, so one whose fade was cut short would still lie on the next.</summary>
    protected override void OnEnable() => new[] { record1, record2, record3 }.Take(currentRecord).TurnOffAll();
}

/// <summary>A ring of the older puzzle that is turned by clicks.</summary>
public sealed class S1RecordSlave : TurningTile
{
    public S1RecordMaster master = null!;
    public float rotateSpeed = 200;

    protected override float Step => 30;

    protected override float Speed => rotateSpeed;

    /// <summary>As it is created rather than started: the check that turns it on looks at its angle straight away.</summary>
    protected override void OnCreate() => Owner.LocalAngle = Chance.Range(0, 11) * Step;

    protected override void OnDisable()
    {
        if (isSpinning)
        {
            master.ClickBlocker?.Enabled = false;
        }

        base.OnDisable();
    }

    protected override void OnTurning() => master.ClickBlocker?.Enabled = true;

    protected override void OnTurned()
    {
        if (SnapDial.IsAt(Owner.LocalAngle, 0))
        {
            Require<HopaObject>().SetState(States.Used);
        }

        master.ClickBlocker?.Enabled = false;
        After(0, master.Check);
    }
}

/// <summary>A ring of the older puzzle that is turned by dragging across it.</summary>
public sealed class S1RecordSlaveNovi : HeldWidget
{
    private const float Snap = 30;

    public S1RecordMaster master = null!;
    public SceneObject centar = null!;

    private Vector2 pressPoint;
    private float startRot;
    private bool rightSide;
    private bool topSide;

    /// <summary>The degrees that the drag's horizontal and vertical parts each come to.</summary>
    private Vector2 deltaRotation;

    public bool correctPos { get; private set; }

    private SceneObject rectTrans => Owner;

    protected override void OnStart() => Owner.LocalAngle = SnapDial.ScrambledAngle();

    protected override void OnGrab()
    {
        (startRot, pressPoint, deltaRotation) = (MathF.Round(Owner.LocalAngle), PointerInWorld.XY, Vector2.Zero);
        (rightSide, topSide) = (pressPoint.X > centar.Position.X, pressPoint.Y > centar.Position.Y);
    }

    protected override void OnHeld()
    {
        deltaRotation = (PointerInWorld.XY - pressPoint) * new Vector2(topSide ? -1 : 1, rightSide ? 1 : -1) / (rectTrans.Size.X / 20000);
        Owner.LocalAngle = startRot + deltaRotation.X + deltaRotation.Y;
    }

    protected override void OnLetGo()
    {
        Owner.LocalAngle = startRot + SnapDial.Snapped(deltaRotation.X, Snap) + SnapDial.Snapped(deltaRotation.Y, Snap);
        correctPos = SnapDial.IsAt(Owner.LocalAngle, 0);
        master.Check();
    }
}
