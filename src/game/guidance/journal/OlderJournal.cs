namespace Quillfern;

/// <summary>The older list of notes: each collected note is an inventory picture.</summary>
public sealed class MeniNotesList : Behaviour
{
    /// <summary>Record IDs; a note is collected once its record is disabled.</summary>
    public List<int> NotesList = [];

    /// <summary>The object whose image shows the note.</summary>
    public SceneObject myNotes = null!;
    public SceneObject pointerLeft = null!;
    public SceneObject pointerRight = null!;
    public Label myText = null!;
    public SceneObject blackBox = null!;

    private List<int> activeNotes = [];
    private int counter;

    public void MoveLeft() => Open(counter - 1);

    public void MoveRight() => Open(counter + 1);

    protected override void OnEnable() => Open(0);

    protected override void OnStart()
    {
        activeNotes = NotesList.FindAll(id => Progress.Load(id).State == States.Disabled);
        pointerLeft.Active = pointerRight.Active = false;
        Open(0);
        if (activeNotes.Count == 0)
        {
            myNotes.Require<Image>().Alpha = 0;
            blackBox.Hide();
        }
    }

    private void Open(int place)
    {
        if (place < 0 || place >= activeNotes.Count)
        {
            return;
        }

        counter = place;
        myNotes.Show();
        myNotes.Require<Image>().Sprite = BuiltIn.Load<Sprite>("InventoryImages/" + Progress.Load(activeNotes[place]).Name);
        myText.Text = (place + 1).ToString();
        pointerLeft.Active = place > 0;
        pointerRight.Active = place < activeNotes.Count - 1;
    }
}

/// <summary>A scene on the older map. It unlocks with a record, and shows four marks by its four lists.</summary>
public abstract class OlderMapEntry<TMark> : Behaviour
{
    public SceneObject myLock = null!;

    /// <summary>Shown in the scene that the entry stands for.</summary>
    public SceneObject myActivScene = null!;
    public SceneObject? myActions, myItems, mySymbol, myMorphling;
    public string activSceneName = "";

    /// <summary>The ID of the record that unlocks it.</summary>
    public int ActiveSceneNumber;
    public List<TMark> actionList = [], itemList = [], symbolList = [], morphingList = [];

    protected abstract string SceneName { get; }

    protected abstract bool IsSet(TMark mark);

    protected override void OnStart()
    {
        if (Progress.Load(ActiveSceneNumber).State != States.Enabled)
        {
            return;
        }

        myActions?.Active |= actionList.Exists(IsSet);
        myItems?.Active |= itemList.Exists(IsSet);
        mySymbol?.Active |= symbolList.Exists(IsSet);
        myMorphling?.Active |= morphingList.Exists(IsSet);
        myLock.Hide();
        myActivScene.Active |= Scenes.Active.Name == SceneName;
    }
}

/// <summary>An older map entry whose marks are settings, and whose scene's name carries a prefix of seven characters.</summary>
public sealed class MapScene : OlderMapEntry<string>
{
    private const int PrefixLength = 7;

    protected override string SceneName => activSceneName[Math.Min(PrefixLength, activSceneName.Length)..];

    protected override bool IsSet(string mark) => Settings.GetString(mark, "") == "1";
}

/// <summary>An older map entry whose marks are record IDs.</summary>
public sealed class InventoryMapScene : OlderMapEntry<int>
{
    protected override string SceneName => activSceneName;

    protected override bool IsSet(int mark) => Progress.Load(mark).State == States.Enabled;
}

/// <summary>Writes a setting for a <see cref="MapScene"/> to read.</summary>
public sealed class ActivateScene : Behaviour
{
    /// <summary>The setting's key.</summary>
    public string mySceneName = "";
    public string myPPString = "";

    /// <summary>Whether it is written as the scene starts.</summary>
    public bool myTogler = true;

    public void UpdatePP() => Settings.SetString(mySceneName, myPPString);

    protected override void OnStart()
    {
        if (myTogler)
        {
            UpdatePP();
        }
    }
}
