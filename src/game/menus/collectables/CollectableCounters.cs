namespace Quillfern;

/// <summary>Shows how many of each set the player has found.</summary>
public sealed class ColectablesCount : Behaviour
{
    public const int Cards = 7, MorphingObjects = 12, LuckObjects = 32;

    public Label tmpCard = null!, tmpMorph = null!, tmpLuck = null!;

    /// <summary>The IDs of the records that count them.</summary>
    public int card, morph, luck;

    /// <summary>
    /// A counter is named by its ID alone. The relational store finds such records only in the current scene, hence the second look.
    /// </summary>
    public static DatabaseItem Counter(int id) =>
        Progress.Load(id) is { ID: not 0 } counter ? counter : DatabaseItem.Load(id, Gems.RecordScene);

    public static int Found(int counterId) => Counter(counterId).RequiredItemID;

    protected override void OnStart()
    {
        tmpCard.Text = $"{Found(card)}/{Cards}";
        tmpMorph.Text = $"{Found(morph)}/{MorphingObjects}";
        tmpLuck.Text = $"{Found(luck)}/{LuckObjects}";
    }
}

/// <summary>Shows how many of one set the player has found.</summary>
public class ExtrasColectables : Behaviour
{
    public int colectId;
    public Label hbText = null!;
    public int colMax;

    public virtual void SetColectState() => hbText.Text = $"{ColectablesCount.Found(colectId)}/{colMax}";

    protected override void OnStart() => SetColectState();
}

/// <summary>Also reveals one of its objects for each card found.</summary>
public sealed class ExtrasCards : ExtrasColectables
{
    public List<SceneObject> ExtrasOptions = [];

    public override void SetColectState()
    {
        base.SetColectState();
        ExtrasOptions.Take(ColectablesCount.Found(colectId)).ShowAll();
    }
}

public sealed class ExtrasLuckMorph : ExtrasColectables;

/// <summary>A note of a set's count that hides itself after a while.</summary>
public sealed class InfoLuckMorph : Behaviour
{
    public Label? myText;
    public float myWaitTime;
    public int myInt;
    public int count = ColectablesCount.Cards;

    protected override void OnEnable()
    {
        myText?.Text = $"{myInt}/{count}";
        After(myWaitTime, Owner.Hide);
    }

    protected override void OnDisable() => CancelCalls();
}

/// <summary>
/// Says on the message bar what a set of collectables is, when a player first meets it: while the set's count is still
/// <see cref="whenFound"/>, once a run, after whatever the bar says already.
/// </summary>
public sealed class FirstOfASet : Behaviour
{
    private const float NoteSeconds = 5;

    private static readonly HashSet<string> Told = [];

    /// <summary>The ID of the record that counts the set.</summary>
    public int counter;

    /// <summary>The key of the words.</summary>
    public string note = "";

    public int whenFound;

    public void Tell()
    {
        if (ColectablesCount.Found(counter) == whenFound && MenuBar.mb.Live() is { } bar && Told.Add(note))
        {
            bar.PlayInTurn(Vars.read_lok(note), NoteSeconds, aside: true);
        }
    }

    public override void Validate(ContentCheck check) => check.About(nameof(note)).RequireText(note);
}
