namespace Quillfern;

/// <summary>The car path: level by level, the player draws a way through the traffic. Its saved stage is the level ("nivo").</summary>
public sealed class S20Master : Behaviour
{
    /// <summary>The traffic ("vozila") of each level.</summary>
    public List<SceneObject> VozilaLevels = [];
    public List<S20LaneCarMovement> carLanes = [];
    public S20CarSortingLayer carSorting = null!;

    /// <summary>One for each level, shown once that level has been driven through.</summary>
    public List<SceneObject> marks = [];

    private AchievementTrigger achievementTrigger => Require<AchievementTrigger>();

    private bool IsFinished => this.SavedStage >= VozilaLevels.Count;

    public void SetCorrectLevel()
    {
        carSorting.SetPlayerCarPosition(this.SavedStage);
        for (var level = 0; level < VozilaLevels.Count; level++)
        {
            VozilaLevels[level].Active = level == this.SavedStage;
        }

        for (var level = 0; level < marks.Count; level++)
        {
            marks[level].Active = level < this.SavedStage;
        }
    }

    public void RestartNivo()
    {
        // A crash in the final burst asks for its restart after the last level has been passed.
        if (IsFinished)
        {
            return;
        }

        achievementTrigger.SetAchievementFail(1);
        carLanes.FindAll(lane => lane.Owner.ActiveInHierarchy).ForEach(lane => lane.ResetLane());
        SetCorrectLevel();
    }

    public void GoNextLevel()
    {
        IncrementDbi();
        PlayOn();
    }

    public void IncrementDbi() => this.SavedStage++;

    public override void Validate(ContentCheck check) =>
        check.RequireParallel(VozilaLevels, carSorting.startLevelPositions, "VozilaLevels and startLevelPositions");

    protected override void OnStart() => PlayOn();

    private void PlayOn()
    {
        if (!IsFinished)
        {
            SetCorrectLevel();
            return;
        }

        achievementTrigger.CheckAndActivateAchievements();
        Log.Info("GE GE");
        this.RunAction();
    }
}

/// <summary>The player's little car ("autic"). It sets off along the drawn path as soon as that crosses the line on the right.</summary>
public sealed class S20Player : Behaviour, ITriggerEnterHandler
{
    public const float StartLine = 1150;

    private const float OutOfSight = 1600, BurstSpeed = 1000, Reach = 0.2f, WreckTime = 1;

    public S20Master master = null!;

    /// <summary>The ball from which a path is drawn.</summary>
    public SceneObject kugla = null!;
    public LineRenderer lineRenderer = null!;
    public float auticSpeed = 550;
    public Particles crashParticles = null!;

    [SoundKey]
    public string CrashSFX = "crash", levelPassSFX = PuzzleRules.Success, carHorn = "carHornTwice", carDrive = "carDriveAway";

    private readonly List<Vector2> fingerPositions = [];
    private Routine? auticMoving;
    private bool hasCrossed;

    /// <summary>Whether a path is being drawn.</summary>
    public bool clickedOnBall { get; private set; }

    /// <summary>The points drawn so far, in the space of the car's parent.</summary>
    public IReadOnlyList<Vector2> Path => fingerPositions;

    public void CreateLine(float x, float y)
    {
        (clickedOnBall, hasCrossed) = (true, false);
        lineRenderer.Owner.Show();
        fingerPositions.Clear();
        lineRenderer.PointCount = 0;
        Extend(new(x, y));
        Extend(new(x, y));
    }

    public void UpdateLine(float x, float y)
    {
        Extend(new(x, y));
        if (x > StartLine && !hasCrossed)
        {
            hasCrossed = true;
            MoveAutic();
            kugla.Hide();
        }
    }

    /// <summary>Nothing more is drawn until the ball is pressed again. A drive that has begun goes on.</summary>
    public void EndLine()
    {
        clickedOnBall = false;
        lineRenderer.Owner.Hide();
    }

    public void MoveAutic()
    {
        auticMoving = StartRoutine(MoveAuticCoroutine());
        SFX.sfx(carDrive);
    }

    /// <summary>Rubs out the stretch that has just been driven.</summary>
    public void RedrawLine()
    {
        if (lineRenderer.Points is [.., var last] points)
        {
            points.RemoveAt(0);
            points.Add(last);
        }
    }

    public void StopMoving() => auticMoving?.Stop();

    public void OnTriggerEnter(Collider other) => StartRoutine(RestartNivo());

