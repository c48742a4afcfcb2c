namespace Quillfern.Engine;

/// <summary>
/// A spray of small pictures from its object's pivot. Distances are canvas units, and the curves run over a particle's life from 0 to 1.
/// Playing, stopping, clearing and <see cref="IsAlive"/> take in the particles of the objects below, so an effect can have several layers.
/// </summary>
public sealed partial class Particles : Graphic
{
    private bool emitting;
    private bool warmUpDue;

    public Particles() => RaycastTarget = false;

    /// <summary>Each particle takes one of these; with none, it is a plain square.</summary>
    public List<Sprite> Sprite { get; set; } = [];

    /// <summary>Particles a second.</summary>
    public float Rate { get; set; }

    /// <summary>Particles for every hundred units that its object moves: a trail.</summary>
    public float RateOverDistance { get; set; }

    public Bursts Burst { get; set; } = new();

    /// <summary>Seconds of emission, or of each round of it.</summary>
    public float Duration { get; set; } = 1;

    public bool Loop { get; set; } = true;

    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Starts as if it had been running for a whole lifetime.</summary>
    public bool Prewarm { get; set; }

    public bool UnscaledTime { get; set; }

    /// <summary>The most that live at once.</summary>
    public int Limit { get; set; } = 500;

    /// <summary>The width and height of the patch in which they are born.</summary>
    public Vector2 Area { get; set; }

    /// <summary>Takes its object's rectangle as that patch.</summary>
    public bool UseRect { get; set; }

    /// <summary>Makes that patch an ellipse.</summary>
    public bool Round { get; set; }

    /// <summary>Leaves them behind when its object moves.</summary>
    public bool WorldSpace { get; set; }

    public Interval Lifetime { get; set; } = 1;

    public Interval Speed { get; set; }

    /// <summary>Degrees counter-clockwise from the right: 90 is up.</summary>
    public float Direction { get; set; } = 90;

    /// <summary>The whole width, in degrees, of the fan around the direction.</summary>
    public float Spread { get; set; } = 360;

    /// <summary>Units a second gained in every second.</summary>
    public Vector2 Gravity { get; set; }

    /// <summary>How quickly they lose speed, per second.</summary>
    public float Drag { get; set; }

    /// <summary>The speed of each one's own meandering.</summary>
    public float Wander { get; set; }

    /// <summary>A particle's width; its height follows its picture.</summary>
    public Interval Size { get; set; } = 20;

    public Interval Angle { get; set; }

    /// <summary>Degrees a second.</summary>
    public Interval Spin { get; set; }

    /// <summary>Turns the top of each picture the way that it flies.</summary>
    public bool Align { get; set; }

    /// <summary>Each particle takes one of these.</summary>
    public List<Color> Colors { get; set; } = [];

    public Curve? SizeOverLife { get; set; }

    public Curve? AlphaOverLife { get; set; }

    public Gradient? ColorOverLife { get; set; }

    public int Count { get; private set; }

    public bool IsPlaying => emitting;

    /// <summary>Whether it is emitting or has particles left.</summary>
    public bool IsAlive => AnyAlive(Owner);

    /// <summary>Starts emitting. A loop that is running carries on; anything else starts over.</summary>
    public void Play() => Layers().ForEach(layer => layer.Begin());

    /// <summary>Stops emitting; the particles live out their lives.</summary>
    public void Stop() => Layers().ForEach(layer => layer.emitting = false);

    public void Clear() => Layers().ForEach(layer => layer.Count = 0);

    /// <summary>Adds particles now, playing or not.</summary>
    public void Emit(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Spawn(default);
        }
    }

    protected internal override bool Covers(Vector2 local) => false;

    protected override void OnEnable()
    {
        if (PlayOnEnable)
        {
            Begin();
        }
    }

    protected override void OnDisable() => (emitting, Count) = (false, 0);

    private static bool AnyAlive(SceneObject node)
    {
        var alive = node.Get<Particles>() is { IsRunning: true } layer && (layer.emitting || layer.Count > 0);
        for (var i = 0; i < node.Children.Count && !alive; i++)
        {
            alive = AnyAlive(node.Children[i]);
        }

        return alive;
    }

    private List<Particles> Layers() => Owner.GetAllBelow<Particles>();

    private void Begin()
    {
        if (!emitting || !Loop)
        {
            (emitting, warmUpDue, clock, owed, lastPlace) = (true, Prewarm && Count == 0, 0, 0, null);
        }
    }
}
