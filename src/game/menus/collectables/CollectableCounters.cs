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
