/*
 * Keeps the older profile list, its copy in the settings and the labels and highlights on screen
 * in step. LoadPlayerNames copies the names into the settings and creates the shared curentSave,
 * through which the other two classes load a row. InsertAndSaveName puts a submitted name into a
 * free row, while ActivateProfil highlights, loads or clears the row at its ppString. A changed
 * list is written before curentSave is called, because that gets its own from
 * PlayerList.Shipped().
 */
using System.Text.Json.Nodes;

namespace Quillfern;

/// <summary>Reads the older profile list when it starts, and asks for a name if the list has none.</summary>
public sealed class LoadPlayerNames : Behaviour
{
    /// <summary>None until a list has started.</summary>
    public static SaveObject? curentSave;

    /// <summary>Shows the active name.</summary>
    public Label myText = null!;

    /// <summary>Opens the new-profile dialog.</summary>
    public Button myButton = null!;

    public bool playerExist { get; private set; }

    public void ImportFromString(string jsonString)
    {
        curentSave = new();
        foreach (var row in new PlayerList(jsonString).Rows)
        {
            Settings.SetString($"{row.Index}", row.Name);
            // One named row is enough. The flag is not cleared between imports, so once a name has
            // been seen the button is not clicked.
            playerExist |= row.Name.Length > 0;
            if (row.Active == 1)
            {
                myText.Text = row.Name;
            }
        }

        if (!playerExist)
        {
            myButton.OnClick.Invoke();
        }
    }

    protected override void OnStart() => ImportFromString(PlayerList.ShippedText);
}

/// <summary>The older list's new-profile dialog.</summary>
public sealed class InsertAndSaveName : Behaviour
{
    public InputField myInput = null!;

    /// <summary>Each row's label.</summary>
    public List<Label> myTextList = [];

    /// <summary>Each row's highlight, whose parent carries the row's <see cref="ActivateProfil"/>.</summary>
    public List<SceneObject> MyFrame = [];
    public Label ActivePlayer = null!;

    public void SubmitName(string name)
    {
        // The name also becomes the profile's file name, so one that fails this test changes
        // nothing.
        if (PlayerList.IsPlainFileName(name))
        {
            PlayerList.WriteFile(name, JsonNode.Parse(InitialLists.RecordText)!);
            Progress.ImportFromString(InitialLists.RecordText);
            Settings.SetString($"{PlayerList.Shipped().Rows.Count}", name);
            Export(name);
        }
    }

    /// <summary>Gives a name to the first free row, and makes that the active one.</summary>
    public void Export(string exportLocation)
    {
        var list = PlayerList.Shipped();
        // Free means an empty name: of the rows Ana, empty and Bo, the middle one, index 1, is
        // taken. The same index picks from myTextList and MyFrame, so both must follow the rows'
        // order.
        if (list.Rows.Find(row => row.Name.Length == 0) is { Index: var index } free)
        {
            free.Name = myTextList[index].Text = ActivePlayer.Text = exportLocation;
            list.Activate(index);
            Settings.SetString($"{index}", exportLocation);
            Settings.SetInt(PlayerList.ActiveKey, index);
            MyFrame.DeactivateAll();
            MyFrame[index].Show();
        }

        list.Write();
        // An index of -1 stands for no active row, and nothing is loaded then.
        if (Settings.GetInt(PlayerList.ActiveKey) is >= 0 and var active)
        {
            LoadPlayerNames.curentSave?.LoadCreatedObject(active);
        }
    }

    /// <summary>
    /// Goes from the active index to its highlight, then to the parent's ActivateProfil. For -1 or
    /// an index past the end, ElementAtOrDefault gives null and nothing is deleted.
    /// </summary>
    public void DeleteSpecificSave() =>
        MyFrame.ElementAtOrDefault(Settings.GetInt(PlayerList.ActiveKey))?.Parent!.Require<ActivateProfil>().DeleteProfile();

    public void DeleteAllPlayerPrefs() => Settings.DeleteAll();

    protected override void OnEnable() => myInput.Text = "";
}

/// <summary>One row of the older profile list.</summary>
public sealed class ActivateProfil : Behaviour
{
    private const int ShortestName = 3;

    /// <summary>Its highlight.</summary>
    public SceneObject profleFrame = null!;
    public Label myText = null!;
    public Label ActivePlayer = null!;

    /// <summary>Every row's highlight.</summary>
    public List<SceneObject> frameList = [];

    /// <summary>Its index.</summary>
    public int ppString;

    private bool HasName => ReturnName().Length > 0;

    public string ReturnName() => myText.Text;

    public void ActivateOrb()
    {
        if (HasName)
        {
            frameList.DeactivateAll();
            profleFrame.Show();
        }
    }

    public void ActivateMyProfil()
    {
        if (HasName)
        {
            LoadPlayerNames.curentSave?.LoadSaveObject(ppString);
            ActivateOrb();
            ActivePlayer.Text = ReturnName();
        }
    }

    /// <summary>
    /// Moves the highlight without loading the row. A name of two letters does nothing, one of
    /// three is enough.
    /// </summary>
    public void ActivateProfileOnButton()
    {
        if (ReturnName().Length >= ShortestName && !profleFrame.Active)
        {
            ActivateOrb();
        }
    }

    public void DeleteProfile()
    {
        var list = PlayerList.Shipped();
        var row = list.Rows[ppString];
        // Kept because the row is cleared next, while the file is still looked up by this name.
        var name = row.Name;
        (row.Name, row.Active, myText.Text) = ("", 0, "");
        profleFrame.Hide();
        Settings.SetString(PlayerList.NameKey, "");
        Settings.SetInt(PlayerList.ActiveKey, -1);
        Settings.SetString($"{ppString}", "");
        list.Write();
        if (PlayerList.IsPlainFileName(name) && DataFiles.Exists(PlayerList.FileOf(name)))
        {
            DataFiles.Delete(PlayerList.FileOf(name));
        }
        else
        {
            Log.Info("File not found");
        }

        // The label emptied above keeps this row from being picked, so the first other named row
        // in frameList becomes active. If there is none, the active index stays -1.
        frameList.Select(frame => frame.Parent!.Require<ActivateProfil>()).FirstOrDefault(other => other.HasName)?.ActivateMyProfil();
    }
}
