namespace Quillfern;

/// <summary>The profile panel's list: a name on each line, and a frame around the selected one.</summary>
public sealed class ProfileData : Behaviour
{
    public List<Label> ListOfNames = [];
    public List<Image> ListOfFrames = [];

    /// <summary>The profile on each line.</summary>
    public List<int> PlayersId { get; private set; } = [];

    /// <summary>The selected line; -1 when there is none.</summary>
    public int activeProfile { get; private set; }

    public void OnOpenPanel()
    {
        var entries = Profiles.List;
        PlayersId = entries.ConvertAll(entry => entry.ID);
        activeProfile = Profiles.Selected is { } selected ? entries.IndexOf(selected) : -1;
        foreach (var (line, label) in ListOfNames.Index())
        {
            label.Text = entries.ElementAtOrDefault(line).Name is { Length: > 0 } name ? name : " ";
        }

        foreach (var (line, frame) in ListOfFrames.Index())
        {
            frame.Owner.Active = line == activeProfile;
        }
    }

    /// <summary>After a deletion: selects the first profile that is left, and redraws.</summary>
    public void OnDeleteId0()
    {
        Profiles.SelectFirst();
        OnOpenPanel();
    }

    public void Close() => Owner.Hide();

    protected override void OnEnable() => OnOpenPanel();
}
