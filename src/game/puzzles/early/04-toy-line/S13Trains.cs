namespace Quillfern;

/// <summary>One little train ("vozic"): its loose parts, and the slot that each belongs in.</summary>
public sealed class VozicMovables
{
    public List<HopaObject> movables = [];
    public List<HopaObject> interactables = [];
}

/// <summary>Three trains, one after the other: each sheds its parts as it comes in, and leaves once they are all back in place.</summary>
public sealed class S13PuzzleMaster : Behaviour
{
    /// <summary>The trains.</summary>
    public List<HopaObject> tasks = [];

    /// <summary>The departures of all but the last train, each on a hidden object.</summary>
    public List<Animator> animators = [];
    public List<VozicMovables> movableVozici = [];

    [SoundKey] public string start = "arcade_start";
    [SoundKey] public string correct = "arcade_correct";

    private int currentTask => this.SavedStage;

    private VozicMovables Train => movableVozici[currentTask];

    private bool IsFull => Train.interactables.TrueForAll(slot => slot.Record.State == States.Disabled);

    public void CheckCollection()
    {
        if (IsFull)
        {
            SFX.sfx(correct);
            After(1, ActivateNextTrain);
        }
    }

    public void ActivateNextTrain()
    {
        tasks[currentTask].TurnOffHopaItem();
        if (currentTask < animators.Count)
        {
            animators[currentTask].Owner.Show();
        }
        else
        {
            this.RunAction();
        }
    }

    public void SetNextTrain()
    {
        IncrementReqItemId();
        tasks[currentTask].TurnOnHopaItem();
        TurnMovablesON();
    }

    public void IncrementReqItemId() => this.SavedStage++;

    public void TurnMovablesON()
    {
        SFX.sfx(start);
        foreach (var (part, slot) in Train.movables.Zip(Train.interactables))
        {
            part.TurnOnHopaItem();
            part.Require<S13MovableAnim>().MoveStart(slot.Owner.LocalPosition);
        }
    }

    /// <summary>Takes up a train that was left before it had shed its parts, or after it was full.</summary>
    protected override void OnEnable()
    {
        tasks[currentTask].TurnOnHopaItem();
        if (IsFull)
        {
            After(0, ActivateNextTrain);
        }
        else if (Train.movables.TrueForAll(part => part.Record.State == States.Pending))
        {
            After(0, TurnMovablesON);
        }
    }

    protected override void OnDisable() => CancelCalls();
}

/// <summary>On a slot: tells the master that it has been filled.</summary>
public sealed class S13PuzzleSlave : AdditionalAction
{
    public S13PuzzleMaster master = null!;

    public override void Interact() => master.CheckCollection();
}

/// <summary>A train's departure, whose end brings the next one in.</summary>
public sealed class S13Vozic : Behaviour
{
    public S13PuzzleMaster master = null!;

    public void ActivateNextTrain()
    {
        master.SetNextTrain();
        Owner.Hide();
    }
}

/// <summary>A loose part: it falls from its slot along an arc to where it was drawn, and floats there.</summary>
public sealed class S13MovableAnim : Behaviour
{
    public random_moveXorY randomMoveController = null!;

    [SoundKey]
    public string beepInPlace = "arcade_beep";

    /// <summary>Its resting place.</summary>
    private Vector3 eP;

    public void MoveStart(Vector3 startPos) => StartRoutine(Fly(startPos));

    protected override void OnCreate()
    {
        eP = Owner.LocalPosition;
        if (this.SavedStage == 1)
        {
            After(0, Float);
        }
    }

    private IEnumerator Fly(Vector3 sP)
    {
        var distance = Vector3.Distance(sP, eP);
        var speed = Chance.Range(500, 600) / (distance < 15 ? 20f : 1);
        var amplitude = -Chance.Range(150, 270) / (10 - Math.Min(distance, 9));
        AutoclickSing.waitForInventory = false;
        Owner.LocalPosition = sP;
        try
        {
            yield return Wait.RealSeconds(0.5f);
            for (var tC = 0f; distance > 0 && (tC += Time.Delta * speed / distance) < 1;)
            {
                Owner.LocalPosition = Maths.Lerp(sP, eP, tC) + Vector3.UnitY * MathF.Sin(tC * 3.1415f) * amplitude;
                yield return null;
            }

            SFX.sfx(beepInPlace);
        }
        finally
        {
            // Also for a part that is picked up, or shut away, in mid-air.
            Owner.LocalPosition = eP;
            AutoclickSing.waitForInventory = true;
            this.SavedStage = 1;
            Float();
        }
    }

    private void Float()
    {
        randomMoveController.floatingItems.Add(Owner);
        randomMoveController.StartMovingLast();
    }
}

/// <summary>A fitted part, whose first child twinkles the first time that it is seen.</summary>
public sealed class S13VagonPart : Behaviour
{
    public float duration = 0.75f;

    public void PlaySound() => SFX.sfx("twinkle");

    public void DisableAfter() => Owner.Children[0].Hide();

    protected override void OnEnable()
    {
        if (Require<HopaObject>().Record.State == States.Enabled && this.TakeFirstTime())
        {
            Owner.Children[0].Show();
            After(duration, DisableAfter);
            SFX.sfx("twinkle_silent");
        }
    }
}

/// <summary>Marks one scene as left and another as the current one.</summary>
public sealed class S13AALoad : AdditionalAction
{
    public int thisScene;
    public int nextScene;

    public override void Interact() => SceneRecords.Move(thisScene, nextScene);
}

/// <summary>Marks an object that the train puzzle animates. It does nothing.</summary>
public sealed class S13IAAnim : Behaviour;
