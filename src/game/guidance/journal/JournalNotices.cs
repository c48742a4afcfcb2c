namespace Quillfern;

/// <summary>Slides a notice tab in whenever the journal has gained an entry.</summary>
public sealed class JournalNotices : Behaviour
{
    private const float LookEvery = 1;

    public Template journal = null!;

    /// <summary>By <see cref="MenuObjectsState"/>.</summary>
    public List<SceneObject> tabs = [];

    private List<IJournalEntry>? entries;
    private List<IJournalEntry> awaited = [];
    private double nextLook;

    /// <summary>What is there when play begins is no news. It is enabled anew each time, perhaps for another profile.</summary>
    protected override void OnEnable()
    {
        // The journal exists only while it is open, so its entries are read from a copy that is never shown.
        entries ??= journal.Build().GetAllBelow<IJournalEntry>(includeInactive: true);
        awaited = entries.FindAll(entry => !entry.IsKnown);
        tabs.HideAll();
    }

    protected override void OnFrame()
    {
        // Where the tabs cannot be seen, as in a comic strip, the news keeps.
        if (Time.Now < nextLook || !tabs[0].Parent!.ActiveInHierarchy)
        {
            return;
        }

        nextLook = Time.Now + LookEvery;
        for (var i = awaited.Count - 1; i >= 0; i--)
        {
            if (awaited[i].IsKnown)
            {
                tabs[(int)awaited[i].Tab].Show();
                awaited.RemoveAt(i);
            }
        }
    }
}
