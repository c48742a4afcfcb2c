namespace Quillfern;

/// <summary>A hanging lamp whose light ("svetlo") and cable animate together each time <see cref="start"/> is set.</summary>
public sealed class LampTrigger : Behaviour
{
    public Animator Svetlo = null!;
    public Animator Cable = null!;
    public bool start;

    private const string LightTrigger = "Light_lamp_trigger";
    private const string CableTrigger = "LightCable_anim";

    public void DropCable() => Cable.SetTrigger(CableTrigger);

    public override void Validate(ContentCheck check) => check.RequireTriggers([Svetlo, Cable], [LightTrigger, CableTrigger]);

    protected override void OnFrame()
    {
        if (start)
        {
            start = false;
            Svetlo.SetTrigger(LightTrigger);
            DropCable();
        }
    }
}

/// <summary>Draws its line through some moving points, and puts them back where they began when it is disabled.</summary>
public sealed class LineRenderer_DrawRope : Behaviour
{
    public List<SceneObject> referencePoints = [];

    /// <summary>Draws only when <see cref="DrawLine"/> is called.</summary>
    public bool DrawOnEvent;

    private List<(SceneObject Point, Vector3 Position)> startPositions = [];

    private LineRenderer MyLine => Require<LineRenderer>();

    public void DrawLine()
    {
        MyLine.PointCount = referencePoints.Count;
        for (var i = 0; i < referencePoints.Count; i++)
        {
            MyLine.Points[i] = referencePoints[i].Position;
        }
    }

    public void FillAll() => referencePoints = [.. Owner.Children];

    protected override void OnCreate()
    {
        startPositions = referencePoints.ConvertAll(point => (point, point.Position));
        MyLine.PointCount = referencePoints.Count;
    }

    protected override void OnFrame()
    {
        if (!DrawOnEvent)
        {
            DrawLine();
        }
    }

    protected override void OnDisable() => startPositions.ForEach(start => start.Point.Position = start.Position);
}

/// <summary>Two seconds after it starts, shows the fish unless the glue ("lepak") is showing.</summary>
public sealed class FishAnima : Behaviour
{
    public SceneObject lepak = null!;
    public SceneObject fishAn = null!;

    public void JebenaRibica() => fishAn.Active = !lepak.Active;

    protected override void OnStart() => After(2, JebenaRibica);
}

/// <summary>Swings a scythe.</summary>
public sealed class SchyteAnimation : Behaviour
{
    internal const string Chopping = "chopchop";

    public void BeginAnimation()
    {
        var animator = Require<Animator>();
        animator.Play("Schyte_mov");
        animator.SetBool(Chopping, true);
    }
}

/// <summary>Ends the scythe's chopping when its state is left.</summary>
public sealed class SchyteMov : StateHook
{
    protected override void OnStateExit(Animator animator) => animator.SetBool(SchyteAnimation.Chopping, false);
}

/// <summary>Turns a doorknob.</summary>
public sealed class Dorknob : Behaviour
{
    public void StartMyAnimation() => Require<Animator>().SetBool("KnobToggle", true);
}

/// <summary>Stirs a tree when the pointer comes over this object.</summary>
public sealed class Tree_1_trig : Behaviour, IPointerEnterHandler
{
    public Animator tree_1 = null!;

    private const string Trigger = "tree_1_enter";

    public void OnPointerEnter(PointerEvent pointer) => tree_1.SetTrigger(Trigger);

    public override void Validate(ContentCheck check) => check.RequireTrigger(tree_1, Trigger);
}

/// <summary>Tints one of five groups of images a step further with each call.</summary>
public sealed class rgb_chemistry_puzzle : Behaviour
{
    public List<Image> pos_furnace = [];
    public List<Image> pos_2 = [];
    public List<Image> pos_3 = [];
    public List<Image> pos_4 = [];
    public List<Image> pos_tap = [];
    public Color redTint;
    public Color blueTint;
    public Color yellowTint;
    public Color greenTint;

    public void Change_Color(int color)
    {
        Log.Info(color);
        var (images, tint, step) = color switch
        {
            0 => (pos_furnace, redTint, Time.Delta),
            1 => (pos_2, blueTint, Time.Delta),
            2 => (pos_3, yellowTint, 0.1f),
            3 => (pos_4, greenTint, 0.1f),
            4 => (pos_tap, blueTint, Time.Delta),
            _ => ([], Color.White, 0),
        };
        images.ForEach(image => image.Color = Color.Lerp(image.Color, tint, step).WithAlpha(image.Alpha));
    }
}

/// <summary>A can dispenser's button: drops one can, and no more until it is armed again.</summary>
public sealed class RedButton : Behaviour
{
    public SceneObject myCan = null!;
    public bool ToggleDroping = true;

    public void DropCan()
    {
        if (ToggleDroping)
        {
            myCan.Show();
            ToggleDroping = false;
        }
    }
}
