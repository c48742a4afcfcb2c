namespace Quillfern;

/// <summary>Something that the journal gains in the course of play.</summary>
public interface IJournalEntry
{
    MenuObjectsState Tab { get; }

    bool IsKnown { get; }
}

/// <summary>A line or a page that is written once a scene has been entered and, if it names one, a record has been disabled.</summary>
public abstract class JournalWriting : Behaviour, IJournalEntry
{
    public int sceneID;
    public TriggerItems? after;

    public abstract MenuObjectsState Tab { get; }

    public virtual bool IsKnown => SceneRecords.StateOf(sceneID) != SceneRecords.Unseen && (after is null || IsOver(after));

    public override void Validate(ContentCheck check) => check.Require(sceneID > 0, "a journal entry needs the scene in which it comes up");

    protected static bool IsOver(TriggerItems record) => record.Load().State == States.Disabled;
}

/// <summary>A page of the <see cref="NotesControler"/> above it.</summary>
public sealed class JournalNote : JournalWriting
{
    public override MenuObjectsState Tab => MenuObjectsState.Notes;
}

/// <summary>A line of a <see cref="TaskList"/>, listed during its own chapter.</summary>
public sealed class JournalTask : JournalWriting
{
    /// <summary>It is done once this record is disabled, or once the scene <see cref="reach"/> has been entered.</summary>
    public TriggerItems? until;
    public int reach;
    public Label words = null!;
    public SceneObject tick = null!;

    public override MenuObjectsState Tab => MenuObjectsState.Tasks;

    public override bool IsKnown => Global.ChapterOf(sceneID) == Global.ActiveChapter && base.IsKnown;

    public bool IsDone => (until is not null && IsOver(until)) || (reach > 0 && SceneRecords.StateOf(reach) != SceneRecords.Unseen);

    protected override void OnEnable()
    {
        tick.Active = IsDone;
        words.Alpha = tick.Active ? 0.45f : 1;
    }
}

/// <summary>Lists the known tasks below it: the open ones first.</summary>
public sealed class TaskList : Behaviour
{
    public SceneObject whenEmpty = null!;

    protected override void OnStart()
    {
        var known = Owner.GetAllBelow<JournalTask>(includeInactive: true).FindAll(task => task.IsKnown);
        whenEmpty.Active = known.Count == 0;
        foreach (var task in known.OrderBy(task => task.IsDone))
        {
            task.Owner.MoveToFront();
            task.Owner.Show();
        }
    }
}

/// <summary>An achievement's row: its medal is a shadow until it is earned.</summary>
public sealed class JournalAchievement : Behaviour
{
    public int achievement;
    public Image medal = null!;
    public SceneObject earnedMark = null!;

    protected override void OnStart()
    {
        earnedMark.Active = Database.GetAchievement(achievement) is { Count: > 0 };
        medal.Color = earnedMark.Active ? Color.White : new Color(0.3f, 0.22f, 0.2f, 0.45f);
    }
}
