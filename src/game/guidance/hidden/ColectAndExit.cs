namespace Quillfern;

/// <summary>The click action that ends a hidden-object scene: switches objects and records, and goes on to the next scene.</summary>
public sealed class ColectAndExit : InteractiveAction
{
    public List<HopaObject> TurnOn = [];
    public List<HopaObject> TurnOff = [];
    public List<int> TurnOnNumber = [];
    public List<int> TurnOnNumberScene = [];
    public List<int> TurnOffNumber = [];
    public List<int> TurnOffNumberScene = [];

    /// <summary>The scene to load.</summary>
    [SceneName]
    public string backScreen = "";
    public int thisScene;
    public int nextScene;

    /// <summary>The extras mode: a scene is being replayed from the extras, and every way out leads back to the menu.</summary>
    public static bool extras { get; set; }

    /// <summary>In the extras mode, returns to the menu and says so.</summary>
    public static bool LeaveExtras()
    {
        if (extras)
        {
            Global.ProfileID = Global.PreviousProfileID;
            LoadNextScene.LNS.InsertNameAndLoadScene(LoadNextScene.MainMenu);
        }

        return extras;
    }

    public override void Interact()
    {
        if (LeaveExtras())
        {
            return;
        }

        Records.TurnOnAndShow(TurnOn);
        Records.SetStates(TurnOnNumber, TurnOnNumberScene, States.Enabled);
        TurnOff.TurnOffAll();
        Records.SetStates(TurnOffNumber, TurnOffNumberScene, States.Disabled);
        SceneRecords.Move(thisScene, nextScene);
        LoadNextScene.LNS.InsertNameAndLoadScene(backScreen);
    }

    public override void Validate(ContentCheck check)
    {
        check.RequireParallel(TurnOnNumber, TurnOnNumberScene, "TurnOnNumber and TurnOnNumberScene");
        check.RequireParallel(TurnOffNumber, TurnOffNumberScene, "TurnOffNumber and TurnOffNumberScene");
    }
}

/// <summary>
/// An end that names records by ID alone and marks no scene record. It enables the record that its object requires, and disables
/// the one with the ID <c>itemState</c>.
/// </summary>
public sealed class HardcodeHoEnd : InteractiveAction
{
    [SceneName]
    public string SceneName = "";
    public List<int> TurnOnNumber = [];
    public List<int> TurnOffNumber = [];

    public override void Interact()
    {
        Switching.SetStateByID(Progress.Load(Require<HopaObject>().ID).RequiredItemID, States.Enabled);
        Switching.SetStateByID(itemState, States.Disabled);
        TurnOnNumber.SetStates(States.Enabled);
        TurnOffNumber.SetStates(States.Disabled);
        LoadNextScene.LNS.InsertNameAndLoadScene(SceneName);
    }
}
