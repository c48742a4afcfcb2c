namespace Quillfern;

/// <summary>
/// The journal's notes: a page for each note whose record is disabled, ordered by its RequiredSceneID, the last one open.
/// </summary>
/// <remarks>The known <see cref="JournalNote"/>s below it follow as further pages, in their own order.</remarks>
public sealed class NotesControler : Behaviour
{
    /// <summary>Every note there is: its record's ID and scene, and its page.</summary>
    public List<int> idList = [], idScene = [];
    public Template[] notesPrefab = [];

    /// <summary>Notes listed from the start, with their order. They too are paged only once collected.</summary>
    public List<int> stList = [], stScene = [], stReq = [];

    /// <summary>Marks where the pages go; hidden when there are none.</summary>
    public SceneObject startNotes = null!;
    public SceneObject leftButton = null!;
    public SceneObject rightButton = null!;
    public Label orderNumber = null!;

    [SoundKey]
    public string soundString = SoundKeyAttribute.Silent;

    private readonly List<SceneObject> notesList = [];

    /// <summary>The number of the open page, from 1.</summary>
    private int couner;

    public void MoveLeft() => TurnTo(couner - 1);

    public void MoveRight() => TurnTo(couner + 1);

    public override void Validate(ContentCheck check)
    {
        check.RequireParallel(idList, idScene, "idList and idScene");
        check.RequireParallel(idList, notesPrefab, "idList and notesPrefab");
    }

    protected override void OnStart()
    {
        var authored = idList.Zip(idScene).ToList();
        var collected = stList.Zip(stScene, stReq)
            .Select(note => (Key: (note.First, note.Second), Order: note.Third))
            .Concat(authored.Select(note => (Key: note, Order: DatabaseItem.Load(note.First, note.Second).RequiredSceneID)))
            .DistinctBy(note => note.Key)
            .Where(note => authored.Contains(note.Key) && DatabaseItem.Load(note.Key.First, note.Key.Second).State == States.Disabled)
            .OrderBy(note => note.Order);
        notesList.AddRange(collected.Select(note =>
            notesPrefab[authored.IndexOf(note.Key)].Instantiate(startNotes.Parent, startNotes.Position)));
        notesList.AddRange(Owner.GetAllBelow<JournalNote>(includeInactive: true).Where(note => note.IsKnown).Select(note => note.Owner));
        if (notesList.Count == 0)
        {
            startNotes.Hide();
        }

        Open(notesList.Count);
    }

    private void TurnTo(int page)
    {
        if (page < 1 || page > notesList.Count)
        {
            return;
        }

        Open(page);
        SFX.sfx(soundString);
        if (page == 1 || page == notesList.Count)
        {
            // The arrow under the pointer has just gone.
            GameCursor.gc.Live()?.DefaultCursor(NavCursorDirection.Up);
        }
    }

    private void Open(int page)
    {
        couner = page;
        notesList.ShowOnly(page - 1);
        leftButton.Active = page > 1;
        rightButton.Active = page < notesList.Count;
        orderNumber.Text = page.ToString();
    }
}
