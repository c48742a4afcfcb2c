/*
 * Holds one row of the older list in fields and mirrors its index, name and tutorial flag in the
 * settings. Init and LoadCreatedObject carry a row into the fields through Take, and Save carries
 * the fields back to the row. These methods get the list afresh from PlayerList.Shipped(), and
 * those that change it write it back.
 */
namespace Quillfern;

/// <summary>The active row of the older profile list, mirrored in the settings.</summary>
public sealed class SaveObject : Behaviour
{
    public string saveName = "";
    public int active;

    /// <summary>The row's index.</summary>
    public int order;

    /// <summary>1 while the tutorial is still to be played.</summary>
    public int tutorijal;

    public void Init()
    {
        if (PlayerList.Shipped().Rows.Find(row => row.Active == 1) is { } row)
        {
            Take(row);
        }
        else
        {
            // Marks that no row is active; the name and tutorial settings keep their values.
            Settings.SetInt(PlayerList.ActiveKey, -1);
        }
    }

    public void LoadCreatedObject(int saveInt)
    {
        var list = PlayerList.Shipped();
        list.Activate(saveInt);
        list.Write();
        Take(list.Rows[saveInt]);
    }

    /// <summary>Also imports the records that were shipped for the row, if any were.</summary>
    public void LoadSaveObject(int saveInt)
    {
        // Must come first, because it sets saveName, from which the path below is built: a row
        // named Ana gives PlayerProfile/Ana.
        LoadCreatedObject(saveInt);
        if (BuiltIn.Load<TextAsset>("PlayerProfile/" + saveName) is { } records)
        {
            Progress.ImportFromString(records.Text);
        }
    }

    public void Save()
    {
        var list = PlayerList.Shipped();
        // The row is matched by name, not by order. If none bears saveName, neither the list nor
        // the settings change.
        if (list.Rows.Find(row => row.Name == saveName) is { } row)
        {
            (row.Active, row.Tutorial) = (active, tutorijal);
            Mirror();
            list.Write();
        }
    }

    public void SaveBase()
    {
        if (PlayerList.IsPlainFileName(saveName))
        {
            Progress.Export(PlayerList.FileOf(saveName));
        }
    }

    public void LoadFromPlayerPrefs()
    {
        saveName = Settings.GetString(PlayerList.NameKey);
        // Goes through Save, so the flag also reaches the row of that name.
        SetTutorial(Settings.GetInt(PlayerList.TutorialKey));
    }

    public void TurnOffTutorijal() => SetTutorial(0);

    public void TurnOnTutorijal() => SetTutorial(1);

    protected override void OnStart() => Init();

    private void SetTutorial(int flag)
    {
        tutorijal = flag;
        Save();
    }

    private void Take(PlayerList.Row row)
    {
        (saveName, active, order, tutorijal) = (row.Name, row.Active, row.Index, row.Tutorial);
        Mirror();
    }

    private void Mirror()
    {
        Settings.SetInt(PlayerList.ActiveKey, order);
        Settings.SetString(PlayerList.NameKey, saveName);
        Settings.SetInt(PlayerList.TutorialKey, tutorijal);
    }
}