    private void Extend(Vector2 point)
    {
        fingerPositions.Add(point);
        lineRenderer.Points.Add(point.WithZ(0));
    }

    private IEnumerator MoveAuticCoroutine()
    {
        for (var next = 0; next < fingerPositions.Count;)
        {
            Owner.AnchoredPosition = Maths.MoveTowards(Owner.AnchoredPosition, fingerPositions[next], auticSpeed * Time.Delta);
            if (Vector2.Distance(Owner.AnchoredPosition, fingerPositions[next]) <= Reach)
            {
                RedrawLine();
                next++;
            }

            yield return null;
        }

        // A routine of its own, which a crash does not stop.
        StartRoutine(BurstFinish());
    }

    private IEnumerator BurstFinish()
    {
        Log.Info("Ovde moze neki zvuk i nesto za kraj.");
        SFX.sfx(levelPassSFX);
        while (Owner.AnchoredPosition.X < OutOfSight)
        {
            Owner.AnchoredPosition += new Vector2(BurstSpeed * Time.Delta, 0);
            yield return null;
        }

        Log.Info("Reached finish!");
        SFX.sfx(carHorn);
        master.GoNextLevel();
    }

    private IEnumerator RestartNivo()
    {
        crashParticles.Play();
        SFX.sfx(CrashSFX);
        StopMoving();
        yield return Wait.Seconds(WreckTime);
        master.RestartNivo();
    }
}

/// <summary>Turns a drag from the ball into the car's path. It sits above the ball, so that it goes on when that is hidden.</summary>
public sealed class ScreenToCanvas : Behaviour, IPointerDownHandler
{
    private const float PointSpacing = 35.5f;

    public S20Player player = null!;

    /// <summary>The drawing area, in whose space the path lies.</summary>
    public SceneObject parent = null!;
    public float yMin, yMax;

    /// <summary>Trails the pointer, which smooths the path: the points are taken from it.</summary>
    public SceneObject lerper = null!;
    public float lerpSpeed = 25;

    private Vector2 PointerInArea => parent.ScreenToLocal(Input.PointerPosition);

    public void OnPointerDown(PointerEvent pointer)
    {
        lerper.LocalPosition = player.Owner.LocalPosition;
        player.CreateLine(PointerInArea.X, PointerInArea.Y);
    }

    protected override void OnFrame()
    {
        if (Input.PointerReleased)
        {
            lerper.LocalPosition = player.Owner.LocalPosition;
            player.EndLine();
        }
        else if (Input.PointerHeld && player.clickedOnBall)
        {
            var aim = PointerInArea with { Y = Maths.Clamp(PointerInArea.Y, yMin, yMax) };
            lerper.LocalPosition = Maths.Lerp(lerper.LocalPosition, aim.WithZ(0), lerpSpeed * Time.Delta);
            if (Vector2.Distance(aim, player.Path[^1]) > PointSpacing)
            {
                player.UpdateLine(lerper.LocalPosition.X, lerper.LocalPosition.Y);
            }
        }
    }
}

/// <summary>Draws the car among the traffic of the lane that it is in, and puts it on each level's starting place.</summary>
public sealed class S20CarSortingLayer : Behaviour
{
    private const int FarthestOrder = 2, NearestOrder = 7;

    /// <summary>The heights of the lanes' near borders ("granice"), from the farthest lane on.</summary>
    public List<float> layerYGranice = [];
    public SceneObject rTransform = null!;
    public SceneObject carIntro = null!;
    public List<Vector2> startLevelPositions = [];
    public SceneObject startKuglaIndikator = null!;
    public LineRenderer _lineRenderer = null!;
    public S20Player player = null!;

    private Canvas canvasAutic = null!;

    public void SetPlayerCarPosition(int level)
    {
        carIntro.AnchoredPosition = rTransform.AnchoredPosition = startLevelPositions[level];
        startKuglaIndikator.Show();
        player.StopMoving();

        // A finger that is still down must not go on drawing the old path.
        player.EndLine();
        _lineRenderer.PointCount = 0;
    }

    protected override void OnCreate() => canvasAutic = Require<Canvas>();

    protected override void OnFrame()
    {
        var lane = 0;
        while (lane < layerYGranice.Count && rTransform.AnchoredPosition.Y <= layerYGranice[lane])
        {
            lane++;
        }

        canvasAutic.SortingOrder = lane < layerYGranice.Count ? FarthestOrder + lane : NearestOrder;
    }
}
