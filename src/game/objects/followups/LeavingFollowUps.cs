namespace Quillfern;

/// <summary>Leaves for another scene.</summary>
public class AA_LoadNewScene : AdditionalAction
{
    [SceneName]
    public string SceneName = "";

    public int thisScene;
    public int nextScene;

    [SoundKey]
    public string sceneTrans_FX = SoundKeyAttribute.Silent, HO_reveal_light = SoundKeyAttribute.Silent;

    public override void Interact()
    {
        Log.Info("<color=cyan>usao u aa </color>");
        using var batch = Database.Batch();
        JsonInteract();
    }

    public void JsonInteract()
    {
        SceneChange.PlaySounds(sceneTrans_FX, HO_reveal_light);
        SceneChange.Go(thisScene, nextScene, SceneName);
    }
}

/// <summary>Switches objects and records, plays an animation and, a little later, leaves for another scene.</summary>
public class AACh3PuzzlePass : AdditionalAction
{
    public List<HopaObject> TurnOn = [];
    public List<HopaObject> TurnOff = [];
    public List<int> TurnOnNumber = [];
    public List<int> TurnOffNumber = [];
    public Animator? myAnimationObject;

    [AnimatorTrigger(nameof(myAnimationObject))]
    public string triggerName = "";

    /// <summary>The scene to load.</summary>
    [SceneName]
    public string backScreen = "";

    public int thisScene;
    public int nextScene;
    public float endTimeInvoke = 0.1f;

    public override void Interact()
    {
        using (Database.Batch())
        {
            TurnOn.TurnOnAll();
            TurnOff.TurnOffAll();
            TurnOnNumber.SetStates(States.Enabled);
            TurnOffNumber.SetStates(States.Disabled);
        }

        myAnimationObject.ShowAndTrigger(triggerName);
        After(endTimeInvoke, ChangeChapter);
    }

    public void ChangeChapter() => SceneChange.Go(thisScene, nextScene, backScreen);
}

/// <summary>As its base, and may give an item a slot in the bar on the way out.</summary>
public class AAEndChapter : AACh3PuzzlePass
{
    public int itemToCreate;

    public override void Interact()
    {
        base.Interact();
        if (itemToCreate > 0)
        {
            MenuBar.mb.CreateInventoryItemOnPosition(itemToCreate);
        }
    }
}

/// <summary>Marks the game as finished and leaves for the ending.</summary>
public class AA_finishGame : AdditionalAction
{
    [SceneName]
    public string sceneName = "";

    public override void Interact()
    {
        Log.Info("OVDE MOZE KRAJ IGRE! / provera za brilliance 3 itd.");
        Settings.SetInt("Game_finished", 1);
        if (Global.ActiveProfile is { } profile)
        {
            profile.GameFinished = true;
            DatabaseProfile.Update(profile);
        }

        LoadNextScene.LNS.InsertNameAndLoadScene(sceneName);
    }
}

/// <summary>Enables a list of records.</summary>
public class AAFinish12sc : AdditionalAction
{
    public List<int> TurnOnNumber = [];

    public override void Interact()
    {
        TurnOnNumber.SetStates(States.Enabled);
        Log.Info("zavrsio");
    }
}
